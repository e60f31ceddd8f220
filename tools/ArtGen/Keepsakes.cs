/*
 * Paints close-ups of small objects, either as a full scene or alone. Paint lays down wall, table,
 * room lights, lamp glow, object and dusk from back to front, while Draw puts the object and its
 * shadow on a canvas the caller has prepared, as Objects.Paint does. Of chooses the object from
 * the words, and Paint falls back to a candle when it returns null. Positions assume a canvas
 * whose width is 1 and whose height is h. Draw shifts and scales that canvas, so the methods for
 * the single objects can use fixed numbers, with negative y going up from the table.
 */
using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>The small things a story turns on, seen close up: a candle, a stopped watch, a torn photo, a notebook, a bell, a torch, a fuse box.</summary>
public enum Keepsake { Candle, Watch, Photo, Notebook, Bell, Torch, FuseBox }

/// <summary>
/// Close-ups of keepsakes: the object on an old wooden table in a pool of lamp light (a picture message or a photo),
/// or on its own for a catalogue object. The object is chosen by the words of the picture's name.
/// </summary>
public static class Keepsakes
{
    /// <summary>
    /// Row order is priority, because Of takes the first row that matches: "photo of a watch" gives
    /// Watch, whose row stands above Photo. The words are compared ordinally with folded text, so
    /// they must be spelled the way ScenePlan.Fold returns them. This field must stay above Words,
    /// whose initialiser reads it, since static fields are initialised in textual order.
    /// </summary>
    static readonly (Keepsake Kind, string[] Words)[] Table =
    {
        (Keepsake.FuseBox, new[] { "disjoncteur", "fuse", "compteur", "breaker" }),
        (Keepsake.Watch, new[] { "montre", "watch", "horloge", "clock" }),
        (Keepsake.Photo, new[] { "photo", "polaroid", "portrait" }),
        (Keepsake.Notebook, new[] { "carnet", "notebook", "cahier", "journal", "agenda" }),
        (Keepsake.Bell, new[] { "cloche", "bell", "clochette" }),
        (Keepsake.Torch, new[] { "lampe", "torche", "torch", "flashlight" }),
        (Keepsake.Candle, new[] { "bougie", "candle", "chandelle", "lanterne", "lantern" }),
    };

    /// <summary>
    /// Dash pattern for the watch chain, in the object's own unit: 0.03 drawn, then 0.015 left
    /// open.
    /// </summary>
    static readonly float[] ChainLinks = { 0.03f, 0.015f };

    /// <summary>Every word that names a keepsake, for the scene plan.</summary>
    public static readonly string[] Words = Table.SelectMany(row => row.Words).ToArray();

    /// <summary>The keepsake the words name first, if any.</summary>
    public static Keepsake? Of(string words)
    {
        // Folding comes first because the table is matched against the folded spelling, not the
        // raw name.
        var text = ScenePlan.Fold(words);
        // The space in front ties a match to the start of a word but leaves its end open, so
        // "watch" also finds "watches". The cast to a nullable matters: without it, no match would
        // give the enum's zero value, Candle, and callers could not tell that nothing was named.
        return Table.Where(row => row.Words.Any(w => text.Contains(" " + w, StringComparison.Ordinal))).Select(row => (Keepsake?)row.Kind).FirstOrDefault();
    }

