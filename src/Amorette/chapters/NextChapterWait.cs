using System.Globalization;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>
/// The wait before the next chapter, read from the story record's next-chapter date. A date that is empty or cannot
/// be read opens the chapter; a date further away than the chapter's own wait (the clock was set back since it was
/// written) counts as that wait from now, so no clock change locks the player out for longer.
/// </summary>
public static class NextChapterWait
{
    /// <summary>What is left to wait at <paramref name="now"/>; zero when the chapter is open.</summary>
    public static TimeSpan Remaining(string targetDate, DateTime now, int waitMinutes, out bool capped)
    {
        capped = false;
        if (!DateText.TryRead(targetDate, out var target)) return TimeSpan.Zero;
        var left = target - now;
        if (left <= TimeSpan.Zero) return TimeSpan.Zero;
        var cap = TimeSpan.FromMinutes(Math.Max(0, waitMinutes));
        if (left <= cap) return left;
        capped = true;
        return cap;
    }

    /// <summary>The wait as the timer shows it: hours, minutes and seconds, the seconds rounded up.</summary>
    public static string Format(TimeSpan left)
    {
        var seconds = (long)Math.Ceiling(left.TotalSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }
}
