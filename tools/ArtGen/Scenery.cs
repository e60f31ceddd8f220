/*
 * Supplies the colours of a mood and the painters of the pieces that scenes are composed from.
 * Positions and sizes are in a unit space where the picture is 1 wide and h tall with y growing
 * downwards, so a stroke of 0.002 is a five-hundredth of the width. Each painter draws straight
 * onto the canvas it is given, which makes the caller's order of calls the depth order, back to
 * front. No state is kept between calls: painters with random detail take a seed and start a
 * generator of their own.
 */
using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>The time of day of a scene, which sets its sky, its light and how lit its windows are.</summary>
public enum Mood { Morning, Day, Dusk, Night, Storm }

/// <summary>A mood's colours: the sky from top to horizon, the light it throws and the shadow it leaves.</summary>
public sealed record Palette(SKColor[] Sky, SKColor Light, SKColor Shadow, SKColor Haze, bool LampsOn)
{
    /// <summary>
    /// Storm has no arm of its own and takes the default. Keep four Sky stops in each palette,
    /// because callers index them directly: Window reads Sky[1], and the park's pond, the sea and
    /// the airport floor read Sky[3] as the colour at the horizon. LampsOn is true for Dusk, Night
    /// and Storm.
    /// </summary>
    public static Palette Of(Mood mood) => mood switch
    {
        Mood.Morning => new(new[] { Hex("#7FB6E8"), Hex("#B9D9F2"), Hex("#FBE3C8"), Hex("#FFD6A8") }, Hex("#FFE8C2"), Hex("#4A5A8A"), Hex("#E8E4EE"), false),
        Mood.Day => new(new[] { Hex("#5FA4E0"), Hex("#9CCBF0"), Hex("#DCEFF8"), Hex("#F4F1E6") }, Hex("#FFF6DC"), Hex("#3E5A7A"), Hex("#DDE9F0"), false),
        Mood.Dusk => new(new[] { Hex("#2B2463"), Hex("#6C3F8F"), Hex("#E26D7A"), Hex("#FFC07A") }, Hex("#FFB878"), Hex("#2A1F4A"), Hex("#C98AA6"), true),
        Mood.Night => new(new[] { Hex("#070A1F"), Hex("#151B46"), Hex("#2C2F6B"), Hex("#4A3F7A") }, Hex("#B9C8FF"), Hex("#05061A"), Hex("#2A2D5C"), true),
        _ => new(new[] { Hex("#0A0C14"), Hex("#1A1F2E"), Hex("#2C3346"), Hex("#3C4257") }, Hex("#AFC3E0"), Hex("#04050A"), Hex("#2A3040"), true),
    };

    /// <summary>The colour of something at a distance: the further, the more it takes the haze.</summary>
    public SKColor Far(SKColor near, float distance) => Mix(near, Haze, distance);
}

/// <summary>The pieces scenes are built from: skies, clouds, hills, trees, lit windows, rain, dust in the light.</summary>
public static class Scenery
{
    /// <summary>
    /// Fills the full width from the top down to the horizon only; the ground below has to be
    /// covered by the caller.
    /// </summary>
    public static void Sky(SKCanvas c, float h, Palette p, float horizon)
    {
        using var sky = Vertical(0, horizon, p.Sky);
        // The extra 0.01 runs under whatever is painted from the horizon down, so no thin gap
        // shows along the join.
        c.DrawRect(0, 0, 1, horizon + 0.01f, sky);
    }

