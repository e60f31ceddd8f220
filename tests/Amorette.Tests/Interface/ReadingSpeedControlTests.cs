/*
 * Taps one reading-speed button in the settings and checks that the choice is stored and that only
 * this button looks selected, as Lit reads it from the colours.
 */
using Amorette.Chat;
using Amorette.Core;
using Amorette.Platform.UI;

namespace Amorette.Tests.Interface;

public class ReadingSpeedControlTests
{
    [Fact]
    public void The_settings_keep_the_tapped_reading_speed_and_light_only_its_button()
    {
        using var world = new InterfaceWorld();
        world.Story.EnterName("Léa");
        world.Wait(1);
        world.Ui.Parametres.SetActive(true);
        world.Wait(0.2);
        var control = world.Ui.Parametres.GetComponentInChildren<ReadingSpeedControl>()!;
        // With no speed chosen yet, the first button is the lit one.
        Assert.Equal(new[] { true, false, false }, Lit(control));

        var instant = control.buttons[2].SceneObject;
        var path = instant.Name;
        for (var p = instant.Parent; p != null; p = p.Parent) path = p.Name + "/" + path;
        world.Story.Game.Tap(path);
        world.Wait(0.1);

        // The fallback of -1 makes a preference that was never written fail the check.
        Assert.Equal(ReadingSpeed.Instant, world.Engine.Preferences.GetInt(PreferenceKeys.ReadingSpeed, -1));
        Assert.Equal(new[] { false, false, true }, Lit(control));
    }

    /// <summary>Which pills show as selected; each must wear one of the two pairs of pill and text colours whole.</summary>
    static bool[] Lit(ReadingSpeedControl control) => control.buttons.Select(button =>
    {
        var pill = ((Image)button.TargetGraphic!).Color;
        var text = button.GetComponentInChildren<Label>(includeInactive: true)!.Color;
        // The pill colour alone decides the state, then both colours must belong to it. A button
        // with a selected pill and unselected text fails here, before the arrays are compared.
        bool selected = pill == Theme.PillSelected;
        Assert.Equal(selected ? Theme.PillSelectedText : Theme.PillUnselectedText, text);
        Assert.Equal(selected ? Theme.PillSelected : Theme.PillUnselected, pill);
        return selected;
    }).ToArray();
}
