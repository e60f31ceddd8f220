using System.Text;

namespace Amorette.Chat;

/// <summary>
/// The chat's marker markup as the next-contact preview reads it: text between "¤" markers, where only the sprite keys
/// "S" and "s" are understood (they become inline sprites); any other key ends the preview at the text before it.
/// </summary>
public static class PreviewMarkup
{
    public const char Marker = '¤';

    public static string Convert(string text)
    {
        var pieces = text.Split(Marker);
        if (pieces.Length == 1)
        {
            return text;
        }
        var working = text;
        var settled = false;
        var sprite = false;
        var accumulated = new StringBuilder();
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 0)
            {
                if (!settled)
                {
                    working = pieces[0];
                }
                continue;
            }
            if (!string.IsNullOrWhiteSpace(pieces[i - 1]))
            {
                accumulated.Append(pieces[i - 1]);
            }
            var parts = pieces[i].Split('=');
            var key = parts[0];
            var value = parts.Length > 1 ? parts[1] : "";
            if (key is "S" or "s")
            {
                accumulated.Append("<sprite name=\"").Append(value).Append("\">");
                sprite = true;
                settled = true;
            }
            working = accumulated.ToString();
        }
        return sprite ? working + pieces[^1] : working;
    }
}
