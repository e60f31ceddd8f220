/*
 * Checks how one chat row draws each kind of message and how it is cleaned when another message is
 * bound to it. Row builds a real view holder through the chat pool, Model makes a message of the
 * wanted kind, and Draw binds the two directly without going through the pool's data. Because the
 * row keeps its state between draws, binding two models in turn shows whether anything of the
 * first remains. The animation test goes through the pool instead, since there the first showing
 * of a message matters.
 */
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat;

public class BubbleKindsTests
{
    /// <summary>A 1 × 1 PNG picture.</summary>
    internal static readonly byte[] TinyPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    /// <summary>
    /// A kind without a case, such as "text", keeps the plain message. Pictures and smileys also
    /// replace the text, with a picture's path or a sprite tag.
    /// </summary>
    static ChatMessageModel Model(ChatWorld world, string kind, bool mine = false)
    {
        var model = new ChatMessageModel
        {
            Text = "Some words", IsMine = mine, name = mine ? "me" : "Lou", color = Theme.BubbleOther, gameRef = world.World.Reference,
        };
        switch (kind)
        {
            case "think": model.think = true; break;
            case "off": model.off = true; break;
            case "picture": model.Image = Sprite.FromFile("pic", TinyPng); model.Text = "Beach/day1"; break;
            case "smiley": model.smiley = true; model.Text = "<sprite name=\"heart\">"; break;
        }
        return model;
    }

    /// <summary>
    /// The seed message is there only to make the pool create a row; the frames let the list lay it
    /// out, so that index 0 is visible and the result is not null. The fonts are set before the
    /// message is added, so even the first binding uses them.
    /// </summary>
    static ChatMessageViewsHolder Row(ChatWorld world)
    {
        // Faces of their own, so that a test tells the two fonts apart whatever fonts the content has.
        var ui = world.World.Reference.interfaceManager;
        var engine = world.World.Engine;
        // No family has this name, so loading falls back to a face named after the last argument,
        // such as "basic-Fallback", which the tests compare.
        ui.basicFont = FontFamily.Load(engine.Resources, engine.Log, "no-fonts", "basic")[FontStyle.Regular];
        ui.italicFont = FontFamily.Load(engine.Resources, engine.Log, "no-fonts", "italic")[FontStyle.Regular];
        var pool = world.Pool;
        pool.AddItem(new ChatManager.DataString { text = "seed", name = "Lou" }, Color.White, world.World.Reference);
        world.World.Game.AdvanceFrames(2);
        return pool.GetItemViewsHolderIfVisible(0)!;
    }

    /// <summary>
    /// Binding by hand skips the list's own update, so a test decides exactly which message follows
    /// which on the same row.
    /// </summary>
    static void Draw(ChatWorld world, ChatMessageViewsHolder row, ChatMessageModel model) => row.UpdateFromModel(model, world.Pool.Parameters);

    // kind, mine, thought shown, panel shown, radius, picture shown, centred, left avatar, right avatar, text colour, italic, text size
    public static IEnumerable<object[]> Kinds => new[]
    {
        new object[] { "text", false, false, true, 70f, false, false, true, false, "#FFFFFFFF", false, 50f },
        new object[] { "text", true, false, true, 70f, false, false, false, false, "#3C4141FF", false, 50f },
        new object[] { "think", false, true, false, 70f, false, true, false, false, "#3C4141FF", true, 50f },
        new object[] { "think", true, true, false, 70f, false, true, false, false, "#3C4141FF", true, 50f },
        new object[] { "off", false, false, true, 25f, false, true, false, false, "#000000FF", true, 50f },
        new object[] { "picture", false, false, false, 70f, true, false, true, false, "#000000FF", false, 50f },
        new object[] { "smiley", true, false, false, 70f, false, false, false, false, "#000000FF", false, 125f },
    };

