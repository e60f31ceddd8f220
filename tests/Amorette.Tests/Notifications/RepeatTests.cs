/*
 * Checks the next due time of a daily reminder, counted in whole periods from its original due
 * time.
 */
using Amorette.Platform;

namespace Amorette.Tests.Notifications;

public sealed class RepeatTests
{
    static readonly DateTime Due = new(2026, 12, 2, 9, 0, 0);

    [Theory]
    [InlineData(-60, 0)]
    [InlineData(0, 1)]
    [InlineData(60, 1)]
    [InlineData(86400 * 2 + 5, 3)]
    public void A_repeating_reminder_comes_back_at_the_first_period_after_now(int secondsPastDue, int periods)
    {
        var daily = new LocalNotification("Daily", "Amorette", "Body", Due, 86400);
        // Exactly at the due time the next one is already a day later; two days and five seconds
        // past gives day three.
        Assert.Equal(Due.AddDays(periods), daily.NextAfter(Due.AddSeconds(secondsPastDue)));
    }
}
