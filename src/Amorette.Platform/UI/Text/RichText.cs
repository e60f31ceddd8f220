/*
 * Turns a string with inline tags into a flat list of characters, each carrying the styles in
 * force where it stood, so that layout needs no knowledge of tags. Parse scans the string once and
 * offers each bracketed run to ApplyTag, which changes the running styles or adds a line break or
 * sprite itself; what it refuses is kept as ordinary characters. Add copies the current styles
 * into each entry. The colour stack, the plain-text buffer and the two lists belong to the
 * instance and are cleared by each Parse, so results last only until the next call. TryParseColor
 * is static and uses none of that state.
 */
using System.Globalization;
using System.Text;

namespace Amorette.Platform.UI;

/// <summary>
/// A rich text parsed into characters with styles. Recognised tags: &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;#RRGGBB&gt; and
/// &lt;#RRGGBBAA&gt;, &lt;color=...&gt; (a hex value or a colour name) closed by &lt;/color&gt;, &lt;link="id"&gt; closed by
/// &lt;/link&gt;, &lt;sprite name="NAME"&gt; and &lt;br&gt;. Any other text between angle brackets stays as written.
/// </summary>
public sealed class RichText
{
    /// <summary>
    /// Open colours, innermost last. One that is never closed colours the text to its end.
    /// </summary>
    readonly List<Color> colorStack = new();
    readonly StringBuilder plain = new();

    /// <summary>The characters and inline sprites, in order.</summary>
    public List<RichChar> Chars { get; } = new();

    /// <summary>The ids of the links, indexed by <see cref="RichChar.Link"/>.</summary>
    public List<string> LinkIds { get; } = new();

    /// <summary>The text without tags and sprites.</summary>
    public string PlainText { get; private set; } = "";

    const int ReplacementCharacter = 0xFFFD;

