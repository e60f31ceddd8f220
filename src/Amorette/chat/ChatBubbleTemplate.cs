using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// The bubble row template: a row laid out avatar, bubble, avatar at their own sizes (the row view shows one avatar and
/// packs the bubble against it), with the bubble's text, picture and thought cloud inside, and the two memory badges
/// out of the layout, placed by the row view under the bubble. Built for the player's side; the row view swaps the
/// insets for the other speakers.
/// </summary>
public static class ChatBubbleTemplate
{
    public const string Panel = "MessageContentPanel";
    public const string Text = "Text";
    public const string Picture = "Image";
    public const string Thought = "Think";
    public const string ThoughtPuff = "Puff";
    public const string Tail = "Tail";
    public const string Time = "Time";
    public const string LeftIcon = "LeftIconImage";
    public const string RightIcon = "RightIconImage";
    public const string GoodBadge = "RemenberGood";
    public const string BadBadge = "RemenberBad";
    public const string DaySeparator = "DaySeparator";

    /// <summary>The root layout group's inset on the avatar's side.</summary>
    public const int IconSidePadding = 24;

    /// <summary>The root layout group's inset on the other side.</summary>
    public const int OtherSidePadding = 40;

    /// <summary>The root layout group's inset above and below the bubble.</summary>
    public const int RowPadding = (int)Theme.SpaceS;

    /// <summary>Space between the avatar and its bubble.</summary>
    public const float AvatarGap = Theme.SpaceM;

    /// <summary>Width and height of every avatar.</summary>
    public const float AvatarSize = Theme.AvatarChat;

    /// <summary>Insets of the text inside a bubble.</summary>
    public const int BubblePaddingX = 44;
    public const int BubblePaddingY = 28;

    /// <summary>Height of a memory badge, and its distance under the bubble.</summary>
    public const float BadgeHeight = 48;
    public const float BadgeGap = 10;
    const float BadgeWidth = 260;

    /// <summary>The tail's parts: the bubble's squared corner, and the flare beside it with its fill and the curve cut out of it.</summary>
    public const string TailCorner = "Corner";
    public const string TailFlare = "Flare";
    public const string TailFill = "Fill";
    public const string TailCut = "Cut";

    /// <summary>
    /// Height of the tail's flare: where the curve of <see cref="Theme.TailCurve"/>, which leaves the bottom
    /// <see cref="Theme.TailReach"/> out of the bubble, meets the bubble's side.
    /// </summary>
    public static readonly float TailHeight = MathF.Sqrt(2 * Theme.TailReach * Theme.TailCurve - Theme.TailReach * Theme.TailReach);

    /// <summary>The size of the time beside the last bubble of a run.</summary>
    public static readonly Vector2 TimeSize = new(120, 40);
    public const float TimeGap = 12;

    /// <summary>Height of the day's pill above the first message of a day, its gap to the bubble and its text's side insets.</summary>
    public const float DayHeight = 56;
    public const float DayGap = Theme.SpaceM;
    public const float DayPaddingX = Theme.SpaceM;

    /// <summary>The template the conversation list builds its rows from.</summary>
    public static SceneTemplate Create() => new("ChatBubble", Build);

    static void Build(SceneObject row)
    {
        var root = RectTransform.Of(row);
        root.SizeDelta = new Vector2(1080, 200);
        var rootGroup = row.AddComponent<HorizontalLayoutGroup>();
        rootGroup.Padding.Set(OtherSidePadding, IconSidePadding, RowPadding, RowPadding);
        rootGroup.Spacing = AvatarGap;
        rootGroup.ChildAlignment = ChildAlignment.MiddleRight;
        rootGroup.ChildForceExpandWidth = false;
        rootGroup.ChildForceExpandHeight = false;
        var fitter = row.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        // Switched on by the row view while a bubble turns in, to keep it inside its row.
        row.AddComponent<RectMask>().Enabled = false;

        Avatar(root, LeftIcon);
        BuildPanel(root);
        Avatar(root, RightIcon);
        Badge(root, GoodBadge, Theme.MemoryGood, "chat.memoryGood");
        Badge(root, BadBadge, Theme.MemoryBad, "chat.memoryBad");
        DayPill(root);
    }

    /// <summary>The day's pill, centred at the top of the row, out of the layout: the row view makes room for it.</summary>
    static void DayPill(RectTransform row)
    {
        var pill = ScreenParts.Panel(row, DaySeparator, Theme.DaySeparator, DayHeight / 2);
        pill.RaycastTarget = false;
        pill.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        pill.Rect.Place(Anchor.Top, new Vector2(0, -RowPadding), new Vector2(DayHeight * 4, DayHeight), pivot: new Vector2(0.5f, 1));
        var label = ScreenParts.Plain(pill.Rect, "Label", "", Theme.FontCaption, Theme.TextDark, TextAlignment.Midline);
        label.RaycastTarget = false;
        label.FontStyle = FontStyle.Bold;
        label.Rect.Stretch();
        CanvasGroup.Of(pill.SceneObject).Alpha = 0;
    }

