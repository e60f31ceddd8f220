using System.Numerics;
using static Amorette.ArtGen.Shapes;

namespace Amorette.ArtGen;

/// <summary>
/// The game's icon for the desktop's launcher and the window: a white speech bubble holding a rose heart on a rose
/// rounded square. Each size is painted from the shapes, not scaled from another, so small sizes keep sharp edges.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes in pixels that desktops look for in an icon theme.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    /// <summary>The icon's file name at a size, in the content's ui/icon folder.</summary>
    public static string FileName(int size) => $"amorette-{size}.png";

    public static void Paint(string path, int size)
    {
        var p = new Picture(size, size);
        var tile = RoundRect(0.5f, 0.5f, 0.46f, 0.46f, 0.2f);
        p.Fill(Translate(tile, 0, 0.012f), Rgba.Hex("#3B2340").WithAlpha(0.2f));
        p.Fill(tile, Picture.Vertical(Rgba.Hex("#F06A95"), Rgba.Hex("#C8336A"), 0.04f, 0.96f));
        var bubble = Union(RoundRect(0.5f, 0.46f, 0.3f, 0.24f, 0.12f), Polygon(new Vector2(0.28f, 0.62f), new Vector2(0.44f, 0.68f), new Vector2(0.24f, 0.82f)));
        p.Fill(bubble, Rgba.White);
        p.Fill(Heart(0.5f, 0.42f, 0.12f), Picture.Vertical(Rgba.Hex("#F06A95"), Rgba.Hex("#C8336A"), 0.3f, 0.6f));
        p.Save(path);
    }
}
