using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat.Contacts;

public class NextContactBubbleTests
{
    public static TheoryData<SelectStory.TypeOfStory, string, string, string> Avatars => new()
    {
        { SelectStory.TypeOfStory.MireluneMansion, "Vavo", "2", "MireluneMansion/Vavo2" },
        { SelectStory.TypeOfStory.MireluneMansion, "Theo", "2", "MireluneMansion/Vavo2" },
        { SelectStory.TypeOfStory.MireluneMansion, "Vavo", "", "MireluneMansion/Vavo0" },
        { SelectStory.TypeOfStory.Quintara, "Anna B.", "", "Quintara/Anna" },
        { SelectStory.TypeOfStory.MireluneMansion, "Lou", "", "MireluneMansion/Lou" },
        // In the world tour, the best friend named by the player is drawn from her own picture.
        { SelectStory.TypeOfStory.VelmiraWorldTour, "Zoé", "", "VelmiraWorldTour/[var=NameBesta]" },
        { SelectStory.TypeOfStory.VelmiraWorldTour, "Lou", "", "VelmiraWorldTour/Lou" },
    };

    [Theory]
    [MemberData(nameof(Avatars))]
    public void The_bubble_s_avatar_follows_the_story_the_name_and_the_Theo_variable(SelectStory.TypeOfStory story, string name, string theo, string path)
    {
        using var world = new ContactsWorld();
        var variables = world.World.Dialogue.Variables;
        variables.Set("Theo", theo);
        variables.Set(world.World.Reference.tutorielManager.nameVariableWT, "Zoé");
        Assert.Equal(path, world.Contacts.BubbleAvatarPath(story, name));
    }

