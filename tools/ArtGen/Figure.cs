/*
 * Paints a character's bust on a SkiaSharp canvas from a Look, whose style, extras and colours
 * select the shapes. Draw is the entry point: it maps the canvas to head units, opens a layer and
 * calls the part painters from back to front, each covering the loose edges of those before it.
 * The parts share no mutable state, only the canvas and fixed coordinates, so eyes, ears, neckline
 * and hood opening must keep the same numbers wherever they recur. HeadPath, HoodOuter, Curls and
 * Cap build paths that their callers dispose. Light comes last, because it tints whatever the
 * layer already holds.
 */
using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>The light a scene throws on a figure: a key colour from the left and a shadow colour on the right.</summary>
public sealed record Lighting(SKColor Key, SKColor Shade, float Strength = 1)
{
    /// <summary>
    /// Used when Draw is given no light. A strength of 0.8 scales the opacities in Light: the key
    /// wash starts at 0.3 × 0.8 = 0.24 and the shade ends at 0.38 × 0.8 = 0.304.
    /// </summary>
    public static readonly Lighting Studio = new(Hex("#FFF4E0"), Hex("#2A1A3A"), 0.8f);
}

/// <summary>
/// A character's bust, painted from their <see cref="Look"/>: hair behind and in front of the face, a shaded face with
/// eyes, brows, nose and mouth, clothes with folds, and the scene's light laid over all of it. Drawn in head units
/// (the head is two units wide) around the centre of the face.
/// </summary>
public static class Figure
{
    /// <summary>
    /// Places the centre of the face at (cx, cy) and scales by half the head width. With headWidth
    /// 200 one unit is 100 canvas units, so the chin at y = 1.12 falls 112 below cy and the torso
    /// ends 450 below it. The caller's transform is restored on return.
    /// </summary>
    public static void Draw(SKCanvas canvas, Look look, float cx, float cy, float headWidth, Lighting? light = null)
    {
        light ??= Lighting.Studio;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(headWidth / 2);
        // Remembers the save count and returns to it on leaving the block, so an exception in one
        // of the painters does not leave the layer open.
        using (new SKAutoCanvasRestore(canvas))
        {
            // The layer starts transparent and collects the figure alone. Light blends with
            // SrcATop, which colours only pixels that are already covered; painted straight onto
            // the scene, it would tint a rectangle of the backdrop too. The matching Restore below
            // merges the finished figure into the canvas.
            canvas.SaveLayer();
            BackHair(canvas, look);
            Neck(canvas, look);
            Body(canvas, look);
            Face(canvas, look);
            FrontHair(canvas, look);
            Accessories(canvas, look);
            Light(canvas, light);
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>
    /// The dark of the pupils and lashes, also mixed into the hair colour for the brows.
    /// </summary>
    static readonly SKColor Ink0 = Hex("#22161A");

    /// <summary>
    /// The outline from crown (-1.22) to chin (1.12), widest at x = ±0.98. Face fills it and clips
    /// to it, and the hood clips its shadow to the same outline, so a change here moves all of them
    /// together. The caller disposes the path.
    /// </summary>
    static SKPath HeadPath()
    {
        var p = new SKPath();
        p.MoveTo(0, -1.22f);
        p.CubicTo(0.6f, -1.22f, 0.98f, -0.82f, 0.98f, -0.12f);
        p.CubicTo(0.98f, 0.42f, 0.66f, 0.92f, 0, 1.12f);
        p.CubicTo(-0.66f, 0.92f, -0.98f, 0.42f, -0.98f, -0.12f);
        p.CubicTo(-0.98f, -0.82f, -0.6f, -1.22f, 0, -1.22f);
        p.Close();
        return p;
    }

    /// <summary>
    /// The gradient is fixed between top and bottom in head units, not fitted to the shape being
    /// filled. The defaults suit long hair behind the head; FrontHair passes a shorter range so
    /// that a fringe still runs through the shades.
    /// </summary>
    static SKPaint HairPaint(Look look, float top = -1.5f, float bottom = 2.6f) =>
        Vertical(top, bottom, look.Hair.Lighter(0.16f), look.Hair, look.Hair.Darker(0.35f));

    /// <summary>
    /// Draws loose hairs from y0 to y1, clipped to the hair shape because their curves wander
    /// sideways. The random numbers are drawn in a fixed order per strand, so an added call to
    /// next() changes every strand after it. y1 may lie above y0, as it does for the bun.
    /// </summary>
    static void Strands(SKCanvas canvas, Look look, SKPath clip, int count, float x0, float x1, float y0, float y1, int seed)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        var next = Random(seed);
        using var light = Stroke(look.Hair.Lighter(0.45f).Alpha(0.28f), 0.035f);
        using var dark = Stroke(look.Hair.Darker(0.5f).Alpha(0.3f), 0.03f);
        for (var i = 0; i < count; i++)
        {
            // Splits the width into count slots and puts one strand somewhere in each, which
            // avoids both clumps and bald gaps. With 9 strands from -1.5 to 1.5, strand 4 and a
            // draw of 0.5 give -1.5 + 3 × 4.5 / 9 = 0.
            var x = x0 + (x1 - x0) * (i + next()) / count;
            using var path = new SKPath();
            path.MoveTo(x, y0 + next() * 0.2f);
            path.CubicTo(x + (next() - 0.5f) * 0.5f, y0 + (y1 - y0) * 0.35f, x + (next() - 0.5f) * 0.6f, y0 + (y1 - y0) * 0.7f, x + (next() - 0.5f) * 0.4f, y1);
            canvas.DrawPath(path, i % 3 == 0 ? dark : light);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Paints what must lie behind the neck, clothes and face. Tousled and Buzz have no case here:
    /// their hair is drawn wholly by FrontHair.
    /// </summary>
    static void BackHair(SKCanvas canvas, Look look)
    {
        using var paint = HairPaint(look);
        switch (look.Style)
        {
            case HairStyle.Waves:
            {
                using var p = new SKPath();
                p.MoveTo(-1.1f, -0.4f);
                p.CubicTo(-1.3f, -1.55f, 1.3f, -1.55f, 1.1f, -0.4f);
                p.CubicTo(1.45f, 0.4f, 1.2f, 1.2f, 1.5f, 1.9f);
                p.CubicTo(1.7f, 2.4f, 1.4f, 2.7f, 1.5f, 3.0f);
                // A wavy hem rather than a straight cut.
                for (var i = 0; i < 6; i++)
                {
                    // Six scallops of 0.5 cover the hem from x = 1.5 to x = -1.5, ending at (-1.5,
                    // 3.0), where the left side's curve takes over. Changing the number of
                    // scallops means changing the step as well, or the outline jumps there.
                    var x0 = 1.5f - i * 0.5f;
                    p.QuadTo(x0 - 0.25f, 3.25f - (i % 2) * 0.1f, x0 - 0.5f, 3.0f);
                }
                p.CubicTo(-1.4f, 2.7f, -1.7f, 2.4f, -1.5f, 1.9f);
                p.CubicTo(-1.2f, 1.2f, -1.45f, 0.4f, -1.1f, -0.4f);
                p.Close();
                Soft(canvas, p, SKColors.Black.Alpha(0.25f), 0.12f);
                canvas.DrawPath(p, paint);
                Strands(canvas, look, p, 9, -1.5f, 1.5f, -0.4f, 3.0f, 11);
                break;
            }
            case HairStyle.Curly:
            {
                using var cloud = Curls(1.28f, 0.5f, 16, 0.05f);
                Soft(canvas, cloud, SKColors.Black.Alpha(0.25f), 0.12f);
                canvas.DrawPath(cloud, paint);
                CurlShine(canvas, look, cloud, 1.28f, 16);
                break;
            }
            case HairStyle.Bob:
            {
                using var p = new SKPath();
                p.MoveTo(-1.22f, 0.85f);
                p.CubicTo(-1.38f, -0.6f, -0.9f, -1.5f, 0, -1.5f);
                p.CubicTo(0.9f, -1.5f, 1.38f, -0.6f, 1.22f, 0.85f);
                p.CubicTo(1.12f, 1.05f, 0.95f, 1.05f, 0.85f, 0.95f);
                p.LineTo(-0.85f, 0.95f);
                p.CubicTo(-0.95f, 1.05f, -1.12f, 1.05f, -1.22f, 0.85f);
                p.Close();
                Soft(canvas, p, SKColors.Black.Alpha(0.25f), 0.1f);
                canvas.DrawPath(p, paint);
                break;
            }
            case HairStyle.Bun:
            {
                using var bun = new SKPath();
                // The bun spans y from -2.07 to -1.03. Its lower part is covered later by the face
                // and by the cap of hair in FrontHair, whose crown is at -1.42, so it appears to
                // sit behind the head.
                bun.AddCircle(0.12f, -1.55f, 0.52f);
                canvas.DrawPath(bun, paint);
                using var band = Stroke(look.Trim, 0.1f);
                // Skia measures angles clockwise from the right, so 200 to 340 degrees runs over
                // the top of the oval. That top, at y = -1.62, clears the cap and leaves the band
                // visible.
                canvas.DrawArc(new SKRect(-0.42f, -1.62f, 0.66f, -0.9f), 200, 140, false, band);
                Strands(canvas, look, bun, 6, -0.4f, 0.64f, -2.1f, -1.0f, 21);
                break;
            }
            case HairStyle.Hood:
            {
                using var p = HoodOuter();
                Soft(canvas, p, SKColors.Black.Alpha(0.35f), 0.15f);
                using var cloth = Vertical(-1.9f, 2.4f, look.Top.Lighter(0.12f), look.Top.Darker(0.3f));
                canvas.DrawPath(p, cloth);
                break;
            }
        }
    }

    /// <summary>
    /// Shared by the cloth behind the head and the rim in front of it, so the two outer edges
    /// coincide.
    /// </summary>
    static SKPath HoodOuter()
    {
        var p = new SKPath();
        p.MoveTo(-1.75f, 2.2f);
        p.CubicTo(-1.95f, 0.1f, -1.6f, -1.95f, 0, -2.0f);
        p.CubicTo(1.6f, -1.95f, 1.95f, 0.1f, 1.75f, 2.2f);
        p.Close();
        return p;
    }

    /// <summary>A cloud of round curls around the head.</summary>
    static SKPath Curls(float radius, float curl, int count, float drop)
    {
        // Places count circles on a ring around (0, -0.2), varying their size by up to 15 percent
        // so the edge looks irregular. The caller owns the returned path.
        var path = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a = MathF.PI * 2 * i / count;
            // Only the lower half of the ring is stretched, since y grows downwards. With radius
            // 1.28 and drop 0.05, the lowest curl has a stretch of 1.4 and its centre at -0.2 +
            // 1.28 × 1.4 = 1.59, while the top stays at -1.48.
            var stretch = MathF.Sin(a) > 0 ? 1 + drop * 8 * MathF.Sin(a) : 1;
            path.AddCircle(MathF.Cos(a) * radius * 1.05f, -0.2f + MathF.Sin(a) * radius * stretch, curl * (1 + 0.15f * MathF.Sin(i * 2.3f)));
        }
        // Fills the hole the ring of curls leaves in the middle. Simplify then merges the
        // overlapping circles into one outline; if it yields null, the unmerged path is copied
        // instead. The result is a copy because the simplified path is disposed on return.
        path.AddCircle(0, -0.2f, radius);
        using var simple = path.Simplify();
        return new SKPath(simple ?? path);
    }

    static void CurlShine(SKCanvas canvas, Look look, SKPath clip, float radius, int count)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        using var shine = Stroke(look.Hair.Lighter(0.4f).Alpha(0.16f), 0.04f);
        shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.015f);
        for (var i = 0; i < count * 2; i++)
        {
            var a = MathF.PI * 2 * i / (count * 2) + 0.2f;
            // Scatters the highlights without random numbers: (i * 7) % 5 runs 0, 2, 4, 1, 3,
            // giving 0.75, 0.87, 0.99, 0.81 and 0.93 of the radius in turn, so neighbouring arcs
            // do not line up in a ring.
            var r = radius * (0.75f + 0.3f * ((i * 7) % 5) / 5f);
            var x = MathF.Cos(a) * r;
            var y = -0.2f + MathF.Sin(a) * r;
            canvas.DrawArc(new SKRect(x - 0.18f, y - 0.18f, x + 0.18f, y + 0.18f), 200, 100, false, shine);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Covers the lower neck and the hair behind the shoulders, and is itself overlapped by the
    /// chin and the front hair. The torso runs to y = 4.5, which sets how far down a picture can
    /// show the figure.
    /// </summary>
    static void Body(SKCanvas canvas, Look look)
    {
        using var torso = new SKPath();
        torso.MoveTo(-2.7f, 4.5f);
        torso.LineTo(-2.6f, 2.7f);
        torso.CubicTo(-2.5f, 1.98f, -1.7f, 1.62f, -0.6f, 1.5f);
        torso.LineTo(0.6f, 1.5f);
        torso.CubicTo(1.7f, 1.62f, 2.5f, 1.98f, 2.6f, 2.7f);
        torso.LineTo(2.7f, 4.5f);
        torso.Close();
        using var neckline = new SKPath();
        neckline.AddOval(new SKRect(-0.62f, 1.05f, 0.62f, 2.05f));
        // A hooded top stays whole, as Neck paints nothing to show through an opening. For the
        // other styles the oval is cut away to y = 2.05, and the trim below follows the same
        // rectangle, so both must change together.
        using var cut = look.Style == HairStyle.Hood ? new SKPath(torso) : torso.Op(neckline, SKPathOp.Difference);
        using var cloth = Vertical(1.5f, 4.5f, look.Top.Lighter(0.12f), look.Top, look.Top.Darker(0.3f));
        canvas.DrawPath(cut, cloth);
        canvas.Save();
        canvas.ClipPath(cut, antialias: true);
        // Folds and the fall of light on the shoulders.
        SoftOval(canvas, -1.2f, 3.1f, 0.18f, 1.0f, look.Top.Darker(0.4f).Alpha(0.45f), 0.12f);
        SoftOval(canvas, 1.1f, 3.3f, 0.16f, 1.1f, look.Top.Darker(0.4f).Alpha(0.4f), 0.12f);
        SoftOval(canvas, -1.7f, 2.05f, 0.7f, 0.25f, look.Top.Lighter(0.4f).Alpha(0.45f), 0.15f);
        SoftOval(canvas, 0, 1.9f, 0.9f, 0.35f, look.Top.Darker(0.45f).Alpha(0.5f), 0.12f);
        canvas.Restore();
        if (look.Style != HairStyle.Hood)
        {
            using var trim = Stroke(look.Trim, 0.09f);
            canvas.DrawArc(new SKRect(-0.62f, 1.05f, 0.62f, 2.05f), 15, 150, false, trim);
        }
        else
        {
            using var cords = Stroke(look.Trim, 0.05f);
            // FrontHair later lays the hood's rim over the chest down to y = 2.2, so only the part
            // of the cords from there to 2.7 stays in view. They start higher so that they seem to
            // come out from under the cloth.
            canvas.DrawLine(-0.35f, 1.7f, -0.4f, 2.7f, cords);
            canvas.DrawLine(0.35f, 1.7f, 0.4f, 2.7f, cords);
        }
        if (look.Extras.HasFlag(Extras.Scarf))
        {
            using var scarf = new SKPath();
            scarf.MoveTo(-1.0f, 1.25f);
            scarf.CubicTo(-0.5f, 1.8f, 0.5f, 1.8f, 1.0f, 1.25f);
            scarf.LineTo(1.1f, 1.75f);
            scarf.CubicTo(0.6f, 2.3f, -0.6f, 2.3f, -1.1f, 1.75f);
            scarf.Close();
            // The hanging end is wound in the same direction as the band. With the default winding
            // fill their overlap therefore stays solid; listing the corners the other way round
            // would punch a hole in it.
            scarf.AddPath(Polygon((0.3f, 1.9f), (0.75f, 1.85f), (0.85f, 3.2f), (0.45f, 3.25f)));
            Soft(canvas, scarf, SKColors.Black.Alpha(0.3f), 0.08f);
            using var wool = Vertical(1.2f, 3.2f, look.Trim.Lighter(0.15f), look.Trim.Darker(0.25f));
            canvas.DrawPath(scarf, wool);
            using var rib = Stroke(look.Trim.Darker(0.3f).Alpha(0.5f), 0.025f);
            // The ribs are not clipped, so their ends are chosen to stay inside the hanging end:
            // the first runs from x = 0.38 to 0.5, the last from 0.74 to 0.82. A sixth would start
            // at 0.83, outside the edge.
            for (var i = 0; i < 5; i++) canvas.DrawLine(0.38f + i * 0.09f, 1.95f, 0.5f + i * 0.08f, 3.2f, rib);
        }
    }

    static void Neck(SKCanvas canvas, Look look)
    {
        if (look.Style == HairStyle.Hood) return;
        using var neck = new SKPath();
        // The neck runs down under the clothes so the neckline never shows what is behind the figure.
        neck.MoveTo(-0.36f, 0.5f);
        neck.LineTo(-0.4f, 1.5f);
        neck.CubicTo(-0.7f, 1.6f, -0.7f, 2.2f, 0, 2.2f);
        neck.CubicTo(0.7f, 2.2f, 0.7f, 1.6f, 0.4f, 1.5f);
        neck.LineTo(0.36f, 0.5f);
        neck.Close();
        // The darkest tone is at the top, as the shadow the chin casts on the neck.
        using var skin = Vertical(0.6f, 2.0f, look.Skin.Darker(0.32f), look.Skin.Darker(0.12f), look.Skin.Darker(0.05f));
        canvas.DrawPath(neck, skin);
    }

    static void Face(SKCanvas canvas, Look look)
    {
        using var head = HeadPath();
        var skin = look.Skin;
        // Ears, then the face over them.
        using var ear = Solid(skin.Darker(0.08f));
        canvas.DrawOval(new SKRect(-1.14f, -0.2f, -0.82f, 0.42f), ear);
        canvas.DrawOval(new SKRect(0.82f, -0.2f, 1.14f, 0.42f), ear);
        using var face = Radial(-0.3f, -0.3f, 1.7f, skin.Lighter(0.12f), skin, skin.Darker(0.12f));
        canvas.DrawPath(head, face);
        canvas.Save();
        // The shadow, hairline shade and blush are blurred and partly centred on the head's edge;
        // the clip stops them spilling onto the ears, hair and clothes.
        canvas.ClipPath(head, antialias: true);
        SoftOval(canvas, 1.0f, 0.15f, 0.45f, 1.3f, skin.Darker(0.3f).Alpha(0.55f), 0.2f);
        SoftOval(canvas, 0, -1.15f, 1.2f, 0.32f, look.Hair.Darker(0.2f).Alpha(0.35f), 0.15f);
        SoftOval(canvas, -0.45f, -0.55f, 0.3f, 0.2f, SKColors.White.Alpha(0.16f), 0.12f);
        SoftOval(canvas, -0.55f, 0.45f, 0.2f, 0.11f, Hex("#E8767C").Alpha(0.38f), 0.07f);
        SoftOval(canvas, 0.55f, 0.45f, 0.2f, 0.11f, Hex("#E8767C").Alpha(0.32f), 0.07f);
        canvas.Restore();

        if (look.Extras.HasFlag(Extras.Freckles))
        {
            using var dot = Solid(skin.Darker(0.35f).Alpha(0.6f));
            var next = Random(5);
            for (var i = 0; i < 16; i++)
            {
                // Alternates cheeks, giving eight freckles on each side between 0.3 and 0.7 from
                // the middle.
                var side = i % 2 == 0 ? -1 : 1;
                canvas.DrawCircle(side * (0.3f + next() * 0.4f), 0.32f + next() * 0.2f, 0.018f + next() * 0.01f, dot);
            }
        }

        if (look.Extras.HasFlag(Extras.Beard))
        {
            using var beard = new SKPath();
            // The beard covers the mouth area and runs past the chin to y = 1.22, so it has to be
            // painted before the lips or it would hide them.
            beard.MoveTo(-0.92f, 0.15f);
            beard.CubicTo(-0.9f, 0.8f, -0.5f, 1.2f, 0, 1.22f);
            beard.CubicTo(0.5f, 1.2f, 0.9f, 0.8f, 0.92f, 0.15f);
            beard.CubicTo(0.75f, 0.55f, 0.45f, 0.58f, 0.2f, 0.58f);
            beard.CubicTo(0.1f, 0.55f, -0.1f, 0.55f, -0.2f, 0.58f);
            beard.CubicTo(-0.45f, 0.58f, -0.75f, 0.55f, -0.92f, 0.15f);
            beard.Close();
            using var hair = Vertical(0.3f, 1.2f, look.Hair.Lighter(0.1f).Alpha(0.92f), look.Hair.Alpha(0.95f));
            canvas.DrawPath(beard, hair);
        }

        // The eye centres at (±0.4, 0.1) are repeated by the hood's glowing eyes, and the glasses
        // are centred close to them at ±0.42. Move them together.
        foreach (var side in new[] { -1f, 1f }) Eye(canvas, look, side * 0.4f, 0.1f, side);

        using var brow = Stroke(Mix(look.Hair, Ink0, 0.3f).Alpha(0.9f), 0.075f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var b = new SKPath();
            b.MoveTo(side * 0.2f, -0.2f);
            b.QuadTo(side * 0.42f, -0.33f, side * 0.64f, -0.22f);
            canvas.DrawPath(b, brow);
        }

        using var nose = Stroke(skin.Darker(0.35f).Alpha(0.55f), 0.045f);
        using var n = new SKPath();
        n.MoveTo(0.06f, 0.28f);
        n.QuadTo(0.12f, 0.5f, -0.04f, 0.54f);
        canvas.DrawPath(n, nose);
        SoftOval(canvas, -0.06f, 0.36f, 0.04f, 0.1f, SKColors.White.Alpha(0.25f), 0.03f);

        var lips = Mix(skin, Hex("#C0405E"), 0.55f);
        using var mouth = new SKPath();
        // Two curves between the same corners make the lips. A quadratic curve passes halfway to
        // its control point, so the upper edge dips to 0.805 and the lower to 0.855, leaving lips
        // 0.05 thick in the middle.
        mouth.MoveTo(-0.24f, 0.73f);
        mouth.QuadTo(0, 0.88f, 0.24f, 0.73f);
        mouth.QuadTo(0, 0.98f, -0.24f, 0.73f);
        mouth.Close();
        using var lip = Solid(lips);
        canvas.DrawPath(mouth, lip);
        using var line = Stroke(lips.Darker(0.45f), 0.035f);
        using var smile = new SKPath();
        smile.MoveTo(-0.25f, 0.72f);
        smile.QuadTo(0, 0.87f, 0.25f, 0.72f);
        canvas.DrawPath(smile, line);
        SoftOval(canvas, 0.02f, 0.9f, 0.09f, 0.03f, SKColors.White.Alpha(0.3f), 0.02f);
    }

    static void Eye(SKCanvas canvas, Look look, float x, float y, float side)
    {
        using var white = new SKPath();
        white.MoveTo(x - 0.2f, y + 0.01f);
        // The right-hand corner is the outer one for side 1 and the inner one for side -1. The
        // side term lifts it to y - 0.01 in the first case and leaves it level with the left
        // corner, at y + 0.01, in the second.
        white.CubicTo(x - 0.12f, y - 0.13f, x + 0.12f, y - 0.13f, x + 0.2f, y - 0.01f * side);
        white.CubicTo(x + 0.12f, y + 0.1f, x - 0.12f, y + 0.1f, x - 0.2f, y + 0.01f);
        white.Close();
        using var sclera = Solid(Hex("#FBF6F2"));
        canvas.DrawPath(white, sclera);
        canvas.Save();
        // The iris is taller than the opening: it reaches 0.095 below y, where the lower lid is
        // only about 0.08 down. The clip lets the lids cut it off. The glint and lash follow the
        // Restore because they must not be cut.
        canvas.ClipPath(white, antialias: true);
        using var iris = Radial(x, y + 0.03f, 0.1f, look.Eyes.Lighter(0.35f), look.Eyes, look.Eyes.Darker(0.4f));
        canvas.DrawCircle(x, y - 0.005f, 0.1f, iris);
        using var pupil = Solid(Ink0);
        canvas.DrawCircle(x, y - 0.005f, 0.048f, pupil);
        SoftOval(canvas, x, y - 0.1f, 0.22f, 0.05f, SKColors.Black.Alpha(0.25f), 0.02f);
        canvas.Restore();
        using var glint = Solid(SKColors.White);
        canvas.DrawCircle(x - 0.035f, y - 0.04f, 0.026f, glint);
        using var lash = Stroke(Ink0, 0.05f);
        using var l = new SKPath();
        l.MoveTo(x - 0.22f, y + 0.02f);
        l.CubicTo(x - 0.12f, y - 0.14f, x + 0.12f, y - 0.14f, x + 0.23f, y - 0.03f);
        canvas.DrawPath(l, lash);
    }

    /// <summary>
    /// Painted after the face so that fringes, side locks and the hood overlap the forehead and
    /// ears.
    /// </summary>
    static void FrontHair(SKCanvas canvas, Look look)
    {
        using var paint = HairPaint(look, -1.5f, 1.0f);
        switch (look.Style)
        {
            case HairStyle.Waves:
            {
                using var p = new SKPath();
                p.MoveTo(-1.08f, 0.05f);
                p.CubicTo(-1.14f, -1.05f, -0.5f, -1.48f, 0.1f, -1.4f);
                p.CubicTo(0.82f, -1.34f, 1.14f, -0.86f, 1.08f, 0.0f);
                p.CubicTo(0.95f, -0.55f, 0.62f, -0.88f, 0.22f, -0.92f);
                p.CubicTo(-0.12f, -0.55f, -0.6f, -0.42f, -0.92f, -0.2f);
                p.CubicTo(-0.98f, -0.1f, -1.02f, 0.0f, -1.08f, 0.05f);
                p.Close();
                foreach (var side in new[] { -1f, 1f })
                {
                    // The side locks join the fringe's path before anything is painted, so shadow,
                    // gradient, strands and shine treat them as one mass without a seam.
                    using var lockPath = new SKPath();
                    lockPath.MoveTo(side * 1.08f, -0.45f);
                    lockPath.CubicTo(side * 1.22f, 0.2f, side * 0.98f, 0.7f, side * 1.1f, 1.2f);
                    lockPath.CubicTo(side * 1.2f, 1.5f, side * 1.05f, 1.75f, side * 0.98f, 1.85f);
                    lockPath.CubicTo(side * 0.86f, 1.6f, side * 0.95f, 1.4f, side * 0.86f, 1.15f);
                    lockPath.CubicTo(side * 0.78f, 0.7f, side * 0.96f, 0.2f, side * 0.84f, -0.45f);
                    lockPath.Close();
                    // Mirroring reverses a path's direction; reversing it again keeps the overlap with the fringe filled.
                    if (side < 0) p.AddPathReverse(lockPath);
                    else p.AddPath(lockPath);
                }
                Soft(canvas, p, SKColors.Black.Alpha(0.3f), 0.06f);
                canvas.DrawPath(p, paint);
                Strands(canvas, look, p, 8, -1.1f, 1.1f, -1.4f, 1.6f, 7);
                Shine(canvas, look, p);
                break;
            }
            case HairStyle.Curly:
            {
                using var fringe = new SKPath();
                for (var i = 0; i < 7; i++)
                {
                    // Seven curls run from the left temple (1.08π) over the top to the right
                    // temple (1.92π). The middle one, at 1.5π, is centred at y = -0.12 - 1.02 =
                    // -1.14, so with a radius of 0.3 it ends at -0.84, well above the brows.
                    var a = MathF.PI * (1.08f + i * 0.14f);
                    fringe.AddCircle(MathF.Cos(a) * 0.95f, -0.12f + MathF.Sin(a) * 1.02f, 0.3f);
                }
                using var simple = fringe.Simplify() ?? new SKPath(fringe);
                Soft(canvas, simple, SKColors.Black.Alpha(0.3f), 0.06f);
                canvas.DrawPath(simple, paint);
                CurlShine(canvas, look, simple, 1.0f, 8);
                break;
            }
            case HairStyle.Tousled:
            {
                using var p = new SKPath();
                p.MoveTo(-1.04f, -0.2f);
                p.CubicTo(-1.14f, -1.12f, -0.5f, -1.55f, 0.05f, -1.5f);
                p.CubicTo(0.72f, -1.5f, 1.14f, -1.06f, 1.04f, -0.25f);
                p.LineTo(0.9f, -0.55f);
                p.CubicTo(0.72f, -0.78f, 0.5f, -0.7f, 0.36f, -0.88f);
                p.CubicTo(0.1f, -0.66f, -0.2f, -0.82f, -0.36f, -0.7f);
                p.CubicTo(-0.62f, -0.82f, -0.82f, -0.55f, -1.04f, -0.2f);
                p.Close();
                Soft(canvas, p, SKColors.Black.Alpha(0.3f), 0.06f);
                canvas.DrawPath(p, paint);
                Strands(canvas, look, p, 10, -1.0f, 1.0f, -1.5f, -0.6f, 3);
                Shine(canvas, look, p);
                break;
            }
            case HairStyle.Bob:
            {
                using var p = new SKPath();
                p.MoveTo(-1.02f, -0.3f);
                p.CubicTo(-1.02f, -1.22f, -0.5f, -1.46f, 0, -1.46f);
                p.CubicTo(0.5f, -1.46f, 1.02f, -1.22f, 1.02f, -0.3f);
                p.LineTo(1.0f, -0.42f);
                p.CubicTo(0.5f, -0.52f, -0.5f, -0.52f, -1.0f, -0.42f);
                p.Close();
                foreach (var side in new[] { -1f, 1f })
                {
                    using var panel = Polygon((side * 1.08f, -0.45f), (side * 0.86f, -0.45f), (side * 0.8f, 0.92f), (side * 1.24f, 0.88f));
                    if (side < 0) p.AddPathReverse(panel);
                    else p.AddPath(panel);
                }
                Soft(canvas, p, SKColors.Black.Alpha(0.3f), 0.06f);
                canvas.DrawPath(p, paint);
                Strands(canvas, look, p, 12, -1.2f, 1.2f, -1.45f, 0.95f, 9);
                Shine(canvas, look, p);
                break;
            }
            case HairStyle.Bun:
            {
                using var p = Cap(-0.85f);
                canvas.DrawPath(p, paint);
                // The strands start near the hairline and run upwards, as hair combed back towards
                // the bun; the clip trims them at the crown.
                Strands(canvas, look, p, 10, -1.0f, 1.0f, -0.9f, -1.5f, 13);
                Shine(canvas, look, p);
                break;
            }
            case HairStyle.Buzz:
            {
                using var p = Cap(-0.75f);
                using var thin = HairPaint(look, -1.5f, 0);
                // The gradient supplies the hue, and the paint's own colour contributes only its
                // alpha, so a little skin shows through the cropped hair.
                thin.Color = thin.Color.Alpha(0.92f);
                canvas.DrawPath(p, thin);
                break;
            }
            case HairStyle.Hood:
            {
                using var outer = HoodOuter();
                using var opening = new SKPath();
                opening.AddOval(new SKRect(-1.08f, -1.42f, 1.08f, 1.3f));
                // The rim is the hood's outline minus the face opening. The opening is larger than
                // the head on every side, so the cloth frames the face without cutting into it.
                using var rim = outer.Op(opening, SKPathOp.Difference);
                using var head = HeadPath();
                // The hood's shadow swallows the top of the face.
                canvas.Save();
                canvas.ClipPath(head, antialias: true);
                using var shade = Vertical(-1.2f, 0.75f, SKColors.Black.Alpha(0.92f), SKColors.Black.Alpha(0.7f), SKColors.Black.Alpha(0));
                canvas.DrawRect(-1.2f, -1.4f, 2.4f, 2.6f, shade);
                canvas.Restore();
                // The glow comes after the shade, which would otherwise darken it along with the
                // eyes that Face painted.
                foreach (var side in new[] { -1f, 1f }) Glow(canvas, side * 0.4f, 0.1f, 0.22f, look.Eyes, 0.9f);
                using var cloth = Vertical(-1.9f, 2.4f, look.Top.Lighter(0.2f), look.Top.Darker(0.2f));
                Soft(canvas, rim, SKColors.Black.Alpha(0.5f), 0.08f);
                canvas.DrawPath(rim, cloth);
                using var seam = Stroke(look.Trim.Alpha(0.6f), 0.04f);
                // This oval lies 0.06 to 0.08 outside the opening, which puts the seam on the
                // cloth of the rim; it has to grow or shrink with the opening.
                canvas.DrawOval(new SKRect(-1.14f, -1.5f, 1.14f, 1.38f), seam);
                break;
            }
        }
    }

    /// <summary>The gloss on hair: a soft band of light across the crown, where the key light catches it.</summary>
    static void Shine(SKCanvas canvas, Look look, SKPath hair)
    {
        canvas.Save();
        canvas.ClipPath(hair, antialias: true);
        using var band = Stroke(look.Hair.Lighter(0.55f).Alpha(0.32f), 0.14f);
        band.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
        // Sweeps from 205 to 280 degrees, from the upper left to just past the top, which matches
        // the key light coming from the left.
        canvas.DrawArc(new SKRect(-1.05f, -1.3f, 1.05f, 0.7f), 205, 75, false, band);
        canvas.Restore();
    }

    /// <summary>Hair drawn back from a hairline at the given height.</summary>
    static SKPath Cap(float hairline)
    {
        // The hairline is the height at the middle of the forehead, and a value nearer zero brings
        // the hair lower: Buzz uses -0.75 and Bun -0.85. It must stay below the crown at -1.42, or
        // the two edges cross.
        var p = new SKPath();
        p.MoveTo(-1.0f, -0.15f);
        p.CubicTo(-1.05f, -1.1f, -0.5f, -1.42f, 0, -1.42f);
        p.CubicTo(0.5f, -1.42f, 1.05f, -1.1f, 1.0f, -0.15f);
        p.CubicTo(0.86f, -0.7f, 0.35f, hairline - 0.08f, 0, hairline);
        p.CubicTo(-0.35f, hairline - 0.08f, -0.86f, -0.7f, -1.0f, -0.15f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Comes after the front hair so that nothing covers the extras. The flags are tested
    /// independently and without regard to the hair style, so they combine freely.
    /// </summary>
    static void Accessories(SKCanvas canvas, Look look)
    {
        if (look.Extras.HasFlag(Extras.Earrings))
        {
            using var gold = Radial(-0.97f, 0.55f, 0.09f, Hex("#FFF1B8"), Hex("#E0A526"), Hex("#9C6A10"));
            canvas.DrawCircle(-0.97f, 0.58f, 0.07f, gold);
            // The second earring needs its own paint because the gradient's centre is a fixed
            // position, not relative to the circle drawn.
            using var gold2 = Radial(0.97f, 0.55f, 0.09f, Hex("#FFF1B8"), Hex("#E0A526"), Hex("#9C6A10"));
            canvas.DrawCircle(0.97f, 0.58f, 0.07f, gold2);
        }
        if (look.Extras.HasFlag(Extras.Glasses))
        {
            using var lens = Solid(SKColors.White.Alpha(0.12f));
            using var frame = Stroke(Hex("#3A2A22"), 0.055f);
            foreach (var side in new[] { -1f, 1f })
            {
                canvas.DrawCircle(side * 0.42f, 0.1f, 0.27f, lens);
                canvas.DrawCircle(side * 0.42f, 0.1f, 0.27f, frame);
                using var glare = Stroke(SKColors.White.Alpha(0.5f), 0.03f);
                canvas.DrawArc(new SKRect(side * 0.42f - 0.2f, -0.1f, side * 0.42f + 0.2f, 0.3f), 200, 50, false, glare);
            }
            // The lenses are centred at ±0.42 with radius 0.27, so their inner edges are at ±0.15,
            // where the bridge ends, and their outer edges at ±0.69, where the arms start towards
            // the sides of the head. A new lens size moves all these points.
            using var bridge = new SKPath();
            bridge.MoveTo(-0.15f, 0.05f);
            bridge.QuadTo(0, -0.04f, 0.15f, 0.05f);
            canvas.DrawPath(bridge, frame);
            canvas.DrawLine(-0.69f, 0.05f, -0.98f, 0.0f, frame);
            canvas.DrawLine(0.69f, 0.05f, 0.98f, 0.0f, frame);
        }
        if (look.Extras.HasFlag(Extras.Beanie))
        {
            using var hat = new SKPath();
            hat.MoveTo(-1.12f, -0.42f);
            hat.CubicTo(-1.18f, -1.35f, -0.6f, -1.8f, 0, -1.8f);
            hat.CubicTo(0.6f, -1.8f, 1.18f, -1.35f, 1.12f, -0.42f);
            hat.Close();
            Soft(canvas, hat, SKColors.Black.Alpha(0.35f), 0.06f);
            using var wool = Vertical(-1.8f, -0.4f, look.Top.Lighter(0.2f), look.Top.Darker(0.2f));
            canvas.DrawPath(hat, wool);
            canvas.Save();
            canvas.ClipPath(hat, antialias: true);
            using var rib = Stroke(look.Top.Darker(0.35f).Alpha(0.55f), 0.03f);
            // Thirteen ribs fan in towards the crown: the outermost goes from 1.02 at the brim to
            // 0.72 at the top. The cuff is drawn afterwards to cover their lower ends, and the
            // clip shapes both to the hat.
            for (var i = -6; i <= 6; i++) canvas.DrawLine(i * 0.17f, -0.4f, i * 0.12f, -1.8f, rib);
            using var cuff = Vertical(-0.75f, -0.4f, look.Top.Darker(0.05f), look.Top.Darker(0.3f));
            canvas.DrawRect(-1.3f, -0.75f, 2.6f, 0.35f, cuff);
            canvas.Restore();
        }
    }

    static void Light(SKCanvas canvas, Lighting light)
    {
        // Runs diagonally from the key colour at the upper left to the shade at the lower right
        // and is clear in between, so the middle of the figure keeps its own colours. A strength
        // of zero leaves the figure unlit.
        using var key = Linear(-2.2f, -1.5f, 2.4f, 1.5f, light.Key.Alpha(0.3f * light.Strength), light.Key.Alpha(0), light.Shade.Alpha(0.38f * light.Strength));
        key.BlendMode = SKBlendMode.SrcATop;
        // The rectangle spans -4 to 4 across and -4 to 5 down, enough for the torso, hood and bun.
        // A part drawn beyond it would miss the light.
        canvas.DrawRect(-4, -4, 8, 9, key);
        // A rim of light on the lit side separates the figure from its backdrop.
        using var rim = Linear(-2.6f, 0, -1.6f, 0, light.Key.Alpha(0.35f * light.Strength), light.Key.Alpha(0));
        // The rim fades out between x = -2.6 and x = -1.6, a band that holds the left shoulder and
        // sleeve but lies outside the head and ears.
        rim.BlendMode = SKBlendMode.SrcATop;
        canvas.DrawRect(-4, -4, 8, 9, rim);
    }
}
