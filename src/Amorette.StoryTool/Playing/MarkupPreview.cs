using System.Text;
using System.Text.RegularExpressions;

namespace Amorette.StoryTool.Playing;

/// <summary>
/// Shows chat markup in words for the terminal: "I=Pictures/beach" reads "[picture Pictures/beach]", "¤S=heart¤"
/// reads "[sprite heart]", a paid choice "OBJ=¤OBJ=Hat¤Wear the hat" reads "Wear the hat [paid object Hat]", and the
/// rich-text tags of emphases are dropped.
/// </summary>
public static partial class MarkupPreview
{
    private const char Marker = '¤';

    public static string Show(string text, bool isResponse)
    {
        text = RichTextTag().Replace(text, "");
        var suffix = "";
        if (text.StartsWith("I=", StringComparison.Ordinal) || (isResponse && text.StartsWith("I,", StringComparison.Ordinal)))
        {
            // A picture choice "I,name=path" names the post it becomes.
            var equals = text.IndexOf('=');
            return equals < 0 ? "[picture]" : $"[picture {text[(equals + 1)..]}]";
        }
        if (isResponse)
        {
            (text, suffix) = text switch
            {
                _ when text.StartsWith("T=", StringComparison.Ordinal) => (text[2..], ""),
                _ when text.StartsWith("G=", StringComparison.Ordinal) => ($"[gif {text[2..]}]", ""),
                _ when text.StartsWith("OBJ=", StringComparison.Ordinal) => (text[4..], " [paid object]"),
                _ when text.StartsWith("SCE=", StringComparison.Ordinal) => (text[4..], " [paid scene]"),
                _ => (text, ""),
            };
        }
        else if (text.StartsWith("Rgood=", StringComparison.OrdinalIgnoreCase))
        {
            (text, suffix) = (text[6..], " [remembered: good]");
        }
        else if (text.StartsWith("Rbad=", StringComparison.OrdinalIgnoreCase))
        {
            (text, suffix) = (text[5..], " [remembered: bad]");
        }
        if (!text.Contains(Marker))
        {
            return text + suffix;
        }
        var pieces = text.Split(Marker);
        var shown = new StringBuilder();
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 0 || i == pieces.Length - 1)
            {
                shown.Append(i % 2 == 0 ? pieces[i] : Marker + pieces[i]);
                continue;
            }
            var equals = pieces[i].IndexOf('=');
            var key = equals < 0 ? pieces[i] : pieces[i][..equals];
            var value = equals < 0 ? "" : pieces[i][(equals + 1)..];
            switch (key)
            {
                case "S" or "s":
                    shown.Append("[sprite ").Append(value).Append(']');
                    break;
                case "OBJ" or "SCE":
                    suffix = key == "OBJ" ? $" [paid object {value}]" : $" [paid scene {value}]";
                    break;
                default:
                    shown.Append(Marker).Append(pieces[i]).Append(Marker);
                    break;
            }
        }
        return shown.ToString().Trim() + suffix;
    }

    [GeneratedRegex("</?(color|b|i|u)(=[^>]*)?>")]
    private static partial Regex RichTextTag();
}
