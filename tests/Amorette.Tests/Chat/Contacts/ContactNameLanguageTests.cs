using Amorette.Platform.UI;

namespace Amorette.Tests.Chat.Contacts;

public class ContactNameLanguageTests
{
    [Theory]
    [InlineData("fr", "en", "Theo", "Ishmael")]
    [InlineData("en", "fr", "Vavo", "Ismaïl")]
    public void A_contact_s_name_follows_a_switch_of_language_at_once_in_the_list_the_header_and_the_bubble(string from, string to, string vavo, string ismail)
    {
        using var world = new ContactsWorld(from);
        world.Add("Vavo", "Ismaïl", "Lou");
        var contacts = world.Contacts;
        contacts.TitleConversation("Vavo");
        contacts.GenerateBubbleContact("Ismaïl", contacts.DisplayName("Ismaïl"));

        world.World.Reference.settingsScreen.SetLanguage(to);
        world.World.Game.Frame();

        var names = contacts.listOfContact!.ToDictionary(c => c.Name, c => c.GetComponentInChildren<Label>(includeInactive: true)!.Text);
        Assert.Equal(new Dictionary<string, string> { ["Vavo"] = vavo, ["Ismaïl"] = ismail, ["Lou"] = "Lou" }, names);
        Assert.Equal(vavo, contacts.nameOfConversation.Text);
        Assert.Equal(ismail, contacts.textNextContact.Text);
    }

    [Fact]
    public void A_bubble_that_previews_a_line_keeps_its_line_when_the_language_changes()
    {
        using var world = new ContactsWorld("fr");
        world.Add("Vavo");
        world.Contacts.GenerateBubbleContact("Vavo", "Salut !");

        world.World.Reference.settingsScreen.SetLanguage("en");

        Assert.Equal("Salut !", world.Contacts.textNextContact.Text);
    }
}
