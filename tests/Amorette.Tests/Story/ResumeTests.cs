/*
 * Boots the game on a story save written in advance and checks how play is picked up, or how a
 * save that cannot be resumed is handled. SavedAt builds the save and WorldWithSave puts it on
 * disk, with a currency file, before the game boots. The tests then advance game time in small
 * steps and look at the state between the stages of the resume: database, variables, line. The
 * failure cases also watch the currency and the files, since compensation and saving depend on the
 * kind of failure.
 */
namespace Amorette.Tests.Story;

public class ResumeTests
{
    private static StorySave SavedAt(string line, string contact = "Lou", string targetDate = "", int chapter = 0)
    {
        var chapterDatabase = StoryWorld.Build(ChapterFixtures.First);
        // Finds the checkpoint by its French text, so "Super." is the line that English shows as
        // "Great.". An empty line gives -1, the same value a restarted chapter stores. The id
        // comes from a separate build of the chapter and fits the world's copy as long as building
        // gives the same ids each time.
        var entry = line.Length == 0 ? -1 : chapterDatabase.Conversations[0].Entries.First(e => e.GetText("fr") == line).Id;
        // A variable of type 0 carries its value in the string member and one of type 1 in the
        // number member, so the resume has to restore "Zoé" as text and 3.5 as a number.
        return new StorySave
        {
            LastTitle = "Chapitre 1",
            LastCheckpointID = entry,
            LastChapitre = chapter,
            LastContact = contact,
            Contacts = { contact },
            TargetDate = targetDate,
            variableSave =
            {
                new StorySave.SaveVariables { nameVariable = "NamePlayer", typeOfVariable = 0, valueOfVariableString = "Zoé" },
                new StorySave.SaveVariables { nameVariable = "Mood", typeOfVariable = 1, valueOfVariableNumber = 3.5f },
            },
        };
    }

    /// <summary>
    /// Both files are written in the beforeBoot step because the save is read at time 0.0; written
    /// after the constructor, they could come too late.
    /// </summary>
    private static StoryWorld WorldWithSave(StorySave save, string language = "en", int globalCurrency = 10) =>
        new(new[] { ChapterFixtures.First }, language, beforeBoot: w =>
        {
            StoryWorld.WriteStorySave(w.DataFolder, save);
            File.WriteAllText(w.GlobalFile, "{ \"HardCurrency\": " + globalCurrency + " }");
        });

    [Fact]
    public void A_resumed_story_gets_its_database_at_0_2_s_its_variables_at_0_3_s_and_its_line_at_0_4_s()
    {
        using var world = WorldWithSave(SavedAt("Super."));
        // The steps end at 0.25, 0.35 and 0.45 s, midway between the stages at 0.2, 0.3 and 0.4 s,
        // so each look sees one stage done and the next still open. The variables must be back
        // before the line plays.
        world.Game.Advance(0.25);
        Assert.Equal(0.0, world.TimeOf("LoadSaveAndGame")!.Value, 2);
        Assert.NotNull(world.TimeOf("LoadStoryData file exist"));
        Assert.Equal(0.2, world.TimeOf(" LoadCataBaseChapitreChapitre 1")!.Value, 2);
        Assert.Equal("", world.Dialogue.Variables.GetText("NamePlayer"));

        world.Game.Advance(0.1);
        Assert.Equal("Zoé", world.Dialogue.Variables.GetText("NamePlayer"));
        Assert.Equal(3.5, world.Dialogue.Variables.GetNumber("Mood"));
        Assert.Null(world.TimeOf("Chat Lou: Great."));

        world.Game.Advance(0.1);
        Assert.Equal(0.4, world.TimeOf("Chat Lou: Great.")!.Value, 1);
        Assert.Equal("Lou", world.Reference.contactsManager.nextChat);
        Assert.Null(world.TimeOf("Tutorial name screen"));
        Assert.Equal(0, world.StoryManager.currentLevel);
        Assert.Equal("Chapitre 1", world.StoryManager.titleChapitreInMainMenu);
        Assert.Equal("Part 1", world.StoryManager.secondTitleChapitreInMainMenu);
        Assert.Equal("The mansion", world.StoryManager.titleStory);
    }

    [Fact]
    public void A_resumed_story_plays_on_from_its_checkpoint_without_recovery()
    {
        using var world = WorldWithSave(SavedAt("Super."));
        Assert.True(world.Game.AdvanceUntil(() => world.Reference.contactsManager.bubbleNextContact.SceneObject.ActiveSelf, 5));
        // Gives the bubble time to fly in before it is tapped.
        world.Game.Advance(1);
        world.Game.Tap("Interface/BubbleNextContact");
        world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Mia: Hi, it's Mia."), 5);
        world.Game.Advance(1.5);
        Assert.Contains("Chat Mia: Hi, it's Mia.", world.LogTexts);
        Assert.DoesNotContain(world.LogTexts, t => t.StartsWith("CheckError", StringComparison.Ordinal));
        // An unchanged balance shows that the resume did not go through the path that compensates
        // the player.
        Assert.Equal(10, world.GameManager.GlobalInfo.HardCurrency);
    }

