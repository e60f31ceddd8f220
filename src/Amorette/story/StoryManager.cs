using System.Collections;
using System.Globalization;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.UI;
using Amorette.Chapters;
using Amorette.Core;
using Amorette.Interface;
using GameSave = Amorette.Core.GameDataSave.GameSave;

namespace Amorette.Story;

/// <summary>
/// Drives the dialogue runtime for the main scene: starts the selected story from its beginning or at the saved
/// checkpoint, and turns every entry the dialogue UI bridge hands over into a chat message, a set of replies or an
/// entry-tag command. It sends the sequencer "Received" when the game is ready for the next entry.
/// </summary>
public sealed class StoryManager : Component
{
    public const float TagContinueDelay = 0.1f;
    public const float ResumeDelay = 0.2f;
    public const float FirstContactDelay = 0.5f;
    public const float ResumeCheckDelay = 1f;
    public const float MessagesFadeDuration = 0.5f;
    public const int ResumeRecoveryCurrency = 200;

    /// <summary>The name of the speaker of command entries.</summary>
    public const string TagActorName = "Tag";

    public bool firstContactCheck = true;
    public int currentLevel;
    public GameReference gameReference = null!;
    public SceneObject? notifVazaduriz;
    public SceneObject? notifVazadurizParticle;
    public SceneObject? notifContacts;

    // Text of the main menu's labels; the menu that shows them is built with the interface.
    public string titleChapitreInMainMenu = "";
    public string secondTitleChapitreInMainMenu = "";
    public string titleStory = "";

    // Set by the resume check's recovery; a second failed resume in the same scene is not compensated again.
    private bool _recovered;

    // The chapter the menu's labels name, so that a change of language can write them again.
    private ChapitreManager.ChapterInfo? _labelledChapter;

    private DialogueSystem Dialogue => gameReference.dialogueSystem;
    private GameManager Game => gameReference.gameManager;
    private StorySave Story => Game.CurrentStorySave;
    private bool IsFrench => Languages.IsFrench(Engine.Localisation);

    protected override void OnEnabled() => Engine.Localisation.LanguageChanged += RelabelMenu;

    protected override void OnDisabled() => Engine.Localisation.LanguageChanged -= RelabelMenu;

    /// <summary>Writes the menu's story and chapter titles again in the language just chosen.</summary>
    private void RelabelMenu()
    {
        SetTitleStory();
        if (_labelledChapter != null) SetChapterLabels(_labelledChapter);
    }

    /// <summary>Resumes a started story 0.2 s later, or begins a first play with the tutorial.</summary>
    public void StartGame(GameSave mySave)
    {
        firstContactCheck = true;
        if (Story.HasStarted())
        {
            StartRoutine(StarStoryAtWithDelay(mySave));
            return;
        }
        var first = FirstChapterDatabase();
        if (first == null)
        {
            Game.StopOnContentError("the story has no first chapter to play");
            return;
        }
        var ui = gameReference.interfaceManager;
        ui.Hideheader();
        firstContactCheck = true;
        Game.LoadCataBaseChapitre(first);
        AnalyticsLog.Record(Engine, AnalyticsLog.ChapterStarted, ("story", SelectStory.GetNameCurrentStory()), ("chapter", 0));
        ui.Tutoriel.SetActive(true);
        GetComponent<TutorielManager>()!.ShowStep1();
        if (Engine.Preferences.GetInt(PreferenceKeys.TutoStep1, 0) == 0 && Engine.Preferences.GetInt(PreferenceKeys.TutoStep2, 0) == 0)
        {
            ui.headerInteractable = false;
        }
        var social = Game.CurrentVazadurizSave;
        social.nbPictOnStartChapitre = social.pictInSave.Count;
        Game.SaveInstaInfo();
        ui.Header_.SetActive(false);
    }

    public IEnumerator StarStoryAtWithDelay(GameSave mySave)
    {
        yield return new WaitSeconds(ResumeDelay);
        StartStoryAt(mySave);
    }

