using System.Numerics;
using System.Text;

namespace Amorette.Platform;

/// <summary>Keys the game reads. Escape is the device's back key.</summary>
public enum Key { None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space }

/// <summary>The touch phases of the first touch, as the game reads them.</summary>
public enum TouchPhase { None, Began, Moved, Stationary, Ended }

/// <summary>
/// This frame's input: one pointer (the mouse, or taps injected by scripts and tests), the wheel, keys and typed text.
/// The host writes it before the frame; the event system and components read it during the frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new(), _held = new(), _up = new();
    private readonly HashSet<Key> _pendingDown = new(), _pendingUp = new();
    private readonly StringBuilder _pendingTyped = new();
    private bool _pendingPointer, _pendingPointerHeld;
    private Vector2 _pendingPosition;
    private float _pendingWheel;

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public float WheelDelta { get; private set; }
    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    public bool KeyDown(Key key) => _down.Contains(key);
    public bool KeyHeld(Key key) => _held.Contains(key);
    public bool KeyUp(Key key) => _up.Contains(key);
    /// <summary>Whether any key or the pointer went down this frame.</summary>
    public bool AnyKeyDown => _down.Count > 0 || PointerDown || TypedText.Length > 0;

    /// <summary>Touches on screen: 1 while the pointer is held or has just been released, else 0.</summary>
    public int TouchCount => PointerHeld || PointerDown || PointerUp ? 1 : 0;

    /// <summary>The phase of the first touch.</summary>
    public TouchPhase FirstTouchPhase =>
        PointerDown ? TouchPhase.Began
        : PointerUp ? TouchPhase.Ended
        : PointerHeld ? (PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved)
        : TouchPhase.None;

    /// <summary>Sets where the pointer is and whether it is pressed; applied at the next frame.</summary>
    public void InjectPointer(Vector2 position, bool pressed)
    {
        _pendingPosition = position;
        _pendingPointerHeld = pressed;
        _pendingPointer = true;
    }

    /// <summary>Presses and releases a key during the next frame.</summary>
    public void InjectKey(Key key)
    {
        _pendingDown.Add(key);
        _pendingUp.Add(key);
    }

    /// <summary>Holds or releases a key from the next frame on (the window host's keyboard).</summary>
    public void InjectKeyState(Key key, bool pressed)
    {
        if (pressed && !_held.Contains(key)) _pendingDown.Add(key);
        if (!pressed && _held.Contains(key)) _pendingUp.Add(key);
    }

    public void InjectText(string text) => _pendingTyped.Append(text);
    public void InjectWheel(float delta) => _pendingWheel += delta;

    /// <summary>Turns what was injected since the last frame into this frame's state.</summary>
    internal void BeginFrame()
    {
        var wasHeld = PointerHeld;
        var oldPosition = PointerPosition;
        if (_pendingPointer)
        {
            PointerPosition = _pendingPosition;
            PointerHeld = _pendingPointerHeld;
        }
        PointerDelta = PointerPosition - oldPosition;
        PointerDown = PointerHeld && !wasHeld;
        PointerUp = !PointerHeld && wasHeld;
        _pendingPointer = false;

        WheelDelta = _pendingWheel;
        _pendingWheel = 0;

        _down.Clear();
        _up.Clear();
        foreach (var k in _pendingDown) { _down.Add(k); _held.Add(k); }
        foreach (var k in _pendingUp) { _up.Add(k); _held.Remove(k); }
        _pendingDown.Clear();
        _pendingUp.Clear();

        TypedText = _pendingTyped.Length > 0 ? _pendingTyped.ToString() : "";
        _pendingTyped.Clear();
    }
}
