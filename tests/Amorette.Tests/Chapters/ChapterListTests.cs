/*
 * Checks the chapter list, the start of the next chapter and the object catalogue against the
 * booted main scene. Each test builds a ChapterWorld, which writes a save and any edited content
 * before the boot, then activates a page and advances the virtual clock so that the page can fill
 * itself. Assertions then read the live components, the story record in memory or on disk, and the
 * log. Content changes belong in the beforeBoot hook, while changes to live objects come after
 * construction.
 */
using Amorette.Chapters;
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Tests.Story;

namespace Amorette.Tests.Chapters;

public class ChapterListTests
{
    static List<ChapitreBtn> Buttons(ChapterWorld world) =>
        world.Chapters.listOfChapitresInInterface.Select(b => b.GetComponent<ChapitreBtn>()!).ToList();

    /// <summary>
    /// The list fills after its page becomes active, so the clock has to move before the buttons
    /// are read.
    /// </summary>
    static void OpenList(ChapterWorld world)
    {
        world.Ui.Chapitre.SetActive(true);
        world.Wait(0.1);
    }

    /// <summary>
    /// Chapters count from 0, so the open ones number unlocked + 1, capped at the total: 10
    /// chapters with unlocked 2 give 3 open and 30%, while unlocked 99 of 3 gives 3 and 100%.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0.2f, "20%", 1)]
    [InlineData(10, 2, 0.3f, "30%", 3)]
    [InlineData(3, 2, 1f, "100%", 3)]
    [InlineData(3, 99, 1f, "100%", 3)]
    public void The_bar_and_its_label_show_the_opened_share_and_only_opened_chapters_show_their_open_face(
        int chapters, int unlocked, float value, string label, int open)
    {
        using var world = new ChapterWorld(chapters, ChapterWorld.Playing(0, unlocked));
        OpenList(world);

        Assert.Equal(value, world.Chapters.sliderProgression.Value, 3);
        Assert.Equal(label, world.Chapters.textProgressionInSlider.Text);
        var buttons = Buttons(world);
        Assert.Equal(chapters, buttons.Count);
        Assert.Equal(Enumerable.Range(0, chapters).Select(k => k < open), buttons.Select(b => b.UnlockChapitre.ActiveSelf));
        // The two faces must differ on each button, so exactly one of them is showing.
        Assert.All(buttons, b => Assert.NotEqual(b.UnlockChapitre.ActiveSelf, b.LockChapitre.ActiveSelf));
        Assert.All(buttons, b => Assert.False(b.ObjValide.ActiveSelf || b.ObjNotValide.ActiveSelf || b.SceValide.ActiveSelf || b.SceNotValide.ActiveSelf));
    }

    /// <summary>
    /// Only a title that is exactly "Chapitre" and a number is translated; "Prologue" and "Chapitre
    /// 2 bis" come through unchanged even in English.
    /// </summary>
    [Theory]
    [InlineData("fr", "Chapitre 2", "Chapitre 1", "Chapitre 2")]
    [InlineData("en", "Chapitre 2", "Chapter 1", "Chapter 2")]
    [InlineData("en", "Prologue", "Chapter 1", "Prologue")]
    [InlineData("en", "Chapitre 2 bis", "Chapter 1", "Chapitre 2 bis")]
    public void A_chapter_numbered_in_french_reads_in_the_player_s_language_on_the_list_and_the_next_chapter_screen(
        string language, string secondTitle, string firstShown, string secondShown)
    {
        // The waiting save brings up the next chapter's screen, so one world can check both
        // places. The title and the language's strings are put in place before the boot.
        using var world = new ChapterWorld(2, ChapterWorld.Waiting(0, "2026-12-01 09:05:00"), language, beforeBoot: w =>
        {
            var info = Path.Combine(w.ContentRoot, "MireluneMansion", "Chapitre", "Info.xml");
            File.WriteAllText(info, File.ReadAllText(info).Replace("<mainTitle>Chapitre 2</mainTitle>", $"<mainTitle>{secondTitle}</mainTitle>", StringComparison.Ordinal));
            Directory.CreateDirectory(Path.Combine(w.ContentRoot, "strings"));
            File.Copy(Path.Combine(Folders.DefaultContentRoot(), "strings", language + ".json"), Path.Combine(w.ContentRoot, "strings", language + ".json"), overwrite: true);
        });
        Assert.Equal(secondShown, world.NextScreen._mainTitle.Text);

        world.Ui.StartEpisode.SetActive(false);
        OpenList(world);
        Assert.Equal(new[] { firstShown, secondShown }, Buttons(world).Select(b => b.mainTitleUnlock.Text));
        Assert.Equal(new[] { firstShown, secondShown }, Buttons(world).Select(b => b.mainTitleLock.Text));
    }

