using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// The simple form of the screens whose content comes later: a full-screen page with a title bar and a close button.
/// It starts closed.
/// </summary>
public static class PlaceholderScreen
{
    /// <summary>A full-screen page; with a canvas, it is opened and closed by enabling that canvas instead.</summary>
    public static RectTransform Build(RectTransform root, string name, string titleKey, string icon, bool withCanvas = false)
    {
        var page = withCanvas ? Canvas.CreateNested(root, name).Rect : ScreenParts.Group(root, name).Inset(0, 0, 0, 0);
        ScreenParts.Panel(page, "Background", Theme.ChatBackground).Rect.Stretch();
        var bar = ScreenParts.Panel(page, "Bar", Theme.Header);
        bar.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, Theme.HeaderHeight));
        var title = ScreenParts.Text(bar.Rect, "Title", titleKey, Theme.FontHeading, Theme.TextLight);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Inset(200, 200, 0, 0);
        var close = ScreenParts.IconButton(bar.Rect, "BtnClose", "close", Theme.HeaderChip, Theme.TextLight);
        close.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceM, 0), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        close.OnClick.AddPersistentListener(CloseAction(page.SceneObject, withCanvas));

        var badge = ScreenParts.Panel(page, "Badge", Theme.AccentSoft, 140);
        badge.Rect.Place(Anchor.Center, new Vector2(0, 120), new Vector2(280, 280));
        ScreenParts.Icon(badge.Rect, "Icon", icon, Theme.Accent, 150);
        var soon = ScreenParts.Text(page, "Soon", "screen.soon", Theme.FontBody, Theme.TextMuted);
        soon.Rect.Place(Anchor.StretchMiddle, new Vector2(0, -110), new Vector2(-2 * Theme.ScreenPadding, 80));

        if (withCanvas) page.SceneObject.GetComponent<Canvas>()!.Enabled = false;
        else page.SceneObject.SetActive(false);
        return page;
    }

    static Action CloseAction(SceneObject screen, bool withCanvas) => withCanvas
        ? () => screen.GetComponent<Canvas>()!.Enabled = false
        : () => screen.SetActive(false);
}
