/*
 * Gathers the post names into one set from two sources: the default save, walked recursively as
 * JSON, and the chapter files numbered 0 up to the given one, scanned as raw text with a regular
 * expression. The number ending the chapter's file name sets where that scan stops. A null result
 * means the names cannot be determined, while an empty set means none were found.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Amorette.StoryTool.Checking;

/// <summary>
/// The photo-network posts a chapter can name: those of the story's default save ("Saves/DefaultVazadurizSave.json",
/// each "namePict") and the pictures that the picture choices ("I,name=path") of this and the earlier chapters post.
/// </summary>
public static partial class StoryPosts
{
    /// <summary>
    /// The name stops at a quote or line end, so a match cannot run past either; "I,beach=b.png"
    /// captures "beach".
    /// </summary>
    [GeneratedRegex(@"I,([^=¤""\n]+)=")]
    private static partial Regex PictureChoice();

    /// <summary>
    /// Only digits at the very end count: "Episode 12" gives 12, "Episode 12b" gives no match.
    /// </summary>
    [GeneratedRegex(@"(\d+)\s*$")]
    private static partial Regex Number();

    /// <summary>The post names, or null when the chapter's number is not in its file name.</summary>
    public static IReadOnlySet<string>? Known(string storyFolder, string chapterPath)
    {
        var match = Number().Match(Path.GetFileNameWithoutExtension(chapterPath));
        if (!match.Success)
        {
            return null;
        }
        var number = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var posts = new HashSet<string>(StringComparer.Ordinal);
        var defaults = Path.Combine(storyFolder, "Saves", "DefaultVazadurizSave.json");
        if (File.Exists(defaults))
        {
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllText(defaults));
                Collect(document.RootElement, posts);
            }
            catch (JsonException)
            {
                // A malformed save makes the whole result null, whereas an absent one just adds no
                // names.
                return null;
            }
        }
        var chapters = Path.Combine(storyFolder, "Chapitre");
        for (var i = 0; i <= number; i++)
        {
            var text = Path.Combine(chapters, $"Episode {i.ToString(CultureInfo.InvariantCulture)}.story");
            var file = File.Exists(text) ? text : Path.ChangeExtension(text, ".json");
            // The last round reads the path the caller gave, whatever its folder or extension.
            if (i == number)
            {
                file = chapterPath;
            }
            // A gap in the numbering is skipped, and later chapters are still read.
            if (!File.Exists(file))
            {
                continue;
            }
            foreach (Match choice in PictureChoice().Matches(File.ReadAllText(file)))
            {
                posts.Add(choice.Groups[1].Value.Trim());
            }
        }
        return posts;
    }

    private static void Collect(JsonElement element, HashSet<string> posts)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    if (property.Name == "namePict" && property.Value.ValueKind == JsonValueKind.String)
                    {
                        posts.Add(property.Value.GetString() ?? "");
                    }
                    // Descends even after a match, so names nested at deeper levels are found too.
                    Collect(property.Value, posts);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    Collect(item, posts);
                }
                break;
        }
    }
}
