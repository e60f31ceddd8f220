/*
 * Plays a two-contact chapter and checks how the story moves from Lou's conversation to Mia's, and
 * how a message that arrives while the player is elsewhere is marked. Both tests enter a name and
 * run until nextChat is Mia, the point where the story waits for the player. They then steer it
 * with the contact buttons and the bubble that announces the next contact. Progress is read from
 * the log, where a line appears before its bubble does, so game time has to be advanced between an
 * action and its check.
 */
using Amorette.Platform.UI;
using Amorette.Tests.Story;

namespace Amorette.Tests.Chat.Contacts;

public class StoryContinuationTests
{
    /// <summary>
    /// Delays are in seconds. The 5 between Mia's two lines is what both tests time against, and
    /// the closing 1000 keeps the chapter from ending while they run.
    /// </summary>
    const string TwoContacts = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou, Mia
        var: NamePlayer = ""

        @Conv Lou
        Lou: Bonjour !
          en: Hello!
        @Conv Mia
        Mia: Un.
          en: One.
        @Delay 5
        Mia: Deux.
          en: Two.
        @Delay 1000
        """;

    /// <summary>
    /// First throws when no contact of that name is listed yet, so call this only once the story
    /// has reached that contact.
    /// </summary>
    static void Open(StoryWorld world, string name) =>
        world.Reference.contactsManager.listOfContact!.First(c => c.Name == name).GetComponent<Button>()!.Click();

    [Fact]
    public void Another_contact_leaves_the_story_waiting_and_the_announced_one_continues_it_once()
    {
        using var world = new StoryWorld(new[] { TwoContacts });
        var game = world.Game;
        var contacts = world.Reference.contactsManager;
        world.EnterName("Léa");
        Assert.True(game.AdvanceUntil(() => contacts.nextChat == "Mia", 10));
        Assert.Contains("Chat Lou: Hello!", world.LogTexts);
        Assert.True(contacts.bubbleNextContact.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "Mia", "Lou" }, world.Story.Contacts);

        // Lou is not the awaited contact, so opening his conversation must leave continueStory set
        // and Mia's first line unsent, even after two seconds.
        Open(world, "Lou");
        game.Advance(2);
        Assert.DoesNotContain("Chat Mia: One.", world.LogTexts);
        Assert.NotEqual(GameManager.GameState.CanContinueStory, world.GameManager.gameState);
        Assert.False(world.Reference.chatManager._feedBackMessage!.SceneObject.ActiveSelf);
        Assert.True(contacts.continueStory);

        game.Tap("Interface/BubbleNextContact");
        Assert.True(game.AdvanceUntil(() => game.LogContains("Chat Mia: One."), 2));
        var one = world.TimeOf("Chat Mia: One.")!.Value;
        Assert.True(world.Reference.chatManager._feedBackMessage!.SceneObject.ActiveSelf);
        Assert.False(contacts.bubbleNextContact.SceneObject.ActiveSelf);

        game.Advance(1);
        // Mia is opened a second time one second into the 5 s delay. If that resumed the story
        // again, "Two." would be logged less than 5 s after "One.".
        Open(world, "Mia");
        Assert.True(game.AdvanceUntil(() => game.LogContains("Chat Mia: Two."), 8));
        Assert.True(world.TimeOf("Chat Mia: Two.")!.Value - one >= 5, "a second opening sent the story on again");
    }

    [Fact]
    public void Leaving_while_a_message_is_on_its_way_marks_its_contact_and_the_contact_list_until_the_player_comes_back()
    {
        using var world = new StoryWorld(new[] { TwoContacts });
        var game = world.Game;
        var contacts = world.Reference.contactsManager;
        var listMark = world.StoryManager.notifContacts!;
        world.EnterName("Léa");
        Assert.True(game.AdvanceUntil(() => contacts.nextChat == "Mia", 10));
        game.Advance(3);
        game.Tap("Interface/BubbleNextContact");
        Assert.True(game.AdvanceUntil(() => game.LogContains("Chat Mia: One."), 3));
        game.Advance(1);
        var mia = contacts.listOfContact!.First(c => c.Name == "Mia").Find("Notif")!;
        Assert.False(listMark.ActiveSelf);

        // "Two." starts its pause and typing 5 s after "One."; the player goes to Lou meanwhile.
        Assert.True(game.AdvanceUntil(() => game.LogContains("Chat Mia: Two."), 6), "the second message never started");
        Open(world, "Lou");
        game.Advance(5);

        Assert.True(mia.ActiveSelf, "Mia's button shows no unread mark");
        Assert.True(listMark.ActiveSelf, "the contact-list button shows no unread mark");
        // Mia's saved conversation still holds only "One." here: the second message is held back
        // while Lou is on screen and joins the list after the player returns, which makes the
        // count 2 below.
        Assert.Single(world.Reference.chatPool.AllConv!["Mia"]);

        Open(world, "Mia");
        game.Advance(1);
        Assert.False(mia.ActiveSelf);
        Assert.False(listMark.ActiveSelf);
        Assert.Equal(2, world.Reference.chatPool.ItemsCount);
    }
}
