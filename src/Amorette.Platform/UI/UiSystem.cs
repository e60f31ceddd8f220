using System.Numerics;
using Amorette.Platform.Hosting;

namespace Amorette.Platform.UI;

/// <summary>
/// The UI of one engine: the canvases, the screen's size and the scale from the 1080 × 1920 reference, the event
/// system (before the frame's updates), and after the late updates the virtual lists, the layout pass and the frame's
/// draw list. World space is reference units from the screen's bottom-left corner, y up.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    readonly Engine engine;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> sortedRoots = new();
    readonly List<IVirtualList> lists = new();
    readonly DrawListBuilder builder;
    bool sortDirty;
    int canvasCounter;
    FontFamily? defaultFont;
    SpriteSet? defaultSpriteSet;

    UiSystem(Engine engine)
    {
        this.engine = engine;
        Sprites = new SpriteStore(engine.Resources, engine.Log);
        Events = new EventSystem(this);
        builder = new DrawListBuilder(this);
    }

    /// <summary>The UI system of an engine, created and added to the engine on first use.</summary>
    public static UiSystem Of(Engine engine)
    {
        var system = engine.GetSystem<UiSystem>();
        if (system != null) return system;
        system = new UiSystem(engine);
        engine.AddSystem(system);
        engine.AddSystem(new UiScreenQuery(system));
        return system;
    }

    /// <summary>Runs after the tweens, so that layout and drawing see this frame's animated values.</summary>
    public int Order => 100;

    /// <summary>The size every layout value refers to.</summary>
    public static Vector2 ReferenceResolution { get; } = new(1080, 1920);

    /// <summary>Size of the window in pixels; the window sets it every frame, headless runs keep the default window size.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Window pixels per reference unit: the reference fits the window.</summary>
    public float ScaleFactor => MathF.Min(ScreenSize.X / ReferenceResolution.X, ScreenSize.Y / ReferenceResolution.Y);

    /// <summary>Size of a canvas in reference units (the reference, widened or heightened to the window's shape).</summary>
    public Vector2 CanvasSize => ScreenSize / ScaleFactor;

    /// <summary>Maps world space to window pixels (y down).</summary>
    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) * Matrix3x2.CreateTranslation(0, ScreenSize.Y);

    /// <summary>The event system routing the pointer.</summary>
    public EventSystem Events { get; }

    /// <summary>The touch model, back key and any-key state of this frame.</summary>
    public TouchInput Touches { get; } = new();

    /// <summary>The sprites loaded from the content.</summary>
    public SpriteStore Sprites { get; }

    /// <summary>The frame's draw commands, for the window.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The shipped font family, loaded from "fonts/Lato-*" in the content.</summary>
    public FontFamily DefaultFont
    {
        get => defaultFont ??= FontFamily.Load(engine.Resources, engine.Log, "fonts", "Lato");
        set => defaultFont = value;
    }

    /// <summary>The inline sprites of labels without their own set: the content folder "sprites".</summary>
    public SpriteSet DefaultSpriteSet
    {
        get => defaultSpriteSet ??= new SpriteSet(Sprites, "sprites");
        set => defaultSpriteSet = value;
    }

    /// <summary>A window pixel position (y down) in world space.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => new(screen.X / ScaleFactor, (ScreenSize.Y - screen.Y) / ScaleFactor);

    /// <summary>A world point in window pixels (y down).</summary>
    public Vector2 WorldToScreen(Vector2 world) => new(world.X * ScaleFactor, ScreenSize.Y - world.Y * ScaleFactor);

    /// <summary>The enabled canvases' layout at once (the frame's pass does the same after the late updates).</summary>
    public void RebuildLayout()
    {
        var roots = SortedRootCanvases();
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].SceneObject.ActiveInHierarchy) LayoutRebuilder.ForceRebuildLayoutImmediate(roots[i].Rect);
        }
    }

    public void EarlyUpdate(Engine engine)
    {
        Touches.Update(engine.Input, ScreenSize);
        Events.Process(engine.Input);
    }

    public void LateUpdate(Engine engine)
    {
        for (int i = 0; i < lists.Count; i++) lists[i].RefreshVisibleRows();
        RebuildLayout();
        for (int i = 0; i < lists.Count; i++) lists[i].RunTwinPass();
        builder.Build(DrawList);
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.CreationIndex = ++canvasCounter;
        canvases.Add(canvas);
        sortDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        sortDirty = true;
    }

    internal void Register(IVirtualList list)
    {
        if (!lists.Contains(list)) lists.Add(list);
    }

    internal void Unregister(IVirtualList list) => lists.Remove(list);

    /// <summary>The canvases at the top of the hierarchy in drawing order.</summary>
    internal List<Canvas> SortedRootCanvases()
    {
        // Sorting order can change at any time and a canvas can be re-parented; checking each frame is cheap.
        bool changed = sortDirty;
        for (int i = 0; i < canvases.Count && !changed; i++)
        {
            changed = canvases[i].IsNested == sortedRoots.Contains(canvases[i]);
        }
        for (int i = 1; i < sortedRoots.Count && !changed; i++)
        {
            changed = Compare(sortedRoots[i - 1], sortedRoots[i]) > 0;
        }
        if (changed)
        {
            sortedRoots.Clear();
            foreach (var canvas in canvases)
            {
                if (!canvas.IsNested) sortedRoots.Add(canvas);
            }
            sortedRoots.Sort(Compare);
            sortDirty = false;
        }
        return sortedRoots;
    }

    static int Compare(Canvas a, Canvas b)
    {
        int order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
