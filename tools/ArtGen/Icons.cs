using SkiaSharp;
using Svg.Skia;

namespace Amorette.ArtGen;

/// <summary>
/// The interface icons: Tabler icons rasterised white on transparency (the screens tint them), under the file names
/// the screens load from "ui/icons".
/// </summary>
public static class Icons
{
    /// <summary>Pixels a side: sharp at the header's button size in a full-screen window.</summary>
    public const int Size = 128;

    /// <summary>The game's icon names and the Tabler icon drawn for each ("filled/" for a solid one).</summary>
    public static readonly IReadOnlyDictionary<string, string> Set = new SortedDictionary<string, string>(StringComparer.Ordinal)
    {
        ["back"] = "outline/chevron-left", ["book"] = "outline/book", ["camera"] = "outline/camera",
        ["catalogue"] = "outline/hanger", ["chat"] = "outline/message-circle", ["check"] = "outline/check",
        ["close"] = "outline/x", ["contacts"] = "outline/users", ["heart"] = "filled/heart", ["home"] = "outline/home",
        ["lock"] = "outline/lock", ["menu"] = "outline/menu-2", ["send"] = "outline/send", ["settings"] = "outline/settings",
        ["share"] = "outline/share", ["shop"] = "outline/shopping-bag", ["star"] = "filled/star", ["ticket"] = "outline/ticket",
    };

    public static void Paint(string folder, string tablerIcons)
    {
        foreach (var (name, source) in Set)
        {
            var file = Path.Combine(tablerIcons, source + ".svg");
            if (!File.Exists(file))
            {
                Console.Error.WriteLine($"artgen: the icon \"{source}\" is not in {tablerIcons}; ui/icons/{name}.png is kept");
                continue;
            }
            Ink.Write(Path.Combine(folder, name + ".png"), Rasterise(File.ReadAllText(file), Size, SKColors.White));
        }
    }

    /// <summary>Draws an SVG icon of "currentColor" strokes and fills in one colour.</summary>
    public static SKBitmap Rasterise(string svgText, int size, SKColor color)
    {
        var hex = $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText.Replace("currentColor", hex)) ?? throw new InvalidDataException("an icon's SVG cannot be read");
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        canvas.Scale(size / bounds.Width, size / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
