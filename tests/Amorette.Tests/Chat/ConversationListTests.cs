/*
 * Exercises the chat list: saving and restoring a conversation per contact, emptying it, loading
 * pictures, and keeping the right rows in view while it scrolls. The first tests use a ChatWorld
 * and call its pool directly, advancing a few frames wherever rows must be created or rebound
 * before they are read. The later ones use a ReplyWorld, which adds the reply panel and takes
 * wheel and drag input. Positions from Vertical grow upwards, while pointer positions are window
 * pixels that grow downwards.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Tests.Chat.Choices;

namespace Amorette.Tests.Chat;

public class ConversationListTests
{
    /// <summary>
    /// The speaker defaults to Lou whichever conversation is open, because the pool files messages
    /// by its current conversation and not by their name.
    /// </summary>
    static ChatManager.DataString Line(string text, string name = "Lou") =>
        new() { text = text, name = name, tag = ChatManager.DataString.Tags.Text };

    static void Add(ChatWorld world, params string[] texts)
    {
        foreach (var text in texts) world.Pool.AddItem(Line(text), Color.White, world.World.Reference);
    }

    static string[] Texts(ChatPool pool) => pool.Data.Select(m => m.Text).ToArray();

    [Fact]
    public void Switching_back_and_forth_restores_each_conversation_in_order_without_spawning_again()
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        pool.AddConv("Lou");
        pool.AddConv("Mia");
        pool.SwitchConv("Lou");
        Add(world, "one", "two");
        world.World.Game.AdvanceFrames(2);
        // After two frames both messages have lost firstSpawn, so a row that plays its entrance
        // later on can only come from the switch itself.
        Assert.All(pool.Data, m => Assert.False(m.firstSpawn));
        // Kept so that the return to Lou is checked against the models themselves and not only
        // their texts.
        var louModels = pool.Data.ToArray();

        pool.SwitchConv("Mia");
        Assert.Empty(pool.Data);
        Add(world, "hi Mia");
        world.World.Game.AdvanceFrames(2);

        pool.SwitchConv("Lou");
        Assert.Equal(new[] { "one", "two" }, Texts(pool));
        Assert.Equal(louModels, pool.Data.ToArray());
        world.World.Game.AdvanceFrames(2);
        // A row without rotation and at full opacity shows that the restored message did not start
        // its entrance again.
        var row = pool.GetItemViewsHolderIfVisible(0)!;
        Assert.Equal(0, row.Panel.LocalRotation);
        Assert.Equal(1, row.messageContentPanelImage.SceneObject.GetComponent<Platform.UI.CanvasGroup>()!.Alpha);

        pool.SwitchConv("Mia");
        Assert.Equal(new[] { "hi Mia" }, Texts(pool));
    }

    [Fact]
    public void Switching_to_a_contact_without_a_saved_conversation_keeps_the_messages_and_saves_them_only_under_known_names()
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        pool.AddConv("Lou");
        pool.SwitchConv("Lou");
        Add(world, "for Lou");

        // No AddConv was made for Stranger, so the switch changes currentConv but has no saved
        // messages to load, and Lou's stay on screen.
        pool.SwitchConv("Stranger");
        Assert.Equal("Stranger", pool.currentConv);
        Assert.Equal(new[] { "for Lou" }, Texts(pool));
        // This message enters the visible list but has no conversation to be saved in. Returning
        // to Lou therefore loads "for Lou" alone, and no entry for Stranger is created.
        Add(world, "while on Stranger");

        pool.SwitchConv("Lou");
        Assert.Equal(new[] { "for Lou" }, Texts(pool));
        Assert.False(pool.AllConv!.ContainsKey("Stranger"));
    }

    [Fact]
    public void After_cleaning_every_conversation_any_contact_shows_an_empty_list()
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        pool.AddConv("Lou");
        pool.SwitchConv("Lou");
        Add(world, "a", "b", "c");
        world.World.Game.AdvanceFrames(2);

        // Lou's three messages are both on screen and saved at this point. Switching to Lou after
        // the cleaning proves that neither copy survives.
        pool.CleanConvs();
        world.World.Game.AdvanceFrames(2);
        pool.SwitchConv("Lou");
        Assert.Empty(pool.Data);
        Assert.Equal(0, pool.ItemsCount);
    }

    [Fact]
    public void Emptying_the_conversation_on_screen_leaves_no_row_bound_to_a_message_that_is_gone()
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        Add(world, "a", "b", "c");
        // The rows must be bound to a, b and c before the list is emptied, otherwise there would
        // be no old binding to catch. Row 0 has to read "fresh" afterwards, not "a".
        world.World.Game.AdvanceFrames(2);

        pool.CleanConv();
        world.World.Game.AdvanceFrames(2);
        Add(world, "fresh");
        world.World.Game.AdvanceFrames(2);

        Assert.Equal(1, pool.ItemsCount);
        Assert.Equal("fresh", pool.GetItemViewsHolderIfVisible(0)!.text.Text);
    }

    [Fact]
    public void A_picture_message_loads_its_sprite_from_the_story_folder_with_slashes()
    {
        using var world = new ChatWorld();
        var folder = Path.Combine(world.World.ContentRoot, "MireluneMansion", "Beach");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "day1.png"), BubbleKindsTests.TinyPng);
        // The text has a backslash and no extension, as a story line writes it. The sprite's name
        // must come out with slashes, prefixed by the story folder and still without ".png".
        var ds = new ChatManager.DataString { text = "Beach\\day1", name = "Lou", tag = ChatManager.DataString.Tags.Image };

        world.Pool.AddItem(ds, Color.White, world.World.Reference);

        Assert.Equal("MireluneMansion/Beach/day1", world.Pool.Data[0].Image!.Name);
    }

    [Fact]
    public void A_new_message_at_the_end_of_a_long_conversation_stays_in_view()
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        // Forty messages are more than the viewport holds, so the list has to scroll for the next
        // one to be seen.
        for (int i = 0; i < 40; i++) Add(world, "message " + i);
        world.World.Game.AdvanceFrames(3);
        Add(world, "newest");
        world.World.Game.AdvanceFrames(3);

        Assert.NotNull(pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1));
        Assert.Null(pool.GetItemViewsHolderIfVisible(0));
        // With 41 messages in the data, fewer than 20 rows may exist: rows are kept only around
        // the viewport, which is also why asking for row 0 gives null.
        Assert.True(pool.VisibleRows.Count < 20);
    }

    static (float Bottom, float Top) Vertical(RectTransform rect) => RectBounds.Vertical(rect);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_conversation_sits_against_the_reply_area_and_stays_readable_with_the_reply_panel_open(int answers)
    {
        using var world = new ReplyWorld();
        var pool = world.World.Reference.chatPool;
        var viewport = pool.Parameters.ScrollView!.Viewport!;
        // ReplyWorld opens with a single message, and the rest of the test measures that message's
        // row.
        Assert.Single(pool.Data);
        var row = pool.GetItemViewsHolderIfVisible(0)!;
        // With too little content to fill the viewport, the row rests at the bottom, raised only
        // by the bottom padding. The last argument compares to one decimal place.
        Assert.Equal(Vertical(viewport).Bottom + pool.Parameters.ContentPadding.Bottom, Vertical(row.root).Bottom, 1);

        world.Offer(Enumerable.Range(1, answers).Select(i => "Answer " + i).ToArray());
        world.OpenPanel();
        world.World.Game.Advance(0.8);

        var header = Vertical(world.World.Reference.interfaceManager.Header_.GetComponent<RectTransform>()!);
        var bubble = Vertical(row.Panel);
        // Heights grow upwards, so a readable bubble has its top below the header's bottom and its
        // bottom above the panel's top. Both must hold for two answers and for three, which may
        // need panels of different heights.
        Assert.True(bubble.Top < header.Bottom, $"the bubble's top {bubble.Top} is under the header, whose bottom is {header.Bottom}");
        Assert.True(bubble.Bottom > Vertical(world.Panel).Top, "the bubble is behind the reply panel");
    }

    /// <summary>A conversation long enough to scroll, resting at its newest message, and the window point over the middle of the list.</summary>
    static (ReplyWorld World, ChatPool Pool, Vector2 Middle) LongConversation()
    {
        var world = new ReplyWorld();
        var pool = world.World.Reference.chatPool;
        for (int i = 0; i < 40; i++) pool.AddItem(Line("message " + i), Color.White, world.World.Reference);
        // Gives the entrances and the scroll to the newest message time to finish, so that callers
        // can take the current offset as the resting end.
        world.World.Game.Advance(3);
        var viewport = Vertical(pool.Parameters.ScrollView!.Viewport!);
        var ui = UiSystem.Of(world.World.Engine);
        // Converted to window pixels because that is what the injected pointer and the drags are
        // given.
        var middle = ui.WorldToScreen(new Vector2(ui.CanvasSize.X / 2, (viewport.Bottom + viewport.Top) / 2));
        return (world, pool, middle);
    }

    /// <summary>How far the newest message's end is below the viewport's bottom: 0 at rest at the end, negative while pulled past it.</summary>
    static float EndGap(ChatPool pool) =>
        pool.ContentHeight - pool.ScrollOffset - pool.Parameters.ScrollView!.Viewport!.Size.Y;

    [Fact]
    public void The_mouse_wheel_over_the_chat_scrolls_back_through_older_messages_and_forward_to_the_newest()
    {
        var (world, pool, middle) = LongConversation();
        // The world arrives through a deconstructed tuple, which cannot be declared with using, so
        // this second variable is what disposes it.
        using var _ = world;
        float end = pool.ScrollOffset;
        var view = pool.Parameters.ScrollView!;
        Assert.True(end > 0);

        // The pointer is placed over the list first, without a press, so that the wheel has
        // something under it to scroll.
        world.World.Engine.Input.InjectPointer(middle, false);
        world.World.Engine.Input.InjectWheel(3);
        world.World.Game.Frame();
        // A positive wheel goes towards older messages: three notches lower the offset by three
        // times the sensitivity.
        Assert.Equal(end - 3 * view.ScrollSensitivity, pool.ScrollOffset, 1);

        // Both this turn and the one of 1000 ask for far more than the list has, so they test the
        // limits: a gap of 0 at the newest message and an offset of 0 at the oldest.
        world.World.Engine.Input.InjectWheel(-100);
        world.World.Game.AdvanceFrames(3);
        Assert.Equal(0, EndGap(pool), 1);
        Assert.NotNull(pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1));

        world.World.Engine.Input.InjectWheel(1000);
        world.World.Game.AdvanceFrames(3);
        Assert.Equal(0, pool.ScrollOffset, 1);
        Assert.NotNull(pool.GetItemViewsHolderIfVisible(0));
    }

    [Fact]
    public void Dragging_the_chat_scrolls_it_and_a_pull_past_the_newest_message_springs_back()
    {
        var (world, pool, middle) = LongConversation();
        using var _ = world;
        float end = pool.ScrollOffset;
        Assert.Equal(0, EndGap(pool), 1);

        // Moving the pointer down the window pulls older messages into view, so the offset has to
        // fall, and by more than 300.
        world.World.Game.Drag(middle, middle + new Vector2(0, 300));
        world.World.Game.Advance(1);
        Assert.True(pool.ScrollOffset < end - 300, $"a drag of 300 pixels moved the chat from {end} to {pool.ScrollOffset}");

        // The stretch past the end exists only while the drag is under way, so the frames are
        // stepped by hand. EndGap turns negative there, and farthest keeps its lowest value.
        world.World.Game.Driver.DragAt(middle, middle - new Vector2(0, 1200), 10);
        float farthest = 0;
        while (world.World.Game.Driver.Busy)
        {
            world.World.Game.Frame();
            farthest = MathF.Min(farthest, EndGap(pool));
        }
        // Time for the list to spring back after the release, before the gap is checked to be 0
        // again.
        world.World.Game.Advance(1.5);
        Assert.True(farthest < -1, "the chat did not stretch past its newest message");
        Assert.Equal(0, EndGap(pool), 1);
        Assert.NotNull(pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1));
    }
}
