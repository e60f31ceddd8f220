using System.Globalization;
using Amorette.Core;

namespace Amorette.Economy;

/// <summary>
/// Reading back the dates of the daily popup and of the shop's videos: the save's own form and what the device
/// reads first, then a day-first date of an older save read month-first (25/12/2024 09:00:00 becomes
/// 12/25/2024 09:00:00). A text without a time part cannot be rebuilt.
/// </summary>
public static class EconomyDates
{
    public static bool TryRead(string? text, out DateTime date)
    {
        if (DateText.TryRead(text, out date)) return true;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var pieces = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2) return false;
        var day = pieces[0].Split('/');
        if (day.Length < 3) return false;
        var rebuilt = day[1] + "/" + day[0] + "/" + day[2] + " " + pieces[1];
        return DateTime.TryParse(rebuilt, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date)
               || DateTime.TryParse(rebuilt, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out date);
    }
}
