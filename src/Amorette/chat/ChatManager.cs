using System.Collections;
using System.Globalization;
using System.Numerics;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Chapters;
using Amorette.Core;
using Amorette.Interface;
using GameState = Amorette.Core.GameManager.GameState;

namespace Amorette.Chat;

/// <summary>
/// The chat's controller. Every story line becomes one message through <see cref="StoryChat"/>: parsed from its
/// markup, paced like a phone conversation (a reading pause for the previous message, then a typing indicator as long
/// as the new one), appended to the conversation list, and then the dialogue runtime is told to go on with
/// "Received". It also records the checkpoint after the player's answer and switches the reply prompt and the
/// end-of-episode panel.
/// </summary>
public partial class ChatManager : Component
{
    /// <summary>Speaker code of the player's echoed answer.</summary>
    public const string MeCode = "me";

    /// <summary>Speaker code of a line the player's character sends by itself.</summary>
    public const string MeAloneCode = "me_";

    /// <summary>A line with exactly this text is paced but never shown.</summary>
    public const string HiddenLineText = "#ACTION";

    /// <summary>Seconds after the reply prompt before the tutorial's first in-game step, while it was never passed.</summary>
    public const float TutorialStepDelay = 5f;

    /// <summary>The reply prompt pops in from this share of its size.</summary>
    const float PromptSpawnScale = 0.6f;

    const float PromptSpawnDuration = 0.35f;

    /// <summary>
    /// Seconds the shown prompt stands still between two breaths: it draws the eye back now and then, and the screen
    /// it waits on stays still (and costs nothing) the rest of the time.
    /// </summary>
    public const float PromptBreathEvery = 5f;

    const float PromptBreathScale = 1.08f;

    /// <summary>Seconds of each half of a breath, out and back.</summary>
    const float PromptBreathHalf = 0.25f;

    public GameReference gameReference = null!;

    /// <summary>Seconds of typing per character.</summary>
    public float _speedWrite = 0.05f;

    /// <summary>The length the reading pause before the next message is based on.</summary>
    public int lastLeigth;

    /// <summary>The player has just picked an answer.</summary>
    public bool lastMessageIsPlayer;

    /// <summary>The previous story step opened a conversation.</summary>
    public bool lastMessageIsConv;

    /// <summary>Fast-forward: pauses and typing end after one frame and the checkpoint wait is skipped.</summary>
    public bool DEBUGMODE;

    /// <summary>Bubble colour of the player's messages.</summary>
    public Color _colorLeft = Theme.BubblePlayer;

    /// <summary>Bubble colour of the other characters' messages.</summary>
    public Color _colorRight = Theme.BubbleOther;

    /// <summary>Bubble colour of narration.</summary>
    public Color _colorOff = Theme.BubbleNarration;

    /// <summary>Typing indicator; its child "LeftIconImage" shows the speaker's thumbnail.</summary>
    public SceneObject? threeDot;

    /// <summary>Reply prompt: tells the player that an answer is expected.</summary>
    public CanvasGroup? _feedBackMessage;

    /// <summary>End-of-episode panel.</summary>
    public CanvasGroup? _CanvasGroupEndMessage;

    /// <summary>The "tap to speed up" hint, shown the first time the player waits for a long message.</summary>
    public SceneObject? speedHint;

    /// <summary>A wait at least this long (seconds, at the player's reading speed) is the long one that brings the hint.</summary>
    public const float LongWait = 3f;

    /// <summary>Container whose children <see cref="RestartChat"/> destroys.</summary>
    public RectTransform? canvasChat;

    GameManager Game => gameReference.gameManager;

