/*
 * Binds chat messages of several kinds to a list row and checks the measured rectangles against
 * the constants of ChatBubbleTemplate and ChatMessageViewsHolder. The layout tests take one
 * settled row from Row and call Lay once per message, so that a second Lay stands for the list
 * reusing the row. BoxOf turns the result into world edges, and Hug picks the gap that counts for
 * the speaker. The tests about arrivals, runs and switched conversations add messages to the pool
 * instead and advance the game until the entrances are over.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat;

/// <summary>Where a bound row puts its avatar, bubble and badges once it is laid out, and how a bubble ends its entrance.</summary>
public class BubbleLayoutTests
{
    /// <summary>
    /// The two must stay far apart in width: Short has to fit in under half of the widest bubble,
    /// while Long has to reach that width and wrap.
    /// </summary>
    const string Short = "Hi!";
    const string Long = "Wait, let me tell you everything about this old house, the park and the people who live on every floor of it.";

    /// <summary>
    /// World-space edges with Y growing upwards, so what lies lower has the smaller values. As a
    /// record struct it compares by its four edges, which lets one Assert.Equal demand that two
    /// layouts are identical.
    /// </summary>
    readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        public float Width => Right - Left;
        public float Height => Top - Bottom;
        public float MiddleX => (Left + Right) / 2;
        public float MiddleY => (Bottom + Top) / 2;
    }

    static Box BoxOf(RectTransform rect)
    {
        // Taking the extremes over all four corners makes the result independent of their order,
        // and gives the enclosing box should the rectangle be turned.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var corner in corners)
        {
            left = MathF.Min(left, corner.X);
            right = MathF.Max(right, corner.X);
            bottom = MathF.Min(bottom, corner.Y);
            top = MathF.Max(top, corner.Y);
        }
        return new Box(left, right, bottom, top);
    }

    /// <summary>
    /// Each kind starts as a text message and gets its flag or content afterwards. "text" has no
    /// case and stays plain, as would a misspelt kind, without an error. For "picture" and "smiley"
    /// the text argument is overwritten.
    /// </summary>
    static ChatMessageModel Model(ChatWorld world, string kind, bool mine, string text = Short)
    {
        var model = new ChatMessageModel
        {
            Text = text, IsMine = mine, name = mine ? "me" : "Lou", color = Theme.BubbleOther, gameRef = world.World.Reference,
        };
        switch (kind)
        {
            case "think": model.think = true; break;
            case "off": model.off = true; break;
            case "picture": model.Image = Sprite.FromFile("pic", BubbleKindsTests.TinyPng); model.Text = "Beach/day1"; break;
            case "smiley": model.smiley = true; model.Text = "<sprite name=\"heart\">"; break;
        }
        return model;
    }

    /// <summary>A row of the list whose own message has finished coming in, so that nothing turns or fades under the test.</summary>
    static ChatMessageViewsHolder Row(ChatWorld world)
    {
        // The pool makes the list create the row and run its entrance, which Advance(2.5) lets
        // finish before the holder is taken. Lay later hands its models straight to this holder
        // without adding them to the pool.
        world.Pool.AddItem(new ChatManager.DataString { text = "seed", name = "Lou" }, Color.White, world.World.Reference);
        world.World.Game.Advance(2.5);
        return world.Pool.GetItemViewsHolderIfVisible(0)!;
    }

    /// <summary>Binds a message and measures the row as the list does.</summary>
    static void Lay(ChatWorld world, ChatMessageViewsHolder row, ChatMessageModel model)
    {
        // Binding comes first because the rebuild measures what the holder shows at that moment.
        // The rebuild is forced without a frame passing, so the caller can read rectangles
        // straight after.
        row.UpdateFromModel(model, world.Pool.Parameters);
        row.MarkForRebuild();
        LayoutRebuilder.ForceRebuildLayoutImmediate(row.root);
        row.UnmarkForRebuild();
    }

    /// <summary>The tiny picture with another size in its header, which is all the layout reads.</summary>
    static byte[] PngHeader(int width, int height)
    {
        // The shared TinyPng is cloned, since writing into it would change the size for other
        // tests. In a PNG, 8 bytes of signature and 8 of chunk length and type come first, which
        // puts the width at offset 16 and the height at 20, both big-endian.
        var data = (byte[])BubbleKindsTests.TinyPng.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(20), height);
        return data;
    }

    static Box Avatar(ChatMessageViewsHolder row, bool mine) => BoxOf((mine ? row.rightIcon : row.leftIcon).Rect);

    /// <summary>
    /// How far a bubble is from what it hugs, and how far it should be: another speaker's bubble hugs its avatar, the
    /// player's (which has no avatar) the row's inset on the right.
    /// </summary>
    static (float Expected, float Actual) Hug(ChatMessageViewsHolder row, bool mine)
    {
        // Both distances are positive while the bubble keeps within its limit; a negative one
        // means that it overlaps the avatar or sticks out of the row.
        var bubble = BoxOf(row.Panel);
        return mine
            ? (ChatBubbleTemplate.IconSidePadding, BoxOf(row.root).Right - bubble.Right)
            : (ChatBubbleTemplate.AvatarGap, bubble.Left - Avatar(row, false).Right);
    }

    [Theory]
    [InlineData(true, Short)]
    [InlineData(true, Long)]
    [InlineData(false, Short)]
    [InlineData(false, Long)]
    public void A_bubble_sits_against_its_avatar_and_wraps_a_long_text_at_the_widest_bubble(bool mine, string text)
    {
        using var world = new ChatWorld();
        var row = Row(world);
        Lay(world, row, Model(world, "text", mine, text));

        var bubble = BoxOf(row.Panel);
        var rowBox = BoxOf(row.root);
        var (expected, actual) = Hug(row, mine);
        // The third argument is a number of decimal places, not a tolerance: both values must
        // agree once rounded to one decimal.
        Assert.Equal(expected, actual, 1);
        if (!mine) Assert.Equal(ChatBubbleTemplate.IconSidePadding, Avatar(row, false).Left - rowBox.Left, 1);

        float widest = rowBox.Width * ChatMessageViewsHolder.MaxBubbleShare;
        if (text == Short)
        {
            Assert.True(bubble.Width < widest / 2, $"a short message's bubble is {bubble.Width} wide");
        }
        else
        {
            Assert.Equal(widest, bubble.Width, 1);
            // Reaching the widest width would not prove wrapping, as a label cut off at that limit
            // has it too, so the label must also be taller than two text sizes.
            Assert.True(row.text.Rect.Size.Y > 2 * ChatMessageViewsHolder.TextSize, "the long text is on one line");
        }
    }

    /// <summary>
    /// The columns are what the row held before, whether that was the player's, and whether the new
    /// line is. They cover a change of side as well as reuse on the same side, so an offset left
    /// from the earlier message would show as a wrong gap.
    /// </summary>
    [Theory]
    [InlineData("long", true, true)]
    [InlineData("long", false, true)]
    [InlineData("long", true, false)]
    [InlineData("long", false, false)]
    [InlineData("picture", false, true)]
    [InlineData("picture", true, false)]
    [InlineData("think", true, true)]
    [InlineData("think", false, false)]
    [InlineData("off", false, true)]
    [InlineData("smiley", true, false)]
    public void A_one_line_message_on_a_recycled_row_hugs_its_own_avatar(string before, bool mineBefore, bool mine)
    {
        // Each line gets a world of its own, so its row has held just the seed and the one earlier
        // message, never the other line.
        foreach (var line in new[] { "I'm so jealous.", "Weird how?" })
        {
            using var world = new ChatWorld();
            var row = Row(world);
            // "long" is this test's own name: Model has no such kind, so it becomes a text message
            // with Long, while the other names are passed on as kinds.
            Lay(world, row, before == "long" ? Model(world, "text", mineBefore, Long) : Model(world, before, mineBefore));
            Lay(world, row, Model(world, "text", mine, line));

            var bubble = BoxOf(row.Panel);
            var (expected, actual) = Hug(row, mine);
            Assert.Equal(expected, actual, 1);
            Assert.True(bubble.Width < BoxOf(row.root).Width / 2, $"\"{line}\" makes a bubble {bubble.Width} wide");
        }
    }

    /// <summary>
    /// Here the list binds and measures in its own time, where other tests call Lay: four wider
    /// messages settle in Lou's thread, then the switch to Ada makes room for four short ones.
    /// </summary>
    [Fact]
    public void Short_lines_bound_by_the_list_to_rows_that_held_longer_messages_hug_their_avatars()
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        var reference = world.World.Reference;
        pool.AddConv("Lou");
        pool.AddConv("Ada");
        pool.SwitchConv("Lou");
        foreach (var (text, name, think) in new[] { (Long, "Lou", false), (Long, "me", false), ("A thought of mine that goes on and on for a while", "me", true), (Long, "Lou", false) })
        {
            pool.AddItem(new ChatManager.DataString { text = text, name = name, think = think }, Theme.BubbleOther, reference);
        }
        world.World.Game.Advance(2.5);
        pool.SwitchConv("Ada");
        // The name decides the side, not the open thread. By position, the first two lines keep
        // the side of the message that stood there in Lou's thread, and the last two change it.
        foreach (var (text, name) in new[] { ("I'm so jealous.", "Lou"), ("Weird how?", "me"), ("Weird how?", "Lou"), ("I'm so jealous.", "me") })
        {
            pool.AddItem(new ChatManager.DataString { text = text, name = name }, Theme.BubbleOther, reference);
            // A few frames between messages let the next one arrive soon after the last; the
            // longer advance after the loop lets the entrances end before anything is measured.
            world.World.Game.AdvanceFrames(3);
        }
        world.World.Game.Advance(2.5);

        for (int i = 0; i < 4; i++)
        {
            var row = pool.GetItemViewsHolderIfVisible(i)!;
            bool mine = pool.Data[i].IsMine;
            var bubble = BoxOf(row.Panel);
            var (expected, gap) = Hug(row, mine);
            Assert.True(MathF.Abs(gap - expected) < 1, $"\"{pool.Data[i].Text}\" ({(mine ? "mine" : "theirs")}) is {gap} from its avatar or edge, {bubble.Width} wide");
        }
    }

    /// <summary>
    /// The row first holds a long text of the opposite speaker, so the avatar's size and height
    /// must be worked out again for the kind under test. The player's cases end early: once neither
    /// icon is active, there is no avatar to measure.
    /// </summary>
    [Theory]
    [InlineData("text", false)]
    [InlineData("text", true)]
    [InlineData("picture", false)]
    [InlineData("picture", true)]
    [InlineData("smiley", false)]
    [InlineData("smiley", true)]
    public void Every_avatar_has_one_size_and_sits_level_with_the_middle_of_its_bubble(string kind, bool mine)
    {
        using var world = new ChatWorld();
        var row = Row(world);
        Lay(world, row, Model(world, "text", !mine, Long));
        Lay(world, row, Model(world, kind, mine));

        if (mine)
        {
            Assert.False(row.rightIcon.SceneObject.ActiveSelf || row.leftIcon.SceneObject.ActiveSelf, "the player's bubble shows an avatar");
            return;
        }
        var avatar = Avatar(row, mine);
        Assert.Equal(ChatBubbleTemplate.AvatarSize, avatar.Width, 1);
        Assert.Equal(ChatBubbleTemplate.AvatarSize, avatar.Height, 1);
        Assert.Equal(BoxOf(row.Panel).MiddleY, avatar.MiddleY, 1);
    }

    /// <summary>
    /// A 300 by 900 picture is three times as tall as it is wide, so the height limit decides: the
    /// height becomes MaxPictureHeight and the width a third of it.
    /// </summary>
    [Fact]
    public void A_picture_keeps_its_proportions_within_the_widest_and_tallest_picture()
    {
        using var world = new ChatWorld();
        var row = Row(world);
        var model = Model(world, "picture", false);
        model.Image = Sprite.FromFile("tall", PngHeader(300, 900));
        Lay(world, row, model);

        var picture = BoxOf(row.image.Rect);
        Assert.Equal(ChatMessageViewsHolder.MaxPictureHeight, picture.Height, 1);
        Assert.Equal(ChatMessageViewsHolder.MaxPictureHeight / 3, picture.Width, 1);
        // The gap is taken from the picture's own edge, not the panel's, so a picture centred in
        // too wide a panel would fail.
        Assert.Equal(ChatBubbleTemplate.AvatarGap, picture.Left - Avatar(row, false).Right, 1);
    }

    /// <summary>
    /// The first text layout is the reference, and another kind is laid out before the text
    /// returns. The comparisons do no rounding, so even a slight leftover in a box or in the row's
    /// height fails.
    /// </summary>
    [Theory]
    [InlineData("picture")]
    [InlineData("think")]
    [InlineData("smiley")]
    public void A_row_rebound_to_a_text_message_takes_the_text_rows_geometry(string before)
    {
        using var world = new ChatWorld();
        var row = Row(world);
        Lay(world, row, Model(world, "text", false));
        var bubble = BoxOf(row.Panel);
        var label = BoxOf(row.text.Rect);
        float height = row.root.Size.Y;

        Lay(world, row, Model(world, before, false));
        Lay(world, row, Model(world, "text", false));

        Assert.Equal(bubble, BoxOf(row.Panel));
        Assert.Equal(label, BoxOf(row.text.Rect));
        Assert.Equal(height, row.root.Size.Y);
        // The avatar's box is not compared above, so its scale is checked apart: the earlier kind
        // must not leave it enlarged or shrunk.
        Assert.Equal(new Vector3(1, 1, 1), row.leftIcon.Rect.LocalScale);
    }

    /// <summary>
    /// One row is laid out plain, marked and plain again. The badge must add to the first height,
    /// and the last layout must return to it exactly, so that a reused row gives the room back.
    /// </summary>
    [Theory]
    [InlineData("text", true)]
    [InlineData("text", false)]
    [InlineData("picture", false)]
    [InlineData("think", true)]
    public void A_memory_badge_hangs_under_its_bubble_on_the_avatar_side_inside_its_row(string kind, bool mine)
    {
        using var world = new ChatWorld();
        var row = Row(world);
        var plain = Model(world, kind, mine);
        Lay(world, row, plain);
        float heightWithout = row.root.Size.Y;
        // A second model is needed because plain is bound again at the end and must still carry no
        // badge.
        var marked = Model(world, kind, mine);
        marked.rememberGood = true;
        Lay(world, row, marked);

        var badge = BoxOf(row.rememberGood);
        var bubble = BoxOf(row.Panel);
        var rowBox = BoxOf(row.root);
        Assert.True(badge.Top < bubble.Bottom, $"the badge's top {badge.Top} is not under the bubble's bottom {bubble.Bottom}");
        Assert.True(badge.Bottom >= rowBox.Bottom, "the badge hangs out of its row");
        Assert.True(row.root.Size.Y > heightWithout, "the row made no room for its badge");
        // A thought's badge is centred, and this case goes before the question of side. Otherwise
        // the badge lines up with the bubble's outer edge, right for the player and left for
        // another speaker.
        if (kind == "think") Assert.Equal(bubble.MiddleX, badge.MiddleX, 1);
        else if (mine) Assert.Equal(bubble.Right, badge.Right, 1);
        else Assert.Equal(bubble.Left, badge.Left, 1);

        Lay(world, row, plain);
        Assert.Equal(heightWithout, row.root.Size.Y);
    }

    [Theory]
    [InlineData("text", true)]
    [InlineData("text", false)]
    [InlineData("think", false)]
    [InlineData("off", false)]
    [InlineData("picture", true)]
    [InlineData("smiley", false)]
    public void Every_bubble_ends_its_entrance_exactly_at_rest(string kind, bool mine)
    {
        using var world = new ChatWorld();
        var model = Model(world, kind, mine);
        model.firstSpawn = true;
        model.rememberGood = true;
        // The model goes directly into the list's data with firstSpawn already set, so whatever
        // Model can build gets an entrance. The frame after it lets the list create the holder
        // that is read next.
        world.Pool.Data.InsertOneAtEnd(model, freezeEndEdge: true);
        world.World.Game.AdvanceFrames(1);
        var row = world.Pool.GetItemViewsHolderIfVisible(0)!;

        world.World.Game.Advance(2.5);

        var panel = row.messageContentPanelImage.SceneObject.GetComponent<CanvasGroup>()!;
        // These values are compared exactly, since a remainder such as a scale of 0.99 would stay
        // visible once the entrance is over. The icons' alpha is checked even where no avatar
        // shows, because a later message may reuse the row.
        Assert.Equal(0f, row.Panel.LocalRotation);
        Assert.Equal(Vector3.One, row.Panel.LocalScale);
        Assert.Equal(1f, panel.Alpha);
        Assert.Equal(1f, row.rememberGood.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, row.leftIcon.Color.A);
        Assert.Equal(1f, row.rightIcon.Color.A);
        Assert.Equal(1f, row.text.Color.A);
        if (kind == "think") Assert.Equal(1f, row.backThink.Color.A);
        // A tween could be passing through the resting values at this instant, so none may be left
        // on the panel either.
        Assert.False(TweenRunner.Of(world.World.Engine).IsTweening(row.Panel));
    }

    /// <summary>
    /// A click handler kept from the first binding would open the wrong picture. Both pictures
    /// carry the same bytes, so the sprites are compared by reference.
    /// </summary>
    [Fact]
    public void Tapping_a_picture_opens_the_preview_of_the_picture_bound_last()
    {
        using var world = new ChatWorld();
        var row = Row(world);
        Lay(world, row, Model(world, "picture", false));
        var second = Model(world, "picture", false);
        Lay(world, row, second);

        row.image.SceneObject.GetComponent<Button>()!.Click();

        var ui = world.World.Reference.interfaceManager;
        Assert.True(ui.mmsWindows.SceneObject.ActiveSelf);
        Assert.Same(second.Image, ui.mmsPreview.Sprite);
    }

    // Messages as (speaker, kind), and for each whether it ends its run: shows the avatar (another speaker's), a tail and the time (a text).
    public static IEnumerable<object[]> Runs => new[]
    {
        new object[] { new[] { "Lou", "Lou", "Lou" }, new[] { "text", "text", "text" }, new[] { false, false, true } },
        new object[] { new[] { "Lou", "me", "me", "Lou" }, new[] { "text", "text", "text", "text" }, new[] { true, false, true, true } },
        new object[] { new[] { "Lou", "Lou", "Lou" }, new[] { "text", "think", "text" }, new[] { true, true, true } },
        new object[] { new[] { "Lou", "Lou", "Ada" }, new[] { "text", "picture", "text" }, new[] { false, true, true } },
        new object[] { new[] { "me", "me" }, new[] { "text", "off" }, new[] { true, true } },
    };

    /// <summary>
    /// A run ends at a change of speaker, at the last message, and next to a thought or an "off"
    /// message. In text, think, text by Lou all three end a run, while in Lou's text, Lou's
    /// picture, Ada's text the first does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Only_the_last_bubble_of_a_run_shows_the_avatar_the_tail_and_the_time(string[] speakers, string[] kinds, bool[] ends)
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        for (int i = 0; i < speakers.Length; i++)
        {
            pool.AddItem(new ChatManager.DataString
            {
                text = kinds[i] == "picture" ? "missing/picture" : "Line " + i, name = speakers[i], think = kinds[i] == "think", off = kinds[i] == "off",
            }, Theme.BubbleOther, world.World.Reference);
            world.World.Game.AdvanceFrames(3);
        }
        world.World.Game.Advance(2.5);

        for (int i = 0; i < speakers.Length; i++)
        {
            var row = pool.GetItemViewsHolderIfVisible(i)!;
            // Ending a run is not enough: thoughts and "off" messages have neither tail nor time.
            // In the next line the "or" belongs to the pattern, so it reads as not the player, and
            // one of the two kinds.
            bool text = kinds[i] is "text" or "picture";
            bool theirs = speakers[i] != "me" && kinds[i] is "text" or "picture";
            string what = $"message {i} ({speakers[i]}, {kinds[i]})";
            Assert.True((ends[i] && text) == row.tail.SceneObject.ActiveInHierarchy, $"{what}: tail {row.tail.SceneObject.ActiveInHierarchy}");
            Assert.False(row.rightIcon.SceneObject.ActiveSelf, $"{what} shows the player's avatar");
            Assert.True((ends[i] && theirs) == (row.leftIcon.SceneObject.ActiveSelf && row.leftIcon.Enabled), $"{what}: avatar shown wrongly");
            // The gap is measured inside a run too, where the avatar does not show: its rectangle
            // must still hold the bubble in place, so that the bubbles of a run stay in one
            // column.
            if (theirs) Assert.Equal(ChatBubbleTemplate.AvatarGap, Hug(row, false).Actual, 1);
            Assert.True((ends[i] && text) == row.time.SceneObject.ActiveInHierarchy, $"{what}: time {row.time.SceneObject.ActiveInHierarchy}");
            if (ends[i] && text)
            {
                // The invariant culture fixes the separator, which the colon in the format would
                // otherwise take from the machine's settings.
                Assert.Equal(pool.Data[i].sentAt!.Value.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture), row.time.Text);
                var side = BoxOf(row.time.Rect);
                var bubble = BoxOf(row.Panel);
                // The time stands on the bubble's inner side, left of the player's and right of
                // another speaker's.
                Assert.True(speakers[i] == "me" ? side.Right < bubble.Left : side.Left > bubble.Right, $"{what}: the time covers its bubble");
                Assert.True(side.Left >= BoxOf(row.root).Left && side.Right <= BoxOf(row.root).Right, $"{what}: the time leaves its row");
            }
        }
    }
}
