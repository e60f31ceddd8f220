namespace Amorette.Platform.UI;

/// <summary>Clips the drawing and the touches of everything below to this rectangle (its screen-aligned bounds).</summary>
public sealed class RectMask : UiBehaviour
{
}
