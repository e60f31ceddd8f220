/*
 * Drives FrameChanges with the draw lists of a headless UiWorld. A test lays out frames, hands the
 * list to Remember as the picture on screen, alters the scene, lays out again and asks Changed for
 * the region that differs. An empty region means the frame equals the remembered one. Remember
 * therefore has to come after the frame it stands for and before the alteration. Blocks are told
 * apart in the draw list by their colour, so each test that looks one up gives it a colour of its
 * own.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Platform.Window;
using Amorette.Tests.UI;

namespace Amorette.Tests.Window;

/// <summary>The window leaves a frame undrawn when its picture is the one on screen: every visible change must show.</summary>
public class FrameChangesTests
{
    /// <summary>
    /// Each name picks a case of the switch in the test below. A name without a case would alter
    /// nothing, so the last assertion would fail for it.
    /// </summary>
    public static TheoryData<string> Changes => new() { "colour", "move", "text", "hide", "screen" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_on_screen_makes_the_next_frame_differ_and_a_still_frame_does_not(string change)
    {
        using var world = new UiWorld();
        var block = world.Block(world.CanvasRect, "Block", new Vector2(100, 100));
        var label = Label.Create(world.CanvasRect, "Label", "Bonjour");
        var changes = new FrameChanges();
        world.Frames(1);
        // The baseline for both checks: the two still frames and the altered one are compared with
        // this picture, since Remember is not called again.
        changes.Remember(world.Ui.DrawList, world.Ui.ScreenSize);
        world.Frames(2);
        Assert.True(changes.Changed(world.Ui.DrawList, world.Ui.ScreenSize).IsEmpty);

        // A local copy, so the "screen" case passes a width 60 larger to Changed while the world
        // and its draw list stay as they were.
        var screen = world.Ui.ScreenSize;
        switch (change)
        {
            case "colour": block.Color = new Color(1, 0, 0); break;
            case "move": block.Rect.Position = new Vector3(10, 0, 0); break;
            // The label keeps its layout object and lays the new text out into it.
            case "text": label.Text = "Bonsoir"; break;
            case "hide": label.SceneObject.SetActive(false); break;
            case "screen": screen += new Vector2(60, 0); break;
        }
        world.Frames(1);

        Assert.False(changes.Changed(world.Ui.DrawList, screen).IsEmpty);
    }

    [Fact]
    public void The_region_covers_a_moved_block_where_it_was_and_where_it_is_and_nothing_it_did_not_touch()
    {
        using var world = new UiWorld();
        var block = world.Block(world.CanvasRect, "Block", new Vector2(20, 20));
        block.Color = Red;
        // Drawn after the moving block, it stays on screen untouched and the region leaves it out.
        world.Block(world.CanvasRect, "Still", new Vector2(50, 50), new Vector2(200, 300)).Color = Blue;
        var changes = new FrameChanges();
        world.Frames(1);
        changes.Remember(world.Ui.DrawList, world.Ui.ScreenSize);
        // Read before the move, because Bounds looks at the current draw list and the next frame
        // replaces the old position there.
        var before = Bounds(world, Red);

        block.Rect.Position = new Vector3(30, 20, 0);
        world.Frames(1);
        var region = changes.Changed(world.Ui.DrawList, world.Ui.ScreenSize);
        var after = Bounds(world, Red);

        Assert.True(Contains(region, before) && Contains(region, after), $"{region} misses {before} or {after}");
        Assert.True(region.Intersect(Bounds(world, Blue)).IsEmpty, $"{region} covers the block that did not move");
    }

    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1), Green = new(0, 1, 0);

    /// <summary>
    /// Finds the last command of the given colour and turns its box into screen bounds. Both
    /// corners go through the transform and are then sorted with Min and Max, because a transform
    /// that flips an axis swaps them: y values of 120 and 100 still give 100 to 120. The clip then
    /// cuts off what is not visible.
    /// </summary>
    static ScreenClip Bounds(UiWorld world, Color colour)
    {
        DrawCommand c = default;
        foreach (var command in world.Ui.DrawList.Commands)
            if (command.Color == colour) c = command;
        var a = Vector2.Transform(Vector2.Zero, c.Transform);
        var b = Vector2.Transform(c.Size, c.Transform);
        return ScreenClip.FromBounds(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)).Intersect(c.Clip);
    }

    /// <summary>
    /// Shared edges count as contained, so a region that fits a block exactly passes.
    /// </summary>
    static bool Contains(ScreenClip outer, ScreenClip inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    [Fact]
    public void A_forgotten_frame_is_drawn_again_even_unchanged()
    {
        using var world = new UiWorld();
        world.Block(world.CanvasRect, "Block", new Vector2(100, 100));
        var changes = new FrameChanges();
        world.Frames(1);
        changes.Remember(world.Ui.DrawList, world.Ui.ScreenSize);

        changes.Forget();

        // Nothing changed since Remember, so without Forget the region would be empty; after it
        // the region is the whole screen.
        Assert.Equal(new ScreenClip(0, 0, (int)world.Ui.ScreenSize.X, (int)world.Ui.ScreenSize.Y), changes.Changed(world.Ui.DrawList, world.Ui.ScreenSize));
    }

    [Fact]
    public void After_inserts_removals_and_moves_the_kept_boxes_are_those_of_the_list_on_screen()
    {
        using var world = new UiWorld();
        // The blocks are 20 wide and start 60 apart, at x offsets -200, -140, -80, -20, 40 and
        // 100.
        var blocks = Enumerable.Range(0, 6)
            .Select(i => world.Block(world.CanvasRect, "Block" + i, new Vector2(20, 20), new Vector2(-200 + 60 * i, 0)))
            .ToArray();
        var label = Label.Create(world.CanvasRect, "Label", "Bonjour");
        var changes = new FrameChanges();
        world.Frames(1);
        changes.Remember(world.Ui.DrawList, world.Ui.ScreenSize);
        // The steps build on each other: block 1 is hidden and later comes back, while block 4
        // stays hidden to the end. The empty step checks a list that did not change at all.
        var steps = new Action[]
        {
            () => blocks[2].Rect.Position += new Vector3(5, 5, 0),
            () => blocks[1].SceneObject.SetActive(false),
            () => blocks[4].SceneObject.SetActive(false),
            () => world.Block(blocks[3].Rect, "Inserted", new Vector2(10, 10)),
            () => blocks[1].SceneObject.SetActive(true),
            () => label.Text = "Bonsoir",
            () => { },
        };

        foreach (var step in steps)
        {
            step();
            world.Frames(1);
            // The region is not needed here. The call makes this instance go through Changed and
            // then Remember on every step, while the fresh one only remembers the same list; both
            // must end with equal boxes.
            changes.Changed(world.Ui.DrawList, world.Ui.ScreenSize);
            changes.Remember(world.Ui.DrawList, world.Ui.ScreenSize);
            var fresh = new FrameChanges();
            fresh.Remember(world.Ui.DrawList, world.Ui.ScreenSize);

            Assert.Equal(fresh.Painted.ToArray(), changes.Painted.ToArray());
            world.Frames(1);
            Assert.True(changes.Changed(world.Ui.DrawList, world.Ui.ScreenSize).IsEmpty);
        }
    }

    [Fact]
    public void A_still_command_under_the_changed_region_is_drawn_again_and_one_away_from_it_is_left_out()
    {
        using var world = new UiWorld();
        world.Block(world.CanvasRect, "Under", new Vector2(100, 100)).Color = Blue;
        world.Block(world.CanvasRect, "Far", new Vector2(50, 50), new Vector2(300, 500)).Color = Green;
        var moving = world.Block(world.CanvasRect, "Moving", new Vector2(20, 20));
        moving.Color = Red;
        var changes = new FrameChanges();
        world.Frames(1);
        changes.Remember(world.Ui.DrawList, world.Ui.ScreenSize);

        moving.Rect.Position = new Vector3(10, 0, 0);
        world.Frames(1);
        // The region has to be taken before Remember, which makes the new list the baseline and
        // would leave nothing to report. Painted is read after it, so its boxes belong to the new
        // list.
        var region = changes.Changed(world.Ui.DrawList, world.Ui.ScreenSize);
        changes.Remember(world.Ui.DrawList, world.Ui.ScreenSize);

        var commands = world.Ui.DrawList.Commands.ToArray();
        var painted = changes.Painted.ToArray();
        // Painted runs parallel to the commands, so a command's index finds its box. A colour
        // missing from the list gives index -1 and an exception, not a false result.
        bool Drawn(Color colour) => painted[Array.FindIndex(commands, c => c.Color == colour)].Meets(region);
        Assert.True(Drawn(Blue), "the block under the moved one is left out");
        Assert.True(Drawn(Red), "the moved block is left out");
        Assert.False(Drawn(Green), "the block away from the change is drawn");
    }
}