    /// <summary>Shows one dialogue line as a chat message, then lets the dialogue runtime go on.</summary>
    public IEnumerator StoryChat(string text, string name, int id)
    {
        var ds = TransformText(text, name, false);
        Engine.Log.Info("Chat " + ds.name + ": " + ds.text);
        while (Game.gameState != GameState.CanContinueStory)
        {
            CheckChatWhenAsked();
            MarkWhenElsewhere();
            yield return WaitEndOfFrame.Instance;
        }

        float timer = 0;
        float pace = ReadingSpeed.Factor(ReadingSpeed.Get(Engine.Preferences));
        float target = MessagePacing.ReadingTarget(_speedWrite, lastLeigth) * pace;

        if (lastMessageIsPlayer && ds.name != MeCode && !lastMessageIsConv && id != -1)
        {
            Game.CurrentStorySave.LastCheckpointID = id;
            gameReference.chatPool.MarkCheckpoint();
            Engine.Log.Info("Checkpoint " + id.ToString(CultureInfo.InvariantCulture));
            if (!DEBUGMODE) yield return new WaitSeconds(MessagePacing.CheckpointWait(_speedWrite, lastLeigth));
            Game.CallLater(nameof(GameManager.Save), MessagePacing.CheckpointSaveDelay);
        }

        if (lastMessageIsPlayer || lastMessageIsConv)
        {
            if (ds.name != MeCode)
            {
                lastMessageIsPlayer = false;
                yield return new WaitSeconds(MessagePacing.AfterAnswerPause);
            }
        }
        else
        {
            ShowSpeedHintFor(MessagePacing.ReadingShare * target);
            while (timer < MessagePacing.ReadingShare * target)
            {
                timer += Time.DeltaTime;
                if (Engine.Input.TouchCount > 0 && Engine.Input.FirstTouchPhase == TouchPhase.Began) timer += MessagePacing.SkipBoost;
                yield return null;
                if (DEBUGMODE) timer += MessagePacing.DebugBoost;
            }
            speedHint?.SetActive(false);
        }

        if (ds.name != MeCode && !lastMessageIsConv)
        {
            if (!ds.think && !ds.off) ShowTypingIndicator(ds.mignature);
            timer = 0;
            target = MessagePacing.TypingTime(_speedWrite, ds.text!.Length) * pace;
            ShowSpeedHintFor(target);
            while (timer < target)
            {
                timer += Time.DeltaTime;
                if (Engine.Input.TouchCount > 0 || Engine.Input.AnyKeyDown) timer += MessagePacing.SkipBoost;
                MarkWhenElsewhere();
                yield return null;
                if (DEBUGMODE) timer += MessagePacing.DebugBoost;
            }
            threeDot?.SetActive(false);
            speedHint?.SetActive(false);
        }

        if (Game.gameState != GameState.CanContinueStory)
        {
            CheckChatWhenAsked();
            yield return WaitEndOfFrame.Instance;
        }
        // A message belongs to the story's conversation: while another one is on screen it waits for the player
        // to come back, instead of landing among that contact's messages.
        while (!StoryConversationOnScreen())
        {
            MarkWhenElsewhere();
            yield return WaitEndOfFrame.Instance;
        }
        SendNextMessage(ds);

        while (Game.gameState != GameState.CanContinueStory)
        {
            CheckChatWhenAsked();
            yield return WaitEndOfFrame.Instance;
        }
        lastMessageIsConv = false;
        gameReference.dialogueSystem.SendSequencerMessage(Sequencer.Received);
    }

    /// <summary>Adds a contact and its empty conversation.</summary>
    public void NewChat(string name)
    {
        gameReference.contactsManager.SelectNewContact(name);
        gameReference.chatPool.AddConv(name);
    }

    /// <summary>Parses a dialogue line and resolves its speaker into a speaker code and a thumbnail.</summary>
    public DataString TransformText(string text, string name, bool reponse)
    {
        var ds = TransformText(text, reponse, name);
        if (name is "Player" or "Joueuse" or "Player_")
        {
            ds.name = name == "Player_" ? MeAloneCode : MeCode;
            ds.afterResponse = true;
            ds.mignature = StorySprite(MeCode);
            return ds;
        }
        var speaker = name ?? "";
        int blank = speaker.IndexOf(' ');
        if (blank >= 0) speaker = speaker.Substring(0, blank);
        if (speaker == "Vavo") speaker += DialogueVariableText("Theo");
        ds.name = speaker;
        ds.mignature = StorySprite(speaker);
        return ds;
    }