    // A resumed conversation is titled as the contact list titles it when it is opened.
    [Theory]
    [InlineData("en", "Vavo", "Theo")]
    [InlineData("fr", "Vavo", "Vavo")]
    [InlineData("en", "Ismaïl", "Ishmael")]
    [InlineData("fr", "Ismaïl", "Ismaïl")]
    [InlineData("en", "Mia", "Mia")]
    public void A_resumed_conversation_is_titled_by_the_language(string language, string contact, string shown)
    {
        // The save holds the story's own name for the contact, and just the title depends on the
        // language: "Vavo" reads "Theo" in English and stays "Vavo" in French. At 0.45 s the
        // resumed line has played, so the title is set.
        using var world = WorldWithSave(SavedAt("Super.", contact: contact), language);
        world.Game.Advance(0.45);
        Assert.Equal(shown, world.Reference.contactsManager.nameOfConversation.Text);
    }

    [Fact]
    public void A_save_waiting_for_the_next_chapter_opens_the_next_chapter_screen_and_loads_no_chapter()
    {
        // A save with a target date takes another path at the same moment: the screen is closed at
        // 0.35 s and open at 0.45 s, and no chapter is loaded although the save names a valid
        // checkpoint.
        using var world = WorldWithSave(SavedAt("Super.", targetDate: "12/01/2026 10:00:00"));
        world.Game.Advance(0.35);
        Assert.False(world.Reference.interfaceManager.StartEpisode.ActiveSelf);
        world.Game.Advance(0.1);
        Assert.True(world.Reference.interfaceManager.StartEpisode.ActiveSelf);
        Assert.Null(world.TimeOf(" LoadCataBaseChapitre"));
        Assert.False(world.Reference.interfaceManager.headerShown);
        world.Game.Advance(2);
        Assert.False(world.Dialogue.IsConversationActive);
    }

    [Fact]
    public void A_resume_at_a_checkpoint_the_chapter_lacks_is_compensated_once_with_200_and_restarts_the_chapter()
    {
        var save = SavedAt("Super.");
        save.LastCheckpointID = 9999;
        using var world = WorldWithSave(save);
        // The balance is still 10 at 1.35 s and 10 + 200 = 210 at 1.45 s, which places the
        // recovery between the two.
        world.Game.Advance(1.35);
        Assert.Equal(10, world.GameManager.GlobalInfo.HardCurrency);

        world.Game.Advance(0.1);
        Assert.Equal(210, world.GameManager.GlobalInfo.HardCurrency);
        Assert.Contains("\"HardCurrency\": 210", File.ReadAllText(world.GlobalFile));
        Assert.Equal(-1, world.Story.LastCheckpointID);
        Assert.Equal("Chapitre 1", world.Story.LastTitle);
        Assert.True(world.Dialogue.IsConversationActive);
        // The file must hold -1 as well as the memory, or the next start would read 9999 again and
        // fail on the same checkpoint.
        var onDisk = SaveJson.FromJson<StorySave>(File.ReadAllText(world.StoryFile));
        Assert.Equal((-1, "Chapitre 1"), (onDisk.LastCheckpointID, onDisk.LastTitle));

        // Three more seconds without a change show that the payment is not repeated.
        world.Game.Advance(3);
        Assert.Equal(210, world.GameManager.GlobalInfo.HardCurrency);
    }

    [Fact]
    public void A_chapter_that_cannot_start_again_is_reported_without_compensation_and_its_files_stay()
    {
        var save = SavedAt("Super.");
        save.LastTitle = "No such chapter";
        using var world = WorldWithSave(save);
        var before = (File.ReadAllText(world.StoryFile), File.ReadAllText(world.GlobalFile));
        world.Game.Advance(0.3);
        // Takes the chapter's database away while the resume is under way, so that a restart has
        // nothing to start from. The player must then see an error, with no payment and with both
        // files as they were.
        world.Reference.chapitreManager.chapitreInfo[0]!.myDataBase = null;
        world.Game.Advance(6);
        Assert.Equal(10, world.GameManager.GlobalInfo.HardCurrency);
        Assert.NotEqual("", world.Reference.interfaceManager.contentError);
        Assert.Equal(before, (File.ReadAllText(world.StoryFile), File.ReadAllText(world.GlobalFile)));
    }

    [Fact]
    public void A_save_whose_chapter_is_not_in_the_chapter_list_is_reported_and_left_untouched()
    {
        // The world has one chapter, at index 0, so index 4 points outside the list.
        var save = SavedAt("Super.", chapter: 4);
        using var world = WorldWithSave(save);
        var before = File.ReadAllText(world.StoryFile);
        world.Game.Advance(3);
        Assert.Contains(world.LogTexts, t => t.Contains("chapter 4 of the save is not in the chapter list", StringComparison.Ordinal));
        Assert.NotEqual("", world.Reference.interfaceManager.contentError);
        Assert.False(world.Dialogue.IsConversationActive);
        Assert.Equal(10, world.GameManager.GlobalInfo.HardCurrency);
        var global = File.ReadAllText(world.GlobalFile);
        // Asks for a currency change and a save after the failure; both files must keep their
        // earlier text, so a save that could not be read into play is not overwritten.
        world.GameManager.AddCurrency(5, false);
        world.GameManager.Save(false);
        Assert.Equal(before, File.ReadAllText(world.StoryFile));
        Assert.Equal(global, File.ReadAllText(world.GlobalFile));
    }
}
