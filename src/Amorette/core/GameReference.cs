using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Chapters;
using Amorette.Chat;
using Amorette.Economy;
using Amorette.Interface;
using Amorette.Story;
using Amorette.Vazaduriz;

namespace Amorette.Core;

/// <summary>
/// The main scene's hub: every manager holds it and reaches the others through it. It also carries
/// <see cref="vazadurizPart"/>, true while the chapter is in its Vazaduriz part.
/// </summary>
public sealed class GameReference : Component
{
    public TextlineDialogueUI textlineDialogueUI = null!;
    public TutorielManager tutorielManager = null!;
    public GameManager gameManager = null!;
    public ChapitreManager chapitreManager = null!;
    public VazadurizManager vazadurizManager = null!;
    public ChatManager chatManager = null!;
    public StoryManager storyManager = null!;
    public ContactsManager contactsManager = null!;
    public InterfaceManager interfaceManager = null!;
    public LoadingGame loadingGame = null!;
    public SettingsScreen settingsScreen = null!;

    /// <summary>While true, dialogue lines stay out of the chat and menus go to the Vazaduriz screens.</summary>
    public bool vazadurizPart;

    /// <summary>The scene's dialogue runtime, with its variable store, sequencer and persistent data.</summary>
    public DialogueSystem dialogueSystem = null!;

    public ChatPool chatPool = null!;
    public NotificationManager notificationManager = null!;
    public ShopCurrency shopCurrency = null!;

    /// <summary>The rewarded-videos wrapper, through which the shop and the end of a chapter show videos.</summary>
    public RewardedAdsManager rewardedAdsManager = null!;
}
