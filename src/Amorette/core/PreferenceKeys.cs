namespace Amorette.Core;

/// <summary>
/// The keys of the player's state kept in the preference store, with the values readers pass for an absent key.
/// Keys are case-sensitive; 0/1 keys are integers.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>The player's name as entered in the tutorial (string).</summary>
    public const string NamePlayer = "NamePlayer";

    /// <summary>The player's name for the story <see cref="SelectStory.TypeOfStory.VelmiraWorldTour"/>, as the end-of-chapter screen reads it.</summary>
    public const string Velmira = "Velmira";

    public const string TutoStep1 = "TutoStep1";
    public const string TutoStep2 = "TutoStep2";
    public const string TutoStepInsta = "TutoStepInsta";
    public const string TutoAdsShop = "TutoAdsShop";
    public const string CountAdsInShop = "CountAdsInShop";

    /// <summary>Date-time text when shop videos are offered again; <see cref="TimeAdsInShopNow"/> means now.</summary>
    public const string TimeAdsInShop = "TimeAdsInShop";
    public const string TimeAdsInShopNow = "0";

    public const string StartNewChapter = "StartNewChapter";
    public const string LastLevelEnd = "LastLevelEnd";

    /// <summary>
    /// The end-of-chapter gift not yet credited (int): its amount once opened, <see cref="PendingGiftUnopened"/> while
    /// still closed, 0 when there is none. A game closed on the end-of-chapter screen credits it at the next chapter screen.
    /// </summary>
    public const string PendingChapterGift = "PendingChapterGift";
    public const int PendingGiftUnopened = -1;
    public const string CanShowReward = "CanShowReward";
    public const string ShareGame = "ShareGame";
    public const string nbPopupNotation = "nbPopupNotation";
    public const string Rate = "Rate";
    public const string contest = "contest";
    public const string popupSpoil = "popupSpoil";
    public const string RewardInsta = "RewardInsta";
    public const string RewardFb = "RewardFb";
    public const string RewardTwitter = "RewardTwitter";
    public const string GDPRAnswered = "GDPRAnswered";

    /// <summary>Present (set to 1) once the consent screen was completed; readers test its presence.</summary>
    public const string NeedGDPR = "NeedGDPR";

    /// <summary>The chosen language: 0 French, 1 English, <see cref="LangueInOptionNeverChosen"/> never chosen.</summary>
    public const string LangueInOption = "LangueInOption";
    public const int LangueInOptionNeverChosen = -1;

    public const string ScreenShot = "ScreenShot";

    /// <summary>Followed by a filter's name: that filter is owned (0/1).</summary>
    public const string FiltrePrefix = "Filtre";

    public const string MY_REWARD_KEY = "MY_REWARD_KEY";

    /// <summary>How fast the characters' messages come (int): 0 normal, 1 fast, 2 instant.</summary>
    public const string ReadingSpeed = "ReadingSpeed";

    /// <summary>The chat's "tap to speed up" hint was shown (int, 1), so it never shows again.</summary>
    public const string SpeedHintShown = "SpeedHintShown";
    public const string EM_AppConsent = "EM_AppConsent";

    /// <summary>The dialogue runtime's saved game; only ever deleted, by the recovery and reset operations.</summary>
    public const string MySavedGame = "MySavedGame";

    /// <summary>1 once the player muted the game's sounds in the settings, 0 (or absent) while they play.</summary>
    public const string AudioMuted = "AudioMuted";

    /// <summary>Tickets the hub turned into stars that the player was not yet told of (int).</summary>
    public const string TicketsTurnedIntoStars = "TicketsTurnedIntoStars";

    /// <summary>The key that tells a filter is owned.</summary>
    public static string Filtre(string filterName) => FiltrePrefix + filterName;
}