    [Fact]
    public void A_second_init_makes_no_buttons_and_unlocking_all_refreshes_the_faces_in_place()
    {
        using var world = new ChapterWorld(3, ChapterWorld.Playing(0, 0));
        OpenList(world);
        // A copy is needed: the live list compared with itself would pass whatever UnlockAll did
        // to it.
        var before = world.Chapters.listOfChapitresInInterface.ToList();

        world.Chapters.UnlockAll();
        world.Wait(0.1);

        Assert.Equal(before, world.Chapters.listOfChapitresInInterface);
        Assert.Equal(3, world.Chapters.canvasChapitre.SceneObject.Children.Count);
        Assert.All(Buttons(world), b => Assert.True(b.UnlockChapitre.ActiveSelf));
        // The unlock mark goes to 99, far past the three chapters, rather than to the last index.
        Assert.Equal(99, world.Story.unlockedChapitre);
    }

    [Theory]
    [InlineData("fr", "Partie 1")]
    [InlineData("en", "Part 1")]
    public void The_second_title_follows_the_language(string language, string expected)
    {
        using var world = new ChapterWorld(2, ChapterWorld.Playing(0, 1), language);
        OpenList(world);

        // This test copies no strings file into the world, and the main title stays "Chapitre 1"
        // in both rows; the second title follows the language all the same.
        var first = Buttons(world)[0];
        Assert.Equal(("Chapitre 1", expected), (first.mainTitleUnlock.Text, first.secondTitleUnlock.Text));
        Assert.Equal(expected, first.secondTitleLock.Text);
    }

    [Fact]
    public void Replaying_the_first_chapter_after_the_fourth_moves_the_save_and_keeps_the_later_chapters_open()
    {
        // Index 3 is the fourth chapter, both as the one being played and as the furthest one
        // unlocked.
        using var world = new ChapterWorld(4, ChapterWorld.Playing(3, 3));
        world.Wait(2);
        OpenList(world);

        world.World.Game.Tap("Interface/Chapitre/Body/List/Viewport/Content/ChapitreBtn/UnlockChapitre/ButtonChapitreOn");
        world.Wait(1);

        var saved = world.StoryOnDisk;
        // Read back from disk, so the replay must have been saved: the chapter returns to 0 and
        // the checkpoint to -1, the value for a chapter's beginning, while unlocked stays 3.
        Assert.Equal((0, 3, -1, "Chapitre 1"), (saved.LastChapitre, saved.unlockedChapitre, saved.LastCheckpointID, saved.LastTitle));
        // The fallbacks differ from the expected values, so a preference that was never written
        // fails both checks.
        Assert.Equal(0, world.World.Engine.Preferences.GetInt(PreferenceKeys.LastLevelEnd, -1));
        Assert.Equal(1, world.World.Engine.Preferences.GetInt(PreferenceKeys.StartNewChapter, 0));
        Assert.Contains("Replay chapter 0", world.World.LogTexts);
    }

