using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// A drawing surface laid over the whole window: its rectangle fills the screen in reference units. A disabled canvas
/// is neither drawn nor hit, with everything under it; root canvases are drawn in ascending <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    /// <summary>Drawing order among root canvases; higher is drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    internal int CreationIndex { get; set; }

    /// <summary>Creates a root object with a full-screen canvas.</summary>
    public static Canvas Create(Engine engine, string name, int sortingOrder = 0)
    {
        var root = engine.CreateObject(name);
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>Creates a child object with a full-screen rectangle and its own canvas, to be enabled and disabled as a whole.</summary>
    public static Canvas CreateNested(RectTransform parent, string name)
    {
        var rect = RectTransform.Of(parent.SceneObject.CreateChild(name));
        rect.Stretch();
        return rect.SceneObject.AddComponent<Canvas>();
    }

    /// <summary>Whether this canvas is below another canvas in the hierarchy.</summary>
    public bool IsNested => Rect.Parent != null;

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Ui.Register(this);
    }

    protected internal override void OnDestroyed()
    {
        Ui.Unregister(this);
        base.OnDestroyed();
    }

    /// <summary>World size of the canvas, in reference units.</summary>
    public Vector2 Size => Rect.Size;
}
