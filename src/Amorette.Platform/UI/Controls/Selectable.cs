namespace Amorette.Platform.UI;

/// <summary>Base of the controls: whether it reacts, and the tint of its target graphic while pressed or not interactable.</summary>
public abstract class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Whether the control reacts to the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state; the object's own graphic when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the pointer is down on the control.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether the control and every canvas group above it are interactable.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Rect);

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        IsPressed = false;
    }

    protected internal override void OnLateUpdate()
    {
        var graphic = TargetGraphic ?? Rect.Graphic;
        if (graphic == null) return;
        graphic.Tint = !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : new Color(1, 1, 1, 1);
    }

    protected internal override void OnDisabled()
    {
        IsPressed = false;
        var graphic = TargetGraphic ?? Rect.Graphic;
        if (graphic != null) graphic.Tint = new Color(1, 1, 1, 1);
    }
}
