using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>The pointer's state handed to event handlers; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Current pointer position in world space.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in world units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in world space.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Current pointer position in window pixels (y down).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Wheel movement of this frame (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Whether the press can still end in a click (a drag cancels it).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool Dragging { get; internal set; }
}
