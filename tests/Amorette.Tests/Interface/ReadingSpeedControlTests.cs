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
        Assert.Equal(Theme.Accent, ((Image)control.buttons[0].TargetGraphic!).Color);

        var instant = control.buttons[2].SceneObject;
        var path = instant.Name;
        for (var p = instant.Parent; p != null; p = p.Parent) path = p.Name + "/" + path;
        world.Story.Game.Tap(path);
        world.Wait(0.1);

        Assert.Equal(ReadingSpeed.Instant, world.Engine.Preferences.GetInt(PreferenceKeys.ReadingSpeed, -1));
        var lit = control.buttons.Select(b => ((Image)b.TargetGraphic!).Color == Theme.Accent).ToArray();
        Assert.Equal(new[] { false, false, true }, lit);
    }
}