    /// <summary>
    /// The order of calls to next is part of the picture. The nine lights use 5 calls each when
    /// dark and 4 otherwise, so a torn photo starts its edge after 45 or 36 calls; a call added
    /// earlier changes everything random after it.
    /// </summary>
    public static void Paint(SKCanvas c, float h, Palette p, Mood mood, string words, Func<float> next)
    {
        var dark = mood is Mood.Night or Mood.Storm;
        // Wall and table meet at 0.45 of the height; the planks below start at the same line, so
        // the two must move together.
        using var wall = Vertical(0, h * 0.45f, dark ? Hex("#2A2436") : Hex("#C8A890"), dark ? Hex("#1A1624") : Hex("#9A7A66"));
        c.DrawRect(0, 0, 1, h * 0.45f, wall);
        Scenery.Planks(c, new SKRect(0, h * 0.45f, 1, h), dark ? Hex("#5A3A2A") : Hex("#8A5A3C"), 6, false, 17);
        // A thin strip from 0.44 to 0.47 of the height lies over the seam between wall and planks
        // and reads as the table's far edge.
        using var edge = Vertical(h * 0.44f, h * 0.47f, Hex("#C89A70").Alpha(0.6f), Hex("#3A2418").Alpha(0.6f));
        c.DrawRect(0, h * 0.44f, 1, h * 0.03f, edge);
        // Out of focus behind: lights of the room, or of the storm outside.
        for (var i = 0; i < 9; i++)
        {
            // For next between 0 and 1 the radius runs from 0.03 to 0.09 of the picture's width.
            var r = 0.03f + next() * 0.06f;
            var tint = dark ? (next() < 0.5f ? Hex("#8AA0E0") : Hex("#FFB870")) : Hex("#FFE0B0");
            // The centres stay between 0.05 and 0.38 of the height for next between 0 and 1, above
            // the table line at 0.45.
            SoftOval(c, next(), h * (0.05f + next() * 0.33f), r, r, tint.Alpha(0.18f + next() * 0.2f), r * 0.3f);
        }
        // The lamp's pool of warm light, the rest of the room falling into shadow.
        Glow(c, 0.42f, h * 0.55f, 0.75f, Hex("#FFC878"), dark ? 0.55f : 0.4f);
        // A picture needs something on the table, so words that name no keepsake give a candle.
        // Objects.Paint handles the same null by going on to a gift.
        var kind = Of(words) ?? Keepsake.Candle;
        Draw(c, kind, 0.5f, h * 0.68f, 0.5f, next);
        // Painted after the object so that the shadow falls over it too; the centre stays clear
        // and the darkness grows outwards.
        using var dusk = Radial(0.45f, h * 0.6f, 0.9f, SKColors.Black.Alpha(0), SKColors.Black.Alpha(dark ? 0.3f : 0.1f), SKColors.Black.Alpha(dark ? 0.75f : 0.45f));
        c.DrawRect(0, 0, 1, h, dusk);
        // The motes come after the dusk, which would otherwise dim them.
        Scenery.Motes(c, SKRect.Create(0.1f, h * 0.2f, 0.8f, h * 0.6f), 40, Hex("#FFE0A0"), 81);
    }

    /// <summary>Draws a keepsake about <paramref name="size"/> wide, resting on a surface at (cx, cy).</summary>
    public static void Draw(SKCanvas c, Keepsake kind, float cx, float cy, float size, Func<float> next)
    {
        // The shadow is drawn before the canvas is transformed, so it is multiplied by size by
        // hand and escapes the flattening used for things that lie flat.
        SoftOval(c, cx + size * 0.05f, cy + size * 0.04f, size * 0.55f, size * 0.12f, SKColors.Black.Alpha(0.5f), size * 0.05f);
        // Photo, Notebook and Torch rotate the canvas without undoing it; the matching Restore
        // below clears that along with the shift and scale.
        c.Save();
        c.Translate(cx, cy);
        // After this, one unit is the object's width: at size 0.5 the point (0.1, -0.8) lands 0.05
        // right of cx and 0.4 above cy.
        c.Scale(size);
        // Flat things lie on the table, seen at an angle.
        if (kind is Keepsake.Watch or Keepsake.Photo or Keepsake.Notebook) c.Scale(1, 0.62f);
        // There is no default case, so a new kind without a line here would leave just its shadow
        // on the table.
        switch (kind)
        {
            case Keepsake.Candle: Candle(c); break;
            case Keepsake.Watch: Watch(c); break;
            case Keepsake.Photo: Photo(c, next); break;
            case Keepsake.Notebook: Notebook(c); break;
            case Keepsake.Bell: Bell(c); break;
            case Keepsake.Torch: Torch(c); break;
            case Keepsake.FuseBox: FuseBox(c); break;
        }
        c.Restore();
    }

