using System.Globalization;
using SkiaSharp;

namespace Amorette.ArtGen;

/// <summary>
/// The illustrator's materials on top of Skia: colours by hex, gradient paints, soft light and shadow, film grain and
/// vignette, and a PNG writer. Pictures are drawn in unit space (the width is 1, the height is the aspect), so one
/// painting serves every output size.
/// </summary>
public static class Ink
{
    public static SKColor Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        var v = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return digits.Length == 8 ? new SKColor(v) : new SKColor(v | 0xFF000000);
    }

    public static SKColor Alpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255), 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        static byte L(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }

    public static SKColor Lighter(this SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(this SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    public static SKPaint Solid(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) =>
        new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>A paint with a gradient from (x0,y0) to (x1,y1) through evenly spaced colours.</summary>
    public static SKPaint Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, null, SKShaderTileMode.Clamp) };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => Linear(0, top, 0, bottom, colors);

    public static SKPaint Radial(float cx, float cy, float r, params SKColor[] colors) =>
        new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 1e-4f), colors, null, SKShaderTileMode.Clamp) };

    /// <summary>A pool of light: a colour fading to nothing over the radius, added on top.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor color, float strength = 1)
    {
        using var paint = Radial(cx, cy, r, color.Alpha(strength * color.Alpha / 255f), color.Alpha(strength * color.Alpha / 255f * 0.35f), color.Alpha(0));
        paint.BlendMode = SKBlendMode.Screen;
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Fills a path blurred by sigma (unit space): shadows, haze, out-of-focus shapes.</summary>
    public static void Soft(SKCanvas canvas, SKPath path, SKColor color, float sigma, SKBlendMode mode = SKBlendMode.SrcOver)
    {
        using var paint = Solid(color);
        paint.BlendMode = mode;
        // The blur follows the canvas's scale, so sigma stays in the caller's units.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        canvas.DrawPath(path, paint);
    }

    public static void SoftOval(SKCanvas canvas, float cx, float cy, float rx, float ry, SKColor color, float sigma, SKBlendMode mode = SKBlendMode.SrcOver)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Soft(canvas, path, color, sigma, mode);
    }

    /// <summary>Fine paper-like grain over what the clip lets through, one grain a pixel, the same for the same seed.</summary>
    public static void Grain(SKCanvas canvas, float amount, int seed)
    {
        var area = canvas.DeviceClipBounds;
        canvas.Save();
        canvas.ResetMatrix();
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.012f, 0.012f, 3, seed);
        using var paint = new SKPaint { Shader = SKShader.CreateColorFilter(noise, SKColorFilter.CreateColorMatrix(Greyscale(amount))), BlendMode = SKBlendMode.Overlay };
        canvas.DrawRect(area, paint);
        canvas.Restore();
    }

    static float[] Greyscale(float amount) =>
    [
        0.33f, 0.33f, 0.33f, 0, 0,
        0.33f, 0.33f, 0.33f, 0, 0,
        0.33f, 0.33f, 0.33f, 0, 0,
        0, 0, 0, 0, amount,
    ];

    /// <summary>Darkens the corners so the eye stays in the middle.</summary>
    public static void Vignette(SKCanvas canvas, float height, float strength)
    {
        var r = MathF.Sqrt(0.25f + height * height / 4) * 1.05f;
        using var paint = Radial(0.5f, height / 2, r, SKColors.Black.Alpha(0), SKColors.Black.Alpha(0), SKColors.Black.Alpha(strength));
        canvas.DrawRect(0, 0, 1, height, paint);
    }

    /// <summary>A path from points as a closed polygon.</summary>
    public static SKPath Polygon(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1)) path.LineTo(x, y);
        path.Close();
        return path;
    }

    /// <summary>A seeded sequence of numbers in [0, 1), the same on every run.</summary>
    public static Func<float> Random(int seed)
    {
        var random = new Random(seed);
        return () => (float)random.NextDouble();
    }

    /// <summary>A stable seed from a text (string.GetHashCode changes between runs).</summary>
    public static int Seed(string text) => text.Aggregate(17, (acc, c) => unchecked(acc * 31 + c)) & 0x7FFFFFFF;

    /// <summary>Paints a picture of the given size in unit space and writes it as PNG.</summary>
    public static void Save(string path, int width, int height, Action<SKCanvas, float> paint, float bloom = 0)
    {
        using var bitmap = Render(width, height, paint);
        if (bloom > 0) Bloom(bitmap, bloom);
        Write(path, bitmap);
    }

    /// <summary>
    /// Light that spills: the bright parts of the picture (lit windows, lamps, the sun) are blurred wide and added
    /// back on top, as a lens does.
    /// </summary>
    public static void Bloom(SKBitmap bitmap, float strength)
    {
        using var copy = SKImage.FromPixelCopy(bitmap.PeekPixels());
        const float threshold = 0.6f;
        const float gain = 1 / (1 - threshold);
        float[] highlights =
        [
            gain, 0, 0, 0, -threshold * gain,
            0, gain, 0, 0, -threshold * gain,
            0, 0, gain, 0, -threshold * gain,
            0, 0, 0, 1, 0,
        ];
        var sigma = bitmap.Width * 0.025f;
        using var bright = SKImageFilter.CreateColorFilter(SKColorFilter.CreateColorMatrix(highlights));
        using var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateBlur(sigma, sigma, bright),
            BlendMode = SKBlendMode.Screen,
            Color = SKColors.White.Alpha(strength),
        };
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawImage(copy, 0, 0, paint);
    }

    public static SKBitmap Render(int width, int height, Action<SKCanvas, float> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width);
        paint(canvas, (float)height / width);
        canvas.Flush();
        return bitmap;
    }

    public static void Write(string path, SKBitmap bitmap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var bytes = Encode(bitmap);
        // Unchanged art keeps its file untouched, so a re-run shows only real changes.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The bitmap as PNG bytes, compressed hard: the same pixels always give the same bytes.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("a picture could not be encoded as PNG");
        return data.ToArray();
    }
}
