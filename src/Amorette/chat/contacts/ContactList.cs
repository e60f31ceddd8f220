using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// Builds the contacts' part of the phone and sets it on the contacts manager: the contact button template for the
/// interface's contact list, the conversation title (the header's), and the floating next-contact bubble with its
/// preview panel, entry point and resting point, drawn just above the chat.
/// </summary>
public static class ContactList
{
    public const float RowHeight = 170;
    public const float BubbleSize = 190;
    public const float BubbleAvatarSize = 160;
    public const float PreviewHeight = 150;
    public const float PreviewTextRightInset = 100;

    /// <summary>Sets the interface's contact list, title and chat part on the contacts manager and builds the bubble.</summary>
    public static void Build(InterfaceManager ui, ContactsManager contacts)
    {
        contacts.canvasParent = ui.Contacts.SceneObject.Find("Sheet/List")!.GetComponent<RectTransform>()!;
        contacts.nameOfConversation = ui.titleConv;
        contacts.chatPartGo = ui.Messages;
        var screen = RectTransform.Of(ui.SceneObject);
        BuildBubble(screen, RectTransform.Of(ui.Messages), contacts);
        contacts.contactTemplate = new SceneTemplate("Contact", BuildContact);
    }

    static void BuildContact(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, RowHeight);
        var row = root.AddComponent<Image>();
        row.Color = Theme.Surface;
        root.AddComponent<Button>();
        root.AddComponent<LayoutElement>().PreferredHeight = RowHeight;

        var name = Label.Create(rect, "Name", "", Theme.FontBody);
        name.Rect.Stretch();
        name.Rect.OffsetMin = new Vector2(Theme.AvatarContact + Theme.SpaceL, 0);
        name.Rect.OffsetMax = new Vector2(-(Theme.NotificationMarkSize + Theme.SpaceL), 0);
        name.Alignment = TextAlignment.MidlineLeft;
        name.Color = Theme.TextDark;
        name.FontStyle = FontStyle.Bold;
        name.RaycastTarget = false;

        var avatar = Image.Create(rect, "Avatar", Theme.SurfaceSunken);
        Round(avatar, Theme.AvatarContact);
        avatar.PreserveAspect = true;
        avatar.Rect.AnchorMin = avatar.Rect.AnchorMax = new Vector2(0, 0.5f);
        avatar.Rect.Pivot = new Vector2(0, 0.5f);

        var mark = Image.Create(rect, "Notif", Theme.Notification);
        Round(mark, Theme.NotificationMarkSize);
        mark.Rect.AnchorMin = mark.Rect.AnchorMax = new Vector2(1, 0.5f);
        mark.Rect.Pivot = new Vector2(1, 0.5f);
        mark.Rect.AnchoredPosition = new Vector2(-Theme.SpaceS, 0);
        mark.SceneObject.SetActive(false);

        var divider = Image.Create(rect, "Divider", Theme.Divider);
        divider.Rect.AnchorMin = new Vector2(0, 0);
        divider.Rect.AnchorMax = new Vector2(1, 0);
        divider.Rect.Pivot = new Vector2(0.5f, 0);
        divider.Rect.SizeDelta = new Vector2(-(Theme.AvatarContact + Theme.SpaceL), 2);
        divider.Rect.Pivot = new Vector2(1, 0);
        divider.Rect.AnchoredPosition = new Vector2(0, -Theme.SpaceM / 2);
        divider.RaycastTarget = false;
    }

    static void BuildBubble(RectTransform screen, RectTransform chat, ContactsManager contacts)
    {
        var spawn = Point(screen, "BubbleSpawn", new Vector2(0.5f, 0.5f), Vector2.Zero);
        var rest = Point(screen, "BubbleEnd", new Vector2(1, 1),
            new Vector2(-(Theme.ScreenPadding + BubbleSize / 2), -(Theme.HeaderHeight + Theme.SpaceL + BubbleSize / 2)));
        contacts.spawnPosBubble = spawn;
        contacts.endPosBubble = rest;

        var bubbleRect = RectTransform.Of(screen.SceneObject.CreateChild("BubbleNextContact"));
        // Above the chat, under the panels, the shadow and the popups that the interface draws after it.
        bubbleRect.SceneObject.SiblingIndex = chat.SceneObject.SiblingIndex + 1;
        bubbleRect.SizeDelta = new Vector2(BubbleSize, BubbleSize);
        var bubble = bubbleRect.SceneObject.AddComponent<Button>();

        // First child: a soft halo that breathes behind the avatar.
        var halo = Image.Create(bubbleRect, "Halo", Theme.AccentSoft);
        Round(halo, BubbleSize);
        halo.RaycastTarget = false;
        var haloGroup = halo.SceneObject.AddComponent<CanvasGroup>();
        haloGroup.BlocksRaycasts = false;
        var life = halo.SceneObject.AddComponent<BubbleLife>();
        life.scale = true;
        life.fadeIn = true;
        life.maxSize = 1.25f;
        life.speedSize = 1.2f;
        life.minFadeOut = 0.35f;
        life.canvasGroupForAlpha = haloGroup;

        // Second child: the preview panel, opened to the left of the avatar by the bubble's animation.
        var preview = Image.Create(bubbleRect, "Preview", Theme.Surface);
        preview.UseRoundedCorners = true;
        preview.CornerRadius = PreviewHeight / 2;
        preview.Rect.SizeDelta = new Vector2(0, PreviewHeight);
        preview.SceneObject.AddComponent<RectMask>();
        var text = Label.Create(preview.Rect, "Text", "", Theme.FontLabel);
        text.Rect.Stretch();
        text.Rect.OffsetMin = new Vector2(Theme.SpaceL, Theme.SpaceS);
        text.Rect.OffsetMax = new Vector2(-PreviewTextRightInset, -Theme.SpaceS);
        text.Alignment = TextAlignment.MidlineLeft;
        text.Color = Theme.TextDark;
        text.RaycastTarget = false;
        contacts.backTextNextContact = preview.SceneObject;
        contacts.textNextContact = text;

        var avatar = Image.Create(bubbleRect, "Avatar", Theme.SurfaceSunken);
        Round(avatar, BubbleAvatarSize);
        avatar.PreserveAspect = true;

        contacts.bubbleNextContact = bubble;
        bubbleRect.SceneObject.SetActive(false);
    }

    static RectTransform Point(RectTransform screen, string name, Vector2 anchor, Vector2 position)
    {
        var point = RectTransform.Of(screen.SceneObject.CreateChild(name));
        point.AnchorMin = point.AnchorMax = anchor;
        point.SizeDelta = Vector2.Zero;
        point.AnchoredPosition = position;
        return point;
    }

    static void Round(Image image, float size)
    {
        image.Rect.SizeDelta = new Vector2(size, size);
        image.UseRoundedCorners = true;
        image.CornerRadius = size / 2;
    }
}
