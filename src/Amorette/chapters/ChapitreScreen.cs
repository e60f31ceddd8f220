/*
 * Assembles two menu pages from ScreenParts pieces and hands the finished widgets to the managers
 * that fill them later. BuildChapters and BuildCatalogue follow the same path: make the page, add
 * its manager to the page's object, store the widgets in the manager's fields, register the page
 * in the interface's panels, close it and return the manager. Rows and cells are not made at that
 * point; BuildChapterButton and BuildCatalogueEntry are passed to scene templates and run on an
 * empty root when an entry is instantiated. Texts and visibility set here are starting values.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>
/// Builds the chapter panel (the progression bar over a scrolling list of chapter buttons) with its chapter manager,
/// and the catalogue panel (a grid of the chapters' collectable objects) with its manager. Both start closed and
/// build their lists the first time they open.
/// </summary>
public static class ChapitreScreen
{
    /// <summary>
    /// A row must hold the titles, whose subtitle box ends 240 below the top (130 + 110), and the
    /// marks along the bottom edge; a lower row pushes the two together.
    /// </summary>
    public const float ChapterRowHeight = 300;
    /// <summary>
    /// Width of a grid cell and the base of its square picture; the cell itself is 70 taller to
    /// make room for the name.
    /// </summary>
    public const float CatalogueCell = 300;

    /// <summary>Builds the chapter panel and returns its manager, which sits on the panel's object.</summary>
    public static ChapitreManager BuildChapters(RectTransform root, InterfaceManager ui, GameReference reference)
    {
        var page = ScreenParts.Page(root, "Chapitre", "screen.chapters", out _);
        var body = ScreenParts.Group(page, "Body").Inset(0, 0, Theme.HeaderHeight, 0);
        ui.Chapitre = page.SceneObject;
        // The manager's start runs Init, which reads the game reference, slider, percent label,
        // list content and template. They all have to be assigned below before the page first
        // opens.
        var manager = page.SceneObject.AddComponent<ChapitreManager>();
        manager.gameReference = reference;
        manager.interfaceManager = ui;
        reference.chapitreManager = manager;

        var progress = ScreenParts.Card(body, "Progression", new Vector2(-2 * Theme.ScreenPadding, 200));
        // On a stretched anchor the width is relative to the parent, so minus twice the padding
        // leaves one padding free on either side. Negative y moves down from the top edge.
        progress.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceL), new Vector2(-2 * Theme.ScreenPadding, 200));
        var caption = ScreenParts.Text(progress.Rect, "Caption", "chapters.progression", Theme.FontLabel, Theme.TextMuted, TextAlignment.MidlineLeft);
        caption.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceM), new Vector2(-2 * Theme.SpaceL, 60));
        var percent = ScreenParts.Plain(progress.Rect, "Percent", "0%", Theme.FontHeading, Theme.Accent, TextAlignment.MidlineRight);
        percent.FontStyle = FontStyle.Bold;
        // Takes the same box as the caption: one is aligned left and the other right, so they read
        // as a single line.
        percent.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceM), new Vector2(-2 * Theme.SpaceL, 60));
        manager.textProgressionInSlider = percent;
        var track = ScreenParts.Panel(progress.Rect, "Slider", Theme.SurfaceSunken, 20);
        track.Rect.Place(Anchor.StretchBottom, new Vector2(0, Theme.SpaceL), new Vector2(-2 * Theme.SpaceL, 40));
        var fill = ScreenParts.Panel(track.Rect, "Fill", Theme.Accent, 20);
        fill.RaycastTarget = false;
        // Init sets the value as a share from 0 to 1. With 10 chapters and unlockedChapitre at 4,
        // that is 5 / 10 = 0.5, and the label reads 50%.
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        // The bar shows progress; the player does not set it.
        slider.Interactable = false;
        manager.sliderProgression = slider;

        var list = ScreenParts.ScrollList(body, "List", Theme.SpaceM);
        // The card covers 200 starting SpaceL below the top, so of these 280 the remaining 80 hold
        // that offset and the gap above the list. Change the card's height and this number
        // together.
        list.Rect.Inset(0, 0, 280, 0);
        manager.canvasChapitre = list.Content!;
        manager.chapitreTemplate = new SceneTemplate("ChapitreBtn", BuildChapterButton);

        ui.Panels.RegisterActive(BackOrder.ChapterList, page.SceneObject);
        page.SceneObject.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Lays two full-size faces over each other, open shown and locked hidden, until
    /// ChapitreBtn.Init receives the playable flag. A row whose chapter entry is null never gets
    /// that call and keeps this state, with empty titles.
    /// </summary>
    static void BuildChapterButton(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(0, ChapterRowHeight);
        root.AddComponent<LayoutElement>().PreferredHeight = ChapterRowHeight;
        var button = root.AddComponent<ChapitreBtn>();

        var open = ScreenParts.Panel(rect, "UnlockChapitre", Theme.Surface, Theme.RadiusCard);
        open.Rect.Stretch();
        button.UnlockChapitre = open.SceneObject;
        (button.mainTitleUnlock, button.secondTitleUnlock) = Titles(open.Rect, Theme.TextDark, Theme.TextMuted);
        // No click is attached here. ChapitreManager.Init looks up a child through
        // ChapitreBtn.TapChild and adds ClickBtn to it; that lookup skips a missing child
        // silently, so a renamed object can leave the button without action and without an error.
        var replay = ScreenParts.PillButton(open.Rect, "ButtonChapitreOn", "chapters.play", Theme.Accent, Theme.TextLight);
        replay.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceL, 0), new Vector2(300, Theme.ButtonHeight));
        var marks = ScreenParts.Group(open.Rect, "Marks").Place(Anchor.BottomLeft, new Vector2(Theme.SpaceL, Theme.SpaceM), new Vector2(200, 48), pivot: Vector2.Zero);
        // The two marks of a pair share one position, so at most one of them should be shown at a
        // time. The second pair starts at 60: a 48-wide icon plus a gap of 12.
        button.ObjValide = Mark(marks, "ObjValide", "check", Theme.MemoryGood, 0);
        button.ObjNotValide = Mark(marks, "ObjNotValide", "catalogue", Theme.TextMuted, 0);
        button.SceValide = Mark(marks, "SceValide", "check", Theme.MemoryGood, 60);
        button.SceNotValide = Mark(marks, "SceNotValide", "book", Theme.TextMuted, 60);

        var locked = ScreenParts.Panel(rect, "LockChapitre", Theme.SurfaceSunken, Theme.RadiusCard);
        locked.Rect.Stretch();
        button.LockChapitre = locked.SceneObject;
        (button.mainTitleLock, button.secondTitleLock) = Titles(locked.Rect, Theme.TextMuted, Theme.TextMuted);
        var padlock = ScreenParts.Icon(locked.Rect, "Lock", "lock", Theme.TextMuted, 90);
        padlock.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceXL, 0), new Vector2(90, 90));
        locked.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Gives a face its own pair of labels, so a chapter's titles have to be written to both faces.
    /// The pivot (0, 1) makes the offsets count from the box's top-left corner.
    /// </summary>
    static (Label Main, Label Second) Titles(RectTransform face, Color main, Color second)
    {
        var title = ScreenParts.Plain(face, "MainTitle", "", Theme.FontHeading, main, TextAlignment.MidlineLeft);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.TopLeft, new Vector2(Theme.SpaceL, -Theme.SpaceL), new Vector2(600, 80), pivot: new Vector2(0, 1));
        var subtitle = ScreenParts.Plain(face, "SecondTitle", "", Theme.FontLabel, second, TextAlignment.TopLeft);
        subtitle.WordWrap = true;
        subtitle.Rect.Place(Anchor.TopLeft, new Vector2(Theme.SpaceL, -130), new Vector2(600, 110), pivot: new Vector2(0, 1));
        return (title, subtitle);
    }

    /// <summary>
    /// Returns the icon's object already hidden; whoever holds it has to activate it.
    /// </summary>
    static SceneObject Mark(RectTransform parent, string name, string icon, Color color, float x)
    {
        var mark = ScreenParts.Icon(parent, name, icon, color, 48);
        mark.Rect.Place(Anchor.Left, new Vector2(x, 0), new Vector2(48, 48), pivot: new Vector2(0, 0.5f));
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    /// <summary>Builds the catalogue panel with its manager.</summary>
    public static CatalogueManager BuildCatalogue(RectTransform root, InterfaceManager ui, GameReference reference)
    {
        var page = ScreenParts.Page(root, "Catalogue", "screen.catalogue", out _);
        var body = ScreenParts.Group(page, "Body").Inset(0, 0, Theme.HeaderHeight, 0);
        ui.Catalogue = page.SceneObject;
        // Unlike the chapter manager, this one is not stored in the game reference here; the
        // caller gets it from the return value.
        var manager = page.SceneObject.AddComponent<CatalogueManager>();
        manager.gameRef = reference;

        var hint = ScreenParts.Text(body, "Hint", "catalogue.hint", Theme.FontLabel, Theme.TextMuted);
        hint.WordWrap = true;
        hint.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceL), new Vector2(-2 * Theme.ScreenPadding, 110));
        var scroll = ScrollView.Create(body, "List");
        scroll.Rect.Inset(0, 0, 180, 0);
        var content = scroll.Content!;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        // The picture ends at 300 - SpaceS and the 60-high name begins at 370 - SpaceS - 60 = 310
        // - SpaceS, which leaves 10 between them whatever SpaceS is.
        grid.CellSize = new Vector2(CatalogueCell, CatalogueCell + 70);
        grid.Spacing = new Vector2(Theme.SpaceM, Theme.SpaceM);
        grid.ColumnCount = 3;
        grid.ChildAlignment = ChildAlignment.UpperCenter;
        grid.Padding.Set((int)Theme.ScreenPadding, (int)Theme.ScreenPadding, 0, (int)Theme.SpaceL);
        // Makes the content as tall as the grid needs, so the scroll range follows the number of
        // entries.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        manager.canvasParent = content;
        manager.entryTemplate = new SceneTemplate("CatalogueBtn", BuildCatalogueEntry);

        ui.Panels.RegisterActive(BackOrder.Catalogue, page.SceneObject, InterfaceManager.CatalogueReturnIgnore);
        page.SceneObject.SetActive(false);
        return manager;
    }

    static void BuildCatalogueEntry(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        var card = root.AddComponent<Image>();
        card.Color = Theme.Surface;
        card.Rounded(Theme.RadiusCard);
        // The button covers the whole cell, so the picture, cover and padlock have their raycasts
        // turned off to let taps through to it.
        root.AddComponent<Button>().TargetGraphic = card;
        var entry = root.AddComponent<CatalogueBtn>();
        var picture = ScreenParts.Panel(rect, "MainImage", Color.White, Theme.RadiusCard);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Rect.Place(Anchor.Top, new Vector2(0, -Theme.SpaceS), new Vector2(CatalogueCell - 2 * Theme.SpaceS, CatalogueCell - 2 * Theme.SpaceS));
        entry.mainImage = picture;
        var name = ScreenParts.Plain(rect, "Name", "", Theme.FontSmall, Theme.TextDark);
        name.Rect.Place(Anchor.StretchBottom, new Vector2(0, Theme.SpaceS), new Vector2(-Theme.SpaceS, 60));
        entry.nameLabel = name;
        // Made after the picture and with the same box, so it draws over it and dims it while the
        // name below stays uncovered. It starts visible: an entry looks locked until lockGo is
        // deactivated.
        var cover = ScreenParts.Panel(rect, "Lock", Theme.Header.WithAlpha(0.72f), Theme.RadiusCard);
        cover.Rect.Place(Anchor.Top, new Vector2(0, -Theme.SpaceS), new Vector2(CatalogueCell - 2 * Theme.SpaceS, CatalogueCell - 2 * Theme.SpaceS));
        cover.RaycastTarget = false;
        ScreenParts.Icon(cover.Rect, "Icon", "lock", Theme.TextLight, 90).RaycastTarget = false;
        entry.lockGo = cover.SceneObject;
    }
}
