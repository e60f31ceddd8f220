/*
 * Paints a square catalogue picture of one object and saves it. Paint takes the tint from a colour
 * in the words, else from the owner, else from a fixed default, then draws the first thing that
 * fits: garment, key, keepsake or gift. Backdrop and floor shadow go down before the object; glow,
 * grain and vignette go over it. The random parts are seeded from the words and not from a shared
 * generator, so one picture does not disturb the next.
 */
using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>
/// The catalogue objects, shown as product shots on a soft studio backdrop: a knitted garment on a hanger for
/// clothes (in its owner's colours when the name names a character), a key, a keepsake, or a wrapped gift.
/// </summary>
public static class Objects
{
    /// <summary>
    /// Used for both width and height, so the fixed y positions below can treat the height as 1.
    /// </summary>
    public const int Size = Photo.Width;

    /// <summary>
    /// Entries are looked for anywhere in the folded text. A leading space ties one to the start of
    /// a word, so " robe" does not match "garderobe".
    /// </summary>
    static readonly string[] Clothes = { " pull", "jumper", "sweat", " robe", "dress", "tenue", "outfit", "veste", "jacket", "echarpe", "scarf", "foulard", "shawl", "chale" };
    static readonly string[] Keys = { " cle", " key" };

    // A colour the object's name gives wins over its owner's ("Midnight-blue dress").
    static readonly (string[] Words, string Color)[] Colours =
    {
        (new[] { " bleu", " blue" }, "#2F4B7A"), (new[] { " vert", " green" }, "#3F8F5A"), (new[] { " rouge", " red" }, "#B8303A"),
        (new[] { " noir", " black" }, "#2A2430"), (new[] { " jaune", " yellow", " moutarde", " mustard" }, "#E0A526"),
        (new[] { " violet", " purple", " prune", " plum" }, "#6B2F5C"), (new[] { " blanc", " white", " creme", " cream" }, "#E8DCC4"),
        (new[] { " rose", " pink" }, "#D95E7E"), (new[] { " orange" }, "#E07A3F"),
    };

    public static void Paint(string path, string words, Look? owner) => Save(path, Size, Size, (c, h) =>
    {
        var text = ScenePlan.Fold(words);
        // The first matching row wins, whatever the order in the name: "red and blue scarf" comes
        // out blue. No match gives null, which the next line relies on.
        var named = Colours.Where(row => row.Words.Any(text.Contains)).Select(row => row.Color).FirstOrDefault();
        var tint = named != null ? Hex(named) : owner?.Top ?? Hex("#D95E7E");
        using var backdrop = Radial(0.5f, 0.38f, 0.9f, tint.Lighter(0.82f), tint.Lighter(0.62f), tint.Lighter(0.3f));
        c.DrawRect(0, 0, 1, h, backdrop);
        SoftOval(c, 0.5f, 0.92f, 0.4f, 0.05f, SKColors.Black.Alpha(0.3f), 0.03f);
        // The owner's trim is used just with the owner's own colour; a named colour takes a
        // lighter shade of itself for the ribbing. The order of these tests also settles names
        // that fit several: clothes come before keys, and keys before keepsakes.
        if (Clothes.Any(text.Contains)) Garment(c, tint, named == null && owner != null ? owner.Trim : tint.Lighter(0.5f));
        else if (Keys.Any(text.Contains)) Key(c);
        else if (Keepsakes.Of(words) is { } keepsake) Keepsakes.Draw(c, keepsake, 0.5f, 0.8f, 0.7f, Random(Seed(words)));
        else Gift(c, tint);
        Glow(c, 0.3f, 0.2f, 0.5f, SKColors.White, 0.25f);
        Grain(c, 0.03f, Seed(words));
        Vignette(c, h, 0.2f);
    });

