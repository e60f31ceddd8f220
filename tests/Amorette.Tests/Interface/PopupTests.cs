/*
 * Exercises the popups on the virtual clock. PopupProtocolTests covers the opening and closing
 * that PopupBase gives them in common; OnceOnlyPopupTests covers what single popups do, such as
 * paying a reward or opening a page once and then staying shut because of a stored preference.
 * Each test builds its own EconomyWorld, so stars and preferences start afresh. Wait picks the
 * moment of an animation or delay that the next assertions look at, so changing a duration in the
 * popups can shift what they see.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Tests.Economy;

namespace Amorette.Tests.Interface;

public class PopupProtocolTests
{
    [Fact]
    public void Opening_pops_the_panel_in_over_a_darkening_background_and_closing_pops_it_out_before_the_canvas_goes()
    {
        using var world = new EconomyWorld();
        var popup = world.Popup<PopupNotation>(world.Ui.popupNotation);
        popup.OpenPopop();
        world.Game.Frame();
        // One frame in, the canvas is already on while the panel is still near zero size and the
        // background lets taps through.
        Assert.True(world.CanvasShown(popup.SceneObject));
        Assert.True(popup.popupTransform!.LocalScale.X < 0.1f);
        Assert.False(popup.shadowTransform!.BlocksRaycasts);

        world.Wait(PopupBase.PopInSeconds);
        // The panel overshoots its final size at the end of the pop-in, then SettleSeconds brings
        // it back to 1; the extra 0.1 s leaves room for frame steps.
        Assert.True(popup.popupTransform.LocalScale.X > 1.0f);
        world.Wait(PopupBase.SettleSeconds + 0.1);
        Assert.Equal(1f, popup.popupTransform.LocalScale.X, 2);
        Assert.True(popup.shadowTransform.BlocksRaycasts);
        Assert.Equal(1f, popup.shadowTransform.Alpha, 2);

        popup.ClosePopup();
        // IsOpen turns false at once, yet the canvas stays visible at 0.3 s and is gone by 0.8 s.
        // Code that needs the panel off the screen cannot go by IsOpen.
        Assert.False(popup.IsOpen);
        world.Wait(0.3);
        Assert.True(world.CanvasShown(popup.SceneObject), "the panel is seen popping out");
        world.Wait(0.5);
        Assert.False(world.CanvasShown(popup.SceneObject));
        Assert.False(popup.shadowTransform.BlocksRaycasts);
    }

    [Theory]
    [InlineData("PopupShare")]
    [InlineData("PopupNotation")]
    [InlineData("PopupConcours")]
    [InlineData("PopupObj")]
    [InlineData("PopupDailyCalendar")]
    public void The_close_button_takes_no_tap_in_the_popup_s_first_moment_and_closes_it_after(string name)
    {
        using var world = new EconomyWorld();
        // Asking for the base type finds whichever popup sits on the object, so one test serves
        // all five names.
        var popup = world.Game.Find("Interface/" + name)!.GetComponent<PopupBase>()!;
        popup.OpenPopop();
        world.Wait(1.0);
        world.Game.Tap("Interface/" + name + "/Card/BtnClose");
        world.Wait(0.1);
        Assert.True(popup.IsOpen);

        // The first tap, at 1.0 s, must fall inside the delay. Waiting one full CloseButtonDelay
        // more puts the second tap past it.
        world.Wait(PopupBase.CloseButtonDelay);
        world.Game.Tap("Interface/" + name + "/Card/BtnClose");
        world.Wait(0.1);
        Assert.False(popup.IsOpen);
    }
}

public class OnceOnlyPopupTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void Any_rating_gives_20_stars_once_and_only_five_stars_open_the_store_page(int stars, bool opensStore)
    {
        using var world = new EconomyWorld();
        var popup = world.Popup<PopupNotation>(world.Ui.popupNotation);
        var before = world.Stars;
        popup.OpenPopop();
        world.Wait(1);
        // With 0 no star is tapped, and confirming must still pay the reward without opening the
        // store page.
        if (stars > 0) world.Game.Tap($"Interface/PopupNotation/Card/Stars/Star{stars}");
        world.Wait(0.8);
        // Calls the handler twice with no time between, as a double tap would; the second call
        // must not pay again. The exact sum below would expose a second reward.
        popup.ClickNotationBtn();
        popup.ClickNotationBtn();

        Assert.Equal(before + PopupNotation.Reward, world.Stars);
        // Checks the saved amount too, so the reward must have been written and not just counted
        // in memory.
        Assert.Equal(before + PopupNotation.Reward, world.StarsOnDisk);
        Assert.Equal(opensStore, world.World.Engine.Addresses.Opened.Contains(GameManager.StorePage));
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.Rate));
        Assert.Equal(PopupNotation.OfferedForGood, world.Preferences.GetInt(PreferenceKeys.nbPopupNotation));
        world.Wait(1);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Stars_chosen_fill_up_to_the_choice_and_the_confirm_button_appears()
    {
        using var world = new EconomyWorld();
        var popup = world.Popup<PopupNotation>(world.Ui.popupNotation);
        popup.OpenPopop();
        // The confirm button is hidden by a scale of zero, not by being inactive, and grows to 1
        // once a star is chosen.
        Assert.Equal(0f, popup.btnRate.LocalScale.X);
        popup.SetStar(3);
        world.Wait(0.8);
        // A choice of 3 fills indexes 0 to 2. The state is read from the colours, as the player
        // would see it.
        Assert.Equal(new[] { true, true, true, false, false }, popup.stars.Select(s => s.Color == popup.fullColor));
        Assert.Equal(1f, popup.btnRate.LocalScale.X, 2);
    }

    [Fact]
    public void A_rated_game_opens_no_rating_popup_and_its_star_routine_ends()
    {
        using var world = new EconomyWorld();
        // Must be set before OpenPopop, because the stored rating is what keeps the popup shut.
        world.Preferences.SetInt(PreferenceKeys.Rate, 1);
        var popup = world.Popup<PopupNotation>(world.Ui.popupNotation);
        popup.OpenPopop();
        world.Wait(0.5);
        Assert.False(world.CanvasShown(popup.SceneObject));
        // A refused opening must leave no delayed call behind to run later on a hidden popup.
        Assert.False(popup.IsCallPending());
    }

    [Fact]
    public void Sharing_copies_the_text_and_gives_the_button_s_reward_a_second_later_once_and_hides_the_menu_entry()
    {
        using var world = new EconomyWorld();
        var popup = world.Popup<PopupShare>(world.Ui.popupShare);
        var before = world.Stars;
        popup.OpenPopop();
        world.Wait(1.6);
        world.Game.Tap("Interface/PopupShare/Card/BtnShare2");
        // The clipboard is filled during the tap, while the stars follow about a second later:
        // none at 0.5 s, paid by 1.1 s.
        Assert.Equal(PopupShare.ShareText + GameManager.StorePage, world.World.Engine.Clipboard.Text);
        Assert.True(world.Game.LogContains(PopupShare.ClosedLog + "Completed"));
        world.Wait(0.5);
        Assert.Equal(before, world.Stars);
        world.Wait(0.6);
        // BtnShare2 is the second button, and the rewards are indexed from zero, hence entry 1.
        Assert.Equal(before + PopupsBuilder.ShareRewards[1], world.Stars);
        world.Wait(1);
        Assert.False(popup.IsOpen);
        Assert.False(world.Ui.menuShare.ActiveSelf);

        popup.OpenPopop();
        // Calls the handler directly because the popup does not open again after a share. Even
        // then no further stars may arrive within two seconds.
        popup.ClicShareBtn(99);
        world.Wait(2);
        Assert.Equal(before + PopupsBuilder.ShareRewards[1], world.Stars);
        Assert.False(world.CanvasShown(popup.SceneObject));
    }

    [Theory]
    [InlineData("fr", PopupsBuilder.ContestPageFrench)]
    [InlineData("en", PopupsBuilder.ContestPageOther)]
    public void The_contest_opens_the_page_of_the_player_s_language_once(string language, string page)
    {
        using var world = new EconomyWorld();
        world.World.Engine.Localisation.SetLanguage(language);
        var popup = world.Popup<PopupConcours>(world.Ui.popupConcours);
        popup.OpenPopop();
        world.Wait(2);
        world.Game.Tap("Interface/PopupConcours/Card/BtnConcours");
        // Assert.Single returns the only address and fails if there were none or several, so it
        // checks the count and the page together.
        Assert.Equal(page, Assert.Single(world.World.Engine.Addresses.Opened));
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.contest));
        world.Wait(1);
        popup.OpenPopop();
        world.Wait(0.1);
        Assert.False(world.CanvasShown(popup.SceneObject));
    }

    [Fact]
    public void The_follower_text_grows_with_each_call_as_its_base_becomes_the_composed_text()
    {
        using var world = new EconomyWorld();
        var follower = world.Ui.PopupFollower!.GetComponent<PopupFollower>()!;
        var start = follower.baseMainText;
        follower.SetText("Nadia", "12");
        follower.SetText("Nadia", "3");
        // Each call appends to the text left by the one before, so two calls give " Nadia !!"
        // twice. The second text is rebuilt each time and shows only the last number.
        Assert.Equal(start + " Nadia !! Nadia !!", follower.mainText.Text);
        Assert.Equal("+ 3 followers", follower.secondText.Text);
    }
}
