using System.Numerics;

namespace Amorette.Platform.Hosting;

/// <summary>
/// Plays the part of the player on an engine: taps, drags, keys and typing turned into input for the coming
/// frames, and the screen questions scripts ask. Scripts and the in-process test harness both use it.
/// </summary>
public sealed class GameDriver
{
    private readonly Engine _engine;
    private readonly Queue<(Vector2 Position, bool Pressed, bool Quick)> _pointer = new();

    public GameDriver(Engine engine) => _engine = engine;

    /// <summary>Whether pointer moves are still waiting for their frames.</summary>
    public bool Busy => _pointer.Count > 0;

    /// <summary>The UI's screen queries, when the UI toolkit is installed.</summary>
    public IScreenQuery? Screen => _engine.GetSystem<IScreenQuery>();

    /// <summary>Feeds the next queued pointer state; call once before each frame.</summary>
    public void BeforeFrame()
    {
        if (!_pointer.TryDequeue(out var p)) return;
        _engine.Input.InjectPointer(p.Position, p.Pressed);
        if (p.Quick) _engine.Input.InjectPointerButton(p.Position, false);
        // The rest of a tap or drag goes in frame by frame, without waiting for a window that sleeps while nothing moves.
        if (Busy) _engine.WakeAt(_engine.Time.Now);
    }

    /// <summary>Queues a press at the point for the next frame and the release for the frame after.</summary>
    public void TapAt(Vector2 point)
    {
        _pointer.Enqueue((point, true, false));
        _pointer.Enqueue((point, false, false));
    }

    /// <summary>Queues a press and its release together before one frame, as a touchpad's tap-to-click sends them.</summary>
    public void QuickTapAt(Vector2 point) => _pointer.Enqueue((point, true, true));

    /// <summary>Queues a press, a move over the frames, and a release.</summary>
    public void DragAt(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        _pointer.Enqueue((from, true, false));
        for (var i = 1; i <= frames; i++) _pointer.Enqueue((Vector2.Lerp(from, to, i / (float)frames), true, false));
        _pointer.Enqueue((to, false, false));
    }

    /// <summary>Taps the centre of the object at the path; returns why it could not, or null.</summary>
    public string? Tap(string path) => Tap(path, quick: false);

    /// <summary>Taps the object at the path with a press and release that arrive together; returns why it could not, or null.</summary>
    public string? QuickTap(string path) => Tap(path, quick: true);

    private string? Tap(string path, bool quick)
    {
        var target = _engine.Find(path);
        if (target is null) return $"no scene object at \"{path}\"";
        if (!target.ActiveInHierarchy) return $"the scene object \"{path}\" is not active";
        if (Screen is not { } screen) return "tapping needs the UI toolkit";
        if (!screen.TryGetScreenCenter(target, out var center)) return $"the scene object \"{path}\" is not on screen";
        if (quick) QuickTapAt(center);
        else TapAt(center);
        return null;
    }

    /// <summary>Taps the topmost visible, interactable element showing the text; returns why it could not, or null.</summary>
    public string? TapText(string text)
    {
        if (Screen is not { } screen) return "tapping needs the UI toolkit";
        var target = screen.FindTappableByText(text);
        if (target is null) return $"no visible, interactable element shows \"{text}\"";
        if (!screen.TryGetScreenCenter(target, out var center)) return $"the element showing \"{text}\" is not on screen";
        TapAt(center);
        return null;
    }

    public void Type(string text) => _engine.Input.InjectText(text);
    public void Press(Key key) => _engine.Input.InjectKey(key);

    /// <summary>Presses and releases the key the number of times, all before the next frame.</summary>
    public void PressQuickly(Key key, int times)
    {
        for (var i = 0; i < times; i++) _engine.Input.InjectKey(key);
    }

    /// <summary>Whether a visible label contains the text.</summary>
    public bool IsTextVisible(string text) => Screen?.IsTextVisible(text) ?? false;
}
