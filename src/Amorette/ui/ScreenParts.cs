using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// The themed pieces screens are built from: panels, circles, texts from the string tables, pill and icon buttons,
/// round avatars, cards and the placement of a rectangle on a named <see cref="Anchor"/>.
/// <para>
/// The rule for every screen: its view is made by one static builder that sits in the same folder as the component
/// that drives it (the chat's <c>ChatScreen</c> beside the chat manager, the purchase popups' builder beside the
/// popups, the menu's beside the interface manager), and that builder takes every shared piece from here rather than
/// making its own images, labels, rounded corners or buttons, so that the screens look alike and a change of look is
/// made once. A builder keeps only what is its screen's own (its layout groups, its sizes, its wiring), places
/// rectangles with <see cref="Place"/> or <see cref="Inset"/>, and registers what the back key closes with the
/// interface manager's <see cref="PanelRegistry"/>. A piece that a second screen needs moves here.
/// </para>
/// </summary>
public static class ScreenParts
{
    /// <summary>Folder of the interface icons in the content (white shapes, tinted by the image colour).</summary>
    public const string IconFolder = "ui/icons";

    /// <summary>
    /// Places a rectangle on an anchor of its parent, at a position from that anchor and with a size (relative to the
    /// parent along a stretched side); the pivot is the anchor's middle unless one is given.
    /// </summary>
    public static RectTransform Place(this RectTransform rect, Anchor anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rect.AnchorMin = anchor.Min;
        rect.AnchorMax = anchor.Max;
        rect.Pivot = pivot ?? anchor.DefaultPivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Makes a rectangle fill its parent less an inset on every side.</summary>
    public static RectTransform Inset(this RectTransform rect, float left, float right, float top, float bottom)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return rect;
    }

    /// <summary>An empty rectangle under a parent.</summary>
    public static RectTransform Group(RectTransform parent, string name) => RectTransform.Of(parent.SceneObject.CreateChild(name));

    /// <summary>A filled panel, with rounded corners when a radius is given.</summary>
    public static Image Panel(RectTransform parent, string name, Color color, float radius = 0)
    {
        var image = Image.Create(parent, name, color);
        return radius > 0 ? image.Rounded(radius) : image;
    }

    /// <summary>A filled circle of a diameter.</summary>
    public static Image Circle(RectTransform parent, string name, Color color, float diameter)
    {
        var circle = Panel(parent, name, color, diameter / 2);
        circle.Rect.SizeDelta = new Vector2(diameter, diameter);
        return circle;
    }