    /// <summary>Parses the markup of a line (reponse false) or of a response's text (reponse true).</summary>
    public DataString TransformText(string text, bool reponse, string nameTalker) =>
        MessageMarkup.Parse(text, reponse, nameTalker, FindCatalogueObject, FindHiddenScene);

    public void SetLastLeigth(int i) => lastLeigth = i;

    /// <summary>No typing delay any more.</summary>
    public void Speed() => _speedWrite = 0;

    public void SetDebugSpeed() => DEBUGMODE = !DEBUGMODE;

    /// <summary>Shows the reply prompt; while the tutorial's first step was never passed, it follows 5 s later.</summary>
    public void ActiveFeedBackMessage()
    {
        ActiveFeedBackMessage(true);
        if (Engine.Preferences.GetInt(PreferenceKeys.TutoStep1, 0) == 0)
        {
            gameReference.tutorielManager.CallLater("ShowStep1InGame", TutorialStepDelay);
        }
    }

    /// <summary>Shows or hides the reply prompt and plays or stops its spawn animation.</summary>
    public void ActiveFeedBackMessage(bool b)
    {
        if (_feedBackMessage == null) return;
        SetPanel(_feedBackMessage, b);
        // The prompt's spawn animation, from its start each time it shows: it pops in, then breathes once every few
        // seconds until it is tapped or hidden.
        var rect = _feedBackMessage.Rect;
        rect.KillTweens();
        rect.LocalScale = Vector3.One;
        if (!b) return;
        rect.LocalScale = new Vector3(PromptSpawnScale, PromptSpawnScale, 1);
        rect.TweenScale(1f, PromptSpawnDuration).SetEase(Ease.OutBack).OnComplete(BreathePrompt);
    }

    void BreathePrompt()
    {
        if (_feedBackMessage == null) return;
        _feedBackMessage.Rect.TweenScale(PromptBreathScale, PromptBreathHalf).SetEase(Ease.InOutSine).SetLoops(2, LoopKind.Yoyo)
            .SetDelay(PromptBreathEvery).OnComplete(BreathePrompt);
    }

    /// <summary>Shows or hides the end-of-episode panel.</summary>
    public void ActiveCanvasGroupEndMessage(bool b)
    {
        if (_CanvasGroupEndMessage != null) SetPanel(_CanvasGroupEndMessage, b);
    }

    /// <summary>The chapter's conversation is over: the reply side goes away and the end-of-episode button shows.</summary>
    public void OpenEndEpisodeBtn()
    {
        Engine.Log.Info("Chat end of chapter");
        AnalyticsLog.Record(Engine, AnalyticsLog.ChapterFinished, ("story", SelectStory.GetNameCurrentStory()), ("chapter", gameReference.gameManager.CurrentStorySave.LastChapitre));
        ActiveFeedBackMessage(false);
        ActiveCanvasGroupMessage(false);
        ActiveCanvasGroupEndMessage(true);
    }

    public void CloseEndEpisodeBtn()
    {
        ActiveCanvasGroupEndMessage(false);
        AdapteChatViewForOpenMyChat(true);
    }

    /// <summary>Hides the end-of-episode panel and puts the chat view at the two-answer anchor at once.</summary>
    public void ForceCloseEndEpisode()
    {
        ActiveCanvasGroupEndMessage(false);
        _chatView.KillTweens();
        _chatView.LocalPosition = _transformChatWithChoice.LocalPosition;
    }

    /// <summary>Empties the chat when a story starts or is reset.</summary>
    public void ResetAll()
    {
        RestartChat();
        RemoveChildren();
        ActiveFeedBackMessage(false);
        ActiveCanvasGroupEndMessage(false);
        speedHint?.SetActive(false);
        AdapteChatViewForOpenMyChat(true);
    }

    public void InitChat()
    {
        RestartChat();
        RemoveChildren();
    }

    public void RefreshView() => RemoveChildren();

