/*
 * Gives the UI tests a running engine they can step frame by frame without waiting for real time.
 * The constructor starts the engine, takes its UI system and adds a canvas; tests then build under
 * CanvasRect, inject pointer input in world coordinates and step. Nothing moves between calls, so
 * a change shows only after Frames, Seconds or a pointer helper has run. Dispose must end each
 * use.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

/// <summary>An engine on the virtual clock reading the shipped content (fonts), with one canvas and pointer helpers.</summary>
internal sealed class UiWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public UiWorld()
    {
        // A fresh GUID per world keeps tests that run side by side out of each other's data.
        Root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Engine = new Platform.Engine(new EngineOptions
        {
            ContentRoot = Folders.DefaultContentRoot(),
            DataFolder = Path.Combine(Root, "data"),
            Seed = 1,
            Language = "en",
        });
        Ui = UiSystem.Of(Engine);
        Canvas = Canvas.Create(Engine, "Canvas");
    }

    public string Root { get; }
    public Platform.Engine Engine { get; }
    public UiSystem Ui { get; }
    public Canvas Canvas { get; }
    public RectTransform CanvasRect => Canvas.Rect;

    /// <summary>A child rectangle with anchors meeting at a point, a size and a position.</summary>
    public RectTransform Panel(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var rect = RectTransform.Of(parent.SceneObject.CreateChild(name));
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public Image Block(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var image = Image.Create(parent, name, Color.White);
        image.Rect.SizeDelta = size;
        image.Rect.AnchoredPosition = position;
        return image;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Engine.Step(Frame);
    }

    /// <summary>
    /// Steps whole frames, so the clock can end up to one frame past the requested time.
    /// </summary>
    public void Seconds(double seconds)
    {
        var until = Engine.Time.Now + seconds;
        while (!Engine.Time.HasReached(until)) Engine.Step(Frame);
    }

    /// <summary>Presses and releases at a world point over two frames.</summary>
    public void TapWorld(Vector2 world)
    {
        var screen = Ui.WorldToScreen(world);
        Engine.Input.InjectPointer(screen, true);
        Frames(1);
        Engine.Input.InjectPointer(screen, false);
        Frames(1);
    }

    /// <summary>Presses at a world point, moves to another over frames, then releases.</summary>
    public void DragWorld(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Engine.Input.InjectPointer(Ui.WorldToScreen(from), true);
        Frames(1);
        // Step i aims at i / frames of the way, so the last one lands exactly on the end point
        // before the release. With 10 frames the whole drag takes 12, or 11 when the pointer stays
        // down.
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.InjectPointer(Ui.WorldToScreen(Vector2.Lerp(from, to, (float)i / frames)), true);
            Frames(1);
        }
        if (!release) return;
        Engine.Input.InjectPointer(Ui.WorldToScreen(to), false);
        Frames(1);
    }

    public void Dispose()
    {
        // Shutdown comes first so that the engine is finished with the folder. A Root that was
        // never created raises DirectoryNotFoundException, which is an IOException and is ignored.
        Engine.Shutdown();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
