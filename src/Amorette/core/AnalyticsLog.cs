using System.Globalization;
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

    /// <summary>
    /// Appends one event line; a log that cannot be written is reported and never stops the game. Texts, numbers,
    /// booleans and nulls are written as such, any other value as its text; a key given twice keeps its last value.
    /// </summary>
    public void Write(string eventName, params (string Key, object? Value)[] data)
    {
        if (!Started || FilePath is not { } path) return;
        var bytes = Line(Time.WallNow, eventName, data);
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

    /// <summary>
    /// The event's line, written field by field: the serializer's first use on a dictionary of objects builds its
    /// reflection metadata, which held the frame of the chapter's first purchase for about fifteen milliseconds.
    /// </summary>
    internal static byte[] Line(DateTime time, string eventName, (string Key, object? Value)[] data)
    {
        var fields = new List<(string Key, object? Value)>
        {
            ("time", time.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture)),
            ("event", eventName),
        };
        foreach (var field in data)
        {
            var at = fields.FindIndex(f => f.Key == field.Key);
            if (at >= 0) fields[at] = field;
            else fields.Add(field);
        }
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in fields)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        var line = new byte[buffer.WrittenCount + 1];
        buffer.WrittenSpan.CopyTo(line);
        line[^1] = (byte)'\n';
        return line;
    }

    static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int number:
                json.WriteNumberValue(number);
                break;
            case long number:
                json.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case float number when float.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
