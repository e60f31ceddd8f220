namespace Amorette.Platform.Hosting;

/// <summary>No window: fixed frames of 1/60 s on the virtual clock, as fast as the machine runs them.</summary>
public sealed class HeadlessFrontend : IFrontend
{
    public const float FrameLength = 1f / 60f;

    public float BeginFrame(Engine engine) => FrameLength;
    public void EndFrame(Engine engine) { }
    public bool CloseRequested => false;
    public bool CanScreenshot => false;
    public void SaveScreenshot(string path) => throw new InvalidOperationException("screenshots need the window");
    public void Dispose() { }
}
