using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// The rectangle of a UI object: anchors in the parent's rectangle, a pivot, an anchored position and a size delta,
/// plus scale and rotation about the pivot. World space is the canvas reference space: units of the 1080 × 1920
/// reference, origin at the bottom-left of the screen, y up.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    Vector3 localScale = Vector3.One;
    float localRotation;
    float localZ;

    SceneObject? cachedParentObject;
    RectTransform? cachedParent;
    UiSystem? ui;

    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal Canvas? Canvas;
    internal RectMask? Mask;
    internal readonly List<UiBehaviour> Behaviours = new(2);
    internal readonly List<ILayoutElement> LayoutElements = new(1);
    internal readonly List<ILayoutController> LayoutControllers = new(1);

    /// <summary>The rectangle of the object, added when it has none.</summary>
    public static RectTransform Of(SceneObject sceneObject) =>
        sceneObject.Rect ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }

    /// <summary>The point, as a fraction of the own rectangle, that position, rotation and scale refer to; it may lie outside.</summary>
    public Vector2 Pivot { get => pivot; set => pivot = value; }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }

    /// <summary>Size beyond the distance between the anchors (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>Scale about the pivot.</summary>
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise, about the screen's depth axis.</summary>
    public float LocalRotation { get => localRotation; set => localRotation = value; }

    /// <summary>The parent's rectangle, or null at the top of a canvas.</summary>
    public RectTransform? Parent
    {
        get
        {
            var parentObject = SceneObject.Parent;
            if (!ReferenceEquals(parentObject, cachedParentObject))
            {
                cachedParentObject = parentObject;
                cachedParent = parentObject?.Rect;
            }
            return cachedParent;
        }
    }

    /// <summary>Lower-left corner relative to the anchors, in the parent's units.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the anchors, in the parent's units.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>The own rectangle in local space: its lower-left corner relative to the pivot, and its size.</summary>
    public UiRect LocalRect
    {
        get
        {
            var size = Size;
            return new UiRect(-pivot * size, size);
        }
    }

    /// <summary>Width and height of the rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            ParentSpace(out _, out var parentSize);
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>Position of the pivot relative to the parent's pivot, in the parent's units (z is kept but not drawn).</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var xy = AnchorReferencePoint() + anchoredPosition;
            return new Vector3(xy, localZ);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReferencePoint();
            localZ = value.Z;
        }
    }

    /// <summary>Position of the pivot in world space.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p, localZ);
        }
        set
        {
            var parentWorld = Parent?.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>Sum of the rotations from the canvas down to this rectangle, in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            float total = 0;
            for (var r = this; r != null; r = r.Parent) total += r.localRotation;
            return total;
        }
        set => localRotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>Product of the scales from the canvas down to this rectangle.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var total = Vector3.One;
            for (var r = this; r != null; r = r.Parent) total *= r.localScale;
            return total;
        }
    }

    /// <summary>Maps this rectangle's local space (relative to its pivot) to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var parent = Parent;
            var local = LocalMatrix;
            return parent == null ? local : local * parent.WorldMatrix;
        }
    }

    /// <summary>Maps this rectangle's local space to its parent's local space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var position = AnchorReferencePoint() + anchoredPosition;
            return Matrix3x2.CreateScale(localScale.X, localScale.Y)
                * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(position);
        }
    }

    /// <summary>The rectangle's own x axis in world space, as a unit vector (the world's right when nothing is turned).</summary>
    public Vector3 Right
    {
        get
        {
            float radians = WorldRotation * MathF.PI / 180f;
            return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0);
        }
    }

    /// <summary>The rectangle's own y axis in world space, as a unit vector (the world's up when nothing is turned).</summary>
    public Vector3 Up
    {
        get
        {
            float radians = WorldRotation * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0);
        }
    }

    /// <summary>Turns the rectangle about a world point around the depth axis: its pivot moves on a circle and it turns as much.</summary>
    public void RotateAround(Vector3 worldPoint, float degrees)
    {
        var center = new Vector2(worldPoint.X, worldPoint.Y);
        var position = Position;
        var turned = Vector2.Transform(new Vector2(position.X, position.Y) - center, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)) + center;
        Position = new Vector3(turned, position.Z);
        localRotation += degrees;
    }

    /// <summary>The rectangle's centre in world space.</summary>
    public Vector2 WorldCenter => Vector2.Transform(LocalRect.Center, WorldMatrix);

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var rect = LocalRect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(rect.Min, m);
        corners[1] = Vector2.Transform(new Vector2(rect.Min.X, rect.Max.Y), m);
        corners[2] = Vector2.Transform(rect.Max, m);
        corners[3] = Vector2.Transform(new Vector2(rect.Max.X, rect.Min.Y), m);
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(worldPoint, inverse));
    }

    /// <summary>A world point in this rectangle's local space (relative to the pivot).</summary>
    public Vector2 WorldToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(worldPoint, inverse);
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical) whatever the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        ParentSpace(out _, out var parentSize);
        if (axis == 0) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>
    /// Places the rectangle along one axis at an inset from the parent's left (axis 0) or top (axis 1) edge with a size,
    /// anchoring it to that edge; layout groups place their children this way.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(int axis, float inset, float size)
    {
        if (axis == 0)
        {
            anchorMin.X = 0;
            anchorMax.X = 0;
            sizeDelta.X = size;
            anchoredPosition.X = inset + size * pivot.X;
        }
        else
        {
            anchorMin.Y = 1;
            anchorMax.Y = 1;
            sizeDelta.Y = size;
            anchoredPosition.Y = -inset - size * (1 - pivot.Y);
        }
    }

    /// <summary>Makes the rectangle fill its parent's rectangle.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Moves the object under another rectangle; with worldPositionStays it keeps its place, turn and scale on screen.</summary>
    public void SetParent(RectTransform? parent, bool worldPositionStays = true)
    {
        if (!worldPositionStays)
        {
            SceneObject.SetParent(parent?.SceneObject);
            return;
        }
        var position = Position;
        var rotation = WorldRotation;
        var scale = LossyScale;
        SceneObject.SetParent(parent?.SceneObject);
        var parentScale = parent?.LossyScale ?? Vector3.One;
        localScale = new Vector3(
            SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        WorldRotation = rotation;
        Position = position;
    }

    internal void Attach(UiBehaviour behaviour)
    {
        if (Behaviours.Contains(behaviour)) return;
        Behaviours.Add(behaviour);
        if (behaviour is Graphic graphic) Graphic = graphic;
        if (behaviour is CanvasGroup group) Group = group;
        if (behaviour is Canvas canvas) Canvas = canvas;
        if (behaviour is RectMask mask) Mask = mask;
        if (behaviour is ILayoutElement element) LayoutElements.Add(element);
        if (behaviour is ILayoutController controller) LayoutControllers.Add(controller);
    }

    internal void Detach(UiBehaviour behaviour)
    {
        Behaviours.Remove(behaviour);
        if (ReferenceEquals(Graphic, behaviour)) Graphic = null;
        if (ReferenceEquals(Group, behaviour)) Group = null;
        if (ReferenceEquals(Canvas, behaviour)) Canvas = null;
        if (ReferenceEquals(Mask, behaviour)) Mask = null;
        if (behaviour is ILayoutElement element) LayoutElements.Remove(element);
        if (behaviour is ILayoutController controller) LayoutControllers.Remove(controller);
    }

    /// <summary>The parent's rectangle in the parent's local space; at the top, the whole canvas with its origin at the bottom-left.</summary>
    internal void ParentSpace(out Vector2 parentMin, out Vector2 parentSize)
    {
        var parent = Parent;
        if (parent != null)
        {
            parentSize = parent.Size;
            parentMin = -parent.pivot * parentSize;
            return;
        }
        parentMin = Vector2.Zero;
        parentSize = (ui ??= UiSystem.Of(Engine)).CanvasSize;
    }

    Vector2 AnchorReferencePoint()
    {
        ParentSpace(out var parentMin, out var parentSize);
        return parentMin + parentSize * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    static float SafeDivide(float a, float b) => b == 0 ? a : a / b;
}
