/*
 * Paints small decorations as PNG files out of vector shapes, layered from back to front: shadow,
 * body, gloss, then symbol. Coordinates are fractions of the picture's width, so a shape keeps its
 * proportions at another pixel size; the cloud, half as high as wide, has to stay within about 0.5
 * vertically. The heart is a separate path builder because the logo and the app icon both draw it.
 */
using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>The chat's decorations: the memory badges, the thought cloud and the game's logo.</summary>
public static class Badges
{
    /// <summary>A glossy disc with a white arrow: up for a good memory, down for a bad one.</summary>
    public static void Memory(string path, bool good) => Save(path, 128, 128, (canvas, _) =>
    {
        // Both badges share the drawing below; the flag picks green or red and turns the arrow
        // round.
        var (top, bottom) = good ? (Hex("#5FD49A"), Hex("#23885A")) : (Hex("#F07A7A"), Hex("#B8302F"));
        SoftOval(canvas, 0.5f, 0.54f, 0.42f, 0.42f, SKColors.Black.Alpha(0.3f), 0.03f);
        using var disc = Radial(0.38f, 0.3f, 0.6f, top.Lighter(0.2f), top, bottom);
        canvas.DrawCircle(0.5f, 0.5f, 0.43f, disc);
        SoftOval(canvas, 0.42f, 0.28f, 0.22f, 0.1f, SKColors.White.Alpha(0.35f), 0.03f);
        using var arrow = Stroke(SKColors.White, 0.085f);
        // Y grows downwards, so the good arrow has its tip at 0.27, near the top, and the bad one
        // at 0.73.
        var (tip, tail) = good ? (0.27f, 0.73f) : (0.73f, 0.27f);
        // The sign leads the head's strokes back towards the tail: from 0.27 down to 0.47, or from
        // 0.73 up to 0.53.
        var back = good ? 0.2f : -0.2f;
        canvas.DrawLine(0.5f, tip, 0.5f, tail, arrow);
        canvas.DrawLine(0.5f, tip, 0.31f, tip + back, arrow);
        canvas.DrawLine(0.5f, tip, 0.69f, tip + back, arrow);
    });

    /// <summary>A wide white cloud with soft lobes; it is stretched behind a thought's line.</summary>
    public static void ThoughtCloud(string path) => Save(path, 512, 256, (canvas, h) =>
    {
        // A rounded bar forms the body, and circles overlapping its edges make the lobes.
        using var cloud = new SKPath();
        cloud.AddRoundRect(new SKRect(0.1f, 0.16f, 0.9f, 0.4f), 0.12f, 0.12f);
        foreach (var (x, y, r) in new[] { (0.28f, 0.17f, 0.11f), (0.46f, 0.12f, 0.13f), (0.66f, 0.14f, 0.11f), (0.19f, 0.3f, 0.1f), (0.81f, 0.28f, 0.1f), (0.4f, 0.38f, 0.09f), (0.62f, 0.38f, 0.09f) })
        {
            cloud.AddCircle(x, y, r);
        }
        // Simplify merges the overlapping parts into one outline. If it gives null, a copy is
        // used, so that each of the two using declarations disposes a path of its own.
        using var shape = cloud.Simplify() ?? new SKPath(cloud);
        canvas.Save();
        // Only the shadow is moved down; the restore puts the canvas back so the cloud itself is
        // not shifted with it.
        canvas.Translate(0, 0.012f);
        Soft(canvas, shape, Hex("#3B2340").Alpha(0.16f), 0.012f);
        canvas.Restore();
        using var fill = Vertical(0.02f, 0.48f, SKColors.White, Hex("#F4EEF6"));
        canvas.DrawPath(shape, fill);
    });

    /// <summary>A rose speech bubble holding a white heart.</summary>
    public static void Logo(string path) => Save(path, 512, 512, (canvas, _) =>
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(0.1f, 0.12f, 0.9f, 0.78f), 0.3f, 0.3f);
        // The tail's first two corners lie inside the bubble and its tip at (0.16, 0.92) sticks
        // out at the lower left, so merging leaves no gap.
        bubble.AddPath(Polygon((0.22f, 0.66f), (0.44f, 0.74f), (0.16f, 0.92f)));
        using var shape = bubble.Simplify() ?? new SKPath(bubble);
        canvas.Save();
        canvas.Translate(0, 0.02f);
        Soft(canvas, shape, Hex("#3B2340").Alpha(0.25f), 0.02f);
        canvas.Restore();
        using var fill = Linear(0.2f, 0.1f, 0.8f, 0.9f, Hex("#FF8AB0"), Hex("#E8457E"), Hex("#B8265C"));
        canvas.DrawPath(shape, fill);
        canvas.Save();
        // The clip keeps the blurred highlight from spilling over the bubble's edge; it is lifted
        // before the heart is drawn.
        canvas.ClipPath(shape, antialias: true);
        SoftOval(canvas, 0.35f, 0.2f, 0.3f, 0.12f, SKColors.White.Alpha(0.3f), 0.04f);
        canvas.Restore();
        using var heart = Heart(0.5f, 0.45f, 0.19f);
        canvas.Save();
        canvas.Translate(0, 0.012f);
        Soft(canvas, heart, Hex("#7A1240").Alpha(0.35f), 0.015f);
        canvas.Restore();
        using var white = Vertical(0.3f, 0.62f, SKColors.White, Hex("#FFE3EE"));
        canvas.DrawPath(heart, white);
    });

    /// <summary>A heart centred on (cx, cy) about 2r wide.</summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        // The outline starts at the bottom point, 0.95r below the centre, climbs the left side to
        // the notch 0.5r above it, and returns by the mirrored right curve. With r = 0.19 and cy =
        // 0.45 the point is at about 0.63 and the notch at 0.355. The caller owns the path and
        // disposes it.
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.95f);
        p.CubicTo(cx - r * 1.5f, cy, cx - r * 1.05f, cy - r * 1.15f, cx, cy - r * 0.5f);
        p.CubicTo(cx + r * 1.05f, cy - r * 1.15f, cx + r * 1.5f, cy, cx, cy + r * 0.95f);
        p.Close();
        return p;
    }
}
