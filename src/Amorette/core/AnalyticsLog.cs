using System.Globalization;
using System.Text;
using System.Text.Json;
using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The game's analytics: a local, opt-in log of its own events (a chapter started or finished, a purchase, a post, a
/// video watched) written as one JSON object a line to <see cref="FileName"/> in the data folder. Nothing is ever
/// sent anywhere. It records only after the player's consent, and stops when the consent is withdrawn.
/// </summary>
public sealed class AnalyticsLog : Component
{
    public const string FileName = "events.jsonl";

    public const string ChapterStarted = "chapter_started";
    public const string ChapterFinished = "chapter_finished";
    public const string Purchase = "purchase";
    public const string Post = "post";
    public const string VideoWatched = "video_watched";

    /// <summary>Whether events are being recorded.</summary>
    public bool Started { get; private set; }

    /// <summary>Where the events go, or null in a run that keeps nothing on disk.</summary>
    public string? FilePath => Engine.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;

    /// <summary>Whether the player consented and has not withdrawn it.</summary>
    public static bool HasConsent(PreferenceStore prefs) =>
        prefs.GetInt(PreferenceKeys.GDPRAnswered) == 1 && prefs.GetString(PreferenceKeys.EM_AppConsent) == GDPRScreen.ConsentGiven;

    protected override void OnStarted()
    {
        if (HasConsent(Engine.Preferences)) Init();
    }

    /// <summary>Starts recording; called once consent is given.</summary>
    public void Init()
    {
        if (Started) return;
        Started = true;
        Engine.Log.Info("event log started: " + (FilePath ?? "no data folder"));
    }

    /// <summary>Stops recording; called when consent is withdrawn.</summary>
    public void Stop()
    {
        if (!Started) return;
        Started = false;
        Engine.Log.Info("event log stopped: consent withdrawn");
    }

    /// <summary>Records one event of the game in the engine's event log, when there is one and it is recording.</summary>
    public static void Record(Engine engine, string eventName, params (string Key, object? Value)[] data) =>
        engine.FindComponent<AnalyticsLog>(includeInactive: true)?.Write(eventName, data);

    /// <summary>Appends one event line; a log that cannot be written is reported and never stops the game.</summary>
    public void Write(string eventName, params (string Key, object? Value)[] data)
    {
        if (!Started || FilePath is not { } path) return;
        var line = new Dictionary<string, object?>
        {
            ["time"] = Time.WallNow.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
            ["event"] = eventName,
        };
        foreach (var (key, value) in data) line[key] = value;
        var bytes = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(line) + "\n");
        try
        {
            // One write per line, so that an interrupted run leaves whole lines and at most a cut last one.
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"event log {path} not written: {e.Message}");
        }
    }
}
