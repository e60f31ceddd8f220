using System.Text.RegularExpressions;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Playing;

/// <summary>
/// Shows chat markup in words for the terminal, read by the chat's own rules: "I=Pictures/beach" reads
/// "[picture Pictures/beach]", "¤S=heart¤" reads "[sprite heart]", a paid choice "OBJ=¤OBJ=Hat¤Wear the hat" reads
/// "Wear the hat [paid object Hat]", and the rich-text tags of emphases are dropped.
/// </summary>
public static partial class MarkupPreview
{
    /// <summary>The text as the chat shows it; speaker is the line's speaker name in the database, when known.</summary>
    public static string Show(string text, bool isResponse, string? speaker = null)
    {
        text = RichTextTag().Replace(text, "");
        // A picture choice "I,name=path" of the photo network names the post it becomes.
        if (isResponse && text.StartsWith("I,", StringComparison.Ordinal))
        {
            var equals = text.IndexOf('=');
            return equals < 0 ? "[picture]" : $"[picture {text[(equals + 1)..]}]";
        }
        var parsed = ChatMarkup.Parse(text, isResponse, isResponse ? "me" : speaker);
        var shown = SpriteTag().Replace(parsed.Text, m => $"[sprite {m.Groups[1].Value}]");
        return parsed.Kind switch
        {
            MarkupKind.Image => $"[picture {parsed.Text}]",
            MarkupKind.Gif => $"[gif {parsed.Text}]",
            MarkupKind.ObjectCatalogue => shown.Trim() + $" [paid object{Variable(parsed)}]",
            MarkupKind.SceneCaché => shown.Trim() + $" [paid scene{Variable(parsed)}]",
            _ when parsed.RemenberGood => shown + " [remembered: good]",
            _ when parsed.RemenberBad => shown + " [remembered: bad]",
            _ => shown,
        };
    }

    private static string Variable(ParsedMarkup parsed) => parsed.PaidVariable is { } variable ? " " + variable : "";

    [GeneratedRegex("</?(color|b|i|u)(=[^>]*)?>")]
    private static partial Regex RichTextTag();

    [GeneratedRegex("<sprite name=\"([^\"]*)\">")]
    private static partial Regex SpriteTag();
}