    /// <summary>Parses a text, replacing the previous content.</summary>
    public void Parse(string text)
    {
        Chars.Clear();
        LinkIds.Clear();
        colorStack.Clear();
        plain.Clear();
        // Bold, italic and underline are nesting depths: in "<b><b>x</b>y" the y is still bold. A
        // link is a single index, so opening another replaces it and one closing tag leaves no
        // link at all.
        int bold = 0, italic = 0, underline = 0, link = -1;
        var tagged = false;
        int i = 0;
        // The next '>' is searched once and kept until it is passed, so a line of many '<' stays linear.
        int close = -1;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                // Here close is the index of a '>' still ahead, a stale index at or before i (or
                // the initial -1), or int.MaxValue once none is left. Only a stale one calls for a
                // new search.
                if (close != int.MaxValue && close <= i)
                {
                    close = text.IndexOf('>', i + 1);
                    if (close < 0) close = int.MaxValue;
                }
                // A refused tag costs only its '<', and scanning goes on at the next character. In
                // "<x<b>y" the run "x<b" is refused, then "b" is tried against the same '>' and
                // makes y bold.
                if (close != int.MaxValue && ApplyTag(text.AsSpan(i + 1, close - i - 1), ref bold, ref italic, ref underline, ref link))
                {
                    tagged = true;
                    i = close + 1;
                    continue;
                }
            }
            int codepoint = c;
            plain.Append(c);
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                // Steps over the low half, so the pair gives one entry in Chars but two chars in
                // the plain text.
                i++;
                plain.Append(text[i]);
            }
            else if (char.IsSurrogate(c))
            {
                // Half of a pair is no character: it shows as the replacement character.
                codepoint = ReplacementCharacter;
            }
            Add(codepoint, null, bold, italic, underline, link);
            i++;
        }
        // A text without tags is its own plain text: a label whose numbers change every frame makes no new string.
        PlainText = tagged ? plain.ToString() : text;
    }

    void Add(int codepoint, string? sprite, int bold, int italic, int underline, int link)
    {
        var style = (bold > 0 ? FontStyle.Bold : FontStyle.Regular) | (italic > 0 ? FontStyle.Italic : FontStyle.Regular);
        bool hasColor = colorStack.Count > 0;
        Chars.Add(new RichChar
        {
            Codepoint = codepoint,
            AddedStyle = style,
            HasColor = hasColor,
            Color = hasColor ? colorStack[^1] : default,
            Link = link,
            Underline = underline > 0,
            SpriteName = sprite,
        });
    }

    /// <summary>
    /// Returns true when the tag is consumed. Each false return comes before any state is changed,
    /// because the caller then shows the tag as text. Tag names are matched case-sensitively.
    /// </summary>
    bool ApplyTag(ReadOnlySpan<char> tag, ref int bold, ref int italic, ref int underline, ref int link)
    {
        switch (tag)
        {
            case "b": bold++; return true;
            // Stopping at zero keeps a stray closing tag from cancelling a later opening one:
            // "</b><b>x" still gives a bold x.
            case "/b": bold = Math.Max(0, bold - 1); return true;
            case "i": italic++; return true;
            case "/i": italic = Math.Max(0, italic - 1); return true;
            case "u": underline++; return true;
            case "/u": underline = Math.Max(0, underline - 1); return true;
            case "/color":
                if (colorStack.Count > 0) colorStack.RemoveAt(colorStack.Count - 1);
                return true;
            case "/link": link = -1; return true;
            case "br":
            case "br/":
                // The caller skips the whole tag, so the break has to go into both Chars and the
                // plain text here. It is never underlined.
                Add('\n', null, bold, italic, 0, link);
                plain.Append('\n');
                return true;
        }
        if (tag.Length > 1 && tag[0] == '#')
        {
            if (!TryParseColor(tag, out var color)) return false;
            colorStack.Add(color);
            return true;
        }
        if (tag.StartsWith("color="))
        {
            if (!TryParseColor(Unquote(tag["color=".Length..]), out var color)) return false;
            colorStack.Add(color);
            return true;
        }
        if (tag.StartsWith("link="))
        {
            // Every opening tag gets its own entry, even for a repeated id, so two links with the
            // same id keep different indices.
            LinkIds.Add(Unquote(tag["link=".Length..]).ToString());
            link = LinkIds.Count - 1;
            return true;
        }
        if (tag.StartsWith("sprite "))
        {
            int at = tag.IndexOf("name=");
            if (at < 0) return false;
            var value = tag[(at + "name=".Length)..].Trim();
            // A double-quoted name may contain spaces; an unquoted one ends at the first space,
            // which drops any attributes after it.
            var name = Unquote(value.Length > 0 && value[0] == '"' ? value : FirstWord(value));
            Add(0, name.ToString(), bold, italic, 0, link);
            return true;
        }
        return false;
    }

    static ReadOnlySpan<char> FirstWord(ReadOnlySpan<char> value)
    {
        int space = value.IndexOf(' ');
        return space < 0 ? value : value[..space];
    }

    /// <summary>
    /// Returns what lies between the first quote and its match, ignoring anything after; without a
    /// match, everything after the opening quote.
    /// </summary>
    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\''))
        {
            int end = value[1..].IndexOf(value[0]);
            return end < 0 ? value[1..] : value.Slice(1, end);
        }
        return value;
    }

    /// <summary>Reads "#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name (white, black, red, green, blue, yellow, orange, purple, grey).</summary>
    public static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            var hex = text[1..];
            if (hex.Length == 3)
            {
                if (!TryHex(hex[0], out int r) || !TryHex(hex[1], out int g) || !TryHex(hex[2], out int b)) return false;
                // Times 17 doubles a hex digit: 8 becomes 136 (0x88) and F becomes 255.
                color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f, 1);
                return true;
            }
            if (hex.Length != 6 && hex.Length != 8) return false;
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value)) return false;
            // Adds an opaque alpha so both lengths share one layout: FF8000 becomes FF8000FF.
            if (hex.Length == 6) value = (value << 8) | 0xFF;
            color = new Color(
                ((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
            return true;
        }
        // Names match in any letter case; an empty or unknown one returns false with the default
        // colour.
        switch (text.ToString().ToLowerInvariant())
        {
            case "white": color = new Color(1, 1, 1, 1); return true;
            case "black": color = new Color(0, 0, 0, 1); return true;
            case "red": color = new Color(1, 0, 0, 1); return true;
            case "green": color = new Color(0, 1, 0, 1); return true;
            case "blue": color = new Color(0, 0, 1, 1); return true;
            case "yellow": color = new Color(1, 1, 0, 1); return true;
            case "orange": color = new Color(1, 0.5f, 0, 1); return true;
            case "purple": color = new Color(0.63f, 0.13f, 0.94f, 1); return true;
            case "grey":
            case "gray": color = new Color(0.5f, 0.5f, 0.5f, 1); return true;
        }
        return false;
    }

    static bool TryHex(char c, out int value)
    {
        value = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return value >= 0;
    }
}
