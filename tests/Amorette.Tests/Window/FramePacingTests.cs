using Amorette.Platform.Window;

namespace Amorette.Tests.Window;

/// <summary>When the window shows each frame: an even rhythm whatever the work costs, and no burst after a late frame or a wait.</summary>
public class FramePacingTests
{
    const double Period = 10;

    /// <summary>
    /// Each step is when a frame's work ended ("w" then waits for events before the frame, ending at that time), and
    /// the time it must be shown at; the first frame has no rhythm to keep and is shown at once.
    /// </summary>
    public static TheoryData<string, string, string> Frames => new()
    {
        { "work of varying cost is shown on the beat", "0 3 17 28 31", "0 10 20 30 40" },
        { "a late frame is shown at once and the next a whole period after it", "0 3 25 31 41", "0 10 25 35 45" },
        { "a frame ending exactly on its beat is not late", "0 10 20", "0 10 20" },
        { "a frame after a wait is shown at once, the next a period later", "0 2 w40 41 43", "0 10 41 51" },
        { "a wait that ends before the beat still restarts the rhythm", "0 2 w5 6 9", "0 10 6 16" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Frames_are_shown_at_their_due_times(string why, string steps, string expected)
    {
        var pacing = new FramePacing();
        var shown = new List<double>();
        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith('w')) pacing.Restart();
            else shown.Add(pacing.TakeDue(double.Parse(step, System.Globalization.CultureInfo.InvariantCulture), Period));
        }

        Assert.True(expected == string.Join(' ', shown), $"{why}: shown at {string.Join(' ', shown)}");
    }

    [Fact]
    public void Looking_at_the_next_due_time_does_not_take_it()
    {
        var pacing = new FramePacing();
        pacing.TakeDue(0, Period);

        Assert.Equal(10, pacing.NextDue(4, Period));
        Assert.Equal(10, pacing.NextDue(4, Period));
        Assert.Equal(10, pacing.TakeDue(4, Period));
    }
}
