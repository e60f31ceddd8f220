namespace Amorette.Platform.Window;

/// <summary>
/// When each frame is shown. A frame does its work and its drawing first, then waits for its due time and only then
/// shows its picture, so the interval between two shown frames is the period whatever each frame's work cost, as long
/// as the work fits in it. The due time advances by the period from one frame to the next; a frame that finished its
/// work after its due time is shown at once and the rhythm starts again from it, and so does the first frame after a
/// wait for events, so a late frame or a wake is never followed by a burst of short frames catching up.
/// </summary>
internal sealed class FramePacing
{
    double due;
    bool anchored;

    /// <summary>When the next frame would be shown, for work finished at <paramref name="now"/> (seconds).</summary>
    public double NextDue(double now, double period) => anchored && due + period > now ? due + period : now;

    /// <summary>Takes the next frame's due time for work finished at <paramref name="now"/>: the time to show it at.</summary>
    public double TakeDue(double now, double period)
    {
        due = NextDue(now, period);
        anchored = true;
        return due;
    }

    /// <summary>The window waited for events: the next frame is shown as soon as its work is done.</summary>
    public void Restart() => anchored = false;
}
