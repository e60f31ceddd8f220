using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>Base of everything drawn (images, labels, particles): a colour, and whether touches can hit it.</summary>
public abstract class Graphic : UiBehaviour
{
    /// <summary>Colour and opacity; multiplied with the sprite, and with the canvas groups' alpha above.</summary>
    public Color Color { get; set; } = new(1, 1, 1, 1);

    /// <summary>Whether touches can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Extra colour factor set by the control that uses this graphic (pressed and disabled states).</summary>
    internal Color Tint { get; set; } = new(1, 1, 1, 1);

    /// <summary>Adds this graphic's commands; drawToScreen maps its draw space (top-left origin, y down) to window pixels.</summary>
    internal abstract void AddDrawCommands(DrawList list, in Matrix3x2 drawToScreen, Vector2 size, float alpha, ScreenClip clip);
}
