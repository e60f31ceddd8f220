using System.Numerics;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>
/// The game's real window: a resizable portrait window that feeds the mouse, wheel and keyboard into the engine's
/// input and draws the UI every frame. Escape is the back key and never closes the window.
/// </summary>
public sealed class RaylibWindow : IFrontend
{
    /// <summary>Default window width in pixels.</summary>
    public const int DefaultWidth = 540;

    /// <summary>Default window height in pixels.</summary>
    public const int DefaultHeight = 960;

    /// <summary>The window's icons below the content root, at the sizes the desktop picks from.</summary>
    public static readonly string[] IconFiles = { "ui/icon/amorette-32.png", "ui/icon/amorette-64.png", "ui/icon/amorette-256.png" };

    static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space),
    };

    readonly DrawListRenderer renderer;
    readonly char[] typed = new char[32];
    readonly Engine engine;
    UiSystem? ui;
    bool closed;
    bool shown;

    /// <summary>
    /// Opens the window; throws when no display can be opened. On X11 the window's class (WM_CLASS) is the title it
    /// opens with, so the launcher entry's StartupWMClass names the game's title and the desktop groups the two.
    /// </summary>
    public RaylibWindow(Engine engine, string title, int width = DefaultWidth, int height = DefaultHeight)
    {
        this.engine = engine;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until the game's first frame is drawn, so that no black or half-built frame is ever shown.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // The display may answer the host's probe and still refuse the next connection (a busy virtual server):
        // the windowing library is started first, so that such a refusal is a message and not a crash.
        if (GlfwInputHook.StartWindowLibrary() == false) throw new InvalidOperationException("the X display refused the window library's connection");
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no display to open the window on");
        SetIcons(engine);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(engine.Time.TargetFrameRate > 0 ? engine.Time.TargetFrameRate : 60);
        renderer = new DrawListRenderer(engine.Log);
        engine.Clipboard = new SystemClipboard();
        if (GlfwInputHook.Install(engine.Input) is { } problem)
        {
            engine.Log.Warning("Input is read once a frame (" + problem + "): a press and release in one frame may be lost");
        }
        audio = RaylibAudio.Open();
        if (audio is null) engine.Log.Info("no audio device: the game plays no sound");
        SoundPlayer.Of(engine).Device = audio;
        FrameCapture.Of(engine).Handler = CaptureFrame;
    }

    readonly RaylibAudio? audio;

    bool CaptureFrame(string path)
    {
        SaveScreenshot(path);
        return File.Exists(path);
    }

    /// <summary>The engine's key for a window key, or None.</summary>
    internal static Key EngineKey(KeyboardKey key)
    {
        foreach (var (raylibKey, engineKey) in Keys)
        {
            if (raylibKey == key) return engineKey;
        }
        return Key.None;
    }

    /// <summary>Keys that repeat while held, for editing text.</summary>
    internal static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The benchmarks' measurements of the shown frames, or null in normal play.</summary>
    public FrameTimes? Measurements { get; init; }

    /// <summary>Gives the window the game's icons; a missing one is logged and the desktop's default stands in.</summary>
    static unsafe void SetIcons(Engine engine)
    {
        var images = new List<Raylib_cs.Image>();
        foreach (var file in IconFiles)
        {
            var path = Path.Combine(engine.Resources.Root, file);
            if (!File.Exists(path))
            {
                engine.Log.Warning($"window icon {path} is missing");
                continue;
            }
            var image = Raylib.LoadImage(path);
            if (image.Width == 0)
            {
                engine.Log.Warning($"window icon {path} cannot be read");
                continue;
            }
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0) return;
        var array = images.ToArray();
        fixed (Raylib_cs.Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        foreach (var image in array) Raylib.UnloadImage(image);
    }

    public bool CanScreenshot => true;

    public float BeginFrame(Engine engine)
    {
        ui ??= UiSystem.Of(engine);
        ui.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var input = engine.Input;
        input.InjectPointerMove(Raylib.GetMousePosition());
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.InjectWheel(wheel);
        if (!GlfwInputHook.Installed) QueueSampledInput(input);
        float frame = Raylib.GetFrameTime();
        return frame > 0 && frame < 0.25f ? frame : 1f / 60f;
    }

    /// <summary>
    /// Without the event callbacks: the presses the drawing library queued, its pressed and released flags, and the
    /// keys' state. A click pressed and released between two frames is not seen this way.
    /// </summary>
    void QueueSampledInput(InputState input)
    {
        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.InjectPointerButton(mouse, true);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.InjectPointerButton(mouse, false);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (EngineKey((KeyboardKey)k) is var key and not Key.None) input.InjectKeyPress(key);
        }
        foreach (var (raylibKey, key) in Keys)
        {
            if (Repeats(key) && Raylib.IsKeyPressedRepeat(raylibKey)) input.InjectKeyPress(key);
            if (!Raylib.IsKeyDown(raylibKey)) input.InjectKeyState(key, false);
        }
        int count = 0;
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (count < typed.Length && c < 0x10000) typed[count++] = (char)c;
        }
        if (count > 0) input.InjectText(new string(typed, 0, count));
    }

    public void EndFrame(Engine engine)
    {
        Raylib.BeginDrawing();
        DrawUi(engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
        if (!shown)
        {
            shown = true;
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            // The shown window gets the same frame at once rather than whatever its buffer held.
            Raylib.BeginDrawing();
            DrawUi(engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            engine.Log.Info("Window shown with the first frame");
        }
        Measurements?.Shown();
    }

    /// <summary>Draws the last frame again into an off-screen target and saves it as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        renderer.CompletePictures();
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        DrawUi(engine, width, height);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        if (!Raylib.ExportImage(image, path)) engine.Log.Error("The screenshot could not be saved: " + path);
        else engine.Log.Info("Screenshot saved: " + path);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    void DrawUi(Engine e, int width, int height)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        ui ??= UiSystem.Of(e);
        renderer.Draw(ui.DrawList, width, height);
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Measurements?.Save(engine.Log);
        renderer.Dispose();
        audio?.Dispose();
        SoundPlayer.Of(engine).Device = null;
        Raylib.CloseWindow();
    }
}
