/*
 * Assembles the overlay once, hidden, and hands its pieces to a HouseVideoProvider that plays
 * them. Build creates the canvas, the screen, the stage with its shots, the countdown and the
 * close button; TitleShot and CharacterShot fill one shot each, between Shot, which makes the
 * full-size group, and Ready, which hides it. The provider later switches the screen on, fades the
 * shots in by their array order and rewrites the countdown each second. It offers no video until
 * its Init has been called, which Build does not do.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// Builds the house video's overlay on its own canvas above the interface: a plum screen with the countdown and the
/// close button on top, and the trailer of the first story in four shots (its title, then its three characters each
/// with a line of the story, then the call to play).
/// </summary>
public static class HouseVideoBuilder
{
    public const string CanvasName = "HouseVideo";
    public const int SortingOrder = 1000;
    const string Story = "MireluneMansion";

    public static HouseVideoProvider Build(Engine engine)
    {
        var canvas = Canvas.Create(engine, CanvasName, SortingOrder);
        var root = canvas.Rect;
        // The provider sits on the canvas, not on the screen, so switching the screen off between
        // videos leaves its own object active.
        var provider = canvas.SceneObject.AddComponent<HouseVideoProvider>();
        var screenRect = ScreenParts.Group(root, "Screen").Inset(0, 0, 0, 0);
        var screen = ScreenParts.Fade(screenRect.SceneObject, 0);
        provider.screen = screen;
        ScreenParts.Panel(screenRect, "Background", Theme.Header).Rect.Stretch();

        // The insets of 260 and 200 keep the shots apart from the countdown row and the call to
        // play, which are laid on the screen itself.
        var stage = ScreenParts.Group(screenRect, "Stage").Inset(0, 0, 260, 200);
        var sprites = UiSystem.Of(engine).Sprites;
        // The number of shots must divide the 12 s duration evenly, because the provider starts a
        // shot only on a whole second equal to its start time. Four shots last 3 s each and start
        // at 0, 3, 6 and 9; with five, at 2.4 s each, only the first would ever appear.
        provider.shots = new[]
        {
            TitleShot(stage),
            CharacterShot(stage, "Nadia", sprites.Load(Story + "/Nadia"), "video.line1"),
            CharacterShot(stage, "Oscar", sprites.Load(Story + "/Oscar"), "video.line2"),
            CharacterShot(stage, "Vavo", sprites.Load(Story + "/Vavo"), "video.line3"),
        };

        var pill = ScreenParts.Panel(screenRect, "Countdown", Theme.HeaderChip, Theme.RadiusButton);
        // The pivot's 0.5 makes -80 the height of the pill's middle, and the close button does the
        // same, so both stay on one line whatever their heights.
        pill.Rect.Place(Anchor.TopLeft, new Vector2(Theme.ScreenPadding, -80), new Vector2(560, 110), pivot: new Vector2(0, 0.5f));
        var count = ScreenParts.Text(pill.Rect, "Text", HouseVideoProvider.CountdownKey, Theme.FontLabel, Theme.TextLight);
        count.Rect.Inset(Theme.SpaceM, Theme.SpaceM, 0, 0);
        // Shows 12 at first; the provider binds the same label again with 12 down to 1, then with
        // the done text.
        LocalisedText.On(count, HouseVideoProvider.CountdownKey, (int)HouseVideoProvider.Duration);
        provider.countdown = count;
        var close = ScreenParts.IconButton(screenRect, "BtnClose", "close", Theme.HeaderChip, Theme.TextLight);
        close.Rect.Place(Anchor.TopRight, new Vector2(-Theme.ScreenPadding, -80), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize), pivot: new Vector2(1, 0.5f));
        close.OnClick.AddPersistentListener(provider.CloseVideo);
        provider.btnClose = close;

        // Being a child of the screen and not a shot, this line stays visible for the whole video.
        var cta = ScreenParts.Text(screenRect, "Cta", "video.cta", Theme.FontLabel, Theme.TextLightMuted);
        cta.Rect.Place(Anchor.StretchBottom, new Vector2(0, 90), new Vector2(-2 * Theme.ScreenPadding, 90));
        screenRect.SceneObject.SetActive(false);
        return provider;
    }

    /// <summary>
    /// ShowShot grows each direct child of a shot from 0.85 to 1, so badge, title and tagline swell
    /// separately while the icon follows its badge. A scale set on a direct child here would be
    /// overwritten.
    /// </summary>
    static CanvasGroup TitleShot(RectTransform stage)
    {
        var shot = Shot(stage, "Title");
        var badge = ScreenParts.Panel(shot, "Badge", Theme.Accent, 150);
        badge.Rect.Place(Anchor.Center, new Vector2(0, 300), new Vector2(300, 300));
        ScreenParts.Icon(badge.Rect, "Icon", "heart", Theme.TextLight, 170);
        var title = ScreenParts.Text(shot, "Name", "video.title", Theme.FontDisplay, Theme.TextLight);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchMiddle, new Vector2(0, 0), new Vector2(-2 * Theme.ScreenPadding, 160));
        var tagline = ScreenParts.Text(shot, "Tagline", "video.tagline", Theme.FontHeading, Theme.Gold);
        tagline.WordWrap = true;
        tagline.Rect.Place(Anchor.StretchMiddle, new Vector2(0, -200), new Vector2(-2 * Theme.ScreenPadding, 220));
        return Ready(shot);
    }

    /// <summary>
    /// The name serves as both object name and visible label and is not translated, unlike the
    /// line, which is looked up by key.
    /// </summary>
    static CanvasGroup CharacterShot(RectTransform stage, string name, Sprite? avatar, string lineKey)
    {
        var shot = Shot(stage, name);
        var picture = ScreenParts.Avatar(shot, "Avatar", avatar, 520);
        picture.Rect.Place(Anchor.Center, new Vector2(0, 330), new Vector2(520, 520));
        var label = ScreenParts.Plain(shot, "Name", name, Theme.FontTitle, Theme.TextLight);
        label.FontStyle = FontStyle.Bold;
        label.Rect.Place(Anchor.StretchMiddle, new Vector2(0, -10), new Vector2(-2 * Theme.ScreenPadding, 110));
        var bubble = ScreenParts.Panel(shot, "Bubble", Theme.BubbleOther, Theme.RadiusCard);
        bubble.Rect.Place(Anchor.StretchMiddle, new Vector2(0, -250), new Vector2(-2 * Theme.ScreenPadding, 280));
        var line = ScreenParts.Text(bubble.Rect, "Line", lineKey, Theme.FontHeading, Theme.TextLight);
        line.WordWrap = true;
        line.Rect.Inset(Theme.SpaceL, Theme.SpaceL, Theme.SpaceM, Theme.SpaceM);
        return Ready(shot);
    }

    static RectTransform Shot(RectTransform stage, string name) => ScreenParts.Group(stage, name).Inset(0, 0, 0, 0);

    /// <summary>
    /// A shot must start inactive as well as transparent: ShowShot fades out whichever other shots
    /// are active, so the first one would otherwise set all the rest fading.
    /// </summary>
    static CanvasGroup Ready(RectTransform shot)
    {
        var group = ScreenParts.Fade(shot.SceneObject, 0);
        shot.SceneObject.SetActive(false);
        return group;
    }
}
