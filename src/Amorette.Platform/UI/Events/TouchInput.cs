using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// The phone's touch model read from the pointer: one touch while it is down, with positions in screen pixels from
/// the bottom-left corner, y up, and the screen's size to scale them. The back key is Escape.
/// </summary>
public sealed class TouchInput
{
    InputState? input;

    /// <summary>Number of touches this frame (0 or 1).</summary>
    public int TouchCount => input?.TouchCount ?? 0;

    /// <summary>Width of the screen in pixels.</summary>
    public float ScreenWidth { get; private set; }

    /// <summary>Height of the screen in pixels.</summary>
    public float ScreenHeight { get; private set; }

    /// <summary>The pointer's position in screen pixels, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Whether the pointer went down this frame.</summary>
    public bool MouseButtonDown => input?.PointerDown ?? false;

    /// <summary>Whether any key or the pointer went down this frame.</summary>
    public bool AnyKeyDown => input?.AnyKeyDown ?? false;

    /// <summary>Whether the back key went down this frame.</summary>
    public bool BackKeyDown => input?.KeyDown(Key.Escape) ?? false;

    /// <summary>Whether the back key is held.</summary>
    public bool BackKeyHeld => input?.KeyHeld(Key.Escape) ?? false;

    /// <summary>Whether the back key went up this frame.</summary>
    public bool BackKeyUp => input?.KeyUp(Key.Escape) ?? false;

    /// <summary>The first touch's phase this frame.</summary>
    public TouchPhase FirstTouchPhase => input?.FirstTouchPhase ?? TouchPhase.None;

    /// <summary>The first touch's position in screen pixels, y up.</summary>
    public Vector2 FirstTouchPosition => MousePosition;

    internal void Update(InputState state, Vector2 screenSize)
    {
        input = state;
        ScreenWidth = screenSize.X;
        ScreenHeight = screenSize.Y;
        MousePosition = new Vector2(state.PointerPosition.X, screenSize.Y - state.PointerPosition.Y);
    }
}
