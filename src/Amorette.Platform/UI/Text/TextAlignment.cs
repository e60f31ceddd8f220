namespace Amorette.Platform.UI;

/// <summary>Where text sits in its rectangle; the midline alignments centre the lines vertically like the middle ones.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    MiddleLeft,
    Center,
    MiddleRight,
    MidlineLeft,
    Midline,
    MidlineRight,
    BottomLeft,
    Bottom,
    BottomRight,
}
