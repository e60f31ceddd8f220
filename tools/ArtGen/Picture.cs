using System.Numerics;

namespace Amorette.ArtGen;

/// <summary>
/// A picture being painted: straight-alpha pixels, shapes filled with antialiased edges from their distance, colours
/// or gradients as paint, and an optional clip shape (round avatars are painted through a circle).
/// </summary>
public sealed class Picture
{
    readonly float[] pixels;

    public Picture(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Height in unit space (the width is 1).</summary>
    public float UnitHeight => (float)Height / Width;

    /// <summary>Every fill is limited to the inside of this shape when set.</summary>
    public Shape? Clip { get; set; }

    public void Fill(Shape shape, Rgba color) => Fill(shape, _ => color);

    /// <summary>Fills a shape with a paint that gives the colour at each point (unit space).</summary>
    public void Fill(Shape shape, Func<Vector2, Rgba> paint)
    {
        float pixel = 1f / Width;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                var coverage = Coverage(shape(p), pixel);
                if (coverage <= 0) continue;
                if (Clip != null) coverage *= Coverage(Clip(p), pixel);
                if (coverage <= 0) continue;
                Blend(x, y, paint(p), coverage);
            }
        }
    }

    /// <summary>Fills the whole picture.</summary>
    public void Fill(Func<Vector2, Rgba> paint) => Fill(_ => -1, paint);

    /// <summary>A vertical gradient from the top colour to the bottom colour over unit heights.</summary>
    public static Func<Vector2, Rgba> Vertical(Rgba top, Rgba bottom, float from = 0, float to = 1) =>
        p => Rgba.Mix(top, bottom, Math.Clamp((p.Y - from) / (to - from), 0, 1));

    /// <summary>A radial gradient from the centre colour to the edge colour.</summary>
    public static Func<Vector2, Rgba> Radial(float cx, float cy, float radius, Rgba centre, Rgba edge) =>
        p => Rgba.Mix(centre, edge, Math.Clamp(Vector2.Distance(p, new Vector2(cx, cy)) / radius, 0, 1));

    static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0, 1);

    void Blend(int x, int y, Rgba c, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = c.A * coverage;
        var da = pixels[i + 3];
        var outA = a + da * (1 - a);
        if (outA <= 0) return;
        pixels[i] = (c.R * a + pixels[i] * da * (1 - a)) / outA;
        pixels[i + 1] = (c.G * a + pixels[i + 1] * da * (1 - a)) / outA;
        pixels[i + 2] = (c.B * a + pixels[i + 2] * da * (1 - a)) / outA;
        pixels[i + 3] = outA;
    }

    public void Save(string path)
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++) bytes[i] = (byte)MathF.Round(Math.Clamp(pixels[i], 0, 1) * 255);
        Png.Write(path, Width, Height, bytes);
    }
}
