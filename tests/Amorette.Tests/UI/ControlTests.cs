/*
 * Drives the input field, toggle and slider the way a user does, with taps, drags, typed text and
 * keys sent into a UiWorld, and also sets their values from code. Listeners collect each reported
 * change in a list, so the tests check how often and in which order events come as well as the
 * final state. Injected input takes effect when a frame runs, so each injection is followed by
 * one. Blocks are centred on (540, 960), and tap positions are worked out from there.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Builds a complete field: a box that takes the taps, plus text, placeholder and caret. The
    /// text and placeholder are not raycast targets, otherwise they would lie over the box and
    /// catch its taps. A limit of 0 leaves the length free.
    /// </summary>
    static InputField Field(UiWorld world, int limit = 0)
    {
        var box = world.Block(world.CanvasRect, "Field", new Vector2(600, 100));
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = Label.Create(box.Rect, "Text", "", 40);
        field.TextComponent.Rect.Stretch();
        field.TextComponent.RaycastTarget = false;
        field.Placeholder = Label.Create(box.Rect, "Placeholder", "Prénom", 40);
        field.Placeholder.RaycastTarget = false;
        field.Caret = Image.Create(box.Rect, "Caret", Color.Black);
        field.CharacterLimit = limit;
        return field;
    }

    [Fact]
    public void A_tapped_field_takes_typed_accents_edits_at_the_caret_and_reports_each_change()
    {
        using var world = new UiWorld();
        var field = Field(world);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        var input = world.Engine.Input;

        world.TapWorld(new Vector2(540, 960));
        Assert.True(field.IsFocused);
        input.InjectText("Zoé");
        world.Frames(1);
        // After "Zoé" the caret is at 3. Left moves it to 2, Backspace removes the "o" and leaves
        // it at 1, and "ë" goes in there, ending at 2. The Left key changes no text and so reports
        // nothing.
        input.InjectKey(Key.Left);
        world.Frames(1);
        input.InjectKey(Key.Backspace);
        world.Frames(1);
        input.InjectText("ë");
        world.Frames(1);

        Assert.Equal("Zëé", field.Text);
        Assert.Equal(2, field.CaretPosition);
        Assert.Equal(new[] { "Zoé", "Zé", "Zëé" }, changes);
        Assert.Equal("Zëé", field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void Enter_or_a_tap_elsewhere_ends_the_edit_and_typing_then_goes_nowhere()
    {
        using var world = new UiWorld();
        var field = Field(world);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        var input = world.Engine.Input;

        field.Focus();
        input.InjectText("Léa");
        world.Frames(1);
        input.InjectKey(Key.Enter);
        world.Frames(1);
        input.InjectText("x");
        world.Frames(1);
        field.Focus();
        world.Frames(1);
        world.TapWorld(new Vector2(100, 100));

        Assert.Equal("Léa", field.Text);
        // One entry comes from Enter and one from the tap outside. The second edit is reported
        // although nothing was typed in it. The "x" sent between them is lost, because no field
        // had the focus.
        Assert.Equal(new[] { "Léa", "Léa" }, ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_and_for_code()
    {
        using var world = new UiWorld();
        var field = Field(world, limit: 4);
        field.Text = "Maximilien";
        Assert.Equal("Maxi", field.Text);
        field.Text = "Ana";
        field.Focus();
        // "Ana" leaves room for one more character, so "ï" is taken and "s" dropped: typing past
        // the limit is cut, not refused as a whole.
        world.Engine.Input.InjectText("ïs");
        world.Frames(1);
        Assert.Equal("Anaï", field.Text);
    }

    [Fact]
    public void A_toggle_flips_on_tap_shows_its_mark_and_a_group_keeps_one_on()
    {
        using var world = new UiWorld();
        var group = world.CanvasRect.SceneObject.AddComponent<ToggleGroup>();
        Toggle Make(string name, float x)
        {
            var box = world.Block(world.CanvasRect, name, new Vector2(100, 100), new Vector2(x, 0));
            var toggle = box.SceneObject.AddComponent<Toggle>();
            toggle.Checkmark = Image.Create(box.Rect, "Check", Color.Black);
            toggle.Checkmark.RaycastTarget = false;
            group.Add(toggle);
            return toggle;
        }
        var first = Make("First", -200);
        var second = Make("Second", 200);
        var values = new List<bool>();
        first.OnValueChanged.AddListener(values.Add);

        world.TapWorld(new Vector2(340, 960));
        Assert.True(first.IsOn);
        Assert.True(first.Checkmark!.Enabled);
        world.TapWorld(new Vector2(740, 960));
        Assert.True(second.IsOn);
        Assert.False(first.IsOn);
        Assert.False(first.Checkmark.Enabled);
        // Tapping the toggle that is already on must not switch it off, since the group would then
        // have none on.
        world.TapWorld(new Vector2(740, 960));
        Assert.True(second.IsOn);

        first.SetIsOnWithoutNotify(true);
        // The first toggle reported its own tap and then being switched off by the second. The
        // silent set adds no third entry.
        Assert.Equal(new[] { true, false }, values);
    }

    [Fact]
    public void A_slider_follows_the_finger_within_its_limits()
    {
        using var world = new UiWorld();
        var track = world.Block(world.CanvasRect, "Track", new Vector2(1000, 50));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var fill = world.Panel(track.Rect, "Fill", Vector2.Zero);
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track spans 40 to 1040. Pressing at 290 is a quarter of the way, 2.5, and whole
        // numbers turn that into 3, whereas Math.Round by default would give 2. The finger ends
        // far beyond the track, so the value stays at 10 and the fill covers all 1000.
        world.DragWorld(new Vector2(290, 960), new Vector2(2000, 960), frames: 4);

        Assert.Equal(10, slider.Value);
        Assert.Equal(3, values[0]);
        Assert.Equal(1000, fill.Size.X, 2);
        slider.Value = -5;
        Assert.Equal(0, slider.Value);
    }
}
