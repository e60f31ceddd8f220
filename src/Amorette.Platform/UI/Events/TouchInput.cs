using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// The phone's touch model made from the mouse: one touch while the button is down. Positions are screen pixels from
/// the bottom-left, y up. The back key is Escape.
/// </summary>
public sealed class TouchInput
{
    Touch first;
    Vector2 lastPosition;

    /// <summary>Number of touches this frame (0 or 1).</summary>
    public int TouchCount { get; private set; }

    /// <summary>Width of the screen in pixels.</summary>
    public float ScreenWidth { get; private set; }

    /// <summary>Height of the screen in pixels.</summary>
    public float ScreenHeight { get; private set; }

    /// <summary>The pointer's position in screen pixels, y up.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Whether the mouse button went down this frame.</summary>
    public bool MouseButtonDown { get; private set; }

    /// <summary>Whether the mouse button went up this frame.</summary>
    public bool MouseButtonUp { get; private set; }

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyDown { get; private set; }

    /// <summary>Whether the back key went down this frame.</summary>
    public bool BackKeyDown { get; private set; }

    /// <summary>Whether the back key is held.</summary>
    public bool BackKeyHeld { get; private set; }

    /// <summary>Whether the back key went up this frame.</summary>
    public bool BackKeyUp { get; private set; }

    /// <summary>A touch by index; only index 0 exists, while <see cref="TouchCount"/> is 1.</summary>
    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        return first;
    }

    internal void Update(InputState input, Vector2 screenSize)
    {
        ScreenWidth = screenSize.X;
        ScreenHeight = screenSize.Y;
        var position = new Vector2(input.PointerPosition.X, screenSize.Y - input.PointerPosition.Y);
        MousePosition = position;
        MouseButtonDown = input.PointerDown;
        MouseButtonUp = input.PointerUp;
        AnyKeyDown = input.AnyKeyDown;
        BackKeyDown = input.KeyDown(Key.Escape);
        BackKeyHeld = input.KeyHeld(Key.Escape);
        BackKeyUp = input.KeyUp(Key.Escape);
        if (input.PointerDown)
        {
            first = new Touch(TouchPhase.Began, position);
            TouchCount = 1;
        }
        else if (input.PointerUp)
        {
            first = new Touch(TouchPhase.Ended, position);
            TouchCount = 1;
        }
        else if (input.PointerHeld)
        {
            first = new Touch(position == lastPosition ? TouchPhase.Stationary : TouchPhase.Moved, position);
            TouchCount = 1;
        }
        else
        {
            TouchCount = 0;
        }
        lastPosition = position;
    }
}
