/*
 * Lays out the daily popup in code and wires its two claims; crediting and closing are left to the
 * components it attaches. Build makes the card, then calls Tile once per reward. Tile creates only
 * the visuals and hands back the button, stars, label and sparkles, and Build gives these to a
 * reward component placed on the button's own object. The parent chain of row, tile and button
 * matters later: the reward routine turns away the button's parent, and moves the stars under that
 * tile's parent before they fly.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// Builds the main scene's daily popup: a card with the daily button and the bonus button side by side, each on its
/// own tile that turns away once claimed, with their stars and sparkles, and the close button.
/// </summary>
public static class DailyRewardBuilder
{
    /// <summary>
    /// The interface's currencyInGame must exist before this runs, because its Rect is read here as
    /// the stars' target. The valueReward of both rewards is not set here, so it has to be given
    /// before a claim credits it.
    /// </summary>
    public static PopupDailyReward Build(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupDailyReward>(root, "PopupDailyReward", new Vector2(920, 900), ui.gameReference);
        var card = popup.popupTransform!;
        var title = ScreenParts.Text(card, "Title", "daily.title", Theme.FontHeading, Theme.TextDark);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceXL - 20), new Vector2(-2 * Theme.SpaceXL - 120, 100));
        var hint = ScreenParts.Text(card, "Hint", "daily.tap", Theme.FontSmall, Theme.TextMuted);
        hint.WordWrap = true;
        hint.Rect.Place(Anchor.StretchTop, new Vector2(0, -180), new Vector2(-2 * Theme.SpaceXL, 100));
        var row = ScreenParts.Group(card, "Rewards").Place(Anchor.Center, new Vector2(0, -80), new Vector2(800, 460));

        // Tiles 360 wide centred at -200 and 200 cover -380 to -20 and 20 to 380, which leaves a
        // gap of 40 between them and 20 at each end of the 800 wide row.
        Tile(row, "Daily", new Vector2(-200, 0), "daily.free", out var dailyButton, out var dailyStars, out var dailyValue, out popup.freeFeedBack);
        var money = dailyButton.SceneObject.AddComponent<FBMoneyDailyReward>();
        money.popupDaily = popup;
        // Tile leaves this label empty; the daily routine shrinks it, writes the amount and grows
        // it back.
        money.value = dailyValue;
        money.button = dailyButton;
        money.myStars = dailyStars;
        money.target = ui.currencyInGame.Rect;
        money.gameReference = ui.gameReference;
        dailyButton.OnClick.AddPersistentListener(money.ClickBtn);
        popup.moneyDailyReward = money;

        Tile(row, "Bonus", new Vector2(200, 0), "daily.bonus", out var bonusButton, out var bonusStars, out var bonusValue, out popup.bonusFeedBack);
        // This amount is written at build time while the routine credits valueReward, so the two
        // must agree.
        bonusValue.Text = NumberText.Of(PopupDailyReward.Bonus);
        var bonus = bonusButton.SceneObject.AddComponent<FBMoneyBonusReward>();
        bonus.popupDaily = popup;
        bonus.button = bonusButton;
        bonus.myStars = bonusStars;
        bonus.target = ui.currencyInGame.Rect;
        bonus.gameReference = ui.gameReference;
        bonusButton.OnClick.AddPersistentListener(bonus.ClickBtn);
        popup.bonusReward = bonus;

        ScreenParts.PopupCloseButton(popup, popup.ClickCloseBtn);
        popup.btnClose = popup.btnCloseBase!;
        return popup;
    }

    /// <summary>A reward tile: a caption, a round button with the amount and three stars, and its sparkles.</summary>
    static RectTransform Tile(RectTransform row, string name, Vector2 position, string captionKey, out Button button,
        out RectTransform[] stars, out Label value, out ParticleBurst sparkles)
    {
        var tile = ScreenParts.Panel(row, name, Theme.SurfaceSunken, Theme.RadiusCard);
        tile.Rect.Place(Anchor.Center, position, new Vector2(360, 440));
        var caption = ScreenParts.Text(tile.Rect, "Caption", captionKey, Theme.FontLabel, Theme.TextDark);
        caption.FontStyle = FontStyle.Bold;
        caption.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceM), new Vector2(-Theme.SpaceM, 60));
        var circle = ScreenParts.Circle(tile.Rect, "Btn", Theme.Accent, 250);
        circle.Rect.Place(Anchor.Center, new Vector2(0, -40), new Vector2(250, 250));
        button = circle.SceneObject.AddComponent<Button>();
        button.TargetGraphic = circle;
        stars = new RectTransform[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = ScreenParts.Icon(circle.Rect, "Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "star", Theme.Gold, 70);
            // Keeps a star from catching the tap meant for the button beneath it.
            star.RaycastTarget = false;
            // Centres fall at x -70, 0 and 70, so the 70 wide stars touch without overlapping.
            // Array order is also flight order: the left star leaves first, the others 0.1 s and
            // 0.2 s later.
            star.Rect.Place(Anchor.Center, new Vector2(-70 + 70 * i, 60), new Vector2(70, 70));
            stars[i] = star.Rect;
        }
        value = ScreenParts.Plain(circle.Rect, "Value", "", Theme.FontDisplay, Theme.TextLight);
        value.FontStyle = FontStyle.Bold;
        value.Rect.Place(Anchor.Center, new Vector2(0, -35), new Vector2(240, 110));
        var burst = ScreenParts.Group(tile.Rect, "Sparkles").Place(Anchor.Center, new Vector2(0, -40), new Vector2(10, 10));
        sparkles = burst.SceneObject.AddComponent<ParticleBurst>();
        sparkles.Color = Theme.Gold;
        return tile.Rect;
    }
}
