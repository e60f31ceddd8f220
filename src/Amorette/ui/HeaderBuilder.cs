/*
 * Creates the header bar's objects in one pass and stores them in the InterfaceManager's fields,
 * through which other components reach them: ConversationTitle writes the title label, and
 * HeaderAnimator moves the bar. Build needs `ui.Menu` to exist, because the animator is attached
 * to it. Notifications looks up by name what Build and Mark created, so it must run after Build.
 * The chat's side and the menu's side fill the same bar, with the menu's side starting hidden.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Builds the header bar: the chat's side (menu button, the open contact's avatar and the conversation's title with the paid-item reminders under
/// it, the Vazaduriz and contacts buttons) and the menu's side (its title and back button), two canvas groups that cross-fade when the menu opens.
/// </summary>
public static class HeaderBuilder
{
    /// <summary>
    /// Build and Mark give these names to the objects and Notifications searches for them. Its path
    /// also contains "Chat" and "BtnContacts", which must match the names used in Build.
    /// </summary>
    public const string NotifName = "Notif";
    public const string NotifParticleName = "NotifParticle";

    /// <summary>The header's news marks and the Vazaduriz burst, as the story manager raises them.</summary>
    public static (SceneObject contacts, SceneObject vazaduriz, SceneObject vazadurizParticle) Notifications(InterfaceManager ui) => (
        ui.Header_.Find("Chat/BtnContacts/" + NotifName)!,
        ui.btnVazaduriz.SceneObject.Find(NotifName)!,
        ui.btnVazaduriz.SceneObject.Find(NotifParticleName)!);

    public static void Build(RectTransform root, InterfaceManager ui)
    {
        var bar = ScreenParts.Panel(root, "Header_", Theme.Header);
        // The bar rests at offset zero, the position to which HeaderAnimator's SpawnHeader returns
        // it.
        bar.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, Theme.HeaderHeight));
        ui.Header_ = bar.SceneObject;
        ui.menuAnimator = ui.Menu.SceneObject.AddComponent<HeaderAnimator>();
        ui.menuAnimator.headerBar = bar.Rect;

        var chat = ScreenParts.Group(bar.Rect, "Chat").Inset(0, 0, 0, 0);
        ui.header = CanvasGroup.Of(chat.SceneObject);
        var menuButton = ScreenParts.IconButton(chat, "BtnMenu", "menu", Theme.HeaderChip, Theme.TextLight);
        menuButton.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        menuButton.OnClick.AddPersistentListener(ui.ShowMenu);

        var avatar = ScreenParts.Panel(chat, "AvatarConv", Color.White, Theme.AvatarHeader / 2);
        avatar.PreserveAspect = true;
        avatar.RaycastTarget = false;
        avatar.Rect.Place(Anchor.Left, new Vector2(Theme.IconButtonSize + Theme.SpaceL, 0), new Vector2(Theme.AvatarHeader, Theme.AvatarHeader));
        avatar.SceneObject.SetActive(false);
        ui.avatarConv = avatar;

        var title = ScreenParts.Plain(chat, "TitleConv", "", Theme.FontHeading, Theme.TextLight, TextAlignment.MidlineLeft);
        title.FontStyle = FontStyle.Bold;
        // The first inset is the avatar's offset and width plus SpaceM, so the title begins at the
        // same place whether the avatar is shown or not. The second leaves room for the two
        // buttons on the right.
        title.Rect.Inset(Theme.IconButtonSize + Theme.SpaceL + Theme.AvatarHeader + Theme.SpaceM, 2 * Theme.IconButtonSize + Theme.SpaceL + Theme.SpaceM, 0, 0);
        ui.titleConv = title;
        ui.feedbackObj = HeaderReminders.BuildRow(chat, title.Rect, "FeedbackObj", "star", "feedback.object");
        ui.feedbackSce = HeaderReminders.BuildRow(chat, title.Rect, "FeedbackSce", "lock", "feedback.scene");
        var reminders = chat.SceneObject.AddComponent<HeaderReminders>();
        reminders.title = title.Rect;
        // BuildRow's first element is a child of its row, so the parent is the row itself; the
        // returned array must not be empty.
        reminders.rows = new[] { ui.feedbackObj[0].Rect.Parent!, ui.feedbackSce[0].Rect.Parent! };

        var vazaduriz = ScreenParts.IconButton(chat, "BtnVazaduriz", "camera", Theme.Accent, Theme.TextLight);
        // The pivot is the centre, hence the one and a half button widths. With SpaceM 24, SpaceS
        // 12 and a button of 96, the centre lies 180 from the right and the near edge 132, which
        // is 12 beyond the contacts button's far edge at 120.
        vazaduriz.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceM - Theme.IconButtonSize * 1.5f - Theme.SpaceS, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize), pivot: Anchor.CenterPivot);
        // The manager is read when the button is clicked, so it may be assigned after the header
        // is built.
        vazaduriz.OnClick.AddPersistentListener(() => ui.gameReference.vazadurizManager.OpenVazaduriz());
        ui.btnVazaduriz = vazaduriz.Rect;
        Mark(vazaduriz.Rect);
        // The burst sits directly under the button, where Notifications looks for it.
        var burst = ScreenParts.Group(vazaduriz.Rect, NotifParticleName).Inset(0, 0, 0, 0).SceneObject.AddComponent<ParticleBurst>();
        burst.Color = Theme.Gold;
        burst.Count = 18;
        burst.MinSpeed = 250;
        burst.MaxSpeed = 550;
        burst.ParticleSize = 18;

        var contacts = ScreenParts.IconButton(chat, "BtnContacts", "contacts", Theme.HeaderChip, Theme.TextLight);
        contacts.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        contacts.OnClick.AddPersistentListener(ui.ShowContact);
        Mark(contacts.Rect);

        var menuSide = ScreenParts.Group(bar.Rect, "MenuHeader").Inset(0, 0, 0, 0);
        ui.mainMenu = ScreenParts.Fade(menuSide.SceneObject, 0);
        // Until the menu opens, this side must not react, since it covers the same area as the
        // chat's buttons.
        ui.mainMenu.Interactable = false;
        var back = ScreenParts.IconButton(menuSide, "BtnBackMenu", "back", Theme.HeaderChip, Theme.TextLight);
        // Same place and size as the chat's menu button, which is why it starts inactive.
        back.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        back.OnClick.AddPersistentListener(ui.CloseMenu);
        ui.btnBackMenu = back.SceneObject;
        back.SceneObject.SetActive(false);
        var menuTitle = ScreenParts.Text(menuSide, "Title", "menu.title", Theme.FontHeading, Theme.TextLight);
        menuTitle.FontStyle = FontStyle.Bold;
        menuTitle.Rect.Inset(200, 200, 0, 0);
    }

    /// <summary>A red dot with a ring of the header's colour on a button's upper right, hidden until there is news.</summary>
    static void Mark(RectTransform button)
    {
        // The ring is 8 larger than the dot centred in it, leaving a border of 4 all round: a dot
        // of 28 gets a ring of 36. Neither takes touches, so a tap on the mark still reaches the
        // button.
        var size = Theme.NotificationMarkSize;
        var ring = ScreenParts.Panel(button, NotifName, Theme.Header, size / 2 + 4);
        ring.Rect.Place(Anchor.TopRight, new Vector2(-12, -12), new Vector2(size + 8, size + 8), pivot: Anchor.CenterPivot);
        ring.RaycastTarget = false;
        var dot = ScreenParts.Panel(ring.Rect, "Dot", Theme.Notification, size / 2);
        dot.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(size, size));
        dot.RaycastTarget = false;
        // The dot is the ring's child, so switching the ring on or off is enough for both.
        ring.SceneObject.SetActive(false);
    }
}
