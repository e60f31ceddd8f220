using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>A horizontal value between a minimum and a maximum, set by pressing or dragging along it; its fill and handle follow the value.</summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    float value;

    /// <summary>Lowest value.</summary>
    public float MinValue { get; set; }

    /// <summary>Highest value.</summary>
    public float MaxValue { get; set; } = 1;

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The rectangle filled from the left up to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The rectangle placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Actions run with the new value when it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value, kept within the limits; setting a new value runs the value-changed actions.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction from 0 (minimum) to 1 (maximum).</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    /// <summary>Sets the value without running the value-changed actions.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Place();
    }

    void SetFromPointer(Vector2 world)
    {
        var local = Rect.WorldToLocal(world);
        var rect = Rect.LocalRect;
        if (rect.Width <= 0) return;
        NormalizedValue = Math.Clamp((local.X - rect.Min.X) / rect.Width, 0, 1);
    }

    void Set(float newValue, bool notify)
    {
        newValue = Math.Clamp(newValue, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (WholeNumbers) newValue = MathF.Round(newValue, MidpointRounding.AwayFromZero);
        if (newValue == value) return;
        value = newValue;
        Place();
        if (notify) OnValueChanged.Invoke(value);
    }

    void Place()
    {
        float t = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0, 0);
            FillRect.AnchorMax = new Vector2(t, 1);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, 0.5f);
            HandleRect.AnchorMax = new Vector2(t, 0.5f);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
