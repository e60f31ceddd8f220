/*
 * Tests the two daily rewards inside a booted game: a popup with two gifts, and a calendar that
 * gives one reward per calendar day. Each test builds its own EconomyWorld, moves game time by
 * hand with Wait and compares balances before and after. The popup's due date is text in
 * GlobalInfo and the calendar's last claim is text in the preferences, so tests choose the day by
 * writing those texts and leave the clock alone.
 */
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Economy;

public class DailyPopupTests
{
    static PopupDailyReward Popup(EconomyWorld world) => world.Popup<PopupDailyReward>(world.Ui.popupDailyReward);

    /// <summary>
    /// The world's clock starts at 2026-12-01 09:00, so 08:59:59 has passed and 18:00 is still to
    /// come. Text that is no date opens the popup while blank text does not. A date six months
    /// ahead opens it too, unlike the one later the same day.
    /// </summary>
    [Theory]
    [InlineData("2026-11-30 23:00:00", true)]
    [InlineData("2026-12-01 08:59:59", true)]
    [InlineData("2026-12-01 18:00:00", false)]
    [InlineData("25/11/2026 09:00:00", true)]
    [InlineData("not a date", true)]
    [InlineData("2026-12-01", true)]
    [InlineData("2027-06-01 00:00:00", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void The_popup_opens_a_second_after_it_is_asked_when_its_date_has_come(string stored, bool opens)
    {
        using var world = new EconomyWorld();
        world.GameManager.GlobalInfo.TargetDateForDailyCombo = stored;
        var popup = Popup(world);
        popup.TryOpen();
        // Looking at 0.9 s and again at 1.1 s brackets the one-second delay.
        world.Wait(0.9);
        Assert.False(popup.IsOpen);
        world.Wait(0.2);
        Assert.Equal(opens, popup.IsOpen);
    }

    [Fact]
    public void A_day_first_date_read_month_first_is_rebuilt()
    {
        // There is no month 25, so the text only makes sense day first and gives 25 December. The
        // same date without a time of day is refused.
        Assert.True(EconomyDates.TryRead("25/12/2024 09:00:00", out var date));
        Assert.Equal(new DateTime(2024, 12, 25, 9, 0, 0), date);
        Assert.False(EconomyDates.TryRead("25/12/2024", out _));
    }

    [Fact]
    public void Opening_offers_a_daily_amount_from_5_to_14_and_the_bonus_of_100_and_puts_the_player_in_a_menu()
    {
        using var world = new EconomyWorld();
        var popup = Popup(world);
        popup.OpenPopop();
        // Both bounds are included, so 5 and 14 are allowed amounts themselves.
        Assert.InRange(popup.moneyDailyReward.valueReward, 5, 14);
        Assert.Equal(100, popup.bonusReward.valueReward);
        Assert.Equal(GameManager.GameState.Menu, world.GameManager.gameState);
    }

    [Fact]
    public void Tapping_the_daily_gift_then_closing_pays_the_bonus_once_and_the_daily_amount_once()
    {
        using var world = new EconomyWorld();
        var popup = Popup(world);
        var start = world.Stars;
        popup.OpenPopop();
        world.Wait(1);
        var daily = popup.moneyDailyReward.valueReward;
        world.Game.Tap("Interface/PopupDailyReward/Card/Rewards/Daily/Btn");
        // The second tap must pay nothing: the total below counts the daily amount once.
        world.Game.Tap("Interface/PopupDailyReward/Card/Rewards/Daily/Btn");
        world.Wait(1.2);
        // The bonus is never tapped, and closing pays it all the same. With a daily amount of 7
        // and the bonus of 100, the balance rises by 107.
        world.Game.Tap("Interface/PopupDailyReward/Card/BtnClose");
        world.Wait(4);
        Assert.Equal(start + daily + PopupDailyReward.Bonus, world.Stars);
        // The file must agree with memory, which shows that the credit was saved as well as
        // counted.
        Assert.Equal(start + daily + PopupDailyReward.Bonus, world.StarsOnDisk);
        Assert.False(popup.IsOpen);
        Assert.Equal(GameManager.GameState.CheckChat, world.GameManager.gameState);
        Assert.False(world.Ui.showCurrency.forceLock);
    }

    /// <summary>
    /// Both times are seconds after the tap: the daily gift credits at 0.5 and turns its tile from
    /// 1.7, the bonus at 0.2 and from 0.9.
    /// </summary>
    [Theory]
    [InlineData("Daily", 0.5, 1.7)]
    [InlineData("Bonus", 0.2, 0.9)]
    public void Each_gift_credits_its_amount_and_turns_its_tile_away_at_its_own_moments(string tile, double credited, double turned)
    {
        using var world = new EconomyWorld();
        var popup = Popup(world);
        popup.OpenPopop();
        world.Wait(1);
        var start = world.Stars;
        var amount = tile == "Daily" ? popup.moneyDailyReward.valueReward : PopupDailyReward.Bonus;
        var panel = world.Game.Find("Interface/PopupDailyReward/Card/Rewards/" + tile)!;
        world.Game.Tap($"Interface/PopupDailyReward/Card/Rewards/{tile}/Btn");
        // Stops just short of the credit, and the next wait goes just past it. For the daily gift
        // the balance is read at 0.45 s and 0.55 s.
        world.Wait(credited - 0.05);
        Assert.Equal(start, world.Stars);
        world.Wait(0.1);
        Assert.Equal(start + amount, world.Stars);
        // Brings the time since the tap to 0.05 s before the turn. For the daily gift, 0.45 + 0.1
        // + 1.1 gives 1.65 s.
        world.Wait(turned - credited - 0.1);
        Assert.Equal(1, RectTransform.Of(panel).LocalScale.X, 3);
        world.Wait(0.6);
        // A tile turned away has a horizontal scale of 0, compared to three decimals. The popup
        // stays open, since only one of its gifts was taken.
        Assert.Equal(0, RectTransform.Of(panel).LocalScale.X, 3);
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void Tapping_both_gifts_closes_the_popup_and_makes_it_due_tomorrow_at_hour_0()
    {
        using var world = new EconomyWorld();
        var popup = Popup(world);
        popup.OpenPopop();
        world.Wait(0.5);
        // Both gifts are started without a wait between them, so their sequences overlap, and the
        // popup must close without its close button.
        popup.moneyDailyReward.ClickBtn();
        popup.bonusReward.ClickBtn();
        world.Wait(3);
        Assert.False(popup.IsOpen);
        var now = world.WallNow;
        Assert.True(DateText.TryRead(world.GameManager.GlobalInfo.TargetDateForDailyCombo, out var due));
        Assert.Equal(now.Date.AddDays(1), due.Date);
        // Only the day and the hour are compared, because the minutes and seconds follow the
        // moment of closing.
        Assert.Equal(0, due.Hour);
        var saved = EconomyWorld.JsonOf(world.World.GlobalFile).GetProperty("TargetDateForDailyCombo").GetString();
        Assert.Equal(world.GameManager.GlobalInfo.TargetDateForDailyCombo, saved);
    }

    [Fact]
    public void The_next_date_keeps_the_minutes_and_seconds_of_the_closing()
    {
        using var world = new EconomyWorld(wallClock: new DateTime(2026, 12, 18, 14, 37, 0));
        Popup(world).UpdateTimerForDailyCombo();
        var closing = world.WallNow;
        // The day moves on by one and the hour drops to 0, while the minutes stay: 18 December
        // 14:37 gives 19 December 00:37. The seconds come from the clock, which may have run on
        // since the given start.
        Assert.Equal(new DateTime(2026, 12, 19, 0, 37, closing.Second), DateTime.Parse(world.GameManager.GlobalInfo.TargetDateForDailyCombo, System.Globalization.CultureInfo.InvariantCulture));
    }
}

public class DailyCalendarTests
{
    static DailyRewardsCalendar Calendar(EconomyWorld world, params DailyRewardEntry[] days)
    {
        var calendar = world.Ui.popupDailyCalendar!.calendar!;
        // Without given days the calendar keeps those it already has.
        if (days.Length > 0) calendar.days = days.ToList();
        return calendar;
    }

    /// <summary>
    /// Only the first amount is doubled: 1 ticket with 10 stars gives 2 tickets and 10 stars.
    /// </summary>
    [Theory]
    [InlineData(DailyRewardEntry.Ticket, 2, "", 0, 0, 4)]
    [InlineData(DailyRewardEntry.Stars, 5, "", 0, 10, 0)]
    [InlineData(DailyRewardEntry.Ticket, 1, DailyRewardEntry.Stars, 10, 10, 2)]
    [InlineData(DailyRewardEntry.Stars, 3, DailyRewardEntry.Ticket, 2, 6, 2)]
    public void A_claim_credits_the_first_amount_doubled_and_the_second_as_it_is(string unit, int reward, string unit2, int reward2, int stars, int tickets)
    {
        using var world = new EconomyWorld();
        var calendar = Calendar(world, new DailyRewardEntry(unit, reward, unit2, reward2));
        var (startStars, startTickets) = (world.Stars, world.GameManager.GlobalInfo.Tickets);
        Assert.True(calendar.Claim());
        Assert.Equal(startStars + stars, world.Stars);
        Assert.Equal(startTickets + tickets, world.GameManager.GlobalInfo.Tickets);
        Assert.Equal(startStars + stars, world.StarsOnDisk);
        // The preference holds the first amount after doubling, whatever its unit, and leaves the
        // second out.
        Assert.Equal(reward * 2, world.Preferences.GetInt(PreferenceKeys.MY_REWARD_KEY));
    }

    [Fact]
    public void One_reward_a_calendar_day_the_claimed_days_marked_and_a_later_cycle_doubled_once_again()
    {
        using var world = new EconomyWorld();
        var calendar = Calendar(world, new DailyRewardEntry(DailyRewardEntry.Stars, 5), new DailyRewardEntry(DailyRewardEntry.Stars, 7));
        var start = world.Stars;
        world.Ui.popupDailyCalendar!.OpenPopop();
        world.Wait(2);
        world.Game.Tap("Interface/PopupDailyCalendar/Card/BtnClaim");
        // The tap has just taken today's reward, so a second claim on the same day must be
        // refused.
        Assert.False(calendar.Claim());
        Assert.True(calendar.IsClaimed(0));
        Assert.False(calendar.IsClaimed(1));
        Assert.False(world.Game.Find("Interface/PopupDailyCalendar/Card/BtnClaim")!.ActiveSelf);
        world.Wait(0.1);
        Assert.True(world.Game.Find("Interface/PopupDailyCalendar/Card/NextGift")!.ActiveSelf);
        // The claim reopens at midnight, 15 hours after the 09:00 start. The 0.01 hour of
        // tolerance leaves 36 s for the time already played.
        Assert.InRange(calendar.UntilNextClaim.TotalHours, 14.99, 15);

        // The next days: the last claim moves back a day rather than the clock moving on.
        void NextDay() => world.Preferences.SetString(DailyRewardsCalendar.LastClaimKey, DateText.Write(world.WallNow.AddDays(-1)));
        NextDay();
        world.Wait(0.1);
        Assert.True(world.Game.Find("Interface/PopupDailyCalendar/Card/BtnClaim")!.ActiveSelf);
        Assert.True(calendar.Claim());
        Assert.True(calendar.IsClaimed(1));
        NextDay();
        Assert.True(calendar.Claim());
        // The third claim returns to the first day, doubled like the others: 5, 7 and 5 pay 10, 14
        // and 10, so 34 stars.
        Assert.Equal(start + 10 + 14 + 10, world.Stars);
    }

    /// <summary>
    /// The first text is a valid date three months after the world's day, the second no date at
    /// all. Both must leave today's claim open.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01 10:00:00")]
    [InlineData("garbage")]
    public void A_claim_dated_after_today_or_unreadable_keeps_nobody_from_today_s_reward(string lastClaim)
    {
        using var world = new EconomyWorld();
        world.Preferences.SetString(DailyRewardsCalendar.LastClaimKey, lastClaim);
        Assert.True(Calendar(world).CanClaim);
    }
}