    /// <summary>A knitted jumper on a wooden hanger, with ribbed collar, cuffs and hem and a cable down the front.</summary>
    static void Garment(SKCanvas c, SKColor wool, SKColor accent)
    {
        using var hook = Stroke(Hex("#8A8290"), 0.012f);
        // Starts at the left, goes over the top and ends at the lower right, leaving the hook open
        // at the lower left.
        c.DrawArc(new SKRect(0.46f, 0.06f, 0.54f, 0.14f), 180, 240, false, hook);
        c.DrawLine(0.5f, 0.14f, 0.5f, 0.19f, hook);
        using var body = new SKPath();
        // The outline is a mirror image about x = 0.5, clockwise from the left of the neck. The
        // collar, cuffs and hem below repeat its coordinates as plain numbers, so a change here
        // has to be made there too.
        body.MoveTo(0.38f, 0.2f);
        body.QuadTo(0.5f, 0.26f, 0.62f, 0.2f);
        body.LineTo(0.8f, 0.26f);
        body.LineTo(0.93f, 0.66f);
        body.LineTo(0.83f, 0.69f);
        body.LineTo(0.73f, 0.42f);
        body.LineTo(0.73f, 0.84f);
        body.QuadTo(0.5f, 0.87f, 0.27f, 0.84f);
        body.LineTo(0.27f, 0.42f);
        body.LineTo(0.17f, 0.69f);
        body.LineTo(0.07f, 0.66f);
        body.LineTo(0.2f, 0.26f);
        body.Close();
        c.Save();
        // The shadow is the same outline shifted right and down; the shift is undone before the
        // wool is painted.
        c.Translate(0.012f, 0.02f);
        Soft(c, body, SKColors.Black.Alpha(0.35f), 0.025f);
        c.Restore();
        using var knit = Linear(0.1f, 0.2f, 0.9f, 0.85f, wool.Lighter(0.2f), wool, wool.Darker(0.3f));
        c.DrawPath(body, knit);
        c.Save();
        // Stitches, cable and shading are laid over an area wider than the jumper and trimmed by
        // this clip. It has to end before the ribbing, whose thick strokes straddle the outline
        // and would lose their outer half.
        c.ClipPath(body, antialias: true);
        // Rows of knit stitches: little chevrons, lit on their upper edge.
        using var stitchDark = Stroke(wool.Darker(0.35f).Alpha(0.55f), 0.004f);
        using var stitchLight = Stroke(wool.Lighter(0.35f).Alpha(0.35f), 0.003f);
        for (var y = 0.2f; y < 0.9f; y += 0.022f)
        {
            // The step equals a chevron's width, 0.024, so neighbours join into an unbroken
            // zigzag. That makes 32 rows of 38, over a thousand paths, each disposed at the end of
            // its turn.
            for (var x = 0.05f; x < 0.95f; x += 0.024f)
            {
                using var v = new SKPath();
                v.MoveTo(x, y);
                v.LineTo(x + 0.012f, y + 0.014f);
                v.LineTo(x + 0.024f, y);
                c.DrawPath(v, stitchDark);
                c.DrawLine(x + 0.003f, y - 0.003f, x + 0.012f, y + 0.008f, stitchLight);
            }
        }
        // A cable twisting down the front.
        using var cable = Stroke(wool.Lighter(0.15f), 0.022f);
        using var cableShade = Stroke(wool.Darker(0.4f).Alpha(0.6f), 0.01f);
        for (var y = 0.3f; y < 0.82f; y += 0.05f)
        {
            // From 200 to 340 degrees is the top of the oval, so the cable is a stack of arches
            // 0.05 apart.
            c.DrawArc(new SKRect(0.46f, y, 0.54f, y + 0.05f), 200, 140, false, cableShade);
            c.DrawArc(new SKRect(0.46f, y - 0.005f, 0.54f, y + 0.045f), 200, 140, false, cable);
        }
        SoftOval(c, 0.75f, 0.55f, 0.1f, 0.35f, SKColors.Black.Alpha(0.25f), 0.05f);
        SoftOval(c, 0.3f, 0.35f, 0.12f, 0.12f, SKColors.White.Alpha(0.18f), 0.06f);
        c.Restore();
        using var rib = Stroke(accent.Darker(0.05f), 0.028f);
        using var ribShade = Stroke(accent.Darker(0.35f).Alpha(0.7f), 0.004f);
        using var collar = new SKPath();
        collar.MoveTo(0.38f, 0.2f);
        collar.QuadTo(0.5f, 0.28f, 0.62f, 0.2f);
        c.DrawPath(collar, rib);
        c.DrawLine(0.28f, 0.835f, 0.72f, 0.835f, rib);
        c.DrawLine(0.075f, 0.655f, 0.17f, 0.685f, rib);
        c.DrawLine(0.83f, 0.685f, 0.925f, 0.655f, rib);
        for (var x = 0.29f; x < 0.72f; x += 0.014f) c.DrawLine(x, 0.822f, x, 0.848f, ribShade);
        using var hanger = Linear(0.2f, 0, 0.8f, 0, Hex("#C8905A"), Hex("#8A5A32"));
        using var bar = new SKPath();
        bar.MoveTo(0.22f, 0.25f);
        bar.QuadTo(0.5f, 0.15f, 0.78f, 0.25f);
        bar.LineTo(0.77f, 0.27f);
        bar.QuadTo(0.5f, 0.18f, 0.23f, 0.27f);
        bar.Close();
        c.DrawPath(bar, hanger);
    }

