using System.Globalization;

namespace Amorette.Core;

/// <summary>
/// The text form of the dates kept in the save and the preferences (next-chapter date, daily-combo date, shop-video
/// date): a local date and time written in one fixed form, read back leniently. A text that does not parse is no date.
/// </summary>
public static class DateText
{
    public const string Form = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime localTime) => localTime.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>Reads a date written by <see cref="Write"/>, or any date the invariant or the device's culture reads.</summary>
    public static bool TryRead(string? text, out DateTime localTime)
    {
        localTime = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        return DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out localTime)
               || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out localTime)
               || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out localTime);
    }
}
