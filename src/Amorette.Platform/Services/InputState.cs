using System.Numerics;
using System.Text;

namespace Amorette.Platform;

/// <summary>Keys the game reads. Escape is the device's back key.</summary>
public enum Key { None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space }

/// <summary>The touch phases of the first touch, as the game reads them.</summary>
public enum TouchPhase { None, Began, Moved, Stationary, Ended }

/// <summary>
/// This frame's input: one pointer (the mouse, or taps injected by scripts and tests), the wheel, keys and typed text.
/// Hosts queue input events between frames, in the order they happened; each frame takes events from the queue in
/// order until one would be a second change of the same thing (a second press or release of the pointer or of a key,
/// or typing after a key), which waits for the next frame. So a press and a release that arrive together both count,
/// one frame apart, and nothing typed is reordered.
/// </summary>
public sealed class InputState
{
    private enum EventKind { Move, Press, Release, KeyDown, KeyUp, Text }

    private readonly record struct InputEvent(EventKind Kind, Vector2 Position, Key Key, char Character);

    private readonly HashSet<Key> _down = new(), _held = new(), _up = new();
    private readonly HashSet<Key> _queuedHeld = new();
    private readonly Queue<InputEvent> _queue = new();
    private readonly StringBuilder _typed = new();
    private bool _queuedPointerHeld;
    private Vector2 _queuedPosition;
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

    /// <summary>Input events still waiting for a frame.</summary>
    public int QueuedEvents => _queue.Count;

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

    /// <summary>Moves the pointer to the position and presses or releases it there, when that changes its state.</summary>
    public void InjectPointer(Vector2 position, bool pressed)
    {
        InjectPointerMove(position);
        InjectPointerButton(position, pressed);
    }

    /// <summary>Queues a pointer move.</summary>
    public void InjectPointerMove(Vector2 position)
    {
        if (position == _queuedPosition) return;
        _queuedPosition = position;
        _queue.Enqueue(new InputEvent(EventKind.Move, position, Key.None, '\0'));
    }

    /// <summary>Queues a press or a release of the pointer at the position; nothing when it is already so.</summary>
    public void InjectPointerButton(Vector2 position, bool pressed)
    {
        if (pressed == _queuedPointerHeld) return;
        _queuedPointerHeld = pressed;
        _queuedPosition = position;
        _queue.Enqueue(new InputEvent(pressed ? EventKind.Press : EventKind.Release, position, Key.None, '\0'));
    }

    /// <summary>Queues a press and the release of a key.</summary>
    public void InjectKey(Key key)
    {
        InjectKeyPress(key);
        InjectKeyState(key, false);
    }

    /// <summary>Queues a press of the key, releasing it first when it is held (a repeat or a second quick press).</summary>
    public void InjectKeyPress(Key key)
    {
        if (_queuedHeld.Contains(key)) InjectKeyState(key, false);
        InjectKeyState(key, true);
    }

    /// <summary>Queues a press or a release of the key; nothing when it is already so.</summary>
    public void InjectKeyState(Key key, bool pressed)
    {
        if (pressed == _queuedHeld.Contains(key)) return;
        if (pressed) _queuedHeld.Add(key);
        else _queuedHeld.Remove(key);
        _queue.Enqueue(new InputEvent(pressed ? EventKind.KeyDown : EventKind.KeyUp, default, key, '\0'));
    }

    public void InjectText(string text)
    {
        foreach (var c in text) _queue.Enqueue(new InputEvent(EventKind.Text, default, Key.None, c));
    }

    public void InjectWheel(float delta) => _pendingWheel += delta;

    /// <summary>Turns the queued events that fit in one frame into this frame's state.</summary>
    internal void BeginFrame()
    {
        var oldPosition = PointerPosition;
        PointerDown = PointerUp = false;
        _down.Clear();
        _up.Clear();
        _typed.Clear();
        bool pointerChanged = false, keyChanged = false;
        while (_queue.TryPeek(out var e) && Apply(e, ref pointerChanged, ref keyChanged)) _queue.Dequeue();
        PointerDelta = PointerPosition - oldPosition;
        WheelDelta = _pendingWheel;
        _pendingWheel = 0;
        TypedText = _typed.Length > 0 ? _typed.ToString() : "";
    }

    /// <summary>Applies one event to this frame; false when it must wait for the next frame.</summary>
    private bool Apply(InputEvent e, ref bool pointerChanged, ref bool keyChanged)
    {
        switch (e.Kind)
        {
            case EventKind.Move:
                // After a release the pointer stays where it was let go until the next frame.
                if (pointerChanged && !PointerHeld) return false;
                PointerPosition = e.Position;
                return true;
            case EventKind.Press or EventKind.Release:
                if (pointerChanged) return false;
                pointerChanged = true;
                PointerPosition = e.Position;
                PointerHeld = e.Kind == EventKind.Press;
                PointerDown = PointerHeld;
                PointerUp = !PointerHeld;
                return true;
            case EventKind.KeyDown:
                if (_down.Contains(e.Key)) return false;
                keyChanged = true;
                _down.Add(e.Key);
                _held.Add(e.Key);
                return true;
            case EventKind.KeyUp:
                if (_up.Contains(e.Key)) return false;
                keyChanged = true;
                _up.Add(e.Key);
                _held.Remove(e.Key);
                return true;
            default:
                // Text fields apply typed text before keys, so text typed after a key waits for the next frame.
                if (keyChanged) return false;
                _typed.Append(e.Character);
                return true;
        }
    }
}
