namespace Amorette.Platform.UI;

/// <summary>A control that runs its click actions when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click actions: persistent ones from the builder or template, run-time ones added while playing.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Creates a child object with a rounded image background, a centred label and a button.</summary>
    public static Button Create(RectTransform parent, string name, string text, Color background, float fontSize = 40)
    {
        var image = Image.Create(parent, name, background);
        image.UseRoundedCorners = true;
        image.CornerRadius = 30;
        var button = image.SceneObject.AddComponent<Button>();
        var label = Label.Create(image.Rect, "Text", text, fontSize);
        label.Rect.Stretch();
        label.Alignment = TextAlignment.Midline;
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>Clicks the button as the player would: only when it is active and interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
