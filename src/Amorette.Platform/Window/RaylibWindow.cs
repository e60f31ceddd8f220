using System.Numerics;
using Amorette.Platform.Hosting;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>
/// The game's real window: a resizable portrait window that feeds the mouse, wheel and keyboard into the engine's
/// input and runs a frame at the target rate while anything moves; each frame's picture is drawn after its work and
/// shown at the frame's due time (<see cref="FramePacing"/>), so the shown frames keep an even rhythm. A frame draws only the region its picture changed,
/// into a kept picture that it then shows; a frame whose picture is the one on screen draws nothing. Once the picture
/// has stood still for a few frames, with no input waiting, no tween playing and no routine waiting frame by frame,
/// the window waits for window events instead: it runs the next frame on input, on a resize, a change of focus or
/// the desktop asking for the picture again, and when the engine's next timed wake or a tween's delay falls due.
/// Escape is the back key and never closes the window.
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

    /// <summary>
    /// Frames the picture must stand still, with nothing due, before the window waits for events: what the engine
    /// animates (tweens, routines frame by frame) keeps the frames coming by itself, and a per-frame hook that moves
    /// something changes every frame.
    /// </summary>
    const int IdleAfterFrames = 1;

    /// <summary>
    /// Longest wait for events: a per-frame hook that counts time by itself, rather than through a timed call, a
    /// routine or a tween, still runs twice a second while nothing moves.
    /// </summary>
    const double LongestWait = 0.5;

    /// <summary>A frame woken for a due moment comes this much after it, so float steps never leave it a hair short.</summary>
    const double WakeMargin = 0.002;

    /// <summary>A frame whose own work took longer stalled (a window being dragged, a debugger): it counts one period.</summary>
    const double StallSeconds = 0.25;

    readonly DrawListRenderer renderer;
    readonly char[] typed = new char[32];
    readonly Engine engine;
    readonly FrameChanges changes = new();
    readonly System.Diagnostics.Stopwatch pace = System.Diagnostics.Stopwatch.StartNew();
    RenderTexture2D? picture;
    UiSystem? ui;
    bool closed;
    bool shown;
    bool focused = true;
    bool drawWholeNext;
    int stillFrames;
    double frameStart = -1, waited;
    readonly FramePacing pacing = new();
    ScreenClip? copied;
    Vector2 pointer, swappedSize;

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
        // The window paces its frames itself (see EndFrame): Raylib's own limiter spins through part of every frame.
        Raylib.SetTargetFPS(0);
        renderer = new DrawListRenderer(engine.Log);
        engine.Clipboard = new SystemClipboard();
        if (GlfwInputHook.Install(engine.Input) is { } problem)
        {
            engine.Log.Warning("Input is read once a frame (" + problem + "): a press and release in one frame may be lost");
        }
        // Another thread asking for a frame ends the wait at once, rather than at the next timed wake.
        if (GlfwInputHook.CanPostEmptyEvent) engine.Waker = GlfwInputHook.PostEmptyEvent;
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

    /// <summary>
    /// Feeds this frame's input and returns the frame's length: the time since the last frame began, time waited for
    /// events included, so game time keeps with the wall clock; a frame whose own work stalled counts one period.
    /// </summary>
    public float BeginFrame(Engine engine)
    {
        ui ??= UiSystem.Of(engine);
        ui.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var input = engine.Input;
        pointer = Raylib.GetMousePosition();
        input.InjectPointerMove(pointer);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.InjectWheel(wheel);
        if (!GlfwInputHook.Installed) QueueSampledInput(input);
        double now = pace.Elapsed.TotalSeconds;
        double frame = frameStart < 0 ? 0 : now - frameStart;
        double length = frame <= 0 ? 1.0 / FrameRate(engine) : frame - waited < StallSeconds ? frame : waited + 1.0 / FrameRate(engine);
        frameStart = now;
        waited = 0;
        return (float)length;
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
        ui ??= UiSystem.Of(engine);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var screen = new Vector2(width, height);
        bool focus = Raylib.IsWindowFocused();
        // A window that gained or lost the focus is drawn whole again, and so is every frame while pictures are being
        // decoded: they come into the frames drawn once they are ready, whatever the draw list.
        if (focus != focused || renderer.PicturesPending) changes.Forget();
        focused = focus;
        var region = changes.Changed(ui.DrawList, screen);
        // The desktop asking for the picture again (part of the window was uncovered) gets it shown again.
        bool refresh = GlfwInputHook.TakeRefreshRequest();
        double period = 1.0 / FrameRate(engine);
        if (!region.IsEmpty || refresh)
        {
            // Kept before drawing: the renderer reads where each command paints from it.
            changes.Remember(ui.DrawList, screen);
            Draw(width, height, region);
            // The picture is shown at the frame's due time, after the work and the drawing, so a frame's varying cost
            // does not move the moment it is seen.
            SleepUntilDue(period);
            Show(height);
            if (drawWholeNext) changes.Forget();
            drawWholeNext = false;
            if (!shown)
            {
                shown = true;
                Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
                // The shown window gets the same frame at once rather than whatever its buffer held.
                Draw(width, height, default);
                Show(height);
                engine.Log.Info("Window shown with the first frame");
            }
            Measurements?.Shown();
            stillFrames = region.IsEmpty ? stillFrames + 1 : 0;
            return;
        }
        // Showing a picture reads the window's events; a frame that shows nothing reads them itself.
        Raylib.PollInputEvents();
        stillFrames++;
        double wake = WakeTime(engine);
        if (wake > pacing.NextDue(pace.Elapsed.TotalSeconds, period) && GlfwInputHook.Installed) WaitForEvents(engine, wake);
        else SleepUntilDue(period);
        Measurements?.NothingShown();
    }

    /// <summary>
    /// When the next frame is due on the wall clock: at once while the picture moved in the last frames, input waits
    /// or the next frame's wake is the next frame (a playing tween, a routine waiting frame by frame); else at the
    /// engine's next timed wake or the end of a tween's delay, at most <see cref="LongestWait"/> after this frame.
    /// </summary>
    double WakeTime(Engine engine)
    {
        if (stillFrames < IdleAfterFrames || engine.Input.QueuedEvents > 0) return double.NegativeInfinity;
        double now = engine.Time.Now;
        double due = Math.Min(engine.NextTimedWake, engine.GetSystem<TweenRunner>()?.NextChange(now) ?? double.PositiveInfinity);
        // The next frame's game time is this frame's plus the wall time since this frame began.
        return frameStart + Math.Min(due - now + WakeMargin, LongestWait);
    }

    /// <summary>
    /// Draws the changed region, to be shown by <see cref="Show"/>; an empty region shows the picture again. A blinking
    /// caret or a moving dot costs the pixels it touches rather than the whole window. The drawing is finished before
    /// this returns, so what is left to showing is the copy to the screen.
    /// </summary>
    void Draw(int width, int height, ScreenClip region)
    {
        if (GlfwInputHook.CanCopyToScreen) DrawInPlace(width, height, region);
        else DrawThroughPicture(width, height, region);
        Rlgl.DrawRenderBatchActive();
        GlfwInputHook.FinishDrawing();
    }

    /// <summary>Shows what <see cref="Draw"/> drew: the region alone where it can, else the whole back buffer by a swap.</summary>
    void Show(int height)
    {
        if (copied is { } region)
        {
            GlfwInputHook.CopyToScreen(region.X, region.Y, region.Width, region.Height, height);
            Raylib.PollInputEvents();
        }
        else
        {
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// Draws straight into the window's back buffer. A region of a window whose size has not changed since its last
    /// swap is drawn alone, to be copied to the screen without a swap; anything else (the first frame, a new size, the
    /// desktop asking for the picture) is drawn whole and swapped, which also lets the buffers take the new size.
    /// </summary>
    void DrawInPlace(int width, int height, ScreenClip region)
    {
        var full = new ScreenClip(0, 0, width, height);
        bool alone = !region.IsEmpty && region != full && swappedSize == new Vector2(width, height);
        var drawn = alone ? region : full;
        ui ??= UiSystem.Of(engine);
        Raylib.BeginDrawing();
        Raylib.BeginScissorMode(drawn.X, drawn.Y, drawn.Width, drawn.Height);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.EndScissorMode();
        renderer.Draw(ui.DrawList, width, height, drawn, changes.Painted);
        copied = alone ? region : null;
        if (alone) return;
        // The buffers take a new size only after the swap that first draws at it: the next frame is drawn whole too.
        if (swappedSize != new Vector2(width, height)) drawWholeNext = true;
        swappedSize = new Vector2(width, height);
    }

    /// <summary>Draws the region into a kept picture and the whole picture into the back buffer, to be swapped.</summary>
    void DrawThroughPicture(int width, int height, ScreenClip region)
    {
        if (!picture.HasValue || picture.Value.Texture.Width != width || picture.Value.Texture.Height != height)
        {
            if (picture is { } old) Raylib.UnloadRenderTexture(old);
            picture = Raylib.LoadRenderTexture(width, height);
            region = new ScreenClip(0, 0, width, height);
        }
        var target = picture.Value;
        if (!region.IsEmpty)
        {
            Raylib.BeginTextureMode(target);
            Raylib.BeginScissorMode(region.X, region.Y, region.Width, region.Height);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Raylib.EndScissorMode();
            ui ??= UiSystem.Of(engine);
            renderer.Draw(ui.DrawList, width, height, region, changes.Painted);
            Raylib.EndTextureMode();
        }
        Raylib.BeginDrawing();
        // The picture's alpha is what blending left there, not a coverage: it is copied as it is, without blending.
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.EnableColorBlend();
        copied = null;
    }

    /// <summary>Sleeps to this frame's due time (see <see cref="FramePacing"/>).</summary>
    void SleepUntilDue(double period)
    {
        double now = pace.Elapsed.TotalSeconds;
        FrameSleep.For(pacing.TakeDue(now, period) - now);
    }

    /// <summary>
    /// Waits for window events until the wake time. Events are handled as they come, so a press and its release, keys
    /// and typed text all reach the engine's input queue; any input, a pointer move, a resize, a change of focus, the
    /// desktop asking for the picture or a close ends the wait at once, and the next frame runs and draws.
    /// </summary>
    void WaitForEvents(Engine engine, double wake)
    {
        double start = pace.Elapsed.TotalSeconds, period = 1.0 / FrameRate(engine);
        for (double left = wake - start; left > 0 && !Woken(engine); left = wake - pace.Elapsed.TotalSeconds)
        {
            if (GlfwInputHook.CanWait)
            {
                GlfwInputHook.WaitEvents(left);
            }
            else
            {
                Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, period)));
                Raylib.PollInputEvents();
            }
        }
        pacing.Restart();
        waited = pace.Elapsed.TotalSeconds - start;
    }

    bool Woken(Engine engine) =>
        engine.Input.QueuedEvents > 0 || engine.WakeAsked || Raylib.GetMousePosition() != pointer || Raylib.GetMouseWheelMove() != 0
        || Raylib.IsWindowResized() || Raylib.IsWindowFocused() != focused || GlfwInputHook.RefreshAsked || Raylib.WindowShouldClose();

    static int FrameRate(Engine engine) => engine.Time.TargetFrameRate > 0 ? engine.Time.TargetFrameRate : 60;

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
        engine.Waker = null;
        Measurements?.Save(engine.Log);
        if (picture is { } kept) Raylib.UnloadRenderTexture(kept);
        renderer.Dispose();
        audio?.Dispose();
        SoundPlayer.Of(engine).Device = null;
        Raylib.CloseWindow();
    }
}
