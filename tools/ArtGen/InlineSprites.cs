/*
 * Draws small square emoji-like pictures by name and saves them to disk. Paint looks the name up
 * in a table whose values are painter methods, runs the one found on a fresh picture, or the badge
 * when there is none, then saves the result. Painters build shapes by union, intersection and
 * subtraction in coordinates that run from 0 to 1 with y pointing down, and fill them back to
 * front, so a later fill covers an earlier one. Most faces start from a shared disc and add eyes
 * and mouth on top.
 */
using System.Numerics;
using static Amorette.ArtGen.Shapes;

namespace Amorette.ArtGen;

/// <summary>
/// The chat's inline sprites, drawn like emoji: a set of faces and symbols known by English and French names, and a
/// gold sparkle badge for a name the set does not know (reported, so that it gets drawn properly).
/// </summary>
public static class InlineSprites
{
    public const int Size = 128;

    static readonly Rgba FaceTop = Rgba.Hex("#FFD866");
    static readonly Rgba FaceBottom = Rgba.Hex("#F5A623");
    /// <summary>
    /// Inside this class the plain name Ink means this colour and hides the namespace's Ink class.
    /// </summary>
    static readonly Rgba Ink = Rgba.Hex("#5A3A1E");
    static readonly Rgba Red = Rgba.Hex("#E8384F");

    /// <summary>
    /// Aliases share one painter, so a change to it shows under every name mapped to it. Lookup
    /// ignores case but not accents: "ETOILE" finds the star, "étoile" does not.
    /// </summary>
    static readonly Dictionary<string, Action<Picture>> Painters = new(StringComparer.OrdinalIgnoreCase)
    {
        ["heart"] = Heart, ["coeur"] = Heart, ["love"] = HeartEyes, ["amour"] = HeartEyes,
        ["smile"] = Smile, ["sourire"] = Smile, ["happy"] = Smile, ["content"] = Smile,
        ["laugh"] = Laugh, ["rire"] = Laugh, ["lol"] = Laugh,
        ["wink"] = Wink, ["clin"] = Wink,
        ["sad"] = Sad, ["triste"] = Sad, ["cry"] = Cry, ["pleure"] = Cry, ["larme"] = Cry,
        ["angry"] = Angry, ["colere"] = Angry, ["fache"] = Angry,
        ["surprised"] = Surprised, ["surpris"] = Surprised, ["wow"] = Surprised,
        ["kiss"] = Kiss, ["bisou"] = Kiss,
        ["star"] = Star, ["etoile"] = Star, ["fire"] = Fire, ["feu"] = Fire,
        ["ghost"] = Ghost, ["fantome"] = Ghost, ["moon"] = Moon, ["lune"] = Moon,
        ["key"] = Key, ["cle"] = Key, ["letter"] = Letter, ["lettre"] = Letter,
    };

    /// <summary>The names the set draws itself.</summary>
    public static IEnumerable<string> Known => Painters.Keys;

    /// <summary>Paints a sprite; returns false when its name is unknown and the badge was drawn instead.</summary>
    public static bool Paint(string path, string name)
    {
        var picture = new Picture(Size, Size);
        // On a miss painter is null, which selects the badge below; a file is saved in both cases,
        // and the return value is what tells the caller they differ.
        var known = Painters.TryGetValue(name, out var painter);
        (painter ?? Badge)(picture);
        picture.Save(path);
        return known;
    }

    /// <summary>
    /// The darker disc has the same radius but sits 0.02 lower, so it shows just as a thin rim
    /// under the chin. This must run before the features, which it would otherwise cover.
    /// </summary>
    static void Face(Picture p)
    {
        p.Fill(Circle(0.5f, 0.52f, 0.44f), FaceBottom.Darker(0.15f));
        p.Fill(Circle(0.5f, 0.5f, 0.44f), Picture.Vertical(FaceTop, FaceBottom, 0.1f, 0.95f));
        p.Fill(Ellipse(0.36f, 0.26f, 0.14f, 0.07f), Rgba.White.WithAlpha(0.35f));
    }

    static void Eyes(Picture p)
    {
        p.Fill(Ellipse(0.36f, 0.42f, 0.05f, 0.075f), Ink);
        p.Fill(Ellipse(0.64f, 0.42f, 0.05f, 0.075f), Ink);
    }

    /// <summary>
    /// Keeps the lower half of a ring: the box is given by centre and half extents, so its top edge
    /// lies at y. With y 0.52 and r 0.2 it spans 0.52 to 0.92, and the arc bottoms out at 0.72.
    /// Adding w to the half width keeps the stroke's sides from being cut.
    /// </summary>
    static Shape SmileArc(float y, float r, float w) =>
        Intersect(Outline(Circle(0.5f, y, r), w), RoundRect(0.5f, y + r, r + w, r, 0));

