using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>
/// A story's backdrop for full-screen screens, "Background.png" in the story's folder: the cover's place without its
/// people, out of focus and darkened so text and panels read over it. Blurred, it is painted at half the reference
/// size and still looks sharp enough scaled up.
/// </summary>
public static class Backgrounds
{
    public const int Width = 540;
    public const int Height = 960;
    public const string FileName = "Background.png";

    public static void Paint(string storyFolder, ContentScan scan)
    {
        var plan = ScenePlan.Without(Illustration.StillLifes, scan.Title, scan.Intro);
        var seed = Seed(Path.GetFileName(storyFolder));
        Save(Path.Combine(storyFolder, FileName), Width, Height, (canvas, h) =>
        {
            using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(0.012f, 0.012f, SKShaderTileMode.Clamp) };
            canvas.SaveLayer(blur);
            Scenes.Paint(canvas, h, plan.Setting, plan.Mood, seed);
            canvas.Restore();
            using var shade = Vertical(0, h, SKColors.Black.Alpha(0.25f), SKColors.Black.Alpha(0.45f));
            canvas.DrawRect(0, 0, 1, h, shade);
            Vignette(canvas, h, 0.35f);
        });
    }
}
