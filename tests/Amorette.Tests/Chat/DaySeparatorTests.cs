/*
 * Checks the day pill in three ways. The label test calls ChatDay.Label directly with pairs of
 * dates in both languages. The midnight test lets a simulated clock run from one day into the next
 * and reads the rows it produces, including where each pill sits. The last test removes a
 * message's time and asks the pool which message starts a day. Shipped strings are loaded
 * throughout, because the expected words come from them.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat;

/// <summary>The pill between the messages of two days: where it shows, what it says, and that it keeps to its row.</summary>
public class DaySeparatorTests
{
    /// <summary>
    /// Columns are language, the message's day, the current day and the expected label. Within the
    /// current year a date shows its weekday and no year, and in another year the reverse. The last
    /// row crosses New Year and must still read "Yesterday", so nearness is decided before the
    /// year.
    /// </summary>
    public static TheoryData<string, string, string, string> Labels => new()
    {
        { "en", "2026-12-03", "2026-12-03", "Today" },
        { "fr", "2026-12-03", "2026-12-03", "Aujourd'hui" },
        { "en", "2026-12-02", "2026-12-03", "Yesterday" },
        { "fr", "2026-12-02", "2026-12-03", "Hier" },
        { "en", "2026-12-01", "2026-12-03", "Tuesday 1 December" },
        { "fr", "2026-12-01", "2026-12-03", "Mardi 1 décembre" },
        { "en", "2025-03-05", "2026-12-03", "5 March 2025" },
        { "fr", "2025-03-05", "2026-12-03", "5 mars 2025" },
        { "en", "2026-12-31", "2027-01-01", "Yesterday" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void A_day_reads_today_yesterday_or_its_date_in_the_player_s_language(string language, string day, string today, string shown)
    {
        using var world = new ChatWorld(language, shippedStrings: true);
        var strings = StringTable.Of(world.World.Engine);
        // The message is placed at 23:30 and the present at 00:12. For 2 and 3 December they are
        // only 42 minutes apart and must still read "Yesterday", so calendar days count and not
        // elapsed hours.
        Assert.Equal(shown, ChatDay.Label(DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture).AddHours(23.5),
            DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(0.2), strings));
    }

    /// <summary>
    /// Only the speaker "me" gets the player's colour. No time is passed in, so each message is
    /// dated by the world's clock.
    /// </summary>
    static void Say(ChatWorld world, string speaker, string text) =>
        world.Pool.AddItem(new ChatManager.DataString { text = text, name = speaker }, speaker == "me" ? Theme.BubblePlayer : Theme.BubbleOther, world.World.Reference);

    static (float Bottom, float Top) Vertical(RectTransform rect) => RectBounds.Vertical(rect);

    [Fact]
    public void Past_midnight_a_new_day_gets_its_pill_above_its_first_message_and_the_earlier_one_becomes_yesterday()
    {
        // The clock starts 20 s before midnight. The first two messages fall on 1 December, and
        // after 3 s and then 20 s more it reads 00:00:03 on the 2nd when the next two are sent.
        using var world = new ChatWorld(wallClock: new DateTime(2026, 12, 1, 23, 59, 40), shippedStrings: true);
        Say(world, "Lou", "Still up?");
        Say(world, "Lou", "I can't sleep.");
        world.World.Game.Advance(3);
        var first = world.Pool.GetItemViewsHolderIfVisible(0)!;
        Assert.True(first.ShowsDay);
        Assert.Equal("Today", first.dayLabel.Text);
        Assert.False(world.Pool.GetItemViewsHolderIfVisible(1)!.ShowsDay);

        world.World.Game.Advance(20);
        Say(world, "Lou", "Oh, it's tomorrow already.");
        Say(world, "me", "Go to sleep!");
        world.World.Game.Advance(3);

        Assert.Equal(new[] { true, false, true, false }, Enumerable.Range(0, 4).Select(i => world.Pool.GetItemViewsHolderIfVisible(i)!.ShowsDay));
        // This is the same row holder that read "Today" above. Its message has not changed, so the
        // label has to be refreshed when the day does.
        Assert.Equal("Yesterday", first.dayLabel.Text);
        var third = world.Pool.GetItemViewsHolderIfVisible(2)!;
        Assert.Equal("Today", third.dayLabel.Text);
        // Lou's two runs are cut by the day: the last message before midnight ends its run and shows its time.
        Assert.True(world.Pool.EndsRun(1));
        Assert.True(world.Pool.GetItemViewsHolderIfVisible(1)!.time.SceneObject.ActiveSelf);

        // The pill sits in its row, above the bubble and clear of the row before it.
        var pill = Vertical(third.daySeparator.Rect);
        // Heights grow upwards here, so the pill's bottom must be at or over the bubble's top, and
        // its top may pass the row's top by half a unit at most.
        Assert.True(pill.Bottom >= Vertical(third.Panel).Top, "the pill overlaps its bubble");
        Assert.True(pill.Top <= Vertical(third.root).Top + 0.5f, "the pill leaves its row");
        Assert.True(pill.Top < Vertical(world.Pool.GetItemViewsHolderIfVisible(1)!.root).Bottom, "the pill overlaps the row before");
    }

    [Fact]
    public void Messages_without_a_time_show_no_pill_and_the_first_timed_one_after_them_starts_its_day()
    {
        using var world = new ChatWorld(shippedStrings: true);
        Say(world, "Lou", "Old message");
        Say(world, "Lou", "New message");
        // The time is taken away from a message already in the list, so the list is notified
        // before the rows and day starts are read again.
        world.Pool.Data[0].sentAt = null;
        world.Pool.Data.NotifyListChangedExternally();
        world.World.Game.Advance(3);

        Assert.False(world.Pool.StartsDay(0));
        // The second message starts a day although it is not the first in the list, because the
        // one before it has no day to compare with.
        Assert.True(world.Pool.StartsDay(1));
        Assert.Null(world.Pool.DayLabel(0));
        Assert.Equal("Today", world.Pool.DayLabel(1));
    }
}
