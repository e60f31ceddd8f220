using System.Diagnostics;
using System.Globalization;

namespace Amorette.Platform.Window;

/// <summary>
/// The window's measurements for the benchmarks: when the first frame was shown, and how long every frame took from
/// one shown frame to the next (or from the end of the last still frame's wait). Neither is taken in normal play.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>The variable a measuring script sets to the command's start, in nanoseconds since 1970 (date +%s%N).</summary>
    public const string StartVariable = "START_UNIX_NS";

    readonly Stopwatch clock = new();
    readonly List<float> frames = new();
    readonly TextWriter? firstFrameOut;
    readonly string? file;
    long lastTicks;

    /// <summary>Prints the first frame's time to the given writer when not null; keeps every frame's length for the file when not null.</summary>
    public FrameTimes(TextWriter? firstFrameOut, string? file)
    {
        this.firstFrameOut = firstFrameOut;
        this.file = file;
    }

    /// <summary>The line printed when the first frame is shown, in seconds since the command started.</summary>
    public static string FirstFrameLine(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"first frame drawn {seconds:0.000} s after start");

    /// <summary>
    /// Seconds since the command started: from <see cref="StartVariable"/> when the script set it, else from the
    /// process's start time, which the system keeps to a hundredth of a second.
    /// </summary>
    public static double SinceStart()
    {
        if (Environment.GetEnvironmentVariable(StartVariable) is { } text
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ns))
        {
            return (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds - ns / 1e9;
        }
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    /// <summary>A frame was just shown.</summary>
    public void Shown()
    {
        if (!clock.IsRunning)
        {
            firstFrameOut?.WriteLine(FirstFrameLine(SinceStart()));
            firstFrameOut?.Flush();
            clock.Start();
            lastTicks = 0;
            return;
        }
        if (file is null) return;
        var now = clock.ElapsedTicks;
        frames.Add((float)((now - lastTicks) * 1000.0 / Stopwatch.Frequency));
        lastTicks = now;
    }

    /// <summary>
    /// A frame showed nothing and the window slept or waited for events after it: the next shown frame's length counts
    /// from now, so a still picture's waiting is not taken for one long frame.
    /// </summary>
    public void NothingShown()
    {
        if (clock.IsRunning) lastTicks = clock.ElapsedTicks;
    }

    /// <summary>Writes every frame's length in milliseconds, one a line, to the file; a file that cannot be written is said on the log.</summary>
    public void Save(Log log)
    {
        if (file is null) return;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (folder is not null) Directory.CreateDirectory(folder);
            using var writer = new StreamWriter(file, append: false);
            foreach (var ms in frames) writer.WriteLine(ms.ToString("0.000", CultureInfo.InvariantCulture));
            log.Info(string.Create(CultureInfo.InvariantCulture, $"{frames.Count} frame times written to {file}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"the frame times cannot be written to {file}: {e.Message}");
        }
    }
}
