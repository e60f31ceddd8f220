/*
 * Builds the object and hidden-scene purchase popups under a given root and hands back their scene
 * objects. Both builders create a card, add their own picture or badge, then share one step that
 * fills the fields PurchasePopup needs and another that registers the popup with the interface's
 * panels. The buy button is only described here: PurchasePopup.PrepareOpening instantiates it at
 * each opening, so the wiring must be done before a popup's first Init.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// Builds the two purchase popups as popups (each on its own canvas, enabled while open): a card with the item's
/// title, the object's picture, the price with its star, a place for the buy button made at each opening, and a close
/// button.
/// </summary>
public static class PurchasePopupBuilder
{
    public static SceneObject BuildObject(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupObj>(root, "PopupObj", new Vector2(880, 1080), ui.gameReference);
        var card = popup.popupTransform!;
        var picture = ScreenParts.Panel(card, "MainImage", Color.White, Theme.RadiusCard);
        picture.Rect.Place(Anchor.Top, new Vector2(0, -250), new Vector2(440, 440));
        picture.PreserveAspect = true;
        // Init loads the object's picture into this image at each opening, so it must be set here.
        popup.mainImage = picture;
        Wire(popup, card, ui, 200);
        Register(ui, BackOrder.PaidObjectPopup, popup);
        return popup.SceneObject;
    }

    /// <summary>
    /// A hidden scene has no picture to load, so a fixed lock badge takes its place and the card is
    /// shorter, 760 against 1080.
    /// </summary>
    public static SceneObject BuildScene(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupSCE>(root, "PopupSce", new Vector2(880, 760), ui.gameReference);
        var card = popup.popupTransform!;
        var badge = ScreenParts.Panel(card, "Badge", Theme.AccentSoft, 90);
        badge.Rect.Place(Anchor.Top, new Vector2(0, -230), new Vector2(180, 180));
        ScreenParts.Icon(badge.Rect, "Icon", "lock", Theme.Accent, 100);
        Wire(popup, card, ui, 200);
        Register(ui, BackOrder.PaidScenePopup, popup);
        return popup.SceneObject;
    }

    /// <summary>
    /// Passes delegates, so the open state is read when asked for, and closing runs PurchasePopup's
    /// override, which also hides the currency panel.
    /// </summary>
    static void Register(InterfaceManager ui, int order, PurchasePopup popup) =>
        ui.Panels.Register(order, popup.SceneObject.Name, () => popup.IsOpen, popup.ClosePopup);

    static void Wire(PurchasePopup popup, RectTransform card, InterfaceManager ui, float buttonY)
    {
        var title = ScreenParts.Plain(card, "MainTitle", "", Theme.FontHeading, Theme.TextDark);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceXL), new Vector2(-2 * Theme.SpaceXL, 120));
        popup.mainTitle = title;
        ScreenParts.PopupCloseButton(popup, popup.ClosePopup);
        // Same size as the button's root in BuildBuyButton; change both together.
        var slot = ScreenParts.Group(card, "PosForBtn")
            .Place(Anchor.Bottom, new Vector2(0, buttonY), new Vector2(480, Theme.ButtonHeight + 20), pivot: Anchor.CenterPivot);
        popup.posForBtn = slot;
        popup.buyButtonTemplate = new SceneTemplate("BtnBuy", BuildBuyButton(ui.gameReference));
    }

    /// <summary>A rose pill with a star and the price; its response button sends the bought answer on.</summary>
    static Action<SceneObject> BuildBuyButton(GameReference reference) => made =>
    {
        var rect = RectTransform.Of(made);
        rect.SizeDelta = new Vector2(480, Theme.ButtonHeight + 20);
        var back = made.AddComponent<Image>().Rounded(Theme.RadiusButton + 10);
        back.Color = Theme.Accent;
        var button = made.AddComponent<Button>();
        button.TargetGraphic = back;
        var star = ScreenParts.Icon(rect, "Star", "star", Theme.Gold, 64);
        // The pivot is the right edge, so the star ends SpaceS left of the centre while the price
        // fills the right half.
        star.Rect.Place(Anchor.Center, new Vector2(-Theme.SpaceS, 0), new Vector2(64, 64), pivot: new Vector2(1, 0.5f));
        star.RaycastTarget = false;
        // PrepareOpening writes the price into the first Label it finds under the button, so
        // another label placed ahead would receive it instead.
        var label = ScreenParts.Plain(rect, "Price", "", Theme.FontHeading, Theme.TextLight, TextAlignment.MidlineLeft);
        label.FontStyle = FontStyle.Bold;
        label.Rect.Place(new Anchor(new Vector2(0.5f, 0), new Vector2(1, 1)), Vector2.Zero, Vector2.Zero, pivot: new Vector2(0, 0.5f));
        // CallbackBtn sets its response and target just before buying.
        var standard = made.AddComponent<StandarBtnUi>();
        standard.button = button;
        standard.gameReference = reference;
    };
}
