/*
 * Plays purchases of a paid answer from the tap to the balance, the story state and the saved
 * files. World prepares a chapter that sells the dress and sets the balance, and TapThePaidAnswer
 * brings the purchase popup up, after which a test buys, closes or runs short. The chapter choice
 * changes the course: the first chapter opens a scripted popup that gives stars, so tests needing
 * an exact balance use a later one.
 */
using Amorette.Platform;
using Amorette.Tests.Economy;

namespace Amorette.Tests.Chat.Choices;

public class PurchaseTests
{
    /// <summary>
    /// The name between the ¤ signs must equal the variableName of the catalogue entry added in
    /// World, or the tap opens no popup.
    /// </summary>
    const string PaidAnswer = "OBJ=¤OBJ=dress01¤Buy her the dress";
    const string BuyButton = "Interface/PopupObj/Card/PosForBtn/BtnBuy";

    /// <summary>A reply world whose chapter sells the dress at a price, with a balance, in the first chapter or a later one.</summary>
    static ReplyWorld World(int price, int stars, bool firstChapter)
    {
        var world = new ReplyWorld();
        world.World.Reference.chapitreManager.chapitreInfo[0]!.objs.Add(
            new ElementCatalogue { variableName = "dress01", price = price, name = "La robe", nameEnglish = "The dress" });
        world.World.GameManager.GlobalInfo.HardCurrency = stars;
        if (!firstChapter)
        {
            var chapters = world.World.Reference.chapitreManager;
            // The same chapter is put in the array twice so that index 1 exists and sells the
            // dress too.
            chapters.chapitreInfo = new[] { chapters.chapitreInfo[0], chapters.chapitreInfo[0] };
            world.World.StoryManager.currentLevel = 1;
        }
        return world;
    }

    /// <summary>Opens the replies and taps the paid one once the replies take taps.</summary>
    static void TapThePaidAnswer(ReplyWorld world)
    {
        world.Offer(PaidAnswer, "Keep walking");
        world.OpenPanel();
        // Covers the first chapter, where the replies take input only after the scripted stars are
        // given. In later chapters it is just a longer wait.
        world.World.Game.Advance(PopupRewardScripted.GiveDelay + 0.3);
        world.AnswerButton(0).Click();
        // Lets the purchase popup finish opening before a test taps inside it.
        world.World.Game.Advance(1.6);
    }

    static PopupObj Popup(ReplyWorld world) => world.World.Reference.interfaceManager.PopupObj.GetComponent<PopupObj>()!;

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_and_one_star_less_opens_the_no_currency_popup_until_stars_come()
    {
        // A later chapter is used so that no scripted stars are added. The balance stays at 29
        // against a price of 30 until the single star below makes the purchase possible.
        using var world = World(price: 30, stars: 29, firstChapter: false);
        TapThePaidAnswer(world);
        world.World.Game.Tap(BuyButton);
        world.World.Game.Advance(0.5);
        Assert.True(world.World.Reference.interfaceManager.PopupNoCurrency.ActiveSelf);
        Assert.True(Popup(world).IsOpen);
        Assert.Equal(29, world.World.GameManager.GlobalInfo.HardCurrency);

        world.World.Game.Tap("Interface/PopupNoCurrency/Card/BtnOK");
        world.World.Game.Advance(1);
        world.World.GameManager.AddCurrency(1, false);
        world.World.Game.Tap(BuyButton);
        world.World.Game.Advance(1);
        // 29 + 1 - 30 leaves 0, so a balance equal to the price is enough.
        Assert.Equal(0, world.World.GameManager.GlobalInfo.HardCurrency);
        Assert.False(Popup(world).IsOpen);
        Assert.True(world.World.Dialogue.Variables.GetBoolean("dress01"));
        Assert.True(world.World.Story.inPaybleObj);
    }

