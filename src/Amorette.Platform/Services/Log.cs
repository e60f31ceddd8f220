using System.Globalization;

namespace Amorette.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log, with the game time at which it was written.</summary>
public readonly record struct LogLine(double Time, LogLevel Level, string Text)
{
    /// <summary>The line as the trace and the log file show it: game seconds with three decimals, a space, the text.</summary>
    public override string ToString()
    {
        var prefix = Level switch { LogLevel.Warning => "WARNING ", LogLevel.Error => "ERROR ", _ => "" };
        return Time.ToString("0.000", CultureInfo.InvariantCulture) + " " + prefix + Text;
    }
}

/// <summary>The game's log: plain lines at three levels, kept in memory, written to the log file and to any listener.</summary>
public sealed class Log : IDisposable
{
    private const int MemoryLimit = 200_000;
    private readonly List<LogLine> _lines = new();
    private readonly Func<double> _now;
    private StreamWriter? _file;

    internal Log(Func<double> now) => _now = now;

    /// <summary>Every line written so far in this run (the oldest are dropped past a large limit).</summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    /// <summary>Raised for every line, after it is stored.</summary>
    public event Action<LogLine>? LineWritten;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Whether any line so far contains the text.</summary>
    public bool Contains(string text) => _lines.Exists(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Starts writing to a log file in the folder; the previous run's file is kept beside it.</summary>
    internal void OpenFile(string folder, string fileName)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, fileName);
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, Path.GetFileNameWithoutExtension(fileName) + ".previous" + Path.GetExtension(fileName)), true);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Warning($"log file unavailable in {folder}: {e.Message}");
        }
    }

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(_now(), level, text);
        if (_lines.Count >= MemoryLimit) _lines.RemoveRange(0, MemoryLimit / 10);
        _lines.Add(line);
        WriteToFile(line);
        LineWritten?.Invoke(line);
    }

    /// <summary>Writes the line to the log file; a file that fails (a full disk) is dropped, never the game.</summary>
    private void WriteToFile(LogLine line)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var failed = _file;
            _file = null;
            try { failed.Dispose(); } catch (IOException) { }
            _lines.Add(new LogLine(line.Time, LogLevel.Warning, $"log file no longer written: {e.Message}"));
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
