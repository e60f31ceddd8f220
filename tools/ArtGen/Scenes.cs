using System.Numerics;
using static Amorette.ArtGen.Shapes;

namespace Amorette.ArtGen;

/// <summary>
/// The pictures of picture messages: small illustrated scenes in landscape, as a phone's photos, chosen by words of the picture's name
/// (beach, mansion, night, room, garden, dress, letter...), with a default landscape for any other name.
/// </summary>
public static class Scenes
{
    public const int Width = 640;
    public const int Height = 480;

    public static void Paint(string path, string name)
    {
        var p = new Picture(Width, Height);
        var h = p.UnitHeight;
        var key = name.ToLowerInvariant();
        if (Has(key, "beach", "plage", "mer", "sea")) Beach(p, h);
        else if (Has(key, "mansion", "manoir", "chateau", "house", "maison")) Mansion(p, h);
        else if (Has(key, "night", "nuit", "moon", "lune", "star")) Night(p, h);
        else if (Has(key, "room", "chambre", "selfie", "bedroom", "window", "fenetre")) Room(p, h);
        else if (Has(key, "garden", "jardin", "serre", "park", "parc", "flower", "fleur")) Garden(p, h);
        else if (Has(key, "dress", "robe", "pull", "jumper", "outfit", "tenue")) Dress(p, h);
        else if (Has(key, "letter", "lettre", "note", "mot")) Note(p, h);
        else Landscape(p, h, key);
        // A soft vignette holds every scene together.
        p.Fill(Picture.Radial(0.5f, h * 0.5f, 0.95f, Rgba.Black.WithAlpha(0), Rgba.Black.WithAlpha(0.28f)));
        p.Save(path);
    }

    static bool Has(string key, params string[] words) => words.Any(key.Contains);

    static void Beach(Picture p, float h)
    {
        p.Fill(Picture.Vertical(Rgba.Hex("#7EC8F0"), Rgba.Hex("#FFD9B0"), 0, h * 0.55f));
        p.Fill(Circle(0.7f, h * 0.3f, 0.12f), Rgba.Hex("#FFF3C4"));
        p.Fill(RoundRect(0.5f, h * 0.66f, 0.6f, h * 0.12f, 0), Picture.Vertical(Rgba.Hex("#2E9CCB"), Rgba.Hex("#1D6F9E"), h * 0.54f, h * 0.78f));
        p.Fill(Ellipse(0.5f, h * 1.02f, 0.9f, h * 0.3f), Rgba.Hex("#F2D29B"));
        for (var i = 0; i < 4; i++) p.Fill(Capsule(0.1f + i * 0.22f, h * 0.6f, 0.2f + i * 0.22f, h * 0.6f, 0.006f), Rgba.White.WithAlpha(0.6f));
        p.Fill(Capsule(0.2f, h * 0.95f, 0.3f, h * 0.62f, 0.012f), Rgba.Hex("#7A5230"));
        p.Fill(Ellipse(0.3f, h * 0.62f, 0.14f, 0.04f), Rgba.Hex("#3F9E5A"));
    }

