using Amorette.Platform;

namespace Amorette.Interface;

/// <summary>
/// The game's look in one place: the palette, type sizes, spacing, corner radii and the sizes every screen shares.
/// Values are in reference units of the 1080 × 1920 canvas. Screens take their colours and sizes from here so that the
/// chat, the panels and the popups read as one phone.
/// </summary>
/// <remarks>
/// The palette is a night-plum and rose pair on a warm paper white. Every text colour is paired with the background it
/// is drawn on and keeps at least 4.5:1 contrast there (checked by the theme tests).
/// </remarks>
public static class Theme
{
    // Surfaces.
    /// <summary>Behind the conversation: warm paper white.</summary>
    public static readonly Color ChatBackground = Color.FromHex("#FBF5F7");
    /// <summary>Cards, panels and popups.</summary>
    public static readonly Color Surface = Color.FromHex("#FFFFFF");
    /// <summary>A raised part of a panel (input fields, rows of a list).</summary>
    public static readonly Color SurfaceSunken = Color.FromHex("#F3ECF1");
    /// <summary>The header bar and the menu: deep night plum.</summary>
    public static readonly Color Header = Color.FromHex("#3B2340");
    /// <summary>The round chips of the header's icon buttons.</summary>
    public static readonly Color HeaderChip = new(1, 1, 1, 0.12f);
    /// <summary>A line between rows.</summary>
    public static readonly Color Divider = Color.FromHex("#E6DCE3");
    /// <summary>The dark overlay behind panels and popups (its alpha is animated by its canvas group).</summary>
    public static readonly Color Shadow = new(0.09f, 0.04f, 0.10f, 0.62f);

    // Accents.
    /// <summary>The story's rose: main buttons, marks, the name on the name screen.</summary>
    public static readonly Color Accent = Color.FromHex("#C8336A");
    /// <summary>The rose lightened for large shapes (the name screen's wash, the reply prompt).</summary>
    public static readonly Color AccentSoft = Color.FromHex("#F7C6D6");
    /// <summary>The currency's star gold.</summary>
    public static readonly Color Gold = Color.FromHex("#F2B632");
    /// <summary>The notification mark.</summary>
    public static readonly Color Notification = Color.FromHex("#E8384F");
    /// <summary>The good-memory badge.</summary>
    public static readonly Color MemoryGood = Color.FromHex("#2E9E63");
    /// <summary>The bad-memory badge.</summary>
    public static readonly Color MemoryBad = Color.FromHex("#C83A3A");

    // Bubbles: the player's is light with dark text, the others' dark with white text, narration pale with black text.
    /// <summary>The player's bubble (dark text on it).</summary>
    public static readonly Color BubblePlayer = Color.FromHex("#FFD6E2");
    /// <summary>Another speaker's bubble (white text on it).</summary>
    public static readonly Color BubbleOther = Color.FromHex("#6E4380");
    /// <summary>A narration line's bubble (black text on it).</summary>
    public static readonly Color BubbleNarration = Color.FromHex("#ECE5EE");
    /// <summary>The thought cloud.</summary>
    public static readonly Color BubbleThought = Color.FromHex("#FFFFFF");
    /// <summary>The pill between the messages of two days (dark text on it).</summary>
    public static readonly Color DaySeparator = Color.FromHex("#EADFE8");
    /// <summary>A contact's count of unread messages (white text on it).</summary>
    public static readonly Color UnreadBadge = Accent;
    /// <summary>The chat's hint that a tap speeds the wait up (white text on it).</summary>
    public static readonly Color ChatHint = Color.FromHex("#5A3A63");

    // Text.
    /// <summary>Body text on light surfaces: the chat's soft black, (60, 65, 65).</summary>
    public static readonly Color TextDark = new(60 / 255f, 65 / 255f, 65 / 255f);
    /// <summary>Secondary text on light surfaces.</summary>
    public static readonly Color TextMuted = Color.FromHex("#6F6472");
    /// <summary>Text on the header, the accent and the others' bubbles.</summary>
    public static readonly Color TextLight = Color.FromHex("#FFFFFF");
    /// <summary>Secondary text on the header.</summary>
    public static readonly Color TextLightMuted = Color.FromHex("#E4D2E6");

    // Choice pills; after the text colours, which they take up (static fields are set in the order they are written).
    /// <summary>A selected choice pill, such as the chosen reading speed, with its text.</summary>
    public static readonly Color PillSelected = Accent;
    public static readonly Color PillSelectedText = TextLight;
    /// <summary>A choice pill not selected, with its text.</summary>
    public static readonly Color PillUnselected = SurfaceSunken;
    public static readonly Color PillUnselectedText = TextDark;

    // Type sizes.
    public const float FontDisplay = 84;
    public const float FontTitle = 60;
    public const float FontHeading = 50;
    public const float FontBody = 44;
    public const float FontLabel = 38;
    public const float FontSmall = 32;
    public const float FontCaption = 28;

    // Spacing, a scale of 8.
    public const float SpaceXS = 8;
    public const float SpaceS = 16;
    public const float SpaceM = 24;
    public const float SpaceL = 40;
    public const float SpaceXL = 64;
    /// <summary>The inset of every screen's content from the screen's sides.</summary>
    public const float ScreenPadding = 48;

    // Corner radii.
    /// <summary>A chat bubble's corners.</summary>
    public const float RadiusBubble = 70;
    /// <summary>A narration bubble's small corners.</summary>
    public const float RadiusNarration = 25;
    /// <summary>How far the tail of a run's last bubble flares out of the bubble's side, along its bottom.</summary>
    public const float TailReach = 16;
    /// <summary>The radius of the curve that joins the tail's flare to the bubble's side.</summary>
    public const float TailCurve = 28;
    /// <summary>Cards, panels and popups.</summary>
    public const float RadiusCard = 40;
    /// <summary>Pill buttons: half their height.</summary>
    public const float RadiusButton = 60;

    // Shared sizes.
    public const float HeaderHeight = 210;
    /// <summary>The open contact's avatar in the header.</summary>
    public const float AvatarHeader = 110;
    public const float IconButtonSize = 120;
    public const float IconSize = 72;
    public const float ButtonHeight = 120;
    public const float AvatarChat = 110;
    public const float AvatarContact = 150;
    public const float AvatarLarge = 420;
    public const float NotificationMarkSize = 44;
    public const float SwitchWidth = 150;
    public const float SwitchHeight = 84;

    // Durations of the small feedbacks that the behaviour does not fix.
    public const float FadeQuick = 0.2f;
}
