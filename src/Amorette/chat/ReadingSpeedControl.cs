using System.Numerics;
using Amorette.Interface;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Chat;

/// <summary>
/// The reading-speed choice as a settings row: a caption and three buttons (normal, fast, instant), the chosen one
/// lit. A tap keeps the choice in the preferences; the chat reads it before each message.
/// </summary>
public sealed class ReadingSpeedControl : Component
{
    static readonly (int Speed, string Key)[] Choices =
    {
        (ReadingSpeed.Normal, "settings.readingSpeed.normal"),
        (ReadingSpeed.Fast, "settings.readingSpeed.fast"),
        (ReadingSpeed.Instant, "settings.readingSpeed.instant"),
    };

    public Button[] buttons = Array.Empty<Button>();

    /// <summary>Builds the row under a parent, at a height from the parent's top.</summary>
    public static ReadingSpeedControl Build(RectTransform parent, float top)
    {
        var row = ScreenParts.Group(parent, "ReadingSpeed")
            .Place(Anchor.StretchTop, new Vector2(0, -top), new Vector2(-2 * Theme.ScreenPadding, 260));
        var control = row.SceneObject.AddComponent<ReadingSpeedControl>();
        var caption = ScreenParts.Text(row, "Caption", "settings.readingSpeed", Theme.FontLabel, Theme.TextDark);
        caption.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, 90));
        control.buttons = new Button[Choices.Length];
        const float width = 300, gap = 30;
        for (int i = 0; i < Choices.Length; i++)
        {
            var (speed, key) = Choices[i];
            var button = ScreenParts.PillButton(row, "Speed" + speed.ToString(System.Globalization.CultureInfo.InvariantCulture), key, Theme.PillUnselected, Theme.PillUnselectedText);
            button.Rect.Place(Anchor.Bottom, new Vector2((i - 1) * (width + gap), 20), new Vector2(width, 120));
            button.OnClick.AddPersistentListener(() => control.Choose(speed));
            control.buttons[i] = button;
        }
        return control;
    }

    /// <summary>Keeps the speed and lights its button.</summary>
    public void Choose(int speed)
    {
        ReadingSpeed.Set(Engine.Preferences, speed);
        Show();
    }

    protected override void OnEnabled() => Show();

    void Show()
    {
        int chosen = ReadingSpeed.Get(Engine.Preferences);
        for (int i = 0; i < buttons.Length; i++)
        {
            bool lit = Choices[i].Speed == chosen;
            if (buttons[i].TargetGraphic is Image image) image.Color = lit ? Theme.PillSelected : Theme.PillUnselected;
            // Looked for among inactive objects too: the page runs this as it turns on, before its labels count as active.
            if (buttons[i].GetComponentInChildren<Label>(includeInactive: true) is { } label) label.Color = lit ? Theme.PillSelectedText : Theme.PillUnselectedText;
        }
    }
}
