/*
 * Checks the wait between two chapters, first as plain date arithmetic and then through the screen
 * that shows it. NextChapterWaitTests calls NextChapterWait with a fixed clock and needs no world.
 * NextChapterScreenTests boots a ChapterWorld from a save whose chapter is finished and whose
 * TargetDate says when the next one opens. From there the screen offers a paid start while the
 * wait lasts, a free one once it is over, or the end of the story after the last chapter. Results
 * are read from the screen and from the save on disk.
 */
using Amorette.Chapters;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Chapters;

public class NextChapterWaitTests
{
    static readonly DateTime Now = new(2026, 12, 1, 9, 0, 0);

    /// <summary>
    /// Each row holds a label, the saved date, the seconds left at 09:00:00 and whether the wait
    /// was cut. The wait is 10 minutes, so 09:10:00 gives exactly 600 without a cut, while a date a
    /// day ahead gives 600 with one. The form with slashes is read month first.
    /// </summary>
    public static TheoryData<string, string, int, bool> Dates => new()
    {
        { "no date", "", 0, false },
        { "a date that cannot be read", "next tuesday", 0, false },
        { "a date passed", "2026-12-01 08:59:59", 0, false },
        { "the wait's own length", "2026-12-01 09:10:00", 600, false },
        { "some of the wait", "2026-12-01 09:04:30", 270, false },
        { "an older form with a slash", "12/01/2026 09:05:00", 300, false },
        { "a clock set back a day", "2026-12-02 09:05:00", 600, true },
        { "a date far in the future", "9999-12-31 23:59:59", 600, true },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void The_wait_left_is_never_longer_than_the_chapter_s_wait_and_an_unreadable_date_opens_the_chapter(
        string what, string date, int seconds, bool capped)
    {
        var left = NextChapterWait.Remaining(date, Now, 10, out var wasCapped);

        // The comparison goes through Assert.True so that a failure prints the row's label.
        Assert.True(TimeSpan.FromSeconds(seconds) == left, what);
        Assert.Equal(capped, wasCapped);
    }

    /// <summary>
    /// Rounding up keeps a wait that is not over from reading as zero: 0.2 s shows one second, and
    /// 5400.5 s becomes 5401, which is 1 h 30 min 1 s.
    /// </summary>
    [Theory]
    [InlineData(0.2, "00:00:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(5400.5, "01:30:01")]
    public void The_timer_shows_hours_minutes_and_seconds_rounded_up(double seconds, string shown)
    {
        Assert.Equal(shown, NextChapterWait.Format(TimeSpan.FromSeconds(seconds)));
    }
}

public class NextChapterScreenTests
{
    const string StartPrice = "5";

    static string In(ChapterWorld world, double minutes) => DateText.Write(world.Now.AddMinutes(minutes));

    [Fact]
    public void A_save_waiting_for_its_next_chapter_opens_the_screen_with_the_timer_and_the_price()
    {
        using var world = new ChapterWorld(3, ChapterWorld.Waiting(0, "2026-12-01 09:05:00"));
        var screen = world.NextScreen;

        Assert.True(world.Ui.StartEpisode.ActiveSelf);
        Assert.True(screen.objWithTimer.ActiveSelf);
        Assert.False(screen.btnWithouTimer.SceneObject.ActiveSelf);
        Assert.Equal(StartPrice, screen._priceText.Text);
        Assert.Equal(5, screen._priceValue);
        Assert.Equal(("Chapitre 2", "Part 2"), (screen._mainTitle.Text, screen._secondTitle.Text));
        // The text is kept before the wait, so the next check proves that the timer runs and was
        // not just drawn once.
        var shown = screen._timerUI.Text;
        world.Wait(2);
        Assert.NotEqual(shown, screen._timerUI.Text);
        Assert.StartsWith("00:04:", screen._timerUI.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2026-12-01 08:00:00")]
    public void An_empty_unreadable_or_passed_date_offers_the_chapter_for_free(string date)
    {
        using var world = new ChapterWorld(3, ChapterWorld.Waiting(0, date));
        // An empty date resumes the story: the screen is opened as the end screen would.
        world.Ui.StartEpisode.SetActive(true);
        world.Wait(0.1);
        var screen = world.NextScreen;

        // A free start changes the whole layout together: free text, price 0, no timer, no star,
        // and the button without timer in place of the other.
        Assert.Equal(ScreenStartNewChapitre.FreeStartText, screen._priceText.Text);
        Assert.Equal(0, screen._priceValue);
        Assert.False(screen.objWithTimer.ActiveSelf);
        Assert.True(screen.btnWithouTimer.SceneObject.ActiveSelf);
        Assert.False(screen._pictoStar.ActiveSelf);
    }

    [Fact]
    public void A_date_beyond_the_chapter_s_wait_is_brought_back_to_that_wait_and_saved()
    {
        // The date lies four days ahead, far beyond the chapter's wait, as after a clock set back.
        using var world = new ChapterWorld(3, ChapterWorld.Waiting(0, "2026-12-05 09:00:00"));
        world.Wait(1.5);

        Assert.True(DateText.TryRead(world.StoryOnDisk.TargetDate, out var saved));
        // The cut date was set from a slightly earlier clock, so it falls just under a full wait
        // from now. The lower bound leaves a minute for the time played since.
        Assert.InRange(saved, world.Now.AddMinutes(ChapterWorld.WaitMinutes - 1), world.Now.AddMinutes(ChapterWorld.WaitMinutes));
        Assert.StartsWith("00:09:", world.NextScreen._timerUI.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_paid_start_without_enough_currency_opens_the_popup_spends_nothing_and_gives_the_buttons_back()
    {
        // Four stars against a price of 5 is the nearest failing case.
        using var world = new ChapterWorld(3, ChapterWorld.Waiting(0, "2026-12-01 09:05:00"), currency: 4);
        var screen = world.NextScreen;

        screen.StartNewChapitre();
        world.Wait(0.1);

        Assert.True(world.Ui.PopupNoCurrency.ActiveSelf);
        Assert.Equal(4, world.Currency);
        Assert.Equal(0, world.Story.LastChapitre);
        // The date must survive the refusal, or the next opening would offer the chapter for free.
        Assert.NotEqual("", world.StoryOnDisk.TargetDate);
        Assert.True(screen.btnWithTimer.Interactable && screen.btnWithouTimer.Interactable);
    }

    [Fact]
    public void A_paid_start_spends_the_price_once_and_moves_the_save_to_the_next_chapter()
    {
        using var world = new ChapterWorld(3, ChapterWorld.Waiting(0, "2026-12-01 09:05:00"), currency: 12);
        var screen = world.NextScreen;

        // The second call stands for a double tap. One payment leaves 12 - 5 = 7, two would leave
        // 2.
        screen.StartNewChapitre();
        screen.StartNewChapitre();
        world.Wait(3);

        Assert.Equal(7, world.CurrencyOnDisk);
        var saved = world.StoryOnDisk;
        // The save points to the second chapter, index 1, before its first checkpoint, and the
        // empty date says that no wait is pending.
        Assert.Equal((1, 1, -1, ""), (saved.LastChapitre, saved.unlockedChapitre, saved.LastCheckpointID, saved.TargetDate));
        Assert.Single(world.World.LogTexts, t => t == "Next chapter started for 5, stars 7");
    }

    [Fact]
    public void The_rating_popup_is_offered_on_the_first_five_openings_only()
    {
        using var world = new ChapterWorld(3, ChapterWorld.Waiting(0, "2026-12-01 09:05:00"));
        var preferences = world.World.Engine.Preferences;
        // The boot has already opened the screen once, so the count starts at 1 and seven more
        // openings follow. Hiding the screen first makes each activation a real opening. The
        // counter must stop at 5.
        for (var opening = 1; opening < 8; opening++)
        {
            world.Ui.StartEpisode.SetActive(false);
            world.Ui.StartEpisode.SetActive(true);
            world.Wait(0.1);
        }

        Assert.Equal(5, preferences.GetInt(PreferenceKeys.nbPopupNotation, 0));
    }

    [Fact]
    public void After_the_last_chapter_the_screen_is_the_end_of_the_story()
    {
        // With two chapters, index 1 is the last one, so the waiting save has no chapter left to
        // open.
        using var world = new ChapterWorld(2, ChapterWorld.Waiting(1, "2026-12-01 09:05:00"), "fr", beforeBoot: w =>
        {
            Directory.CreateDirectory(Path.Combine(w.ContentRoot, "ui"));
            File.Copy(Path.Combine(Folders.DefaultContentRoot(), "ui", "logo.png"), Path.Combine(w.ContentRoot, "ui", "logo.png"));
        });
        var screen = world.NextScreen;
        world.Wait(0.1);

        Assert.True(screen.IsEndOfStory);
        Assert.Same(screen.endImageFr, screen._pictNextChapitre.Sprite);
        // Two null sprites would also count as the same, so this check proves that the picture was
        // loaded.
        Assert.NotNull(screen._pictNextChapitre.Sprite);
        Assert.True(screen.btnReplay.ActiveSelf && screen.socialEnd.ActiveSelf);
        Assert.False(screen.btnWithouTimer.SceneObject.ActiveSelf || screen.objWithTimer.ActiveSelf || screen.socialMain.ActiveSelf);
        Assert.Equal(("", ""), (screen._mainTitle.Text, screen._secondTitle.Text));

        // Starting a chapter here must leave the save on the last one, although the date still
        // lies ahead.
        screen.StartNewChapitre();
        world.Wait(3);
        Assert.Equal(1, world.StoryOnDisk.LastChapitre);
    }
}
