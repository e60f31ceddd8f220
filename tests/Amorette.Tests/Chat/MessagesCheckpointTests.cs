
/*
 * Checks the timing of messages around an answer: when the player's echo and the reply appear,
 * when the checkpoint moves and is saved, and what happens if the player changes conversation
 * during the typing. Each test sets the chat's flags by hand to reach the wanted moment. It then
 * runs Play, whose result holds the times of typing and showing, and whose eachFrame callback
 * samples or changes state on the way.
 */
namespace Amorette.Tests.Chat;

public class MessagesCheckpointTests
{
    /// <summary>
    /// Length of one simulated frame in seconds. Time checks allow one or two of these, since an
    /// event can only be seen on a frame.
    /// </summary>
    const double Frame = 1 / 60.0;

    [Fact]
    public void After_an_answer_the_echo_is_shown_at_once_and_the_next_line_saves_its_checkpoint()
    {
        using var world = new ChatWorld();
        var chat = world.Chat;
        var story = world.World.Story;
        story.LastCheckpointID = 3;
        // Together with the checkpoint at 3, this puts the chat just after an answer. The echo
        // must leave both untouched, because the next line from a contact is what uses up the
        // flag.
        chat.lastMessageIsPlayer = true;

        var echo = world.Play("Yes, of course!", "Player", id: 10);
        Assert.Null(echo.typingFrom);
        Assert.InRange(echo.shown, 0, 2 * Frame);
        Assert.Equal(3, story.LastCheckpointID);
        Assert.True(chat.lastMessageIsPlayer);

        var game = world.World.GameManager;
        var start = world.Now;
        // Each flag starts at the value that fails, so a time window in which no frame was sampled
        // cannot pass unnoticed.
        bool savePendingEarly = false, savePendingLate = true;
        var reply = world.Play("Great.", "Lou", id: 11, eachFrame: () =>
        {
            double t = world.Now - start;
            // The save runs 0.5 s after the checkpoint's wait of half the answer's length.
            if (t > 0.8 && t < 0.83) savePendingEarly |= game.IsCallPending(nameof(GameManager.Save));
            if (t > 0.87 && t < 0.9) savePendingLate = game.IsCallPending(nameof(GameManager.Save));
        });

        Assert.Equal(11, story.LastCheckpointID);
        Assert.Contains("Checkpoint 11", world.World.LogTexts);
        Assert.True(savePendingEarly);
        Assert.False(savePendingLate);
        // Half the answer's 15 characters, truncated, then 0.1 s, then the indicator's 1.5 s.
        double wait = 0.05 * 7 + 0.1;
        Assert.InRange(reply.typingFrom!.Value, wait - 2 * Frame, wait + 2 * Frame);
        Assert.InRange(reply.typingTo!.Value - reply.typingFrom.Value, 1.5 - 2 * Frame, 1.5 + 2 * Frame);
        Assert.False(chat.lastMessageIsPlayer);
    }

    /// <summary>
    /// The first case has no entry id to save, the second has one but follows the opening of a
    /// conversation. In both the checkpoint stays at 3, no save is scheduled, and the player flag
    /// is still cleared.
    /// </summary>
    [Theory]
    [InlineData("a line without an entry id", -1, false)]
    [InlineData("the first line of a conversation just opened", 12, true)]
    public void Some_lines_after_an_answer_never_move_the_checkpoint(string scenario, int id, bool conversationOpened)
    {
        using var world = new ChatWorld();
        world.World.Story.LastCheckpointID = 3;
        world.Chat.lastMessageIsPlayer = true;
        world.Chat.lastMessageIsConv = conversationOpened;

        var shown = world.Play("Hello there", "Lou", id);

        Assert.True(3 == world.World.Story.LastCheckpointID, scenario);
        Assert.False(world.World.GameManager.IsCallPending(nameof(GameManager.Save)));
        Assert.False(world.Chat.lastMessageIsPlayer);
        if (conversationOpened)
        {
            Assert.Null(shown.typingFrom);
            // The opening line skips the typing indicator and keeps only the 0.1 s pause.
            Assert.InRange(shown.shown, 0.1 - Frame, 0.1 + 2 * Frame);
            Assert.False(world.Chat.lastMessageIsConv);
        }
    }

    [Fact]
    public void A_message_waits_while_another_contact_s_conversation_is_on_screen_and_lands_in_the_story_s()
    {
        using var world = new ChatWorld();
        var pool = world.Pool;
        var contacts = world.World.Reference.contactsManager;
        pool.AddConv("Lou");
        pool.AddConv("Mia");
        contacts.nextChat = "Lou";
        pool.SwitchConv("Lou");
        var game = world.World.GameManager;
        var start = world.Now;
        bool left = false, back = false;

        world.Play("Where are you?", "Lou", eachFrame: () =>
        {
            double t = world.Now - start;
            // The player leaves on the first frame the indicator shows. The pool and gameState are
            // changed together because the test does not go through a contact button.
            if (!left && world.Chat.threeDot!.ActiveSelf)
            {
                left = true;
                pool.SwitchConv("Mia");
                game.gameState = GameManager.GameState.OtherChat;
            }
            // Four seconds is well past the typing time, so Mia's empty list shows that the
            // message is held and not put in the wrong conversation.
            if (left && !back && t > 4)
            {
                Assert.Empty(pool.Data);
                back = true;
                pool.SwitchConv("Lou");
                game.gameState = GameManager.GameState.CheckChat;
            }
        });

        Assert.True(back);
        Assert.Equal("Where are you?", Assert.Single(pool.Data).Text);
        pool.SwitchConv("Mia");
        Assert.Empty(pool.Data);
    }
}
