namespace Amorette.Platform.UI;

/// <summary>
/// Breaks a parsed rich text into lines within a width and places every glyph. The result depends only on the font
/// files' glyph advances, so it is the same with and without a window.
/// </summary>
public sealed class TextLayout
{
    readonly List<(int Start, int End, float Width)> lines = new();

    /// <summary>The placed glyphs (spaces at line breaks are dropped).</summary>
    public List<LaidOutGlyph> Glyphs { get; } = new();

    /// <summary>Number of lines.</summary>
    public int LineCount => lines.Count;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines.</summary>
    public float Height { get; private set; }

    /// <summary>Height of one line.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Raised by every build, so a window can tell a text laid out again from the one it last drew.</summary>
    public int Revision { get; private set; }

    /// <summary>The text of one line, for checks of where lines break.</summary>
    public string LineText(int line)
    {
        var chars = new System.Text.StringBuilder();
        foreach (var glyph in Glyphs)
        {
            if (glyph.Line == line && glyph.Codepoint != 0) chars.Append(char.ConvertFromUtf32(glyph.Codepoint));
        }
        return chars.ToString();
    }

    /// <summary>
    /// Lays the text out. maxWidth limits the lines when wrap is set; rectSize positions the block by the alignment.
    /// </summary>
    public void Build(RichText text, FontFace face, float size, bool wrap, float maxWidth, TextAlignment alignment,
        System.Numerics.Vector2 rectSize, SpriteSet? sprites)
    {
        Revision++;
        Glyphs.Clear();
        lines.Clear();
        LineHeight = FontFace.LineHeight(size);
        var chars = text.Chars;
        int lineStart = 0;
        float lineWidth = 0;
        int lastSpace = -1;
        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.Codepoint == '\n')
            {
                lines.Add((lineStart, i, TrimmedWidth(chars, lineStart, i, face, size, sprites)));
                lineStart = i + 1;
                lineWidth = 0;
                lastSpace = -1;
                continue;
            }
            float advance = AdvanceOf(c, face, size, sprites);
            bool isSpace = c.Codepoint == ' ';
            if (wrap && !isSpace && lineWidth + advance > maxWidth && i > lineStart)
            {
                int breakAt = lastSpace >= lineStart ? lastSpace : i;
                lines.Add((lineStart, breakAt, TrimmedWidth(chars, lineStart, breakAt, face, size, sprites)));
                lineStart = breakAt == i ? i : breakAt + 1;
                while (lineStart < i && chars[lineStart].Codepoint == ' ') lineStart++;
                lastSpace = -1;
                lineWidth = 0;
                for (int k = lineStart; k < i; k++) lineWidth += AdvanceOf(chars[k], face, size, sprites);
            }
            if (isSpace) lastSpace = i;
            lineWidth += advance;
        }
        if (chars.Count > 0)
        {
            lines.Add((lineStart, chars.Count, TrimmedWidth(chars, lineStart, chars.Count, face, size, sprites)));
        }

        Height = lines.Count * LineHeight;
        Width = 0;
        foreach (var line in lines) Width = MathF.Max(Width, line.Width);

        float top = VerticalFraction(alignment) * (rectSize.Y - Height);
        float horizontal = HorizontalFraction(alignment);
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            float x = horizontal * (rectSize.X - width);
            float y = top + l * LineHeight;
            for (int i = start; i < end; i++)
            {
                var c = chars[i];
                float advance = AdvanceOf(c, face, size, sprites);
                Glyphs.Add(new LaidOutGlyph
                {
                    Codepoint = c.Codepoint,
                    X = x,
                    Y = y,
                    Advance = advance,
                    Size = size,
                    Face = face.WithStyle(c.AddedStyle),
                    HasColor = c.HasColor,
                    Color = c.Color,
                    Link = c.Link,
                    Underline = c.Underline,
                    Sprite = c.SpriteName == null ? null : sprites?.Get(c.SpriteName),
                    Line = l,
                });
                x += advance;
            }
        }
    }

    static float TrimmedWidth(List<RichChar> chars, int start, int end, FontFace face, float size, SpriteSet? sprites)
    {
        while (end > start && chars[end - 1].Codepoint == ' ') end--;
        float width = 0;
        for (int i = start; i < end; i++) width += AdvanceOf(chars[i], face, size, sprites);
        return width;
    }

    static float AdvanceOf(in RichChar c, FontFace face, float size, SpriteSet? sprites)
    {
        if (c.SpriteName != null)
        {
            var sprite = sprites?.Get(c.SpriteName);
            if (sprite == null || sprite.Height == 0) return size;
            return size * sprite.Width / sprite.Height;
        }
        return face.WithStyle(c.AddedStyle).Advance(c.Codepoint, size);
    }

    static float HorizontalFraction(TextAlignment alignment) => alignment switch
    {
        TextAlignment.Top or TextAlignment.Center or TextAlignment.Midline or TextAlignment.Bottom => 0.5f,
        TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.MidlineRight or TextAlignment.BottomRight => 1f,
        _ => 0f,
    };

    static float VerticalFraction(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0f,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => 1f,
        _ => 0.5f,
    };
}
