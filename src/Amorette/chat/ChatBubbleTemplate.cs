using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette;

/// <summary>
/// The bubble row template: a row laid out avatar, bubble, avatar, with the bubble's text, picture and thought cloud
/// inside, and the two memory badges over the row's lower edge. Built for the player's side; the row view swaps
/// the insets for the other speakers.
/// </summary>
public static class ChatBubbleTemplate
{
    public const string Panel = "MessageContentPanel";
    public const string Text = "Text";
    public const string Picture = "Image";
    public const string Thought = "Think";
    public const string LeftIcon = "LeftIconImage";
    public const string RightIcon = "RightIconImage";
    public const string GoodBadge = "RemenberGood";
    public const string BadBadge = "RemenberBad";

    /// <summary>The root layout group's inset on the avatar's side.</summary>
    public const int IconSidePadding = 24;

    /// <summary>The root layout group's inset on the other side.</summary>
    public const int OtherSidePadding = 40;

    const float BadgeHeight = 48;

    /// <summary>The template the conversation list builds its rows from.</summary>
    public static SceneTemplate Create() => new("ChatBubble", Build);

    static void Build(SceneObject row)
    {
        var root = RectTransform.Of(row);
        root.SizeDelta = new Vector2(1080, 200);
        var rootGroup = row.AddComponent<HorizontalLayoutGroup>();
        rootGroup.Padding.Set(OtherSidePadding, IconSidePadding, (int)Theme.SpaceS, (int)Theme.SpaceS);
        rootGroup.Spacing = Theme.SpaceM;
        rootGroup.ChildAlignment = ChildAlignment.MiddleRight;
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
        icon.CornerRadius = Theme.AvatarChat / 2;
        icon.PreserveAspect = true;
        icon.SceneObject.AddComponent<Button>();
        Fixed(icon.SceneObject, Theme.AvatarChat, Theme.AvatarChat);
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
        content.Padding.Set(44, 44, 30, 30);
        content.ChildControlWidth = true;
        content.ChildControlHeight = true;

        var cloud = Image.Create(panel.Rect, Thought, Theme.BubbleThought);
        cloud.UseRoundedCorners = true;
        cloud.CornerRadius = ChatMessageViewsHolder.BubbleRadius;
        cloud.RaycastTarget = false;
        cloud.Rect.Stretch();
        cloud.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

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

    static void Badge(RectTransform row, string name, Color color, string key)
    {
        var badge = Image.Create(row, name, color);
        badge.UseRoundedCorners = true;
        badge.CornerRadius = BadgeHeight / 2;
        badge.RaycastTarget = false;
        badge.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rect = badge.Rect;
        rect.AnchorMin = new Vector2(0.5f, 0);
        rect.AnchorMax = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(300, BadgeHeight);
        rect.AnchoredPosition = Vector2.Zero;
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
