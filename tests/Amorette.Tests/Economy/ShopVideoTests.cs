/*
 * Tests the shop's rewarded video: a tap plays a house video, watching it to the end credits
 * stars, and the offer then closes for a cooldown. The count of videos and the end of the cooldown
 * are kept in the preferences, and several tests write them beforehand to start from a chosen
 * point. The screen shows either the open offer or a panel with a timer, and neither when the shop
 * hides its videos.
 */
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Economy;

public class ShopVideoTests
{
    const string VideoButton = "Interface/Boutique/Content/VideoBonus/AdsBonusOn/BtnVideo";

    /// <summary>
    /// The cast throws if the ads manager runs on any other provider than the house videos.
    /// </summary>
    static HouseVideoProvider Videos(EconomyWorld world) => (HouseVideoProvider)world.World.Reference.rewardedAdsManager.videos;

    /// <summary>
    /// Gives the screen a second to settle before returning it. Tests that depend on a stored count
    /// or date write it before this call.
    /// </summary>
    static ShopCurrencyScreen OpenShop(EconomyWorld world)
    {
        world.Ui.Boutique.SetActive(true);
        world.Wait(1);
        return world.Ui.Boutique.GetComponent<ShopCurrencyScreen>()!;
    }

    /// <summary>Taps the video button and watches the house video to its end.</summary>
    static void WatchVideo(EconomyWorld world)
    {
        world.Game.Tap(VideoButton);
        world.Wait(0.1);
        Assert.True(Videos(world).IsPlaying);
        // Comes on top of the 0.1 s already waited, so the video is past its end and must have
        // stopped.
        world.Wait(HouseVideoProvider.Duration);
        Assert.False(Videos(world).IsPlaying);
    }

