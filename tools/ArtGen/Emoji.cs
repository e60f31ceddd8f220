using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace Amorette.ArtGen;

/// <summary>
/// The chat's inline sprites: every emoji of the Twemoji set, rasterised from its SVG at the size the chat shows it,
/// one PNG per short name of the emoji data set ("heart", "joy", "thumbsup"...) in the set's default colours, plus
/// the game's own older names (French ones too) as aliases. Skin-tone variants are left out: they would add half
/// again to the set's weight.
/// </summary>
public static class Emoji
{
    /// <summary>
    /// Pixels a side: sharp inline (50 reference pixels) and, in the default window, as a message that is a single
    /// sprite (125 reference pixels, 63 on screen); a maximised window scales the single sprite up by a third.
    /// </summary>
    public const int Size = 96;


    /// <summary>The game's first sprite names and French words, each mapped to a short name of the set.</summary>
    public static readonly IReadOnlyDictionary<string, string> Aliases = new SortedDictionary<string, string>(StringComparer.Ordinal)
    {
        ["coeur"] = "heart", ["love"] = "heart_eyes", ["amour"] = "heart_eyes",
        ["sourire"] = "smile", ["happy"] = "blush", ["content"] = "blush",
        ["laugh"] = "joy", ["rire"] = "joy", ["lol"] = "joy",
        ["clin"] = "wink", ["sad"] = "disappointed", ["triste"] = "disappointed",
        ["pleure"] = "cry", ["larme"] = "cry", ["angry"] = "angry", ["colere"] = "rage", ["fache"] = "angry",
        ["surprised"] = "open_mouth", ["surpris"] = "open_mouth", ["wow"] = "astonished",
        ["kiss"] = "kissing_heart", ["bisou"] = "kissing_heart", ["etoile"] = "star", ["feu"] = "fire",
        ["fantome"] = "ghost", ["moon"] = "crescent_moon", ["lune"] = "crescent_moon",
        ["cle"] = "key", ["letter"] = "envelope", ["lettre"] = "envelope",
    };

    /// <summary>Rasterises the set into the folder; returns the names written.</summary>
    public static SortedSet<string> Paint(string folder, string emojiData, string svgFolder)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(File.ReadAllText(emojiData));
        foreach (var entry in document.RootElement.EnumerateArray())
        {
            var shortNames = entry.GetProperty("short_names").EnumerateArray().Select(n => n.GetString()!).ToList();
            var picture = Render(svgFolder, entry.GetProperty("unified").GetString()!, Size);
            if (picture == null) continue;
            foreach (var name in shortNames) files[name] = picture;
        }
        foreach (var (alias, target) in Aliases)
        {
            if (files.TryGetValue(target, out var bytes)) files.TryAdd(alias, bytes);
            else Console.Error.WriteLine($"artgen: the emoji alias \"{alias}\" names \"{target}\", which the set lacks");
        }
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files)
        {
            // Short names are plain words, digits, '+', '-' and '_': safe as file names.
            if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('.')) continue;
            var path = Path.Combine(folder, name + ".png");
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(path, bytes);
            names.Add(name);
        }
        return names;
    }

    static byte[]? Render(string svgFolder, string unified, int size)
    {
        var code = unified.ToLowerInvariant();
        // Twemoji names its files without the variation selector unless the emoji is a joined sequence.
        var candidates = new[] { code, code.Replace("-fe0f", ""), code.TrimStart('0') };
        var file = candidates.Select(c => Path.Combine(svgFolder, c + ".svg")).FirstOrDefault(File.Exists);
        if (file == null) return null;
        using var svg = new SKSvg();
        if (svg.Load(file) is not { } picture) return null;
        var bounds = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / bounds.Width, size / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return Ink.Encode(bitmap);
    }
}
