/*
 * Assembles the social screen once, in code, and leaves it hidden until the manager opens it.
 * Build creates the manager, then calls one builder per section; the step components are added to
 * the manager's own object, while the visuals go under the screen's canvas. The builders store
 * views in the manager's and the steps' fields and connect buttons to their methods, so control
 * passes to those components afterwards. Order matters: the filter section writes into the picture
 * step made before it, and the bubble reads the position of a button that the interface must
 * already have.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.UI;
using Amorette.Chat;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Vazaduriz;

/// <summary>
/// Builds the Vazaduriz screen on its own canvas and wires the manager and its steps to it: the profile header, the
/// wall of posts, the picture carousel, the filter list with the caption choice over the chosen picture, and the
/// picture viewer; and, on the interface's canvas, the feedback bubble that flies to the Vazaduriz button.
/// </summary>
public static class VazadurizScreen
{
    /// <summary>
    /// Names both the nested canvas and the panel registered for the back button.
    /// </summary>
    public const string ScreenName = "Vazaduriz";
    public const int Columns = 3;
    /// <summary>
    /// Three cells and two gaps take 3 × 344 + 2 × 12 = 1056; with the wall's side insets of 12
    /// that makes 1080. Changing one of these values or the column count means working the sum out
    /// again.
    /// </summary>
    public const float CellSize = 344, CellSpacing = 12;
    /// <summary>
    /// Number of dot buttons under the carousel; dot i asks the picture step for item i.
    /// </summary>
    public const int Dots = 5;
    /// <summary>
    /// Number of caption toggles built. StoryInsta addresses them by menu position, so this bounds
    /// the captions a menu can show.
    /// </summary>
    public const int CaptionChoices = 4;
    /// <summary>
    /// Side of a square carousel item, and the distance between neighbouring items since the row
    /// has no spacing.
    /// </summary>
    public const float CarouselItem = 760;
    public const float ProfileHeight = 420;

    /// <summary>The filter catalogue in display order; the first is the default. Titles come from the string tables.</summary>
    public static IReadOnlyList<InfoFiltre> Catalogue { get; } = new[]
    {
        new InfoFiltre("Normal", Material.Default, typeOfFiltre.free),
        new InfoFiltre("Chaud", Material.Warm, typeOfFiltre.free),
        new InfoFiltre("Vintage", Material.Vintage, typeOfFiltre.pay, 15),
        new InfoFiltre("Froid", Material.Cool, typeOfFiltre.free),
        new InfoFiltre("Noir", Material.Noir, typeOfFiltre.premium),
        new InfoFiltre("Pastel", Material.Faded, typeOfFiltre.free),
        new InfoFiltre("Eclat", Material.Vivid, typeOfFiltre.pay, 25),
    };

    /// <summary>The string-table key of a filter's title.</summary>
    public static string TitleKey(InfoFiltre filter) => "vaz.filter." + filter.nameFiltre;

    /// <summary>
    /// Returns the manager with its views wired and the screen closed. The interface must already
    /// hold its panel registry and its Vazaduriz button, as both are used here.
    /// </summary>
    public static VazadurizManager Build(RectTransform root, InterfaceManager ui, GameReference reference)
    {
        // The manager gets an object of its own rather than living on the canvas, so its
        // components are separate from the visuals that get hidden.
        var manager = root.SceneObject.Engine.CreateObject("VazadurizManager").AddComponent<VazadurizManager>();
        manager.gameReference = reference;
        // Links both ways: the manager reaches the game through the reference, and other holders
        // of the reference reach the manager.
        reference.vazadurizManager = manager;

        var canvas = Canvas.CreateNested(root, ScreenName);
        var screen = canvas.Rect;
        ui.Vazaduriz = screen.SceneObject;
        manager.vazadurizGo = screen.SceneObject;
        // Built fully transparent; OpenVazaduriz raises the alpha to 1 and CloseVazaduriz brings
        // it back to 0.
        manager.canvasGroup = ScreenParts.Fade(screen.SceneObject, 0);
        // The back button needs a test and an action: the panel counts as open while IsOpen is
        // true, and closing it takes the same path as the close button.
        ui.Panels.Register(BackOrder.Vazaduriz, ScreenName, () => manager.IsOpen, manager.CloseVazaduriz);
        ScreenParts.Panel(screen, "Background", Theme.ChatBackground).Rect.Stretch();

        BuildHeader(screen, ui, manager);
        BuildWall(screen, manager);
        // Has to come before the filter section, which stores the enlarged picture and its resting
        // place in the step created here.
        BuildPictureStep(screen, manager);
        BuildFilterAndCaption(screen, manager);
        BuildViewer(screen, ui, manager);
        BuildFeedbackBubble(root, ui, manager);
        // Disabled once the sections are in place; OpenVazaduriz enables it again.
        canvas.Enabled = false;
        return manager;
    }

    /// <summary>
    /// Stacks the title bar and the profile block in one group, whose height is the sum of the two,
    /// and fills the manager's header, share button, avatar and counter fields.
    /// </summary>
    static void BuildHeader(RectTransform screen, InterfaceManager ui, VazadurizManager manager)
    {
        var header = ScreenParts.Group(screen, "Header").Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, Theme.HeaderHeight + ProfileHeight));
        manager.headerVazaduriz = ScreenParts.Fade(header.SceneObject, 1);
        var bar = ScreenParts.Panel(header, "Bar", Theme.Header);
        bar.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, Theme.HeaderHeight));
        var title = ScreenParts.Text(bar.Rect, "Title", "vaz.title", Theme.FontHeading, Theme.TextLight);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Inset(200, 200, 0, 0);
        var close = ScreenParts.IconButton(bar.Rect, "BtnClose", "back", Theme.HeaderChip, Theme.TextLight);
        close.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        close.OnClick.AddPersistentListener(manager.CloseVazaduriz);
        var share = ScreenParts.IconButton(bar.Rect, "BtnShare", "share", Theme.HeaderChip, Theme.TextLight);
        share.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize), pivot: Anchor.CenterPivot);
        // Replaces the position given just above. With the pivot in the middle, the centre must
        // sit half a button further in to leave a margin of SpaceM at the right. The central pivot
        // lets ActiveShareBtn grow the button in place.
        share.Rect.AnchoredPosition = new Vector2(-Theme.SpaceM - Theme.IconButtonSize / 2, 0);
        // The popup is looked up at the click, so it may be assigned after this screen is built;
        // while it is null the click does nothing.
        share.OnClick.AddPersistentListener(() => ui.popupShare?.SetActive(true));
        manager.shareBtn = ScreenParts.Fade(share.SceneObject, 1);
        ui.vazadurizShareBtn = manager.shareBtn;
        // Starts inactive because ActiveShareBtn switches it on at opening.
        share.SceneObject.SetActive(false);

        var profile = ScreenParts.Panel(header, "Profile", Theme.Surface);
        profile.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.HeaderHeight), new Vector2(0, ProfileHeight));
        // No sprite yet: OpenVazaduriz loads the one of the current story.
        manager.iconPlayer = ScreenParts.Avatar(profile.Rect, "Avatar", null, 240);
        manager.iconPlayer.Rect.Place(Anchor.Left, new Vector2(Theme.ScreenPadding, 30), new Vector2(240, 240));
        // A radius of 120 is half the side of 240, which turns the square into a circle.
        manager.iconPlayer.Rounded(120);
        manager.namePlayer = ScreenParts.Plain(profile.Rect, "Name", "", Theme.FontHeading, Theme.TextDark);
        manager.namePlayer.FontStyle = FontStyle.Bold;
        manager.namePlayer.Rect.Place(Anchor.BottomLeft, new Vector2(Theme.ScreenPadding, Theme.SpaceM), new Vector2(420, 80));

        // The two counters are 280 wide and start at 460 and 780, so they cover 460 to 740 and 780
        // to 1060 with a gap of 40.
        manager.vazadurizNbPict = Counter(profile.Rect, "Posts", "vaz.posts", 460);
        manager.vazadurizNbFollower = Counter(profile.Rect, "Followers", "vaz.followers", 780);
        manager.NewFollowerText = ScreenParts.Plain(profile.Rect, "NewFollowers", "", Theme.FontLabel, Theme.Accent);
        manager.NewFollowerText.FontStyle = FontStyle.Bold;
        // Centred at 860, above the follower count. The central pivot keeps the label in place
        // while CountNewFollowers shrinks and restores it.
        manager.NewFollowerText.Rect.Place(Anchor.TopLeft, new Vector2(780 + 80, -60), new Vector2(200, 60), pivot: Anchor.CenterPivot);
        var badge = ScreenParts.Circle(profile.Rect, "NewActivity", Theme.Notification, Theme.NotificationMarkSize);
        badge.Rect.Place(Anchor.TopLeft, new Vector2(780 + 250, -150), new Vector2(Theme.NotificationMarkSize, Theme.NotificationMarkSize), pivot: Anchor.CenterPivot);
        badge.RaycastTarget = false;
        // This badge is lit when a comment arrives and put out by CheckCleanNotif or by an opening
        // that counts new followers.
        manager.feedBackNewFollower = badge.SceneObject;
        badge.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds a number above its translated caption and returns the number alone, since the caption
    /// does not change with the save. The x given is the left edge of the 280-wide column, hence
    /// the centre at x + 140.
    /// </summary>
    static Label Counter(RectTransform profile, string name, string key, float x)
    {
        var count = ScreenParts.Plain(profile, name + "Count", "0", Theme.FontTitle, Theme.TextDark);
        count.FontStyle = FontStyle.Bold;
        count.Rect.Place(Anchor.TopLeft, new Vector2(x + 140, -150), new Vector2(280, 90), pivot: Anchor.CenterPivot);
        var label = ScreenParts.Text(profile, name + "Label", key, Theme.FontSmall, Theme.TextMuted);
        label.Rect.Place(Anchor.TopLeft, new Vector2(x + 140, -230), new Vector2(280, 60), pivot: Anchor.CenterPivot);
        return count;
    }

    /// <summary>
    /// Creates the scrolling grid and the recipe for its cells. No cell is made here; the wall
    /// component receives the template and the parent to place them in.
    /// </summary>
    static void BuildWall(RectTransform screen, VazadurizManager manager)
    {
        var wall = manager.SceneObject.AddComponent<VazadurizWall>();
        wall.vazadurizManager = manager;
        manager.vazadurizWall = wall;
        var scroll = ScrollView.Create(screen, "Wall");
        // The top inset clears the title bar and the profile, plus one gap, so that the posts
        // scroll below the header.
        scroll.Rect.Inset(CellSpacing, CellSpacing, Theme.HeaderHeight + ProfileHeight + CellSpacing, 0);
        scroll.MovementType = ScrollMovement.Clamped;
        wall.scrollView = scroll;
        wall.wallGroup = ScreenParts.Fade(scroll.SceneObject, 1);
        var content = scroll.Content!;
        wall.wallParent = content;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellSize, CellSize);
        grid.Spacing = new Vector2(CellSpacing, CellSpacing);
        grid.ColumnCount = Columns;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        // Lets the content grow with its rows, which gives the scroll view something to scroll
        // once they exceed its height.
        fitter.VerticalFit = FitMode.PreferredSize;

        // Loaded once and captured by the template, so the cells share one camera sprite.
        var newPost = UiSystem.Of(screen.Engine).Sprites.Load(ScreenParts.IconFolder + "/camera");
        // The body runs for a cell when the template is instantiated, so its locals belong to that
        // cell, while the manager and the camera sprite are shared.
        wall.cellTemplate = new SceneTemplate("Cell", cell =>
        {
            var image = cell.AddComponent<Image>();
            image.Color = Color.White;
            var button = cell.AddComponent<Button>();
            button.TargetGraphic = image;
            var view = cell.AddComponent<VazadurizPictWall>();
            view.myCurrentImage = image;
            view._myManager = manager;
            view._buttonNew = newPost;
            view._colorEmpty = Theme.SurfaceSunken;
            view._colorNew = Theme.Accent;
            var pulse = cell.AddComponent<BubbleLife>();
            pulse.scale = true;
            pulse.maxSize = 1.04f;
            pulse.speedSize = 0.8f;
            // The pulse rests until the cell announces a new post: Init enables it, and a click or
            // the finished post stops it.
            pulse.Enabled = false;
            view.animationForAdd = pulse;
            var dot = ScreenParts.Circle(RectTransform.Of(cell), "Notif", Theme.Notification, Theme.NotificationMarkSize);
            dot.Rect.Place(Anchor.TopRight, new Vector2(-Theme.SpaceS, -Theme.SpaceS), new Vector2(Theme.NotificationMarkSize, Theme.NotificationMarkSize), pivot: new Vector2(1, 1));
            // The mark lies over the cell's button; without this it could take the taps meant for
            // the cell.
            dot.RaycastTarget = false;
            dot.SceneObject.SetActive(false);
            view.notif = dot.SceneObject;
            var label = ScreenParts.Text(RectTransform.Of(cell), "NewPost", "vaz.newPostCell", Theme.FontCaption, Theme.Accent);
            label.FontStyle = FontStyle.Bold;
            label.Rect.Place(Anchor.StretchBottom, new Vector2(0, Theme.SpaceS), new Vector2(-Theme.SpaceS, 50), pivot: new Vector2(0.5f, 0));
            // Hidden by default; the cell shows it while its post waits for a picture.
            label.SceneObject.SetActive(false);
            view.newPostLabel = label.SceneObject;
            // Connected to this cell's own view, which knows from its post index whether to open
            // the picture step or the viewer.
            button.OnClick.AddPersistentListener(view.ClickBtn);
        });
    }

    /// <summary>
    /// Builds the popup where the player swipes through the offered pictures and confirms one.
    /// StoryInsta supplies the pictures later, so the carousel starts empty.
    /// </summary>
    static void BuildPictureStep(RectTransform screen, VazadurizManager manager)
    {
        var step = manager.SceneObject.AddComponent<VazadurizSelectNewPict>();
        step.vazadurizManager = manager;
        manager.VazadurizSelectNewPict = step;
        var popup = ScreenParts.Group(screen, "PopupSelectImage").Inset(0, 0, 0, 0);
        step.popupSelectImage = popup.SceneObject;
        step.popupSelectImageGroup = ScreenParts.Fade(popup.SceneObject, 0);
        ScreenParts.Dim(popup);
        var card = ScreenParts.Card(popup, "Card", new Vector2(1000, 1380), new Vector2(0, -40));
        var title = ScreenParts.Text(card.Rect, "Title", "vaz.choosePicture", Theme.FontHeading, Theme.TextDark);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -70), new Vector2(-2 * Theme.SpaceL, 90));

        var carousel = ScrollView.Create(card.Rect, "Carousel", vertical: false);
        // The window is 760 + 160 = 920 wide, which shows one whole item with 80 to spare on both
        // sides.
        carousel.Rect.Place(Anchor.Top, new Vector2(0, -150), new Vector2(CarouselItem + 2 * 80, CarouselItem + 40), pivot: new Vector2(0.5f, 1));
        carousel.MovementType = ScrollMovement.Clamped;
        // Without inertia the carousel stops where the finger leaves it, and the drag-end handler
        // decides where it goes next.
        carousel.Inertia = false;
        var row = carousel.Content!.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 0;
        // Equal padding of 80 centres the first and last items in the 920 window: (920 − 760) / 2
        // = 80. Item i is then centred at a scroll offset of 760 × i.
        row.Padding.Left = 80;
        row.Padding.Right = 80;
        // The layout leaves sizes alone, so items keep the square size set by the template.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        carousel.Content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        step.scrollRectSelectImage = carousel;
        carousel.Dragging.AddPersistentListener(_ => step.OndDrag());
        carousel.DragEnded.AddPersistentListener(data =>
        {
            var flick = data.Delta.X;
            // Separates a flick from a slow release by the last movement: −20 asks for +1, 20 asks
            // for −1, and anything from −12 to 12 goes to EndDragCustumMin. A leftward flick is
            // negative and moves forward.
            if (MathF.Abs(flick) > 12) step.EndDragCustumMax(flick < 0 ? 1 : -1);
            else step.EndDragCustumMin();
        });
        step.itemTemplate = new SceneTemplate("Picture", item =>
        {
            var rect = RectTransform.Of(item);
            rect.SizeDelta = new Vector2(CarouselItem, CarouselItem);
            ScreenParts.Fade(item, 1);
            // Carries the identifier and path of the offered picture along with its view, for the
            // step to read back.
            item.AddComponent<InfoImageDuringChoice>();
            var frame = ScreenParts.Panel(rect, "Frame", Theme.SurfaceSunken, Theme.RadiusCard);
            frame.Rect.Stretch();
            frame.Color = new Color(1, 1, 1, 0.25f);
            frame.RaycastTarget = false;
            var picture = Image.Create(frame.Rect, "Picture", Color.White).Rounded(Theme.RadiusCard);
            // An inset of 8 leaves the frame visible around the picture, which is 744 wide in a
            // 760 item.
            picture.Rect.Inset(8, 8, 8, 8);
            picture.RaycastTarget = false;
        });

        // Five slots of 90 give a width of 450, with dot centres at 45, 135, 225, 315 and 405.
        var dots = ScreenParts.Group(card.Rect, "Dots").Place(Anchor.Top, new Vector2(0, -150 - CarouselItem - 90), new Vector2(Dots * 90, 60));
        step.dotsPict = new RectTransform[Dots];
        for (var i = 0; i < Dots; i++)
        {
            // A copy made in the loop body: the handlers would otherwise share the loop variable
            // and all read its final value, 5.
            var index = i;
            var dot = ScreenParts.Circle(dots, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Accent, 60);
            dot.Rect.Place(Anchor.Left, new Vector2(45 + i * 90, 0), new Vector2(60, 60), pivot: Anchor.CenterPivot);
            dot.SceneObject.AddComponent<Button>().OnClick.AddPersistentListener(() => step.ForceDrag(index));
            dot.SceneObject.SetActive(false);
            step.dotsPict[i] = dot.Rect;
        }

        var hint = ScreenParts.Text(card.Rect, "Hint", "vaz.pictureHint", Theme.FontLabel, Theme.TextMuted);
        hint.Rect.Place(Anchor.StretchBottom, new Vector2(0, 170), new Vector2(-2 * Theme.SpaceL, 120));
        hint.WordWrap = true;
        step.tutoSelectPict = ScreenParts.Fade(hint.SceneObject, 1);
        var validate = ScreenParts.PillButton(card.Rect, "BtnValidate", "vaz.validatePicture", Theme.Accent, Theme.TextLight);
        validate.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(560, Theme.ButtonHeight));
        validate.OnClick.AddPersistentListener(step.OnClickChoiceImageButton);
        step.valideVazaduriz = validate;
        step.valideResponse = validate.SceneObject.AddComponent<ResponseButton>();
        ScreenParts.Fade(validate.SceneObject, 0);
        // Hidden by both zero alpha and an inactive object, so showing the button takes both
        // changes.
        validate.SceneObject.SetActive(false);
        popup.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds the second posting step: the chosen picture on top and, in the lower 880, the filter
    /// list and the caption choice sharing one area.
    /// </summary>
    static void BuildFilterAndCaption(RectTransform screen, VazadurizManager manager)
    {
        var filters = manager.SceneObject.AddComponent<VazadurizSelectFilter>();
        var com = manager.SceneObject.AddComponent<VazadurizSelectNewCom>();
        filters.vazadurizManager = manager;
        // The two components refer to each other because confirming a filter leads to the
        // captions, and both work on the same picture.
        filters.comManager = com;
        com.vazadurizManager = manager;
        com.vazadurizSelectFilter = filters;
        manager.VazadurizSelectFilter = filters;
        manager.VazadurizSelectNewCom = com;
        // The list is a copy, but its order must stay that of the catalogue: the buttons below
        // pass catalogue indexes to SetFilter.
        filters.allFiltersVazaduriz = Catalogue.ToList();
        filters.colorFreeFilter = Theme.TextDark;
        filters.colorPayFilter = Theme.Accent;
        filters.colorPremiumFilter = Theme.Gold;

        var frame = ScreenParts.Group(screen, "PopupImageSelected").Inset(0, 0, 0, 0);
        com.popupImageSelected = frame.SceneObject;
        com.popupImageSelectedGroup = ScreenParts.Fade(frame.SceneObject, 0);
        ScreenParts.Panel(frame, "Back", Theme.ChatBackground).Rect.Stretch();
        // An empty group with the same place and size as the picture created next; change the two
        // together.
        var model = ScreenParts.Group(frame, "ImageModel").Place(Anchor.Top, new Vector2(0, -Theme.HeaderHeight - 450), new Vector2(720, 720), pivot: Anchor.CenterPivot);
        com.ImageModelInSelectCom = model;
        var chosen = Image.Create(frame, "ImageSelected", Color.White).Rounded(Theme.RadiusCard);
        chosen.Rect.Place(Anchor.Top, new Vector2(0, -Theme.HeaderHeight - 450), new Vector2(720, 720), pivot: Anchor.CenterPivot);
        chosen.RaycastTarget = false;
        manager.VazadurizSelectNewPict.imageSelected = chosen;
        manager.VazadurizSelectNewPict.defaultImageSelectedSizeDelta = chosen.Rect.SizeDelta;
        // Read after Place, since these defaults record where and how large the picture is at
        // rest.
        manager.VazadurizSelectNewPict.defaultImageSelectedPos = chosen.Rect.LocalPosition;

        var shader = ScreenParts.Group(frame, "Filters").Place(Anchor.StretchBottom, Vector2.Zero, new Vector2(0, 880));
        com.popupShader = ScreenParts.Fade(shader.SceneObject, 0);
        // The list has a fade group of its own inside the shared one, so it can fade without the
        // caption popup beside it.
        filters.container = ScreenParts.Fade(ScreenParts.Group(shader, "List").Inset(0, 0, 0, 0).SceneObject, 0);
        var list = filters.container.Rect;
        var listTitle = ScreenParts.Text(list, "Title", "vaz.chooseFilter", Theme.FontHeading, Theme.TextDark);
        listTitle.FontStyle = FontStyle.Bold;
        listTitle.Rect.Place(Anchor.StretchTop, new Vector2(0, -40), new Vector2(-2 * Theme.ScreenPadding, 80));
        var scroll = ScrollView.Create(list, "Scroll", vertical: false);
        scroll.Rect.Place(Anchor.StretchTop, new Vector2(0, -130), new Vector2(0, 400), pivot: new Vector2(0.5f, 1));
        scroll.MovementType = ScrollMovement.Clamped;
        filters.myScrollRect = scroll;
        var row = scroll.Content!.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.SpaceM;
        row.Padding.Left = (int)Theme.ScreenPadding;
        row.Padding.Right = (int)Theme.ScreenPadding;
        row.Padding.Top = 20;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        scroll.Content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (var k = 0; k < Catalogue.Count; k++)
        {
            // Added in catalogue order, so button k stands for filter k.
            filters.allFiltre.Add(FilterButton(scroll.Content, filters, k));
        }
        var select = ScreenParts.PillButton(list, "BtnSelect", "vaz.useFilter", Theme.Accent, Theme.TextLight);
        // The buy button further down has the same place and size, so showing both would make them
        // overlap. The build leaves this one active and the other inactive.
        select.Rect.Place(Anchor.Bottom, new Vector2(0, 180), new Vector2(560, Theme.ButtonHeight));
        select.OnClick.AddPersistentListener(com.SpawnCom);
        filters.btnSelect = select.SceneObject;
        var buy = ScreenParts.PillButton(list, "BtnBuy", "vaz.buyFilter", Theme.Gold, Theme.TextDark);
        buy.Rect.Place(Anchor.Bottom, new Vector2(0, 180), new Vector2(560, Theme.ButtonHeight));
        buy.OnClick.AddPersistentListener(filters.BuyBtn);
        var buyText = buy.SceneObject.Find("Text")!.GetComponent<Label>()!;
        // The 200 kept free on the right holds the price and the star: the star covers 22 to 78
        // from the edge, and the price 90 to 200.
        buyText.Rect.Inset(40, 200, 0, 0);
        var star = ScreenParts.Icon(buy.Rect, "Star", "star", Theme.TextDark, 56);
        star.Rect.Place(Anchor.Right, new Vector2(-50, 0), new Vector2(56, 56), pivot: Anchor.CenterPivot);
        filters.priceFilter = ScreenParts.Plain(buy.Rect, "Price", "0", Theme.FontLabel, Theme.TextDark, TextAlignment.MidlineRight);
        filters.priceFilter.FontStyle = FontStyle.Bold;
        filters.priceFilter.Rect.Place(Anchor.Right, new Vector2(-90, 0), new Vector2(110, 80), pivot: new Vector2(1, 0.5f));
        filters.btnBuy = buy.SceneObject;
        var burst = ScreenParts.Group(list, "FeedBackBuy").Place(Anchor.Bottom, new Vector2(0, 180), new Vector2(560, Theme.ButtonHeight)).SceneObject.AddComponent<ParticleBurst>();
        burst.Color = Theme.Gold;
        burst.Count = 24;
        burst.ParticleSize = 18;
        // The burst covers the buttons, so it must let taps through.
        burst.RaycastTarget = false;
        filters.feedBackBuy = burst;
        buy.SceneObject.SetActive(false);
        filters.container.SceneObject.SetActive(false);

        BuildCaption(shader, com);
        frame.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds one entry of the filter list from the catalogue and returns its view. Prices are not
    /// shown here; they appear on the buy button.
    /// </summary>
    static VazadurizBtnFilter FilterButton(RectTransform content, VazadurizSelectFilter filters, int index)
    {
        var filter = Catalogue[index];
        var back = ScreenParts.Group(content, "Filter" + filter.nameFiltre);
        back.SizeDelta = new Vector2(260, 360);
        var view = back.SceneObject.AddComponent<VazadurizBtnFilter>();
        view.group = ScreenParts.Fade(back.SceneObject, 1);
        var picture = Image.Create(back, "Picture", Color.White).Rounded(Theme.RadiusNarration);
        picture.Rect.Place(Anchor.Top, new Vector2(0, -20), new Vector2(230, 230), pivot: new Vector2(0.5f, 1));
        var button = picture.SceneObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        // The index is a parameter, so the handler keeps its own value without the copy that the
        // dots need.
        button.OnClick.AddPersistentListener(() => filters.SetFilter(index));
        view.mySprite = picture;
        view.title = ScreenParts.Text(back, "Title", TitleKey(filter), Theme.FontSmall, Theme.TextDark);
        view.title.Rect.Place(Anchor.StretchBottom, new Vector2(0, 20), new Vector2(0, 70));
        var lockBack = ScreenParts.Circle(picture.Rect, "Lock", Theme.Header, 80);
        lockBack.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(80, 80));
        // The lock sits on the picture that carries the button; with raycasts off on the circle
        // and its star, a tap on the lock still selects the filter.
        lockBack.RaycastTarget = false;
        ScreenParts.Icon(lockBack.Rect, "Star", "star", Theme.Gold, 50).RaycastTarget = false;
        // Built on all the entries whatever their kind, so visibility has to be set through this
        // field.
        view.lockIcon = lockBack.SceneObject;
        return view;
    }

    /// <summary>
    /// Builds the caption popup in the same area as the filter list: the toggles, the post button
    /// and a tutorial hint. The caption texts come later, from StoryInsta.
    /// </summary>
    static void BuildCaption(RectTransform shader, VazadurizSelectNewCom com)
    {
        var popup = ScreenParts.Group(shader, "PopupCom").Inset(0, 0, 0, 0);
        com.popupCom = ScreenParts.Fade(popup.SceneObject, 0);
        var title = ScreenParts.Text(popup, "Title", "vaz.chooseCaption", Theme.FontHeading, Theme.TextDark);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -40), new Vector2(-2 * Theme.ScreenPadding, 80));
        // Leaves 880 − 130 − 320 = 430 for the rows. Four rows of 96 use 384 before spacing, so a
        // fifth would not fit.
        var choices = ScreenParts.Group(popup, "Choices").Inset(Theme.ScreenPadding, Theme.ScreenPadding, 130, 320);
        var layout = choices.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Theme.SpaceS;
        layout.ChildControlWidth = true;
        // The layout sets the width, which is why a row's own width is 0, but leaves the height at
        // 96.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        var group = choices.SceneObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < CaptionChoices; i++)
        {
            var back = ScreenParts.Panel(choices, "Choice" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Surface, Theme.RadiusNarration);
            back.Rect.SizeDelta = new Vector2(0, 96);
            var toggle = back.SceneObject.AddComponent<Toggle>();
            toggle.TargetGraphic = back;
            var check = ScreenParts.Panel(back.Rect, "Check", Theme.AccentSoft, Theme.RadiusNarration);
            check.Rect.Stretch();
            check.RaycastTarget = false;
            toggle.Checkmark = check;
            var label = ScreenParts.Plain(back.Rect, "Label", "", Theme.FontSmall, Theme.TextDark, TextAlignment.MidlineLeft);
            label.Rect.Inset(Theme.SpaceL, Theme.SpaceL, 0, 0);
            label.WordWrap = true;
            group.Add(toggle);
            // Set after the toggle has joined the group; the first caption starts selected.
            toggle.IsOn = i == 0;
            // Kept in menu order, because SetChoice receives the position of the response in its
            // menu.
            com.choiceComVazaduriz.Add(toggle);
        }
        var validate = ScreenParts.PillButton(popup, "BtnValidateCom", "vaz.post", Theme.Accent, Theme.TextLight);
        validate.Rect.Place(Anchor.Bottom, new Vector2(0, 180), new Vector2(560, Theme.ButtonHeight));
        validate.OnClick.AddPersistentListener(com.OnClickChoiceCommentaireButton);
        // This button stays active but is transparent, cannot be pressed and lets taps through, so
        // revealing it means restoring all three.
        validate.Interactable = false;
        com.valideCom = validate;
        com.valideComGroup = ScreenParts.Fade(validate.SceneObject, 0);
        com.valideComGroup.BlocksRaycasts = false;
        com.valideResponse = validate.SceneObject.AddComponent<ResponseButton>();

        var hint = ScreenParts.Panel(popup, "Hint", Theme.Header, Theme.RadiusCard);
        hint.Rect.Place(Anchor.Bottom, new Vector2(0, 150), new Vector2(900, 180));
        var hintText = ScreenParts.Text(hint.Rect, "Text", "vaz.captionHint", Theme.FontLabel, Theme.TextLight);
        hintText.Rect.Inset(Theme.SpaceL, Theme.SpaceL, Theme.SpaceS, Theme.SpaceS);
        hintText.WordWrap = true;
        var hintButton = hint.SceneObject.AddComponent<Button>();
        hintButton.TargetGraphic = hint;
        hintButton.OnClick.AddPersistentListener(com.CloseTuto);
        com.popupTuto = ScreenParts.Fade(hint.SceneObject, 0);
        // The hint overlaps the post button, and while it is transparent it must not catch the
        // taps.
        com.popupTuto.BlocksRaycasts = false;
        popup.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds the full-width view of one post. Picture, likes, caption and comments have separate
    /// fade groups, so they can appear one after another.
    /// </summary>
    static void BuildViewer(RectTransform screen, InterfaceManager ui, VazadurizManager manager)
    {
        var viewer = manager.SceneObject.AddComponent<VazadurizShowImage>();
        viewer.vazadurizManager = manager;
        manager.vazadurizShowImage = viewer;
        var popup = ScreenParts.Group(screen, "VazadurizShowImage").Inset(0, 0, 0, 0);
        viewer.popupShowImage = popup.SceneObject;
        viewer.popupShowImageGroup = ScreenParts.Fade(popup.SceneObject, 0);
        ui.VazadurizShowImage = popup.SceneObject;
        // Back closes the viewer only while it is open and its group takes input, a narrower
        // condition than the screen's own.
        ui.Panels.Register(BackOrder.VazadurizPicture, popup.SceneObject.Name, () => viewer.IsOpen && viewer.popupShowImageGroup.BlocksRaycasts, viewer.CloseShowPict);
        var dim = ScreenParts.Panel(popup, "Back", Theme.Surface);
        // The top inset keeps the title bar uncovered.
        dim.Rect.Inset(0, 0, Theme.HeaderHeight, 0);

        // The centre is 540, half the side, below a margin of 40, so the 1080 square starts 40
        // under the title bar and ends at 1120. The group has the same rectangle as the picture
        // below and serves as its model.
        var model = ScreenParts.Group(popup, "ImageModel").Place(Anchor.Top, new Vector2(0, -Theme.HeaderHeight - 40 - 540), new Vector2(1080, 1080), pivot: Anchor.CenterPivot);
        viewer.ImageModelInShowImage = model;
        var shadow = ScreenParts.Panel(popup, "Shadow", Theme.Shadow.WithAlpha(0.25f), Theme.RadiusCard);
        shadow.Rect.Place(Anchor.Top, new Vector2(0, -Theme.HeaderHeight - 40 - 550), new Vector2(1060, 1060), pivot: Anchor.CenterPivot);
        shadow.RaycastTarget = false;
        viewer.ShadowPict = shadow.Rect;
        var picture = Image.Create(popup, "Picture", Color.White);
        picture.Rect.Place(Anchor.Top, new Vector2(0, -Theme.HeaderHeight - 40 - 540), new Vector2(1080, 1080), pivot: Anchor.CenterPivot);
        picture.RaycastTarget = false;
        viewer.ImageInShowImage = picture;
        viewer.imageGroup = ScreenParts.Fade(picture.SceneObject, 0);

        // Below the title bar the parts follow on: likes from 1120 to 1200, caption from 1220 to
        // 1370, comments from 1390 to 1690. A change of height in one shifts the offsets after it.
        var likes = ScreenParts.Group(popup, "Likes").Place(Anchor.TopLeft, new Vector2(Theme.ScreenPadding, -Theme.HeaderHeight - 1160), new Vector2(400, 80), pivot: new Vector2(0, 0.5f));
        viewer.likeGroup = ScreenParts.Fade(likes.SceneObject, 0);
        var heart = ScreenParts.Icon(likes, "Heart", "heart", Theme.Accent, 64);
        heart.Rect.Place(Anchor.Left, new Vector2(32, 0), new Vector2(64, 64), pivot: Anchor.CenterPivot);
        viewer.popupShowImageMyLike = ScreenParts.Plain(likes, "Count", "0", Theme.FontLabel, Theme.TextDark, TextAlignment.MidlineLeft);
        viewer.popupShowImageMyLike.FontStyle = FontStyle.Bold;
        viewer.popupShowImageMyLike.Rect.Inset(90, 0, 0, 0);

        viewer.popupShowImageMyCom = ScreenParts.Plain(popup, "Caption", "", Theme.FontLabel, Theme.TextDark, TextAlignment.TopLeft);
        viewer.popupShowImageMyCom.WordWrap = true;
        viewer.popupShowImageMyCom.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.HeaderHeight - 1220), new Vector2(-2 * Theme.ScreenPadding, 150), pivot: new Vector2(0.5f, 1));
        viewer.captionGroup = ScreenParts.Fade(viewer.popupShowImageMyCom.SceneObject, 0);

        var comments = ScreenParts.Group(popup, "Comments").Place(Anchor.StretchTop, new Vector2(0, -Theme.HeaderHeight - 1390), new Vector2(-2 * Theme.ScreenPadding, 300), pivot: new Vector2(0.5f, 1));
        viewer.commentsGroup = ScreenParts.Fade(comments.SceneObject, 0);
        viewer.popupShowImageCom1 = ScreenParts.Plain(comments, "Com1", "", Theme.FontSmall, Theme.TextDark, TextAlignment.TopLeft);
        viewer.popupShowImageCom1.WordWrap = true;
        viewer.popupShowImageCom1.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, 140), pivot: new Vector2(0.5f, 1));
        viewer.popupShowImageCom2 = ScreenParts.Plain(comments, "Com2", "", Theme.FontSmall, Theme.TextMuted, TextAlignment.TopLeft);
        viewer.popupShowImageCom2.WordWrap = true;
        // Starts 150 down, leaving 10 under the first comment's 140.
        viewer.popupShowImageCom2.Rect.Place(Anchor.StretchTop, new Vector2(0, -150), new Vector2(0, 140), pivot: new Vector2(0.5f, 1));

        var close = ScreenParts.IconButton(popup, "BtnClose", "close", Theme.Header, Theme.TextLight);
        close.Rect.Place(Anchor.TopRight, new Vector2(-Theme.SpaceM, -Theme.HeaderHeight - Theme.SpaceM), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize), pivot: new Vector2(1, 1));
        close.OnClick.AddPersistentListener(viewer.CloseShowPict);
        popup.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Places the bubble on the root rather than on the screen's canvas, because it plays while
    /// that canvas may be disabled.
    /// </summary>
    static void BuildFeedbackBubble(RectTransform root, InterfaceManager ui, VazadurizManager manager)
    {
        var bubble = ScreenParts.Panel(root, "FeedBackInsta", Theme.Accent, 70);
        bubble.Rect.Place(Anchor.Center, new Vector2(0, 300), new Vector2(520, 140));
        bubble.RaycastTarget = false;
        var icon = ScreenParts.Icon(bubble.Rect, "Icon", "camera", Theme.TextLight, 72);
        icon.Rect.Place(Anchor.Left, new Vector2(80, 0), new Vector2(72, 72), pivot: Anchor.CenterPivot);
        var text = ScreenParts.Text(bubble.Rect, "Text", "vaz.newPost", Theme.FontLabel, Theme.TextLight);
        text.Rect.Inset(140, Theme.SpaceL, 0, 0);
        manager.mainFeedBackInsta = ScreenParts.Fade(bubble.SceneObject, 0);
        // Read after Place, so it is the resting position that AnimationFeedBack starts from.
        manager.spawnPosBubble = bubble.Rect.Position;
        // A snapshot taken at build time: the bubble does not follow the button if it moves later.
        manager.endPosBubble = ui.btnVazaduriz.Position;
        bubble.SceneObject.SetActive(false);
    }
}
