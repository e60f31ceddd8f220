using System.Globalization;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>
/// The chapter panel: the list of chapter buttons with the progression bar, and the operations that move the save to
/// another chapter (a replay from the list, a relaunch in place, the paid start of the next chapter). It sits on the
/// panel's object, so the list is built the first time the panel opens.
/// </summary>
public partial class ChapitreManager : Component
{
    /// <summary>The highest chapter a test control opens with <see cref="UnlockAll"/>.</summary>
    public const int UnlockAllChapitre = 99;

    public GameReference gameReference = null!;

    /// <summary>The chapter buttons already made, in chapter order.</summary>
    public List<SceneObject> listOfChapitresInInterface = new();

    public SceneTemplate chapitreTemplate = null!;
    public RectTransform canvasChapitre = null!;
    public InterfaceManager interfaceManager = null!;
    public Slider sliderProgression = null!;
    public Label textProgressionInSlider = null!;

    GameManager Game => gameReference.gameManager;
    StorySave Story => Game.CurrentStorySave;

    protected override void OnStarted() => Init();

    /// <summary>The content names its chapters in French ("Chapitre 2"), with no other language beside.</summary>
    static readonly System.Text.RegularExpressions.Regex FrenchChapterNumber = new(@"^Chapitre (\d+)$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>The string-table key of a chapter's number, "Chapter {0}" in English.</summary>
    public const string ChapterNumberKey = "chapter.number";

    /// <summary>
    /// A chapter's main title as the player reads it: outside French its English title when the content gives one;
    /// otherwise as <see cref="ShownMainTitle(Engine, string)"/> shows its French title.
    /// </summary>
    public static string ShownMainTitle(Engine engine, ChapterInfo chapter)
    {
        var english = !Languages.IsFrench(engine.Localisation) && !string.IsNullOrWhiteSpace(chapter.mainTitleEnglish);
        return english ? chapter.mainTitleEnglish : ShownMainTitle(engine, chapter.mainTitle);
    }

    /// <summary>
    /// A French main title as the player reads it: a French chapter number reads in the current language through
    /// the string table; any other title shows as the content writes it.
    /// </summary>
    public static string ShownMainTitle(Engine engine, string mainTitle)
    {
        if (Languages.IsFrench(engine.Localisation)) return mainTitle;
        var number = FrenchChapterNumber.Match(mainTitle ?? "");
        var strings = StringTable.Of(engine);
        return number.Success && strings.Has(ChapterNumberKey) ? strings.Format(ChapterNumberKey, number.Groups[1].Value) : mainTitle ?? "";
    }

    /// <summary>Builds the chapter buttons the first time, or refreshes their faces and titles, and shows the progression.</summary>
    public void Init()
    {
        var unlocked = Story.unlockedChapitre;
        var count = chapitreInfo.Length;
        // Unlocking everything sets a number past the last chapter; the share opened is never more than all of it.
        var progression = count > 0 ? Math.Min(unlocked + 1, count) / (float)count : 0f;
        sliderProgression.Value = progression;
        textProgressionInSlider.Text = ((int)(progression * 100)).ToString(CultureInfo.InvariantCulture) + "%";

        if (listOfChapitresInInterface.Count > 0)
        {
            for (var k = 0; k < count && k < listOfChapitresInInterface.Count; k++)
            {
                if (chapitreInfo[k] is { } known) listOfChapitresInInterface[k].GetComponent<ChapitreBtn>()!.Init(known, k, Playable(known, k, unlocked));
            }
            return;
        }
        for (var k = 0; k < count; k++)
        {
            var button = chapitreTemplate.Instantiate(canvasChapitre.SceneObject);
            RectTransform.Of(button).LocalScale = System.Numerics.Vector3.One;
            var info = chapitreInfo[k];
            if (info == null)
            {
                Engine.Log.Warning($"chapter {k.ToString(CultureInfo.InvariantCulture)} has no entry in the chapter list; its button stays empty");
                continue;
            }
            info.index = k;
            if (info.myDataBase == null)
            {
                Engine.Log.Warning($"chapter {k.ToString(CultureInfo.InvariantCulture)} ({info.mainTitle}) has no dialogue database; its button stays locked");
            }
            button.GetComponent<ChapitreBtn>()!.Init(info, k, Playable(info, k, unlocked));
            var tapped = button;
            button.Find(ChapitreBtn.TapChild)?.GetComponent<Button>()?.OnClick.AddPersistentListener(() => ClickBtn(tapped));
            listOfChapitresInInterface.Add(button);
        }
    }

    /// <summary>Replays the chapter of a button from its beginning: the save moves there and the main scene reloads.</summary>
    public void ClickBtn(SceneObject i)
    {
        var info = i.GetComponent<ChapitreBtn>()?.chapitreInfo;
        var database = info?.myDataBase;
        if (info == null || database == null)
        {
            Engine.Log.Warning($"chapter button {i.Name} has no chapter database to replay");
            return;
        }
        var story = Story;
        story.LastTitle = FirstTitle(database);
        story.LastCheckpointID = -1;
        gameReference.chatPool.CleanConv();
        gameReference.chatPool.CleanConvs();
        gameReference.chatManager.CloseMyChat();
        gameReference.chatManager.ForceCloseEndEpisode();
        story.LastChapitre = info.index;
        gameReference.storyManager.notifVazaduriz?.SetActive(false);
        Game.Save();
        Game.UnloadPreviousChapitre();
        gameReference.dialogueSystem.StopConversation();
        Game.LoadCataBaseChapitre(database);
        gameReference.vazadurizPart = false;
        Engine.Preferences.SetInt(PreferenceKeys.LastLevelEnd, story.LastChapitre);
        story.inPaybleObj = false;
        story.inPaybleScene = false;
        interfaceManager.KillFeedBackBuyable();
        MarkChapterStarted(Engine);
        Engine.Log.Info("Replay chapter " + story.LastChapitre.ToString(CultureInfo.InvariantCulture));
        Engine.Scenes.Load(AmoretteGame.MainScene);
    }

    /// <summary>Switches the running game to chapter <paramref name="index"/> from its beginning, without reloading the scene.</summary>
    public void LunchthisChapitre(int index)
    {
        MarkChapterStarted(Engine);
        Story.LastChapitre = index;
        SwitchToChapter(saveSocial: true);
    }

    /// <summary>
    /// Starts the chapter after the current one when the player holds at least <paramref name="value"/> currency;
    /// otherwise the no-currency popup opens and nothing changes. Nothing is spent here.
    /// </summary>
    public bool LunchNextChapitre(int value)
    {
        if (!Game.EnoughHardCurrency(value))
        {
            interfaceManager.PopupNoCurrency.SetActive(true);
            return false;
        }
        MarkChapterStarted(Engine);
        Story.LastChapitre++;
        SwitchToChapter(saveSocial: false);
        return true;
    }

    /// <summary>Starts the story at the saved position from the chapter panel and gives the chat back.</summary>
    public void StartStory()
    {
        gameReference.storyManager.StartStoryAt(Game.myGameDataSave.gameSave);
        SceneObject.SetActive(false);
        Game.loadVariable();
        interfaceManager.CloseMenu();
        interfaceManager.Chapitre.SetActive(false);
        StartRoutine(gameReference.contactsManager.ActivesFirstContactBtn());
        gameReference.chatManager.RefreshView();
    }

    /// <summary>Opens every chapter of the list (a test control).</summary>
    public void UnlockAll()
    {
        Story.unlockedChapitre = UnlockAllChapitre;
        Init();
    }

    /// <summary>The title of the first conversation of chapter <paramref name="index"/>, or empty when it has none.</summary>
    public string FirstTitleOf(int index) =>
        index >= 0 && index < chapitreInfo.Length && chapitreInfo[index]?.myDataBase is { } database ? FirstTitle(database) : "";

    /// <summary>Sets "StartNewChapter" the first time any chapter starts; it is never set back.</summary>
    public static void MarkChapterStarted(Engine engine)
    {
        if (engine.Preferences.GetInt(PreferenceKeys.StartNewChapter, 0) == 0) engine.Preferences.SetInt(PreferenceKeys.StartNewChapter, 1);
    }

    // A chapter opens in the list once unlocked, and only when it has a database to play.
    static bool Playable(ChapterInfo info, int k, int unlocked) => unlocked >= k && info.myDataBase != null;

    static string FirstTitle(DialogueDatabase database) => database.Conversations.Count > 0 ? database.Conversations[0].Title : "";

    // The in-place switch shared by the relaunch and the next-chapter start, once LastChapitre names the new chapter.
    void SwitchToChapter(bool saveSocial)
    {
        var story = Story;
        story.LastTitle = FirstTitleOf(story.LastChapitre);
        story.LastCheckpointID = -1;
        gameReference.vazadurizManager.CloseVazaduriz();
        gameReference.storyManager.notifVazaduriz?.SetActive(false);
        gameReference.vazadurizPart = false;
        if (saveSocial)
        {
            var social = Game.CurrentVazadurizSave;
            social.nbPictOnStartChapitre = social.pictInSave.Count;
            Game.SaveInstaInfo();
        }
        if (story.unlockedChapitre < story.LastChapitre) story.unlockedChapitre = story.LastChapitre;
        gameReference.storyManager.StartStoryAt(Game.myGameDataSave.gameSave);
        gameReference.chatManager.CloseEndEpisodeBtn();
        interfaceManager.EndEpisode.SetActive(false);
        interfaceManager.StartEpisode.SetActive(false);
    }
}
