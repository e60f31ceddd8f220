/*
 * Checks the interface's panels by where they come to rest, how opaque they are and which flags
 * they leave set. Each test builds a new InterfaceWorld, calls the interface's methods directly
 * and waits for the animation to finish; a shorter wait would read a panel halfway. Tests of a
 * single slide compare anchored positions with a known resting place. The header layout test
 * instead turns objects into boxes with Box and TextBox and compares them with Overlap.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Interface;

public class InterfacePanelTests
{
    [Fact]
    public void The_contact_list_slides_in_then_back_to_where_it_started()
    {
        using var world = new InterfaceWorld();
        var ui = world.Ui;
        // Noted before anything moves, since the closed list must return to exactly this place.
        var hidden = ui.Contacts.AnchoredPosition;

        ui.ShowContact();
        world.Wait(1.2);
        Assert.Equal(0, ui.Contacts.AnchoredPosition.Y, 1);
        Assert.Equal(GameManager.GameState.Contact, world.Story.GameManager.gameState);
        Assert.Equal(1, ui.Shadow.Alpha, 3);

        ui.CloseContact();
        world.Wait(1.2);
        Assert.Equal(hidden, ui.Contacts.AnchoredPosition);
        Assert.Equal(GameManager.GameState.CheckChat, world.Story.GameManager.gameState);
        // The shadow has to be switched off, not just faded to nothing.
        Assert.False(ui.Shadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_currency_gain_while_the_counter_animates_only_fades_the_title()
    {
        using var world = new InterfaceWorld();
        var ui = world.Ui;
        // This flag stands for a counter in mid-animation. While it is set, ShowCurrency must
        // leave the panel closed and transparent, though the conversation title still fades out.
        ui.lockCurrencie = true;

        ui.ShowCurrency();
        world.Wait(1);

        Assert.False(ui.currencyOpen);
        Assert.Equal(0, ui.currencyInGame.Alpha, 3);
        Assert.Equal(0, ui.titleConv.Color.A, 3);
    }

    [Fact]
    public void The_currency_panel_slides_in_from_the_right_and_the_Vazaduriz_button_shrinks_away()
    {
        using var world = new InterfaceWorld();
        var ui = world.Ui;

        ui.ShowCurrency();
        world.Wait(1);

        Assert.True(ui.currencyOpen);
        Assert.Equal(1, ui.currencyInGame.Alpha, 3);
        Assert.Equal(ui.posCurrencie, ui.currencyInGame.Rect.AnchoredPosition);
        // The button is hidden by its scale, not by its active flag, so HideCurrency has to bring
        // the scale back to 1.
        Assert.Equal(0, ui.btnVazaduriz.LocalScale.X, 3);
        Assert.True(ui.currencyInGame.Interactable);

        ui.HideCurrency();
        world.Wait(1.5);
        Assert.False(ui.currencyOpen);
        Assert.Equal(0, ui.currencyInGame.Alpha, 3);
        Assert.Equal(1, ui.btnVazaduriz.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(400, 960)]
    [InlineData(540, 1400)]
    public void After_the_window_is_resized_the_currency_panel_still_comes_to_rest_at_the_canvas_top_right(float width, float height)
    {
        using var world = new InterfaceWorld();
        var ui = world.Ui;
        // The window changes after the interface was built, so a resting place worked out once at
        // start-up would be wrong here. The short wait lets the layout follow.
        UiSystem.Of(world.Engine).ScreenSize = new Vector2(width, height);
        world.Wait(0.1);

        ui.ShowCurrency();
        world.Wait(1);

        var panel = ui.currencyInGame.Rect;
        // The canvas size is read back because it need not equal the window's size in pixels.
        var corner = UiSystem.Of(world.Engine).CanvasSize;
        var rightEdge = panel.Position.X;
        // The panel's position must be 170 units left of the canvas's right edge, give or take 1:
        // on a canvas 720 wide, between 549 and 551.
        Assert.InRange(rightEdge, corner.X - 171, corner.X - 169);
        Assert.InRange(panel.Position.Y, corner.Y - Theme.HeaderHeight, corner.Y);

        // A second round catches an offset that adds up with each opening.
        ui.HideCurrency();
        world.Wait(1.5);
        ui.ShowCurrency();
        world.Wait(1);
        Assert.InRange(panel.Position.X, corner.X - 171, corner.X - 169);
    }

    [Theory]
    [InlineData(false, true, 0f)]
    [InlineData(true, true, 1f)]
    public void Hiding_during_a_chapter_screen_fades_the_closed_panel_to_0_and_marks_it_open_and_leaves_an_open_one(
        bool openFirst, bool expectedOpen, float expectedAlpha)
    {
        using var world = new InterfaceWorld();
        var ui = world.Ui;
        if (openFirst)
        {
            ui.ShowCurrency();
            world.Wait(1);
        }
        // The screen itself shows the panel when it opens; the rule checked here is the manager's alone.
        ui.StartEpisode.GetComponent<Amorette.Chapters.ScreenStartNewChapitre>()!.Enabled = false;
        // The screen's script is disabled before the object is switched on; in the other order it
        // could show the panel itself and hide the rule under test.
        ui.StartEpisode.SetActive(true);

        ui.SetActiveCurrencieInGame(false, false);
        world.Wait(1);

        // In the first row the flag ends true while the alpha is 0, so during a chapter screen
        // currencyOpen alone doesn't tell whether the panel can be seen.
        Assert.Equal(expectedOpen, ui.currencyOpen);
        Assert.Equal(expectedAlpha, ui.currencyInGame.Alpha, 3);
    }

    [Fact]
    public void The_shop_videos_hint_shows_once_per_installation()
    {
        using var world = new InterfaceWorld();
        var ui = world.Ui;

        ui.OpenTutoAdsInShop();
        world.Wait(1);
        Assert.True(ui.tutoForAds.SceneObject.ActiveSelf);
        Assert.True(ui.tutoForAdsAnimation!.Enabled);
        // Opening the menu puts the hint away. The second call must then do nothing, because the
        // first showing is recorded in the preferences under TutoAdsShop.
        ui.ShowMenu();
        world.Wait(1);
        Assert.False(ui.tutoForAds.SceneObject.ActiveSelf);

        ui.OpenTutoAdsInShop();
        world.Wait(1);
        Assert.False(ui.tutoForAds.SceneObject.ActiveSelf);
        Assert.Equal(1, world.Engine.Preferences.GetInt("TutoAdsShop", 0));
    }

    /// <summary>
    /// "me" is the speaker name that stands for the player and is replaced by the NamePlayer
    /// preference; another speaker's name is shown as it is.
    /// </summary>
    [Theory]
    [InlineData("me", "Léa")]
    [InlineData("Lou", "Lou")]
    public void The_character_window_names_the_speaker_and_the_player_by_the_typed_name(string speaker, string shown)
    {
        using var world = new InterfaceWorld();
        world.Engine.Preferences.SetString("NamePlayer", "Léa");

        world.Ui.OpenCharaInfo(speaker);
        world.Wait(1);

        Assert.Equal(shown, world.Ui.nameCharaInfo.Text);
        Assert.Equal(1, world.Ui.infoCharaWindows.Alpha, 3);
        Assert.Equal(Vector3.One, world.Ui.spriteCharaInfo.Rect.LocalScale);
        Assert.Equal(1, world.Ui.nameCharaInfo.Color.A, 3);

        world.Ui.CloseCharaInfo();
        world.Wait(0.5);
        Assert.False(world.Ui.infoCharaWindows.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Paid_item_reminders_mark_the_story_record_fade_in_and_fade_away_together()
    {
        using var world = new InterfaceWorld();
        var ui = world.Ui;

        ui.ActiveFeedBackObj();
        ui.ActiveFeedBackScene();
        world.Wait(4.1);
        Assert.True(world.Story.Story.inPaybleObj);
        Assert.True(world.Story.Story.inPaybleScene);
        // The fade is on a canvas group held by the parent of the list's first element, so the
        // parent is what gets measured.
        var reminders = new[] { ui.feedbackObj[0].SceneObject.Parent!, ui.feedbackSce[0].SceneObject.Parent! };
        Assert.All(reminders, r => Assert.Equal(1, CanvasGroupAlpha(r), 3));

        ui.KillFeedBackBuyable();
        world.Wait(4.1);
        // Once faded, both reminders must be inactive, not just transparent.
        Assert.All(reminders, r => Assert.False(r.ActiveSelf));
    }

    /// <summary>
    /// A reminder alone and the two together are separate cases, since a layout that suits one may
    /// fail for the pair. Neither is left out, as it would leave nothing to measure.
    /// </summary>
    public static TheoryData<bool, bool> ReminderSets => new()
    {
        { true, false },
        { false, true },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(ReminderSets))]
    public void Paid_item_reminders_show_in_the_header_under_the_title_clear_of_the_chat_the_buttons_and_each_other(bool item, bool scene)
    {
        using var world = new InterfaceWorld();
        world.Story.EnterName("Léa");
        var ui = world.Ui;
        ui.titleConv.Text = "Numéro inconnu";

        if (item) ui.ActiveFeedBackObj();
        if (scene) ui.ActiveFeedBackScene();
        world.Wait(4.1);

        // Keeps only the reminders this case raised, so the other one's box can't fail the checks.
        var shown = new[] { (item, ui.feedbackObj), (scene, ui.feedbackSce) }
            .Where(r => r.Item1).Select(r => Box(r.Item2[0].SceneObject.Parent!)).ToList();
        var header = Box(ui.Header_);
        var chat = Box(ui.Messages);
        var buttons = new[] { "Chat/BtnMenu", "Chat/BtnVazaduriz", "Chat/BtnContacts" }.Select(p => Box(ui.Header_.Find(p)!)).ToList();
        var title = TextBox(ui.titleConv);
        // The title is measured by its text, because a label's rectangle can be taller than what
        // it draws.
        Assert.True(title.Min.Y >= header.Min.Y && title.Max.Y <= header.Max.Y, "the title leaves the header");
        foreach (var reminder in shown)
        {
            Assert.True(reminder.Min.Y >= header.Min.Y && reminder.Max.Y <= header.Max.Y, "a reminder leaves the header");
            Assert.False(Overlap(reminder, chat), "a reminder covers the chat");
            Assert.False(Overlap(reminder, title), "a reminder covers the title");
            Assert.All(buttons, b => Assert.False(Overlap(reminder, b), "a reminder runs under a header button"));
        }
        if (shown.Count == 2) Assert.False(Overlap(shown[0], shown[1]), "the reminders cover each other");
    }

    static UiRect Box(SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        o.GetComponent<Platform.UI.RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal, so their minimum and maximum give the whole box of an
        // unrotated rectangle.
        var min = Vector2.Min(corners[0], corners[2]);
        return new UiRect(min, Vector2.Max(corners[0], corners[2]) - min);
    }

    /// <summary>The box of a one-line label's text: its rectangle's height cut to the text's, around its midline.</summary>
    static UiRect TextBox(Platform.UI.Label label)
    {
        var box = Box(label.SceneObject);
        // At font size 20 the text counts as 24 high, so a midline at 100 gives a box from 88 to
        // 112. The width stays that of the whole label.
        var height = label.FontSize * 1.2f;
        return new UiRect(new Vector2(box.Min.X, box.Center.Y - height / 2), new Vector2(box.Size.X, height));
    }

    /// <summary>
    /// Half a unit of overlap is tolerated, so touching edges and rounding don't count. If a ends
    /// at 100 and b starts at 99.6, they are clear, because 99.6 is not below 99.5.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;

    static float CanvasGroupAlpha(SceneObject o) => o.GetComponent<Platform.UI.CanvasGroup>()!.Alpha;
}
