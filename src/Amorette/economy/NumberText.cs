using System.Globalization;

namespace Amorette.Economy;

/// <summary>
/// The decimal text of the amounts counters show, made once per value and reused, so that a counting animation does
/// not make a new string at each step.
/// </summary>
public static class NumberText
{
    const int Cached = 1 << 16;
    static readonly string?[] texts = new string?[Cached];

    public static string Of(int value)
    {
        if (value < 0 || value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
