using Amorette.Platform;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// Credits what the daily calendar hands out: the day's first amount doubled, and its second amount, in stars or
/// tickets, through the hub's currency keeper when the scene has one and through the game manager otherwise; then
/// schedules the daily reminder and adds the doubled amount to the running total.
/// </summary>
public sealed class DailyReward : Component
{
    /// <summary>The operation of the notification manager that schedules the daily reminder.</summary>
    public const string DailyReminder = "DailyRappelMirelune";

    public ICurrencyKeeper? currencySave;
    public GameManager? gameManager;
    public NotificationManager? notificationManager;
    public DailyRewardsCalendar? calendar;

    protected override void OnEnabled()
    {
        calendar ??= DailyRewardsCalendar.Of(Engine);
        if (calendar != null) calendar.onClaimPrize += OnClaimPrizeDailyRewards;
    }

    protected override void OnDisabled()
    {
        if (calendar != null && !calendar.SceneObject.IsDestroyed) calendar.onClaimPrize -= OnClaimPrizeDailyRewards;
    }

    protected override void OnUpdate()
    {
        if (currencySave != null || gameManager != null) return;
        gameManager = Engine.FindComponent<GameManager>();
        if (gameManager == null) currencySave = Engine.FindComponents<Component>().OfType<ICurrencyKeeper>().FirstOrDefault();
    }

    public void OnClaimPrizeDailyRewards(int day)
    {
        if (calendar == null) return;
        var entry = calendar.GetReward(day);
        // The first amount is doubled as it is credited; the calendar's entry keeps its own value, so the same day of
        // a later cycle is doubled once again rather than growing.
        var first = entry.reward * 2;
        Credit(entry.unit, first);
        Credit(entry.unit2, entry.reward2);
        notificationManager ??= gameManager?.gameReference?.notificationManager;
        notificationManager?.CallLater(DailyReminder, 0);
        var preferences = Engine.Preferences;
        preferences.SetInt(PreferenceKeys.MY_REWARD_KEY, preferences.GetInt(PreferenceKeys.MY_REWARD_KEY, 0) + first);
        preferences.Save();
    }

    void Credit(string unit, int amount)
    {
        if (amount == 0) return;
        if (unit == DailyRewardEntry.Ticket)
        {
            if (currencySave != null) currencySave.AddTickets(amount, false);
            else gameManager?.AddTickets(amount, false);
        }
        else if (unit == DailyRewardEntry.Stars)
        {
            if (currencySave != null) currencySave.AddCurrency(amount, false);
            else gameManager?.AddCurrency(amount, false);
        }
    }
}
