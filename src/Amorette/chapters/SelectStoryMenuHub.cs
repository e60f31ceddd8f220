using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Economy;

namespace Amorette.Chapters;

/// <summary>
/// The story hub's start-up: it reads every story's chapter count and save record onto its cards, sets each card's
/// status and lock, selects the first story and asks for the main scene at once, so the player passes through the
/// hub in one frame. The reading and the rules of the cards are shared with the stories screen of the main scene.
/// While the daily calendar shows over the hub, the hub's own controls take no input.
/// </summary>
public sealed class SelectStoryMenuHub : Component
{
    /// <summary>What a story's card says of it.</summary>
    public enum CardStatus
    {
        Start,
        Continue,
        /// <summary>The next chapter is waiting for its date.</summary>
        Buy,
        Termine,
        /// <summary>A waiting date that cannot be read: the card says nothing of the story's progress.</summary>
        Unknown,
    }

    /// <summary>A first story reached this chapter unlocks the others.</summary>
    public const int UnlockChapter = 4;

    public List<StoryInfoBtnGo> storyInfoBtns = new();
    public string filePathStorySave = SaveFiles.DefaultStorySuffix;
    public string filePathStoryDefaultSave = SaveFiles.DefaultStoryResource;
    public List<StorySave> storySaves = new();

    /// <summary>One description per card; null for a story whose description cannot be read.</summary>
    public List<InfoData?> infoDatas = new();
    public CurrencySave currencySave = null!;

    /// <summary>The daily calendar's popup; found in the scene when not set.</summary>
    public PopupDailyRewardWithHub? calendar;

    /// <summary>The hub's controls; in the hub scene, the group of <see cref="CoreMenuName"/> when not set.</summary>
    public CanvasGroup? canvasGroupHub;

    /// <summary>The object of the hub's controls.</summary>
    public const string CoreMenuName = "CoreMenu";

    /// <summary>How long after the hub opens the daily calendar starts.</summary>
    public const float CalendarDelay = 1f;

    protected override void OnStarted()
    {
        storySaves.Clear();
        infoDatas.Clear();
        foreach (var card in storyInfoBtns)
        {
            var info = ReadStoryInfo(Engine, card.storyInfoBtn.typeOfStory);
            infoDatas.Add(info);
            ShowChapterCount(card, info);
        }
        for (var i = 0; i < storyInfoBtns.Count; i++)
        {
            var card = storyInfoBtns[i];
            var record = ReadStoryRecord(Engine, card.storyInfoBtn.typeOfStory, filePathStorySave, filePathStoryDefaultSave, out var fromFile);
            card.storyInfoBtn.nbChapitreDone.Text = Strings.Format("stories.reached", fromFile ? record.LastChapitre + 1 : 1);
            storySaves.Add(record);
            SelectStory.typeOfStory = SelectStory.TypeOfStory.MireluneMansion;
            Engine.Scenes.Load(AmoretteGame.MainScene);
            ShowStatus(card, Status(record, infoDatas[i]?.AllChapitre.Length ?? 0, Time.WallNow), record, Time.WallNow);
        }
        var french = Engine.Localisation.IsFrench;
        for (var i = 0; i < storyInfoBtns.Count; i++)
        {
            storyInfoBtns[i].ResetCard(french);
            storyInfoBtns[i].SetLock(IsLocked(storyInfoBtns[i].storyInfoBtn.typeOfStory, storySaves));
        }
        // The main scene asked for above drops this call with the hub, so the calendar starts only in a hub that stays.
        CallLater(nameof(StartCalendar), CalendarDelay);
    }

    /// <summary>Starts the daily calendar: its days are shown afresh, and it opens when today's gift is still to take.</summary>
    public void StartCalendar()
    {
        calendar ??= Engine.FindComponent<PopupDailyRewardWithHub>(includeInactive: true);
        if (calendar?.calendar is not { } days) return;
        days.Refresh();
        if (days.CanClaim) calendar.OpenPopop();
    }

    /// <summary>The hub's controls take input exactly while the daily calendar is not showing.</summary>
    protected override void OnUpdate()
    {
        calendar ??= Engine.FindComponent<PopupDailyRewardWithHub>(includeInactive: true);
        if (canvasGroupHub is null && Engine.Scenes.ActiveSceneName == LoadingScreen.HubScene)
            canvasGroupHub = Engine.Find(CoreMenuName)?.GetComponent<CanvasGroup>();
        if (canvasGroupHub is null) return;
        canvasGroupHub.Interactable = !CalendarShows;
    }

