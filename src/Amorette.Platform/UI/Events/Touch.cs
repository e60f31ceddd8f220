using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>One touch: its phase this frame and its position in screen pixels, from the bottom-left, y up.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);
