/*
 * Sends presses and releases that fall within a single frame, through QuickTap and PressQuickly on
 * the driver, and checks a few frames later that each one took effect.
 */
using Amorette.Platform;

namespace Amorette.Tests.Interface;

/// <summary>A touchpad's tap-to-click sends the press and the release together; the game must see every one.</summary>
public class QuickInputTests
{
    /// <summary>
    /// Puts the names of the ancestors in front, one by one up to the root, giving the
    /// slash-separated path that taps are addressed with.
    /// </summary>
    static string PathOf(SceneObject o)
    {
        var path = o.Name;
        for (var p = o.Parent; p != null; p = p.Parent) path = p.Name + "/" + path;
        return path;
    }

    [Fact]
    public void A_click_pressed_and_released_in_one_frame_opens_the_contact_list()
    {
        using var world = new Story.StoryWorld(new[] { Story.ChapterFixtures.First });
        world.Engine.Preferences.SetInt("TutoStep1", 1);
        world.Engine.Preferences.SetInt("TutoStep2", 1);
        world.EnterName("Léa");
        world.Game.Advance(3);
        var button = world.Reference.interfaceManager.Header_.Find("Chat/BtnContacts")!;

        Assert.Null(world.Game.Driver.QuickTap(PathOf(button)));
        // The click is only queued by the driver until frames run, so the state is read after a
        // few of them.
        world.Game.AdvanceFrames(3);

        Assert.Equal(GameManager.GameState.Contact, world.GameManager.gameState);
    }

    [Fact]
    public void Quick_backspaces_in_the_name_field_each_remove_a_letter()
    {
        using var world = new InterfaceWorld();
        world.Story.Game.AdvanceUntil(() => world.Tutorial.step1.CGBtnOK.Alpha >= 1, 10);
        world.Story.Game.Driver.QuickTap("Interface/Tutoriel/NameScreen/Panel/InputField/Field");
        world.Story.Game.AdvanceFrames(3);
        world.Story.Game.Type("Léonie");

        // Three presses arrive without frames between them. "Léonie" must lose three letters and
        // become "Léo"; if they merged into one press, "Léoni" would remain.
        world.Story.Game.Driver.PressQuickly(Key.Backspace, 3);
        world.Story.Game.AdvanceFrames(6);

        Assert.Equal("Léo", world.Tutorial.step1.inputName1.Text);
    }
}
