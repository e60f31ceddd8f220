using Amorette.Platform.UI;

namespace Amorette.Platform.Tweens;

/// <summary>Fades and colour tweens of an image or label; the tween dies with the graphic's object.</summary>
public static class GraphicTweens
{
    /// <summary>Fades the alpha of the graphic's colour, keeping its red, green and blue.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        TweenRunner.Of(graphic.Engine).To(graphic, static o => ((Graphic)o).Color.A,
            static (o, v) => { var g = (Graphic)o; g.Color = g.Color.WithAlpha(v); }, to, duration);

    /// <summary>Blends the graphic's colour, alpha included, to a colour.</summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        TweenRunner.Of(graphic.Engine).To(graphic, static o => ((Graphic)o).Color,
            static (o, v) => ((Graphic)o).Color = v, to, duration);
}
