using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Story;

/// <summary>
/// The chapter watcher's view: a banner along the top of the window, over every other screen, that names the first
/// error of a chapter that did not build. It lives across scene loads, as the watcher does.
/// </summary>
public static class ChapterWatchBuilder
{
    public const string CanvasName = "ChapterWatch";

    /// <summary>The string-table key of the banner's heading.</summary>
    public const string HeadingKey = "watch.notRebuilt";

    // Above the interface and its popups, below the toast.
    const int SortingOrder = int.MaxValue - 1;
    const float BannerHeight = 300;
    const float HeadingHeight = 64;

    public static ChapterWatcher Build(Engine engine)
    {
        var canvas = Canvas.Create(engine, CanvasName, SortingOrder);
        engine.KeepAcrossLoads(canvas.SceneObject);
        var watcher = canvas.SceneObject.AddComponent<ChapterWatcher>();

        var banner = ScreenParts.Panel(canvas.Rect, "Banner", Theme.MemoryBad.WithAlpha(0.94f));
        banner.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, BannerHeight));
        banner.RaycastTarget = false;
        var heading = ScreenParts.Text(banner.Rect, "Heading", HeadingKey, Theme.FontLabel, Theme.TextLight, TextAlignment.TopLeft);
        heading.FontStyle = FontStyle.Bold;
        heading.Rect.Inset(Theme.ScreenPadding, Theme.ScreenPadding, Theme.SpaceM, BannerHeight - Theme.SpaceM - HeadingHeight);
        var message = ScreenParts.Plain(banner.Rect, "Message", "", Theme.FontSmall, Theme.TextLight, TextAlignment.TopLeft);
        message.WordWrap = true;
        message.Rect.Inset(Theme.ScreenPadding, Theme.ScreenPadding, Theme.SpaceM + HeadingHeight + Theme.SpaceS, Theme.SpaceM);
        banner.SceneObject.SetActive(false);

        watcher.banner = banner.SceneObject;
        watcher.message = message;
        return watcher;
    }
}
