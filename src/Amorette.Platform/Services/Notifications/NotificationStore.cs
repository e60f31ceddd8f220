using System.Globalization;
using System.Text.Json;

namespace Amorette.Platform;

/// <summary>
/// The pending notifications kept in the data folder, so that they survive a restart: one JSON file, written
/// atomically through the file writer at every change. A file that cannot be read is set aside and the list
/// starts empty.
/// </summary>
public sealed class NotificationStore
{
    public const string FileName = "notifications.json";
    const string DueForm = "yyyy-MM-ddTHH:mm:ss.fffffff";
    static readonly string[] DueForms = { DueForm, "yyyy-MM-ddTHH:mm:ss" };
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    sealed record Entry(string identifier, string title, string body, string due, int repeatSeconds);
    sealed record FileForm(List<Entry> pending);

    readonly string? path;
    readonly Log log;
    readonly Func<DateTime> now;
    readonly FileWriter writes;

    public NotificationStore(string? folder, Log log, Func<DateTime> now, FileWriter writes)
    {
        path = folder is null ? null : Path.Combine(folder, FileName);
        this.log = log;
        this.now = now;
        this.writes = writes;
    }

    /// <summary>The stored notifications; empty when there is no file or it was damaged.</summary>
    public List<LocalNotification> Load()
    {
        if (path is null || !writes.Exists(path)) return new();
        try
        {
            var form = JsonSerializer.Deserialize<FileForm>(writes.ReadAllText(path)) ?? throw new JsonException("the file holds null");
            return form.pending.Select(e => new LocalNotification(
                e.identifier ?? throw new JsonException("a notification without identifier"), e.title ?? "", e.body ?? "",
                DateTime.ParseExact(e.due ?? "", DueForms, CultureInfo.InvariantCulture, DateTimeStyles.None), Math.Max(0, e.repeatSeconds))).ToList();
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try
            {
                var aside = AtomicFile.SetAside(path, now());
                log.Error($"notification store {path} cannot be read ({e.Message}); kept as {Path.GetFileName(aside)}, starting empty");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                log.Error($"notification store {path} cannot be read ({e.Message}) nor set aside: {moveError.Message}");
            }
            return new();
        }
    }

    /// <summary>Writes the list as it stands now; a failure is logged and the list stays in memory.</summary>
    public void Save(IEnumerable<LocalNotification> pending)
    {
        if (path is null) return;
        var form = new FileForm(pending.Select(n => new Entry(n.Identifier, n.Title, n.Body,
            n.Due.ToString(DueForm, CultureInfo.InvariantCulture), n.RepeatSeconds)).ToList());
        writes.Write(path, JsonSerializer.Serialize(form, Indented), onFailure: e => log.Error($"notification store {path} not written: {e.Message}"));
    }
}
