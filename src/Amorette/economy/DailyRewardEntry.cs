namespace Amorette.Economy;

/// <summary>One day's reward of the daily calendar: a first amount and unit and an optional second; the calendar draws each unit's picture.</summary>
public sealed record DailyRewardEntry(string unit, int reward, string unit2 = "", int reward2 = 0)
{
    public const string Ticket = "ticket";
    public const string Stars = "stars";
}
