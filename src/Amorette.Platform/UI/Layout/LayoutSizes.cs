namespace Amorette.Platform.UI;

/// <summary>Reads the combined layout sizes of a rectangle from all its layout elements.</summary>
public static class LayoutSizes
{
    /// <summary>Minimum size along an axis (0 horizontal, 1 vertical).</summary>
    public static float Min(RectTransform rect, int axis) =>
        Property(rect, axis == 0 ? Kind.MinWidth : Kind.MinHeight, 0);

    /// <summary>Preferred size along an axis, never below the minimum.</summary>
    public static float Preferred(RectTransform rect, int axis) =>
        MathF.Max(Min(rect, axis), Property(rect, axis == 0 ? Kind.PreferredWidth : Kind.PreferredHeight, 0));

    /// <summary>Share of extra space along an axis.</summary>
    public static float Flexible(RectTransform rect, int axis) =>
        Property(rect, axis == 0 ? Kind.FlexibleWidth : Kind.FlexibleHeight, 0);

    /// <summary>Whether the rectangle takes no part in its parent's layout.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        foreach (var element in rect.LayoutElements)
        {
            if (element is LayoutElement { IgnoreLayout: true } own && own.IsActiveAndEnabled) return true;
        }
        return false;
    }

    enum Kind { MinWidth, PreferredWidth, FlexibleWidth, MinHeight, PreferredHeight, FlexibleHeight }

    static float Property(RectTransform rect, Kind kind, float fallback)
    {
        float result = fallback;
        int bestPriority = int.MinValue;
        foreach (var element in rect.LayoutElements)
        {
            if (element is UiBehaviour behaviour && !behaviour.IsActiveAndEnabled) continue;
            float value = kind switch
            {
                Kind.MinWidth => element.MinWidth,
                Kind.PreferredWidth => element.PreferredWidth,
                Kind.FlexibleWidth => element.FlexibleWidth,
                Kind.MinHeight => element.MinHeight,
                Kind.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            if (value < 0) continue;
            int priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                result = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > result)
            {
                result = value;
            }
        }
        return result;
    }
}