    /// <summary>
    /// Scatters stars between the top and bottom, which must be above zero because the brightness
    /// divides by it.
    /// </summary>
    public static void Stars(SKCanvas c, float bottom, int count, int seed)
    {
        var next = Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = next();
            var y = next() * bottom;
            // Multiplying two draws favours small values, so most stars are tiny and few are
            // large. Radii run from 0.0008 to 0.0033, and a star passes the 0.0025 test for a halo
            // only when the product exceeds 0.68.
            var r = 0.0008f + next() * next() * 0.0025f;
            // Stars fade towards the horizon: at y = 0 the alpha can reach 1, while at y = bottom
            // the second term vanishes and 0.4 remains.
            using var star = Solid(SKColors.White.Alpha(0.4f + next() * 0.6f * (1 - y / bottom)));
            c.DrawCircle(x, y, r, star);
            if (r > 0.0025f) Glow(c, x, y, r * 6, Hex("#DDE6FF"), 0.5f);
        }
    }

    /// <summary>A sun or a moon with a wide halo.</summary>
    public static void Orb(SKCanvas c, float x, float y, float r, SKColor color, bool moon)
    {
        // The wide faint halo and the tighter, stronger one go down first so that the disc covers
        // their centres. They reach well past r, so a caller painting an orb inside a window has
        // to clip.
        Glow(c, x, y, r * 9, color, 0.45f);
        Glow(c, x, y, r * 3.2f, color, 0.6f);
        // The gradient's centre sits up and to the left of the disc's, which makes a flat circle
        // read as a ball lit from that side.
        using var disc = Radial(x - r * 0.3f, y - r * 0.3f, r * 1.2f, SKColors.White, color.Lighter(0.3f), color);
        c.DrawCircle(x, y, r, disc);
        if (!moon) return;
        using var crater = Solid(color.Darker(0.12f).Alpha(0.35f));
        c.DrawCircle(x + r * 0.3f, y - r * 0.2f, r * 0.18f, crater);
        c.DrawCircle(x - r * 0.25f, y + r * 0.3f, r * 0.12f, crater);
        c.DrawCircle(x + r * 0.1f, y + r * 0.45f, r * 0.08f, crater);
    }

    /// <summary>A soft cloud lit from above by the sky's light.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float w, Palette p, float alpha, int seed)
    {
        var next = Random(seed);
        using var path = new SKPath();
        for (var i = 0; i < 7; i++)
        {
            var px = x + (next() - 0.5f) * w;
            var r = w * (0.12f + next() * 0.16f);
            // A puff rises 0.4 to 0.9 of r above y but hangs only 0.35 of r below it, which gives
            // the cloud its bumpy top and flatter base.
            path.AddOval(new SKRect(px - r * 1.4f, y - r * (0.4f + next() * 0.5f), px + r * 1.4f, y + r * 0.35f));
        }
        // The same path is painted twice: first in shadow, then in light and shifted up by 3% of
        // the width. The strip of shadow left uncovered below is what shades the underside.
        Soft(c, path, p.Shadow.Lighter(0.25f).Alpha(alpha * 0.6f), w * 0.04f);
        c.Save();
        c.Translate(0, -w * 0.03f);
        Soft(c, path, p.Light.Alpha(alpha * 0.75f), w * 0.05f);
        c.Restore();
    }

    /// <summary>A rolling band of hills between two heights.</summary>
    public static void Hills(SKCanvas c, float h, float top, float amplitude, SKColor color, int seed, SKColor? lit = null)
    {
        // The band fills everything from its crest down to h, so passing a smaller h than the
        // picture's, as the kitchen window does, ends the hills there.
        var next = Random(seed);
        using var path = new SKPath();
        path.MoveTo(0, h + 0.01f);
        path.LineTo(0, top);
        var x = 0f;
        var y = top;
        // Each step advances x by 0.15 to 0.35, so the loop ends after at most seven curves, and
        // the last one reaches or passes the right edge.
        while (x < 1)
        {
            var nx = x + 0.15f + next() * 0.2f;
            var ny = top + (next() - 0.5f) * amplitude;
            // Both control points keep the height of their own end, so the curve is level where
            // two segments meet and the crest has no corners.
            path.CubicTo(x + (nx - x) * 0.4f, y, x + (nx - x) * 0.6f, ny, nx, ny);
            x = nx;
            y = ny;
        }
        path.LineTo(1.01f, h + 0.01f);
        path.Close();
        using var paint = Vertical(top - amplitude, h, lit ?? color.Lighter(0.08f), color, color.Darker(0.2f));
        c.DrawPath(path, paint);
    }

    /// <summary>A broad-leaved tree: a trunk and a crown of leaf clumps, lit from the upper left.</summary>
    public static void Tree(SKCanvas c, float x, float ground, float size, SKColor leaves, Palette p, int seed, float haze = 0)
    {
        // All measures are fractions of size: the trunk is 0.8 tall and the crown is centred 0.95
        // above the ground. haze runs from 0 for a near tree to 1 for one wholly in the palette's
        // haze.
        var next = Random(seed);
        var trunk = p.Far(Hex("#4A3526"), haze);
        using var bark = Linear(x - size * 0.05f, 0, x + size * 0.05f, 0, trunk.Lighter(0.15f), trunk.Darker(0.3f));
        using var stem = new SKPath();
        stem.MoveTo(x - size * 0.05f, ground);
        stem.CubicTo(x - size * 0.03f, ground - size * 0.4f, x - size * 0.02f, ground - size * 0.6f, x - size * 0.01f, ground - size * 0.8f);
        stem.LineTo(x + size * 0.02f, ground - size * 0.8f);
        stem.CubicTo(x + size * 0.03f, ground - size * 0.6f, x + size * 0.035f, ground - size * 0.4f, x + size * 0.06f, ground);
        stem.Close();
        c.DrawPath(stem, bark);
        var crownY = ground - size * 0.95f;
        var body = p.Far(leaves, haze);
        // Three layers of 9, 7 and 5 clumps go from dark to light. Each later layer spreads less,
        // has smaller clumps and shifts further left and up, so the dark one stays visible at the
        // lower right as the crown's shaded side.
        for (var layer = 0; layer < 3; layer++)
        {
            var tone = layer switch { 0 => body.Darker(0.35f), 1 => body, _ => Mix(body.Lighter(0.1f), p.Light, 0.18f) };
            for (var i = 0; i < 9 - layer * 2; i++)
            {
                var a = next() * MathF.PI * 2;
                var d = next() * size * (0.42f - layer * 0.1f);
                var cx = x + MathF.Cos(a) * d * 1.1f - layer * size * 0.05f;
                var cy = crownY + MathF.Sin(a) * d * 0.75f - layer * size * 0.06f;
                var r = size * (0.2f + next() * 0.12f - layer * 0.03f);
                using var clump = Radial(cx - r * 0.3f, cy - r * 0.4f, r * 1.3f, tone.Lighter(0.12f), tone, tone.Darker(0.2f));
                c.DrawCircle(cx, cy, r, clump);
            }
        }
        // Single leaves break the crown's outline so it reads as foliage, not as balls.
        for (var i = 0; i < 110; i++)
        {
            var a = next() * MathF.PI * 2;
            var d = size * (0.36f + next() * 0.16f);
            var lx = x + MathF.Cos(a) * d * 1.05f;
            var ly = crownY + MathF.Sin(a) * d * 0.78f - size * 0.05f;
            // With y growing downwards, a negative sine is the crown's upper half. At 225 degrees
            // both sine and cosine are about -0.71 and the leaf is lit; at 315 degrees the cosine
            // is 0.71 and it stays dark.
            var tone = MathF.Sin(a) < -0.2f && MathF.Cos(a) < 0.3f ? Mix(body.Lighter(0.15f), p.Light, 0.15f) : body.Darker(0.2f);
            using var leaf = Solid(tone);
            c.Save();
            c.Translate(lx, ly);
            c.RotateRadians(a);
            c.DrawOval(new SKRect(-size * 0.022f, -size * 0.012f, size * 0.022f, size * 0.012f), leaf);
            c.Restore();
        }
    }

    /// <summary>A tall narrow cypress, dark against the sky.</summary>
    public static void Cypress(SKCanvas c, float x, float ground, float height, SKColor color)
    {
        // Both sides start and end at the tip with mirrored control points, so the tree is
        // symmetrical about x and ground is the line its foot stands on.
        using var path = new SKPath();
        path.MoveTo(x, ground - height);
        path.CubicTo(x + height * 0.14f, ground - height * 0.6f, x + height * 0.12f, ground - height * 0.15f, x + height * 0.04f, ground);
        path.LineTo(x - height * 0.04f, ground);
        path.CubicTo(x - height * 0.12f, ground - height * 0.15f, x - height * 0.14f, ground - height * 0.6f, x, ground - height);
        path.Close();
        using var paint = Linear(x - height * 0.1f, 0, x + height * 0.1f, 0, color.Lighter(0.12f), color.Darker(0.25f));
        c.DrawPath(path, paint);
    }

    /// <summary>A window pane, lit warm from inside with a glow around it, or dark and reflecting the sky.</summary>
    public static void Window(SKCanvas c, SKRect r, bool lit, Palette p, SKColor frame)
    {
        // The warm glow is painted before the pane, so it spills onto the wall around the window
        // while pane and frame stay crisp on top.
        if (lit)
        {
            Glow(c, r.MidX, r.MidY, r.Width * 2.2f, Hex("#FFB35C"), 0.35f);
            using var warm = Vertical(r.Top, r.Bottom, Hex("#FFE6A8"), Hex("#FFB35C"), Hex("#E0843A"));
            c.DrawRect(r, warm);
        }
        else
        {
            using var dark = Vertical(r.Top, r.Bottom, p.Sky[1].Darker(0.3f), p.Shadow.Lighter(0.1f));
            c.DrawRect(r, dark);
            using var sheen = Linear(r.Left, r.Top, r.Right, r.Bottom, SKColors.White.Alpha(0.18f), SKColors.White.Alpha(0));
            c.DrawRect(r, sheen);
        }
        using var bars = Stroke(frame, r.Width * 0.09f);
        // Butt caps stop the bars exactly at the pane's edge, where a round or square cap would
        // stick out.
        bars.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, bars);
        c.DrawLine(r.Left, r.Top + r.Height * 0.45f, r.Right, r.Top + r.Height * 0.45f, bars);
        c.DrawRect(r, bars);
    }

    /// <summary>Slanted streaks of rain over the whole picture.</summary>
    public static void Rain(SKCanvas c, float h, int count, int seed)
    {
        var next = Random(seed);
        for (var i = 0; i < count; i++)
        {
            // Starting points run from -0.1 to 1.1, beyond both sides, because the streaks lean
            // left as they fall; starting only inside would thin the rain at the right edge.
            var x = next() * 1.2f - 0.1f;
            var y = next() * h;
            var len = 0.02f + next() * 0.05f;
            using var drop = Stroke(Hex("#C8D4F0").Alpha(0.12f + next() * 0.2f), 0.0015f + next() * 0.0015f);
            c.DrawLine(x, y, x - len * 0.25f, y + len, drop);
        }
    }

    /// <summary>Specks of dust or pollen floating in a light.</summary>
    public static void Motes(SKCanvas c, SKRect area, int count, SKColor color, int seed)
    {
        var next = Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + next() * area.Width;
            var y = area.Top + next() * area.Height;
            var r = 0.001f + next() * 0.004f;
            SoftOval(c, x, y, r, r, color.Alpha(0.3f + next() * 0.5f), r * 0.6f);
        }
    }

    /// <summary>A beam of light between two edges, brightest at its source.</summary>
    public static void Beam(SKCanvas c, (float X, float Y)[] quad, SKColor color, float strength)
    {
        // The order of the corners matters: the first two are the edge at the source and the next
        // two the far edge. The fade runs from quad[0] to quad[2], so swapping the edges would put
        // the brightest end far from the light.
        using var path = Polygon(quad);
        var (sx, sy) = quad[0];
        var (ex, ey) = quad[2];
        using var paint = Linear(sx, sy, ex, ey, color.Alpha(strength), color.Alpha(strength * 0.4f), color.Alpha(0));
        // Screen blending can only lighten what is already there, so a beam has to come after the
        // surfaces it falls on.
        paint.BlendMode = SKBlendMode.Screen;
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.01f);
        c.DrawPath(path, paint);
    }

    /// <summary>Wooden planks: a gradient band with the seams between boards.</summary>
    public static void Planks(SKCanvas c, SKRect r, SKColor wood, int boards, bool vertical, int seed)
    {
        // boards counts the planks, so 5 boards give 4 seams. With vertical set, only seams are
        // drawn and no random number is used; otherwise grain is added as well.
        using var fill = Vertical(r.Top, r.Bottom, wood.Lighter(0.08f), wood, wood.Darker(0.25f));
        c.DrawRect(r, fill);
        var next = Random(seed);
        using var seam = Stroke(wood.Darker(0.45f).Alpha(0.6f), 0.0025f);
        using var grain = Stroke(wood.Darker(0.2f).Alpha(0.25f), 0.0015f);
        for (var i = 1; i < boards; i++)
        {
            if (vertical)
            {
                var x = r.Left + r.Width * i / boards;
                c.DrawLine(x, r.Top, x, r.Bottom, seam);
            }
            else
            {
                var y = r.Top + r.Height * i / boards;
                c.DrawLine(r.Left, y, r.Right, y, seam);
                for (var g = 0; g < 3; g++)
                {
                    // Grain lies at a quarter, half and three quarters of the height of the board
                    // above the seam. Its start and end are offsets in picture widths, not shares
                    // of r, so they suit bands that span the picture.
                    var gy = y - r.Height / boards * (0.25f + g * 0.25f);
                    c.DrawLine(r.Left + next() * 0.3f, gy, r.Left + 0.4f + next() * 0.6f, gy + (next() - 0.5f) * 0.004f, grain);
                }
            }
        }
    }
}
