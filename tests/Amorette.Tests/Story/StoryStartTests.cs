/*
 * Boots worlds that have no story save and follows the start of play, from the name screen through
 * the first chat to the checkpoint. The helpers EnterName and Answer act for the player, and
 * Advance and AdvanceUntil move game time between the checks. Some tests change the content in the
 * beforeBoot step, which has to happen before the game reads it: they add titles and strings, or
 * spoil the first chapter. The last test checks that a story with nothing to play shows an error
 * and leaves no save.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Story;

public class StoryStartTests
{
    [Fact]
    public void No_frame_shows_the_chat_header_before_the_name_screen_of_a_first_play()
    {
        using var world = new StoryWorld(new[] { ChapterFixtures.First });
        var header = world.Reference.interfaceManager.Header_;
        // Goes frame by frame because a header that shows for a single frame would slip through a
        // longer step.
        while (!world.Reference.interfaceManager.Tutoriel.ActiveSelf)
        {
            Assert.False(header.ActiveInHierarchy, $"the header shows at {world.Game.Now:0.000} s");
            world.Game.Frame();
        }
        Assert.False(header.ActiveInHierarchy);
    }

    /// <summary>
    /// English uses the English title when there is one, and a null or blank title falls back to
    /// the translated "Chapter 1". French keeps "Chapitre 1" even when an English title exists.
    /// </summary>
    [Theory]
    [InlineData("en", "The ball", "The ball")]
    [InlineData("fr", "The ball", "Chapitre 1")]
    [InlineData("en", null, "Chapter 1")]
    [InlineData("en", "  ", "Chapter 1")]
    public void The_menu_shows_the_chapter_title_in_the_players_language_as_the_chapter_list_does(string language, string? english, string shown)
    {
        using var world = new StoryWorld(new[] { ChapterFixtures.First }, language, beforeBoot: w =>
        {
            // The fallback "Chapter 1" is a translation, so these strings have to be in place
            // before boot.
            w.CopyShippedStrings();
            if (english == null) return;
            var info = Path.Combine(w.ContentRoot, "MireluneMansion", "Chapitre", "Info.xml");
            // The replacement matches the element's exact text. If the written Info.xml were laid
            // out differently, nothing would be replaced, and the English row with "The ball"
            // would fail.
            File.WriteAllText(info, File.ReadAllText(info).Replace(
                "<mainTitle>Chapitre 1</mainTitle>", $"<mainTitle>Chapitre 1</mainTitle><mainTitleEnglish>{english}</mainTitleEnglish>", StringComparison.Ordinal));
        });
        world.EnterName("Alex");
        world.Game.Advance(2);

        Assert.Equal(shown, world.StoryManager.titleChapitreInMainMenu);
        var chapters = world.Reference.chapitreManager;
        // The chapter list works out its title by itself, so both are held to the same expected
        // text.
        Assert.Equal(shown, ChapitreManager.ShownMainTitle(world.Engine, chapters.chapitreInfo[0]!));
    }

    [Theory]
    [InlineData("en", "fr", "Chapitre 1", "Partie 1")]
    [InlineData("fr", "en", "Chapter 1", "Part 1")]
    public void Switching_the_language_mid_chapter_rewrites_the_menus_chapter_titles(string from, string to, string title, string subtitle)
    {
        using var world = new StoryWorld(new[] { ChapterFixtures.First }, from, beforeBoot: w => w.CopyShippedStrings());
        world.EnterName("Alex");
        world.Game.Advance(2);

        // The chapter stays loaded during the switch, so the titles made at its start are in the
        // old language and must be made again by the time the menu shows.
        world.Game.FindComponent<SettingsScreen>()!.SetLanguage(to);
        world.Reference.interfaceManager.ShowMenu();
        world.Game.Advance(1);

        Assert.Equal((title, subtitle), (world.StoryManager.titleChapitreInMainMenu, world.StoryManager.secondTitleChapitreInMainMenu));
        // Checks the labels as well as the manager's strings, since correct strings could still
        // leave old text on the screen. Inactive objects are included so that the search does not
        // depend on what is visible.
        var labels = world.Game.FindComponent<MenuChapterLabels>(includeInactive: true)!;
        Assert.Equal((title, subtitle), (labels.title.Text, labels.subtitle.Text));
    }

    [Fact]
    public void A_conversation_starts_without_warnings_of_unassigned_panels()
    {
        using var world = new StoryWorld(new[] { ChapterFixtures.First });
        world.EnterName("Alex");
        world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Lou: Hello!"), 10);
        world.Game.Advance(1);

        // Looks through the whole log, boot included, for lines with the prefix that marks these
        // warnings.
        Assert.DoesNotContain(world.Engine.Log.Lines, l => l.Text.StartsWith("Textline:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_play_loads_chapter_0_opens_the_tutorial_and_plays_the_chat_up_to_the_checkpoint()
    {
        using var world = new StoryWorld(new[] { ChapterFixtures.First });
        world.Game.Advance(0.25);
        Assert.Equal(0.2, world.TimeOf(" LoadCataBaseChapitreChapitre 1")!.Value, 2);
        Assert.True(world.Reference.interfaceManager.Tutoriel.ActiveSelf);
        Assert.False(world.Reference.interfaceManager.Header_.ActiveSelf);

        world.EnterName("Alex");
        world.Answer("Yes.");

        world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Lou: Great."), 10);
        // The line is logged before the checkpoint that follows it is saved, so the save is
        // checked a little later.
        world.Game.Advance(0.7);

        Assert.Contains("Chat Lou: Hello!", world.LogTexts);
        Assert.Contains("Chat me: Yes.", world.LogTexts);
        Assert.Equal("Chapitre 1", world.Story.LastTitle);
        // The stored checkpoint is the id of the spoken line, not that of the tag's entry, so a
        // resume can start by playing that line again.
        Assert.Equal(world.EntryId("Super."), world.Story.LastCheckpointID);
        Assert.Equal("Alex", world.Dialogue.Variables.GetText("NamePlayer"));
        Assert.Equal("Alex", world.Engine.Preferences.GetString("NamePlayer", ""));
        Assert.True(File.Exists(world.StoryFile));
    }

    [Theory]
    [InlineData("no chapter")]
    [InlineData("an unreadable first chapter")]
    [InlineData("a first chapter without a conversation")]
    public void A_story_without_a_first_chapter_to_play_tells_the_player_and_writes_no_file(string content)
    {
        var chapters = content == "no chapter" ? Array.Empty<string>() : new[] { ChapterFixtures.First };
        using var world = new StoryWorld(chapters, beforeBoot: w =>
        {
            var first = Path.Combine(w.ContentRoot, "MireluneMansion", "Chapitre", "Episode 0.json");
            // The text stops inside an array, so it cannot be parsed. The next case is its
            // counterpart: a file that parses well but holds no conversation.
            if (content == "an unreadable first chapter") File.WriteAllText(first, "{ \"Conversations\": [");
            if (content == "a first chapter without a conversation") File.WriteAllText(first, DialogueDatabaseJson.Write(new DialogueDatabase { Name = "Episode 0" }));
        });
        world.Game.Advance(2);
        Assert.NotEqual("", world.Reference.interfaceManager.contentError);
        Assert.False(world.Reference.interfaceManager.Tutoriel.ActiveSelf);
        // A currency change would normally be a reason to save. The data folder must still hold no
        // JSON file, so that a later start with good content begins as a first play.
        world.GameManager.AddCurrency(5, false);
        Assert.Empty(Directory.GetFiles(world.DataFolder, "*.json"));
    }
}
