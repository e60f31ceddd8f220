using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// A one-line or multi-line text entry: a tap gives it the focus; typed characters (accents included) go in at the
/// caret; Backspace, Delete, Left, Right, Home and End edit; Enter ends the edit of a one-line field.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    string text = "";

    /// <summary>The label showing the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>The label shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The caret's image, placed by the field after the character at the caret.</summary>
    public Image? Caret { get; set; }

    /// <summary>Maximum number of characters; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether Enter adds a line instead of ending the edit.</summary>
    public bool MultiLine { get; set; }

    /// <summary>Position of the caret as a character index.</summary>
    public int CaretPosition { get; set; }

    /// <summary>Actions run with the new text after every change.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Actions run with the text when the edit ends (Enter or focus lost).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The entered text; setting it puts the caret at its end and runs the value-changed actions.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            if (value == text) return;
            text = value;
            CaretPosition = text.Length;
            Show();
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Whether the field holds the keyboard focus.</summary>
    public bool IsFocused => ReferenceEquals(Ui.Events.Selected, this);

    bool wasFocused;

    /// <summary>Gives the field the keyboard focus.</summary>
    public void Focus()
    {
        Ui.Events.Selected = this;
        CaretPosition = text.Length;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) Focus();
    }

    protected internal override void OnUpdate()
    {
        bool focused = IsFocused && IsInteractable();
        if (wasFocused && !focused) OnEndEdit.Invoke(text);
        wasFocused = focused;
        if (focused) Edit(Engine.Input);
        Show();
    }

    void Edit(InputState input)
    {
        CaretPosition = Math.Clamp(CaretPosition, 0, text.Length);
        var edited = text;
        int caret = CaretPosition;
        foreach (char c in input.TypedText)
        {
            if (char.IsControl(c) && c != '\n') continue;
            if (CharacterLimit > 0 && edited.Length >= CharacterLimit) break;
            edited = edited.Insert(caret, c.ToString());
            caret++;
        }
        if (input.KeyDown(Key.Backspace) && caret > 0)
        {
            edited = edited.Remove(caret - 1, 1);
            caret--;
        }
        if (input.KeyDown(Key.Delete) && caret < edited.Length) edited = edited.Remove(caret, 1);
        if (input.KeyDown(Key.Left)) caret = Math.Max(0, caret - 1);
        if (input.KeyDown(Key.Right)) caret = Math.Min(edited.Length, caret + 1);
        if (input.KeyDown(Key.Home)) caret = 0;
        if (input.KeyDown(Key.End)) caret = edited.Length;
        if (input.KeyDown(Key.Enter))
        {
            if (MultiLine && (CharacterLimit == 0 || edited.Length < CharacterLimit))
            {
                edited = edited.Insert(caret, "\n");
                caret++;
            }
            else if (!MultiLine)
            {
                Ui.Events.Selected = null;
            }
        }
        if (edited != text)
        {
            text = edited;
            OnValueChanged.Invoke(text);
        }
        CaretPosition = caret;
        if (ReferenceEquals(Ui.Events.Selected, null) && !MultiLine && input.KeyDown(Key.Enter))
        {
            wasFocused = false;
            OnEndEdit.Invoke(text);
        }
    }

    void Show()
    {
        if (TextComponent != null) TextComponent.Text = text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
        if (Caret == null) return;
        bool blinkOn = (int)(Time.Now * 2) % 2 == 0;
        Caret.Enabled = IsFocused && blinkOn;
        // A window that sleeps while nothing moves wakes for the caret's next blink.
        if (IsFocused) Engine.WakeAt((Math.Floor(Time.Now * 2) + 1) / 2);
        if (TextComponent == null) return;
        var layout = TextComponent.Layout;
        float x = 0, y = 0;
        int index = 0;
        foreach (var glyph in layout.Glyphs)
        {
            if (index >= CaretPosition) break;
            x = glyph.X + glyph.Advance;
            y = glyph.Y;
            index++;
        }
        if (index == 0 && layout.Glyphs.Count == 0)
        {
            y = (TextComponent.Rect.Size.Y - layout.LineHeight) * 0.5f;
        }
        var labelRect = TextComponent.Rect;
        var local = labelRect.LocalRect;
        var caretWorld = Vector2.Transform(new Vector2(local.Min.X + x, local.Max.Y - y - layout.LineHeight * 0.5f), labelRect.WorldMatrix);
        Caret.Rect.Position = new Vector3(caretWorld, 0);
        Caret.Rect.SizeDelta = new Vector2(4, Math.Max(layout.LineHeight, TextComponent.FontSize));
    }
}
