using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// One thing to draw. The rectangle is (0, 0)–Size in draw space (top-left origin, y down, reference units), and
/// <see cref="Transform"/> maps draw space to window pixels, rotation and scale included.
/// </summary>
public struct DrawCommand
{
    /// <summary>What is drawn.</summary>
    public DrawKind Kind;

    /// <summary>Draw space to window pixels.</summary>
    public Matrix3x2 Transform;

    /// <summary>Size of the rectangle in draw space.</summary>
    public Vector2 Size;

    /// <summary>Colour with the hierarchy's alpha applied.</summary>
    public Color Color;

    /// <summary>Corner radius in draw-space units; 0 for square corners.</summary>
    public float CornerRadius;

    /// <summary>The sprite of a sprite command.</summary>
    public Sprite? Sprite;

    /// <summary>The filter of a sprite command; null for none.</summary>
    public Material? Material;

    /// <summary>The laid-out text of a text command.</summary>
    public TextLayout? Text;

    /// <summary>Scissor rectangle in window pixels.</summary>
    public ScreenClip Clip;
}
