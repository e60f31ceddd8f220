using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// A viewport over a larger content: dragged with inertia and elastic ends, scrolled by the wheel, clipped to the
/// viewport. Normalized positions go from 0 to 1; vertically 0 is the bottom of the content, horizontally 0 its left.
/// </summary>
public sealed class ScrollView : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 pointerStartLocal;
    Vector2 contentStartPosition;
    Vector2 previousPosition;
    bool hasPrevious;
    UiRect viewBounds;
    UiRect contentBounds;

    /// <summary>The moving content; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window over the content; this object's rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves horizontally.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves vertically.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>How the content behaves past its ends.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Time, in seconds, of the spring that brings an over-dragged content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Part of the speed kept after one second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    /// <summary>Current speed of the content, in reference units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether the player is dragging the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Actions run with the normalized position when the content moved this frame.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Actions run when the player starts dragging the content.</summary>
    public UiEvent<PointerEventData> DragStarted { get; } = new();

    /// <summary>Actions run at every movement of a drag.</summary>
    public UiEvent<PointerEventData> Dragging { get; } = new();

    /// <summary>Actions run when the player lets go of the content.</summary>
    public UiEvent<PointerEventData> DragEnded { get; } = new();

    /// <summary>
    /// Creates a child object with a clipped viewport and a content anchored to the viewport's top (vertical) or left
    /// (horizontal); the content's size is left to the caller or to a content size fitter.
    /// </summary>
    public static ScrollView Create(RectTransform parent, string name, bool vertical = true)
    {
        var root = RectTransform.Of(parent.SceneObject.CreateChild(name));
        var view = root.SceneObject.AddComponent<ScrollView>();
        var background = root.SceneObject.AddComponent<Image>();
        background.Color = new Color(1, 1, 1, 0);
        var viewport = RectTransform.Of(root.SceneObject.CreateChild("Viewport"));
        viewport.Stretch();
        viewport.SceneObject.AddComponent<RectMask>();
        var content = RectTransform.Of(viewport.SceneObject.CreateChild("Content"));
        if (vertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, 0);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(0, 0);
        }
        view.Viewport = viewport;
        view.Content = content;
        view.Vertical = vertical;
        view.Horizontal = !vertical;
        return view;
    }

    /// <summary>Vertical position of the view over the content: 0 at the bottom, 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Horizontal position of the view over the content: 0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>Both normalized positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>Stops any inertia or spring movement.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    RectTransform ViewRect => Viewport ?? Rect;

    public void OnBeginDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        pointerStartLocal = ViewRect.WorldToLocal(data.PressPosition);
        contentStartPosition = Content.AnchoredPosition;
        IsDragging = true;
        Velocity = Vector2.Zero;
        DragStarted.Invoke(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || Content == null) return;
        UpdateBounds();
        var pointerDelta = ViewRect.WorldToLocal(data.Position) - pointerStartLocal;
        var position = contentStartPosition + pointerDelta;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
        Dragging.Invoke(data);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!IsDragging) return;
        IsDragging = false;
        DragEnded.Invoke(data);
    }

    public void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        var delta = Vertical ? new Vector2(0, -data.ScrollDelta) : new Vector2(data.ScrollDelta, 0);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovement.Clamped || MovementType == ScrollMovement.Elastic)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }
        SetContentAnchoredPosition(position);
    }

    protected internal override void OnLateUpdate()
    {
        if (Content == null) return;
        float deltaTime = Time.DeltaTime;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && deltaTime > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                if (MovementType == ScrollMovement.Elastic && offset[axis] != 0)
                {
                    float speed = velocity[axis];
                    float current = position[axis];
                    float value = SmoothDamp(current, current + offset[axis], ref speed, Elasticity, deltaTime);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    position = WithAxis(position, axis, value);
                    velocity = WithAxis(velocity, axis, speed);
                }
                else if (Inertia)
                {
                    float speed = velocity[axis] * MathF.Pow(DecelerationRate, deltaTime);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    velocity = WithAxis(velocity, axis, speed);
                    position = WithAxis(position, axis, position[axis] + speed * deltaTime);
                }
                else
                {
                    velocity = WithAxis(velocity, axis, 0);
                }
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            Velocity = velocity;
            SetContentAnchoredPosition(position);
        }
        if (IsDragging && Inertia && deltaTime > 0 && hasPrevious)
        {
            var newVelocity = (Content.AnchoredPosition - previousPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, newVelocity, MathF.Min(1, deltaTime * 10));
        }
        if (hasPrevious && Content.AnchoredPosition != previousPosition)
        {
            OnValueChanged.Invoke(NormalizedPosition);
        }
        previousPosition = Content.AnchoredPosition;
        hasPrevious = true;
    }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = contentBounds.Size[axis], viewSize = viewBounds.Size[axis];
        // A content that fits is at its start: the top (1) vertically, the left (0) horizontally.
        if (contentSize <= viewSize) return axis == 1 ? 1 : 0;
        return (viewBounds.Min[axis] - contentBounds.Min[axis]) / (contentSize - viewSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null) return;
        UpdateBounds();
        float hidden = contentBounds.Size[axis] - viewBounds.Size[axis];
        float targetMin = viewBounds.Min[axis] - value * hidden;
        float shift = targetMin - contentBounds.Min[axis];
        if (MathF.Abs(shift) > 0.0001f)
        {
            Content.AnchoredPosition = WithAxis(Content.AnchoredPosition, axis, Content.AnchoredPosition[axis] + shift);
        }
        Velocity = WithAxis(Velocity, axis, 0);
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        Content.AnchoredPosition = position;
    }

    /// <summary>The content's bounds in the viewport's space, grown to the viewport's size about the content's pivot when smaller.</summary>
    void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.LocalRect;
        if (Content == null)
        {
            contentBounds = viewBounds;
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        Matrix3x2.Invert(view.WorldMatrix, out var toView);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(corners[i], toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var excess = viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            size.Y = viewBounds.Height;
        }
        contentBounds = new UiRect(min, size);
    }

    /// <summary>How far the content, moved by delta, would have to move back to stay within its ends.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.Min.X) offset.X = viewBounds.Min.X - min.X;
            else if (max.X < viewBounds.Max.X) offset.X = viewBounds.Max.X - max.X;
        }
        if (Vertical)
        {
            if (max.Y < viewBounds.Max.Y) offset.Y = viewBounds.Max.Y - max.Y;
            else if (min.Y > viewBounds.Min.Y) offset.Y = viewBounds.Min.Y - min.Y;
        }
        return offset;
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTarget = target;
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (originalTarget - current > 0 == output > originalTarget)
        {
            output = originalTarget;
            velocity = (output - originalTarget) / deltaTime;
        }
        return output;
    }
}

/// <summary>How a scroll view's content behaves past its ends.</summary>
public enum ScrollMovement
{
    /// <summary>It can be dragged past an end and springs back.</summary>
    Elastic,

    /// <summary>It stops at the ends.</summary>
    Clamped,

    /// <summary>It moves freely.</summary>
    Unrestricted,
}