    static void Smile(Picture p)
    {
        Face(p);
        Eyes(p);
        p.Fill(SmileArc(0.52f, 0.2f, 0.03f), Ink);
    }

    static void Laugh(Picture p)
    {
        Face(p);
        // The box ends at 0.46, the ring's centre, so the upper half remains and the eye reads as
        // a closed, laughing arch.
        p.Fill(Intersect(Outline(Circle(0.36f, 0.46f, 0.07f), 0.025f), RoundRect(0.36f, 0.41f, 0.1f, 0.05f, 0)), Ink);
        p.Fill(Intersect(Outline(Circle(0.64f, 0.46f, 0.07f), 0.025f), RoundRect(0.64f, 0.41f, 0.1f, 0.05f, 0)), Ink);
        var mouth = Intersect(Circle(0.5f, 0.56f, 0.22f), RoundRect(0.5f, 0.72f, 0.3f, 0.16f, 0));
        p.Fill(mouth, Ink);
        // Intersecting with the mouth keeps the tongue inside it: the circle starts at 0.74 and
        // the mouth ends at 0.78.
        p.Fill(Intersect(mouth, Circle(0.5f, 0.86f, 0.12f)), Red);
    }

    static void Wink(Picture p)
    {
        Face(p);
        p.Fill(Ellipse(0.36f, 0.42f, 0.05f, 0.075f), Ink);
        p.Fill(Capsule(0.57f, 0.43f, 0.72f, 0.43f, 0.025f), Ink);
        p.Fill(SmileArc(0.52f, 0.2f, 0.03f), Ink);
    }

    static void HeartEyes(Picture p)
    {
        Face(p);
        p.Fill(Shapes.Heart(0.34f, 0.38f, 0.1f), Red);
        p.Fill(Shapes.Heart(0.66f, 0.38f, 0.1f), Red);
        p.Fill(SmileArc(0.52f, 0.2f, 0.03f), Ink);
    }

    static void Sad(Picture p)
    {
        Face(p);
        Eyes(p);
        // The ring is centred low, at 0.86, and the box stops at 0.82, so what remains is the top
        // of the ring, a downturned mouth.
        p.Fill(Intersect(Outline(Circle(0.5f, 0.86f, 0.18f), 0.03f), RoundRect(0.5f, 0.72f, 0.25f, 0.1f, 0)), Ink);
    }

    static void Cry(Picture p)
    {
        Sad(p);
        // The triangle's tip at 0.5 and the circle below it merge into one drop under the left
        // eye.
        p.Fill(Union(Circle(0.34f, 0.62f, 0.05f), Polygon(new Vector2(0.295f, 0.6f), new Vector2(0.385f, 0.6f), new Vector2(0.34f, 0.5f))), Rgba.Hex("#4FA3E8"));
    }

    static void Angry(Picture p)
    {
        // Has its own redder disc in place of Face, hence no rim or highlight. The mouth repeats
        // the numbers used in Sad, so reshaping one leaves the other as it was.
        p.Fill(Circle(0.5f, 0.5f, 0.44f), Picture.Vertical(Rgba.Hex("#FF9A6B"), Rgba.Hex("#E8384F"), 0.1f, 0.95f));
        p.Fill(Ellipse(0.36f, 0.47f, 0.05f, 0.06f), Ink);
        p.Fill(Ellipse(0.64f, 0.47f, 0.05f, 0.06f), Ink);
        // The brows' inner ends are lower (0.39) than the outer ones (0.33), which makes the
        // frown.
        p.Fill(Capsule(0.26f, 0.33f, 0.43f, 0.39f, 0.025f), Ink);
        p.Fill(Capsule(0.74f, 0.33f, 0.57f, 0.39f, 0.025f), Ink);
        p.Fill(Intersect(Outline(Circle(0.5f, 0.86f, 0.18f), 0.03f), RoundRect(0.5f, 0.72f, 0.25f, 0.1f, 0)), Ink);
    }

    static void Surprised(Picture p)
    {
        Face(p);
        Eyes(p);
        p.Fill(Ellipse(0.5f, 0.7f, 0.08f, 0.1f), Ink);
    }

    static void Kiss(Picture p)
    {
        Face(p);
        Eyes(p);
        p.Fill(Capsule(0.47f, 0.64f, 0.54f, 0.68f, 0.022f), Ink);
        p.Fill(Capsule(0.54f, 0.68f, 0.47f, 0.72f, 0.022f), Ink);
        p.Fill(Shapes.Heart(0.76f, 0.66f, 0.08f), Red);
    }

