/*
 * Exercises how the text of a menu entry decides what its answer becomes: plain, paid for an
 * object (OBJ=), paid for a scene (SCE=), picture (I=) or gif (G=). A test offers a menu through
 * ReplyWorld, which fills world.Answers, and usually opens the panel before it taps or measures.
 * The later tests follow a paid answer into its purchase popup, through a refusal for lack of
 * stars, and to the state left by a completed purchase. The chapter index matters throughout,
 * because the first chapter locks free answers and hands out stars.
 */
namespace Amorette.Tests.Chat.Choices;

public class AnswerKindTests
{
    /// <summary>
    /// Each row holds a chapter index counted from zero, the menu texts and the expected lock of
    /// each answer. The flag of a paid entry is only a placeholder, since the test skips paid
    /// answers: in the first row just the second flag, true, is compared.
    /// </summary>
    public static TheoryData<int, string[], bool[]> Locks => new()
    {
        // A paid answer listed before a free one locks it in the first chapter.
        { 0, new[] { "OBJ=¤OBJ=dress01¤Buy her the dress", "T=Keep walking" }, new[] { false, true } },
        { 0, new[] { "SCE=¤SCE=scene3¤See the scene", "Keep walking", "Go home" }, new[] { false, true, true } },
        // A free answer listed before the paid one stays open.
        { 0, new[] { "Keep walking", "OBJ=¤OBJ=dress01¤Buy her the dress" }, new[] { false, false } },
        // Later chapters never lock.
        { 1, new[] { "OBJ=¤OBJ=dress01¤Buy her the dress", "Keep walking" }, new[] { false, false } },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Free_answers_after_a_paid_one_are_locked_in_the_first_chapter_only(int chapter, string[] menu, bool[] locked)
    {
        using var world = new ReplyWorld();
        // The chapter is set before the offer because the locks are read straight after it, with
        // no frame in between.
        world.World.StoryManager.currentLevel = chapter;
        world.Offer(menu);

        for (var i = 0; i < menu.Length; i++)
        {
            var answer = world.Answers[i];
            // A paid answer is told apart by having no StandarBtnUi component.
            var isPaid = answer.GetComponent<StandarBtnUi>() == null;
            if (isPaid) continue;
            // A lock shows in three places that must agree: the button refuses input, the second
            // child that covers the answer is active, and the pulse animator is disabled.
            Assert.Equal(locked[i], !world.AnswerButton(i).Interactable);
            Assert.Equal(locked[i], answer.Children[1].ActiveSelf);
            Assert.Equal(!locked[i], answer.GetComponent<ChoiceAnimator>()!.Enabled);
        }
        // Every menu in Locks holds a paid answer, so the flag must be up after the offer. Opening
        // the panel takes it down.
        Assert.True(world.Chat.haveBuyableElement);
        world.OpenPanel();
        Assert.False(world.Chat.haveBuyableElement);
    }

    [Fact]
    public void A_locked_answer_cannot_be_picked_by_a_tap()
    {
        using var world = new ReplyWorld();
        world.Offer("OBJ=¤OBJ=dress01¤Buy her the dress", "Keep walking");
        world.OpenPanel();
        world.World.Game.Advance(1.6);

        // TapText throws when the tap can't be made, so the exception is the expected result. The
        // count of two then shows that the menu is still open.
        Assert.Throws<InvalidOperationException>(() => world.World.Game.TapText("Keep walking"));
        Assert.Equal(2, world.Answers.Count);
    }

    [Fact]
    public void Locked_answers_stay_still_under_their_cover_while_the_answers_pulse_in_turn()
    {
        using var world = new ReplyWorld();
        world.Offer("SCE=¤SCE=scene3¤See the scene", "Keep walking", "Go home");
        world.OpenPanel();

        // Index 0 is the paid scene, so 1 and 2 are the two locked free answers.
        var faces = new[] { 1, 2 }.Select(i => world.Answers[i].GetComponent<ChoiceAnimator>()!.face).ToList();
        // Samples every 0.05 seconds for 3.6 seconds, long enough to pass the moment, about 3.3
        // seconds after opening, when the third of three unlocked answers starts its pulse.
        for (var t = 0.0; t < 3.6; t += 0.05)
        {
            world.World.Game.Advance(0.05);
            Assert.All(faces, face => Assert.Equal(1, face.LocalScale.X, 3));
        }
    }

    [Theory]
    [InlineData("OBJ=¤OBJ=dress01¤Buy her the dress", "0")]
    [InlineData("OBJ=¤OBJ=dress01¤Buy her the dress", "15")]
    [InlineData("SCE=¤SCE=scene3¤See the whole scene from the start", "150")]
    [InlineData("SCE=¤SCE=scene3¤See the scene", "1500")]
    public void A_paid_answer_shows_its_star_right_before_its_price_in_one_tag_clear_of_its_label(string text, string amount)
    {
        using var world = new ReplyWorld();
        world.Offer(text, "Keep walking");
        var paid = world.Answers[0];
        // A scene answer keeps its labels one level down, in its first child, while an object
        // answer holds them directly.
        var labels = text.StartsWith("SCE", StringComparison.Ordinal) ? paid.Children[0] : paid;
        var price = labels.Find("Price")!.GetComponent<Platform.UI.Label>()!;
        // The amount is written straight into the label, so widths from one to four digits are
        // tried without a catalogue entry. It happens before the panel opens, which leaves frames
        // for the tag to be placed again.
        price.Text = amount;
        world.OpenPanel();
        world.World.Game.Advance(1);

        var star = Edges(labels.Find("Star")!);
        var tag = Edges(labels.Find("PriceTag")!);
        var figure = Edges(price.SceneObject);
        // The distance from star to figure may be neither negative, which would be an overlap, nor
        // more than the tag's gap plus one unit of tolerance.
        Assert.InRange(figure.Left - star.Right, 0, PriceTag.Gap + 1);
        // A preferred width greater than the actual box means that the digits don't fit.
        Assert.True(price.PreferredWidth <= figure.Right - figure.Left + 1, "the price is cut");
        Assert.True(tag.Left < star.Left && figure.Right < tag.Right, "the star and the price stick out of their tag");
        Assert.True(Edges(labels.Find("Text")!).Right <= tag.Left, "the label runs under the price tag");
        Assert.True(tag.Right <= Edges(paid).Right, "the tag sticks out of the answer");
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their smallest and largest X give the left and
    /// right edges without relying on which of them comes first.
    /// </summary>
    static (float Left, float Right) Edges(Platform.SceneObject sceneObject)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        sceneObject.GetComponent<Platform.UI.RectTransform>()!.GetWorldCorners(corners);
        return (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
    }

    [Theory]
    [InlineData("OBJ=¤OBJ=dress01¤Buy her the dress", 2)]
    [InlineData("SCE=¤SCE=scene3¤See the scene", 1)]
    public void A_paid_answer_shows_its_label_and_price_and_remembers_its_kind(string text, int kind)
    {
        using var world = new ReplyWorld();
        world.Offer(text, "Keep walking");

        var paid = world.Answers[0];
        var labels = kind == 1 ? paid.Children[0] : paid;
        // The label is what follows the last ¤: "OBJ=¤OBJ=dress01¤Buy her the dress" gives "Buy
        // her the dress".
        Assert.Equal(text[(text.LastIndexOf('¤') + 1)..], labels.Find("Text")!.GetComponent<Platform.UI.Label>()!.Text);
        // No catalogue entry for the item is added in this test, and the price reads 0.
        Assert.Equal("0", labels.Find("Price")!.GetComponent<Platform.UI.Label>()!.Text);
        Assert.Equal(kind, world.Chat.typeOfBuyable);
    }

    [Fact]
    public void A_picture_answer_reuses_the_fixed_button_and_a_later_text_answer_hides_it_again()
    {
        using var world = new ReplyWorld();
        var picture = world.Chat.btnAccesImageMMS;

        // With the picture listed first, the text answer after it hides the picture button again.
        // The button is still in myAnswer, but world.Answers counts only the text answer.
        world.Offer("I=Beach\\day1", "Non.");
        Assert.False(picture.ActiveSelf);
        Assert.Contains(picture, world.Chat.myAnswer);
        Assert.Single(world.Answers);

        world.Chat.RemoveChildren();
        // With the order reversed nothing follows the picture, so its button stays visible and
        // carries the second response, whose destination is entry 901.
        world.Offer("Non.", "I=Beach\\day1");
        Assert.True(picture.ActiveSelf);
        Assert.NotNull(world.Chat.imagesMMS);
        var button = picture.GetComponent<Platform.Dialogue.ResponseButton>()!;
        Assert.Equal(901, button.Response!.DestinationEntry.Id);
        Assert.Same(world.World.Reference.textlineDialogueUI.SceneObject, button.Target);
    }

    [Fact]
    public void A_gif_answer_gets_no_button_and_debug_mode_picks_the_first_answer_by_itself()
    {
        using var world = new ReplyWorld();
        world.Offer("G=dance", "Non.");
        Assert.Single(world.Answers);

        world.Chat.RemoveChildren();
        world.World.Game.Frame();
        // Debug mode must be on before the menu is offered. The pick then comes within a tenth of
        // a second, with no panel opened and no tap.
        world.Chat.DEBUGMODE = true;
        world.Offer("Oui.", "Non.");
        world.World.Game.Advance(0.1);
        Assert.True(world.Chat.lastMessageIsPlayer);
        Assert.Empty(world.Answers);
    }

    [Theory]
    [InlineData("OBJ=¤OBJ=dress01¤Buy her the dress", "Interface/PopupObj")]
    [InlineData("SCE=¤SCE=scene3¤See the scene", "Interface/PopupSce")]
    public void A_paid_answer_of_the_chapter_opens_its_purchase_popup_and_one_the_chapter_lacks_does_nothing(string text, string popup)
    {
        using var world = new ReplyWorld();
        var chapter = world.World.Reference.chapitreManager.chapitreInfo[0]!;
        // Run twice on the same world: first while the chapter sells nothing by that name, then
        // after the catalogue entries are added, so only the catalogue differs between the two
        // outcomes.
        void OfferAndTapThePaidAnswer()
        {
            world.Offer(text, "Keep walking");
            world.OpenPanel();
            // In the first chapter the replies take taps once the reward popup's stars have flown.
            world.World.Game.Advance(PopupRewardScripted.GiveDelay + 0.3);
            world.AnswerButton(0).Click();
        }
        OfferAndTapThePaidAnswer();
        var canvas = world.World.Game.Find(popup)!.GetComponent<Platform.UI.Canvas>()!;
        Assert.False(canvas.Enabled);
        // Picks the first answer by code to get rid of the open menu, so that the two answers
        // counted at the end belong to the second offer alone.
        world.Chat.OnClickChoiceButton(0);
        world.World.Game.Frame();

        chapter.objs.Add(new ElementCatalogue { variableName = "dress01", price = 30, name = "La robe" });
        chapter.hiddenScene.Add(new HiddenScene { variableName = "scene3", price = 40, name = "La scène" });
        OfferAndTapThePaidAnswer();
        Assert.True(canvas.Enabled);
        // Opening the purchase popup doesn't use up the menu: both answers remain until something
        // is bought or picked.
        Assert.Equal(2, world.Answers.Count);
    }

    [Theory]
    [InlineData("OBJ=¤OBJ=dress01¤Buy her the dress", "Interface/PopupObj")]
    [InlineData("SCE=¤SCE=scene3¤See the scene", "Interface/PopupSce")]
    public void A_buy_short_of_stars_shows_the_no_currency_popup_over_the_purchase_popup_and_its_OK_closes_it(string text, string popup)
    {
        using var world = new ReplyWorld();
        var game = world.World.Game;
        var chapter = world.World.Reference.chapitreManager.chapitreInfo[0]!;
        chapter.objs.Add(new ElementCatalogue { variableName = "dress01", price = 30, name = "La robe", nameEnglish = "The dress" });
        chapter.hiddenScene.Add(new HiddenScene { variableName = "scene3", price = 40, name = "La scène", nameEnglish = "The scene" });
        // Five stars stay short of both prices, 30 and 40, even after the first chapter's scripted
        // reward is added. This holds only while that reward is below 25, so raising
        // PopupsBuilder.ScriptedReward may call for higher prices here.
        world.World.GameManager.GlobalInfo.HardCurrency = 5;
        world.Offer(text, "Keep walking");
        world.OpenPanel();
        game.Advance(PopupRewardScripted.GiveDelay + 0.3);
        world.AnswerButton(0).Click();
        game.Advance(1);

        game.Tap(popup + "/Card/PosForBtn/BtnBuy");
        game.Advance(0.5);
        var noCurrency = world.World.Reference.interfaceManager.PopupNoCurrency;
        Assert.True(noCurrency.ActiveSelf);
        game.Tap("Interface/PopupNoCurrency/Card/BtnOK");
        // Waits out both phases of the closing animation, with a tenth of a second to spare,
        // because the popup object is switched off only at its end.
        game.Advance(PopupBase.PopOutSwell + PopupBase.PopOutSeconds + 0.1);

        Assert.False(noCurrency.ActiveSelf);
        Assert.True(game.Find(popup)!.GetComponent<PopupBase>()!.IsOpen);
        // The balance is the starting 5 plus the scripted reward, so the refused purchase has
        // taken nothing.
        Assert.Equal(5 + PopupsBuilder.ScriptedReward, world.World.GameManager.GlobalInfo.HardCurrency);
    }

    [Fact]
    public void A_completed_purchase_closes_the_reply_side_resumes_after_the_bought_answer_and_saves_half_a_second_later()
    {
        using var world = new ReplyWorld();
        world.Offer("OBJ=¤OBJ=dress01¤Buy her the dress", "Keep walking");
        world.OpenPanel();
        // Builds the response separately. Its destination entry has an id that can be compared
        // with the checkpoint below.
        var bought = ReplyWorld.Menu("OBJ=¤OBJ=dress01¤Buy her the dress")[0];

        // Calls the end of a purchase directly, without the popup, its button or a check of the
        // balance.
        world.Chat.BuyObjInPopup(new ElementCatalogue { variableName = "dress01" }, bought);
        Assert.Equal(bought.DestinationEntry.Id, world.World.Story.LastCheckpointID);
        Assert.True(world.Chat.lastMessageIsPlayer);
        // The save is bracketed: still pending after 0.4 seconds and gone after 0.6, which places
        // it near half a second.
        Assert.True(world.World.GameManager.IsCallPending(nameof(GameManager.Save)));
        world.World.Game.Advance(0.4);
        Assert.True(world.World.GameManager.IsCallPending(nameof(GameManager.Save)));
        world.World.Game.Advance(0.2);
        Assert.False(world.World.GameManager.IsCallPending(nameof(GameManager.Save)));
        Assert.Empty(world.Answers);
        Assert.False(world.Chat._CanvasGroupMessage.Interactable);
    }
}
