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
    public const float TimeWidth = 150;
    public const string LastName = "Last";
    public const string TimeName = "Time";
    public const string UnreadName = "Unread";

    /// <summary>Height of the unread count's pill; it widens with the number.</summary>
    public const float UnreadHeight = 52;

    /// <summary>Sets the interface's contact list, title and chat part on the contacts manager and builds the bubble.</summary>
    public static void Build(InterfaceManager ui, ContactsManager contacts)
    {
        contacts.canvasParent = ui.Contacts.SceneObject.Find("Sheet/List")!.GetComponent<RectTransform>()!;
        contacts.nameOfConversation = ui.titleConv;
        contacts.avatarOfConversation = ui.avatarConv;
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

        // The name above, the last message under it in one line, the time of that message on the right.
        float textLeft = Theme.AvatarContact + Theme.SpaceL;
        var name = ScreenParts.Plain(rect, "Name", "", Theme.FontBody, Theme.TextDark, TextAlignment.BottomLeft);
        name.Rect.Inset(textLeft, TimeWidth + Theme.SpaceM, Theme.SpaceS, RowHeight / 2);
        name.FontStyle = FontStyle.Bold;

        var last = ScreenParts.Plain(rect, LastName, "", Theme.FontLabel, Theme.TextMuted, TextAlignment.TopLeft);
        last.WordWrap = true;
        last.Rect.Inset(textLeft, Theme.NotificationMarkSize + Theme.SpaceL, RowHeight / 2 + Theme.SpaceS / 2, Theme.SpaceS);

        var time = ScreenParts.Plain(rect, TimeName, "", Theme.FontCaption, Theme.TextMuted, TextAlignment.BottomRight);
        time.Rect.Place(Anchor.TopRight, new Vector2(-Theme.SpaceS, -Theme.SpaceS), new Vector2(TimeWidth, RowHeight / 2 - Theme.SpaceS));

        var avatar = ScreenParts.Panel(rect, "Avatar", Theme.SurfaceSunken, Theme.AvatarContact / 2);
        avatar.PreserveAspect = true;
        avatar.Rect.Place(Anchor.Left, Vector2.Zero, new Vector2(Theme.AvatarContact, Theme.AvatarContact));

        var mark = ScreenParts.Panel(rect, "Notif", Theme.Notification, Theme.NotificationMarkSize / 2);
        mark.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceS, -RowHeight / 4), new Vector2(Theme.NotificationMarkSize, Theme.NotificationMarkSize));
        mark.SceneObject.SetActive(false);

        // The unread count sits where the mark is and covers it: a count says more than the mark.
        var unread = ScreenParts.Panel(rect, UnreadName, Theme.UnreadBadge, UnreadHeight / 2);
        unread.RaycastTarget = false;
        unread.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceS, -RowHeight / 4), new Vector2(UnreadHeight, UnreadHeight), pivot: new Vector2(1, 0.5f));
        var count = ScreenParts.Plain(unread.Rect, "Count", "", Theme.FontCaption, Theme.TextLight);
        count.RaycastTarget = false;
        count.FontStyle = FontStyle.Bold;
        count.Rect.Stretch();
        unread.SceneObject.SetActive(false);

        // Under the name only, from the row's right edge.
        var divider = ScreenParts.Panel(rect, "Divider", Theme.Divider);
        divider.Rect.Place(Anchor.StretchBottom, new Vector2(0, -Theme.SpaceM / 2), new Vector2(-(Theme.AvatarContact + Theme.SpaceL), 2), pivot: new Vector2(1, 0));
        divider.RaycastTarget = false;
    }

    static void BuildBubble(RectTransform screen, RectTransform chat, ContactsManager contacts)
    {
        var spawn = Point(screen, "BubbleSpawn", Anchor.Center, Vector2.Zero);
        var rest = Point(screen, "BubbleEnd", Anchor.TopRight,
            new Vector2(-(Theme.ScreenPadding + BubbleSize / 2), -(Theme.HeaderHeight + Theme.SpaceL + BubbleSize / 2)));
        contacts.spawnPosBubble = spawn;
        contacts.endPosBubble = rest;

        var bubbleRect = ScreenParts.Group(screen, "BubbleNextContact");
        // Above the chat, under the panels, the shadow and the popups that the interface draws after it.
        bubbleRect.SceneObject.SiblingIndex = chat.SceneObject.SiblingIndex + 1;
        bubbleRect.SizeDelta = new Vector2(BubbleSize, BubbleSize);
        var bubble = bubbleRect.SceneObject.AddComponent<Button>();

        // First child: a soft halo that breathes behind the avatar.
        var halo = ScreenParts.Circle(bubbleRect, "Halo", Theme.AccentSoft, BubbleSize);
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
        var preview = ScreenParts.Panel(bubbleRect, "Preview", Theme.Surface, PreviewHeight / 2);
        preview.Rect.SizeDelta = new Vector2(0, PreviewHeight);
        preview.SceneObject.AddComponent<RectMask>();
        var text = ScreenParts.Plain(preview.Rect, "Text", "", Theme.FontLabel, Theme.TextDark, TextAlignment.MidlineLeft);
        text.Rect.Inset(Theme.SpaceL, PreviewTextRightInset, Theme.SpaceS, Theme.SpaceS);
        contacts.backTextNextContact = preview.SceneObject;
        contacts.textNextContact = text;

        var avatar = ScreenParts.Circle(bubbleRect, "Avatar", Theme.SurfaceSunken, BubbleAvatarSize);
        avatar.PreserveAspect = true;

        contacts.bubbleNextContact = bubble;
        bubbleRect.SceneObject.SetActive(false);
    }

    /// <summary>An empty point the bubble flies from or to.</summary>
    static RectTransform Point(RectTransform screen, string name, Anchor anchor, Vector2 position) =>
        ScreenParts.Group(screen, name).Place(anchor, position, Vector2.Zero, pivot: Anchor.CenterPivot);
}
