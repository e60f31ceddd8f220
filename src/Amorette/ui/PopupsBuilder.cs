/*
 * Each build method assembles one popup under the given root from the themed pieces of
 * ScreenParts, hands the component the rectangles, labels and settings it drives, wires its
 * buttons, and returns it closed. Closed takes two forms: the no-currency and follower popups have
 * their whole object switched off, while the others stay active behind a disabled canvas. The
 * interface manager passed in mainly supplies the game reference that the popups use to reach the
 * rest of the game; the follower popup is instead registered on the manager itself.
 * BuildFeedbackMoney differs in that it fills an object made by a template, which the scripted
 * reward popup receives as its model.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Economy;

namespace Amorette.Interface;

/// <summary>
/// Builds the interface's small popups, each on the popup protocol of <see cref="PopupBase"/> but the follower popup:
/// the no-currency popup (with the way to the shop), the follower popup, the first chapter's reward popup (a card
/// above the replies that leaves them free), the rating, contest and share popups, the tickets popup and the
/// stories' spoiler warning.
/// </summary>
public static class PopupsBuilder
{
    /// <summary>The stars the first chapter's reward popup gives for a paid reply.</summary>
    public const int ScriptedReward = 20;

    /// <summary>The rewards of the share popup's three buttons.</summary>
    public static readonly int[] ShareRewards = { 10, 15, 5 };

    /// <summary>
    /// BuildConcours hands both addresses to the contest popup; no language is chosen while
    /// building.
    /// </summary>
    public const string ContestPageFrench = "https://amorette.example/fr/concours";
    public const string ContestPageOther = "https://amorette.example/en/contest";

    /// <summary>
    /// Builds the no-currency popup with two stacked buttons, the upper leading to the shop and the
    /// lower only closing. It differs from the other ScreenParts.Popup cards in how it is kept
    /// closed, so code that shows it must activate the object rather than enable the canvas.
    /// </summary>
    public static PopupNoCurrency BuildNoCurrency(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupNoCurrency>(root, "PopupNoCurrency", new Vector2(860, 820), ui.gameReference);
        var card = popup.popupTransform!;
        Badge(card, "star");
        var text = ScreenParts.Text(card, "Text", "screen.noCurrency", Theme.FontBody, Theme.TextDark);
        text.WordWrap = true;
        // Along a stretched side the size is relative to the parent, so the negative width leaves
        // the 860-wide card less two SpaceXL margins; 200 is a plain height.
        text.Rect.Place(Anchor.StretchMiddle, new Vector2(0, 20), new Vector2(-2 * Theme.SpaceXL, 200));
        var shop = ScreenParts.PillButton(card, "BtnShop", "noCurrency.shop", Theme.Accent, Theme.TextLight);
        // Both buttons are anchored to the card's bottom with the same height, so raising this one
        // by a button height plus SpaceM leaves a gap of exactly SpaceM above the OK button.
        shop.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL + Theme.ButtonHeight + Theme.SpaceM), new Vector2(560, Theme.ButtonHeight));
        shop.OnClick.AddPersistentListener(popup.OpenShop);
        var ok = ScreenParts.PillButton(card, "BtnOK", "common.ok", Theme.SurfaceSunken, Theme.TextDark);
        ok.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(560, Theme.ButtonHeight));
        ok.OnClick.AddPersistentListener(popup.ClosePopup);
        // Opened by switching its object on; its canvas stays enabled.
        popup.canvas!.Enabled = true;
        // ScreenParts.Popup returns the canvas disabled, so both switches are needed: with the
        // canvas left off, activating the object would show nothing.
        popup.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Builds the follower popup by hand, since its component does not go through
    /// ScreenParts.Popup: there is no canvas of its own, no fade group and no game reference, only
    /// a full-screen group whose object is switched on and off.
    /// </summary>
    public static PopupFollower BuildFollower(RectTransform root, InterfaceManager ui)
    {
        var screen = ScreenParts.Group(root, "PopupFollower").Inset(0, 0, 0, 0);
        ScreenParts.Dim(screen);
        var card = ScreenParts.Card(screen, "Card", new Vector2(860, 720));
        Badge(card.Rect, "camera");
        var follower = screen.SceneObject.AddComponent<PopupFollower>();
        // The sentence is read from the string table once, here, and kept as a plain string beside
        // the label, so the component has the unmodified text at hand whatever the label shows
        // later.
        follower.baseMainText = StringTable.Of(root.Engine).Get("follower.main");
        var main = ScreenParts.Plain(card.Rect, "MainText", follower.baseMainText, Theme.FontBody, Theme.TextDark);
        main.WordWrap = true;
        main.Rect.Place(Anchor.StretchMiddle, new Vector2(0, 0), new Vector2(-2 * Theme.SpaceXL, 160));
        // Starts empty, so something must fill it before the popup is shown or the line stays
        // blank.
        var second = ScreenParts.Plain(card.Rect, "SecondText", "", Theme.FontHeading, Theme.Accent);
        second.FontStyle = FontStyle.Bold;
        second.Rect.Place(Anchor.StretchMiddle, new Vector2(0, -130), new Vector2(-2 * Theme.SpaceXL, 80));
        follower.mainText = main;
        follower.secondText = second;
        var ok = ScreenParts.PillButton(card.Rect, "BtnOK", "common.ok", Theme.Accent, Theme.TextLight);
        ok.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(420, Theme.ButtonHeight));
        ok.OnClick.AddPersistentListener(follower.Close);
        // The manager receives the object and the main label directly, so both must be set here
        // for its own code to reach the popup without the returned component.
        ui.PopupFollower = screen.SceneObject;
        ui.PopupFollowerMainText = main;
        screen.SceneObject.SetActive(false);
        return follower;
    }

    /// <summary>
    /// The first chapter's reward: a card in the chat's upper part over a veil that stops above the reply panel, so
    /// that the replies stay in view and take taps once the gift has flown.
    /// </summary>
    public static PopupRewardScripted BuildRewardScripted(RectTransform root, InterfaceManager ui)
    {
        // ScreenParts.Popup is not used because its full-screen dim would take the touches meant
        // for the replies; the fields it would have wired (game reference, canvas, background,
        // card) are therefore set one by one below.
        var canvas = Canvas.CreateNested(root, "PopupRewardScripted");
        var popup = canvas.SceneObject.AddComponent<PopupRewardScripted>();
        popup.gameReference = ui.gameReference;
        popup.canvas = canvas;
        var veil = ScreenParts.Panel(canvas.Rect, "Background", Theme.Shadow);
        // The insets run left, right, top, bottom: the veil starts under the header and ends 760
        // units above the bottom edge. Change the 760 together with the height of the reply panel.
        veil.Rect.Inset(0, 0, Theme.HeaderHeight, 760);
        // The veil only darkens; as a raycast target it would swallow taps on the chat behind it.
        veil.RaycastTarget = false;
        popup.backgroundPopup = ScreenParts.Fade(veil.SceneObject, 0);
        // Centred 330 above the middle and 640 tall, the card spans from 10 to 650 units above the
        // screen's centre, which keeps it out of the lower half.
        var card = ScreenParts.Card(canvas.Rect, "Card", new Vector2(880, 640), new Vector2(0, 330));
        popup.popupTransform = card.Rect;
        Badge(card.Rect, "star");
        // The two explanations occupy the same rectangle, so only one may be active at a time; the
        // object text is the one left showing.
        popup.textforOBJ = Explanation(card.Rect, "TextObject", "reward.object");
        popup.texteForSce = Explanation(card.Rect, "TextScene", "reward.scene");
        popup.texteForSce.SetActive(false);
        var pill = ScreenParts.Panel(card.Rect, "MainBtn", Theme.AccentSoft, Theme.RadiusButton);
        pill.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(360, Theme.ButtonHeight));
        popup.mainBtn = pill.Rect;
        // The gift's own stars sit on the pill's left, beside the amount, until they fly to the counter.
        var value = ScreenParts.Plain(pill.Rect, "Value", "", Theme.FontHeading, Theme.Accent, TextAlignment.MidlineLeft);
        value.FontStyle = FontStyle.Bold;
        value.Rect.Inset(200, Theme.SpaceM, 0, 0);
        popup.valueReward = value;
        // The point lies 110 units from the left of the 360-wide pill (180 - 70). A star cluster
        // centred on it reaches 88 units each way, from 22 to 198, and so ends just before the
        // amount, which starts at 200.
        popup.startPos = ScreenParts.Group(pill.Rect, "StartPos").Place(Anchor.Center, new Vector2(-70, 0), Vector2.Zero);
        // The template is given the method that fills a new object, not a finished effect, so the
        // stars are laid out by BuildFeedbackMoney for whatever object it is handed.
        popup.feedbackMoneyModel = new SceneTemplate("FeedbackMoney", BuildFeedbackMoney);
        popup.valueForReward = ScriptedReward;
        canvas.Enabled = false;
        return popup;
    }

    /// <summary>The flying-money effect: a small cluster of stars that flies into the counter.</summary>
    public static void BuildFeedbackMoney(SceneObject made)
    {
        var rect = RectTransform.Of(made);
        rect.SizeDelta = new Vector2(160, 100);
        var feedback = made.AddComponent<FeedbackMoney>();
        var stars = new RectTransform[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = ScreenParts.Icon(rect, "Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "star", Theme.Gold, 56);
            star.RaycastTarget = false;
            // The centres run -60, -30, 0, 30, 60 across and alternate 12 up and 12 down. At 56
            // wide and 30 apart, neighbouring stars overlap into a cluster.
            star.Rect.Place(Anchor.Center, new Vector2(-60 + 30 * i, i % 2 == 0 ? 12 : -12), new Vector2(56, 56));
            stars[i] = star.Rect;
        }
        feedback.myStars = stars;
    }

    /// <summary>
    /// Builds the rating popup: five tappable stars, a confirm button and a corner close button.
    /// The popup gets the star images and both colours because it repaints them itself; here they
    /// all start in the empty colour.
    /// </summary>
    public static PopupNotation BuildNotation(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupNotation>(root, "PopupNotation", new Vector2(900, 900), ui.gameReference);
        var card = popup.popupTransform!;
        popup.myCanvas = popup.canvas!;
        popup.storeAddress = GameManager.StorePage;
        Title(card, "rating.title");
        var text = ScreenParts.Text(card, "Text", "rating.text", Theme.FontBody, Theme.TextMuted);
        text.WordWrap = true;
        text.Rect.Place(Anchor.StretchTop, new Vector2(0, -190), new Vector2(-2 * Theme.SpaceXL, 160));
        var row = ScreenParts.Group(card, "Stars").Place(Anchor.Center, new Vector2(0, -20), new Vector2(800, 150));
        popup.emptyColor = Theme.Divider;
        popup.fullColor = Theme.Gold;
        popup.stars = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            var star = ScreenParts.Icon(row, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "star", popup.emptyColor, 130);
            // With the pivot at its centre, each star's x is its middle: 80, 240, 400, 560, 720.
            // The 130-wide stars then fill the 800-wide row from 15 to 785, with 30 between them.
            star.Rect.Place(Anchor.Left, new Vector2(80 + 160 * i, 0), new Vector2(130, 130), pivot: Anchor.CenterPivot);
            var button = star.SceneObject.AddComponent<Button>();
            button.TargetGraphic = star;
            // The note runs from 1 to 5, one more than the star's index. It is copied into a local
            // because a for loop shares one variable between its closures: capturing i would make
            // every star send 6 after the loop.
            var note = i + 1;
            button.OnClick.AddPersistentListener(() => popup.SetStar(note));
            popup.stars[i] = star;
        }
        var rate = ScreenParts.PillButton(card, "BtnRate", "rating.confirm", Theme.Accent, Theme.TextLight);
        rate.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(560, Theme.ButtonHeight));
        rate.OnClick.AddPersistentListener(popup.ClickNotationBtn);
        popup.btnRate = rate.Rect;
        ScreenParts.PopupCloseButton(popup, popup.ClosePopup);
        return popup;
    }

    /// <summary>
    /// Builds the contest popup, whose main button calls ClickConcoursBtn and whose corner button
    /// closes it.
    /// </summary>
    public static PopupConcours BuildConcours(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupConcours>(root, "PopupConcours", new Vector2(860, 820), ui.gameReference);
        var card = popup.popupTransform!;
        popup.addressFrench = ContestPageFrench;
        popup.addressOther = ContestPageOther;
        Badge(card, "heart");
        var text = ScreenParts.Text(card, "Text", "contest.text", Theme.FontBody, Theme.TextDark);
        text.WordWrap = true;
        text.Rect.Place(Anchor.StretchMiddle, new Vector2(0, 20), new Vector2(-2 * Theme.SpaceXL, 260));
        var go = ScreenParts.PillButton(card, "BtnConcours", "contest.go", Theme.Accent, Theme.TextLight);
        go.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(560, Theme.ButtonHeight));
        go.OnClick.AddPersistentListener(popup.ClickConcoursBtn);
        ScreenParts.PopupCloseButton(popup, popup.ClosePopup);
        // PopupCloseButton is what fills btnCloseBase, so this copy must come after it; placed
        // earlier it would store null.
        popup.btnClose = popup.btnCloseBase!;
        return popup;
    }

    /// <summary>
    /// Builds the share popup with three buttons that differ in label and reward but all call
    /// ClicShareBtn.
    /// </summary>
    public static PopupShare BuildShare(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupShare>(root, "PopupShare", new Vector2(900, 920), ui.gameReference);
        var card = popup.popupTransform!;
        popup.storeAddress = GameManager.StorePage;
        Title(card, "share.title");
        var text = ScreenParts.Text(card, "Text", "share.text", Theme.FontBody, Theme.TextMuted);
        text.WordWrap = true;
        text.Rect.Place(Anchor.StretchTop, new Vector2(0, -190), new Vector2(-2 * Theme.SpaceXL, 170));
        // Keys, ShareRewards and the popup's three button fields are matched by position, so
        // adding or reordering a choice means changing all of them together.
        var keys = new[] { "share.friends", "share.network", "share.message" };
        var buttons = new RectTransform[3];
        for (var i = 0; i < 3; i++)
        {
            var reward = ShareRewards[i];
            var button = ScreenParts.PillButton(card, "BtnShare" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), keys[i], Theme.Accent, Theme.TextLight);
            // PillButton has already bound the key without arguments; binding it again supplies
            // the reward for the label. The same local feeds the click below, so the amount shown
            // and the amount given cannot drift apart.
            LocalisedText.On(button.SceneObject.Find("Text")!.GetComponent<Label>()!, keys[i], reward);
            button.Rect.Place(Anchor.Top, new Vector2(0, -420 - i * (Theme.ButtonHeight + Theme.SpaceL)), new Vector2(720, Theme.ButtonHeight));
            // The argument is the amount of currency, not the button's number: the second button
            // passes 15, which GiveMoney adds as it stands.
            button.OnClick.AddPersistentListener(() => popup.ClicShareBtn(reward));
            // The order decides the entrance too: OpenPopop shrinks all three to zero, then grows
            // them with delays of 0.3, 0.6 and 0.9 seconds.
            buttons[i] = button.Rect;
        }
        (popup.btnShare1, popup.btnShare2, popup.btnShare3) = (buttons[0], buttons[1], buttons[2]);
        ScreenParts.PopupCloseButton(popup, popup.ClosePopup);
        return popup;
    }

    /// <summary>The popup that tells the player their tickets were turned into stars.</summary>
    public static PopupTickets BuildTickets(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupTickets>(root, "PopupTickets", new Vector2(860, 860), ui.gameReference);
        var card = popup.popupTransform!;
        Badge(card, "ticket");
        BadgeTitle(card, "tickets.title");
        var text = ScreenParts.Text(card, "Text", "", Theme.FontBody, Theme.TextMuted);
        // The empty key above leaves the label unbound, and this sample of 3 tickets gives it a
        // text until Tell binds the real count, just before opening.
        LocalisedText.On(text, "tickets.text", 3, 3 * Chapters.CurrencySave.CurrencyPerTicket);
        text.WordWrap = true;
        // The explicit pivot is the middle of the top edge, so the box starts 370 below the card's
        // top and extends down to 590, whatever its text.
        text.Rect.Place(Anchor.StretchTop, new Vector2(0, -370), new Vector2(-2 * Theme.SpaceXL, 220), pivot: new Vector2(0.5f, 1));
        popup.text = text;
        var ok = ScreenParts.PillButton(card, "BtnOK", "common.ok", Theme.Accent, Theme.TextLight);
        ok.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(560, Theme.ButtonHeight));
        ok.OnClick.AddPersistentListener(popup.ClosePopup);
        return popup;
    }

    /// <summary>The spoiler warning asked before a story that tells the end of the first one.</summary>
    public static PopupSpoil BuildSpoil(RectTransform root, InterfaceManager ui)
    {
        var popup = ScreenParts.Popup<PopupSpoil>(root, "PopupSpoil", new Vector2(900, 980), ui.gameReference);
        var card = popup.popupTransform!;
        Badge(card, "lock");
        BadgeTitle(card, "spoil.title");
        var text = ScreenParts.Text(card, "Text", "", Theme.FontBody, Theme.TextMuted);
        // The longest titles the warning names, so that the box is measured on its longest text.
        LocalisedText.On(text, "spoil.text", "Murder at the Mansion: Vuvu", "Mirelune Mansion");
        text.WordWrap = true;
        text.Rect.Place(Anchor.StretchTop, new Vector2(0, -370), new Vector2(-2 * Theme.SpaceXL, 260), pivot: new Vector2(0.5f, 1));
        popup.text = text;
        var play = ScreenParts.PillButton(card, "BtnPlay", "spoil.play", Theme.Accent, Theme.TextLight);
        play.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL + Theme.ButtonHeight + Theme.SpaceM), new Vector2(620, Theme.ButtonHeight));
        // Play closes the popup before running the stored action, so whatever the action opens
        // comes after this card has been told to close.
        play.OnClick.AddPersistentListener(popup.Play);
        var later = ScreenParts.PillButton(card, "BtnLater", "spoil.later", Theme.SurfaceSunken, Theme.TextDark);
        later.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(620, Theme.ButtonHeight));
        // Wired to Close and not to ClosePopup, because Close also drops the stored action, so the
        // refused story does not stay pending.
        later.OnClick.AddPersistentListener(popup.Close);
        return popup;
    }

    /// <summary>
    /// Puts an icon in a disc at the top of a card; the radius of 90 is half the 180 side, which
    /// makes the square panel round.
    /// </summary>
    static void Badge(RectTransform card, string icon)
    {
        var badge = ScreenParts.Panel(card, "Badge", Theme.AccentSoft, 90);
        badge.Rect.Place(Anchor.Top, new Vector2(0, -Theme.SpaceXL), new Vector2(180, 180));
        ScreenParts.Icon(badge.Rect, "Icon", icon, Theme.Accent, 100);
    }

    /// <summary>
    /// Title for a card without a badge. It is 120 narrower than the usual margins allow, which
    /// leaves space beside it on the cards that use it, as both also carry the corner close button.
    /// </summary>
    static void Title(RectTransform card, string key)
    {
        var title = ScreenParts.Text(card, "Title", key, Theme.FontHeading, Theme.TextDark);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceXL - 20), new Vector2(-2 * Theme.SpaceXL - 120, 100));
    }

    /// <summary>A popup's title under its badge.</summary>
    static void BadgeTitle(RectTransform card, string key)
    {
        var title = ScreenParts.Text(card, "Title", key, Theme.FontHeading, Theme.TextDark);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -250), new Vector2(-2 * Theme.SpaceXL, 100));
    }

    /// <summary>
    /// Makes one of the reward card's alternative texts and returns its object rather than the
    /// label, since the caller switches whole texts on and off and does not rewrite them.
    /// </summary>
    static SceneObject Explanation(RectTransform card, string name, string key)
    {
        var text = ScreenParts.Text(card, name, key, Theme.FontBody, Theme.TextDark);
        text.WordWrap = true;
        text.Rect.Place(Anchor.StretchMiddle, new Vector2(0, 10), new Vector2(-2 * Theme.SpaceXL, 200));
        return text.SceneObject;
    }
}
