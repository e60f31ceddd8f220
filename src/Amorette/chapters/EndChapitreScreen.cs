/*
 * Lays out the end-of-chapter screen in code and wires its taps. Build creates the root and its
 * EndChapitreManager, has BuildGift and BuildWheel add their objects under that root, and returns
 * the manager with the screen closed. From then on taps drive it: the gift calls
 * FBMoneyEndChapitre.ClickBtn, the video and Continue buttons call the manager, and the spin
 * button starts EndWheelFortune. The gift and the manager hold each other, because opening the
 * gift animates the manager's buttons. The interface manager must already have its currency
 * counter, whose sibling index and rectangle are read here.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Chat;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>
/// Builds the end-of-chapter screen with its manager: the greeting, the gift with its stars and amount, the video
/// offer, the reward wheel and the Continue button. The screen starts closed and transparent.
/// </summary>
public static class EndChapitreScreen
{
    public const float GiftSize = 360;
    public const float WheelRadius = 170;
    public const float WheelCell = 120;
    /// <summary>
    /// Must be at least 2: the arc in BuildGift divides by StarCount - 1.
    /// </summary>
    public const int StarCount = 5;

    /// <summary>The amount of stars written on each wheel cell, in wheel order.</summary>
    static readonly string[] CellAmounts = { "5", "10", "5", "15", "5", "10" };

    /// <summary>The wheel's rewards; every cell gets a different one.</summary>
    static readonly EndWheelFortune.InfoReward[] WheelRewards =
    {
        new(EndWheelFortune.TypeOfReward.hard, 0), new(EndWheelFortune.TypeOfReward.follower, 0),
        new(EndWheelFortune.TypeOfReward.hard, 0), new(EndWheelFortune.TypeOfReward.pict, 0),
        new(EndWheelFortune.TypeOfReward.filtre, 0), new(EndWheelFortune.TypeOfReward.key, 0),
    };

    public static EndChapitreManager Build(RectTransform root, InterfaceManager ui, GameReference reference)
    {
        var screen = ScreenParts.Group(root, "EndEpisode").Inset(0, 0, 0, 0);
        // Under the currency panel, which shows the stars flying in.
        screen.SceneObject.SiblingIndex = ui.currencyInGame.SceneObject.SiblingIndex;
        // ScreenStartNewChapitre checks whether this object is active: while it is, the gift's own
        // count credits the amount; otherwise a pending amount is credited there.
        ui.EndEpisode = screen.SceneObject;
        ScreenParts.Fade(screen.SceneObject, 0);
        ScreenParts.Panel(screen, "Background", Theme.ChatBackground).Rect.Stretch();
        var wash = ScreenParts.Panel(screen, "Wash", Theme.AccentSoft, GiftSize);
        wash.Rect.Place(Anchor.Top, new Vector2(0, 260), new Vector2(1400, 1100));
        var manager = screen.SceneObject.AddComponent<EndChapitreManager>();
        manager.gameReference = reference;

        var title = ScreenParts.Text(screen, "Title", "endEpisode.title", Theme.FontTitle, Theme.TextDark);
        title.FontStyle = FontStyle.Bold;
        // Below the currency counter, which stays over the screen's top right corner.
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -180), new Vector2(-2 * Theme.ScreenPadding, 90));
        var greeting = ScreenParts.Plain(screen, "TextNamePlayer", "", Theme.FontHeading, Theme.TextDark);
        greeting.Rect.Place(Anchor.StretchTop, new Vector2(0, -290), new Vector2(-2 * Theme.ScreenPadding, 80));
        manager.textNamePlayer = greeting;
        manager.greetingKey = "endEpisode.greeting";

        // The gift gets the manager before btnAds, textForAds and btnNext are filled in below. It
        // reads them only when it opens or credits, so all three must be set by the end of Build.
        manager.fBMoneyEndChapitre = BuildGift(screen, manager, ui, reference);

        var ads = ScreenParts.PillButton(screen, "BtnAds", "endEpisode.video", Theme.Header, Theme.TextLight);
        ads.Rect.Place(Anchor.Top, new Vector2(0, -1010), new Vector2(720, Theme.ButtonHeight));
        ads.OnClick.AddPersistentListener(manager.ShowAd);
        manager.btnAds = ScreenParts.Fade(ads.SceneObject, 1);
        var adsCaption = ScreenParts.Text(screen, "TextForAds", "endEpisode.videoCaption", Theme.FontSmall, Theme.TextMuted);
        adsCaption.Rect.Place(Anchor.StretchTop, new Vector2(0, -1140), new Vector2(-2 * Theme.ScreenPadding, 56));
        manager.textForAds = adsCaption.SceneObject;

        BuildWheel(screen, reference);

        var next = ScreenParts.PillButton(screen, "BtnNext", "endEpisode.continue", Theme.Accent, Theme.TextLight);
        next.Rect.Place(Anchor.Bottom, new Vector2(0, 110), new Vector2(620, Theme.ButtonHeight));
        next.OnClick.AddPersistentListener(manager.BtnContinue);
        manager.btnNext = ScreenParts.Fade(next.SceneObject, 1);

        // The end of a chapter is a step of the story, not a panel: the back key leaves it open.
        ui.Panels.Register(BackOrder.EndOfChapter, screen.SceneObject.Name, () => screen.SceneObject.ActiveSelf, () => { });
        // Closed once everything is attached: the wheel deals its rewards when the screen first
        // shows, and needs its cells and reward list by then.
        screen.SceneObject.SetActive(false);
        return manager;
    }

    static FBMoneyEndChapitre BuildGift(RectTransform screen, EndChapitreManager manager, InterfaceManager ui, GameReference reference)
    {
        var back = ScreenParts.Circle(screen, "Gift", Theme.Accent, GiftSize);
        back.Rect.Place(Anchor.Top, new Vector2(0, -560), new Vector2(GiftSize, GiftSize));
        // Button, gift and BubbleLife share one object because ClickBtn finds the other two with
        // GetComponent, to block further taps and to stop the floating.
        var button = back.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var gift = back.SceneObject.AddComponent<FBMoneyEndChapitre>();
        gift.gameReference = reference;
        gift.endChapitreManager = manager;
        gift.target = ui.currencyInGame.Rect;
        button.OnClick.AddPersistentListener(gift.ClickBtn);
        var life = back.SceneObject.AddComponent<BubbleLife>();
        life.scale = true;
        life.maxSize = 1.06f;
        life.speedSize = 0.9f;

        var closed = ScreenParts.Icon(back.Rect, "IconAds", "heart", Theme.TextLight, 200);
        closed.RaycastTarget = false;
        gift.iconAds = closed.Rect;
        var amount = ScreenParts.Plain(back.Rect, "Value", "0", Theme.FontDisplay * 1.5f, Theme.TextLight);
        amount.FontStyle = FontStyle.Bold;
        amount.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(GiftSize, 160));
        // Starts at zero size: ClickBtn writes the drawn amount, then grows the label while the
        // heart shrinks.
        amount.Rect.LocalScale = Vector3.Zero;
        gift.value = amount;

        var bonus = ScreenParts.Panel(back.Rect, "Bonus", Theme.Gold, 40);
        bonus.Rect.Place(Anchor.TopRight, new Vector2(-10, -10), new Vector2(140, 80), pivot: Anchor.CenterPivot);
        bonus.RaycastTarget = false;
        var star = ScreenParts.Icon(bonus.Rect, "Star", "star", Theme.TextDark, 56);
        star.RaycastTarget = false;
        gift.bonus = bonus.Rect;
        bonus.SceneObject.SetActive(false);

        // A group of their own lets the gift hide and show the stars with one scale; it finds the
        // group as the parent of myStars[0]. The stars leave it when they fly to the counter.
        var stars = ScreenParts.Group(back.Rect, "Stars").Place(Anchor.Center, Vector2.Zero, new Vector2(GiftSize, GiftSize), pivot: Anchor.CenterPivot);
        gift.myStars = new RectTransform[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Spreads the stars over an arc above the gift. Star 0 is at 0.15 x 180 = 27 degrees,
            // star 2 at (0.15 + 0.35) x 180 = 90, straight up, and star 4 at 153. With a radius of
            // 360 / 2 + 50 = 230, star 0 sits at about (205, 104).
            var angle = MathF.PI * (0.15f + 0.7f * i / (StarCount - 1));
            var icon = ScreenParts.Icon(stars, "Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "star", Theme.Gold, 80);
            icon.RaycastTarget = false;
            icon.Rect.Place(Anchor.Center, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (GiftSize / 2 + 50), new Vector2(80, 80), pivot: Anchor.CenterPivot);
            gift.myStars[i] = icon.Rect;
        }

        var hint = ScreenParts.Text(screen, "GiftHint", "endEpisode.giftHint", Theme.FontLabel, Theme.TextMuted);
        hint.Rect.Place(Anchor.StretchTop, new Vector2(0, -940), new Vector2(-2 * Theme.ScreenPadding, 60));
        gift.tapHint = hint.SceneObject;
        return gift;
    }

    static void BuildWheel(RectTransform screen, GameReference reference)
    {
        var ring = ScreenParts.Group(screen, "EndWheelFortune")
            .Place(Anchor.Top, new Vector2(0, -1215), new Vector2(2 * (WheelRadius + WheelCell / 2), 2 * (WheelRadius + WheelCell / 2)), pivot: new Vector2(0.5f, 1));
        var disc = ScreenParts.Circle(ring, "Disc", Theme.Surface, 2 * WheelRadius + WheelCell);
        disc.RaycastTarget = false;
        disc.Rect.Stretch();
        var wheel = ring.SceneObject.AddComponent<EndWheelFortune>();
        wheel.gameReference = reference;
        // InitWheel copies this shared array before drawing from it, so the array itself stays
        // whole. It needs an entry for each cell, six for six here; a cell left over would get a
        // key reward of 0. Type hard is listed twice, so two cells receive it.
        wheel.typeOfRewards = WheelRewards;
        for (var i = 0; i < CellAmounts.Length; i++)
        {
            // Cell 0 is at the top and the index runs clockwise in steps of 360 / 6 = 60 degrees:
            // cell 1 is at 30 degrees, about (147, 85). Spin raises the index by one per step, so
            // the highlight walks clockwise too.
            var angle = MathF.PI / 2 - 2 * MathF.PI * i / CellAmounts.Length;
            var cell = ScreenParts.Circle(ring, "Cell" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.SurfaceSunken, WheelCell);
            cell.RaycastTarget = false;
            cell.Rect.Place(Anchor.Center, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * WheelRadius, new Vector2(WheelCell, WheelCell), pivot: Anchor.CenterPivot);
            var highlight = ScreenParts.Circle(cell.Rect, "Selection", Theme.Gold, WheelCell);
            highlight.RaycastTarget = false;
            highlight.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(WheelCell, WheelCell));
            var text = ScreenParts.Plain(cell.Rect, "Text", "", Theme.FontCaption, Theme.TextDark);
            text.WordWrap = true;
            text.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(WheelCell - 8, WheelCell - 16), pivot: Anchor.CenterPivot);
            var element = cell.SceneObject.AddComponent<WheelElement>();
            element.endWheelFortune = wheel;
            element.feedBackSelection = highlight;
            element.text = text;
            // The amount belongs to the cell's position, while InitWheel deals the type of reward
            // at random, so any type can meet any amount.
            element.myReward = CellAmounts[i];
            wheel.wheelElements.Add(element);
        }
        var spin = ScreenParts.PillButton(ring, "BtnSpin", "endEpisode.spin", Theme.Accent, Theme.TextLight, Theme.FontSmall);
        spin.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(210, 96));
        spin.OnClick.AddPersistentListener(() =>
        {
            // The button is turned off as well because Spinning is false again once the first spin
            // has stopped.
            if (wheel.Spinning || !spin.Interactable) return;
            // One spin for each end of a chapter: the wheel gives its reward where it stops.
            spin.Interactable = false;
            wheel.StartWheel();
        });
        // Spin calls this after its last step, when currentCaseSelected no longer moves, so the
        // reward comes from the cell left highlighted.
        wheel.onStopped = wheel.GiveReward;
    }
}
