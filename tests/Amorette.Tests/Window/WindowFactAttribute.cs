namespace Amorette.Tests.Window;

/// <summary>A test that needs a display (an X server such as Xvfb); skipped where DISPLAY is not set.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display: run under xvfb-run";
        }
    }
}
