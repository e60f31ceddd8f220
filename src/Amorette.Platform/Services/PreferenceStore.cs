using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Amorette.Platform;

/// <summary>
/// The persistent key-value preference store: typed keys (integer, float, string), case-sensitive, kept in a JSON file
/// written atomically through the file writer. A damaged file is set aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private readonly Func<DateTime> _wallNow;
    private readonly FileWriter _writes;
    private bool _dirty;
    // Set when the file on disk could be neither read nor set aside: writing over it would lose the player's data.
    private string? _saveRefused;

    internal PreferenceStore(string? folder, Log log, Func<DateTime> wallNow, FileWriter writes)
    {
        _log = log;
        _wallNow = wallNow;
        _writes = writes;
        _path = folder is null ? null : Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>Whether a change is waiting to be written.</summary>
    public bool HasUnsavedChanges => _dirty;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Hands the store's content of this moment to the file writer if anything changed. A write that fails is
    /// logged and leaves the store changed, so the next save writes it again.
    /// </summary>
    public void Save()
    {
        if (!_dirty || _path is null) return;
        if (_saveRefused is not null)
        {
            _log.Error($"preferences not saved to {_path}: {_saveRefused}");
            return;
        }
        var root = new JsonObject
        {
            ["ints"] = Table<int>(v => JsonValue.Create(v)),
            ["floats"] = Table<float>(FloatNode),
            ["strings"] = Table<string>(v => JsonValue.Create(v)),
        };
        _dirty = false;
        _writes.Write(_path, root.ToJsonString(Indented), onFailure: e =>
        {
            _dirty = true;
            _log.Error($"preferences not saved to {_path}: {e.Message}");
        });
    }

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    // JSON has no NaN or infinities; they are kept as their invariant names, which reading accepts back.
    private static JsonNode FloatNode(float value) => float.IsFinite(value)
        ? JsonValue.Create(value)
        : JsonValue.Create(value.ToString(CultureInfo.InvariantCulture));

    private static object ReadFloat(JsonNode node) =>
        node.GetValueKind() == JsonValueKind.String
            ? float.Parse(node.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)
            : node.GetValue<float>();

    private JsonObject Table<T>(Func<T, JsonNode?> toNode)
    {
        var table = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (value is T typed) table[key] = toNode(typed);
        return table;
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        string text;
        try
        {
            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveRefused = "its file could not be read at start-up and is left as it is";
            _log.Error($"preferences file {_path} cannot be read ({e.Message}); starting empty, the file is left untouched");
            return;
        }
        try
        {
            var root = JsonNode.Parse(text) as JsonObject
                       ?? throw new JsonException("the file does not hold a JSON object");
            Read(root, "ints", n => n.GetValue<int>());
            Read(root, "floats", ReadFloat);
            Read(root, "strings", n => n.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            _values.Clear();
            SetAside(e.Message);
        }
    }

    private void SetAside(string problem)
    {
        try
        {
            var aside = AtomicFile.SetAside(_path!, _wallNow());
            _log.Error($"preferences file {_path} is damaged ({problem}); kept as {Path.GetFileName(aside)}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveRefused = "its damaged file could not be set aside and is left as it is";
            _log.Error($"preferences file {_path} is damaged ({problem}) and cannot be set aside ({e.Message}); starting empty, the file is left untouched");
        }
    }

    private void Read(JsonObject root, string table, Func<JsonNode, object> read)
    {
        if (root[table] is not JsonObject entries) return;
        foreach (var (key, node) in entries)
            if (node is not null) _values[key] = read(node);
    }
}
