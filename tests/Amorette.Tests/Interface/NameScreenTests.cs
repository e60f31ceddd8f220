/*
 * Checks the screen where a new player types a name: the order its parts appear in, when OK takes
 * input, where the name is stored and how it returns after a restart. The tests drive an
 * InterfaceWorld, or two StoryWorlds on one data folder where a restart matters. ReadyToType
 * brings the screen to the point where typing reaches the field. Typing and taps are followed by
 * frames or waits on the virtual clock where the result needs time to show.
 */
using Amorette.Platform;

namespace Amorette.Tests.Interface;

public class NameScreenTests
{
    const string Field = "Interface/Tutoriel/NameScreen/Panel/InputField/Field";
    const string Ok = "Interface/Tutoriel/NameScreen/Panel/BtnOK";

    static InterfaceWorld ReadyToType()
    {
        var world = new InterfaceWorld();
        // OK is the last part to fade in, so its full alpha means the whole screen is shown. The
        // tap that follows gives the field the focus, without which Type would have nowhere to go.
        world.Story.Game.AdvanceUntil(() => world.Tutorial.step1.CGBtnOK.Alpha >= 1, 10);
        world.Story.Game.Tap(Field);
        return world;
    }

    [Fact]
    public void The_screen_fades_in_its_parts_one_after_another()
    {
        using var world = new InterfaceWorld();
        var step = world.Tutorial.step1;
        var shownAt = new Dictionary<string, double>();
        var parts = new (string Name, Platform.UI.CanvasGroup Group)[]
        {
            ("screen", world.Tutorial.canvasGroupGlobal), ("panel", step.myCanvasGroup), ("title", step.CGTitle),
            ("logo", step.CGLogo), ("text", step.CGTexte), ("field", step.CGInputField), ("ok", step.CGBtnOK),
        };
        // Runs a little past 4.2 s, the last time expected. The world has already advanced 0.5 s
        // by now, which is still before the first expected time of 1.2 s.
        while (world.Story.Game.Now < 4.5)
        {
            world.Story.Game.Frame();
            foreach (var (name, group) in parts)
            {
                // TryAdd keeps the first frame at which a part is shown and ignores later ones.
                // The threshold just below 1 allows for float rounding. A part that never appears
                // has no entry, and its lookup below throws.
                if (group.Alpha >= 0.999f) shownAt.TryAdd(name, world.Story.Game.Now);
            }
        }

        // The tutorial opens at 0.2 s, when the first chapter's database is in.
        Assert.Equal(1.2, shownAt["screen"], 1);
        // Precision 1 compares after rounding to one decimal, so a time near 2.2 passes even if
        // the frame steps do not land on it exactly.
        Assert.Equal(2.2, shownAt["panel"], 1);
        Assert.Equal(2.6, shownAt["title"], 1);
        Assert.Equal(2.9, shownAt["logo"], 1);
        Assert.Equal(3.4, shownAt["text"], 1);
        Assert.Equal(3.9, shownAt["field"], 1);
        Assert.Equal(4.2, shownAt["ok"], 1);
    }

    [Fact]
    public void The_OK_button_takes_input_exactly_while_the_field_holds_text_blanks_included()
    {
        using var world = ReadyToType();
        var ok = world.Tutorial.step1.buttonStep1;
        Assert.False(ok.Interactable);

        world.Story.Game.Type("Léa");
        world.Story.Game.Frame();
        Assert.True(ok.Interactable);

        // One backspace for each letter of "Léa" empties the field again, which must disable the
        // button a second time and not only at the start.
        for (var i = 0; i < 3; i++) world.Story.Game.Press(Key.Backspace);
        world.Story.Game.Frame();
        Assert.False(ok.Interactable);

        world.Story.Game.Type("  ");
        world.Story.Game.Frame();
        Assert.True(ok.Interactable);
    }

