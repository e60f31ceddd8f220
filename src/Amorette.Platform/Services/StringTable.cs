using System.Globalization;
using System.Text.Json;

namespace Amorette.Platform;

/// <summary>
/// The texts the screens show, in French and English, read from the content's string tables "strings/fr" and
/// "strings/en" (flat JSON objects of key to text). Lookups follow the engine's current language. A key missing from
/// the current language's table is logged once and shown as the key itself, so a gap is visible on screen and in the log.
/// </summary>
public sealed class StringTable : IFrameSystem
{
    /// <summary>Folder of the string tables in the content.</summary>
    public const string Folder = "strings";

    readonly Engine engine;
    readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    StringTable(Engine engine)
    {
        this.engine = engine;
        engine.Localisation.LanguageChanged += () => LanguageChanged?.Invoke();
    }

    /// <summary>The string table of an engine, created and added to the engine on first use; it lives across scene loads.</summary>
    public static StringTable Of(Engine engine)
    {
        var table = engine.GetSystem<StringTable>();
        if (table != null) return table;
        table = new StringTable(engine);
        engine.AddSystem(table);
        return table;
    }

    /// <summary>Raised after the engine's language changes, so that labels can take their new text.</summary>
    public event Action? LanguageChanged;

    /// <summary>The current language's code, "fr" or "en".</summary>
    public string LanguageCode => engine.Localisation.CurrentLanguageCode;

    /// <summary>The text of a key in the current language; the key itself, logged once, when the table lacks it.</summary>
    public string Get(string key) => Get(key, LanguageCode);

    /// <summary>The text of a key in the language of a code ("fr" or "en").</summary>
    public string Get(string key, string languageCode)
    {
        if (TableFor(languageCode).TryGetValue(key, out var text)) return text;
        if (reportedMissing.Add(languageCode + "/" + key))
        {
            engine.Log.Warning($"missing string \"{key}\" in {Folder}/{languageCode}");
        }
        return key;
    }

    /// <summary>Whether the current language's table has the key.</summary>
    public bool Has(string key) => TableFor(LanguageCode).ContainsKey(key);

    /// <summary>The text of a key with its numbered holes ({0}, {1}...) filled, numbers written invariantly.</summary>
    public string Format(string key, params object[] arguments)
    {
        var pattern = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, arguments);
        }
        catch (FormatException)
        {
            if (reportedMissing.Add("format/" + LanguageCode + "/" + key))
            {
                engine.Log.Warning($"string \"{key}\" in {Folder}/{LanguageCode} is not a valid pattern");
            }
            return pattern;
        }
    }

    IReadOnlyDictionary<string, string> TableFor(string code)
    {
        if (tables.TryGetValue(code, out var table)) return table;
        table = Load(code);
        tables[code] = table;
        return table;
    }

    Dictionary<string, string> Load(string code)
    {
        var path = Folder + "/" + code;
        var text = engine.Resources.LoadText(path, ".json");
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (text == null)
        {
            engine.Log.Error($"string table {path}.json is missing; keys are shown instead of texts");
            return table;
        }
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                engine.Log.Error($"string table {path}.json is not an object of key to text; keys are shown instead of texts");
                return table;
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) table[entry.Name] = entry.Value.GetString()!;
                else engine.Log.Warning($"string table {path}.json: \"{entry.Name}\" is not a text; ignored");
            }
        }
        catch (JsonException e)
        {
            engine.Log.Error($"string table {path}.json cannot be read ({e.Message}); keys are shown instead of texts");
        }
        return table;
    }
}
