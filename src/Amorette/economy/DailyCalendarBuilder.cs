/*
 * Assembles the daily reward popup in code and returns it wired. Build creates the popup, puts the
 * calendar and the crediting component on its object, adds the view to the card, fills the view's
 * per-day arrays in one loop and finally connects the claim button. Popup, reward and view hold
 * the same calendar instance, so they work from one state. Amounts and pictures made here are only
 * starting values, which DailyCalendarView.Refresh replaces from the calendar's entries.
 */
using System.Globalization;
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// Builds the daily calendar in its popup: the calendar and its crediting component, and a card with the week's
/// seven days (four then three), the claim button and the time until the next gift. Used by any scene: the main
/// scene passes its references, the hub its currency keeper.
/// </summary>
public static class DailyCalendarBuilder
{
    public const string PopupName = "PopupDailyCalendar";

    public static PopupDailyRewardWithHub Build(RectTransform root, GameReference? reference, ICurrencyKeeper? keeper, NotificationManager? notifications)
    {
        var popup = ScreenParts.Popup<PopupDailyRewardWithHub>(root, PopupName, new Vector2(960, 1180), reference!);
        popup.myCanvas = popup.canvas!;
        var card = popup.popupTransform!;
        var calendar = popup.SceneObject.AddComponent<DailyRewardsCalendar>();
        popup.calendar = calendar;
        var reward = popup.SceneObject.AddComponent<DailyReward>();
        reward.calendar = calendar;
        reward.gameManager = reference?.gameManager;
        reward.currencySave = keeper;
        // A manager passed in wins over the one in the reference. With neither, the field is null,
        // just as gameManager is null without a reference.
        reward.notificationManager = notifications ?? reference?.notificationManager;

        var title = ScreenParts.Text(card, "Title", "daily.calendar", Theme.FontHeading, Theme.TextDark);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceXL - 20), new Vector2(-2 * Theme.SpaceXL - 120, 100));
        var hint = ScreenParts.Text(card, "Hint", "daily.hint", Theme.FontSmall, Theme.TextMuted);
        hint.WordWrap = true;
        hint.Rect.Place(Anchor.StretchTop, new Vector2(0, -180), new Vector2(-2 * Theme.SpaceXL, 100));

        var view = card.SceneObject.AddComponent<DailyCalendarView>();
        // The view's OnEnabled subscribes to this calendar and refreshes at once, so the field
        // must be set before that runs.
        view.calendar = calendar;
        // One length for the six arrays: Refresh checks its day index against cells only and then
        // uses it on the others, so a shorter array would throw there.
        var count = calendar.days.Count;
        view.cells = new Image[count];
        view.claimedMarks = new SceneObject[count];
        view.amounts = new Label[count];
        view.pictures = new Image[count];
        view.secondAmounts = new Label[count];
        view.secondPictures = new Image[count];
        const float cell = 195, gap = 20;
        for (var day = 0; day < count; day++)
        {
            // Days 0 to 3 fill the first row and the rest the second, so with seven days inRow is
            // 4, then 3.
            var row = day < 4 ? 0 : 1;
            var inRow = row == 0 ? 4 : count - 4;
            var column = row == 0 ? day : day - 4;
            // Centres each row on the card with a step of 215. In the first row day 0 lands at (0
            // - 1.5) * 215 = -322.5 and day 3 at 322.5; in the second, days 4 to 6 land at -215, 0
            // and 215.
            var x = (column - (inRow - 1) / 2f) * (cell + gap);
            var box = ScreenParts.Panel(card, "Day" + (day + 1).ToString(CultureInfo.InvariantCulture), Theme.Surface, Theme.RadiusNarration);
            // A box is 285 high, so the second row starts 305 lower, at -625, which leaves the
            // same gap of 20 between rows as between columns.
            box.Rect.Place(Anchor.Top, new Vector2(x, -320 - row * (cell + 90 + gap)), new Vector2(cell, cell + 90), pivot: new Vector2(0.5f, 1));
            var label = ScreenParts.Text(box.Rect, "Label", "daily.day", Theme.FontCaption, Theme.TextMuted);
            LocalisedText.On(label, "daily.day", day + 1);
            label.Rect.Place(Anchor.StretchTop, new Vector2(0, -12), new Vector2(-12, 44));
            var picture = ScreenParts.Icon(box.Rect, "Picture", "star", Theme.Gold, 84);
            picture.Rect.Place(Anchor.Top, new Vector2(-36, -70), new Vector2(84, 84), pivot: new Vector2(0.5f, 1));
            var amount = ScreenParts.Plain(box.Rect, "Amount", "", Theme.FontSmall, Theme.TextDark, TextAlignment.MidlineLeft);
            amount.FontStyle = FontStyle.Bold;
            amount.Rect.Place(Anchor.Top, new Vector2(44, -112), new Vector2(90, 44));
            var second = ScreenParts.Icon(box.Rect, "SecondPicture", "ticket", Theme.Accent, 56);
            second.Rect.Place(Anchor.Top, new Vector2(-36, -170), new Vector2(56, 56), pivot: new Vector2(0.5f, 1));
            var secondAmount = ScreenParts.Plain(box.Rect, "SecondAmount", "", Theme.FontCaption, Theme.TextDark, TextAlignment.MidlineLeft);
            secondAmount.Rect.Place(Anchor.Top, new Vector2(44, -198), new Vector2(90, 40));
            var mark = ScreenParts.Circle(box.Rect, "Claimed", Theme.MemoryGood, 64);
            // The centre pivot with a positive offset lets the mark stick out over the box's top
            // right corner. Refresh switches the whole circle, and the check inside it goes with
            // it.
            mark.Rect.Place(Anchor.TopRight, new Vector2(14, 14), new Vector2(64, 64), pivot: Anchor.CenterPivot);
            ScreenParts.Icon(mark.Rect, "Check", "check", Theme.TextLight, 40);
            view.cells[day] = box;
            view.claimedMarks[day] = mark.SceneObject;
            view.amounts[day] = amount;
            view.pictures[day] = picture;
            view.secondAmounts[day] = secondAmount;
            view.secondPictures[day] = second;
        }

        var claim = ScreenParts.PillButton(card, "BtnClaim", DailyCalendarView.ClaimKey, Theme.Accent, Theme.TextLight);
        claim.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(600, Theme.ButtonHeight));
        claim.OnClick.AddPersistentListener(view.Claim);
        view.claimButton = claim;
        // Sits in the same bottom area as the claim button. They don't collide because Refresh
        // shows one exactly when it hides the other, a rule to keep if either is moved.
        var next = ScreenParts.Text(card, "NextGift", DailyCalendarView.NextKey, Theme.FontLabel, Theme.TextMuted);
        next.Rect.Place(Anchor.StretchBottom, new Vector2(0, Theme.SpaceXL + 20), new Vector2(-2 * Theme.SpaceXL, 80));
        view.nextGift = next;
        ScreenParts.PopupCloseButton(popup, popup.ClosePopup);
        return popup;
    }
}
