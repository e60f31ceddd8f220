using Amorette.Core;

namespace Amorette.Interface;

/// <summary>The game's web addresses, in one place: the settings' links and the social-network pages.</summary>
public static class GameLinks
{
    public const string Terms = "https://amorette.example/terms";
    public const string Privacy = "https://amorette.example/privacy";
    public const string Support = "https://amorette.example/support";

    /// <summary>The address players write to, shown in the settings with a button that copies it.</summary>
    public const string SupportAddress = "support@amorette.example";
    public const string Store = GameManager.StorePage;

    public const string InstagramFrench = "https://amorette.example/social/instagram-fr";
    public const string InstagramOther = "https://amorette.example/social/instagram-en";
    public const string Facebook = "https://amorette.example/social/facebook";
    public const string Twitter = "https://amorette.example/social/twitter";

    /// <summary>The credits page, as a rich-text link identifier (an address without its scheme).</summary>
    public const string CreditsLink = "amorette.example/credits";
}