    [Fact]
    public void A_first_video_credits_8_stars_about_2_2_s_after_its_reward_and_the_offer_reopens_40_s_later()
    {
        using var world = new EconomyWorld();
        var screen = OpenShop(world);
        var start = world.Stars;
        Assert.True(screen.adsBonusOn.ActiveSelf);
        WatchVideo(world);
        // The later delays are measured from this moment, not from the tap. Value throws if the
        // reward event never came.
        var rewarded = world.World.TimeOf("RewardedVideoAdRewardedEvent")!.Value;
        // Advances until the balance moves, so the credit's delay can be measured; the range below
        // then allows 2.1 to 2.4 s.
        world.Game.AdvanceUntil(() => world.Stars != start, 5);
        Assert.InRange(world.Game.Now - rewarded, 2.1, 2.4);
        Assert.Equal(start + ShopCurrency.AdsReward, world.Stars);
        Assert.Equal(start + ShopCurrency.AdsReward, world.StarsOnDisk);
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.CountAdsInShop));

        world.Wait(1);
        Assert.True(screen.adsBonusOff.ActiveSelf);
        Assert.False(screen.adsBonusOn.ActiveSelf);
        // About 3.2 s after the reward some 37 of the 40 s are left, so only the tens digit is
        // checked: 30 to 39 s pass.
        Assert.StartsWith("00:3", screen.timerAds.Text);
        world.Game.AdvanceUntil(() => screen.adsBonusOn.ActiveSelf, 60);
        Assert.InRange(world.Game.Now - rewarded, 39.9, 40.2);
        Assert.True(world.Game.Find(VideoButton)!.ActiveSelf);

        WatchVideo(world);
        world.Wait(3);
        // Three seconds cover the delay of about 2.2 s before the credit. The second video pays 8
        // as well, 16 in all.
        Assert.Equal(start + 2 * ShopCurrency.AdsReward, world.Stars);
    }

    /// <summary>
    /// The columns are the count before the video, the count stored after it and the cooldown in
    /// seconds. Counts 0 to 3 wait 40 s, 50 s, one hour and two hours, and the last goes back to 1,
    /// not 0. A count outside the cycle, such as 7, goes back to 0 with an hour's wait.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 40)]
    [InlineData(1, 2, 50)]
    [InlineData(2, 3, 3600)]
    [InlineData(3, 1, 7200)]
    [InlineData(7, 0, 3600)]
    public void Each_video_of_a_cycle_stores_the_next_count_and_its_cooldown(int count, int stored, int seconds)
    {
        using var world = new EconomyWorld();
        world.Preferences.SetInt(PreferenceKeys.CountAdsInShop, count);
        OpenShop(world);
        WatchVideo(world);
        var watched = world.WallNow;
        Assert.Equal(stored, world.Preferences.GetInt(PreferenceKeys.CountAdsInShop));
        Assert.True(DateText.TryRead(world.Preferences.GetString(PreferenceKeys.TimeAdsInShop), out var end));
        // The clock is read after the video has ended, not when the cooldown was set, hence a
        // second of tolerance each way.
        Assert.InRange((end - watched).TotalSeconds, seconds - 1, seconds + 1);
    }

    /// <summary>
    /// An end two hours ahead keeps the offer closed and one a minute ago opens it. An end five
    /// days ahead is beyond the three-day limit and is ignored, so it cannot lock the offer for
    /// long.
    /// </summary>
    [Theory]
    [InlineData(5 * 24 * 3600, true)]
    [InlineData(2 * 3600, false)]
    [InlineData(-60, true)]
    public void A_stored_cooldown_end_opens_the_offer_once_past_or_when_it_lies_more_than_3_days_ahead(int secondsAhead, bool open)
    {
        using var world = new EconomyWorld();
        world.Preferences.SetString(PreferenceKeys.TimeAdsInShop, DateText.Write(world.WallNow.AddSeconds(secondsAhead)));
        var screen = OpenShop(world);
        Assert.Equal(open, screen.adsBonusOn.ActiveSelf);
        Assert.Equal(!open, screen.adsBonusOff.ActiveSelf);
    }

    [Fact]
    public void An_unreadable_cooldown_end_opens_the_offer()
    {
        using var world = new EconomyWorld();
        // Text that does not read as a date counts as no cooldown.
        world.Preferences.SetString(PreferenceKeys.TimeAdsInShop, "soon");
        Assert.True(OpenShop(world).adsBonusOn.ActiveSelf);
    }

    /// <summary>
    /// 3900 s is one hour and 5 minutes, written with an h and without its seconds. 247 s is below
    /// an hour and gives 4 minutes and 7 seconds with a colon. Exactly 3600 s already takes the
    /// hour form.
    /// </summary>
    [Theory]
    [InlineData(3900, "01h05")]
    [InlineData(247, "04:07")]
    [InlineData(3600, "01h00")]
    [InlineData(59, "00:59")]
    public void The_timer_shows_hours_and_minutes_from_an_hour_on_and_minutes_and_seconds_below(int seconds, string text) =>
        Assert.Equal(text, ShopCurrencyScreen.TimerText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_shop_that_hides_its_videos_shows_neither_panel_and_its_timer_stays()
    {
        using var world = new EconomyWorld();
        world.World.Reference.shopCurrency.forceHideAdsInShop = true;
        var screen = OpenShop(world);
        // A marker that survives only if the screen leaves the timer alone while its videos are
        // hidden.
        screen.timerAds.Text = "kept";
        world.Wait(1);
        Assert.False(screen.adsBonusOn.ActiveSelf);
        Assert.False(screen.adsBonusOff.ActiveSelf);
        Assert.Equal("kept", screen.timerAds.Text);
    }

    [Fact]
    public void With_videos_turned_off_the_tap_does_nothing_and_the_offer_stays_open()
    {
        using var world = new EconomyWorld();
        world.Preferences.SetInt(HouseVideoProvider.VideosOffKey, 1);
        var screen = OpenShop(world);
        var start = world.Stars;
        world.Game.Tap(VideoButton);
        world.Wait(15);
        Assert.False(Videos(world).IsPlaying);
        Assert.Equal(start, world.Stars);
        Assert.True(screen.adsBonusOn.ActiveSelf);
    }

    [Fact]
    public void Closing_the_video_early_gives_nothing_says_so_and_leaves_the_offer_open()
    {
        using var world = new EconomyWorld();
        var screen = OpenShop(world);
        var start = world.Stars;
        world.Game.Tap(VideoButton);
        world.Wait(4);
        world.Game.Tap(HouseVideoBuilder.CanvasName + "/Screen/BtnClose");
        // Waits a whole video length after the early close, so a reward that still came at the
        // usual end would be caught.
        world.Wait(HouseVideoProvider.Duration);
        Assert.Equal(start, world.Stars);
        Assert.False(world.Game.LogContains("RewardedVideoAdRewardedEvent"));
        Assert.True(world.Game.LogContains("RewardedVideoAdClosedEvent"));
        // The toast may have been hidden again by now, so inactive objects are searched as well.
        Assert.Equal(StringTable.Of(world.World.Engine).Get(HouseVideoProvider.ClosedEarlyKey), world.Game.FindComponent<Toast>(includeInactive: true)!.Message);
        Assert.True(screen.adsBonusOn.ActiveSelf);
        // The count has not moved, so the next video is still the first of the cycle.
        Assert.Equal(0, world.Preferences.GetInt(PreferenceKeys.CountAdsInShop));
    }

    [Fact]
    public void The_video_counts_down_its_seconds_over_a_trailer_of_several_shots()
    {
        using var world = new EconomyWorld();
        OpenShop(world);
        var videos = Videos(world);
        world.Game.Tap(VideoButton);
        world.Wait(0.1);
        var count = videos.countdown.GetComponent<LocalisedText>()!;
        Assert.Equal(HouseVideoProvider.CountdownKey, count.Key);
        var shown = new List<string>();
        // Places the samples about 0.6 s into each second of the video, one for each pass of the
        // loop.
        world.Wait(0.5);
        for (var second = 0; second < HouseVideoProvider.Duration - 1; second++)
        {
            // Single throws unless exactly one shot is active and nearly opaque, so a sample taken
            // during a fade between shots would fail the test.
            shown.Add(videos.shots.Single(s => s.SceneObject.ActiveSelf && s.Alpha > 0.9f).SceneObject.Name);
            world.Wait(1);
        }
        // Distinct keeps the order of first sight, so each shot must be seen at least once and in
        // the order of the list.
        Assert.Equal(videos.shots.Select(s => s.SceneObject.Name), shown.Distinct());
    }

    [Fact]
    public void The_ads_wrapper_starts_the_service_with_every_unit_and_logs_its_events_by_name()
    {
        using var world = new EconomyWorld();
        foreach (var line in new[] { "SdkInitializationCompletedEvent", "RewardedVideoOnAdAvailable", "house videos: init rewardedVideo, interstitial, offerwall, banner", "house videos: ready" })
        {
            // The searched line is also the failure message, so a missing one is named.
            Assert.True(world.Game.LogContains(line), line);
        }
    }
}