    static void Avatar(RectTransform row, string name)
    {
        var icon = ScreenParts.Panel(row, name, Color.White, AvatarSize / 2);
        icon.PreserveAspect = true;
        icon.SceneObject.AddComponent<Button>();
        Fixed(icon.SceneObject, AvatarSize, AvatarSize);
    }

    static void BuildPanel(RectTransform row)
    {
        var panel = ScreenParts.Panel(row, Panel, Theme.BubblePlayer, ChatMessageViewsHolder.BubbleRadius);
        panel.RaycastTarget = false;
        CanvasGroup.Of(panel.SceneObject);
        panel.SceneObject.AddComponent<LayoutElement>();
        var content = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        content.Padding.Set(BubblePaddingX, BubblePaddingX, BubblePaddingY, BubblePaddingY);
        content.ChildControlWidth = true;
        content.ChildControlHeight = true;
        content.ChildForceExpandWidth = false;
        content.ChildForceExpandHeight = false;

        var cloud = ScreenParts.Panel(panel.Rect, Thought, Theme.BubbleThought, ChatMessageViewsHolder.BubbleRadius);
        cloud.RaycastTarget = false;
        cloud.Rect.Stretch();
        cloud.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Puff(cloud.Rect, 0, 0.16f, 26, -14);
        Puff(cloud.Rect, 1, 0.1f, 15, -40);

        // Before the label, so the text draws over it.
        BuildTail(panel.Rect);

        var time = ScreenParts.Plain(panel.Rect, Time, "", Theme.FontCaption, Theme.TextMuted);
        time.RaycastTarget = false;
        time.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        time.Rect.Place(Anchor.BottomLeft, Vector2.Zero, TimeSize);

        var label = Label.Create(panel.Rect, Text, "", ChatMessageViewsHolder.TextSize);
        label.RaycastTarget = false;
        label.WordWrap = true;

        var picture = ScreenParts.Panel(panel.Rect, Picture, Color.White, Theme.RadiusCard);
        picture.PreserveAspect = true;
        picture.SceneObject.AddComponent<Button>();
        picture.SceneObject.AddComponent<LayoutElement>();
    }

    /// <summary>
    /// The tail of a run's last bubble, as phones draw it: the bubble's bottom corner on the sender's side is square,
    /// and from it a flare sweeps out along the bottom, its top a curve that meets the bubble's side smoothly. The
    /// curve is a circle of the chat's background colour over the flare's fill, cut to the flare's box; the view
    /// holder turns it all to the speaker's side and colour.
    /// </summary>
    static void BuildTail(RectTransform panel)
    {
        var tail = ScreenParts.Group(panel, Tail);
        tail.Stretch();
        tail.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        ScreenParts.Panel(tail, TailCorner, Theme.BubblePlayer).RaycastTarget = false;
        var flare = ScreenParts.Group(tail, TailFlare);
        flare.SceneObject.AddComponent<RectMask>();
        flare.SizeDelta = new Vector2(Theme.TailReach, TailHeight);
        var fill = ScreenParts.Panel(flare, TailFill, Theme.BubblePlayer);
        fill.RaycastTarget = false;
        fill.Rect.Stretch();
        ScreenParts.Circle(flare, TailCut, Theme.ChatBackground, 2 * Theme.TailCurve).RaycastTarget = false;
    }

    /// <summary>One of the little circles that trail under a thought cloud, at a share of its width from its left edge.</summary>
    static void Puff(RectTransform cloud, int index, float along, float size, float below)
    {
        var puff = ScreenParts.Panel(cloud, ThoughtPuff + index, Theme.BubbleThought, size / 2);
        puff.RaycastTarget = false;
        var at = new Vector2(along, 0);
        puff.Rect.Place(new Anchor(at, at), new Vector2(0, below), new Vector2(size, size), pivot: Anchor.CenterPivot);
    }

    static void Badge(RectTransform row, string name, Color color, string key)
    {
        var badge = ScreenParts.Panel(row, name, color, BadgeHeight / 2);
        badge.RaycastTarget = false;
        badge.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        CanvasGroup.Of(badge.SceneObject);
        badge.Rect.Place(Anchor.BottomRight, new Vector2(-(IconSidePadding + AvatarSize + AvatarGap), RowPadding), new Vector2(BadgeWidth, BadgeHeight));
        ScreenParts.Text(badge.Rect, "Label", key, Theme.FontCaption, Theme.TextLight).Rect.Stretch();
    }

    static void Fixed(SceneObject sceneObject, float width, float height)
    {
        var size = sceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = height;
    }
}
