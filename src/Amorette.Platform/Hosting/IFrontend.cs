namespace Amorette.Platform.Hosting;

/// <summary>Where frames come from and go to: a real window, or nothing at all when headless.</summary>
public interface IFrontend : IDisposable
{
    /// <summary>Feeds this frame's input into the engine and returns the frame's length in seconds.</summary>
    float BeginFrame(Engine engine);

    /// <summary>Shows the frame that was just run.</summary>
    void EndFrame(Engine engine);

    /// <summary>Whether the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Whether <see cref="SaveScreenshot"/> can work.</summary>
    bool CanScreenshot { get; }

    /// <summary>Saves the last frame shown as a PNG file.</summary>
    void SaveScreenshot(string path);
}
