using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>
/// Round contact avatars: the character's bust from <see cref="Cast"/> in front of a soft, out-of-focus backdrop in
/// their colour, lit from the upper left.
/// </summary>
public static class Avatars
{
    public const int Size = 512;

    public static void Paint(string path, Look look) => Ink.Save(path, Size, Size, (canvas, _) => Draw(canvas, look));

    public static void Draw(SKCanvas canvas, Look look)
    {
        using var disc = new SKPath();
        disc.AddCircle(0.5f, 0.5f, 0.5f);
        canvas.Save();
        canvas.ClipPath(disc, antialias: true);
        var back = look.Backdrop;
        using var backdrop = Radial(0.3f, 0.25f, 0.95f, back.Lighter(0.35f), back, back.Darker(0.45f));
        canvas.DrawRect(0, 0, 1, 1, backdrop);
        // Bokeh: blurred lights behind the character.
        var next = Random(Seed(look.Name));
        for (var i = 0; i < 7; i++)
        {
            var r = 0.04f + next() * 0.07f;
            SoftOval(canvas, next(), next() * 0.7f, r, r, back.Lighter(0.6f).Alpha(0.18f + next() * 0.2f), 0.012f);
        }
        SoftOval(canvas, 0.5f, 1.0f, 0.45f, 0.2f, SKColors.Black.Alpha(0.35f), 0.08f);
        var light = new Lighting(back.Lighter(0.7f), back.Darker(0.6f), 0.7f);
        Figure.Draw(canvas, look, 0.5f, 0.45f, 0.33f, light);
        Grain(canvas, 0.03f, Seed(look.Name));
        Vignette(canvas, 1, 0.3f);
        canvas.Restore();
        using var ring = Stroke(SKColors.White.Alpha(0.6f), 0.012f);
        canvas.DrawCircle(0.5f, 0.5f, 0.493f, ring);
    }
}
