/*
 * Inspects the draw list frame by frame to prove that neither an entering bubble nor the typing
 * indicator covers earlier bubbles. Bubbles are recognised by colour, and each command is reduced
 * to the window-pixel box left after its clip. One test steps the frames itself after adding a
 * bubble in a colour of its own. The other looks in from the callback that Play runs on every
 * frame. Both also count what they sampled, so that a run in which nothing was drawn fails.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat;

/// <summary>What a frame draws while a bubble comes in and while a character types: nothing covers the bubbles before.</summary>
public class EntranceOverlapTests
{
    /// <summary>
    /// Window pixels, with y growing downwards, so Top is the smaller number.
    /// </summary>
    readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>
        /// Boxes that only share an edge meet in a box of no width or height, which counts as empty
        /// and so as no overlap.
        /// </summary>
        public bool IsEmpty => Right <= Left || Bottom <= Top;
        /// <summary>
        /// Boxes that do not meet give reversed edges: spans 0 to 10 and 20 to 30 give a left of 20
        /// and a right of 10, which IsEmpty reports.
        /// </summary>
        public Box Intersect(Box other) => new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));
        /// <summary>
        /// The slack lets a box stick out by one pixel on each side by default. Pass 0 for an exact
        /// test.
        /// </summary>
        public bool Within(Box outer, float slack = 1) =>
            Left >= outer.Left - slack && Top >= outer.Top - slack && Right <= outer.Right + slack && Bottom <= outer.Bottom + slack;
    }

    /// <summary>The window-pixel bounds of a command's rectangle, as transformed, before its clip.</summary>
    static Box Drawn(in DrawCommand command)
    {
        // A turning bubble's corners leave the axes, so all four are transformed and the extremes
        // taken. Two opposite corners would give too small a box.
        Span<Vector2> corners = stackalloc Vector2[] { Vector2.Zero, new(command.Size.X, 0), command.Size, new(0, command.Size.Y) };
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(corner, command.Transform);
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
        return new Box(left, top, right, bottom);
    }

    static Box Clip(in DrawCommand command) => new(command.Clip.X, command.Clip.Y, command.Clip.X + command.Clip.Width, command.Clip.Y + command.Clip.Height);

    /// <summary>What the command really covers: its rectangle cut by its clip.</summary>
    static Box Visible(in DrawCommand command) => Drawn(command).Intersect(Clip(command));

    static Box OnScreen(UiSystem ui, RectTransform rect)
    {
        var (left, top, right, bottom) = RectBounds.OnScreen(ui, rect);
        return new Box(left, top, right, bottom);
    }

    /// <summary>
    /// Alpha is left out, so a bubble matches at any opacity. The tolerance absorbs small
    /// differences in the colour channels.
    /// </summary>
    static bool SameColour(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f;

    static void Say(ChatWorld world, string text, Color color) =>
        world.Pool.AddItem(new ChatManager.DataString { text = text, name = "Lou" }, color, world.World.Reference);

    [Fact]
    public void A_bubble_turning_in_is_drawn_after_the_others_and_never_outside_its_own_row()
    {
        using var world = new ChatWorld();
        var ui = UiSystem.Of(world.World.Engine);
        for (int i = 0; i < 4; i++) Say(world, "Earlier message " + i, Theme.BubbleOther);
        world.World.Game.Advance(3);

        // A colour no other drawing uses picks out the new bubble and its tail in the draw list.
        var marked = new Color(0.1f, 0.9f, 0.2f, 1);
        Say(world, "The newest message, which turns in.", marked);
        bool sweptOut = false;
        int sampled = 0;
        for (int frame = 0; frame < 45; frame++)
        {
            world.World.Game.Frame();
            var row = world.Pool.GetItemViewsHolderIfVisible(4)!;
            var rowBox = OnScreen(ui, row.root);
            var commands = ui.DrawList.Commands;
            // Commands are painted in list order, later ones on top. The index of the last earlier
            // bubble is found first, and then each visible piece of the new one must come after
            // it.
            int lastOther = -1;
            for (int i = 0; i < commands.Length; i++)
            {
                if (SameColour(commands[i].Color, Theme.BubbleOther)) lastOther = i;
            }
            for (int i = 0; i < commands.Length; i++)
            {
                if (!SameColour(commands[i].Color, marked)) continue;
                sampled++;
                var visible = Visible(commands[i]);
                // A piece cut away entirely by its clip covers nothing, so its place in the order
                // does not matter. It still counts as sampled.
                if (visible.IsEmpty) continue;
                Assert.True(i > lastOther, $"frame {frame}: the new bubble is drawn before an earlier one");
                Assert.True(visible.Within(rowBox), $"frame {frame}: the new bubble draws {visible} outside its row {rowBox}");
                // Looks at the rectangle before clipping. Unless it leaves the row at some frame,
                // the clip had nothing to cut and the check above would prove nothing.
                sweptOut |= !Drawn(commands[i]).Within(rowBox);
            }
        }
        Assert.True(sampled > 0, "the new bubble was never drawn");
        Assert.True(sweptOut, "the bubble never turned out of its row, so the test saw no entrance");
        Assert.False(world.Pool.GetItemViewsHolderIfVisible(4)!.ClippedToRow, "the bubble stays cut to its row after its entrance");
    }

    [Fact]
    public void The_typing_indicator_never_covers_a_bubble()
    {
        using var world = new ChatWorld();
        var ui = UiSystem.Of(world.World.Engine);
        // Enough tall bubbles to fill the list down to where the indicator appears, so that an
        // overlap has a chance to happen.
        for (int i = 0; i < 12; i++) Say(world, "Earlier message " + i + " that takes a line or two of the bubble", Theme.BubbleOther);
        world.World.Game.Advance(3);

        int checkedFrames = 0;
        world.Play(new string('a', 60), "Lou", eachFrame: () =>
        {
            var indicator = world.Chat.threeDot!;
            // Play also covers the time before and after the typing, when there is nothing to
            // compare. The count after the call makes sure some frames got past this return.
            if (!indicator.ActiveSelf) return;
            checkedFrames++;
            var indicatorBox = OnScreen(ui, RectTransform.Of(indicator));
            // Every bubble of the list, whatever is left of it after its clips, stays clear of the indicator's own.
            var bubbles = ui.DrawList.Commands.ToArray().Where(c => SameColour(c.Color, Theme.BubbleOther)).Select(c => Visible(c))
                .Where(v => !v.IsEmpty && !v.Within(indicatorBox, 0)).ToList();
            Assert.NotEmpty(bubbles);
            foreach (var bubble in bubbles)
            {
                Assert.True(bubble.Intersect(indicatorBox).IsEmpty, $"a bubble drawn at {bubble} meets the typing indicator at {indicatorBox}");
            }
        });
        Assert.True(checkedFrames > 0, "the typing indicator never showed");
    }
}