    bool CalendarShows => calendar is not null && calendar.SceneObject.ActiveInHierarchy && calendar.myCanvas is { Enabled: true };

    StringTable Strings => StringTable.Of(Engine);

    /// <summary>Parses a content description; null when the text holds none.</summary>
    public static InfoData? ReadXML(string file) => ContentDescription.Read(file);

    /// <summary>A story's content description, or null (logged) when it is missing or cannot be read.</summary>
    public static InfoData? ReadStoryInfo(Engine engine, SelectStory.TypeOfStory story)
    {
        var path = story + "/Chapitre/Info";
        var text = engine.Resources.LoadText(path, ".xml");
        if (text is null)
        {
            engine.Log.Error($"story description {path} is missing");
            return null;
        }
        try
        {
            var info = ReadXML(text);
            if (info is null) engine.Log.Error($"story description {path} holds no InfoData");
            return info;
        }
        catch (InvalidOperationException e)
        {
            engine.Log.Error($"story description {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A story's record: its save file when there is one (a damaged file is set aside as the main scene does),
    /// else the default record. Nothing is written.
    /// </summary>
    public static StorySave ReadStoryRecord(Engine engine, SelectStory.TypeOfStory story, string suffix, string defaultPath, out bool fromFile)
    {
        var files = new SaveFiles(engine) { SelectedStory = () => story, filePathStorySave = suffix, filePathStoryDefaultSave = defaultPath };
        fromFile = files.FileOrBackupExists(files.StoryFileName);
        var root = new GameDataSave { gameSave = GameDataSave.GameSave.CreateEmpty() };
        files.LoadStoryData(root);
        return root.gameSave.storySavesAllStory[(int)story];
    }

    /// <summary>
    /// The card's status. A waiting date that has passed is emptied from the given record (the hub's copy only).
    /// </summary>
    public static CardStatus Status(StorySave record, int chapterCount, DateTime now)
    {
        if (record.TargetDate.Length > 0)
        {
            if (record.LastChapitre >= chapterCount - 1) return CardStatus.Termine;
            if (!DateText.TryRead(record.TargetDate, out var date)) return CardStatus.Unknown;
            if (date > now) return CardStatus.Buy;
            record.TargetDate = "";
        }
        return record.LastChapitre != 0 ? CardStatus.Continue : CardStatus.Start;
    }

    /// <summary>
    /// Whether a story's card is locked: never the first story's; another's while the first story is before
    /// <see cref="UnlockChapter"/> and no story but the first was started.
    /// </summary>
    public static bool IsLocked(SelectStory.TypeOfStory story, IReadOnlyList<StorySave> saves)
    {
        if (story == SelectStory.TypeOfStory.MireluneMansion || saves.Count == 0) return false;
        if (saves[0].LastChapitre >= UnlockChapter) return false;
        for (var i = 1; i < saves.Count; i++)
            if (WasStarted(saves[i])) return false;
        return true;
    }

    /// <summary>
    /// Whether a story was played: past its first chapter, or resuming from an entry. The default record resumes
    /// from the start (checkpoint −1), which is no progress.
    /// </summary>
    public static bool WasStarted(StorySave save) =>
        save.LastChapitre > 0 || (save.LastCheckpointID != 0 && save.LastCheckpointID != -1);

    void ShowChapterCount(StoryInfoBtnGo card, InfoData? info)
    {
        card.storyInfoBtn.nbChapitre.Text = info is null
            ? Strings.Get("stories.unreadable")
            : Strings.Format(info.AllChapitre.Length == 1 ? "stories.chapter" : "stories.chapters", info.AllChapitre.Length);
    }

    /// <summary>Shows the one status label of the card, and its waiting time while the next chapter waits.</summary>
    public static void ShowStatus(StoryInfoBtnGo card, CardStatus status, StorySave record, DateTime now)
    {
        var c = card.storyInfoBtn;
        c.timer.Text = status == CardStatus.Buy ? WaitText(record, now) : "";
        c.MessageStart.SetActive(status == CardStatus.Start);
        c.MessageContinue.SetActive(status == CardStatus.Continue);
        c.MessageBuy.SetActive(status == CardStatus.Buy);
        c.MessageTermine.SetActive(status == CardStatus.Termine);
        if (status == CardStatus.Termine) c.backgroundButton.Interactable = false;
    }

    /// <summary>The card's remaining waiting time as hours and minutes, for its timer label.</summary>
    public static string WaitText(StorySave record, DateTime now) =>
        DateText.TryRead(record.TargetDate, out var date) && date > now
            ? (date - now).ToString(@"hh\:mm", CultureInfo.InvariantCulture)
            : "";
}