    /// <summary>Rounds an image's corners, for an image that is not made here (the root of a template).</summary>
    public static Image Rounded(this Image image, float radius)
    {
        image.UseRoundedCorners = true;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A full-screen dark overlay that takes the touches behind a window.</summary>
    public static Image Dim(RectTransform parent, string name = "Dim")
    {
        var dim = Image.Create(parent, name, Theme.Shadow);
        dim.Rect.Stretch();
        return dim;
    }

    /// <summary>
    /// A full-screen panel of a plain colour with the selected story's backdrop over it, shown once the panel is first
    /// shown (<see cref="BackgroundManager"/>). The colour is what shows while the window still decodes the picture,
    /// and when no backdrop can be shown.
    /// </summary>
    public static Image Backdrop(RectTransform parent, string name, Color plain)
    {
        var panel = Panel(parent, name, plain);
        panel.Rect.Stretch();
        var picture = Panel(panel.Rect, "Picture", Color.Clear);
        picture.Rect.Stretch();
        picture.RaycastTarget = false;
        var sprites = UiSystem.Of(parent.Engine).Sprites;
        var backdrop = panel.SceneObject.AddComponent<BackgroundManager>();
        backdrop.myImage = picture;
        backdrop.backgroundBase = sprites.Load(BackgroundManager.BackdropPath(Core.SelectStory.TypeOfStory.MireluneMansion));
        backdrop.backgroundMurder = sprites.Load(BackgroundManager.BackdropPath(Core.SelectStory.TypeOfStory.MireluneMurderVuvu));
        return panel;
    }

    /// <summary>A label showing a string-table key in the current language.</summary>
    public static Label Text(RectTransform parent, string name, string key, float size, Color color, TextAlignment alignment = TextAlignment.Midline)
    {
        var label = Label.Create(parent, name, "", size);
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        if (key.Length > 0) LocalisedText.On(label, key);
        return label;
    }

    /// <summary>A label showing text that comes from the story, not from the string tables.</summary>
    public static Label Plain(RectTransform parent, string name, string text, float size, Color color, TextAlignment alignment = TextAlignment.Midline)
    {
        var label = Label.Create(parent, name, text, size);
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A pill-shaped button with a localised label.</summary>
    public static Button PillButton(RectTransform parent, string name, string key, Color background, Color textColor, float fontSize = Theme.FontLabel)
    {
        var button = Button.Create(parent, name, "", background, fontSize);
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = Theme.RadiusButton;
        button.TargetGraphic = image;
        var label = button.SceneObject.Find("Text")!.GetComponent<Label>()!;
        label.Color = textColor;
        label.FontStyle = FontStyle.Bold;
        LocalisedText.On(label, key);
        return button;
    }

    /// <summary>A round button holding an icon of the interface set.</summary>
    public static Button IconButton(RectTransform parent, string name, string icon, Color background, Color iconColor, float size = Theme.IconButtonSize)
    {
        var back = Circle(parent, name, background, size);
        var button = back.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var glyph = Icon(back.Rect, "Icon", icon, iconColor, size * 0.6f);
        glyph.RaycastTarget = false;
        return button;
    }

    /// <summary>An icon of the interface set, centred in its parent.</summary>
    public static Image Icon(RectTransform parent, string name, string icon, Color color, float size = Theme.IconSize)
    {
        var image = Image.Create(parent, name, color);
        image.Sprite = UiSystem.Of(parent.Engine).Sprites.Load(IconFolder + "/" + icon);
        image.PreserveAspect = true;
        image.Rect.SizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A round avatar: the content's avatars are round pictures, drawn on a circle of the surface colour.</summary>
    public static Image Avatar(RectTransform parent, string name, Sprite? sprite, float size)
    {
        var image = Image.Create(parent, name, Color.White);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Rect.SizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A card in the middle of the screen, with the card radius.</summary>
    public static Image Card(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var card = Panel(parent, name, Theme.Surface, Theme.RadiusCard);
        card.Rect.Place(Anchor.Center, position, size);
        return card;
    }

    /// <summary>Gives an object a canvas group with a starting alpha, and returns it.</summary>
    public static CanvasGroup Fade(SceneObject sceneObject, float alpha)
    {
        var group = CanvasGroup.Of(sceneObject);
        group.Alpha = alpha;
        return group;
    }

    /// <summary>Switches an object off and returns it.</summary>
    public static T Inactive<T>(T component) where T : Component
    {
        component.SceneObject.SetActive(false);
        return component;
    }

    /// <summary>
    /// A full-screen page with the chat's background and a title bar holding a close button; the page starts closed
    /// and its close button deactivates it.
    /// </summary>
    public static RectTransform Page(RectTransform root, string name, string titleKey, out Button close)
    {
        var page = Group(root, name).Inset(0, 0, 0, 0);
        Panel(page, "Background", Theme.ChatBackground).Rect.Stretch();
        var bar = Panel(page, "Bar", Theme.Header);
        bar.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, Theme.HeaderHeight));
        var title = Text(bar.Rect, "Title", titleKey, Theme.FontHeading, Theme.TextLight);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Inset(200, 200, 0, 0);
        close = IconButton(bar.Rect, "BtnClose", "close", Theme.HeaderChip, Theme.TextLight);
        close.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        var target = page.SceneObject;
        close.OnClick.AddPersistentListener(() => target.SetActive(false));
        target.SetActive(false);
        return page;
    }

    /// <summary>
    /// A popup on its own canvas, closed: a dark background that fades and a card that pops, wired to the popup's
    /// opening and closing.
    /// </summary>
    public static T Popup<T>(RectTransform root, string name, Vector2 cardSize, Core.GameReference reference, Vector2 cardPosition = default)
        where T : PopupBase, new()
    {
        var canvas = Canvas.CreateNested(root, name);
        var popup = canvas.SceneObject.AddComponent<T>();
        CanvasGroup.Of(canvas.SceneObject);
        var dim = Dim(canvas.Rect, "Shadow");
        popup.shadowTransform = Fade(dim.SceneObject, 0);
        var card = Card(canvas.Rect, "Card", cardSize, cardPosition);
        popup.popupTransform = card.Rect;
        popup.canvas = canvas;
        popup.gameReference = reference;
        canvas.Enabled = false;
        return popup;
    }

    /// <summary>The round close button in a popup's card corner; it shows after the popup's first moment and closes it.</summary>
    public static Button PopupCloseButton(PopupBase popup, Action close)
    {
        var card = popup.popupTransform!;
        var button = IconButton(card, "BtnClose", "close", Theme.SurfaceSunken, Theme.TextMuted, 96);
        button.Rect.Place(Anchor.TopRight, new Vector2(-Theme.SpaceM, -Theme.SpaceM), new Vector2(96, 96));
        button.OnClick.AddPersistentListener(close);
        popup.btnCloseBase = Fade(button.SceneObject, 0);
        return button;
    }

    /// <summary>A vertical list that scrolls, whose content grows with the rows a layout puts in it.</summary>
    public static ScrollView ScrollList(RectTransform parent, string name, float spacing)
    {
        var scroll = ScrollView.Create(parent, name);
        var content = scroll.Content!;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = ChildAlignment.UpperCenter;
        layout.Padding.Set((int)Theme.ScreenPadding, (int)Theme.ScreenPadding, (int)Theme.SpaceL, (int)Theme.SpaceL);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return scroll;
    }

    /// <summary>An on/off switch: a rounded track with a sliding handle, animated by <see cref="SwitchToggle"/>.</summary>
    public static Toggle Switch(RectTransform parent, string name, bool isOn = false)
    {
        var track = Panel(parent, name, Theme.Divider, Theme.SwitchHeight / 2);
        track.Rect.SizeDelta = new Vector2(Theme.SwitchWidth, Theme.SwitchHeight);
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        var travel = (Theme.SwitchWidth - Theme.SwitchHeight) / 2;
        var handle = Circle(track.Rect, "Handle", Theme.Surface, Theme.SwitchHeight - 2 * Theme.SpaceXS);
        handle.RaycastTarget = false;
        handle.Rect.Place(Anchor.Center, new Vector2(-travel, 0), handle.Rect.SizeDelta);
        var motion = track.SceneObject.AddComponent<SwitchToggle>();
        motion.toggle = toggle;
        motion.uiHandleRectTransform = handle.Rect;
        motion.backgroundImage = track;
        motion.handleImage = handle;
        motion.backgroundActiveColor = Theme.Accent;
        motion.backgroundDefaultColor = Theme.Divider;
        motion.handleActiveColor = Theme.Surface;
        motion.handleDefaultColor = Theme.Surface;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }
}

