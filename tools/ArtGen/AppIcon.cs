using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>
/// The game's icon for the desktop's launcher and the window: a white speech bubble holding a rose heart on a rose
/// rounded square. Each size is painted on its own, not scaled from another, so small sizes keep sharp edges.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes in pixels that desktops look for in an icon theme.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    /// <summary>The icon's file name at a size, in the content's ui/icon folder.</summary>
    public static string FileName(int size) => $"amorette-{size}.png";

    public static void Paint(string path, int size) => Save(path, size, size, (canvas, _) =>
    {
        var tile = new SKRect(0.04f, 0.04f, 0.96f, 0.96f);
        // Small sizes skip the soft shadow, which would only smudge their edge.
        if (size >= 48)
        {
            using var shadow = new SKPath();
            shadow.AddRoundRect(SKRect.Create(tile.Left, tile.Top + 0.012f, tile.Width, tile.Height), 0.2f, 0.2f);
            Soft(canvas, shadow, Hex("#3B2340").Alpha(0.25f), 0.012f);
        }
        using var rose = Vertical(0.04f, 0.96f, Hex("#F06A95"), Hex("#C8336A"));
        canvas.DrawRoundRect(tile, 0.2f, 0.2f, rose);
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(0.2f, 0.22f, 0.8f, 0.7f), 0.2f, 0.2f);
        bubble.AddPath(Polygon((0.28f, 0.62f), (0.44f, 0.68f), (0.24f, 0.82f)));
        using var shape = bubble.Simplify() ?? new SKPath(bubble);
        using var white = Solid(SKColors.White);
        canvas.DrawPath(shape, white);
        using var heart = Badges.Heart(0.5f, 0.45f, 0.13f);
        using var fill = Vertical(0.3f, 0.6f, Hex("#F06A95"), Hex("#C8336A"));
        canvas.DrawPath(heart, fill);
    });
}
