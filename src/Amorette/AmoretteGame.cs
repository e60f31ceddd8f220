using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.Gallery;
using Amorette.Platform.Hosting;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Chapters;
using Amorette.Chat;
using Amorette.Core;
using Amorette.Economy;
using Amorette.Interface;
using Amorette.Story;
using Amorette.Vazaduriz;

namespace Amorette;

/// <summary>The game as the hosts see it: its title, scenes and engine set-up.</summary>
public static class AmoretteGame
{
    public const string LoadingScene = "Loading";
    public const string MainScene = "main";

    /// <summary>The game boots into the start-up scene (loading and consent), which passes through the hub to "main".</summary>
    public static GameDefinition Definition { get; } = new()
    {
        Title = "Amorette",
        StartScene = LoadingScene,
        RegisterScenes = RegisterScenes,
        Setup = InstallSystems,
        DataFolderName = "amorette",
        LogFileName = "amorette.log",
        Gallery = new GalleryTexts
        {
            Title = "<b>Amorette</b> — galerie",
            Left = "Salut ! Tu es arrivée à Mirelune ? Ça fait déjà une semaine…",
            Right = "Oui, hier soir. Le manoir est immense !",
            Thought = "Je ne devrais pas lui dire la vérité…",
            Narration = "Deux jours plus tard.",
            Chapters = ["Chapitre 1 — L'arrivée", "Chapitre 2 — Le bal", "Chapitre 3 — Secrets", "Chapitre 4 — La fuite", "Chapitre 5 — Vérité", "Chapitre 6 — Épilogue", "Chapitre 7 — Retour", "Chapitre 8 — Noël"],
            Messages =
            [
                "Coucou !", "Tu viens ce soir ?", "Je t'attends devant la fontaine, près du vieux café où l'on s'est vus la première fois.",
                "D'accord, à tout à l'heure !", "Où es-tu ?", "Le train a du retard… encore vingt minutes, désolée !",
            ],
        },
    };

    /// <summary>
    /// The UI, the tweens and the local notifications run as frame systems from the first frame, in the window,
    /// headless and in tests alike; the notifications load their pending list at once, so a due one shows at start.
    /// With --watch the chapter watcher starts too.
    /// </summary>
    private static void InstallSystems(Engine engine)
    {
        UiSystem.Of(engine);
        TweenRunner.Of(engine);
        LocalNotifications.Of(engine);
        ChapterWatcher.Install(engine);
        if (engine.Options.UseDesktop) CodeWarmUp.Install(engine, WarmedTypes());
    }

    /// <summary>
    /// The code that a chapter's first message and first purchase run, compiled in the window before that use: the
    /// dialogue runtime's steps, the story, the chat's bubbles and list, the purchase popup, and the platform's pieces
    /// they show with that the screens before the chapter did not use. Only these types: every method compiled costs
    /// memory for the rest of the run, and what the screens before the chapter ran is compiled by then.
    /// </summary>
    static Type[] WarmedTypes() =>
    [
        typeof(DialogueSystem), typeof(DialogueUIBase), typeof(DialogueRuntime), typeof(DialogueScript), typeof(DialogueEntry),
        typeof(DialogueDatabase), typeof(MasterDatabase), typeof(ConversationModel), typeof(Sequencer), typeof(VariableStore),
        typeof(CapturedVariable), typeof(PersistentDataManager), typeof(Response), typeof(Subtitle), typeof(FormattedText),
        typeof(TextFormatter), typeof(ChatMarkup), typeof(ParsedMarkup), typeof(ChatPacing),
        typeof(StoryManager), typeof(TextlineDialogueUI),
        typeof(ChatManager), typeof(ContactsManager), typeof(ChatPool), typeof(ChatMessageViewsHolder), typeof(ChatMessageModel),
        typeof(ChatBubbleTemplate), typeof(BubbleLife), typeof(ReplyPanel), typeof(StandarBtnUi), typeof(ChoiceAnimator),
        typeof(MessagePacing), typeof(ReadingSpeed), typeof(PurchasePopup), typeof(PopupObj), typeof(PopupBase),
        typeof(PaidElements), typeof(ShowCurrency), typeof(AnalyticsLog), typeof(AudioController), typeof(TutorielManager),
        typeof(TutorialDim),
        typeof(VirtualList), typeof(RowViewsHolder), typeof(ListParameters), typeof(LayoutElement), typeof(LayoutGroup),
        typeof(ParticleBurst), typeof(Image), typeof(SoundPlayer), typeof(RectTransformTweens), typeof(GraphicTweens),
    ];

