using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Amorette.ArtGen;

/// <summary>
/// What a story's chapters show: the speakers (the avatars), the inline sprites of "¤S=name¤" markers and the
/// pictures of "I=path" lines. Chapter sources ("*.story") and built databases ("*.json") are both read; the
/// chapter list ("Info.xml") gives the story's title, each chapter's picture and the catalogue objects' pictures,
/// and the default Vazaduriz record gives the photos of its posts.
/// </summary>
public sealed partial class ContentScan
{
    // Speakers that are not contacts: the player's codes, thoughts, narration and the tag speaker.
    static readonly HashSet<string> NotContacts = new(StringComparer.Ordinal) { "Player", "Player_", "Joueuse", "Think", "Off", "Tag" };

    public SortedSet<string> Speakers { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Sprites { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Pictures { get; } = new(StringComparer.Ordinal);

    /// <summary>The story's title in both languages.</summary>
    public string Title { get; private set; } = "";

    /// <summary>The story's introduction in both languages.</summary>
    public string Intro { get; private set; } = "";

    /// <summary>Each chapter's picture under "Sprites/", with the chapter's titles and its contacts in the order it names them.</summary>
    public List<ChapterPicture> Chapters { get; } = new();

    /// <summary>The catalogue objects' pictures under "Sprites/", with their names.</summary>
    public List<(string Path, string Words)> Objects { get; } = new();

    /// <summary>The Vazaduriz photos: the default record's posts and those that chapters add with "I,name=path".</summary>
    public List<PostPicture> Posts { get; } = new();

    /// <summary>The contacts of each chapter file, by file name without its extension.</summary>
    readonly Dictionary<string, List<string>> speakersByChapter = new(StringComparer.Ordinal);
    List<string>? current;

    static readonly string[] ChapterTitles = { "secondTitle", "secondTitleEnglish" };
    static readonly string[] ObjectNames = { "name", "nameEnglish", "variableName" };

    public static ContentScan Of(string storyFolder)
    {
        var scan = new ContentScan();
        var chapters = Path.Combine(storyFolder, "Chapitre");
        if (!Directory.Exists(chapters)) return scan;
        foreach (var file in Directory.EnumerateFiles(chapters).Order(StringComparer.Ordinal))
        {
            var chapter = Path.GetFileNameWithoutExtension(file);
            if (!scan.speakersByChapter.TryGetValue(chapter, out scan.current)) scan.speakersByChapter[chapter] = scan.current = new();
            if (file.EndsWith(".story", StringComparison.Ordinal)) scan.ReadSource(File.ReadAllText(file));
            else if (file.EndsWith(".json", StringComparison.Ordinal) && !file.EndsWith(".ids.json", StringComparison.Ordinal)) scan.ReadDatabase(File.ReadAllText(file));
        }
        scan.current = null;
        var info = Path.Combine(chapters, "Info.xml");
        if (File.Exists(info)) scan.ReadInfo(info);
        var saves = Path.Combine(storyFolder, "Saves");
        if (Directory.Exists(saves))
        {
            foreach (var file in Directory.EnumerateFiles(saves, "DefaultVazadurizSave*.json").Order(StringComparer.Ordinal)) scan.ReadPosts(file);
        }
        return scan;
    }

    void ReadInfo(string file)
    {
        try
        {
            var root = XDocument.Load(file).Root!;
            var intro = root.Element("introGame");
            Title = (intro?.Element("title")?.Value ?? "") + " " + (intro?.Element("titleEn")?.Value ?? "");
            Intro = (intro?.Element("textIntro")?.Value ?? "") + " " + (intro?.Element("textIntroEn")?.Value ?? "");
            foreach (var chapter in root.Element("AllChapitre")?.Elements("InfoChapitre") ?? [])
            {
                var fileName = chapter.Element("NameFileChapitre")?.Value ?? "";
                var sprite = chapter.Element("pathSprite")?.Value.Replace('\\', '/').Trim() ?? "";
                var words = string.Join(" ", ChapterTitles.Select(n => chapter.Element(n)?.Value ?? ""));
                if (sprite.Length > 0)
                {
                    var cast = speakersByChapter.TryGetValue(fileName, out var speakers) ? speakers.ToList() : new List<string>();
                    Chapters.Add(new ChapterPicture("Sprites/" + sprite, words, cast));
                }
                foreach (var item in chapter.Element("variablesObjets")?.Elements("ElementCatalogue") ?? [])
                {
                    var image = item.Element("pathImage")?.Value.Replace('\\', '/').Trim() ?? "";
                    var itemWords = string.Join(" ", ObjectNames.Select(n => item.Element(n)?.Value ?? ""));
                    if (image.Length > 0) Objects.Add(("Sprites/" + image, itemWords));
                }
            }
        }
        catch (XmlException e)
        {
            Console.Error.WriteLine($"artgen: {file} cannot be read ({e.Message}); its chapter and object pictures are skipped");
        }
    }

    void ReadPosts(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (!document.RootElement.TryGetProperty("pictInSave", out var posts) || posts.ValueKind != JsonValueKind.Array) return;
            foreach (var post in posts.EnumerateArray())
            {
                string Text(string name) => post.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
                var image = Text("pathImage").Replace('\\', '/').Trim();
                AddPost(image, Text("namePict"), Text("myComEn") + " " + Text("myCom"));
            }
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"artgen: {file} cannot be read ({e.Message}); its photos are skipped");
        }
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

    void AddPost(string path, string name, string caption)
    {
        if (path.Length > 0 && Posts.All(p => p.Path != path)) Posts.Add(new PostPicture(path, name, caption));
    }

    void ReadMarkup(string text)
    {
        foreach (Match m in PostMarker().Matches(text)) AddPost(m.Groups[2].Value.Replace('\\', '/').Trim(), m.Groups[1].Value, "");
        foreach (Match m in SpriteMarker().Matches(text)) Sprites.Add(m.Groups[1].Value.Trim());
        foreach (Match m in PictureLine().Matches(text)) Pictures.Add(m.Groups[1].Value.Replace('\\', '/').Trim());
    }

    void AddSpeaker(string name)
    {
        // The chat cuts a speaker's name at its first blank.
        var blank = name.IndexOf(' ');
        if (blank >= 0) name = name[..blank];
        if (name.Length == 0 || NotContacts.Contains(name)) return;
        Speakers.Add(name);
        // A chapter's contacts keep the order the chapter names them in: the first is its lead.
        if (current != null && !current.Contains(name)) current.Add(name);
    }

    [GeneratedRegex("¤[Ss]=([^¤]+)¤")]
    private static partial Regex SpriteMarker();

    [GeneratedRegex(@"(?:^|:\s*|"")I=([^\s""¤]+)")]
    private static partial Regex PictureLine();

    // An answer that posts a photo on Vazaduriz: "I,name=path".
    [GeneratedRegex(@"(?:^|[>:]\s*|"")I,([^=\s""¤]+)=([^\s""¤]+)")]
    private static partial Regex PostMarker();
}

/// <summary>A chapter's picture: its path below the story folder, the chapter's titles and who speaks in it.</summary>
public sealed record ChapterPicture(string Path, string Words, IReadOnlyList<string> Cast);

/// <summary>A Vazaduriz photo: its path below the story folder, the post's name and its caption.</summary>
public sealed record PostPicture(string Path, string Name, string Caption);
