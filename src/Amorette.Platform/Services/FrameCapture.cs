namespace Amorette.Platform;

/// <summary>Saves the frame as the player sees it into a PNG file; only a run with a window can.</summary>
public sealed class FrameCapture : IFrameSystem
{
    FrameCapture() { }

    /// <summary>The engine's capture, created on first use.</summary>
    public static FrameCapture Of(Engine engine)
    {
        var capture = engine.GetSystem<FrameCapture>();
        if (capture is not null) return capture;
        capture = new FrameCapture();
        engine.AddSystem(capture);
        return capture;
    }

    /// <summary>The window's way of saving its frame to a path, or null without a window.</summary>
    public Func<string, bool>? Handler { get; set; }

    /// <summary>Saves the current frame to the path; false without a window or when the file could not be written.</summary>
    public bool Capture(string path) => Handler is { } save && save(path);
}
