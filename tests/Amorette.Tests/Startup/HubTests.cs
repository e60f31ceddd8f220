/*
 * Tests the story hub on two levels. The rules for locks and card labels and the drag event are
 * called directly, on records made by Record, while the other tests start a headless game on a
 * data folder and step it forward. In a normal start the hub soon hands over to the main scene, so
 * tests fetch the hub early and keep the reference; HubThatStays gives a hub without cards for the
 * test that needs it to remain.
 */
using Amorette.Platform.Hosting;
using Amorette.Chapters;
using Amorette.Core;
using Amorette.Economy;
using static Amorette.Chapters.SelectStoryMenuHub;

namespace Amorette.Tests.Startup;

[Collection(StartupWorld.Collection)]
public sealed class HubTests
{
    /// <summary>
    /// The defaults describe a story not yet played: chapter 0 and checkpoint -1.
    /// </summary>
    static StorySave Record(int chapter = 0, int checkpoint = -1, string target = "") =>
        new() { LastChapitre = chapter, LastCheckpointID = checkpoint, TargetDate = target };

    /// <summary>
    /// Chapters count from 0, so 4 is the first story's fifth chapter and unlocks the others, while
    /// 3 does not. For another story chapter 1 or checkpoint 120 counts as played, but checkpoint 0
    /// at chapter 0 does not.
    /// </summary>
    public static TheoryData<int, int, int, bool> Locks => new()
    {
        // first story's chapter, another story's chapter, its checkpoint, locked
        { 3, 0, -1, true },
        { 3, 0, 0, true },
        { 4, 0, -1, false },
        { 3, 1, -1, false },
        { 3, 0, 120, false },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Other_stories_unlock_at_the_first_story_s_fifth_chapter_or_once_another_story_was_played(int first, int otherChapter, int otherCheckpoint, bool locked)
    {
        // The first record belongs to the first story, the fourth to the other story of the case.
        // The first story's checkpoint 5 must not pass for another story having been played, as
        // the locked cases show.
        var saves = new List<StorySave> { Record(first, 5), Record(), Record(), Record(otherChapter, otherCheckpoint), Record() };
        Assert.False(IsLocked(SelectStory.TypeOfStory.MireluneMansion, saves));
        // The lock is shared: progress in one other story opens all three, not only the one that
        // was played.
        foreach (var story in new[] { SelectStory.TypeOfStory.VelmiraWorldTour, SelectStory.TypeOfStory.Quintara, SelectStory.TypeOfStory.MireluneMurderLuc })
            Assert.Equal(locked, IsLocked(story, saves));
    }

    /// <summary>
    /// Each row gives the chapter, the target date, the expected status and the date left
    /// afterwards. With six chapters, chapter 5 is the last, so it reads as finished even with a
    /// date still ahead. At chapter 2 a date ahead gives Buy and a passed one Continue; text that
    /// is no date gives Unknown and is kept.
    /// </summary>
    public static TheoryData<int, string, CardStatus, string> Statuses => new()
    {
        { 0, "", CardStatus.Start, "" },
        { 2, "", CardStatus.Continue, "" },
        { 5, "2026-12-02 09:00:00", CardStatus.Termine, "2026-12-02 09:00:00" },
        { 2, "2026-12-02 09:00:00", CardStatus.Buy, "2026-12-02 09:00:00" },
        { 2, "not a date", CardStatus.Unknown, "not a date" },
        { 2, "2026-11-30 09:00:00", CardStatus.Continue, "" },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void A_card_says_start_continue_coming_soon_or_finished_and_a_passed_date_is_emptied(int chapter, string target, CardStatus expected, string targetAfter)
    {
        var record = Record(chapter, 3, target);
        Assert.Equal(expected, Status(record, chapterCount: 6, now: StartupWorld.Morning));
        // Status changes the record it is asked about: a passed date is emptied there, so calling
        // it is not a mere read.
        Assert.Equal(targetAfter, record.TargetDate);
    }

    [Theory]
    [InlineData(-30, "fast-left")]
    [InlineData(30, "fast-right")]
    [InlineData(15, "slow")]
    [InlineData(-20, "slow")]
    public void A_drag_s_last_step_tells_how_it_ended(float lastStep, string expected)
    {
        // A step is fast only when its size is above capSpeedMax: 30 is, while -20 just reaches
        // the limit and stays slow.
        var scroll = new EndScrollEvent { capSpeedMax = 20, lastDelta = lastStep };
        var fired = new List<string>();
        scroll.m_MyEventSpeedMin.AddListener(() => fired.Add("slow"));
        // The event names run against the sign of the step: -30 fires the one ending in Postif, 30
        // the one ending in Negatif.
        scroll.m_MyEventSpeedMaxPostif.AddListener(() => fired.Add("fast-left"));
        scroll.m_MyEventSpeedMaxNegatif.AddListener(() => fired.Add("fast-right"));
        scroll.OnEndDrag(new Amorette.Platform.UI.PointerEventData());
        // Comparing the whole list also shows that no second event fired.
        Assert.Equal(new[] { expected }, fired);
    }

    [Theory]
    // No backup: the default record's 30 stars. A good backup: its 50 stars and its ticket, turned into 20 more.
    [InlineData(null, 30)]
    [InlineData("{ \"HardCurrency\": 50, \"Tickets\": 1, \"TargetDateForDailyCombo\": \"\" }", 70)]
    public void A_damaged_currency_record_is_set_aside_and_the_hub_goes_on_from_its_backup_or_the_default(string? backup, int stars)
    {
        var data = StartupWorld.FreshDataFolder();
        var path = Path.Combine(data, SaveFiles.DefaultGlobalFileName);
        // The JSON breaks off after a readable value; its 12 must not come through in either case.
        File.WriteAllText(path, "{ \"HardCurrency\": 12, ");
        if (backup is not null) File.WriteAllText(path + ".bak", backup);
        using var game = StartupWorld.Start(data);
        game.AdvanceFrames(4);
        // The damaged file is kept under a new name rather than lost, and exactly one match means
        // it was set aside only once.
        Assert.Single(Directory.GetFiles(data, SaveFiles.DefaultGlobalFileName + ".damaged-*"));
        Assert.Equal(stars, game.FindComponent<Amorette.Core.GameReference>()!.gameManager.GlobalInfo.HardCurrency);
        StartupWorld.AssertNoException(game);
    }

    [Fact]
    public void An_unreadable_story_description_labels_its_own_card_and_the_others_keep_their_counts()
    {
        // One file is about to be damaged, so the test works on its own copy of the content and
        // leaves the shared one as it is.
        var content = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"), "content");
        CopyTree(Folders.DefaultContentRoot(), content);
        File.WriteAllText(Path.Combine(content, "Quintara", "Chapitre", "Info.xml"), "<InfoData><AllChapitre>");
        var data = StartupWorld.FreshDataFolder();
        using var game = StartupWorld.Start(data, content: content);
        game.AdvanceFrames(2);
        // The cards are read through this kept reference, as the main scene is already the active
        // one by the end of the test.
        var hub = game.FindComponent<SelectStoryMenuHub>()!;
        game.Frame();
        var cards = hub.storyInfoBtns.ToDictionary(c => c.storyInfoBtn.typeOfStory);
        Assert.Equal("This story cannot be read", cards[SelectStory.TypeOfStory.Quintara].storyInfoBtn.nbChapitre.Text);
        // infoDatas is indexed by the story's number, so an unreadable story leaves a null in its
        // place and the others do not shift.
        Assert.Null(hub.infoDatas[(int)SelectStory.TypeOfStory.Quintara]);
        Assert.Matches(@"^\d+ chapters?$", cards[SelectStory.TypeOfStory.MireluneMansion].storyInfoBtn.nbChapitre.Text);
        Assert.Matches(@"^\d+ chapters?$", cards[SelectStory.TypeOfStory.VelmiraWorldTour].storyInfoBtn.nbChapitre.Text);
        Assert.Equal(AmoretteGame.MainScene, game.Engine.Scenes.ActiveSceneName);
        StartupWorld.AssertNoException(game);
    }

    /// <summary>The hub scene with no cards: it has no story to read, so it never hands over and stays open.</summary>
    static HeadlessGame HubThatStays(string data)
    {
        var game = new HeadlessGame(AmoretteGame.Definition, new Amorette.Platform.EngineOptions
        {
            ContentRoot = Folders.DefaultContentRoot(), DataFolder = data, Language = "en", Seed = 1, WallClockStart = StartupWorld.Morning,
        });
        game.Engine.Scenes.Register("HubAlone", e =>
        {
            HubBuilder.Build(e);
            // The cards are cleared while the scene is being built, before the hub has run a frame
            // and could start reading stories.
            e.FindComponent<SelectStoryMenuHub>(includeInactive: true)!.storyInfoBtns.Clear();
        });
        return game.Boot("HubAlone");
    }

    [Fact]
    public void A_hub_that_stays_starts_its_calendar_a_second_later_and_takes_no_input_while_it_shows()
    {
        var data = StartupWorld.FreshDataFolder();
        using var game = HubThatStays(data);
        game.Frame();
        var hub = game.FindComponent<SelectStoryMenuHub>()!;
        var calendar = hub.calendar!;
        // 0.9 falls just short of the one-second wait and the 0.2 further on passes it, so the two
        // checks enclose the moment of opening.
        game.Advance(0.9);
        Assert.False(calendar.IsOpen);
        Assert.True(hub.canvasGroupHub!.Interactable);

        game.Advance(0.2);
        Assert.True(calendar.IsOpen);
        // The hub gets one more frame to react to the open calendar before its input is checked.
        game.Frame();
        Assert.False(hub.canvasGroupHub.Interactable);

        // Today's gift goes to the hub's currency keeper and its file.
        var before = hub.currencySave.GlobalInfo.HardCurrency;
        game.Tap("HubPopups/" + DailyCalendarBuilder.PopupName + "/Card/BtnClaim");
        Assert.Equal(before + 10, hub.currencySave.GlobalInfo.HardCurrency);
        // Reading the file while the game still runs shows that the claim is saved at once, not
        // only at exit.
        Assert.Contains($"\"HardCurrency\": {before + 10}", File.ReadAllText(Path.Combine(data, SaveFiles.DefaultGlobalFileName)));

        calendar.ClosePopup();
        game.Advance(1);
        Assert.True(hub.canvasGroupHub.Interactable);
        StartupWorld.AssertNoException(game);
    }

    [Fact]
    public void The_hub_s_calendar_never_opens_once_the_hub_has_handed_over()
    {
        using var game = StartupWorld.Start(StartupWorld.FreshDataFolder());
        Assert.True(game.AdvanceUntil(() => game.FindComponent<SelectStoryMenuHub>() is not null, 1));
        var hub = game.FindComponent<SelectStoryMenuHub>()!;
        // Two seconds reach well past the calendar's one-second wait, so an opening still pending
        // from the destroyed hub would show up here.
        game.Advance(2);
        Assert.Equal(AmoretteGame.MainScene, game.Engine.Scenes.ActiveSceneName);
        Assert.True(hub.SceneObject.IsDestroyed);
        Assert.DoesNotContain(game.Engine.FindComponents<PopupDailyRewardWithHub>(includeInactive: true), p => p.IsOpen);
        StartupWorld.AssertNoException(game);
    }

    static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        // GetDirectories lists only what lies below the source, so the target itself is made here,
        // in time for files that sit directly in it; File.Copy creates no folders.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to), overwrite: true);
    }
}