    [Fact]
    public void A_game_stopped_right_after_a_purchase_finds_its_cost_and_its_checkpoint_on_disk_together()
    {
        using var world = World(price: 12, stars: 40, firstChapter: false);
        TapThePaidAnswer(world);
        // Rebuilds the same menu to learn which entry the paid answer leads to, the id the saved
        // checkpoint must hold.
        var bought = ReplyWorld.Menu(PaidAnswer, "Keep walking")[0];
        world.World.Game.Tap(BuyButton);

        // No frame has run since the tap: nothing scheduled has happened yet.
        var story = EconomyWorld.JsonOf(world.World.StoryFile);
        Assert.Equal(bought.DestinationEntry.Id, story.GetProperty("LastCheckpointID").GetInt32());
        Assert.True(story.GetProperty("inPaybleObj").GetBoolean());
        // 40 - 12 = 28. Story and balance are in separate files, and both must be written within
        // the tap itself. Otherwise a game stopped here could keep the answer without its cost, or
        // pay without getting it.
        Assert.Equal(28, EconomyWorld.JsonOf(world.World.GlobalFile).GetProperty("HardCurrency").GetInt32());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_purchase_popup_without_buying_gives_the_chat_back_as_it_was(bool firstChapter)
    {
        using var world = World(price: 15, stars: 5, firstChapter);
        var ui = world.World.Reference.interfaceManager;
        TapThePaidAnswer(world);
        Assert.True(Popup(world).IsOpen);
        world.World.Game.Tap("Interface/PopupObj/Card/BtnClose");
        // Long enough for the fades behind the popup to end, since the alphas below are compared
        // with their final values.
        world.World.Game.Advance(2.5);

        Assert.False(Popup(world).IsOpen);
        Assert.Equal(1f, ui.titleConv.Color.A, 2);
        Assert.Equal(0f, ui.currencyInGame.Alpha, 2);
        Assert.Equal(0f, ui.maskForBuyableObj.Alpha, 2);
        var scripted = ui.popupRewardScripted!.GetComponent<PopupRewardScripted>()!;
        // This matters for the first-chapter case, where opening the replies also opened the
        // scripted popup. Closing the purchase popup must take that one and its background away
        // too.
        Assert.False(scripted.IsOpen);
        Assert.Equal(0f, scripted.backgroundPopup.Alpha, 2);
        Assert.Equal(2, world.Answers.Count);
    }

    [Fact]
    public void A_new_player_short_of_the_price_in_the_first_chapter_is_given_the_stars_and_buys_the_answer()
    {
        using var world = World(price: 15, stars: 5, firstChapter: true);
        var ui = world.World.Reference.interfaceManager;
        var scripted = ui.popupRewardScripted!.GetComponent<PopupRewardScripted>()!;
        world.Offer(PaidAnswer, "Keep walking");
        world.OpenPanel();
        world.World.Game.Advance(0.5);
        Assert.True(scripted.IsOpen);
        Assert.True(scripted.textforOBJ.ActiveSelf);
        // While the stars are on their way the choices are blocked as a group. The free answer,
        // listed after the paid one, is locked on its own account as well.
        Assert.False(scripted.Choices.Interactable);
        Assert.False(world.AnswerButton(1).Interactable);

        // Together with the half second above, this goes past the moment when the stars are
        // credited and the choices open.
        world.World.Game.Advance(PopupRewardScripted.GiveDelay);
        Assert.True(scripted.Choices.Interactable);
        Assert.Equal(5 + PopupsBuilder.ScriptedReward, world.World.GameManager.GlobalInfo.HardCurrency);
        world.AnswerButton(0).Click();
        world.World.Game.Advance(1.6);
        world.World.Game.Tap(BuyButton);
        world.World.Game.Advance(1);

        Assert.False(ui.PopupNoCurrency.ActiveSelf);
        // The reward has to cover the 10 stars missing from 5 to reach 15. A ScriptedReward below
        // 10 would bring up the no-currency popup instead.
        Assert.Equal(5 + PopupsBuilder.ScriptedReward - 15, world.World.GameManager.GlobalInfo.HardCurrency);
        // The balance on disk must match the one in memory, so the purchase has been saved and not
        // just counted.
        Assert.Equal(5 + PopupsBuilder.ScriptedReward - 15, EconomyWorld.JsonOf(world.World.GlobalFile).GetProperty("HardCurrency").GetInt32());
        Assert.False(scripted.IsOpen);
        Assert.False(ui.showCurrency.forceLock);
        Assert.Empty(world.Answers);
    }

    [Fact]
    public void Picking_the_free_answer_listed_before_the_paid_one_closes_the_first_chapter_s_reward_popup()
    {
        using var world = World(price: 15, stars: 5, firstChapter: true);
        var scripted = world.World.Reference.interfaceManager.popupRewardScripted!.GetComponent<PopupRewardScripted>()!;
        // The free answer comes first on purpose: listed after the paid one, it would be locked in
        // this chapter and couldn't be picked.
        world.Offer("Keep walking", PaidAnswer);
        world.OpenPanel();
        world.World.Game.Advance(PopupRewardScripted.GiveDelay + 0.3);
        Assert.True(scripted.IsOpen);
        world.AnswerButton(0).Click();
        world.World.Game.Advance(1);
        Assert.False(scripted.IsOpen);
        Assert.Equal(0f, scripted.backgroundPopup.Alpha, 2);
    }
}