    /// <summary>
    /// The blank name and the one with accent, hyphen, apostrophe and space would show any trimming
    /// or filtering between the field and the two stores.
    /// </summary>
    [Theory]
    [InlineData("Léa")]
    [InlineData("  ")]
    [InlineData("Marie-Ève O'Neil")]
    public void On_the_first_story_the_name_is_stored_as_typed_under_NamePlayer(string name)
    {
        using var world = ReadyToType();

        world.Story.Game.Type(name);
        world.Story.Game.Frame();
        world.Story.Game.Tap(Ok);
        // Gives the tutorial time to close before its objects are checked.
        world.Wait(1);

        Assert.Equal(name, world.Story.Dialogue.Variables.GetText("NamePlayer"));
        Assert.Equal(name, world.Engine.Preferences.GetString("NamePlayer", ""));
        Assert.False(world.Ui.Tutoriel.ActiveSelf);
        Assert.True(world.Ui.Header_.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_OK_with_an_empty_field_does_nothing()
    {
        using var world = ReadyToType();

        world.Story.Game.Tap(Ok);
        world.Wait(1);

        // The same wait of one second is enough to close the tutorial after a valid name, so
        // finding it still active shows that the tap had no effect.
        Assert.True(world.Ui.Tutoriel.ActiveSelf);
        Assert.Equal("", world.Engine.Preferences.GetString("NamePlayer", ""));
    }

    /// <summary>
    /// "nameplayer" differs from an accepted name only in case, which fixes the comparison as
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("NamePlayer", true)]
    [InlineData("NamePlayerWT", true)]
    [InlineData("NamePlayerQuintara", true)]
    [InlineData("NamePlayerVuvu", true)]
    [InlineData("NamePlayerLuc", true)]
    [InlineData("Velmira", false)]
    [InlineData("nameplayer", false)]
    [InlineData("", false)]
    [InlineData("Lou", false)]
    public void ContainNamePlayer_knows_exactly_the_five_player_name_variables(string name, bool expected)
    {
        using var world = new InterfaceWorld();

        Assert.Equal(expected, world.Tutorial.ContainNamePlayer(name));
    }

    [Fact]
    public void The_first_story_names_its_variable_NamePlayer_and_hides_the_way_back_to_the_hub()
    {
        using var world = new InterfaceWorld();

        // The flag makes no difference in the first story: both values give the same variable.
        Assert.Equal("NamePlayer", world.Tutorial.GetCurrentNamePlayer(false));
        Assert.Equal("NamePlayer", world.Tutorial.GetCurrentNamePlayer(true));
        Assert.False(world.Tutorial.btnHome.ActiveSelf);
        Assert.Equal(world.Tutorial.colorMansion, world.Tutorial.titleInTuto.Color);
    }

    [Fact]
    public void While_no_tutorial_step_was_done_the_name_leaves_the_header_without_input()
    {
        using var world = ReadyToType();
        world.Story.Game.Type("Léa");
        world.Story.Game.Frame();

        world.Story.Game.Tap(Ok);

        // Read straight after the tap, with no wait, and without any tutorial step marked as done
        // in the preferences.
        Assert.False(world.Ui.headerInteractable);
    }

    [Fact]
    public void A_player_who_left_before_the_first_answer_finds_the_stored_name_in_the_field()
    {
        // Both worlds use this folder. The first is disposed at the end of its block, before the
        // second boots, so the name can reach the second only through files on disk.
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        using (var first = new Story.StoryWorld(new[] { Story.ChapterFixtures.First }, dataFolder: data))
        {
            first.EnterName("Léa");
            first.Game.Advance(2);
        }

        using var again = new Story.StoryWorld(new[] { Story.ChapterFixtures.First }, dataFolder: data);
        Assert.True(again.Game.AdvanceUntil(() => again.Reference.tutorielManager.step1.CGBtnOK.Alpha >= 1, 10), "no name screen");

        Assert.Equal("Léa", again.Reference.tutorielManager.step1.inputName1.Text);
        Assert.True(again.Reference.tutorielManager.step1.buttonStep1.Interactable);
        Directory.Delete(data, recursive: true);
    }
}
