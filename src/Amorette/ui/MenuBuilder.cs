/*
 * Assembles the menu's objects under a given root and hands the interface manager the ones it
 * drives later: the sliding sheet, the share card and the HUD group. Build does the layout and
 * wiring, and calls Entry for each large button of the grid. Click actions look their screens and
 * popups up on the manager when tapped, so those may be built after the menu. Chapter titles start
 * empty and are filled by a component that polls the story manager.
 */
using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// Builds the main menu: a plum sheet that drops from the top under the header, with the chapter's titles, five large
/// entries (chapters, catalogue, shop, settings, stories), a share entry with its picture sharing and the swipe hint.
/// </summary>
public static class MenuBuilder
{
    /// <summary>
    /// Call it once per interface manager: the panel registry throws InvalidOperationException when
    /// the name "Menu" is registered a second time.
    /// </summary>
    public static void Build(RectTransform root, InterfaceManager ui)
    {
        var menu = ScreenParts.Group(root, "Menu")
            .Place(Anchor.StretchTop, new Vector2(0, InterfaceBuilder.MenuHiddenY), new Vector2(0, InterfaceBuilder.MenuHeight));
        ui.Menu = menu;
        // The sheet slides instead of being switched off, so its open state comes from the
        // manager's own test and not from whether its object is active, as RegisterActive would
        // assume.
        ui.Panels.Register(BackOrder.Menu, "Menu", () => ui.MenuIsOpen, ui.CloseMenu);
        CanvasGroup.Of(menu.SceneObject);
        // The sheet reaches above the screen's top so that only its lower corners show rounded.
        var sheet = ScreenParts.Panel(menu, "Sheet", Theme.Header, Theme.RadiusCard * 1.5f);
        // The overhang is twice the corner radius (3 against 1.5 times RadiusCard); less than one
        // radius would let the upper corners' curve show.
        sheet.Rect.Inset(0, 0, -Theme.RadiusCard * 3, 0);

        var content = ScreenParts.Group(menu, "Content").Inset(Theme.ScreenPadding, Theme.ScreenPadding, Theme.HeaderHeight + Theme.SpaceL, Theme.SpaceL);
        var chapter = ScreenParts.Plain(content, "ChapterTitle", "", Theme.FontTitle, Theme.TextLight, TextAlignment.TopLeft);
        chapter.FontStyle = FontStyle.Bold;
        chapter.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, 80));
        var second = ScreenParts.Plain(content, "ChapterSubtitle", "", Theme.FontLabel, Theme.TextLightMuted, TextAlignment.TopLeft);
        second.Rect.Place(Anchor.StretchTop, new Vector2(0, -90), new Vector2(0, 60));
        // MenuChapterLabels reads these three fields on its updates without null checks, so set
        // them all here, before its first update.
        var labels = content.SceneObject.AddComponent<MenuChapterLabels>();
        labels.interfaceManager = ui;
        labels.title = chapter;
        labels.subtitle = second;

        // Five entries in three columns make two rows, 500 high plus one row gap, so the 620
        // leaves 120 for that gap. A sixth entry still fits; a seventh would start a third row and
        // overflow.
        var grid = ScreenParts.Group(content, "Entries")
            .Place(Anchor.StretchTop, new Vector2(0, -190), new Vector2(0, 620));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(312, 250);
        layout.Spacing = new Vector2(Theme.SpaceM, Theme.SpaceM + Theme.SpaceS);
        layout.ColumnCount = 3;
        Entry(grid, "BtnChapitres", "book", "menu.chapters", () => ui.Chapitre.SetActive(true));
        Entry(grid, "BtnCatalogue", "catalogue", "menu.catalogue", () => ui.Catalogue.SetActive(true));
        Entry(grid, "BtnBoutique", "shop", "menu.shop", () => ui.Boutique.SetActive(true));
        Entry(grid, "BtnParametres", "settings", "menu.settings", () => ui.Parametres.SetActive(true));
        Entry(grid, "BtnStories", "heart", "menu.stories", () => ui.Stories.SetActive(true));

        var shareEntry = ScreenParts.PillButton(content, "BtnShare", "menu.share", Theme.Accent, Theme.TextLight);
        shareEntry.Rect.Place(Anchor.Bottom, new Vector2(0, 90), new Vector2(560, Theme.ButtonHeight));
        // Toggles the card: it starts inactive, so the first tap opens it and the next one closes
        // it. The field is assigned further down, before any tap can read it.
        shareEntry.OnClick.AddPersistentListener(() => ui.menuShare.SetActive(!ui.menuShare.ActiveSelf));
        var hint = ScreenParts.Text(content, "SwipeHint", "menu.swipe", Theme.FontCaption, Theme.TextLightMuted);
        hint.Rect.Place(Anchor.StretchBottom, Vector2.Zero, new Vector2(0, 50));

        // The share entry: sharing the game and the contest, each in its popup, and sharing a picture of the screen.
        var shareCard = ScreenParts.Panel(content, "MenuShare", Theme.Surface, Theme.RadiusCard);
        // Three buttons of 110 share the 410 height. The middle one spans 150 to 260, leaving 40
        // minus SpaceM between neighbours, so SpaceM must stay below 40 to keep them apart.
        shareCard.Rect.Place(Anchor.Bottom, new Vector2(0, 230), new Vector2(700, 410));
        var shareGame = ScreenParts.PillButton(shareCard.Rect, "BtnShareGame", "menu.shareGame", Theme.Accent, Theme.TextLight);
        shareGame.Rect.Place(Anchor.Top, new Vector2(0, -Theme.SpaceM), new Vector2(620, 110));
        shareGame.OnClick.AddPersistentListener(() => ui.popupShare?.GetComponent<PopupShare>()?.OpenPopop());
        var contest = ScreenParts.PillButton(shareCard.Rect, "BtnConcours", "menu.contest", Theme.SurfaceSunken, Theme.TextDark);
        contest.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceM), new Vector2(620, 110));
        // PopupConcours opens only while its contest preference is 0, so after the player has
        // followed the contest link this tap shows nothing.
        contest.OnClick.AddPersistentListener(() => ui.popupConcours?.GetComponent<PopupConcours>()?.OpenPopop());
        var sharePicture = ScreenParts.PillButton(shareCard.Rect, "BtnSharePict", "share.picture", Theme.Accent, Theme.TextLight);
        sharePicture.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(620, 110));
        var share = shareCard.SceneObject.AddComponent<SharePict>();
        share.btnShare = sharePicture.SceneObject;
        sharePicture.OnClick.AddPersistentListener(share.Share);
        ui.menuShare = shareCard.SceneObject;
        shareCard.SceneObject.SetActive(false);

        var hud = ScreenParts.Group(content, "MenuHud").Inset(0, 0, 0, 0);
        ui.menuHud = hud.SceneObject;
        hud.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds one card to the grid, which sets its size and position; the order of the calls is
    /// therefore the order on screen.
    /// </summary>
    static void Entry(RectTransform grid, string name, string icon, string key, Action open)
    {
        var card = ScreenParts.Panel(grid, name, Theme.Surface.WithAlpha(0.1f), Theme.RadiusCard);
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.AddPersistentListener(open);
        // A radius of 60 on a 120 square gives a circle. It ends 150 below the card's top and the
        // label starts at 160 (250 - 20 - 70), so 10 separates them.
        var badge = ScreenParts.Panel(card.Rect, "Badge", Theme.Accent, 60);
        badge.Rect.Place(Anchor.Top, new Vector2(0, -30), new Vector2(120, 120));
        // Badge and icon let taps through to the card, whose graphic carries the button.
        badge.RaycastTarget = false;
        ScreenParts.Icon(badge.Rect, "Icon", icon, Theme.TextLight, 72).RaycastTarget = false;
        var label = ScreenParts.Text(card.Rect, "Text", key, Theme.FontLabel, Theme.TextLight);
        label.FontStyle = FontStyle.Bold;
        label.Rect.Place(Anchor.StretchBottom, new Vector2(0, 20), new Vector2(0, 70));
    }
}