    // Each object below is drawn in its own unit: one unit wide, resting on y = 0.

    static void Candle(SKCanvas c)
    {
        using var holder = Linear(-0.35f, 0, 0.35f, 0, Hex("#F2D890"), Hex("#B88A30"), Hex("#6A4A18"));
        c.DrawOval(new SKRect(-0.38f, -0.08f, 0.38f, 0.06f), holder);
        using var wax = Linear(-0.12f, 0, 0.12f, 0, Hex("#FFF8EC"), Hex("#F0E2CC"), Hex("#B8A890"));
        // The wax goes down to -0.04, below the dish's top edge at -0.08, so the candle stands in
        // the holder and not behind it.
        c.DrawRect(new SKRect(-0.11f, -0.75f, 0.11f, -0.04f), wax);
        using var drip = Solid(Hex("#FFF4E0"));
        // This oval is centred on the wax's flat top at -0.75 and rounds it off.
        c.DrawOval(new SKRect(-0.115f, -0.79f, 0.115f, -0.71f), drip);
        c.DrawRoundRect(new SKRect(0.04f, -0.75f, 0.08f, -0.55f), 0.02f, 0.02f, drip);
        using var wick = Stroke(Hex("#2A1A10"), 0.012f);
        c.DrawLine(0, -0.76f, 0, -0.82f, wick);
        // The glow goes under the flame, which keeps its hard outline.
        Glow(c, 0, -0.92f, 0.6f, Hex("#FFB050"), 0.9f);
        using var flame = Radial(0, -0.9f, 0.09f, SKColors.White, Hex("#FFE090"), Hex("#FF9A30"));
        using var tongue = new SKPath();
        // Two mirrored curves run from the tip at -1.06 to the base at -0.83, just above the
        // wick's end at -0.82, and back to the tip.
        tongue.MoveTo(0, -1.06f);
        tongue.CubicTo(0.06f, -0.96f, 0.05f, -0.86f, 0, -0.83f);
        tongue.CubicTo(-0.05f, -0.86f, -0.06f, -0.96f, 0, -1.06f);
        c.DrawPath(tongue, flame);
    }

