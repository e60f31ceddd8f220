using System.Globalization;
using Amorette.Platform;

namespace Amorette.Chat;

/// <summary>
/// The words of the pill between the messages of two days, as a phone writes them: "Today", "Yesterday", else the
/// date in the player's language (with its year when it is not this year's).
/// </summary>
public static class ChatDay
{
    public const string TodayKey = "chat.today";
    public const string YesterdayKey = "chat.yesterday";

    /// <summary>Date patterns of a day of this year and of another year, in the string tables.</summary>
    public const string DateKey = "chat.date";
    public const string DateWithYearKey = "chat.dateWithYear";

    /// <summary>The label of a day seen from today (both taken at their date).</summary>
    public static string Label(DateTime day, DateTime today, StringTable strings)
    {
        day = day.Date;
        today = today.Date;
        if (day == today) return strings.Get(TodayKey);
        if (day == today.AddDays(-1)) return strings.Get(YesterdayKey);
        var culture = CultureInfo.GetCultureInfo(strings.LanguageCode == "fr" ? "fr-FR" : "en-GB");
        var text = day.ToString(strings.Get(day.Year == today.Year ? DateKey : DateWithYearKey), culture);
        // French writes its day names in lower case; the pill starts with a capital, as a heading does.
        return text.Length > 0 ? char.ToUpper(text[0], culture) + text[1..] : text;
    }
}
