/*
 * Builds a demonstration screen of UI elements in code and registers it with the engine under a
 * fixed name. Build creates the canvas, then runs one builder per area, from the header at the top
 * to the effects at the bottom. Positions are fixed numbers measured from the top left corner,
 * which FromTop and Place turn into anchored coordinates. The builders store the pieces that move
 * in a shared GalleryAnimations component, which reads them when it starts, so they have to be set
 * by then; a piece left null is skipped.
 */
using System.Numerics;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Platform.Gallery;

/// <summary>
/// The scene "gallery": one screen with every UI element (rich text, bubbles with rounded corners, buttons, toggle,
/// slider, text input, filtered pictures in a grid, a scroll view, a virtualised list of 10,000 messages, animation
/// states, particles) and tweens running, for looking at the toolkit in the window.
/// </summary>
public static class GalleryScene
{
    /// <summary>The scene's name on the command line.</summary>
    public const string Name = "gallery";

    static readonly Color Background = Color.FromHex("#F4EEF0");
    static readonly Color Pink = Color.FromHex("#FF909A");
    static readonly Color Lilac = Color.FromHex("#D9CFF5");
    /// <summary>
    /// 60, 65, 65 is 3C4141 in hexadecimal, the shade that the subtitle's markup and the message
    /// row template also spell out; a change here does not reach them.
    /// </summary>
    static readonly Color SoftBlack = new(60 / 255f, 65 / 255f, 65 / 255f);
    static readonly Color Narration = Color.FromHex("#FFE9A8");

    /// <summary>Registers the scene, showing the given texts, unless the game has one of that name.</summary>
    public static void Register(Engine engine, GalleryTexts texts)
    {
        // A scene already registered under this name is kept, and the texts passed here go unused.
        // Otherwise the lambda holds on to the texts, and nothing is built until it is run.
        if (!engine.Scenes.IsRegistered(Name)) engine.Scenes.Register(Name, e => Build(e, texts));
    }

    /// <summary>Builds the gallery's objects.</summary>
    public static void Build(Engine engine, GalleryTexts texts)
    {
        var ui = UiSystem.Of(engine);
        // One set serves both the header's inline sprite tags and the effects at the bottom, so it
        // has to hold "heart" and "star".
        var sprites = new SpriteSet(ui.Sprites, "gallery/sprites");
        var canvas = Canvas.Create(engine, "Gallery");
        var root = canvas.Rect;
        var background = Image.Create(root, "Background", Background);
        background.Rect.Stretch();

        var animations = canvas.SceneObject.AddComponent<GalleryAnimations>();
        BuildHeader(root, texts, sprites, animations);
        BuildBubbles(root, texts, animations);
        BuildControls(root, animations);
        BuildFilters(root, ui);
        animations.Chapters = BuildScrollView(root, texts);
        BuildMessageList(root, texts, animations);
        BuildEffects(root, sprites, animations);
    }

