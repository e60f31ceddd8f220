/*
 * Opens the stories screen in a small world and checks which cards are locked, which can be chosen
 * and which ask a question first. World lays out content and saves before the boot, then walks the
 * interface to the screen, so each test begins with the cards in view. Choosing a story sets the
 * static SelectStory.typeOfStory and reloads the main scene. Tests that switch therefore look up
 * GameReference again and put the first story back in a finally block, or the next test would
 * start in the wrong story.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Chapters;
using Amorette.Core;
using Amorette.Tests.Story;

namespace Amorette.Tests.Startup;

/// <summary>Switching stories changes the process-wide selection, so these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SelectedStoryTests
{
    public const string Name = "Selected story";
}

[Collection(SelectedStoryTests.Name)]
public sealed class StoriesScreenTests
{
    /// <summary>
    /// Chapter numbers in the save count from 0, so firstChapter 3 is the fourth chapter and 4 the
    /// fifth. withChapters names the one other story that gets a chapter; null gives none. velmira
    /// is written as the VelmiraWorldTour save, whichever story withChapters names.
    /// </summary>
    static StoryWorld World(int firstChapter, SelectStory.TypeOfStory? withChapters, StorySave? velmira = null, string firstTarget = "12/01/2026 10:00:00", int firstCheckpoint = -1)
    {
        var world = new StoryWorld(new[] { ChapterFixtures.First }, "en", beforeBoot: w =>
        {
            // The strings and fonts come from the shipped content, so the interface texts the
            // tests look for are the real ones. Files already in the test's folder are
            // overwritten.
            foreach (var folder in new[] { "strings", "fonts" })
            {
                var to = Path.Combine(w.ContentRoot, folder);
                Directory.CreateDirectory(to);
                foreach (var file in Directory.GetFiles(Path.Combine(Folders.DefaultContentRoot(), folder))) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
            }
            if (withChapters is { } story)
            {
                // The other story gets a copy of the first story's chapter folder, which is enough
                // for the screen to count it as having chapters.
                var from = Path.Combine(w.ContentRoot, "MireluneMansion", "Chapitre");
                var to = Path.Combine(w.ContentRoot, story.ToString(), "Chapitre");
                Directory.CreateDirectory(to);
                foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
                var info = Path.Combine(to, "Info.xml");
                // The copy gets its own English title, such as "VelmiraWorldTour tale", so a text
                // on screen shows which story it names.
                File.WriteAllText(info, File.ReadAllText(info).Replace("<titleEn>The mansion</titleEn>", $"<titleEn>{story} tale</titleEn>", StringComparison.Ordinal));
            }
            StoryWorld.WriteStorySave(w.DataFolder, new StorySave
            {
                LastTitle = "Chapitre 1", LastChapitre = firstChapter, LastCheckpointID = firstCheckpoint, TargetDate = firstTarget,
            });
            if (velmira is not null) File.WriteAllText(Path.Combine(w.DataFolder, "VelmiraWorldTourStory.json"), SaveJson.ToJson(velmira));
        });
        world.Game.Advance(1);
        var ui = world.Reference.interfaceManager;
        // The episode's start screen is switched off directly instead of being played through
        // before the menu opens.
        ui.StartEpisode.SetActive(false);
        ui.ShowMenu();
        world.Game.Advance(1);
        world.Game.Tap("Interface/Menu/Content/Entries/BtnStories");
        return world;
    }

    [Fact]
    public void With_the_first_story_before_its_fifth_chapter_every_other_card_shows_its_lock_and_a_tap_on_one_changes_nothing()
    {
        using var world = World(firstChapter: 3, SelectStory.TypeOfStory.VelmiraWorldTour);
        var screen = world.Reference.interfaceManager.Stories.GetComponent<StoriesScreen>()!;
        // The cards stand in the order of the TypeOfStory values, and the first story is card 0,
        // so skipping one leaves the stories that can be locked.
        Assert.All(screen.cards.Skip(1), card => Assert.True(card.lockPict.ActiveInHierarchy));
        Assert.False(screen.cards[0].lockPict.ActiveSelf);
        Assert.True(screen.currentTags[0].ActiveInHierarchy);
        Assert.True(world.Game.IsTextVisible("Reach chapter 5 of the first story to unlock"));

        world.Game.Tap("Interface/Stories/Stories/VelmiraWorldTour");
        // Two frames are what an accepted choice gets in the tests below, so a switch made by
        // mistake would show here.
        world.Game.AdvanceFrames(2);
        Assert.Equal(SelectStory.TypeOfStory.MireluneMansion, SelectStory.typeOfStory);
        Assert.True(world.Reference.interfaceManager.Stories.ActiveSelf);
    }

    [Fact]
    public void An_unlocked_story_with_chapters_is_chosen_and_the_main_scene_reloads_with_its_saves()
    {
        try
        {
            using var world = World(firstChapter: 4, SelectStory.TypeOfStory.VelmiraWorldTour);
            var screen = world.Reference.interfaceManager.Stories.GetComponent<StoriesScreen>()!;
            Assert.False(screen.cards[(int)SelectStory.TypeOfStory.VelmiraWorldTour].lockPict.ActiveSelf);
            // Quintara is unlocked too but was given no chapter folder, so its card wears the tag
            // and the tap below must leave the selection alone.
            Assert.True(screen.noChapterTags[(int)SelectStory.TypeOfStory.Quintara].ActiveSelf);

            world.Game.Tap("Interface/Stories/Stories/Quintara");
            world.Game.AdvanceFrames(2);
            Assert.Equal(SelectStory.TypeOfStory.MireluneMansion, SelectStory.typeOfStory);

            world.Game.Tap("Interface/Stories/Stories/VelmiraWorldTour");
            world.Game.AdvanceFrames(2);
            Assert.Equal(SelectStory.TypeOfStory.VelmiraWorldTour, SelectStory.typeOfStory);
            var reference = world.Game.FindComponent<GameReference>()!;
            // A new GameReference proves that the main scene was reloaded. world.Reference still
            // points into the old scene and must not be used from here on.
            Assert.NotSame(world.Reference, reference);
            world.Game.Advance(1);
            // The chosen story starts at chapter 0. A 4 here would mean that the first story's
            // save was carried over.
            Assert.Equal(0, reference.gameManager.CurrentStorySave.LastChapitre);
            StartupWorld.AssertNoException(world.Game);
        }
        finally
        {
            // The selection is static and outlives the game, so it is restored even when an
            // assertion fails.
            SelectStory.typeOfStory = SelectStory.TypeOfStory.MireluneMansion;
        }
    }

    /// <summary>
    /// Follows both answers to the spoiler question: later keeps the current story and the screen,
    /// play switches.
    /// </summary>
    [Fact]
    public void A_murder_story_asks_first_while_the_first_story_is_unfinished_and_plays_only_when_the_player_goes_on()
    {
        try
        {
            // The first story is within its one chapter, not at its end; another story was played, so all are open.
            using var world = World(firstChapter: 0, SelectStory.TypeOfStory.MireluneMurderLuc, new StorySave { LastChapitre = 1, LastCheckpointID = 4 },
                firstTarget: "", firstCheckpoint: 3);
            var ui = world.Reference.interfaceManager;
            var spoil = ui.Stories.GetComponent<StoriesScreen>()!.popupSpoil!;
            world.Game.Tap("Interface/Stories/Stories/MireluneMurderLuc");
            world.Game.Advance(1);
            Assert.True(spoil.IsOpen);
            Assert.True(world.Game.IsTextVisible("MireluneMurderLuc tale takes place after The mansion and reveals how it ends. Play it anyway?"));

            world.Game.Tap("Interface/PopupSpoil/Card/BtnLater");
            world.Game.Advance(1);
            Assert.False(spoil.IsOpen);
            Assert.Equal(SelectStory.TypeOfStory.MireluneMansion, SelectStory.typeOfStory);
            Assert.True(ui.Stories.ActiveSelf);

            // The card is tapped a second time after the refusal, and the popup has to come back:
            // a refusal is not remembered.
            world.Game.Tap("Interface/Stories/Stories/MireluneMurderLuc");
            world.Game.Advance(1);
            world.Game.Tap("Interface/PopupSpoil/Card/BtnPlay");
            world.Game.AdvanceFrames(2);
            Assert.Equal(SelectStory.TypeOfStory.MireluneMurderLuc, SelectStory.typeOfStory);
            Assert.NotSame(world.Reference, world.Game.FindComponent<GameReference>());
            StartupWorld.AssertNoException(world.Game);
        }
        finally
        {
            SelectStory.typeOfStory = SelectStory.TypeOfStory.MireluneMansion;
        }
    }
}
