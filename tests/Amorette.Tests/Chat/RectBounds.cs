using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat;

/// <summary>Where a laid-out rectangle ends up: its world extent, or its box in window pixels.</summary>
internal static class RectBounds
{
    /// <summary>The lowest and highest world y of the rectangle's corners.</summary>
    public static (float Bottom, float Top) Vertical(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var corner in corners)
        {
            bottom = MathF.Min(bottom, corner.Y);
            top = MathF.Max(top, corner.Y);
        }
        return (bottom, top);
    }

    /// <summary>The rectangle's corners in window pixels, as (left, top, right, bottom).</summary>
    public static (float Left, float Top, float Right, float Bottom) OnScreen(UiSystem ui, RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in corners)
        {
            var p = ui.WorldToScreen(corner);
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
        return (left, top, right, bottom);
    }
}