    /// <summary>Starts the story from its beginning with the name entered in the tutorial.</summary>
    public void StartStory()
    {
        var ui = gameReference.interfaceManager;
        ui.FadeMessages(1f, MessagesFadeDuration);
        ui.Header_.SetActive(true);
        ui.ShowHeader();
        var chapter = Chapter(0);
        var title = chapter?.myDataBase is { Conversations.Count: > 0 } database ? database.Conversations[0].Title : "";
        Dialogue.StartConversation(title, null, null);
        gameReference.contactsManager.DeleteAllContact();
        gameReference.chatManager.ResetAll();
        Story.LastTitle = title;
        var name = GetComponent<TutorielManager>()!.nameFinal;
        Dialogue.Variables.Set("NamePlayer", name);
        Engine.Preferences.SetString(PreferenceKeys.NamePlayer, name);
        ContinueStory();
        currentLevel = 0;
        SetTitleStory();
        StartFirstContactRoutine();
        SetChapterLabels(chapter);
    }

    /// <summary>Resumes the story at the saved conversation and checkpoint.</summary>
    public void StartStoryAt(GameSave save)
    {
        var story = save.storySavesAllStory[(int)SelectStory.typeOfStory];
        var ui = gameReference.interfaceManager;
        var contacts = gameReference.contactsManager;
        firstContactCheck = true;
        ui.FadeMessages(1f, MessagesFadeDuration);
        ui.Header_.SetActive(true);
        ui.ShowHeader();
        contacts.TitleConversation(story.LastContact);
        contacts.ActiveBubbleContact(false);
        Dialogue.StartConversation(story.LastTitle, null, null, story.LastCheckpointID);
        currentLevel = story.LastChapitre;
        for (var i = 0; i < 2; i++)
        {
            SetTitleStory();
            StartFirstContactRoutine();
            SetChapterLabels(Chapter(story.LastChapitre));
        }
        CallLater(nameof(ActiveFirstContact), FirstContactDelay);
        if (story.inPaybleScene)
        {
            ui.ActiveFeedBackScene();
        }
        else if (story.inPaybleObj)
        {
            ui.ActiveFeedBackObj();
        }
        else
        {
            ui.KillFeedBackBuyable();
        }
        if (story.LastChapitre > 1)
        {
            ui.OpenTutoAdsInShop();
        }
        StartRoutine(CheckError(save));
    }

    /// <summary>One second after a resume: a story that is not playing gets 200 currency and its chapter restarted.</summary>
    public IEnumerator CheckError(GameSave save)
    {
        yield return new WaitSeconds(ResumeCheckDelay);
        if (Dialogue.CurrentConversationState != null)
        {
            yield break;
        }
        var story = save.storySavesAllStory[(int)SelectStory.typeOfStory];
        Engine.Log.Warning($"CheckError: no conversation after resuming '{story.LastTitle}' at {story.LastCheckpointID.ToString(CultureInfo.InvariantCulture)}");
        if (_recovered)
        {
            Game.StopOnContentError($"the chapter {story.LastChapitre.ToString(CultureInfo.InvariantCulture)} cannot be played from its beginning");
            yield break;
        }
        _recovered = true;
        gameReference.chapitreManager.LunchthisChapitre(story.LastChapitre);
        if (Dialogue.CurrentConversationState == null)
        {
            // Nothing to compensate for: the chapter cannot start at all, and the files keep what they hold.
            Game.StopOnContentError($"the chapter {story.LastChapitre.ToString(CultureInfo.InvariantCulture)} cannot be played from its beginning");
            yield break;
        }
        // The compensation and the chapter's new start reach the disk in one save, the story file first: once the
        // failed checkpoint is gone from the files no later launch compensates it, and a kill between the two files
        // loses the 200 rather than granting them twice.
        Game.AddCurrency(ResumeRecoveryCurrency, true);
        Game.Save();
    }

    /// <summary>Tells the sequencer the game is ready for the next entry.</summary>
    public void ContinueStory() => Dialogue.SendSequencerMessage(Sequencer.Received);

    public void ContinueStory(string status, string argString, int argInt) => ContinueStory();

