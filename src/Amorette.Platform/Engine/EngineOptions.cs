namespace Amorette.Platform;

/// <summary>What a run of the engine starts from.</summary>
public sealed record EngineOptions
{
    /// <summary>The content root; resources are loaded from below it.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>The persistent data folder (saves, preferences, log); null keeps nothing on disk.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The log's file name in the data folder; null gives <see cref="Engine.DefaultLogFileName"/>.</summary>
    public string? LogFileName { get; init; }

    /// <summary>Seed of the random source; null seeds from the system.</summary>
    public int? Seed { get; init; }

    /// <summary>Start-up language code ("fr" or "en"); null follows the desktop's locale.</summary>
    public string? Language { get; init; }

    /// <summary>The wall-clock date at game time 0; null uses the current date.</summary>
    public DateTime? WallClockStart { get; init; }

    /// <summary>Also print every log line on the console.</summary>
    public bool EchoLogToConsole { get; init; }

    /// <summary>The log's first line, written before any service loads (the host names the game and its version).</summary>
    public string? StartLine { get; init; }

    /// <summary>Receives every log line from the first one on, those of the services' loading included (the trace).</summary>
    public Action<LogLine>? LogListener { get; init; }

    /// <summary>Whether the game watches the chapters' text files and rebuilds one when it is saved (--watch).</summary>
    public bool Watch { get; init; }

    /// <summary>
    /// Whether files are written on a worker thread, so that a frame never waits for the disk (the window); false
    /// writes them at once, for runs on the virtual clock.
    /// </summary>
    public bool WriteFilesInBackground { get; init; }

    /// <summary>Whether the run reaches the desktop (the browser); false for headless runs and tests.</summary>
    public bool UseDesktop { get; init; }
}
