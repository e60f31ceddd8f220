using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Platform.Tweens;

/// <summary>Smooth scrolls of a scroll view by its normalized positions; the tween dies with the view's object.</summary>
public static class ScrollViewTweens
{
    /// <summary>Scrolls vertically to a normalized position (0 = bottom of the content, 1 = top).</summary>
    public static Tween TweenVerticalNormalizedPosition(this ScrollView view, float to, float duration) =>
        TweenRunner.Of(view.Engine).To(view, static o => ((ScrollView)o).VerticalNormalizedPosition,
            static (o, v) => ((ScrollView)o).VerticalNormalizedPosition = v, to, duration);

    /// <summary>Scrolls horizontally to a normalized position (0 = left of the content, 1 = right).</summary>
    public static Tween TweenHorizontalNormalizedPosition(this ScrollView view, float to, float duration) =>
        TweenRunner.Of(view.Engine).To(view, static o => ((ScrollView)o).HorizontalNormalizedPosition,
            static (o, v) => ((ScrollView)o).HorizontalNormalizedPosition = v, to, duration);

    /// <summary>Scrolls both ways to a pair of normalized positions (horizontal, vertical).</summary>
    public static Tween TweenNormalizedPosition(this ScrollView view, Vector2 to, float duration) =>
        TweenRunner.Of(view.Engine).To(view, static o => ((ScrollView)o).NormalizedPosition,
            static (o, v) => ((ScrollView)o).NormalizedPosition = v, to, duration);
}
