using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette;

/// <summary>
/// Builds the header bar: the chat's side (menu button, the conversation's title, the Vazaduriz and contacts buttons)
/// and the menu's side (its title and back button), two canvas groups that cross-fade when the menu opens.
/// </summary>
public static class HeaderBuilder
{
    public static void Build(RectTransform root, InterfaceManager ui)
    {
        var bar = ScreenParts.Panel(root, "Header_", Theme.Header);
        bar.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, Theme.HeaderHeight));
        ui.Header_ = bar.SceneObject;
        ui.menuAnimator = ui.Menu.SceneObject.AddComponent<HeaderAnimator>();
        ui.menuAnimator.headerBar = bar.Rect;

        var chat = ScreenParts.Group(bar.Rect, "Chat").Inset(0, 0, 0, 0);
        ui.header = CanvasGroup.Of(chat.SceneObject);
        var menuButton = ScreenParts.IconButton(chat, "BtnMenu", "menu", Theme.HeaderChip, Theme.TextLight);
        menuButton.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        menuButton.OnClick.AddPersistentListener(ui.ShowMenu);

        var title = ScreenParts.Plain(chat, "TitleConv", "", Theme.FontHeading, Theme.TextLight, TextAlignment.MidlineLeft);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Inset(Theme.IconButtonSize + Theme.SpaceL, 2 * Theme.IconButtonSize + Theme.SpaceL + Theme.SpaceM, 0, 0);
        ui.titleConv = title;

        var vazaduriz = ScreenParts.IconButton(chat, "BtnVazaduriz", "camera", Theme.Accent, Theme.TextLight);
        vazaduriz.Rect.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-Theme.SpaceM - Theme.IconButtonSize * 1.5f - Theme.SpaceS, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        vazaduriz.OnClick.AddPersistentListener(() => ui.Vazaduriz.GetComponent<Canvas>()!.Enabled = true);
        ui.btnVazaduriz = vazaduriz.Rect;

        var contacts = ScreenParts.IconButton(chat, "BtnContacts", "contacts", Theme.HeaderChip, Theme.TextLight);
        contacts.Rect.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        contacts.OnClick.AddPersistentListener(ui.ShowContact);
        var mark = ScreenParts.Panel(contacts.Rect, "Notif", Theme.Notification, Theme.NotificationMarkSize / 2);
        mark.Rect.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-16, -16), new Vector2(Theme.NotificationMarkSize, Theme.NotificationMarkSize));
        mark.RaycastTarget = false;
        mark.SceneObject.SetActive(false);

        var menuSide = ScreenParts.Group(bar.Rect, "MenuHeader").Inset(0, 0, 0, 0);
        ui.mainMenu = ScreenParts.Fade(menuSide.SceneObject, 0);
        ui.mainMenu.Interactable = false;
        var back = ScreenParts.IconButton(menuSide, "BtnBackMenu", "back", Theme.HeaderChip, Theme.TextLight);
        back.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        back.OnClick.AddPersistentListener(ui.CloseMenu);
        ui.btnBackMenu = back.SceneObject;
        back.SceneObject.SetActive(false);
        var menuTitle = ScreenParts.Text(menuSide, "Title", "menu.title", Theme.FontHeading, Theme.TextLight);
        menuTitle.FontStyle = FontStyle.Bold;
        menuTitle.Rect.Inset(200, 200, 0, 0);
    }
}