    /// <summary>
    /// Each row of data checks all the properties, including those a kind does not use, such as the
    /// corner radius of a hidden panel, so a value left over from another kind shows up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_message_draws_its_own_bubble(string kind, bool mine, bool thought, bool panel, float radius, bool picture,
        bool centred, bool left, bool right, string textColor, bool italic, float size)
    {
        using var world = new ChatWorld();
        var row = Row(world);
        Draw(world, row, Model(world, kind, mine));

        Assert.Equal(thought, row.backThink.SceneObject.ActiveSelf);
        Assert.Equal(panel, row.messageContentPanelImage.Enabled);
        Assert.Equal(radius, row.messageContentPanelImage.CornerRadius);
        Assert.Equal(picture, row.image.SceneObject.ActiveSelf);
        Assert.Equal(centred ? TextAlignment.Midline : TextAlignment.MidlineLeft, row.text.Alignment);
        Assert.Equal(left, row.leftIcon.SceneObject.ActiveSelf);
        Assert.Equal(right, row.rightIcon.SceneObject.ActiveSelf);
        Assert.Equal(textColor, row.text.Color.ToString());
        // The font is told by its name, which works because Row gave the two styles different
        // fallback names.
        Assert.Equal(italic ? "italic-Fallback" : "basic-Fallback", row.text.Font.Name);
        Assert.Equal(size, row.text.FontSize);
        // The pivot lies outside the 0 to 1 range on the side of the speaker: 1.4 for the player's
        // own messages and -0.4 for the others.
        Assert.Equal(mine ? 1.4f : -0.4f, row.Panel.Pivot.X);
    }

    [Fact]
    public void A_picture_message_shows_no_text_and_a_rebound_text_message_gets_its_panel_back()
    {
        using var world = new ChatWorld();
        var row = Row(world);
        Draw(world, row, Model(world, "picture"));
        Assert.Equal("", row.text.Text);

        // The picture had hidden the panel and emptied the text, so the second binding has to
        // restore both as well as hide the image.
        Draw(world, row, Model(world, "text"));
        Assert.False(row.image.SceneObject.ActiveSelf);
        Assert.True(row.messageContentPanelImage.Enabled);
        Assert.Equal("Some words", row.text.Text);
    }

    [Fact]
    public void A_thought_rebound_to_a_text_message_gets_the_font_alignment_and_avatar_of_its_side()
    {
        using var world = new ChatWorld();
        var row = Row(world);
        Draw(world, row, Model(world, "think", mine: true));
        // A thought is centred, italic and without avatar. The text that follows on the same side
        // must undo the first two and put the row back to the right with the icon's padding.
        Draw(world, row, Model(world, "text", mine: true));

        Assert.Equal("basic-Fallback", row.text.Font.Name);
        Assert.Equal(TextAlignment.MidlineLeft, row.text.Alignment);
        Assert.False(row.rightIcon.SceneObject.ActiveSelf);
        Assert.Equal(ChildAlignment.MiddleRight, row._RootLayoutGroup.ChildAlignment);
        Assert.Equal(ChatBubbleTemplate.IconSidePadding, row._RootLayoutGroup.Padding.Right);
    }

    /// <summary>
    /// With both flags set only the good badge may show. The other rows check each flag alone and
    /// none at all.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void Only_one_memory_badge_shows_and_the_good_one_wins(bool good, bool bad, bool goodShown, bool badShown)
    {
        using var world = new ChatWorld();
        var row = Row(world);
        var model = Model(world, "text");
        model.rememberGood = good;
        model.rememberBad = bad;
        Draw(world, row, model);
        Assert.Equal(goodShown, row.rememberGood.SceneObject.ActiveSelf);
        Assert.Equal(badShown, row.rememberBad.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_bubble_turns_and_fades_in_once_and_a_rebind_of_its_message_shows_it_at_rest()
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        pool.AddItem(new ChatManager.DataString { text = "Hello", name = "Lou" }, Color.White, world.World.Reference);
        world.World.Game.AdvanceFrames(1);
        var row = pool.GetItemViewsHolderIfVisible(0)!;
        var group = row.messageContentPanelImage.SceneObject.GetComponent<CanvasGroup>()!;
        // The flag is cleared by the first binding, which is what keeps later bindings of the same
        // message from playing the entrance again.
        Assert.False(pool.Data[0].firstSpawn);
        // One frame after the message is added the entrance has only begun: the bubble is still
        // turned by more than 150 degrees and fully transparent.
        Assert.True(row.Panel.LocalRotation > 150);
        Assert.Equal(0, group.Alpha);

        world.World.Game.Advance(0.8);
        // After 0.8 s the entrance is over. Three decimals are compared because the values come
        // out of an animation.
        Assert.Equal(0, row.Panel.LocalRotation, 3);
        Assert.Equal(1, group.Alpha, 3);

        // A false angle is set so that the rebind has something to correct. One frame later the
        // values must be exactly at rest, which an entrance started again could not give.
        row.Panel.LocalRotation = 33;
        pool.RebuildLayoutDueToScrollViewSizeChange();
        world.World.Game.AdvanceFrames(1);
        Assert.Equal(0, row.Panel.LocalRotation);
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void Tapping_an_avatar_opens_the_character_window_for_the_speaker_of_the_message_bound_last()
    {
        using var world = new ChatWorld();
        var row = Row(world);
        Draw(world, row, Model(world, "text"));
        var other = Model(world, "text");
        other.name = "Mia";
        // The second binding changes the speaker on a row whose avatar was already wired for the
        // first.
        Draw(world, row, other);

        row.leftIcon.SceneObject.GetComponent<Button>()!.Click();

        // A single listener after two bindings shows that they do not pile up. Otherwise one tap
        // would open the window once for each message the row had shown.
        Assert.Equal(1, row.leftIcon.SceneObject.GetComponent<Button>()!.OnClick.RuntimeCount);
        var ui = world.World.Reference.interfaceManager;
        Assert.True(ui.infoCharaWindows.SceneObject.ActiveSelf);
        Assert.Equal("Mia", ui.nameCharaInfo.Text);
    }
}
