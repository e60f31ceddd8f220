namespace Amorette.Platform;

/// <summary>
/// One local notification: its identifier (scheduling the same identifier again replaces it), its title and body,
/// the local time it is due and, for a repeating one, its period in seconds (0: once).
/// </summary>
public sealed record LocalNotification(string Identifier, string Title, string Body, DateTime Due, int RepeatSeconds)
{
    /// <summary>Whether it comes back every <see cref="RepeatSeconds"/> after it is shown.</summary>
    public bool Repeats => RepeatSeconds > 0;

    /// <summary>The first due time after <paramref name="now"/>, stepping by the period; only for a repeating one.</summary>
    public DateTime NextAfter(DateTime now)
    {
        if (!Repeats) return Due;
        var period = TimeSpan.FromSeconds(RepeatSeconds);
        var due = Due;
        if (due <= now) due += period * (Math.Floor((now - due) / period) + 1);
        return due;
    }
}
