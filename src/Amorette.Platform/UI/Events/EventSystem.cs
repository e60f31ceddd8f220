using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// Routes the pointer to the topmost raycast target: down, up, click, begin-drag, drag, end-drag and wheel go to the
/// first component up the hit object's hierarchy that handles them. Canvas groups that do not block raycasts let
/// touches through; a disabled canvas and inactive objects are never hit. A drag cancels the click.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pointer travel, in window pixels, before a press becomes a drag.</summary>
    public const float DragThreshold = 10;

    readonly UiSystem ui;
    readonly PointerEventData data = new();
    object? pressHandler;
    object? clickHandler;
    object? dragHandler;
    bool pressing;
    Vector2 pressScreenPosition;
    Vector2 lastWorld;

    internal EventSystem(UiSystem ui)
    {
        this.ui = ui;
    }

    /// <summary>The control holding the keyboard focus (a text input field), or null.</summary>
    public UiBehaviour? Selected { get; set; }

    /// <summary>The topmost graphic that touches can hit at a world point, or null.</summary>
    public Graphic? Raycast(Vector2 worldPoint)
    {
        var canvases = ui.SortedRootCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var hit = Hit(canvas.Rect, worldPoint, true);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first enabled component handling T on the object or above it, or null.</summary>
    public static T? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var current = start; current != null; current = current.Parent)
        {
            var rect = current.GetComponent<RectTransform>();
            if (rect == null) continue;
            foreach (var behaviour in rect.Behaviours)
            {
                if (behaviour is T handler && behaviour.IsActiveAndEnabled) return handler;
            }
        }
        return null;
    }

    internal void Process(InputState input)
    {
        var screen = input.PointerPosition;
        var world = ui.ScreenToWorld(screen);
        data.ScreenPosition = screen;
        data.Position = world;

        if (input.WheelDelta != 0)
        {
            var hovered = Raycast(world);
            var scroll = FindHandler<IScrollHandler>(hovered?.SceneObject);
            data.ScrollDelta = input.WheelDelta;
            scroll?.OnScroll(data);
            data.ScrollDelta = 0;
        }

        if (input.PointerDown) Press(world, screen);
        if (pressing && (input.PointerHeld || input.PointerUp)) Move(world, screen);
        if (input.PointerUp && pressing) Release(world);
        lastWorld = world;
    }

    void Press(Vector2 world, Vector2 screen)
    {
        var hit = Raycast(world);
        var target = hit?.SceneObject;
        pressing = true;
        pressScreenPosition = screen;
        lastWorld = world;
        data.PressPosition = world;
        data.Delta = Vector2.Zero;
        data.EligibleForClick = true;
        data.Dragging = false;
        var down = FindHandler<IPointerDownHandler>(target);
        pressHandler = down;
        clickHandler = FindHandler<IPointerClickHandler>(target);
        dragHandler = (object?)FindHandler<IDragHandler>(target) ?? FindHandler<IBeginDragHandler>(target);
        Selected = clickHandler as InputField ?? down as InputField;
        down?.OnPointerDown(data);
    }

    void Move(Vector2 world, Vector2 screen)
    {
        data.Delta = world - lastWorld;
        if (!data.Dragging && dragHandler != null && Vector2.Distance(screen, pressScreenPosition) >= DragThreshold)
        {
            data.Dragging = true;
            data.EligibleForClick = false;
            // The drag starts where the press was, so the content follows the whole movement.
            data.Delta = world - data.PressPosition;
            (dragHandler as IBeginDragHandler)?.OnBeginDrag(data);
        }
        if (data.Dragging && data.Delta != Vector2.Zero && IsLive(dragHandler)) (dragHandler as IDragHandler)?.OnDrag(data);
        lastWorld = world;
    }

    void Release(Vector2 world)
    {
        pressing = false;
        data.Delta = Vector2.Zero;
        // The pressed objects may have been switched off or destroyed while the pointer was down.
        if (!IsLive(pressHandler)) pressHandler = null;
        if (!IsLive(clickHandler)) clickHandler = null;
        if (!IsLive(dragHandler)) dragHandler = null;
        (pressHandler as IPointerUpHandler)?.OnPointerUp(data);
        if (data.EligibleForClick && clickHandler != null)
        {
            var hit = Raycast(world);
            if (ReferenceEquals(FindHandler<IPointerClickHandler>(hit?.SceneObject), clickHandler))
            {
                ((IPointerClickHandler)clickHandler).OnPointerClick(data);
            }
        }
        if (data.Dragging)
        {
            data.Dragging = false;
            (dragHandler as IEndDragHandler)?.OnEndDrag(data);
        }
        pressHandler = clickHandler = dragHandler = null;
    }

    static bool IsLive(object? handler) => handler is Component { IsActiveAndEnabled: true };

    static Graphic? Hit(RectTransform rect, Vector2 world, bool blocks)
    {
        var sceneObject = rect.SceneObject;
        if (!sceneObject.ActiveInHierarchy) return null;
        var canvas = rect.Canvas;
        if (canvas != null && !canvas.Enabled) return null;
        var group = rect.Group;
        if (group != null && group.IsActiveAndEnabled)
        {
            blocks = (blocks || group.IgnoreParentGroups) && group.BlocksRaycasts;
        }
        var mask = rect.Mask;
        if (mask != null && mask.IsActiveAndEnabled && !rect.ContainsWorldPoint(world)) return null;
        var children = sceneObject.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var childRect = children[i].GetComponent<RectTransform>();
            if (childRect == null) continue;
            var hit = Hit(childRect, world, blocks);
            if (hit != null) return hit;
        }
        var graphic = rect.Graphic;
        if (blocks && graphic != null && graphic.RaycastTarget && graphic.IsActiveAndEnabled && rect.ContainsWorldPoint(world))
        {
            return graphic;
        }
        return null;
    }
}
