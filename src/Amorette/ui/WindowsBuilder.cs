/*
 * Builds two hidden overlays and stores the parts that change in InterfaceManager fields. Both
 * methods follow the same steps: a full-size group with a fade, an entry in ui.Panels, a dim that
 * closes on tap, the content, and finally switching the window off. In each window the panel
 * entry, the dim and the close button share one close method, so a change to closing belongs
 * there.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>Builds the character-information window and the picture (MMS) preview, both over a dimmed screen.</summary>
public static class WindowsBuilder
{
    public static void BuildCharacterWindow(RectTransform root, InterfaceManager ui)
    {
        var window = ScreenParts.Group(root, "InfoCharaWindows").Inset(0, 0, 0, 0);
        ui.infoCharaWindows = ScreenParts.Fade(window.SceneObject, 0);
        // The open state is read from ActiveSelf at each query, so opening or closing the window
        // has to switch this object itself; changing only its alpha would leave the entry out of
        // step.
        ui.Panels.Register(BackOrder.CharacterWindow, window.SceneObject.Name, () => window.SceneObject.ActiveSelf, ui.CloseCharaInfo);
        Closing(ScreenParts.Dim(window), ui.CloseCharaInfo);
        var card = ScreenParts.Card(window, "Card", new Vector2(820, 900), new Vector2(0, 60));
        // The radius is half the side, which makes a circle. Being 40 wider than the avatar and
        // sharing its centre, it shows a 20 unit rim all round.
        var ring = ScreenParts.Panel(card.Rect, "Ring", Theme.AccentSoft, (Theme.AvatarLarge + 40) / 2);
        ring.Rect.Place(Anchor.Top, new Vector2(0, -300), new Vector2(Theme.AvatarLarge + 40, Theme.AvatarLarge + 40), pivot: Anchor.CenterPivot);
        ring.RaycastTarget = false;
        var picture = ScreenParts.Avatar(card.Rect, "SpriteCharaInfo", null, Theme.AvatarLarge);
        picture.Rect.Place(Anchor.Top, new Vector2(0, -300), new Vector2(Theme.AvatarLarge, Theme.AvatarLarge), pivot: Anchor.CenterPivot);
        picture.RaycastTarget = false;
        ui.spriteCharaInfo = picture;
        var name = ScreenParts.Plain(card.Rect, "NameCharaInfo", "", Theme.FontTitle, Theme.TextDark);
        name.FontStyle = FontStyle.Bold;
        // On a stretched anchor the width is relative to the card, so -2 * SpaceL leaves a SpaceL
        // margin on each side.
        name.Rect.Place(Anchor.StretchBottom, new Vector2(0, 230), new Vector2(-2 * Theme.SpaceL, 100));
        ui.nameCharaInfo = name;
        var close = ScreenParts.PillButton(card.Rect, "BtnClose", "chara.close", Theme.Accent, Theme.TextLight);
        close.Rect.Place(Anchor.Bottom, new Vector2(0, Theme.SpaceXL), new Vector2(420, Theme.ButtonHeight));
        close.OnClick.AddPersistentListener(ui.CloseCharaInfo);
        window.SceneObject.SetActive(false);
    }

    public static void BuildPicturePreview(RectTransform root, InterfaceManager ui)
    {
        var window = ScreenParts.Group(root, "MmsWindows").Inset(0, 0, 0, 0);
        ui.mmsWindows = ScreenParts.Fade(window.SceneObject, 0);
        ui.Panels.Register(BackOrder.PicturePreview, window.SceneObject.Name, () => window.SceneObject.ActiveSelf, ui.CloseMMS);
        var dim = ScreenParts.Dim(window);
        // Replaces the dim's own colour with a nearly black one at 0.9 opacity.
        dim.Color = new Color(0.05f, 0.02f, 0.06f, 0.9f);
        Closing(dim, ui.CloseMMS);
        var frame = ScreenParts.Panel(window, "MmsPreview", Color.White, Theme.RadiusCard);
        frame.Rect.Place(Anchor.Center, new Vector2(0, 60), new Vector2(960, 1280));
        // Pictures of another shape than the 960 by 1280 frame are fitted inside it undistorted; a
        // square one is drawn at 960 by 960.
        frame.PreserveAspect = true;
        ui.mmsPreview = frame;
        var close = ScreenParts.IconButton(window, "BtnClose", "close", Theme.Accent, Theme.TextLight);
        close.Rect.Place(Anchor.Bottom, new Vector2(0, 120), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        close.OnClick.AddPersistentListener(ui.CloseMMS);
        window.SceneObject.SetActive(false);
    }

    /// <summary>Makes a tap on the dimmed background close the window too.</summary>
    static void Closing(Image dim, Action close)
    {
        var button = dim.SceneObject.AddComponent<Button>();
        button.OnClick.AddPersistentListener(close);
    }
}