    static void Key(SKCanvas c)
    {
        c.Save();
        // The key is drawn around the picture's centre, so the rotation turns it in place.
        c.Translate(0.5f, 0.5f);
        c.RotateDegrees(-30);
        using var brass = Linear(-0.3f, -0.1f, 0.3f, 0.1f, Hex("#FFE9A8"), Hex("#D9A43C"), Hex("#8A6020"));
        using var shape = new SKPath();
        // The parts overlap slightly: the ring ends at -0.10 and the shank starts at -0.12, and
        // the teeth begin inside the shank. That lets them merge without gaps.
        shape.AddCircle(-0.22f, 0, 0.12f);
        shape.AddRect(new SKRect(-0.12f, -0.025f, 0.33f, 0.025f));
        shape.AddRect(new SKRect(0.22f, 0.02f, 0.25f, 0.09f));
        shape.AddRect(new SKRect(0.28f, 0.02f, 0.31f, 0.07f));
        using var hole = new SKPath();
        hole.AddCircle(-0.22f, 0, 0.06f);
        // Simplify merges the overlapping parts into one outline before the hole is cut. Either
        // call can return null when it fails, and then the key is drawn without its hole.
        using var key = shape.Simplify()?.Op(hole, SKPathOp.Difference) ?? shape;
        c.Save();
        // This shift is made on the turned canvas: rotated by -30 degrees, it falls about 0.028
        // right and 0.018 down in the picture.
        c.Translate(0.015f, 0.03f);
        Soft(c, key, SKColors.Black.Alpha(0.4f), 0.02f);
        c.Restore();
        c.DrawPath(key, brass);
        c.Restore();
    }

    static void Gift(SKCanvas c, SKColor tint)
    {
        var box = new SKRect(0.25f, 0.4f, 0.75f, 0.86f);
        using var paper = Linear(box.Left, box.Top, box.Right, box.Bottom, tint.Lighter(0.2f), tint, tint.Darker(0.3f));
        c.DrawRect(box, paper);
        using var lid = Vertical(0.33f, 0.42f, tint.Lighter(0.3f), tint.Darker(0.1f));
        // The lid stands out 0.03 on either side and overlaps the box from 0.40 to 0.43, so no gap
        // shows.
        c.DrawRect(new SKRect(0.22f, 0.33f, 0.78f, 0.43f), lid);
        using var ribbon = Linear(0.46f, 0, 0.54f, 0, Hex("#FFF1C8"), Hex("#E0B050"));
        c.DrawRect(new SKRect(0.47f, 0.33f, 0.53f, 0.86f), ribbon);
        using var bow = Stroke(Hex("#E0B050"), 0.03f);
        // The two loops meet at x = 0.5, over the ribbon, and rest on the lid's top at 0.33.
        c.DrawOval(new SKRect(0.36f, 0.24f, 0.5f, 0.33f), bow);
        c.DrawOval(new SKRect(0.5f, 0.24f, 0.64f, 0.33f), bow);
    }
}
