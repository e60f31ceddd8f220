/*
 * Checks how an injected pointer press turns into a button click, and when the click is withheld.
 * EventRoutingTests builds a Fixture with two overlapping buttons whose listeners append to one
 * shared Clicks list, so that list shows both who was hit and in what order. Injected input is
 * seen when a frame runs, so the tests that inject a press and its release by hand give them
 * separate frames. SceneLoadTests counts clicks in a local variable on its own UiWorld, to cover
 * buttons whose scene or object goes away.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class EventRoutingTests
{
    static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// Front is created after Back under the same parent, which puts it on top. It reaches 100
    /// units to either side of the centre, Back 200. The listeners are persistent, so a test can
    /// clear the run-time ones and still record these names.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly UiWorld World = new();
        public readonly Button Back;
        public readonly Button Front;
        public readonly List<string> Clicks = new();

        public Fixture()
        {
            Back = Button.Create(World.CanvasRect, "Back", "Back", Color.White);
            Back.Rect.SizeDelta = new Vector2(400, 400);
            Back.OnClick.AddPersistentListener(() => Clicks.Add("back"));
            Front = Button.Create(World.CanvasRect, "Front", "Front", Color.White);
            Front.Rect.SizeDelta = new Vector2(200, 200);
            Front.OnClick.AddPersistentListener(() => Clicks.Add("front"));
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_tap_goes_to_the_topmost_target_only()
    {
        using var f = new Fixture();
        // The first point lies in both buttons and only Front may answer. The second is 150 right
        // of the centre, past Front's half width of 100 but within Back's 200, so Back answers.
        f.World.TapWorld(Center);
        f.World.TapWorld(Center + new Vector2(150, 0));
        Assert.Equal(new[] { "front", "back" }, f.Clicks);
    }

    /// <summary>
    /// The array is what Clicks must hold after one tap on the centre. With "back" the tap falls
    /// through Front; an empty array means Front still takes the hit and swallows it without a
    /// click.
    /// </summary>
    public static TheoryData<string, string[]> Blockers => new()
    {
        { "group that lets touches through", new[] { "back" } },
        { "group that is not interactable", Array.Empty<string>() },
        { "graphic that is no raycast target", new[] { "back" } },
        { "inactive object", new[] { "back" } },
        { "button not interactable", Array.Empty<string>() },
        { "disabled nested canvas", new[] { "back" } },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Groups_canvases_and_interactable_flags_decide_who_gets_the_tap(string setting, string[] expected)
    {
        using var f = new Fixture();
        // The names must match those in Blockers letter for letter: there is no default case, so
        // an unknown name would leave Front unchanged and the tap would record "front".
        switch (setting)
        {
            case "group that lets touches through":
                CanvasGroup.Of(f.Front.SceneObject).BlocksRaycasts = false;
                break;
            case "group that is not interactable":
                CanvasGroup.Of(f.Front.SceneObject).Interactable = false;
                break;
            case "graphic that is no raycast target":
                f.Front.Rect.Graphic!.RaycastTarget = false;
                break;
            case "inactive object":
                f.Front.SceneObject.SetActive(false);
                break;
            case "button not interactable":
                f.Front.Interactable = false;
                break;
            case "disabled nested canvas":
                var nested = Canvas.CreateNested(f.World.CanvasRect, "Popup");
                f.Front.Rect.SetParent(nested.Rect);
                nested.Enabled = false;
                break;
        }

        f.World.TapWorld(Center);

        Assert.Equal(expected, f.Clicks);
    }

    [Fact]
    public void A_group_that_blocks_stops_taps_even_when_transparent()
    {
        using var f = new Fixture();
        // The block is as large as the canvas and created last, so it lies over both buttons. Zero
        // alpha hides it but it still takes the tap; only clearing BlocksRaycasts lets the tap
        // reach Front.
        var shade = f.World.Block(f.World.CanvasRect, "Shadow", new Vector2(1080, 1920));
        CanvasGroup.Of(shade.SceneObject).Alpha = 0;

        f.World.TapWorld(Center);
        Assert.Empty(f.Clicks);

        CanvasGroup.Of(shade.SceneObject).BlocksRaycasts = false;
        f.World.TapWorld(Center);
        Assert.Equal(new[] { "front" }, f.Clicks);
    }

    [Fact]
    public void A_later_root_canvas_with_a_higher_sorting_order_is_on_top()
    {
        using var f = new Fixture();
        // The two orders, 5 and then -1, put the overlay above and then below the fixture's
        // canvas. The change comes after a first tap, so the order has to be honoured as it stands
        // at the time of each tap.
        var overlay = Canvas.Create(f.World.Engine, "Overlay", sortingOrder: 5);
        var popupButton = Button.Create(overlay.Rect, "Ok", "Ok", Color.White);
        popupButton.OnClick.AddPersistentListener(() => f.Clicks.Add("popup"));

        f.World.TapWorld(Center);
        overlay.SortingOrder = -1;
        f.World.TapWorld(Center);

        Assert.Equal(new[] { "popup", "front" }, f.Clicks);
    }

    [Fact]
    public void A_press_released_elsewhere_is_no_click()
    {
        using var f = new Fixture();
        var input = f.World.Engine.Input;
        // The press lands on Front and the release at (50, 50), outside both buttons, since Back
        // begins at x = 340. The frame in between lets the press register before the pointer moves
        // away.
        input.InjectPointer(f.World.Ui.WorldToScreen(Center), true);
        f.World.Frames(1);
        input.InjectPointer(f.World.Ui.WorldToScreen(new Vector2(50, 50)), false);
        f.World.Frames(1);
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_persistent_actions()
    {
        using var f = new Fixture();
        f.Front.OnClick.AddListener(() => f.Clicks.Add("run-time"));
        f.Front.OnClick.Invoke();
        // Only the run-time listener goes. The first Invoke records "front" and "run-time", with
        // the persistent one first, and the second records "front" alone.
        f.Front.OnClick.RemoveAllListeners();
        f.Front.OnClick.Invoke();

        Assert.Equal(new[] { "front", "run-time", "front" }, f.Clicks);
    }

    [Fact]
    public void An_action_may_change_the_listeners_while_the_click_runs()
    {
        using var f = new Fixture();
        // The listener removes itself and adds another in the middle of an Invoke. The running
        // call must neither fail nor pick up the new listener: "next" appears only in the second
        // Invoke.
        f.Front.OnClick.AddListener(() =>
        {
            f.Clicks.Add("once");
            f.Front.OnClick.RemoveAllListeners();
            f.Front.OnClick.AddListener(() => f.Clicks.Add("next"));
        });
        f.Front.OnClick.Invoke();
        f.Front.OnClick.Invoke();

        Assert.Equal(new[] { "front", "once", "front", "next" }, f.Clicks);
    }

    [Fact]
    public void Clicking_by_code_respects_interactable_but_invoking_does_not()
    {
        using var f = new Fixture();
        f.Front.Interactable = false;
        // Click checks Interactable and records nothing here, while Invoke on the event goes
        // straight to the listeners, so the single "front" comes from Invoke.
        f.Front.Click();
        f.Front.OnClick.Invoke();
        Assert.Equal(new[] { "front" }, f.Clicks);
    }

    [Fact]
    public void The_touch_model_follows_the_pointer_with_y_up_screen_positions()
    {
        using var f = new Fixture();
        var touches = f.World.Ui.Touches;
        var input = f.World.Engine.Input;
        // Injected positions count y down from the top of a window 960 high, while the touch model
        // counts up from the bottom: 960 - 900 = 60.
        input.InjectPointer(new Vector2(100, 900), true);
        f.World.Frames(1);
        Assert.Equal(1, touches.TouchCount);
        Assert.Equal(TouchPhase.Began, touches.FirstTouchPhase);
        Assert.Equal(new Vector2(100, 60), touches.FirstTouchPosition);

        input.InjectPointer(new Vector2(100, 800), false);
        f.World.Frames(1);
        Assert.Equal(TouchPhase.Ended, touches.FirstTouchPhase);
        // Ended lasts for one frame, in which the touch can still be read; the next frame drops it
        // and the count returns to 0.
        f.World.Frames(1);
        Assert.Equal(0, touches.TouchCount);

        input.InjectKey(Key.Escape);
        f.World.Frames(1);
        Assert.True(touches.BackKeyDown);
        Assert.True(touches.AnyKeyDown);
    }
}

public class SceneLoadTests
{
    [Fact]
    public void Reloading_a_scene_leaves_only_the_new_scene_drawn_and_tappable()
    {
        using var world = new UiWorld();
        int clicks = 0;
        world.Engine.Scenes.Register("menu", e =>
        {
            var canvas = Canvas.Create(e, "Menu");
            var button = Button.Create(canvas.Rect, "Play", "Jouer", Color.White);
            button.OnClick.AddPersistentListener(() => clicks++);
        });
        // The world's own canvas goes first, so that the draw list counts nothing but the menu
        // scene.
        world.Canvas.SceneObject.Destroy();
        world.Engine.Boot("menu");
        world.Frames(1);
        // This count after one load is the yardstick. If the first menu survived the reload, its
        // items would be drawn as well and the later count would be higher.
        int drawnOnce = world.Ui.DrawList.Count;

        world.Engine.Scenes.Load("menu");
        world.Frames(2);
        world.TapWorld(new Vector2(540, 960));

        Assert.Equal(drawnOnce, world.Ui.DrawList.Count);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_destroyed_while_pressed_gets_no_click()
    {
        using var world = new UiWorld();
        int clicks = 0;
        var button = Button.Create(world.CanvasRect, "Play", "Jouer", Color.White);
        button.OnClick.AddPersistentListener(() => clicks++);
        var input = world.Engine.Input;
        var center = world.Ui.WorldToScreen(new Vector2(540, 960));

        input.InjectPointer(center, true);
        world.Frames(1);
        // The button goes between press and release, with a frame of its own, so the release finds
        // the pressed target already gone.
        button.SceneObject.Destroy();
        world.Frames(1);
        input.InjectPointer(center, false);
        world.Frames(1);

        Assert.Equal(0, clicks);
    }
}