    [Fact]
    public void A_locked_chapter_cannot_be_tapped_into()
    {
        using var world = new ChapterWorld(3, ChapterWorld.Playing(0, 0));
        OpenList(world);

        // With unlocked 0 only the first button is open, so index 1 is the first locked one; its
        // tap target exists but is inactive.
        var locked = Buttons(world)[1];
        Assert.False(locked.SceneObject.Find(ChapitreBtn.TapChild)!.ActiveInHierarchy);
    }

    [Fact]
    public void Starting_the_next_chapter_without_enough_currency_changes_nothing_but_the_popup()
    {
        // One star short of the price of 5, so the call is refused and the record must keep its
        // chapter, unlock mark and title.
        using var world = new ChapterWorld(3, ChapterWorld.Playing(0, 0), currency: 4);
        world.Wait(1);

        Assert.False(world.Chapters.LunchNextChapitre(5));

        Assert.True(world.Ui.PopupNoCurrency.ActiveSelf);
        Assert.Equal((0, 0, "Chapitre 1"), (world.Story.LastChapitre, world.Story.unlockedChapitre, world.Story.LastTitle));
        Assert.Equal(4, world.Currency);
    }

    [Fact]
    public void Starting_the_next_chapter_with_enough_currency_moves_to_it_and_spends_nothing()
    {
        // Exactly the price, the lowest balance that is accepted; the balance is still 5
        // afterwards, so this call checks the amount without deducting it.
        using var world = new ChapterWorld(3, ChapterWorld.Playing(0, 0), currency: 5);
        world.Wait(1);

        Assert.True(world.Chapters.LunchNextChapitre(5));

        Assert.Equal((1, 1, -1), (world.Story.LastChapitre, world.Story.unlockedChapitre, world.Story.LastCheckpointID));
        Assert.Equal(5, world.Currency);
        Assert.False(world.Ui.EndEpisode.ActiveSelf || world.Ui.StartEpisode.ActiveSelf);
    }

    [Fact]
    public void A_chapter_without_a_database_stays_locked_in_the_list_and_says_so()
    {
        using var world = new ChapterWorld(2, ChapterWorld.Playing(0, 5));
        // Taken away after the boot but before the list is opened. Unlocked 5 would open both
        // chapters, so the missing database alone keeps the second one locked.
        world.Chapters.chapitreInfo[1]!.myDataBase = null;
        OpenList(world);

        var buttons = Buttons(world);
        Assert.True(buttons[0].UnlockChapitre.ActiveSelf);
        Assert.True(buttons[1].LockChapitre.ActiveSelf);
        Assert.Contains(world.World.LogTexts, t => t.Contains("chapter 1 (Chapitre 2) has no dialogue database", StringComparison.Ordinal));
    }
}

public class CatalogueTests
{
    /// <summary>
    /// Inserts two objects before each wait element in the chapter information, so every chapter
    /// gets the pair. Pull has a backslash path, a real picture and activate false; Clé has
    /// activate true and a path with no file behind it. Both differences are what the tests look
    /// for.
    /// </summary>
    static void WriteObjects(StoryWorld world)
    {
        var info = Path.Combine(world.ContentRoot, "MireluneMansion", "Chapitre", "Info.xml");
        File.WriteAllText(info, File.ReadAllText(info).Replace("<nbMinutesWait>", """
            <variablesObjets>
              <ElementCatalogue><name>Pull</name><nameEnglish>Jumper</nameEnglish><pathImage>Pictures\Pull</pathImage><variableName>Pull</variableName><activate>false</activate></ElementCatalogue>
              <ElementCatalogue><name>Clé</name><nameEnglish>Key</nameEnglish><pathImage>Pictures/Missing</pathImage><variableName>Cle</variableName><activate>true</activate></ElementCatalogue>
            </variablesObjets><nbMinutesWait>
            """, StringComparison.Ordinal));
        var pictures = Path.Combine(world.ContentRoot, "MireluneMansion", "Sprites", "Pictures");
        Directory.CreateDirectory(pictures);
        File.Copy(Path.Combine(Folders.DefaultContentRoot(), "MireluneMansion", "Sprites", "Pictures", "PullNadia.png"), Path.Combine(pictures, "Pull.png"));
    }

