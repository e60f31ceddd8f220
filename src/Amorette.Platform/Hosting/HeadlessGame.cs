using System.Numerics;

namespace Amorette.Platform.Hosting;

/// <summary>
/// The game run in-process on the virtual clock, for tests and benchmarks: boot a scene, advance frames or seconds,
/// tap, drag, press keys and type, find objects and read the log. It runs the same code as the window.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly GameDefinition _game;

    public HeadlessGame(GameDefinition game, EngineOptions options)
    {
        _game = game;
        Engine = new Engine(options with { LogFileName = options.LogFileName ?? game.LogFileName });
        game.Setup?.Invoke(Engine);
        game.RegisterScenes(Engine);
        Driver = new GameDriver(Engine);
    }

    public Engine Engine { get; }
    public GameDriver Driver { get; }
    public double Now => Engine.Time.Now;
    public IReadOnlyList<LogLine> Log => Engine.Log.Lines;

    /// <summary>Builds the named scene (the game's start scene by default) before the first frame.</summary>
    public HeadlessGame Boot(string? scene = null)
    {
        Engine.Boot(scene ?? _game.StartScene);
        return this;
    }

    /// <summary>Runs one frame of 1/60 s.</summary>
    public void Frame()
    {
        Driver.BeforeFrame();
        Engine.Step(HeadlessFrontend.FrameLength);
    }

    public void AdvanceFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the game time has moved on by the seconds.</summary>
    public void Advance(double seconds)
    {
        var until = Now + seconds;
        while (!Engine.Time.HasReached(until)) Frame();
    }

    /// <summary>Runs frames until the condition holds or the seconds pass; returns whether it held.</summary>
    public bool AdvanceUntil(Func<bool> condition, double maxSeconds)
    {
        var until = Now + maxSeconds;
        while (!condition())
        {
            if (Engine.Time.HasReached(until)) return false;
            Frame();
        }
        return true;
    }

    /// <summary>Taps the object at the path (its press and release take the next two frames); throws if it cannot.</summary>
    public void Tap(string path) => Check(Driver.Tap(path), $"tap \"{path}\"");

    /// <summary>Taps the topmost element showing the text; throws if there is none.</summary>
    public void TapText(string text) => Check(Driver.TapText(text), $"tap-text \"{text}\"");

    /// <summary>Taps a point in window pixels and runs the two frames of the tap.</summary>
    public void TapAt(Vector2 point)
    {
        Driver.TapAt(point);
        AdvanceFrames(2);
    }

    /// <summary>Drags from one point to another over the frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Driver.DragAt(from, to, frames);
        while (Driver.Busy) Frame();
        Frame();
    }

    public void Press(Key key)
    {
        Driver.Press(key);
        Frame();
    }

    public void Type(string text)
    {
        Driver.Type(text);
        Frame();
    }

    public SceneObject? Find(string path) => Engine.Find(path);
    public T? FindComponent<T>(bool includeInactive = false) where T : class => Engine.FindComponent<T>(includeInactive);
    public bool IsTextVisible(string text) => Driver.IsTextVisible(text);
    public IEnumerable<string> VisibleTexts() => Driver.Screen?.VisibleTexts() ?? Array.Empty<string>();
    public bool LogContains(string text) => Engine.Log.Contains(text);

    private void Check(string? problem, string what)
    {
        if (problem is not null) throw new InvalidOperationException($"{what}: {problem}");
        while (Driver.Busy) Frame();
        Frame();
    }

    public void Dispose() => Engine.Shutdown();
}
