namespace Amorette.Platform.UI;

/// <summary>An on/off control: a tap flips it and runs its value-changed actions; its check mark shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>The group in which at most one toggle is on, or null.</summary>
    public ToggleGroup? Group { get; set; }

    /// <summary>Actions run with the new value when it changes.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Whether the toggle is on; setting a new value runs the value-changed actions.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the value without running the value-changed actions.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        if (isOn && Group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (value == isOn)
        {
            ShowCheckmark();
            return;
        }
        isOn = value;
        ShowCheckmark();
        if (value) Group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    void ShowCheckmark()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
    }
}