    static void Heart(Picture p)
    {
        // The class prefix is needed: a bare Heart here is this painter, not the shape. The same
        // goes for Star.
        p.Fill(Shapes.Heart(0.5f, 0.44f, 0.36f), Picture.Vertical(Rgba.Hex("#FF6B81"), Rgba.Hex("#D62548"), 0.15f, 0.85f));
        p.Fill(Ellipse(0.33f, 0.3f, 0.08f, 0.05f), Rgba.White.WithAlpha(0.5f));
    }

    static void Star(Picture p)
    {
        p.Fill(Shapes.Star(0.5f, 0.53f, 0.46f, 0.2f), Picture.Vertical(Rgba.Hex("#FFE066"), Rgba.Hex("#F2A516"), 0.05f, 0.95f));
    }

    static void Fire(Picture p)
    {
        // The triangle's base lies across the round part near its widest, so the sides run on into
        // the circle; the tip at 0.42 is left of centre and makes the flame lean.
        var outer = Union(Circle(0.5f, 0.64f, 0.28f), Polygon(new Vector2(0.24f, 0.6f), new Vector2(0.42f, 0.05f), new Vector2(0.78f, 0.6f)));
        p.Fill(outer, Picture.Vertical(Rgba.Hex("#FFB23F"), Rgba.Hex("#E8384F"), 0.1f, 0.95f));
        p.Fill(Union(Circle(0.5f, 0.74f, 0.14f), Polygon(new Vector2(0.37f, 0.72f), new Vector2(0.5f, 0.42f), new Vector2(0.63f, 0.72f))), Rgba.Hex("#FFE066"));
    }

    static void Ghost(Picture p)
    {
        var body = Union(Circle(0.5f, 0.42f, 0.3f), RoundRect(0.5f, 0.62f, 0.3f, 0.22f, 0.02f));
        var hem = Union(Circle(0.3f, 0.86f, 0.1f), Circle(0.5f, 0.86f, 0.1f), Circle(0.7f, 0.86f, 0.1f));
        // The body ends at 0.84 and the lowered circles reach up to 0.82, so they notch the bottom
        // edge into a wavy hem.
        p.Fill(Subtract(body, Translate(hem, 0, 0.06f)), Rgba.Hex("#F4F0FA"));
        p.Fill(Ellipse(0.4f, 0.42f, 0.045f, 0.065f), Ink);
        p.Fill(Ellipse(0.6f, 0.42f, 0.045f, 0.065f), Ink);
    }

    static void Moon(Picture p) =>
        p.Fill(Subtract(Circle(0.5f, 0.5f, 0.4f), Circle(0.66f, 0.4f, 0.34f)), Picture.Vertical(Rgba.Hex("#FFF1B0"), Rgba.Hex("#F2C94C")));

    static void Key(Picture p)
    {
        var gold = Rgba.Hex("#E0A82E");
        p.Fill(Outline(Circle(0.32f, 0.5f, 0.15f), 0.06f), gold);
        p.Fill(Capsule(0.45f, 0.5f, 0.88f, 0.5f, 0.05f), gold);
        // The teeth start at 0.52, inside the shaft, so no gap shows where they join.
        p.Fill(RoundRect(0.78f, 0.6f, 0.04f, 0.08f, 0.02f), gold);
        p.Fill(RoundRect(0.66f, 0.58f, 0.035f, 0.06f, 0.02f), gold);
    }

    static void Letter(Picture p)
    {
        p.Fill(RoundRect(0.5f, 0.52f, 0.4f, 0.28f, 0.05f), Rgba.Hex("#FFF8EC"));
        p.Fill(Outline(RoundRect(0.5f, 0.52f, 0.4f, 0.28f, 0.05f), 0.015f), Rgba.Hex("#C9A77C"));
        p.Fill(Capsule(0.12f, 0.27f, 0.5f, 0.56f, 0.018f), Rgba.Hex("#C9A77C"));
        p.Fill(Capsule(0.88f, 0.27f, 0.5f, 0.56f, 0.018f), Rgba.Hex("#C9A77C"));
        // Drawn last to cover the point (0.5, 0.56) where the two flap lines meet.
        p.Fill(Circle(0.5f, 0.56f, 0.07f), Red);
    }

    static void Badge(Picture p)
    {
        p.Fill(Circle(0.5f, 0.5f, 0.44f), Picture.Vertical(Rgba.Hex("#FFE066"), Rgba.Hex("#F2A516")));
        p.Fill(Shapes.Star(0.5f, 0.5f, 0.28f, 0.1f), Rgba.White);
    }
}