    static void Mansion(Picture p, float h)
    {
        p.Fill(Picture.Vertical(Rgba.Hex("#2C1D4A"), Rgba.Hex("#C86B8A"), 0, h * 0.8f));
        p.Fill(Circle(0.78f, h * 0.18f, 0.08f), Rgba.Hex("#FFF1C9"));
        var body = Union(
            RoundRect(0.5f, h * 0.66f, 0.34f, h * 0.2f, 0),
            Polygon(new Vector2(0.12f, h * 0.47f), new Vector2(0.5f, h * 0.3f), new Vector2(0.88f, h * 0.47f)),
            RoundRect(0.22f, h * 0.5f, 0.07f, h * 0.2f, 0), Polygon(new Vector2(0.13f, h * 0.31f), new Vector2(0.22f, h * 0.2f), new Vector2(0.31f, h * 0.31f)));
        p.Fill(body, Rgba.Hex("#1C1230"));
        var lit = Rgba.Hex("#FFC96B");
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                if ((row + col) % 3 == 2) continue;
                p.Fill(RoundRect(0.32f + col * 0.12f, h * (0.56f + row * 0.12f), 0.03f, h * 0.035f, 0.01f), lit);
            }
        }
        p.Fill(RoundRect(0.22f, h * 0.4f, 0.025f, h * 0.03f, 0.01f), lit);
        p.Fill(RoundRect(0.5f, h * 0.92f, 0.6f, h * 0.1f, 0), Rgba.Hex("#120B1F"));
    }

    static void Night(Picture p, float h)
    {
        p.Fill(Picture.Vertical(Rgba.Hex("#0F0C29"), Rgba.Hex("#3B2A6B"), 0, h));
        var random = new Random(7);
        for (var i = 0; i < 60; i++) p.Fill(Circle((float)random.NextDouble(), (float)random.NextDouble() * h * 0.7f, 0.002f + (float)random.NextDouble() * 0.004f), Rgba.White.WithAlpha(0.8f));
        p.Fill(Subtract(Circle(0.68f, h * 0.25f, 0.12f), Circle(0.74f, h * 0.21f, 0.1f)), Rgba.Hex("#FFF1B0"));
        p.Fill(Ellipse(0.3f, h * 1.05f, 0.6f, h * 0.25f), Rgba.Hex("#1A1436"));
        p.Fill(Ellipse(0.85f, h * 1.08f, 0.5f, h * 0.28f), Rgba.Hex("#130F2A"));
    }

    static void Room(Picture p, float h)
    {
        p.Fill(Picture.Vertical(Rgba.Hex("#F6E3D8"), Rgba.Hex("#E8C8B8"), 0, h));
        p.Fill(RoundRect(0.5f, h * 0.34f, 0.26f, h * 0.18f, 0.02f), Rgba.Hex("#FFFFFF"));
        p.Fill(RoundRect(0.5f, h * 0.34f, 0.23f, h * 0.16f, 0.01f), Picture.Vertical(Rgba.Hex("#3C3470"), Rgba.Hex("#C86B8A"), h * 0.18f, h * 0.5f));
        p.Fill(Capsule(0.5f, h * 0.18f, 0.5f, h * 0.5f, 0.008f), Rgba.White);
        p.Fill(Circle(0.6f, h * 0.26f, 0.04f), Rgba.Hex("#FFF1C9"));
        p.Fill(RoundRect(0.5f, h * 0.86f, 0.6f, h * 0.16f, 0), Rgba.Hex("#B98A6E"));
        p.Fill(RoundRect(0.3f, h * 0.74f, 0.22f, h * 0.06f, 0.03f), Rgba.Hex("#8E6CC7"));
        p.Fill(RoundRect(0.3f, h * 0.69f, 0.08f, h * 0.03f, 0.03f), Rgba.White);
        p.Fill(Capsule(0.82f, h * 0.8f, 0.82f, h * 0.56f, 0.008f), Rgba.Hex("#5A3A2E"));
        p.Fill(Polygon(new Vector2(0.74f, h * 0.58f), new Vector2(0.9f, h * 0.58f), new Vector2(0.86f, h * 0.5f), new Vector2(0.78f, h * 0.5f)), Rgba.Hex("#FFC96B"));
    }

    static void Garden(Picture p, float h)
    {
        p.Fill(Picture.Vertical(Rgba.Hex("#BFE6F5"), Rgba.Hex("#EAF7E1"), 0, h * 0.7f));
        var frame = Rgba.Hex("#4F6F5F");
        var dome = Intersect(Circle(0.5f, h * 0.42f, 0.26f), RoundRect(0.5f, h * 0.2f, 0.3f, h * 0.22f, 0));
        var glass = Union(dome, RoundRect(0.5f, h * 0.58f, 0.26f, h * 0.16f, 0));
        p.Fill(glass, Rgba.Hex("#DFF3EA").WithAlpha(0.85f));
        p.Fill(Outline(glass, 0.006f), frame);
        for (var i = 1; i < 4; i++) p.Fill(Intersect(Capsule(0.24f + i * 0.13f, 0, 0.24f + i * 0.13f, h, 0.004f), glass), frame);
        p.Fill(Intersect(Capsule(0, h * 0.42f, 1, h * 0.42f, 0.004f), glass), frame);
        p.Fill(RoundRect(0.5f, h * 0.87f, 0.6f, h * 0.14f, 0), Rgba.Hex("#6BAF5A"));
        var petals = new[] { "#E8384F", "#F2A516", "#D95E7E", "#8E6CC7", "#E8384F" };
        for (var i = 0; i < 5; i++)
        {
            var x = 0.12f + i * 0.19f;
            p.Fill(Capsule(x, h * 0.97f, x, h * 0.84f, 0.006f), Rgba.Hex("#3F7A34"));
            p.Fill(Circle(x, h * 0.83f, 0.03f), Rgba.Hex(petals[i]));
            p.Fill(Circle(x, h * 0.83f, 0.01f), Rgba.Hex("#FFE066"));
        }
    }

    static void Dress(Picture p, float h)
    {
        p.Fill(Picture.Vertical(Rgba.Hex("#FCE4EC"), Rgba.Hex("#F7C6D6"), 0, h));
        p.Fill(Circle(0.5f, h * 0.5f, 0.38f), Rgba.White.WithAlpha(0.5f));
        p.Fill(Capsule(0.5f, h * 0.12f, 0.5f, h * 0.2f, 0.006f), Rgba.Hex("#8A8290"));
        p.Fill(Outline(Circle(0.5f, h * 0.1f, 0.03f), 0.006f), Rgba.Hex("#8A8290"));
        var garment = Union(
            Polygon(new Vector2(0.3f, h * 0.24f), new Vector2(0.7f, h * 0.24f), new Vector2(0.8f, h * 0.4f), new Vector2(0.7f, h * 0.45f), new Vector2(0.66f, h * 0.38f), new Vector2(0.66f, h * 0.8f), new Vector2(0.34f, h * 0.8f), new Vector2(0.34f, h * 0.38f), new Vector2(0.3f, h * 0.45f), new Vector2(0.2f, h * 0.4f)));
        p.Fill(garment, Picture.Vertical(Rgba.Hex("#D95E7E"), Rgba.Hex("#A23A58"), h * 0.24f, h * 0.8f));
        for (var i = 0; i < 3; i++) p.Fill(Capsule(0.36f, h * (0.5f + i * 0.1f), 0.64f, h * (0.5f + i * 0.1f), 0.008f), Rgba.White.WithAlpha(0.35f));
    }

    static void Note(Picture p, float h)
    {
        p.Fill(Picture.Vertical(Rgba.Hex("#8C6A52"), Rgba.Hex("#5E4434"), 0, h));
        var paper = Polygon(new Vector2(0.16f, h * 0.2f), new Vector2(0.84f, h * 0.16f), new Vector2(0.88f, h * 0.82f), new Vector2(0.14f, h * 0.86f));
        p.Fill(Translate(paper, 0.01f, 0.015f), Rgba.Black.WithAlpha(0.3f));
        p.Fill(paper, Rgba.Hex("#FFF8EC"));
        for (var i = 0; i < 8; i++)
        {
            var y = h * (0.3f + i * 0.065f);
            p.Fill(Capsule(0.24f, y, 0.24f + 0.52f * (i % 3 == 2 ? 0.6f : 1), y - 0.006f, 0.005f), Rgba.Hex("#3C3470").WithAlpha(0.7f));
        }
        p.Fill(Circle(0.72f, h * 0.78f, 0.05f), Rgba.Hex("#C8336A"));
    }

    static void Landscape(Picture p, float h, string key)
    {
        var seed = key.Aggregate(17, (acc, c) => acc * 31 + c);
        var hue = Math.Abs(seed) % 3;
        var (sky, far, near) = hue switch
        {
            0 => ("#F7C6D6", "#B58FD1", "#6E4380"),
            1 => ("#BFE6F5", "#7FB8A4", "#3F7A5A"),
            _ => ("#FFE2B8", "#E39B4B", "#8C4F22"),
        };
        p.Fill(Picture.Vertical(Rgba.Hex(sky).Lighter(0.3f), Rgba.Hex(sky), 0, h * 0.6f));
        p.Fill(Circle(0.3f, h * 0.28f, 0.1f), Rgba.White.WithAlpha(0.8f));
        p.Fill(Ellipse(0.2f, h * 0.78f, 0.6f, h * 0.22f), Rgba.Hex(far));
        p.Fill(Ellipse(0.85f, h * 0.85f, 0.6f, h * 0.24f), Rgba.Hex(near));
    }
}
