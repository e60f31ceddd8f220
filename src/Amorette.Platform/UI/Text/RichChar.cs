namespace Amorette.Platform.UI;

/// <summary>One character (or inline sprite) of a parsed rich text, with the styles its tags give it.</summary>
public struct RichChar
{
    /// <summary>The character; 0 for an inline sprite.</summary>
    public int Codepoint;

    /// <summary>Bold and italic added by tags.</summary>
    public FontStyle AddedStyle;

    /// <summary>Whether a colour tag applies.</summary>
    public bool HasColor;

    /// <summary>The colour of the innermost colour tag.</summary>
    public Color Color;

    /// <summary>Index of the enclosing link in the parsed text's link ids, or -1.</summary>
    public int Link;

    /// <summary>Whether an underline tag applies.</summary>
    public bool Underline;

    /// <summary>Name of the inline sprite, for a sprite tag.</summary>
    public string? SpriteName;
}
