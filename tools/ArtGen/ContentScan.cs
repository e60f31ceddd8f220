using System.Text.Json;
using System.Text.RegularExpressions;

namespace Amorette.ArtGen;

/// <summary>
/// What a story's chapters show: the speakers (the avatars), the inline sprites of "¤S=name¤" markers and the
/// pictures of "I=path" lines. Chapter sources ("*.story") and built databases ("*.json") are both read.
/// </summary>
public sealed partial class ContentScan
{
    // Speakers that are not contacts: the player's codes, thoughts, narration and the tag speaker.
    static readonly HashSet<string> NotContacts = new(StringComparer.Ordinal) { "Player", "Player_", "Joueuse", "Think", "Off", "Tag" };

    public SortedSet<string> Speakers { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Sprites { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Pictures { get; } = new(StringComparer.Ordinal);

    public static ContentScan Of(string storyFolder)
    {
        var scan = new ContentScan();
        var chapters = Path.Combine(storyFolder, "Chapitre");
        if (!Directory.Exists(chapters)) return scan;
        foreach (var file in Directory.EnumerateFiles(chapters).Order(StringComparer.Ordinal))
        {
            if (file.EndsWith(".story", StringComparison.Ordinal)) scan.ReadSource(File.ReadAllText(file));
            else if (file.EndsWith(".json", StringComparison.Ordinal) && !file.EndsWith(".ids.json", StringComparison.Ordinal)) scan.ReadDatabase(File.ReadAllText(file));
        }
        return scan;
    }

    void ReadSource(string text)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.StartsWith("actors:", StringComparison.Ordinal) || line.StartsWith("actor:", StringComparison.Ordinal))
            {
                foreach (var name in line[(line.IndexOf(':') + 1)..].Split(',')) AddSpeaker(name.Trim());
            }
            ReadMarkup(line);
        }
    }

    void ReadDatabase(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            Walk(document.RootElement, inActors: false);
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"artgen: a database cannot be read ({e.Message}); its art is skipped");
        }
    }

    void Walk(JsonElement element, bool inActors)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    if (inActors && property.NameEquals("name") && property.Value.ValueKind == JsonValueKind.String) AddSpeaker(property.Value.GetString()!);
                    Walk(property.Value, inActors || property.NameEquals("actors"));
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Walk(item, inActors);
                break;
            case JsonValueKind.String:
                ReadMarkup(element.GetString()!);
                break;
        }
    }

    void ReadMarkup(string text)
    {
        foreach (Match m in SpriteMarker().Matches(text)) Sprites.Add(m.Groups[1].Value.Trim());
        foreach (Match m in PictureLine().Matches(text)) Pictures.Add(m.Groups[1].Value.Replace('\\', '/').Trim());
    }

    void AddSpeaker(string name)
    {
        // The chat cuts a speaker's name at its first blank.
        var blank = name.IndexOf(' ');
        if (blank >= 0) name = name[..blank];
        if (name.Length > 0 && !NotContacts.Contains(name)) Speakers.Add(name);
    }

    [GeneratedRegex("¤[Ss]=([^¤]+)¤")]
    private static partial Regex SpriteMarker();

    [GeneratedRegex(@"(?:^|:\s*|"")I=([^\s""¤]+)")]
    private static partial Regex PictureLine();
}