    /// <summary>
    /// Anchors and pivot all sit at the top left, so x and top are distances from the parent's
    /// corner to the child's. The vertical axis points up, hence the minus sign: Bubbles with top
    /// 270 gets y = -270 and, being 560 high, ends 830 below the top.
    /// </summary>
    static RectTransform FromTop(RectTransform parent, string name, float x, float top, float width, float height)
    {
        var rect = RectTransform.Of(parent.SceneObject.CreateChild(name));
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    static Image Panel(RectTransform parent, string name, float x, float top, float width, float height, Color color, float radius)
    {
        var rect = FromTop(parent, name, x, top, width, height);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.UseRoundedCorners = radius > 0;
        image.CornerRadius = radius;
        return image;
    }

    static void BuildHeader(RectTransform root, GalleryTexts texts, SpriteSet sprites, GalleryAnimations animations)
    {
        var header = Panel(root, "Header", 30, 30, 1020, 210, Pink, 40);
        var title = Label.Create(header.Rect, "Title", texts.Title, 64);
        title.Rect.Stretch();
        // The offsets are insets from the stretched edges. In the 210 high header the title runs
        // from 90 to 200 above the bottom and the subtitle from 15 to 90, so they meet without
        // overlapping; a new header height means adjusting both.
        title.Rect.OffsetMin = new Vector2(40, 90);
        title.Rect.OffsetMax = new Vector2(-40, -10);
        title.Alignment = TextAlignment.MidlineLeft;
        title.Color = Color.White;
        var subtitle = Label.Create(header.Rect, "Subtitle",
            "<i>Élégance</i> à la française, <#3C4141>très</color> <b>gras</b> <sprite name=\"heart\"> et <link=\"info\">un lien</link> <sprite name=\"star\">",
            40);
        subtitle.SpriteSet = sprites;
        subtitle.Rect.Stretch();
        subtitle.Rect.OffsetMin = new Vector2(40, 15);
        subtitle.Rect.OffsetMax = new Vector2(-40, -120);
        subtitle.Alignment = TextAlignment.MidlineLeft;
        subtitle.Color = Color.White;
        animations.Header = CanvasGroup.Of(header.SceneObject);
    }

    static void BuildBubbles(RectTransform root, GalleryTexts texts, GalleryAnimations animations)
    {
        var column = FromTop(root, "Bubbles", 30, 270, 1020, 560);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 18;
        group.ChildForceExpandHeight = false;
        group.ChildControlHeight = true;
        // Rows keep their own width of 1020 while the column sets their heights, so a longer text
        // makes its row taller and pushes the ones below down.
        group.ChildControlWidth = false;
        // Only this bubble passes the animations component, so it is the one that swings and whose
        // line breaks are logged.
        Bubble(column, "Left", texts.Left, Pink, Color.White, 70, ChildAlignment.MiddleLeft, FontStyle.Regular, animations);
        Bubble(column, "Right", texts.Right, Lilac, SoftBlack, 70, ChildAlignment.MiddleRight, FontStyle.Regular, null);
        Bubble(column, "Thought", texts.Thought, new Color(1, 1, 1, 0.6f), SoftBlack, 70, ChildAlignment.MiddleCenter, FontStyle.Italic, null);
        Bubble(column, "Narration", texts.Narration, Narration, Color.Black, 25, ChildAlignment.MiddleCenter, FontStyle.Italic, null);
    }

    static void Bubble(RectTransform column, string name, string text, Color color, Color textColor, float radius,
        ChildAlignment alignment, FontStyle style, GalleryAnimations? animations)
    {
        var row = RectTransform.Of(column.SceneObject.CreateChild(name));
        row.SizeDelta = new Vector2(1020, 100);
        var rowGroup = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rowGroup.ChildAlignment = alignment;
        rowGroup.ChildControlWidth = false;
        rowGroup.ChildControlHeight = true;
        var bubble = Image.Create(row, "MessageContentPanel", color);
        bubble.UseRoundedCorners = true;
        bubble.CornerRadius = radius;
        bubble.Rect.SizeDelta = new Vector2(720, 100);
        // A pivot outside the bubble makes the rotation tween swing it along an arc instead of
        // spinning it in place. At -0.4 the centre lies 0.4 * 720 = 288 units beyond the left
        // edge; at 1.4 it lies as far beyond the right one.
        bubble.Rect.Pivot = alignment == ChildAlignment.MiddleRight ? new Vector2(1.4f, 0.5f) : new Vector2(-0.4f, 0.5f);
        var inner = bubble.SceneObject.AddComponent<VerticalLayoutGroup>();
        inner.Padding.Set(40, 40, 24, 24);
        var label = Label.Create(bubble.Rect, "Text", text, 42);
        label.Color = textColor;
        label.FontStyle = style;
        label.Alignment = alignment == ChildAlignment.MiddleCenter ? TextAlignment.Midline : TextAlignment.MidlineLeft;
        if (animations == null) return;
        animations.SpawningBubble = bubble.Rect;
        animations.WrappedLabel = label;
    }

    static void BuildControls(RectTransform root, GalleryAnimations animations)
    {
        var button = Button.Create(root, "Button", "Appuyer", Pink, 44);
        Place(button.Rect, 30, 860, 300, 110);
        var counter = Label.Create(root, "Counter", "0 appui", 40);
        Place(counter.Rect, 350, 860, 260, 110);
        counter.Alignment = TextAlignment.MidlineLeft;
        counter.Color = SoftBlack;
        // Captured by the click handler, so each build of the scene counts from zero on its own.
        // The plural starts at two: "1 appui", then "2 appuis".
        int presses = 0;
        button.OnClick.AddPersistentListener(() =>
        {
            presses++;
            counter.Text = presses + (presses > 1 ? " appuis" : " appui");
        });

        var toggleBox = Panel(root, "Toggle", 640, 880, 70, 70, Color.White, 14);
        var toggle = toggleBox.SceneObject.AddComponent<Toggle>();
        var check = Image.Create(toggleBox.Rect, "Checkmark", Pink);
        check.UseRoundedCorners = true;
        check.CornerRadius = 10;
        check.Rect.Stretch();
        check.Rect.OffsetMin = new Vector2(12, 12);
        check.Rect.OffsetMax = new Vector2(-12, -12);
        toggle.Checkmark = check;
        // Set before the listener below is attached, so the label's first text has to be written
        // to match the on state.
        toggle.IsOn = true;
        animations.Checkmark = check;
        var toggleLabel = Label.Create(root, "ToggleLabel", "Activé", 40);
        Place(toggleLabel.Rect, 730, 860, 300, 110);
        toggleLabel.Alignment = TextAlignment.MidlineLeft;
        toggleLabel.Color = SoftBlack;
        toggle.OnValueChanged.AddPersistentListener(on => toggleLabel.Text = on ? "Activé" : "Désactivé");

        // The radius of 12 is half the track's height, which rounds its ends fully; the handle's
        // 28 on 56 makes a circle in the same way.
        var track = Panel(root, "Slider", 30, 1010, 480, 24, Color.FromHex("#E0D4D8"), 12);
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = Image.Create(track.Rect, "Fill", Pink);
        fill.UseRoundedCorners = true;
        fill.CornerRadius = 12;
        var handle = Image.Create(track.Rect, "Handle", Color.White);
        handle.UseRoundedCorners = true;
        handle.CornerRadius = 28;
        handle.Rect.SizeDelta = new Vector2(56, 56);
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        // Only the opening position: once started, GalleryAnimations drives the value back and
        // forth between 0.1 and 0.9.
        slider.Value = 0.35f;
        animations.Slider = slider;

        var field = Panel(root, "InputField", 550, 985, 500, 80, Color.White, 20);
        var input = field.SceneObject.AddComponent<InputField>();
        var text = Label.Create(field.Rect, "Text", "", 38);
        text.Rect.Stretch();
        text.Rect.OffsetMin = new Vector2(24, 0);
        text.Rect.OffsetMax = new Vector2(-24, 0);
        text.Alignment = TextAlignment.MidlineLeft;
        text.Color = SoftBlack;
        text.WordWrap = false;
        var placeholder = Label.Create(field.Rect, "Placeholder", "<i>Votre prénom…</i>", 38);
        placeholder.Rect.Stretch();
        placeholder.Rect.OffsetMin = new Vector2(24, 0);
        placeholder.Alignment = TextAlignment.MidlineLeft;
        placeholder.Color = new Color(0.5f, 0.5f, 0.5f);
        var caret = Image.Create(field.Rect, "Caret", SoftBlack);
        caret.RaycastTarget = false;
        input.TextComponent = text;
        input.Placeholder = placeholder;
        input.Caret = caret;
        input.Text = "Zoé";
    }

    /// <summary>
    /// Does for an existing rect what FromTop does for a new child. It overwrites anchors, pivot,
    /// position and size, so a caller that wants another pivot has to set it afterwards and correct
    /// the position, as BuildEffects does.
    /// </summary>
    static void Place(RectTransform rect, float x, float top, float width, float height)
    {
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = new Vector2(width, height);
    }

    static void BuildFilters(RectTransform root, UiSystem ui)
    {
        var photo = ui.Sprites.Load("gallery/photo");
        var grid = FromTop(root, "Filters", 30, 1100, 1020, 170);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Six cells of 155 and five gaps of 18 make 930 + 90 = 1020, exactly the grid's width; a
        // change to cell size, spacing or column count has to respect that sum.
        layout.CellSize = new Vector2(155, 155);
        layout.Spacing = new Vector2(18, 18);
        layout.ColumnCount = 6;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        for (int i = 0; i < 6; i++)
        {
            // Starts at the second material, and cells past the end of the list fall back to the
            // first. With four materials the indexes are 1, 2, 3, 0, 0, 0. The list must hold at
            // least one.
            var material = Material.BuiltIn[i + 1 < Material.BuiltIn.Count ? i + 1 : 0];
            var picture = Image.Create(grid, material.Name, Color.White);
            picture.Sprite = photo;
            picture.Material = material;
            // Odd cells are rounded, and the radius matters only for those. The last one's 80 is
            // just over half of its 155 cell.
            picture.UseRoundedCorners = i % 2 == 1;
            picture.CornerRadius = i == 5 ? 80 : 30;
        }
    }

    static ScrollView BuildScrollView(RectTransform root, GalleryTexts texts)
    {
        var view = ScrollView.Create(root, "ScrollView");
        Place(view.Rect, 30, 1300, 480, 380);
        var frame = view.Rect.Graphic as Image;
        if (frame != null)
        {
            frame.Color = Color.White;
            frame.UseRoundedCorners = true;
            frame.CornerRadius = 24;
        }
        var content = view.Content!;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding.Set(20, 20, 20, 20);
        column.Spacing = 12;
        column.ChildForceExpandHeight = false;
        // The content takes the height its labels need, which can exceed the 380 high view and so
        // gives it a distance to scroll.
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        foreach (var chapter in texts.Chapters)
        {
            var item = Label.Create(content, chapter, chapter, 40);
            item.Color = SoftBlack;
        }
        return view;
    }

    static void BuildMessageList(RectTransform root, GalleryTexts texts, GalleryAnimations animations)
    {
        var view = ScrollView.Create(root, "MessageList");
        Place(view.Rect, 540, 1300, 510, 380);
        if (view.Rect.Graphic is Image frame)
        {
            frame.Color = new Color(1, 1, 1, 0.7f);
            frame.UseRoundedCorners = true;
            frame.CornerRadius = 24;
        }
        var list = view.SceneObject.AddComponent<GalleryMessageList>();
        // The list copies its lines once, in OnCreated, so this assignment has to come before it
        // wakes.
        list.Lines = texts.Messages;
        list.Parameters.ScrollView = view;
        list.Parameters.RowTemplate = GalleryMessageList.RowTemplate;
        list.Parameters.Spacing = 8;
        list.Parameters.DefaultItemSize = 70;
        list.Parameters.ContentPadding.Set(12, 12, 12, 12);
        animations.MessageList = list;
    }

    static void BuildEffects(RectTransform root, SpriteSet sprites, GalleryAnimations animations)
    {
        var heart = Image.Create(root, "Heart", Color.White);
        heart.Sprite = sprites.Get("heart");
        Place(heart.Rect, 120, 1730, 140, 140);
        // Moves the pivot to the centre so the pulse scales the heart about its middle. Half the
        // size of 140 is added to keep it in place: 120 + 70 = 190 and 1730 + 70 = 1800.
        heart.Rect.Pivot = new Vector2(0.5f, 0.5f);
        heart.Rect.AnchoredPosition = new Vector2(190, -1800);
        var animator = heart.SceneObject.AddComponent<StateAnimator>();
        // The first and last keys both hold the value 1, so the looped pulse repeats without a
        // jump in size.
        var pulse = new KeyframeCurve((0, 1), (0.15f, 1.25f), (0.35f, 0.95f), (0.5f, 1.1f), (1, 1));
        animator.DefineState("Pulse", 1.2f, t => heart.Rect.LocalScale = new Vector3(pulse.Evaluate(t), pulse.Evaluate(t), 1), loop: true);
        animator.Play("Pulse");

        var burst = Image.Create(root, "Sparkles", Color.White);
        burst.Color = new Color(1, 1, 1, 0);
        burst.RaycastTarget = false;
        Place(burst.Rect, 0, 0, 10, 10);
        burst.Rect.Pivot = new Vector2(0.5f, 0.5f);
        burst.Rect.AnchoredPosition = new Vector2(540, -1800);
        var particles = burst.SceneObject.CreateChild("Burst").AddComponent<ParticleBurst>();
        particles.Color = Pink;
        // A child of the first burst with its own sprite, count and size; only the parent is
        // handed to the animations, which call Play on it every second.
        var stars = particles.SceneObject.CreateChild("Stars").AddComponent<ParticleBurst>();
        stars.Sprite = sprites.Get("star");
        stars.Count = 8;
        stars.ParticleSize = 40;
        animations.Particles = particles;

        var fading = Panel(root, "Fading", 760, 1730, 260, 140, Lilac, 70);
        var fadingLabel = Label.Create(fading.Rect, "Text", "<b>Fondu</b>", 44);
        fadingLabel.Rect.Stretch();
        fadingLabel.Alignment = TextAlignment.Midline;
        fadingLabel.Color = SoftBlack;
        animations.Fading = CanvasGroup.Of(fading.SceneObject);
    }
}
