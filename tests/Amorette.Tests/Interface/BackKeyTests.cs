/*
 * Checks which open panel the back key closes first, how long the key is then ignored, and what
 * closing the menu or the contact list gives back. Each test builds its own InterfaceWorld,
 * presses with world.Back, lets game time run with world.Wait and reads the panels again. The
 * theories name panels in plain words: Open and IsOpen each turn a name into calls on the
 * interface and hand the names they don't list to Screen. A new name therefore needs a case in
 * both, or one in Screen if the panel is just an object switched on and off.
 */
using Amorette.Platform;

namespace Amorette.Tests.Interface;

public class BackKeyTests
{
    /// <summary>
    /// The names resolved here are panels whose only open state is their object's active flag. An
    /// unknown name throws, so a misspelt row fails instead of testing nothing.
    /// </summary>
    static SceneObject Screen(InterfaceManager ui, string name) => name switch
    {
        "settings" => ui.Parametres,
        "shop" => ui.Boutique,
        "stories" => ui.Stories,
        "catalogue" => ui.Catalogue,
        "no-currency popup" => ui.PopupNoCurrency,
        "chapter list" => ui.Chapitre,
        "end-of-chapter screen" => ui.EndEpisode,
        "next-chapter screen" => ui.StartEpisode,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The search includes inactive objects, so a popup is found even while it is switched off.
    /// </summary>
    static T Popup<T>(InterfaceWorld world) where T : PopupBase => world.Story.Game.FindComponent<T>(includeInactive: true)!;

    static void Open(InterfaceWorld world, string name)
    {
        var ui = world.Ui;
        switch (name)
        {
            // The viewer opens on top of Vazaduriz, so that part is opened first. Switching the
            // object on is not enough: IsOpen also wants the group to block raycasts, so the
            // opening animation is started as well.
            case "picture viewer":
                ui.gameReference.vazadurizManager.OpenVazaduriz();
                ui.VazadurizShowImage.SetActive(true);
                ui.gameReference.vazadurizManager.vazadurizShowImage.AnimationComOpenPict();
                break;
            case "Vazaduriz":
                ui.gameReference.vazadurizManager.OpenVazaduriz();
                break;
            case "menu":
                ui.ShowMenu();
                break;
            case "paid-object popup":
                ui.PopupObj.GetComponent<PopupBase>()!.OpenPopop();
                break;
            case "paid-scene popup":
                ui.PopupSce.GetComponent<PopupBase>()!.OpenPopop();
                break;
            case "character window":
                ui.OpenCharaInfo("Lou");
                break;
            case "picture preview":
                ui.OpenMMsPreview(null);
                break;
            case "contact list":
                ui.ShowContact();
                break;
            // The cast ties this name to a world whose rewarded videos come from
            // HouseVideoProvider; another provider would throw here and in IsOpen.
            case "house video":
                ((HouseVideoProvider)world.Story.Reference.rewardedAdsManager.videos).ShowRewardedVideo("test");
                break;
            case "daily calendar":
                ui.popupDailyCalendar!.OpenPopop();
                break;
            case "tickets popup":
                Popup<PopupTickets>(world).OpenPopop();
                break;
            // The callback is empty because these tests only close the popup and never accept it.
            case "spoiler popup":
                Popup<PopupSpoil>(world).Ask("Murder at the Mansion: Luc", "Mirelune Mansion", () => { });
                break;
            default:
                Screen(ui, name).SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Uses a panel's own open flag where it has one, and the object's active flag otherwise. The
    /// picture viewer needs both its active object and a group that blocks raycasts, so it counts
    /// as closed as soon as either is gone.
    /// </summary>
    static bool IsOpen(InterfaceWorld world, string name)
    {
        var ui = world.Ui;
        return name switch
        {
            "picture viewer" => ui.VazadurizShowImage.ActiveSelf && ui.gameReference.vazadurizManager.vazadurizShowImage.popupShowImageGroup.BlocksRaycasts,
            "Vazaduriz" => ui.gameReference.vazadurizManager.IsOpen,
            "menu" => ui.MenuIsOpen,
            "paid-object popup" => ui.PopupObj.GetComponent<PopupBase>()!.IsOpen,
            "paid-scene popup" => ui.PopupSce.GetComponent<PopupBase>()!.IsOpen,
            "character window" => ui.infoCharaWindows.SceneObject.ActiveSelf,
            "picture preview" => ui.mmsWindows.SceneObject.ActiveSelf,
            "contact list" => ui.ContactsAreOpen,
            "house video" => ((HouseVideoProvider)world.Story.Reference.rewardedAdsManager.videos).IsPlaying,
            "daily calendar" => ui.popupDailyCalendar!.IsOpen,
            "tickets popup" => Popup<PopupTickets>(world).IsOpen,
            "spoiler popup" => Popup<PopupSpoil>(world).IsOpen,
            _ => Screen(ui, name).ActiveSelf,
        };
    }

    /// <summary>
    /// Rows are mostly neighbours in the closing order, so that together they chain it: settings
    /// before shop, shop before stories, stories before catalogue, and so on to the contact list. A
    /// panel inserted in the order needs a row with the one before it and a row with the one after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("house video", "daily calendar")]
    [InlineData("daily calendar", "settings")]
    [InlineData("tickets popup", "settings")]
    [InlineData("spoiler popup", "stories")]
    [InlineData("settings", "shop")]
    [InlineData("shop", "stories")]
    [InlineData("stories", "catalogue")]
    [InlineData("catalogue", "no-currency popup")]
    [InlineData("no-currency popup", "chapter list")]
    [InlineData("chapter list", "end-of-chapter screen")]
    [InlineData("chapter list", "next-chapter screen")]
    [InlineData("shop", "next-chapter screen")]
    [InlineData("chapter list", "picture viewer")]
    [InlineData("picture viewer", "Vazaduriz")]
    [InlineData("Vazaduriz", "menu")]
    [InlineData("menu", "paid-object popup")]
    [InlineData("paid-object popup", "paid-scene popup")]
    [InlineData("paid-scene popup", "character window")]
    [InlineData("character window", "picture preview")]
    [InlineData("picture preview", "contact list")]
    public void Back_closes_the_first_open_thing_in_its_order_and_leaves_the_next(string first, string next)
    {
        using var world = new InterfaceWorld();
        // The panel that must survive is opened first, so the last check also fails if opening the
        // other one closed it.
        Open(world, next);
        Open(world, first);
        world.Wait(0.1);

        world.Back();
        world.Wait(0.25);

        Assert.False(IsOpen(world, first));
        Assert.True(IsOpen(world, next));
    }

    /// <summary>
    /// These two screens take the press without closing, and it must not fall through to the
    /// contact list or the menu, which come later in the closing order. The half second of waiting
    /// gives a delayed closing time to show.
    /// </summary>
    [Theory]
    [InlineData("end-of-chapter screen", "contact list")]
    [InlineData("next-chapter screen", "menu")]
    public void Between_two_chapters_the_back_key_leaves_the_screen_and_what_is_under_it(string screen, string under)
    {
        using var world = new InterfaceWorld();
        Open(world, under);
        Open(world, screen);
        world.Wait(0.1);

        world.Back();
        world.Wait(0.5);

        Assert.True(IsOpen(world, screen));
        Assert.True(IsOpen(world, under));
    }

    /// <summary>
    /// The presses come at about 0, 0.2 and 0.35 seconds. The second is ignored and the third
    /// works, so the window ends between those two times. The third comes only 0.15 seconds after
    /// the ignored press, so an ignored press must not start the window again.
    /// </summary>
    [Fact]
    public void A_second_press_within_the_ignore_window_does_nothing_and_one_after_it_closes_the_next()
    {
        using var world = new InterfaceWorld();
        world.Ui.Boutique.SetActive(true);
        world.Ui.Parametres.SetActive(true);

        world.Back();
        Assert.False(world.Ui.Parametres.ActiveSelf);
        world.Wait(0.2);
        world.Back();
        Assert.True(world.Ui.Boutique.ActiveSelf);

        world.Wait(0.15);
        world.Back();
        Assert.False(world.Ui.Boutique.ActiveSelf);
    }

    /// <summary>
    /// A wait of 0.15 seconds is shorter than the 0.2 at which a press is still ignored after
    /// closing the settings, so this passes only if the catalogue sets a shorter window of its own.
    /// </summary>
    [Fact]
    public void After_the_catalogue_the_back_key_is_ignored_for_a_tenth_of_a_second_only()
    {
        using var world = new InterfaceWorld();
        world.Ui.Chapitre.SetActive(true);
        world.Ui.Catalogue.SetActive(true);

        world.Back();
        Assert.False(world.Ui.Catalogue.ActiveSelf);
        world.Wait(0.15);
        world.Back();

        Assert.False(world.Ui.Chapitre.ActiveSelf);
    }

    /// <summary>
    /// The first press finds nothing to close and must not start the ignore window. No wait
    /// separates it from the second press, which would otherwise be lost.
    /// </summary>
    [Fact]
    public void A_press_that_closes_nothing_leaves_the_key_live_for_the_next_frame()
    {
        using var world = new InterfaceWorld();
        world.Back();
        world.Ui.Parametres.SetActive(true);

        world.Back();

        Assert.False(world.Ui.Parametres.ActiveSelf);
    }

    [Fact]
    public void Back_on_the_open_menu_closes_it_and_gives_the_chat_back()
    {
        using var world = new InterfaceWorld();
        world.Ui.ShowMenu();
        world.Wait(1);
        // The Menu state and the disabled chat pool are checked before the press, so that the
        // checks after it prove a change back.
        Assert.Equal(GameManager.GameState.Menu, world.Story.GameManager.gameState);
        Assert.False(world.Story.Reference.chatPool.Enabled);

        world.Back();
        world.Wait(1);

        Assert.False(world.Ui.MenuIsOpen);
        // The position is compared without tolerance: the slide has to end exactly on the stored
        // start, not merely near it.
        Assert.Equal(world.Ui.MenuInitPos, world.Ui.Menu.AnchoredPosition);
        Assert.True(world.Story.Reference.chatPool.Enabled);
        Assert.False(world.Ui.Shadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Back_on_the_contact_list_slides_it_away_and_gives_the_chat_back()
    {
        using var world = new InterfaceWorld();
        world.Ui.ShowContact();
        world.Wait(1.5);

        world.Back();
        world.Wait(1.1);

        Assert.False(world.Ui.ContactsAreOpen);
        Assert.Equal(world.Ui.ContactInitPos, world.Ui.Contacts.AnchoredPosition);
        Assert.True(world.Story.Reference.chatPool.Enabled);
        // Only leaving the Contact state is required here; which state follows is left open.
        Assert.NotEqual(GameManager.GameState.Contact, world.Story.GameManager.gameState);
        Assert.False(world.Ui.Shadow.SceneObject.ActiveSelf);
    }
}
