/*
 * Assembles the screen shown between two chapters as a tree of interface objects and hands the
 * parts that change to a ScreenStartNewChapitre component, which Build returns. BuildWait,
 * BuildSocial and BuildSocialEnd fill in the groups at the bottom. No chapter data is read here:
 * titles, timer and price start as empty texts. Several parts share the same area, so what the
 * player sees depends on which objects are active. Children are created from back to front, as
 * later siblings are drawn over earlier ones.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>
/// Builds the next-chapter screen with its component: the next chapter's picture and titles, the wait group (the
/// timer, its two messages and the paid start with its price), the free start, the end-of-story layout (its
/// replay button and links). The screen starts closed.
/// </summary>
public static class StartNewChapitreScreen
{
    // The end pictures: the game's logo, which reads the same in both languages.
    public const string EndPictureFr = "ui/logo";
    public const string EndPictureEn = "ui/logo";
    /// <summary>The stories' news page, by language.</summary>
    public const string NewsPageFrench = "https://amorette.example/fr/actualites";
    /// <summary>
    /// Opened for every language other than French, not for English alone.
    /// </summary>
    public const string NewsPageOther = "https://amorette.example/en/news";

    /// <summary>
    /// Needs ui.currencyInGame and ui.Panels to be set already, since both are used during the
    /// build. ui.Chapitre and ui.Boutique are read only when their buttons are pressed, so they may
    /// be set later.
    /// </summary>
    public static ScreenStartNewChapitre Build(RectTransform root, InterfaceManager ui, GameReference reference)
    {
        var screen = ScreenParts.Group(root, "StartEpisode").Inset(0, 0, 0, 0);
        // Under the currency panel, which shows the balance the paid start takes from.
        screen.SceneObject.SiblingIndex = ui.currencyInGame.SceneObject.SiblingIndex;
        // The interface manager gets the outermost object, so switching this one object opens or
        // closes the whole screen; the back-key check below tests the same object.
        ui.StartEpisode = screen.SceneObject;
        ScreenParts.Fade(screen.SceneObject, 0);
        ScreenParts.Panel(screen, "Background", Theme.ChatBackground).Rect.Stretch();
        var top = ScreenParts.Panel(screen, "Top", Theme.Header);
        // The header is 720 tall, while the picture starts 190 down and is 640 tall: it ends at
        // 830 and hangs 110 below the header.
        top.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, 720));
        var manager = screen.SceneObject.AddComponent<ScreenStartNewChapitre>();
        manager._gameRef = reference;
        var sprites = UiSystem.Of(root.Engine).Sprites;
        manager.endImageFr = sprites.Load(EndPictureFr);
        manager.endImageEn = sprites.Load(EndPictureEn);

        // On the left of the top row, clear of the currency counter and the shop button on its right.
        var caption = ScreenParts.Text(top.Rect, "Caption", "startEpisode.title", Theme.FontLabel, Theme.TextLightMuted, TextAlignment.MidlineLeft);
        // With a stretching anchor the x size is a difference from the parent's width: minus two
        // paddings leaves one padding free on each side.
        caption.Rect.Place(Anchor.StretchTop, new Vector2(0, -90), new Vector2(-2 * Theme.ScreenPadding, 60));
        var picture = ScreenParts.Panel(screen, "PictNextChapitre", Color.White, Theme.RadiusCard);
        picture.PreserveAspect = true;
        picture.Rect.Place(Anchor.Top, new Vector2(0, -190), new Vector2(920, 640));
        manager._pictNextChapitre = picture;

        // Plain takes literal text where Text takes a string table key; the titles vary with the
        // chapter, so they start empty.
        var mainTitle = ScreenParts.Plain(screen, "MainTitle", "", Theme.FontTitle, Theme.TextDark);
        mainTitle.FontStyle = FontStyle.Bold;
        mainTitle.Rect.Place(Anchor.StretchTop, new Vector2(0, -860), new Vector2(-2 * Theme.ScreenPadding, 90));
        manager._mainTitle = mainTitle;
        var secondTitle = ScreenParts.Plain(screen, "SecondTitle", "", Theme.FontBody, Theme.TextMuted);
        secondTitle.Rect.Place(Anchor.StretchTop, new Vector2(0, -950), new Vector2(-2 * Theme.ScreenPadding, 70));
        manager._secondTitle = secondTitle;

        BuildWait(screen, manager);

        var free = ScreenParts.PillButton(screen, "BtnWithouTimer", "startEpisode.start", Theme.Accent, Theme.TextLight);
        // The same place and size as the replay button, and within the band of the wait group (300
        // to 840 from the bottom), so only one of the three can show without overlap.
        free.Rect.Place(Anchor.Bottom, new Vector2(0, 420), new Vector2(640, Theme.ButtonHeight));
        // The paid button calls this same method without arguments, so the click itself does not
        // tell the two starts apart.
        free.OnClick.AddPersistentListener(manager.StartNewChapitre);
        manager.btnWithouTimer = free;

        var bubble = ScreenParts.Panel(screen, "BubbleHud", Theme.Gold, Theme.RadiusCard);
        bubble.Rect.Place(Anchor.Bottom, new Vector2(0, 300), new Vector2(560, 90), pivot: Anchor.CenterPivot);
        bubble.RaycastTarget = false;
        ScreenParts.Text(bubble.Rect, "Text", "startEpisode.hint", Theme.FontSmall, Theme.TextDark).Rect.Stretch();
        manager.bubbleHud = bubble.Rect;
        bubble.SceneObject.SetActive(false);

        var replay = ScreenParts.PillButton(screen, "BtnReplay", "startEpisode.replay", Theme.Accent, Theme.TextLight);
        replay.Rect.Place(Anchor.Bottom, new Vector2(0, 420), new Vector2(640, Theme.ButtonHeight));
        replay.OnClick.AddPersistentListener(() => ui.Chapitre.SetActive(true));
        manager.btnReplay = replay.SceneObject;
        replay.SceneObject.SetActive(false);

        manager.socialMain = BuildSocial(screen, "SocialMain", "startEpisode.follow");
        // The two social groups overlap (the main one covers 120 to 240 from the bottom, this one
        // 60 to 360), so this one starts inactive.
        manager.socialEnd = BuildSocialEnd(screen);
        manager.socialEnd.SetActive(false);

        var controls = ScreenParts.Group(screen, "Controls").Place(Anchor.TopRight, new Vector2(-Theme.SpaceM, -Theme.SpaceM), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize), pivot: new Vector2(1, 1));
        // The ticket and the star both stretch over the one controls square; the star comes later,
        // so it covers the ticket when both are active.
        var ticket = ScreenParts.IconButton(controls, "TicketBtn", "ticket", Theme.HeaderChip, Theme.TextLight);
        ticket.Rect.Stretch();
        manager.ticketBtn = ticket.SceneObject;
        var star = ScreenParts.IconButton(controls, "StarBtn", "shop", Theme.HeaderChip, Theme.TextLight);
        star.Rect.Stretch();
        star.OnClick.AddPersistentListener(() => ui.Boutique.SetActive(true));
        manager.starBtn = star.SceneObject;

        // Drawn over the whole screen while the next chapter loads.
        var curtain = ScreenParts.Panel(screen, "Curtain", Theme.Header);
        curtain.Rect.Stretch();
        // As the last child, the curtain lies over all the parts above. It starts both faded out
        // and inactive, so showing it takes activating the object and raising the fade kept here.
        manager.curtain = ScreenParts.Fade(curtain.SceneObject, 0);
        curtain.SceneObject.SetActive(false);

        // Between two chapters there is nothing behind this screen to go back to: the back key leaves it open.
        ui.Panels.Register(BackOrder.EndOfChapter, screen.SceneObject.Name, () => screen.SceneObject.ActiveSelf, () => { });
        // Closes only the outer object. The parts keep their own active states, so the replay
        // button, hint, end links and curtain stay hidden when the screen opens.
        screen.SceneObject.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Fills the wait group. The timer, its messages and the paid start all hang from the one
    /// object kept in objWithTimer, so they can be hidden together.
    /// </summary>
    static void BuildWait(RectTransform screen, ScreenStartNewChapitre manager)
    {
        var wait = ScreenParts.Group(screen, "ObjWithTimer").Place(Anchor.StretchBottom, new Vector2(0, 300), new Vector2(0, 540), pivot: new Vector2(0.5f, 0));
        manager.objWithTimer = wait.SceneObject;
        var first = ScreenParts.Text(wait, "MessageDuringTimer1", "startEpisode.waitFor", Theme.FontLabel, Theme.TextMuted);
        first.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(-2 * Theme.ScreenPadding, 60));
        manager.messageDuringTimer1 = first;
        var timer = ScreenParts.Plain(wait, "TimerUI", "", Theme.FontDisplay, Theme.Accent);
        timer.FontStyle = FontStyle.Bold;
        timer.Rect.Place(Anchor.StretchTop, new Vector2(0, -70), new Vector2(-2 * Theme.ScreenPadding, 120));
        manager._timerUI = timer;
        var second = ScreenParts.Text(wait, "MessageDuringTimer2", "startEpisode.orNow", Theme.FontLabel, Theme.TextMuted);
        second.Rect.Place(Anchor.StretchTop, new Vector2(0, -210), new Vector2(-2 * Theme.ScreenPadding, 60));
        manager.messageDuringTimer2 = second;

        // Made without the pill helper used for the other buttons, so the corner radius and the
        // target graphic are set by hand.
        var paid = Button.Create(wait, "BtnWithTimer", "", Theme.Accent);
        var image = paid.GetComponent<Image>()!;
        image.CornerRadius = Theme.RadiusButton;
        paid.TargetGraphic = image;
        paid.Rect.Place(Anchor.Bottom, new Vector2(0, 120), new Vector2(440, Theme.ButtonHeight));
        // The button's own label would lie under the price. A child named Text must exist: if none
        // were found, this line would throw.
        paid.SceneObject.Find("Text")!.SetActive(false);
        // The price and its star sit side by side in the middle of the pill, whatever the price's digits.
        var row = ScreenParts.Group(paid.Rect, "Price");
        row.Stretch();
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        layout.Spacing = Theme.SpaceS;
        // Without forced expansion the price and star keep their preferred widths and stay
        // together in the centre; with it, the row's spare width would be shared out and push them
        // apart.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var price = ScreenParts.Plain(row, "PriceText", "", Theme.FontHeading, Theme.TextLight);
        price.FontStyle = FontStyle.Bold;
        manager._priceText = price;
        var icon = ScreenParts.Icon(row, "PictoStar", "star", Theme.Gold, 72);
        icon.RaycastTarget = false;
        // The row's layout works from preferred sizes, so the icon states its own here; keep it
        // equal to the 72 given at its creation.
        var iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        iconSize.PreferredWidth = 72;
        iconSize.PreferredHeight = 72;
        manager._pictoStar = icon.SceneObject;
        paid.OnClick.AddPersistentListener(manager.StartNewChapitre);
        manager.btnWithTimer = paid;
    }

    /// <summary>The end of the story's thanks and its two links: the stories' news page and the store page.</summary>
    static SceneObject BuildSocialEnd(RectTransform screen)
    {
        var group = ScreenParts.Group(screen, "SocialEnd").Place(Anchor.StretchBottom, new Vector2(0, 60), new Vector2(0, 300), pivot: new Vector2(0.5f, 0));
        var text = ScreenParts.Text(group, "Text", "startEpisode.theEnd", Theme.FontLabel, Theme.TextMuted);
        text.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(-2 * Theme.ScreenPadding, 70));
        var engine = screen.Engine;
        var news = ScreenParts.PillButton(group, "BtnNews", "startEpisode.news", Theme.Header, Theme.TextLight);
        news.Rect.Place(Anchor.Bottom, new Vector2(-230, 40), new Vector2(420, Theme.ButtonHeight));
        // The language is read at the press, not at the build, so a language changed in between
        // opens the matching page.
        news.OnClick.AddPersistentListener(() => engine.Addresses.Open(Languages.IsFrench(engine.Localisation) ? NewsPageFrench : NewsPageOther));
        var rate = ScreenParts.PillButton(group, "BtnRate", "startEpisode.rate", Theme.Header, Theme.TextLight);
        rate.Rect.Place(Anchor.Bottom, new Vector2(230, 40), new Vector2(420, Theme.ButtonHeight));
        rate.OnClick.AddPersistentListener(() => engine.Addresses.Open(GameManager.StorePage));
        return group.SceneObject;
    }

    /// <summary>
    /// Makes a group holding a single caption and no button; the key names an entry of the string
    /// table.
    /// </summary>
    static SceneObject BuildSocial(RectTransform screen, string name, string key)
    {
        var group = ScreenParts.Group(screen, name).Place(Anchor.StretchBottom, new Vector2(0, 120), new Vector2(0, 120), pivot: new Vector2(0.5f, 0));
        var text = ScreenParts.Text(group, "Text", key, Theme.FontLabel, Theme.TextMuted);
        text.Rect.Stretch();
        return group.SceneObject;
    }
}