    [Fact]
    public void Every_chapter_s_objects_show_in_order_with_their_picture_and_a_lock_until_found()
    {
        using var world = new ChapterWorld(2, ChapterWorld.Playing(0, 0), beforeBoot: WriteObjects);
        world.Ui.Catalogue.SetActive(true);
        world.Wait(0.1);

        var entries = world.Ui.Catalogue.GetComponent<CatalogueManager>()!.listOfObj.Select(o => o.GetComponent<CatalogueBtn>()!).ToList();
        // Numbering runs on across chapters: two chapters with two objects each give 0 to 3, and
        // the same pair appears twice.
        Assert.Equal(new[] { 0, 1, 2, 3 }, entries.Select(e => e.i));
        Assert.Equal(new[] { "Jumper", "Key", "Jumper", "Key" }, entries.Select(e => e.nameLabel!.Text));
        // The lock follows activate: false shows it on Pull, true leaves Clé without one.
        Assert.Equal(new[] { true, false, true, false }, entries.Select(e => e.lockGo.ActiveSelf));
        Assert.Equal("Pictures/Pull", entries[0].myElementCatalogue!.pathImage);
        Assert.NotNull(entries[0].mainImage.Sprite);
        // A picture that is missing leaves a plain card and a line naming the object.
        Assert.Null(entries[1].mainImage.Sprite);
        Assert.Contains(world.World.LogTexts, t => t.Contains("catalogue object \"Clé\": no picture at \"Pictures/Missing\"", StringComparison.Ordinal));

        // Closing and reopening the page must reuse the four entries; building them again would
        // make eight.
        world.Ui.Catalogue.SetActive(false);
        world.Ui.Catalogue.SetActive(true);
        world.Wait(0.1);
        Assert.Equal(4, world.Ui.Catalogue.GetComponent<CatalogueManager>()!.listOfObj.Count);
    }

    [Fact]
    public void An_object_bought_in_the_story_shows_without_its_lock_after_a_restart()
    {
        using var world = new ChapterWorld(1, ChapterWorld.Playing(0, 0), beforeBoot: WriteObjects);
        // Pull starts with activate false, so only the story variable can remove its lock. It is
        // set before the catalogue is first opened.
        world.World.Dialogue.Variables.Set("Pull", true);
        world.Ui.Catalogue.SetActive(true);
        world.Wait(0.1);

        var entries = world.Ui.Catalogue.GetComponent<CatalogueManager>()!.listOfObj.Select(o => o.GetComponent<CatalogueBtn>()!).ToList();
        Assert.Equal(new[] { false, false }, entries.Select(e => e.lockGo.ActiveSelf));
    }

    /// <summary>
    /// One chapter gives two entries and two chapters give four, so the grid is checked with
    /// different numbers of cards.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_catalogue_s_grid_sits_in_the_middle_of_the_screen(int chapters)
    {
        using var world = new ChapterWorld(chapters, ChapterWorld.Playing(0, 0), beforeBoot: WriteObjects);
        world.Ui.Catalogue.SetActive(true);
        world.Wait(1);

        var entries = world.Ui.Catalogue.GetComponent<CatalogueManager>()!.listOfObj.Select(Across).ToList();
        var page = Across(world.Ui.Catalogue);
        // The grid's extent runs from the leftmost edge to the rightmost edge of its cards; the
        // middle of that may lie at most 2 pixels from the page's middle.
        var (left, right) = (entries.Min(e => e.Left), entries.Max(e => e.Right));
        Assert.InRange((left + right) / 2, (page.Left + page.Right) / 2 - 2, (page.Left + page.Right) / 2 + 2);
    }

    /// <summary>Where an object spans across the window, in pixels.</summary>
    static (float Left, float Right) Across(SceneObject o)
    {
        // Corners 0 and 2 are opposite, so their X values are the left and right edges.
        var corners = new System.Numerics.Vector2[4];
        RectTransform.Of(o).GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }
}
