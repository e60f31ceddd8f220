using System.Numerics;
using static Amorette.ArtGen.Shapes;

namespace Amorette.ArtGen;

/// <summary>The chat's decorations: the memory badges, the thought cloud and the game's logo.</summary>
public static class Badges
{
    public static void MemoryGood(string path)
    {
        var p = new Picture(96, 96);
        p.Fill(Circle(0.5f, 0.5f, 0.46f), Picture.Vertical(Rgba.Hex("#48C282"), Rgba.Hex("#2E9E63")));
        p.Fill(Union(Capsule(0.5f, 0.28f, 0.5f, 0.72f, 0.06f), Capsule(0.3f, 0.46f, 0.5f, 0.26f, 0.06f), Capsule(0.7f, 0.46f, 0.5f, 0.26f, 0.06f)), Rgba.White);
        p.Save(path);
    }

    public static void MemoryBad(string path)
    {
        var p = new Picture(96, 96);
        p.Fill(Circle(0.5f, 0.5f, 0.46f), Picture.Vertical(Rgba.Hex("#E86060"), Rgba.Hex("#C83A3A")));
        p.Fill(Union(Capsule(0.5f, 0.28f, 0.5f, 0.72f, 0.06f), Capsule(0.3f, 0.54f, 0.5f, 0.74f, 0.06f), Capsule(0.7f, 0.54f, 0.5f, 0.74f, 0.06f)), Rgba.White);
        p.Save(path);
    }

    /// <summary>A wide white cloud with soft lobes; it is stretched behind a thought's line.</summary>
    public static void ThoughtCloud(string path)
    {
        var p = new Picture(512, 256);
        var cloud = Union(
            RoundRect(0.5f, 0.26f, 0.4f, 0.16f, 0.16f),
            Circle(0.28f, 0.16f, 0.12f), Circle(0.46f, 0.11f, 0.14f), Circle(0.66f, 0.13f, 0.12f),
            Circle(0.2f, 0.3f, 0.12f), Circle(0.8f, 0.28f, 0.12f), Circle(0.4f, 0.38f, 0.1f), Circle(0.62f, 0.38f, 0.1f));
        p.Fill(Translate(cloud, 0, 0.012f), Rgba.Hex("#3B2340").WithAlpha(0.12f));
        p.Fill(cloud, Rgba.White);
        p.Save(path);
    }

    /// <summary>A rose speech bubble holding a white heart.</summary>
    public static void Logo(string path)
    {
        var p = new Picture(512, 512);
        var bubble = Union(RoundRect(0.5f, 0.45f, 0.4f, 0.33f, 0.16f), Polygon(new Vector2(0.22f, 0.66f), new Vector2(0.44f, 0.74f), new Vector2(0.16f, 0.92f)));
        p.Fill(Translate(bubble, 0, 0.02f), Rgba.Hex("#3B2340").WithAlpha(0.18f));
        p.Fill(bubble, Picture.Vertical(Rgba.Hex("#F06A95"), Rgba.Hex("#C8336A"), 0.1f, 0.9f));
        p.Fill(Heart(0.5f, 0.4f, 0.15f), Rgba.White);
        p.Fill(Ellipse(0.3f, 0.22f, 0.09f, 0.04f), Rgba.White.WithAlpha(0.3f));
        p.Save(path);
    }
}
