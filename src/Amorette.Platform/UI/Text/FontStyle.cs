namespace Amorette.Platform.UI;

/// <summary>The faces of a font family; bold and italic combine.</summary>
[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