    public static TheoryData<string, string> Previews => new()
    {
        { "On se voit ce soir ?", "On se voit ce soir ?" },
        { "¤S=heart¤ see you", "<sprite name=\"heart\"> see you" },
        { "Hello ¤S=heart¤ you", "Hello <sprite name=\"heart\"> you" },
        { "a¤S=b¤c¤s=d¤e", "a<sprite name=\"b\">c<sprite name=\"d\">e" },
        { "Hi ¤X=1¤ there", "Hi " },
        { "¤OBJ=dress01¤Buy her the dress", "" },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void The_preview_understands_only_sprite_markers(string text, string shown)
    {
        Assert.Equal(shown, PreviewMarkup.Convert(text));
    }

    [Fact]
    public void The_preview_names_the_player_and_an_empty_preview_closes_its_panel()
    {
        using var world = new ContactsWorld();
        world.World.Dialogue.Variables.Set("NamePlayer", "Léa");
        world.Add("Lou");
        var contacts = world.Contacts;

        contacts.GenerateBubbleContact("Lou", "Salut [var=NamePlayer] ¤S=heart¤ !");
        Assert.True(contacts.bubbleNextContact.SceneObject.ActiveSelf);
        Assert.True(contacts.backTextNextContact.ActiveSelf);
        Assert.Equal("Salut Léa <sprite name=\"heart\"> !", contacts.textNextContact.Text);

        contacts.GenerateBubbleContact("Lou", "");
        Assert.False(contacts.backTextNextContact.ActiveSelf);
        Assert.Equal("", contacts.textNextContact.Text);
    }

    [Fact]
    public void The_bubble_shows_the_contact_s_picture_when_the_story_has_one()
    {
        using var world = new ContactsWorld(beforeBoot: story =>
        {
            var folder = Path.Combine(story.ContentRoot, "MireluneMansion");
            File.WriteAllBytes(Path.Combine(folder, "Lou.png"), OnePixelPng);
        });
        var contacts = world.Contacts;
        var avatar = contacts.bubbleNextContact.SceneObject.Find("Avatar")!.GetComponent<Image>()!;

        contacts.GenerateBubbleContact("Lou", "");
        Assert.Equal("MireluneMansion/Lou", avatar.Sprite?.Name);
        contacts.GenerateBubbleContact("Mia", "");
        Assert.Null(avatar.Sprite);
    }

    [Fact]
    public void The_bubble_grows_flies_to_its_place_opens_its_preview_and_wiggles_while_it_is_shown()
    {
        using var world = new ContactsWorld();
        var contacts = world.Contacts;
        var bubble = contacts.bubbleNextContact.Rect;
        var preview = RectTransform.Of(contacts.backTextNextContact);
        var game = world.World.Game;
        var start = game.Now;
        void At(double seconds) => game.Advance(seconds - (game.Now - start));

        contacts.GenerateBubbleContact("Lou", "Tu es là ?");
        Assert.Equal(Vector3.Zero, bubble.LocalScale);
        Assert.Equal(bubble.Size.X, bubble.Size.Y);
        At(0.55);
        Assert.Equal(1.4f, bubble.LocalScale.X, 1);
        At(0.96);
        Assert.Equal(1f, bubble.LocalScale.X, 2);
        At(1.85);
        Assert.Equal(contacts.spawnPosBubble.Position.Y, bubble.Position.Y, 1);
        Assert.Equal(0, preview.LocalScale.X, 2);
        At(2.9);
        // Half open, the preview is its open size scaled, never a narrow column of one word a line.
        Assert.InRange(preview.LocalScale.X, 0.05f, 0.95f);
        Assert.Equal(525, preview.Size.X, 1);
        At(2.95);
        Assert.Equal(contacts.endPosBubble.Position.Y, bubble.Position.Y, 1);
        Assert.Equal(contacts.endPosBubble.Position.X, bubble.Position.X, 1);
        At(3.42);
        Assert.Equal(1, preview.LocalScale.X, 2);
        Assert.Equal(525, preview.Size.X, 1);
        Assert.Equal(-262, preview.AnchoredPosition.X, 1);
        At(4.7);
        Assert.NotEqual(0, bubble.LocalRotation);
        At(7.2);
        Assert.Equal(0, bubble.LocalRotation, 2);

        contacts.ActiveBubbleContact(false);
        At(9);
        Assert.Equal(0, bubble.LocalRotation, 2);
    }

    [Fact]
    public void Tapping_the_bubble_opens_the_announced_conversation_and_hides_the_bubble()
    {
        using var world = new ContactsWorld();
        world.Add("Lou");
        world.World.Game.Frame();
        world.Add("Mia");
        world.Contacts.SetNextChat("Mia");
        world.Contacts.GenerateBubbleContact("Mia", "Coucou");
        world.World.Game.Advance(3);

        world.World.Game.Tap("Interface/BubbleNextContact");
        Assert.False(world.Contacts.bubbleNextContact.SceneObject.ActiveSelf);
        Assert.Equal("Mia", world.World.Reference.chatPool.currentConv);
        Assert.False(world.Contacts.continueStory);
    }

    // The smallest PNG: one opaque pixel.
    static readonly byte[] OnePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    [Fact]
    public void A_long_preview_ends_with_an_ellipsis_inside_its_panel()
    {
        using var world = new ContactsWorld();
        var contacts = world.Contacts;
        var text = string.Join(" ", Enumerable.Repeat("Tu ne devineras jamais qui j'ai croisé ce matin au marché.", 6));

        contacts.GenerateBubbleContact("Lou", text);

        var label = contacts.textNextContact;
        Assert.EndsWith(Label.Ellipsis, label.Text, StringComparison.Ordinal);
        Assert.StartsWith("Tu ne devineras", label.Text, StringComparison.Ordinal);
        Assert.True(label.PreferredHeight <= label.Rect.Size.Y + 0.5f, $"{label.PreferredHeight} over {label.Rect.Size.Y}");
    }

    [Theory]
    [InlineData("false", "Public.")]
    [InlineData("true", "Secret.")]
    public void The_preview_shows_the_line_the_story_will_really_show_past_a_condition(string flag, string shown)
    {
        var chapter = $$"""
            title: Chapitre 1
            title.en: Chapter 1
            player: Player
            actors: Lou, Mia
            var: NamePlayer = ""
            var: Knows = {{flag}}

            @Conv Lou
            Lou: Bonjour !
              en: Hello!
            @Conv Mia
            Mia: Secret.
              if: Knows
            Mia: Public.
            @Delay 1000
            """;
        using var world = new Story.StoryWorld(new[] { chapter });
        world.EnterName("Léa");

        Assert.True(world.Game.AdvanceUntil(() => world.Reference.contactsManager.nextChat == "Mia", 10));
        Assert.Equal(shown, world.Reference.contactsManager.textNextContact.Text);
    }
}
