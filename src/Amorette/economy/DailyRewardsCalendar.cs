using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Economy;

/// <summary>
/// The calendar of daily rewards: a cycle of days, each with its reward, of which the player claims one per calendar
/// day. It knows from the wall clock and the saved claim whether today's reward is still to take, marks the days
/// claimed in the current cycle, and reports each claim with the day's index to its listeners, who credit it. The
/// cycle starts again after its last day. A claim dated after today (the clock was moved back) or that cannot be read
/// never keeps the player from today's reward.
/// </summary>
public sealed class DailyRewardsCalendar : Component
{
    /// <summary>Index of the next day to claim in the cycle.</summary>
    public const string NextDayKey = "DailyCalendarDay";

    /// <summary>Date text of the last claim.</summary>
    public const string LastClaimKey = "DailyCalendarLastClaim";

    public List<DailyRewardEntry> days = DefaultDays();

    /// <summary>Raised after a claim with the claimed day's index.</summary>
    public event Action<int>? onClaimPrize;

    /// <summary>Raised when what the calendar shows has changed.</summary>
    public event Action? Changed;

    /// <summary>The scene's calendar, if it has one.</summary>
    public static DailyRewardsCalendar? Of(Engine engine) => engine.FindComponent<DailyRewardsCalendar>(includeInactive: true);

    public static List<DailyRewardEntry> DefaultDays() => new()
    {
        new(DailyRewardEntry.Stars, 5),
        new(DailyRewardEntry.Ticket, 1),
        new(DailyRewardEntry.Stars, 8),
        new(DailyRewardEntry.Ticket, 2),
        new(DailyRewardEntry.Stars, 10),
        new(DailyRewardEntry.Stars, 12, DailyRewardEntry.Ticket, 1),
        new(DailyRewardEntry.Stars, 20, DailyRewardEntry.Ticket, 2),
    };

    DateTime Today => Engine.Time.WallNow.Date;

    /// <summary>The day of the cycle whose reward is next.</summary>
    public int NextDay
    {
        get
        {
            var day = Engine.Preferences.GetInt(NextDayKey, 0);
            return day >= 0 && day < days.Count ? day : 0;
        }
    }

    /// <summary>Whether today's reward is still to take.</summary>
    public bool CanClaim
    {
        get
        {
            if (days.Count == 0) return false;
            var last = Engine.Preferences.GetString(LastClaimKey, "");
            if (!DateText.TryRead(last, out var claimed)) return true;
            return claimed.Date != Today;
        }
    }

    /// <summary>Whether a day of the current cycle was claimed already; the whole cycle on the day it was completed.</summary>
    public bool IsClaimed(int day) => day < NextDay || (NextDay == 0 && !CanClaim);

    /// <summary>Time left until the next reward can be taken; zero when it can be now.</summary>
    public TimeSpan UntilNextClaim => CanClaim ? TimeSpan.Zero : Today.AddDays(1) - Engine.Time.WallNow;

    public DailyRewardEntry GetReward(int day) => days[day];

    /// <summary>Takes today's reward: stores the claim and tells the listeners; false when there is none to take.</summary>
    public bool Claim()
    {
        if (!CanClaim) return false;
        var day = NextDay;
        var preferences = Engine.Preferences;
        preferences.SetInt(NextDayKey, day + 1 >= days.Count ? 0 : day + 1);
        preferences.SetString(LastClaimKey, DateText.Write(Engine.Time.WallNow));
        preferences.Save();
        Engine.Log.Info("Daily reward claimed: day " + (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        onClaimPrize?.Invoke(day);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Asks the view to show the calendar's current state.</summary>
    public void Refresh() => Changed?.Invoke();
}
