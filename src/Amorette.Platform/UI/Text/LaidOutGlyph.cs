namespace Amorette.Platform.UI;

/// <summary>A placed character or inline sprite; X and Y are its box's top-left corner from the rectangle's top-left, y down.</summary>
public struct LaidOutGlyph
{
    /// <summary>The character; 0 for an inline sprite.</summary>
    public int Codepoint;

    /// <summary>Left edge of the glyph's box.</summary>
    public float X;

    /// <summary>Top edge of the glyph's line.</summary>
    public float Y;

    /// <summary>Horizontal advance (the sprite's width for a sprite).</summary>
    public float Advance;

    /// <summary>Text size of the glyph.</summary>
    public float Size;

    /// <summary>The face the glyph is drawn with.</summary>
    public FontFace Face;

    /// <summary>Whether a colour tag gives the glyph its colour instead of the label's.</summary>
    public bool HasColor;

    /// <summary>The tag's colour, when <see cref="HasColor"/>.</summary>
    public Color Color;

    /// <summary>Whether the glyph is drawn underlined.</summary>
    public bool Underline;

    /// <summary>Index of the link the glyph belongs to, or -1.</summary>
    public int Link;

    /// <summary>The inline sprite, or null for a character.</summary>
    public Sprite? Sprite;

    /// <summary>Index of the glyph's line.</summary>
    public int Line;
}