    /// <summary>Destroys the children of the chat container, last first.</summary>
    public void RestartChat()
    {
        if (canvasChat == null) return;
        var children = canvasChat.SceneObject.Children;
        for (int i = children.Count - 1; i >= 0; i--) children[i].Destroy();
    }

    /// <summary>Appends a message to the conversation on screen and remembers its length for the next reading pause.</summary>
    void SendNextMessage(DataString ds)
    {
        ds.speedWrite = _speedWrite;
        var color = ds.name is MeCode or MeAloneCode ? _colorLeft : _colorRight;
        if (ds.off) color = _colorOff;
        ds.text = (ds.text ?? "").Replace("\r", "");
        if (ds.text != HiddenLineText)
        {
            gameReference.chatPool.AddItem(ds, color, gameReference);
            Engine.Log.Info("Message shown " + ds.name + ": " + ds.text);
            // A message that lands while the contact list is open shows there at once, with its thread's unread count.
            if (gameReference.interfaceManager.ContactsAreOpen) gameReference.contactsManager.RefreshLastMessages();
            AudioController.Play(Engine, ds.name == MeCode ? AudioController.Send : AudioController.Message);
        }
        lastLeigth = MessagePacing.LengthAfter(ds, lastLeigth);
    }

    /// <summary>Shows the speed-up hint for a wait that is long, the first time ever; the preferences remember it.</summary>
    void ShowSpeedHintFor(float seconds)
    {
        if (speedHint == null || seconds < LongWait || DEBUGMODE) return;
        var preferences = Engine.Preferences;
        if (preferences.GetInt(PreferenceKeys.SpeedHintShown, 0) != 0) return;
        preferences.SetInt(PreferenceKeys.SpeedHintShown, 1);
        Engine.Log.Info("Chat speed hint shown");
        speedHint.SetActive(true);
    }

    void CheckChatWhenAsked()
    {
        if (Game.gameState == GameState.CheckChat) gameReference.contactsManager.CheckCurentChat();
    }

    /// <summary>While the story's message waits and another conversation is on screen, its contact shows it is waiting.</summary>
    void MarkWhenElsewhere()
    {
        if (!StoryConversationOnScreen()) gameReference.contactsManager.MarkWaitingContact();
    }

    bool StoryConversationOnScreen() =>
        gameReference.chatPool.currentConv == gameReference.contactsManager.nextChat;

    void ShowTypingIndicator(Sprite? thumbnail)
    {
        if (threeDot == null) return;
        threeDot.SetActive(true);
        var icon = threeDot.Find("LeftIconImage")?.GetComponent<Image>();
        if (icon != null) icon.Sprite = thumbnail;
    }

    Sprite? StorySprite(string name) => UiSystem.Of(Engine).Sprites.Load(SelectStory.typeOfStory + "/" + name);

    bool FindCatalogueObject(string variableName, out string name, out int price) =>
        FindPaid(PaidElements.Find(CurrentChapter()?.objs, variableName), out name, out price);

    bool FindHiddenScene(string variableName, out string name, out int price) =>
        FindPaid(PaidElements.Find(CurrentChapter()?.hiddenScene, variableName), out name, out price);

    static bool FindPaid(IPaidElement? entry, out string name, out int price)
    {
        name = entry?.Name ?? MessageMarkup.NoEntryName;
        price = entry?.Price ?? 0;
        return entry != null;
    }

    /// <summary>The chapter being played, or null when the list has no such chapter.</summary>
    ChapitreManager.ChapterInfo? CurrentChapter()
    {
        var chapters = gameReference.chapitreManager.chapitreInfo;
        int level = gameReference.storyManager.currentLevel;
        return level >= 0 && level < chapters.Length ? chapters[level] : null;
    }

    string DialogueVariableText(string variable) => gameReference.dialogueSystem.Variables.GetText(variable);

    static void SetPanel(CanvasGroup group, bool b)
    {
        group.Alpha = b ? 1 : 0;
        group.Interactable = b;
        group.BlocksRaycasts = b;
    }

}
