/*
 * Lays out one shop page in code and wires it to three cooperating components. ShopCurrency
 * decides whether the offer is open, credits the reward and stores the cooldown;
 * ShopCurrencyScreen, on the page, switches the panels and runs the timer; FBMoneyShopAds, on the
 * round button, carries the stars and amount the reward routine uses. Build makes the balance
 * counter first, because its star is where the reward stars fly, then links controller and screen
 * before the two panel builders fill in their remaining fields.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Chat;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// Builds the shop ("Boutique"), a page of the menu: the video bonus (the video button with its stars while the offer
/// is open, the time left while it cools down), the daily calendar's entry and what stars are for. The shop's
/// controller lives on its own object, so that a reward under way is credited even when the page closes.
/// </summary>
public static class ShopBuilder
{
    /// <summary>
    /// Returns the page's scene object, while the controller is reachable afterwards through
    /// reference.shopCurrency. Each call creates another controller and replaces that reference, so
    /// removing the page alone does not remove the controller.
    /// </summary>
    public static SceneObject Build(RectTransform root, InterfaceManager ui, Action openCalendar)
    {
        var reference = ui.gameReference;
        var page = ScreenParts.Page(root, "Boutique", "screen.shop", out _);
        var balance = BuildBalance(page, ui);
        var shop = root.Engine.CreateObject("ShopCurrency").AddComponent<ShopCurrency>();
        // With gameRef set, the reward routine credits through gameManager.AddCurrency;
        // currencySave stays unset because it is only the fallback when gameRef is null.
        shop.gameRef = reference;
        reference.shopCurrency = shop;
        var screen = page.SceneObject.AddComponent<ShopCurrencyScreen>();
        screen.shopCurrency = shop;
        // The link goes both ways: the screen asks the controller for the offer's state when
        // enabled, and the controller shows or hides the panels through the screen.
        shop.shopCurrencyScreen = screen;

        var content = ScreenParts.Group(page, "Content").Inset(Theme.ScreenPadding, Theme.ScreenPadding, Theme.HeaderHeight + Theme.SpaceL, Theme.SpaceL);
        var intro = ScreenParts.Text(content, "Intro", "shop.intro", Theme.FontBody, Theme.TextDark);
        intro.WordWrap = true;
        intro.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, 170));

        var video = ScreenParts.Panel(content, "VideoBonus", Theme.Surface, Theme.RadiusCard);
        // Heights here are fixed, so resizing one block means moving those below it: this card
        // starts at 200 and is 640 high, ending at 840, and the next starts at 880.
        video.Rect.Place(Anchor.StretchTop, new Vector2(0, -200), new Vector2(0, 640));
        // The order of adding sets the entrance: the screen scales entry i up from zero after 0.15
        // * i seconds, so this card starts at once and the daily card 0.15 s later.
        screen.btn.Add(video.Rect);
        // Both panels fill the same card and InitAdsShop activates at most one; when
        // forceHideAdsInShop is set, neither shows and the card stays empty.
        BuildOffer(video.Rect, shop, screen, ui, balance);
        BuildCooldown(video.Rect, screen);

        var daily = ScreenParts.Panel(content, "DailyGift", Theme.Surface, Theme.RadiusCard);
        daily.Rect.Place(Anchor.StretchTop, new Vector2(0, -880), new Vector2(0, 300));
        screen.btn.Add(daily.Rect);
        var badge = ScreenParts.Panel(daily.Rect, "Badge", Theme.AccentSoft, 70);
        badge.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceL, 0), new Vector2(140, 140), pivot: new Vector2(0, 0.5f));
        ScreenParts.Icon(badge.Rect, "Icon", "ticket", Theme.Accent, 84);
        var dailyText = ScreenParts.Text(daily.Rect, "Text", "shop.daily", Theme.FontLabel, Theme.TextDark, TextAlignment.MidlineLeft);
        dailyText.WordWrap = true;
        // The side insets keep the wrapped text clear of the 140-wide badge on the left and the
        // 320-wide button on the right, margins included.
        dailyText.Rect.Inset(210, 380, Theme.SpaceM, Theme.SpaceM);
        var open = ScreenParts.PillButton(daily.Rect, "BtnCalendar", "shop.openCalendar", Theme.Accent, Theme.TextLight);
        open.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceL, 0), new Vector2(320, Theme.ButtonHeight), pivot: new Vector2(1, 0.5f));
        open.OnClick.AddPersistentListener(openCalendar);

        var uses = ScreenParts.Text(content, "Uses", "shop.uses", Theme.FontSmall, Theme.TextMuted);
        uses.WordWrap = true;
        uses.Rect.Place(Anchor.StretchTop, new Vector2(0, -1220), new Vector2(0, 200));
        return page.SceneObject;
    }

    /// <summary>The shop's own counter of stars, on the title bar, where the rewards fly to.</summary>
    static RectTransform BuildBalance(RectTransform page, InterfaceManager ui)
    {
        // Relies on the page already having a child named "Bar".
        var bar = RectTransform.Of(page.SceneObject.Find("Bar")!);
        var pill = ScreenParts.Panel(bar, "Balance", Theme.HeaderChip, 48);
        pill.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceM, 0), new Vector2(230, 96), pivot: new Vector2(0, 0.5f));
        var star = ScreenParts.Icon(pill.Rect, "Star", "star", Theme.Gold, 60);
        star.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceM, 0), new Vector2(60, 60), pivot: new Vector2(0, 0.5f));
        var count = ScreenParts.Plain(pill.Rect, "Count", "", Theme.FontLabel, Theme.TextLight, TextAlignment.MidlineRight);
        count.FontStyle = FontStyle.Bold;
        count.Rect.Inset(96, Theme.SpaceL, 0, 0);
        var counter = pill.SceneObject.AddComponent<ShowCurrency>();
        counter.text = count;
        // This is the counter's only record source here; without a game manager its update returns
        // early and the label stays empty.
        counter.gameManager = ui.gameReference.gameManager;
        // The header's counter animates and runs the currency panel; this one only follows the balance.
        counter.canHide = false;
        // The star's rectangle is returned rather than the pill's, so rewards land on the icon.
        return star.Rect;
    }

    /// <summary>The open offer: a caption and the round video button with its icon, its amount and its stars.</summary>
    static void BuildOffer(RectTransform card, ShopCurrency shop, ShopCurrencyScreen screen, InterfaceManager ui, RectTransform balance)
    {
        var on = ScreenParts.Group(card, "AdsBonusOn").Inset(0, 0, 0, 0);
        screen.adsBonusOn = on.SceneObject;
        var caption = ScreenParts.Text(on, "Caption", "shop.video", Theme.FontHeading, Theme.TextDark);
        caption.FontStyle = FontStyle.Bold;
        caption.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceL), new Vector2(-2 * Theme.SpaceL, 80));
        var hint = ScreenParts.Text(on, "Hint", "shop.videoHint", Theme.FontSmall, Theme.TextMuted);
        hint.WordWrap = true;
        hint.Rect.Place(Anchor.StretchTop, new Vector2(0, -130), new Vector2(-2 * Theme.SpaceL, 90));

        var circle = ScreenParts.Circle(on, "BtnVideo", Theme.Accent, 260);
        circle.Rect.Place(Anchor.Bottom, new Vector2(0, 96), new Vector2(260, 260));
        var button = circle.SceneObject.AddComponent<Button>();
        button.TargetGraphic = circle;
        var ads = circle.SceneObject.AddComponent<FBMoneyShopAds>();
        ads.shopCurrency = shop;
        ads.gameReference = ui.gameReference;
        // Read once during the build, so the ads manager and its service must be assigned
        // beforehand; without a manager this is null.
        ads.videos = ui.gameReference.rewardedAdsManager?.videos;
        ads.target = balance;
        button.OnClick.AddPersistentListener(ads.ClickBtn);
        // The controller needs this button for the reward routine, and the screen calls its
        // ResetBtn when a cooldown ends.
        shop.moneyShopAds = ads;
        var icon = ScreenParts.Icon(circle.Rect, "IconAds", "camera", Theme.TextLight, 120);
        icon.RaycastTarget = false;
        ads.iconAds = icon.Rect;
        var value = ScreenParts.Plain(circle.Rect, "Value", "", Theme.FontDisplay, Theme.TextLight);
        value.FontStyle = FontStyle.Bold;
        value.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(240, 120));
        ads.value = value;
        // The star count is visual only; the credit is ads.valueReward. The routine credits 2.2 s
        // after it starts, and star i finishes shrinking at 0.25 * i + 0.7 s, so the fourth ends
        // at 1.45 s. More than seven would still be flying at the credit.
        var stars = new RectTransform[4];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = ScreenParts.Icon(circle.Rect, "Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "star", Theme.Gold, 64);
            star.RaycastTarget = false;
            // Spreads the stars over an arc above the button, from 27 to 153 degrees in steps of
            // 42: 27, 69, 111, 153. At radius 150 their centres lie 20 outside the circle's edge,
            // the first near (134, 68). The division needs at least two stars.
            var angle = MathF.PI * (0.15f + 0.7f * i / (stars.Length - 1));
            star.Rect.Place(Anchor.Center, new Vector2(MathF.Cos(angle) * 150, MathF.Sin(angle) * 150), new Vector2(64, 64));
            stars[i] = star.Rect;
        }
        ads.myStars = stars;
        var reward = ScreenParts.Text(on, "Reward", "shop.videoReward", Theme.FontLabel, Theme.Accent);
        reward.FontStyle = FontStyle.Bold;
        // Passes the number for the caption, 8. The amount credited comes from ads.valueReward, so
        // the two have to stay equal.
        LocalisedText.On(reward, "shop.videoReward", ShopCurrency.AdsReward);
        reward.Rect.Place(Anchor.StretchBottom, new Vector2(0, Theme.SpaceM), new Vector2(-2 * Theme.SpaceL, 60));
        var pulse = circle.SceneObject.AddComponent<BubbleLife>();
        pulse.scale = true;
        pulse.maxSize = 1.05f;
        pulse.speedSize = 0.8f;
    }

    /// <summary>The cooldown: what is coming and the time left.</summary>
    static void BuildCooldown(RectTransform card, ShopCurrencyScreen screen)
    {
        var off = ScreenParts.Group(card, "AdsBonusOff").Inset(0, 0, 0, 0);
        screen.adsBonusOff = off.SceneObject;
        var caption = ScreenParts.Text(off, "Caption", "shop.nextVideo", Theme.FontHeading, Theme.TextDark);
        caption.FontStyle = FontStyle.Bold;
        caption.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceXL), new Vector2(-2 * Theme.SpaceL, 80));
        // Starts blank; the screen's update writes it only when the whole second changes, for
        // example "00:40" at the start of a 40 s cooldown.
        var timer = ScreenParts.Plain(off, "TimerAds", "", Theme.FontDisplay, Theme.Accent);
        timer.FontStyle = FontStyle.Bold;
        timer.Rect.Place(Anchor.Center, new Vector2(0, -20), new Vector2(600, 140));
        screen.timerAds = timer;
        var hint = ScreenParts.Text(off, "Hint", "shop.nextVideoHint", Theme.FontSmall, Theme.TextMuted);
        hint.WordWrap = true;
        hint.Rect.Place(Anchor.StretchBottom, new Vector2(0, Theme.SpaceL), new Vector2(-2 * Theme.SpaceL, 100));
        // Hidden from the start so it does not overlap the offer before InitAdsShop picks a panel.
        off.SceneObject.SetActive(false);
    }
}