    static void Watch(SKCanvas c)
    {
        using var chain = Stroke(Hex("#C8A050"), 0.02f);
        using var links = new SKPath();
        // The chain starts at -0.6, inside the case, whose top is at -0.63. The case is painted
        // later and hides that end.
        links.MoveTo(0, -0.6f);
        links.CubicTo(0.3f, -0.9f, 0.7f, -0.5f, 0.85f, -0.05f);
        chain.PathEffect = SKPathEffect.CreateDash(ChainLinks, 0);
        c.DrawPath(links, chain);
        using var caseMetal = Radial(-0.1f, -0.45f, 0.5f, Hex("#FFF0B8"), Hex("#D8A840"), Hex("#7A5418"));
        c.DrawCircle(0, -0.3f, 0.33f, caseMetal);
        using var crown = Solid(Hex("#C8983A"));
        c.DrawRect(new SKRect(-0.04f, -0.7f, 0.04f, -0.62f), crown);
        using var face = Radial(-0.05f, -0.35f, 0.3f, Hex("#F6EEDC"), Hex("#D8CCB4"));
        c.DrawCircle(0, -0.3f, 0.27f, face);
        using var tick = Stroke(Hex("#3A3030"), 0.012f);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, starting at three o'clock and going clockwise because y points
            // down; i = 9 gives the mark at the top.
            var a = i * MathF.PI / 6;
            c.DrawLine(MathF.Cos(a) * 0.22f, -0.3f + MathF.Sin(a) * 0.22f, MathF.Cos(a) * 0.25f, -0.3f + MathF.Sin(a) * 0.25f, tick);
        }
        // Stopped at ten to midnight.
        using var hand = Stroke(Hex("#2A2020"), 0.018f);
        c.DrawLine(0, -0.3f, -0.1f, -0.47f, hand);
        c.DrawLine(0, -0.3f, 0.01f, -0.5f, hand);
        using var glass = Stroke(SKColors.White.Alpha(0.5f), 0.02f);
        // From 200 degrees, 60 degrees clockwise: the upper left of the glass, the side on which
        // the case and face gradients are centred.
        c.DrawArc(new SKRect(-0.22f, -0.52f, 0.22f, -0.08f), 200, 60, false, glass);
        using var crack = Stroke(Hex("#8A8A8A").Alpha(0.7f), 0.006f);
        c.DrawLine(0.05f, -0.12f, 0.14f, -0.3f, crack);
        c.DrawLine(0.14f, -0.3f, 0.22f, -0.33f, crack);
    }

    static void Photo(SKCanvas c, Func<float> next)
    {
        // Turning the canvas first makes the card, tear, clip and handwriting tilt as one.
        c.RotateDegrees(-6);
        var card = new SKRect(-0.4f, -0.95f, 0.4f, -0.02f);
        using var paper = Solid(Hex("#F6F0E2"));
        using var torn = new SKPath();
        // The outline runs clockwise from the top left. The tear takes 19 calls to next, at y =
        // -0.95, -0.90 and so on to -0.05, and for values between 0 and 1 its x stays between 0.28
        // and 0.34, short of the card's full 0.4.
        torn.MoveTo(card.Left, card.Top);
        torn.LineTo(card.Right - 0.1f, card.Top);
        // The right edge is torn away: whoever stood there has been cut out.
        for (var y = card.Top; y < card.Bottom; y += 0.05f) torn.LineTo(card.Right - 0.12f + next() * 0.06f, y);
        torn.LineTo(card.Right - 0.1f, card.Bottom);
        torn.LineTo(card.Left, card.Bottom);
        torn.Close();
        c.DrawPath(torn, paper);
        // The margin is 0.05 on three sides and 0.15 at the bottom, which leaves room for the line
        // of handwriting.
        var image = new SKRect(card.Left + 0.05f, card.Top + 0.05f, card.Right - 0.05f, card.Bottom - 0.15f);
        c.Save();
        // The image reaches x = 0.35, past the tear, so without this clip the sepia and the second
        // figure would spill onto the table.
        c.ClipPath(torn, antialias: true);
        using var sepia = Vertical(image.Top, image.Bottom, Hex("#C8A878"), Hex("#7A5A3A"));
        c.DrawRect(image, sepia);
        using var person = Solid(Hex("#4A3420"));
        c.DrawCircle(image.Left + 0.2f, image.Top + 0.25f, 0.08f, person);
        c.DrawOval(new SKRect(image.Left + 0.06f, image.Top + 0.36f, image.Left + 0.34f, image.Bottom + 0.1f), person);
        // This head spans x = 0.22 to 0.38, so the tear cuts through it.
        c.DrawCircle(image.Right - 0.05f, image.Top + 0.27f, 0.08f, person);
        c.DrawOval(new SKRect(image.Right - 0.2f, image.Top + 0.38f, image.Right + 0.1f, image.Bottom + 0.1f), person);
        c.Restore();
        using var ink = Stroke(Hex("#3C3470").Alpha(0.7f), 0.01f);
        c.DrawLine(card.Left + 0.08f, card.Bottom - 0.07f, card.Left + 0.4f, card.Bottom - 0.07f, ink);
    }

    static void Notebook(SKCanvas c)
    {
        c.RotateDegrees(4);
        using var cover = Linear(-0.45f, -0.7f, 0.45f, 0, Hex("#8A3A2A"), Hex("#5A2018"));
        c.DrawRoundRect(new SKRect(-0.47f, -0.66f, 0.47f, -0.02f), 0.03f, 0.03f, cover);
        using var pages = Solid(Hex("#FBF3E0"));
        // The pages are 0.03 smaller than the cover on all sides, which leaves the cover showing
        // as a rim.
        c.DrawRect(new SKRect(-0.44f, -0.63f, 0.44f, -0.05f), pages);
        using var spine = Linear(-0.03f, 0, 0.03f, 0, Hex("#C8B898").Alpha(0.8f), Hex("#FBF3E0").Alpha(0), Hex("#C8B898").Alpha(0.8f));
        c.DrawRect(new SKRect(-0.05f, -0.63f, 0.05f, -0.05f), spine);
        using var ink = Stroke(Hex("#2F3F6A").Alpha(0.75f), 0.008f);
        // Runs twice: -1 for the left page, 1 for the right.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var row = 0; row < 8; row++)
            {
                var y = -0.56f + row * 0.06f;
                using var line = new SKPath();
                // A line of writing is 8 x 0.038 = 0.304 long, so it ends at -0.096 on the left
                // page and 0.384 on the right, clear of the spine and inside the paper.
                var x0 = side < 0 ? -0.4f : 0.08f;
                line.MoveTo(x0, y);
                // Eight small humps joined end to end look like handwriting; the control point
                // sits 0.015 above the line.
                for (var k = 0; k < 8; k++) line.QuadTo(x0 + 0.02f + k * 0.038f, y - 0.015f, x0 + 0.038f * (k + 1), y);
                c.DrawPath(line, ink);
            }
        }
        using var ribbon = Solid(Hex("#C8303A"));
        // The ribbon hangs past the cover onto the table, with a notch cut 0.03 deep into its
        // tail.
        c.DrawPath(Polygon((0.02f, -0.05f), (0.05f, -0.05f), (0.06f, 0.12f), (0.035f, 0.09f), (0.01f, 0.12f)), ribbon);
        using var sketch = Stroke(Hex("#2F3F6A").Alpha(0.6f), 0.008f);
        c.DrawPath(Polygon((0.18f, -0.12f), (0.26f, -0.32f), (0.34f, -0.12f)), sketch);
    }

    static void Bell(SKCanvas c)
    {
        using var bronze = Linear(-0.35f, 0, 0.35f, 0, Hex("#F2D890"), Hex("#C8903A"), Hex("#6A4418"));
        using var bell = new SKPath();
        bell.MoveTo(-0.36f, -0.1f);
        bell.CubicTo(-0.3f, -0.3f, -0.26f, -0.75f, 0, -0.78f);
        bell.CubicTo(0.26f, -0.75f, 0.3f, -0.3f, 0.36f, -0.1f);
        // Curves back to the starting point, closing the mouth of the bell.
        bell.QuadTo(0, -0.04f, -0.36f, -0.1f);
        c.DrawPath(bell, bronze);
        using var lip = Solid(Hex("#8A5A20"));
        c.DrawOval(new SKRect(-0.37f, -0.14f, 0.37f, -0.05f), lip);
        using var loop = Stroke(Hex("#8A5A20"), 0.04f);
        c.DrawArc(new SKRect(-0.07f, -0.92f, 0.07f, -0.76f), 180, 180, false, loop);
        using var clapper = Radial(0, -0.04f, 0.06f, Hex("#C8903A"), Hex("#4A3010"));
        // Painted over the lip. Its lower half reaches from the lip's bottom edge at -0.05 down to
        // the surface at 0.
        c.DrawCircle(0, -0.05f, 0.05f, clapper);
        SoftOval(c, -0.15f, -0.5f, 0.05f, 0.2f, SKColors.White.Alpha(0.45f), 0.03f);
    }

    static void Torch(SKCanvas c)
    {
        // A negative angle tips the lens end upwards, and the beam, drawn on the same turned
        // canvas, follows it.
        c.RotateDegrees(-12);
        using var body = Vertical(-0.3f, -0.1f, Hex("#5A5A6A"), Hex("#2A2A34"), Hex("#15151C"));
        c.DrawRoundRect(new SKRect(-0.45f, -0.28f, 0.2f, -0.12f), 0.05f, 0.05f, body);
        using var head = Vertical(-0.36f, -0.04f, Hex("#8A8A9A"), Hex("#3A3A44"));
        // The head starts with the body's height, 0.16, and flares to 0.28, the height of the
        // lens.
        c.DrawPath(Polygon((0.2f, -0.28f), (0.36f, -0.34f), (0.36f, -0.06f), (0.2f, -0.12f)), head);
        using var lens = Radial(0.37f, -0.2f, 0.1f, SKColors.White, Hex("#FFF0B0"));
        c.DrawOval(new SKRect(0.34f, -0.34f, 0.4f, -0.06f), lens);
        Glow(c, 0.4f, -0.2f, 0.25f, Hex("#FFF0C0"), 0.8f);
        // The beam widens from 0.2 to 0.7 and runs to x = 1.4, well outside the object's unit; at
        // the size Paint uses it leaves the picture on the right.
        Scenery.Beam(c, new[] { (0.38f, -0.3f), (0.38f, -0.1f), (1.4f, 0.1f), (1.4f, -0.6f) }, Hex("#FFF3D0"), 0.45f);
        using var button = Solid(Hex("#C8303A"));
        c.DrawRoundRect(new SKRect(-0.05f, -0.31f, 0.05f, -0.27f), 0.01f, 0.01f, button);
        using var grip = Stroke(Hex("#0A0A10").Alpha(0.6f), 0.008f);
        for (var x = -0.4f; x < -0.1f; x += 0.04f) c.DrawLine(x, -0.27f, x, -0.13f, grip);
    }

    static void FuseBox(SKCanvas c)
    {
        using var box = Linear(-0.4f, -1, 0.4f, 0, Hex("#C8C8C0"), Hex("#8A8A84"), Hex("#4A4A46"));
        c.DrawRoundRect(new SKRect(-0.4f, -1.0f, 0.4f, -0.05f), 0.03f, 0.03f, box);
        using var inner = Solid(Hex("#2A2A2E"));
        c.DrawRect(new SKRect(-0.34f, -0.92f, 0.34f, -0.13f), inner);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                var x = -0.3f + col * 0.125f;
                var y = -0.86f + row * 0.25f;
                // The gradient is placed by absolute y, so it has to be rebuilt for the row it
                // shades.
                using var breaker = Vertical(y, y + 0.2f, Hex("#F0F0EA"), Hex("#B8B8B0"));
                c.DrawRect(SKRect.Create(x, y, 0.09f, 0.2f), breaker);
                // One switch down: the one someone tripped.
                var down = row == 1 && col == 3;
                using var lever = Solid(down ? Hex("#C8303A") : Hex("#3A3A40"));
                // The tripped lever sits 0.12 below the breaker's top instead of 0.03, and still
                // ends within its height of 0.2.
                c.DrawRect(SKRect.Create(x + 0.025f, y + (down ? 0.12f : 0.03f), 0.04f, 0.05f), lever);
            }
        }
        using var cable = Stroke(Hex("#1A1A1E"), 0.03f);
        using var wire = new SKPath();
        wire.MoveTo(0.2f, -0.05f);
        // The cable leaves the box's bottom edge and crosses y = 0 onto the table, ending where
        // the two bare strands fork.
        wire.CubicTo(0.25f, 0.1f, 0.45f, 0.05f, 0.55f, 0.1f);
        c.DrawPath(wire, cable);
        using var cut = Stroke(Hex("#E08A3A"), 0.012f);
        c.DrawLine(0.55f, 0.1f, 0.6f, 0.08f, cut);
        c.DrawLine(0.55f, 0.1f, 0.6f, 0.13f, cut);
    }
}