    private static void RegisterScenes(Engine engine)
    {
        // Registration order is build order: the loading scene 0, the hub 1, the main scene 2.
        engine.Scenes.Register(LoadingScene, StartupBuilder.Build);
        engine.Scenes.Register(LoadingScreen.HubScene, HubBuilder.Build);
        engine.Scenes.Register(MainScene, e => BuildMain(e));
    }

    /// <summary>
    /// Builds the main scene: the dialogue runtime, the hub of references and every manager, wired together. The
    /// content loader's start then reads the story's description and hands over to the game manager.
    /// </summary>
    public static GameReference BuildMain(Engine engine)
    {
        var dialogue = engine.CreateObject("Dialogue Manager").AddComponent<DialogueSystem>();
        var reference = engine.CreateObject("GameReference").AddComponent<GameReference>();
        reference.dialogueSystem = dialogue;

        var game = engine.CreateObject("GameManager").AddComponent<GameManager>();
        game.gameReference = reference;
        reference.gameManager = game;

        var settings = engine.CreateObject("Settings").AddComponent<SettingsScreen>();
        settings.gameReference = reference;
        reference.settingsScreen = settings;

        var ads = engine.CreateObject("RewardedAds").AddComponent<RewardedAdsManager>();
        ads.gameReference = reference;
        ads.videos = HouseVideoBuilder.Build(engine);
        reference.rewardedAdsManager = ads;

        var ui = InterfaceBuilder.Build(engine, reference);

        var storyObject = engine.CreateObject("StoryManager");
        var story = storyObject.AddComponent<StoryManager>();
        story.gameReference = reference;
        (story.notifContacts, story.notifVazaduriz, story.notifVazadurizParticle) = HeaderBuilder.Notifications(ui);
        reference.storyManager = story;
        var tutorial = storyObject.AddComponent<TutorielManager>();
        tutorial.gameReference = reference;
        reference.tutorielManager = tutorial;
        TutorielBuilder.Build(tutorial, ui);

        var bridge = engine.CreateObject("Dialogue UI").AddComponent<TextlineDialogueUI>();
        bridge.storyManager = story;
        bridge.DialogueSystem = dialogue;
        dialogue.DialogueUI = bridge;
        reference.textlineDialogueUI = bridge;

        var chat = ChatScreen.Build(RectTransform.Of(ui.Messages), reference);
        ReplyPanel.Build(chat.GetComponent<RectTransform>()!, chat, reference.chatPool.Rect);
        var chatList = reference.chatPool.Parameters.ScrollView!;
        bridge.scrollRect = new TextlineDialogueUI.ScrollViewArea(chatList);
        bridge.contentPanel = chatList.Content?.SceneObject;
        bridge.messagePanel = chat.SceneObject;

        var contacts = engine.CreateObject("Contacts").AddComponent<ContactsManager>();
        contacts.gameRef = reference;
        reference.contactsManager = contacts;
        ContactList.Build(ui, contacts);

        reference.vazadurizManager.notifVazaduriz = story.notifVazaduriz;

        var notifications = engine.CreateObject("Notifications").AddComponent<NotificationManager>();
        notifications.gameReference = reference;
        reference.notificationManager = notifications;

        // Created last, so that the game manager has applied the saved language before the content is read.
        var loading = engine.CreateObject("LoadingGame").AddComponent<LoadingGame>();
        loading.gameReference = reference;
        reference.loadingGame = loading;
        return reference;
    }
}
