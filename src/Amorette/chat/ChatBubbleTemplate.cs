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
    public const string LeftIcon = "LeftIconImage";
    public const string RightIcon = "RightIconImage";
    public const string GoodBadge = "RemenberGood";
    public const string BadBadge = "RemenberBad";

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

        Avatar(root, LeftIcon);
        BuildPanel(root);
        Avatar(root, RightIcon);
        Badge(root, GoodBadge, Theme.MemoryGood, "chat.memoryGood");
        Badge(root, BadBadge, Theme.MemoryBad, "chat.memoryBad");
    }

    static void Avatar(RectTransform row, string name)
    {
        var icon = Image.Create(row, name, Color.White);
        icon.UseRoundedCorners = true;
        icon.CornerRadius = AvatarSize / 2;
        icon.PreserveAspect = true;
        icon.SceneObject.AddComponent<Button>();
        Fixed(icon.SceneObject, AvatarSize, AvatarSize);
    }

    static void BuildPanel(RectTransform row)
    {
        var panel = Image.Create(row, Panel, Theme.BubblePlayer);
        panel.UseRoundedCorners = true;
        panel.CornerRadius = ChatMessageViewsHolder.BubbleRadius;
        panel.RaycastTarget = false;
        CanvasGroup.Of(panel.SceneObject);
        panel.SceneObject.AddComponent<LayoutElement>();
        var content = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        content.Padding.Set(BubblePaddingX, BubblePaddingX, BubblePaddingY, BubblePaddingY);
        content.ChildControlWidth = true;
        content.ChildControlHeight = true;
        content.ChildForceExpandWidth = false;
        content.ChildForceExpandHeight = false;

        var cloud = Image.Create(panel.Rect, Thought, Theme.BubbleThought);
        cloud.UseRoundedCorners = true;
        cloud.CornerRadius = ChatMessageViewsHolder.BubbleRadius;
        cloud.RaycastTarget = false;
        cloud.Rect.Stretch();
        cloud.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Puff(cloud.Rect, 0, 0.16f, 26, -14);
        Puff(cloud.Rect, 1, 0.1f, 15, -40);

        var label = Label.Create(panel.Rect, Text, "", ChatMessageViewsHolder.TextSize);
        label.RaycastTarget = false;
        label.WordWrap = true;

        var picture = Image.Create(panel.Rect, Picture, Color.White);
        picture.UseRoundedCorners = true;
        picture.CornerRadius = Theme.RadiusCard;
        picture.PreserveAspect = true;
        picture.SceneObject.AddComponent<Button>();
        picture.SceneObject.AddComponent<LayoutElement>();
    }

    /// <summary>One of the little circles that trail under a thought cloud, at a share of its width from its left edge.</summary>
    static void Puff(RectTransform cloud, int index, float along, float size, float below)
    {
        var puff = Image.Create(cloud, ThoughtPuff + index, Theme.BubbleThought);
        puff.UseRoundedCorners = true;
        puff.CornerRadius = size / 2;
        puff.RaycastTarget = false;
        var rect = puff.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(along, 0);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = new Vector2(0, below);
    }

    static void Badge(RectTransform row, string name, Color color, string key)
    {
        var badge = Image.Create(row, name, color);
        badge.UseRoundedCorners = true;
        badge.CornerRadius = BadgeHeight / 2;
        badge.RaycastTarget = false;
        badge.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        CanvasGroup.Of(badge.SceneObject);
        var rect = badge.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1, 0);
        rect.SizeDelta = new Vector2(BadgeWidth, BadgeHeight);
        rect.AnchoredPosition = new Vector2(-(IconSidePadding + AvatarSize + AvatarGap), RowPadding);
        var label = Label.Create(rect, "Label", "", Theme.FontCaption);
        label.Rect.Stretch();
        label.Color = Theme.TextLight;
        label.Alignment = TextAlignment.Midline;
        label.RaycastTarget = false;
        LocalisedText.On(label, key);
    }

    static void Fixed(SceneObject sceneObject, float width, float height)
    {
        var size = sceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.MinHeight = size.PreferredHeight = height;
    }
}
