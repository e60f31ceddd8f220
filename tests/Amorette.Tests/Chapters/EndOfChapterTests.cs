/*
 * Plays the end screen of a chapter and its reward wheel in a headless world and checks what the
 * player sees, what is credited and what reaches the disk. Each test boots a ChapterWorld at the
 * start of a chapter, activates EndEpisode and moves the world's clock by hand with Wait. Times
 * are therefore exact, and the checks sit just before and just after the moment something is due.
 * The gift tests compare Currency with a value read before the credit, since its amount may be 8,
 * 10 or 12. The wheel tests reach the wheel through the same end screen.
 */
using Amorette.Chapters;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Chapters;

public class EndOfChapterTests
{
    /// <summary>Chapter 1 of 3 being played, with 30 stars, and its end screen opened at 2 s.</summary>
    static ChapterWorld AtTheEnd()
    {
        // The wait lets the booted chapter run before its end screen opens, so times measured by
        // the tests start at the opening and not at the boot.
        var world = new ChapterWorld(3, ChapterWorld.Playing(0, 0));
        world.Wait(1.5);
        world.Ui.EndEpisode.SetActive(true);
        return world;
    }

    [Fact]
    public void Opening_the_end_screen_records_the_next_chapter_s_date_on_disk_at_once()
    {
        // The clock is read before the single frame that lets the screen react. The expected date
        // is that instant plus the chapter's wait, with a second of slack each way for the frame
        // itself and for fractions lost in the written text.
        using var world = AtTheEnd();
        var opened = world.Now;
        world.World.Game.Frame();

        var saved = world.StoryOnDisk;
        Assert.True(DateText.TryRead(saved.TargetDate, out var date));
        Assert.InRange(date, opened.AddMinutes(ChapterWorld.WaitMinutes).AddSeconds(-1), opened.AddMinutes(ChapterWorld.WaitMinutes).AddSeconds(1));
        // The default of -1 differs from the expected 0, so a key that was not written fails the
        // check.
        Assert.Equal(0, world.World.Engine.Preferences.GetInt(PreferenceKeys.LastLevelEnd, -1));
        Assert.Equal(GameManager.GameState.Menu, world.World.GameManager.gameState);
    }

