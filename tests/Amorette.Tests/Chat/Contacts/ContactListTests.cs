using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat.Contacts;

public class ContactListTests
{
    [Fact]
    public void New_contacts_get_one_button_each_in_arrival_order_and_are_recorded_once()
    {
        using var world = new ContactsWorld();
        world.Add("Lou", "Mia", "Lou");

        Assert.Equal(new[] { "Lou", "Mia" }, world.ButtonNames);
        Assert.Equal(new[] { "Lou", "Mia" }, world.Story.Contacts);
        Assert.Equal("Mia", world.Contacts.listOfContact![1].GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_story_s_next_conversation_goes_first_everywhere_and_carries_the_only_mark()
    {
        using var world = new ContactsWorld();
        world.Add("Lou", "Mia", "Anna");
        world.Contacts.SetNextChat("Anna");
        Assert.True(world.Contacts.continueStory);
        world.World.Game.Frame();

        Assert.Equal(new[] { "Anna", "Lou", "Mia" }, world.ButtonNames);
        Assert.Equal(new[] { "Anna", "Lou", "Mia" }, world.ScreenOrder);
        Assert.Equal(new[] { "Anna", "Lou", "Mia" }, world.Story.Contacts);
        Assert.Equal(new[] { "Anna" }, world.Marked);
        Assert.Equal("Anna", world.Story.LastContact);

        world.Contacts.SetNextChat("Mia");
        world.World.Game.Frame();
        Assert.Equal(new[] { "Mia", "Anna", "Lou" }, world.ButtonNames);
        Assert.Equal(new[] { "Mia", "Anna", "Lou" }, world.ScreenOrder);
        Assert.Equal(new[] { "Mia", "Anna", "Lou" }, world.Story.Contacts);
        Assert.Equal(new[] { "Mia" }, world.Marked);
    }

    [Fact]
    public void After_a_fresh_start_the_buttons_and_the_longer_saved_list_still_agree_on_who_is_first()
    {
        using var world = new ContactsWorld();
        world.Add("Mia", "Lou");
        world.Contacts.DeleteAllContact();
        world.Add("Lou");
        world.Contacts.SetNextChat("Lou");
        world.World.Game.Frame();

        Assert.Equal(new[] { "Lou" }, world.ButtonNames);
        Assert.Equal(new[] { "Lou" }, world.ScreenOrder);
        Assert.Equal(new[] { "Lou", "Mia" }, world.Story.Contacts);
        Assert.Equal(new[] { "Lou" }, world.Marked);
    }

    [Fact]
    public void A_next_conversation_that_was_never_announced_is_recorded_with_a_warning()
    {
        using var world = new ContactsWorld();
        world.Add("Lou");
        world.Contacts.SetNextChat("Mia");

        Assert.Equal(new[] { "Mia", "Lou" }, world.ButtonNames);
        Assert.Equal(new[] { "Mia", "Lou" }, world.Story.Contacts);
        Assert.Contains(world.World.LogTexts, text => text.Contains("SetNextChat: Mia"));
    }

    [Fact]
    public void Deleting_the_contacts_empties_the_list_but_keeps_the_saved_names()
    {
        using var world = new ContactsWorld();
        world.Add("Lou", "Mia");
        world.Contacts.DeleteAllContact();
        world.World.Game.Frame();

        Assert.Empty(world.Contacts.listOfContact!);
        Assert.Empty(world.ScreenOrder);
        Assert.Equal(new[] { "Lou", "Mia" }, world.Story.Contacts);
    }

    public static TheoryData<string, string, string> Titles => new()
    {
        { "en", "Vavo", "Theo" },
        { "fr", "Vavo", "Vavo" },
        { "en", "Ismaïl", "Ishmael" },
        { "fr", "Ismaïl", "Ismaïl" },
        { "en", "Lou", "Lou" },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void Opening_a_contact_titles_the_conversation_with_its_name_in_the_player_s_language(string language, string name, string title)
    {
        using var world = new ContactsWorld(language);
        world.Add(name);
        world.Contacts.listOfContact![0].GetComponent<Button>()!.Click();
        world.World.Game.Advance(0.35);

        Assert.Equal(title, world.Contacts.nameOfConversation.Text);
        Assert.Equal(title, world.Contacts.listOfContact[0].GetComponentInChildren<Label>()!.Text);
        Assert.Equal(name, world.World.Reference.chatPool.currentConv);
        var avatar = world.Contacts.listOfContact[0].Find("Avatar")!.GetComponent<Image>()!.Sprite;
        var header = world.World.Reference.interfaceManager.avatarConv;
        Assert.Same(avatar, header.Sprite);
        Assert.Equal(avatar != null, header.SceneObject.ActiveSelf);
    }

    public static TheoryData<string, string, GameManager.GameState> Checks => new()
    {
        { "Lou", "Lou", GameManager.GameState.CanContinueStory },
        { "Lou", "Mia", GameManager.GameState.OtherChat },
        { "Lou", "", GameManager.GameState.OtherChat },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_check_lets_the_story_go_on_only_in_its_own_conversation(string next, string onScreen, GameManager.GameState state)
    {
        using var world = new ContactsWorld();
        world.Contacts.nextChat = next;
        world.World.Reference.chatPool.currentConv = onScreen;
        world.Contacts.CheckCurentChat();
        Assert.Equal(state, world.World.GameManager.gameState);
    }

    [Fact]
    public void The_first_contact_routine_waits_for_a_contact_and_then_opens_the_first_one()
    {
        using var world = new ContactsWorld();
        var contacts = world.Contacts;
        contacts.StartRoutine(contacts.ActivesFirstContactBtn());
        world.World.Game.Advance(0.5);
        Assert.NotEqual("Mia", world.World.Reference.chatPool.currentConv);

        world.Add("Mia", "Lou");
        world.World.Game.Frame();
        Assert.Equal("Mia", world.World.Reference.chatPool.currentConv);
    }

    public static TheoryData<string, string, string> LastMessages => new()
    {
        { "en", "Ok", "You: Ok" },
        { "fr", "Ok", "Vous : Ok" },
    };

    [Theory]
    [MemberData(nameof(LastMessages))]
    public void Each_contact_shows_its_last_message_on_one_line_and_when_it_came(string language, string mine, string shown)
    {
        const string Long = "Wait, let me tell you everything about this old house, the park and the people who live on every floor of it.";
        // The shipped string tables, for the player's own prefix.
        using var world = new ContactsWorld(language, w =>
        {
            var strings = Path.Combine(w.ContentRoot, "strings");
            Directory.CreateDirectory(strings);
            foreach (var file in Directory.GetFiles(Path.Combine(Platform.Hosting.Folders.DefaultContentRoot(), "strings")))
            {
                File.Copy(file, Path.Combine(strings, Path.GetFileName(file)), overwrite: true);
            }
        });
        world.Add("Lou", "Ada", "Mia");
        var pool = world.World.Reference.chatPool;
        var reference = world.World.Reference;
        pool.SwitchConv("Lou");
        pool.AddItem(new ChatManager.DataString { text = Long, name = "Lou" }, Theme.BubbleOther, reference);
        pool.SwitchConv("Ada");
        pool.AddItem(new ChatManager.DataString { text = mine, name = "me" }, Theme.BubblePlayer, reference);
        reference.interfaceManager.ShowContact();
        world.World.Game.Advance(1.5);

        Label Of(string contact, string part) => world.Contacts.listOfContact!.Single(c => c.Name == contact).Find(part)!.GetComponent<Label>()!;
        var lou = Of("Lou", ContactList.LastName);
        Assert.EndsWith(Label.Ellipsis, lou.Text);
        Assert.StartsWith("Wait, let me", lou.Text);
        Assert.True(lou.PreferredHeight <= lou.Rect.Size.Y + 1, $"the last message takes {lou.PreferredHeight} in a line {lou.Rect.Size.Y} high");
        Assert.Equal(shown, Of("Ada", ContactList.LastName).Text);
        Assert.Equal("", Of("Mia", ContactList.LastName).Text);
        var clock = pool.Data[0].sentAt!.Value.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(clock, Of("Lou", ContactList.TimeName).Text);
        Assert.Equal(clock, Of("Ada", ContactList.TimeName).Text);
        Assert.Equal("", Of("Mia", ContactList.TimeName).Text);
    }

    [Fact]
    public void Messages_that_come_while_the_chat_is_covered_count_as_unread_until_their_thread_is_in_view_again()
    {
        using var world = new ContactsWorld();
        world.Add("Lou", "Mia");
        var reference = world.World.Reference;
        var pool = reference.chatPool;
        var ui = reference.interfaceManager;
        void Say(string text) => pool.AddItem(new ChatManager.DataString { text = text, name = "Lou" }, Theme.BubbleOther, reference);
        SceneObject Badge(string contact) => world.Contacts.listOfContact!.Single(c => c.Name == contact).Find(ContactList.UnreadName)!;

        world.Contacts.OnClickChoiceButton("Lou");
        world.World.Game.Advance(1);
        Say("Read at once.");
        world.World.Game.Frame();
        Assert.Equal(0, pool.UnreadCount("Lou"));

        ui.ShowContact();
        Say("Came under the contact list.");
        Say("And another.");
        world.World.Game.Frame();
        world.Contacts.RefreshLastMessages();
        Assert.Equal(2, pool.UnreadCount("Lou"));
        Assert.True(Badge("Lou").ActiveSelf);
        Assert.Equal("2", Badge("Lou").GetComponentInChildren<Label>()!.Text);
        Assert.False(Badge("Mia").ActiveSelf);

        // Reading another thread leaves Lou's count; opening Lou clears it.
        world.Contacts.OnClickChoiceButton("Mia");
        world.World.Game.Advance(1);
        Assert.Equal(2, pool.UnreadCount("Lou"));
        world.Contacts.OnClickChoiceButton("Lou");
        world.World.Game.Frame();
        Assert.Equal(0, pool.UnreadCount("Lou"));

        // The menu covers the chat too; closing it shows the thread again.
        ui.ShowMenu();
        Say("Came under the menu.");
        world.World.Game.Frame();
        Assert.Equal(1, pool.UnreadCount("Lou"));
        ui.CloseMenu();
        world.World.Game.Frame();
        Assert.Equal(0, pool.UnreadCount("Lou"));
        ui.ShowContact();
        world.World.Game.Frame();
        Assert.False(Badge("Lou").ActiveSelf);
    }
}