    /// <summary>Executes an entry tag; the entry's text is its argument.</summary>
    public bool CheckTag(Subtitle subtitle, string tag)
    {
        var argument = subtitle.FormattedText.Text;
        var vazaduriz = gameReference.vazadurizManager;
        switch (tag)
        {
            case "Delay":
                if (float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds))
                {
                    CallLater(nameof(ContinueStory), seconds);
                }
                else
                {
                    // A content error; going on at the usual pace keeps the story from hanging.
                    Engine.Log.Error($"Delay: \"{argument}\" is not a number of seconds (entry {subtitle.DialogueEntry.Id.ToString(CultureInfo.InvariantCulture)})");
                    CallLater(nameof(ContinueStory), TagContinueDelay);
                }
                break;
            case "End":
                EndEpisode();
                break;
            case "Conv":
                AnnounceConversation(subtitle, argument);
                break;
            case "OpenVazaduriz":
                gameReference.vazadurizPart = true;
                vazaduriz.ActiveFeedBackInsta();
                PlayNotifVazadurizParticle();
                vazaduriz.AddNewPict();
                CallLater(nameof(ContinueStory), TagContinueDelay);
                if (Engine.Preferences.GetInt(PreferenceKeys.TutoStep2, 0) == 0)
                {
                    GetComponent<TutorielManager>()!.ShowStep3InGame();
                }
                break;
            case "Next":
                gameReference.vazadurizPart = true;
                notifVazaduriz?.SetActive(true);
                vazaduriz.AddNewPict();
                CallLater(nameof(ContinueStory), TagContinueDelay);
                break;
            case "CloseVazaduriz":
                gameReference.vazadurizPart = false;
                notifVazaduriz?.SetActive(false);
                vazaduriz.CloseVazaduriz();
                // The step pointing at the Vazaduriz button has nothing to point at once the part is over.
                GetComponent<TutorielManager>()!.HideTutoPart3InGame();
                Story.LastCheckpointID = subtitle.DialogueEntry.Id;
                Game.Save();
                CallLater(nameof(ContinueStory), TagContinueDelay);
                break;
            case "Follower":
                vazaduriz.AddFollower(argument);
                CallLater(nameof(ContinueStory), TagContinueDelay);
                break;
            case "Like":
                vazaduriz.AddLike(argument);
                CallLater(nameof(ContinueStory), TagContinueDelay);
                break;
            case "Comment":
                vazaduriz.AddComent(argument);
                CallLater(nameof(ContinueStory), TagContinueDelay);
                break;
            case "EndPaidContent":
                Story.inPaybleObj = false;
                Story.inPaybleScene = false;
                gameReference.interfaceManager.KillFeedBackBuyable();
                CallLater(nameof(ContinueStory), TagContinueDelay);
                break;
            case "Checkpoint":
                Game.Save();
                CallLater(nameof(ContinueStory), TagContinueDelay);
                break;
            default:
                CallLater(nameof(ContinueStory), TagContinueDelay);
                break;
        }
        return true;
    }

    /// <summary>The contact name a "Conv" tag announces: "Conv=" or "conv=" and one space dropped, "Theo" played by "Vavo".</summary>
    public static string ConversationName(string argument)
    {
        var name = argument;
        if (name.StartsWith("Conv=", StringComparison.Ordinal) || name.StartsWith("conv=", StringComparison.Ordinal))
        {
            name = name[5..];
        }
        if (name.StartsWith(' '))
        {
            name = name[1..];
        }
        return name == "Theo" ? "Vavo" : name;
    }

    /// <summary>An entry without a tag to execute: a line for the chat, unless Vazaduriz has the story.</summary>
    public void DContinueStoryText(Subtitle subtitle)
    {
        Story.TargetDate = "";
        var entry = subtitle.DialogueEntry;
        if (gameReference.vazadurizPart)
        {
            // Lines stay out of the chat while Vazaduriz has the story, the player's echoed pick among them; the
            // story goes on as after a tag, so that none of them waits for a message that never comes.
            Engine.Log.Info($"Vazaduriz part: entry {entry.Id.ToString(CultureInfo.InvariantCulture)} by {subtitle.Speaker.Name} is not shown in the chat");
            CallLater(nameof(ContinueStory), TagContinueDelay);
            return;
        }
        if (subtitle.Speaker.Name == TagActorName)
        {
            return;
        }
        // Read where the entry keeps it: asking for the whole field list would copy it on every line.
        var actorId = entry.ActorId;
        var actor = Game.previousChapitre?.GetActor(actorId);
        if (actor == null)
        {
            // A content error: show the line under the speaker the runtime found rather than stalling the story.
            Engine.Log.Error($"entry {entry.Id.ToString(CultureInfo.InvariantCulture)}: actor {(actorId < 0 ? "(none)" : actorId.ToString(CultureInfo.InvariantCulture))} is not in the chapter database");
        }
        StartRoutine(gameReference.chatManager.StoryChat(subtitle.FormattedText.Text, actor?.Name ?? subtitle.Speaker.Name, entry.Id));
    }

    public void DContinueStoryText(string text, string name)
    {
        Story.TargetDate = "";
        if (gameReference.vazadurizPart || name == TagActorName)
        {
            return;
        }
        StartRoutine(gameReference.chatManager.StoryChat(text, name, -1));
    }

    /// <summary>A menu: to the Vazaduriz screens during the Vazaduriz part, to the chat otherwise.</summary>
    public void DContinueStoryResponses(Subtitle subtitle, IReadOnlyList<Response> responses)
    {
        if (gameReference.vazadurizPart)
        {
            StartRoutine(gameReference.vazadurizManager.StoryInsta(responses));
        }
        else
        {
            StartRoutine(gameReference.chatManager.AnswerChat(responses));
        }
    }

    void PlayNotifVazadurizParticle()
    {
        if (notifVazadurizParticle == null) return;
        notifVazadurizParticle.SetActive(true);
        notifVazadurizParticle.GetComponent<ParticleBurst>()?.Play();
    }

    public void EndEpisode() => gameReference.chatManager.OpenEndEpisodeBtn();

    public void SetTitleStory()
    {
        var intro = gameReference.loadingGame.xml?.introGame;
        titleStory = (IsFrench ? intro?.title : intro?.titleEn) ?? "";
    }

    public void ActiveFirstContact()
    {
        StartFirstContactRoutine();
        firstContactCheck = false;
    }

    public void ResetStory()
    {
        var contacts = gameReference.contactsManager;
        contacts.DeleteAllContact();
        gameReference.chatManager.ResetAll();
        gameReference.chatPool.CleanConvs();
        notifContacts?.SetActive(false);
        notifVazaduriz?.SetActive(false);
        contacts.ActiveBubbleContact(false);
        gameReference.chatManager.CloseMyChat();
        Story.unlockedChapitre = 0;
    }

    private void AnnounceConversation(Subtitle subtitle, string argument)
    {
        var name = ConversationName(argument);
        var chat = gameReference.chatManager;
        var contacts = gameReference.contactsManager;
        chat.NewChat(name);
        notifContacts?.SetActive(true);
        chat.lastMessageIsConv = true;
        contacts.SetNextChat(name);
        if (firstContactCheck)
        {
            firstContactCheck = false;
            StartFirstContactRoutine();
        }
        contacts.GenerateBubbleContact(name, Preview(subtitle.DialogueEntry, name));
        chat.lastLeigth = 0;
    }

    /// <summary>Most entries looked at ahead of a conversation's announcement for the line its preview shows.</summary>
    private const int PreviewLookAhead = 32;

    /// <summary>
    /// The first line the announced conversation will really show, found as the story will go on: the first entry
    /// whose condition holds, passing over commands and empty entries. When the story asks the player first or
    /// shows no line within reach, the contact's name alone.
    /// </summary>
    private string Preview(DialogueEntry entry, string contact)
    {
        var model = Dialogue.Model;
        var next = FirstValid(entry);
        for (int step = 0; next != null && step < PreviewLookAhead && !model.IsPlayerEntry(next); step++)
        {
            var tag = next.Tag;
            var text = next.GetText(Dialogue.Language);
            if ((tag.Length == 0 || tag == "None") && text.Length > 0) return text;
            next = FirstValid(next);
        }
        return gameReference.contactsManager.DisplayName(contact);

        DialogueEntry? FirstValid(DialogueEntry from)
        {
            var onward = model.ValidDestinations(from);
            return onward.Count > 0 ? onward[0] : null;
        }
    }

    private void StartFirstContactRoutine() => StartRoutine(gameReference.contactsManager.ActivesFirstContactBtn());

    private void SetChapterLabels(ChapitreManager.ChapterInfo? chapter)
    {
        _labelledChapter = chapter;
        titleChapitreInMainMenu = chapter != null ? ChapitreManager.ShownMainTitle(Engine, chapter) : "";
        secondTitleChapitreInMainMenu = (IsFrench ? chapter?.secondTitle : chapter?.secondTitleEnglish) ?? "";
    }

    private ChapitreManager.ChapterInfo? Chapter(int index)
    {
        var chapters = gameReference.chapitreManager.chapitreInfo;
        return index >= 0 && index < chapters.Length ? chapters[index] : null;
    }

    /// <summary>Chapter 0's database when it holds the conversation a first play starts, else null.</summary>
    private DialogueDatabase? FirstChapterDatabase() => Chapter(0)?.myDataBase is { Conversations.Count: > 0 } database ? database : null;
}