    [Theory]
    [InlineData("en", "Léa", "Well done, Léa!")]
    [InlineData("fr", "Léa", "Bravo Léa !")]
    [InlineData("en", "WWWWWWWWWWWWWWWWWWWW", "Well done, WWWWWWWWWWWWWWWWWWWW!")]
    [InlineData("fr", "Marie-Bérénice-Adèl", "Bravo Marie-Bérénice-Adèl !")]
    public void The_greeting_names_the_player_with_the_punctuation_of_the_player_s_language_and_fits_its_line(string language, string name, string shown)
    {
        // Strings and fonts must be in the content folder before the boot: the first give the real
        // sentence, the second the real glyph widths that the last check measures.
        using var world = new ChapterWorld(3, ChapterWorld.Playing(0, 0), language, beforeBoot: w =>
        {
            w.CopyShippedStrings();
            w.CopyShippedFonts();
        });
        var tutorial = world.World.Reference.tutorielManager;
        // The name is stored before the screen is activated, so that it is there when the greeting
        // is built.
        world.World.Engine.Preferences.SetString(tutorial.GetCurrentNamePlayer(true), name);
        world.Ui.EndEpisode.SetActive(true);
        world.Wait(0.1);

        var greeting = world.EndScreen.textNamePlayer;
        Assert.Equal(shown, greeting.PlainText);
        // The extra unit tolerates rounding in the measured width. The row of W's tries a name of
        // very wide letters.
        Assert.InRange(greeting.PreferredWidth, 0, greeting.Rect.Size.X + 1);
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(8.0, false)]
    [InlineData(8.0, true)]
    public void A_game_closed_on_the_end_screen_credits_its_gift_once_at_the_next_start(double closedAfter, bool continued)
    {
        // The folder outlives each world, so the sessions share one save. It is deleted only after
        // the last world using it is disposed.
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        int opened = 0, before;
        using (var world = new ChapterWorld(3, ChapterWorld.Playing(0, 0), dataFolder: data))
        {
            // Taken before the end screen opens, so the gain computed later covers both sessions,
            // whichever of them made the credit.
            before = world.Currency;
            world.Ui.EndEpisode.SetActive(true);
            world.Wait(closedAfter);
            // At 1 s the gift is still closed and opened stays 0, so only the set of possible
            // amounts can be checked later. At 8 s it has opened by itself and its exact amount is
            // known.
            if (world.EndScreen.fBMoneyEndChapitre.clickBtn) opened = world.EndScreen.fBMoneyEndChapitre.valueReward;
            if (continued)
            {
                // Three seconds is longer than the delay before the credit, so here the first
                // session pays the gift and the restart must not pay it again.
                world.EndScreen.BtnContinue();
                world.Wait(3);
            }
        }
        try
        {
            using (var reopened = ChapterWorld.Reopen(3, data))
            {
                var gained = reopened.GameManager.GlobalInfo.HardCurrency - before;
                if (opened > 0) Assert.Equal(opened, gained);
                else Assert.Contains(gained, new[] { 8, 10, 12 });
                // The log tells which session paid: one line about the last session when the game
                // closed before Continue, none when Continue had already credited the gift.
                Assert.Equal(continued ? 0 : 1, reopened.LogTexts.Count(t => t.EndsWith("from the end of the last session", StringComparison.Ordinal)));
                if (!continued) Assert.True(reopened.Reference.interfaceManager.StartEpisode.ActiveSelf);
            }
            // A third start on the same save shows that the credit made at the second one was
            // recorded as done.
            using var again = ChapterWorld.Reopen(3, data);
            Assert.DoesNotContain(again.LogTexts, t => t.StartsWith("Gift credited", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_gift_opens_by_itself_after_7_s_and_a_second_opening_changes_nothing()
    {
        using var world = AtTheEnd();
        var gift = world.EndScreen.fBMoneyEndChapitre;
        // The two waits straddle the limit: 6.9 s leaves the gift closed, and 0.2 s more makes 7.1
        // s.
        world.Wait(6.9);
        Assert.False(gift.clickBtn);
        Assert.True(gift.tapHint!.ActiveSelf);

        world.Wait(0.2);
        Assert.True(gift.clickBtn);
        Assert.False(gift.tapHint.ActiveSelf);
        var amount = gift.valueReward;
        Assert.Contains(amount, new[] { 8, 10, 12 });

        // A tap after the automatic opening must neither draw a new amount nor log a second
        // opening.
        gift.ClickBtn();
        Assert.Equal(amount, gift.valueReward);
        Assert.Single(world.World.LogTexts, t => t.StartsWith("Gift opened ", StringComparison.Ordinal));
    }

    [Fact]
    public void Continue_without_a_video_credits_the_gift_about_1_4_s_later_and_opens_the_next_chapter_screen_at_2_5_s()
    {
        using var world = AtTheEnd();
        var gift = world.EndScreen.fBMoneyEndChapitre;
        gift.ClickBtn();
        world.Wait(3.5);
        var before = world.Currency;

        world.EndScreen.BtnContinue();
        // The waits add up from the tap on Continue: nothing at 1.3 s, credited by 1.6 s, next
        // screen still closed at 2.4 s and open by 2.6 s.
        world.Wait(1.3);
        Assert.Equal(before, world.Currency);
        world.Wait(0.3);
        Assert.Equal(before + gift.valueReward, world.Currency);
        Assert.Equal(before + gift.valueReward, world.CurrencyOnDisk);
        world.Wait(0.8);
        Assert.False(world.Ui.StartEpisode.ActiveSelf);
        world.Wait(0.2);
        Assert.True(world.Ui.StartEpisode.ActiveSelf);
        Assert.Equal(0, world.World.Engine.Preferences.GetInt(PreferenceKeys.CountAdsInShop, -1));
    }

    [Fact]
    public void A_watched_video_doubles_the_gift_which_is_credited_once_even_after_continue()
    {
        using var world = AtTheEnd();
        var gift = world.EndScreen.fBMoneyEndChapitre;
        gift.ClickBtn();
        // The amount is kept before the video, because the expected credit is twice this first
        // value: a gift of 10 must add 20.
        var first = gift.valueReward;
        world.Wait(1);
        var before = world.Currency;

        // The reward event is sent twice to check that a repeated callback neither doubles again
        // nor credits twice.
        world.EndScreen.RewardedVideoAdRewardedEvent("EndChapitre");
        world.EndScreen.RewardedVideoAdRewardedEvent("EndChapitre");
        world.Wait(3);
        Assert.Equal(before + 2 * first, world.Currency);
        Assert.True(world.EndScreen.showadbool);

        world.Wait(1);
        // The gift has been paid by the video, so Continue only has to open the next screen and
        // the currency must stay as it was.
        world.EndScreen.BtnContinue();
        world.Wait(3);
        Assert.Equal(before + 2 * first, world.Currency);
        Assert.True(world.Ui.StartEpisode.ActiveSelf);
    }

    [Fact]
    public void A_video_watched_after_continue_doubles_nothing()
    {
        using var world = AtTheEnd();
        var gift = world.EndScreen.fBMoneyEndChapitre;
        gift.ClickBtn();
        world.Wait(3.5);
        var before = world.Currency;

        world.EndScreen.BtnContinue();
        // The event arrives after Continue but before the credit is due, when a late doubling
        // could still change the sum.
        world.EndScreen.RewardedVideoAdRewardedEvent("EndChapitre");
        world.Wait(3);

        Assert.Equal(before + gift.valueReward, world.Currency);
        // A doubled gift would be 16, 20 or 24, none of which is in this set.
        Assert.Contains(gift.valueReward, new[] { 8, 10, 12 });
    }

    [Fact]
    public void Continue_before_the_gift_opened_still_credits_a_gift()
    {
        using var world = AtTheEnd();
        var before = world.Currency;

        // The button is enabled by hand so that Continue can be tried while the gift is still
        // closed.
        world.EndScreen.btnNext.Interactable = true;
        world.EndScreen.BtnContinue();
        world.Wait(3);

        Assert.Contains(world.Currency - before, new[] { 8, 10, 12 });
    }
}

public class WheelTests
{
    /// <summary>
    /// Inactive children are included, so the wheel is found even while its object is hidden.
    /// </summary>
    static EndWheelFortune Wheel(ChapterWorld world) =>
        world.Ui.EndEpisode.GetComponentInChildren<EndWheelFortune>(includeInactive: true)!;

    [Fact]
    public void Every_cell_gets_a_different_reward_and_starts_without_its_highlight()
    {
        using var world = new ChapterWorld(2, ChapterWorld.Playing(0, 0));
        world.Ui.EndEpisode.SetActive(true);
        world.Wait(0.1);
        var wheel = Wheel(world);

        Assert.Equal(6, wheel.wheelElements.Count);
        // Both lists are sorted, so the check ignores which cell got which reward and only
        // requires the same rewards on both sides.
        Assert.Equal(wheel.typeOfRewards.Select(r => r.typeOfReward).Order(), wheel.wheelElements.Select(c => c.mytypeOfReward).Order());
        Assert.All(wheel.wheelElements, c => Assert.Equal(WheelElement.TextKey(c.mytypeOfReward), c.text.GetComponent<LocalisedText>()!.Key));
        Assert.All(wheel.wheelElements, c => Assert.False(c.feedBackSelection.Enabled));
    }

    [Theory]
    [InlineData("fr", EndWheelFortune.TypeOfReward.hard, "{0} étoiles")]
    [InlineData("fr", EndWheelFortune.TypeOfReward.follower, "Abonnés")]
    [InlineData("fr", EndWheelFortune.TypeOfReward.pict, "Photo")]
    [InlineData("fr", EndWheelFortune.TypeOfReward.filtre, "Filtre")]
    [InlineData("fr", EndWheelFortune.TypeOfReward.key, "Clé")]
    [InlineData("en", EndWheelFortune.TypeOfReward.hard, "{0} stars")]
    [InlineData("en", EndWheelFortune.TypeOfReward.follower, "Followers")]
    [InlineData("en", EndWheelFortune.TypeOfReward.filtre, "Filter")]
    [InlineData("en", EndWheelFortune.TypeOfReward.key, "Key")]
    public void A_cell_names_its_reward_in_the_player_s_language_and_a_star_cell_its_amount(string language, EndWheelFortune.TypeOfReward kind, string shown)
    {
        using var world = new ChapterWorld(2, ChapterWorld.Playing(0, 0), language, beforeBoot: w =>
        {
            Directory.CreateDirectory(Path.Combine(w.ContentRoot, "strings"));
            File.Copy(Path.Combine(Folders.DefaultContentRoot(), "strings", language + ".json"), Path.Combine(w.ContentRoot, "strings", language + ".json"), overwrite: true);
        });
        world.Ui.EndEpisode.SetActive(true);
        world.Wait(0.1);

        var cells = Wheel(world).wheelElements.Where(c => c.mytypeOfReward == kind).ToList();
        // The check on all cells would pass on an empty list, so a missing kind has to fail here.
        Assert.NotEmpty(cells);
        // The amount goes in only where the expected text has a placeholder: "{0} stars" with 10
        // gives "10 stars", while "Key" stays as it is.
        Assert.All(cells, c => Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, shown, c.myReward), c.text.Text));
    }

    [Fact]
    public void A_spin_of_8_steps_from_cell_0_stops_on_cell_2_slowing_at_its_end_and_the_next_starts_there()
    {
        using var world = new ChapterWorld(2, ChapterWorld.Playing(0, 0));
        world.Ui.EndEpisode.SetActive(true);
        var wheel = Wheel(world);
        // Removing the callback keeps the end of a spin from starting anything else, so the second
        // spin can follow on the same wheel.
        wheel.onStopped = null;

        wheel.StartWheelWith(8);
        // Five steps of 0.2 s, two of 0.4 s and the last of 0.6 s: 2.4 s.
        world.Wait(2.3);
        // Eight steps over six cells end on 8 - 6 = 2. At 2.3 s the last cell is already selected,
        // but its 0.6 s pause still runs, so the wheel counts as spinning.
        Assert.Equal(2, wheel.currentCaseSelected);
        Assert.True(wheel.Spinning);
        world.Wait(0.2);
        Assert.False(wheel.Spinning);
        Assert.Equal(new[] { false, false, true, false, false, false }, wheel.wheelElements.Select(c => c.feedBackSelection.Enabled));

        // Six steps are a full turn, so the wheel comes back to cell 2. A spin starting from cell
        // 0 would end on 0.
        wheel.StartWheelWith(6);
        world.Wait(3);
        Assert.Equal(2, wheel.currentCaseSelected);
    }

    [Fact]
    public void A_star_cell_gives_its_amount_and_the_other_cells_give_nothing()
    {
        using var world = new ChapterWorld(2, ChapterWorld.Playing(0, 0));
        world.Ui.EndEpisode.SetActive(true);
        world.Wait(0.1);
        var wheel = Wheel(world);
        var before = world.Currency;

        // All cells give their reward, yet the currency may grow only by the sum of the star
        // cells.
        foreach (var cell in wheel.wheelElements) cell.GiveReward();

        var stars = wheel.wheelElements.Where(c => c.mytypeOfReward == EndWheelFortune.TypeOfReward.hard).Sum(c => int.Parse(c.myReward, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(before + stars, world.Currency);
        Assert.Equal(before + stars, world.CurrencyOnDisk);
    }
}
