namespace Amorette.Fuzz;

/// <summary>
/// Runs one fuzz case and tells how it failed: an exception that escaped, or no answer within the hang limit (the
/// case's thread is then left behind: the run reports it and stops, since nothing can interrupt it).
/// </summary>
public static class CaseGuard
{
    /// <summary>How long a case may take before it counts as a hang: far beyond what any sound case needs.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(20);

    /// <summary>Null when the case ran to its end; otherwise what went wrong, naming the case.</summary>
    public static string? Run(string label, Action body, out bool hung)
    {
        hung = false;
        Exception? caught = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                caught = e;
            }
        }, 64 * 1024 * 1024) { IsBackground = true };
        thread.Start();
        if (!thread.Join(HangLimit))
        {
            hung = true;
            return $"{label}: no answer after {HangLimit.TotalSeconds} s";
        }
        return caught is null ? null : $"{label}: {caught.GetType().Name}: {caught.Message}";
    }
}
