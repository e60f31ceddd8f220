namespace Amorette.Platform.UI;

/// <summary>Sizes its own rectangle to its layout sizes (those of its layout group, label or image).</summary>
public sealed class ContentSizeFitter : UiBehaviour, ILayoutSelfController
{
    /// <summary>How the width follows the content.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>How the height follows the content.</summary>
    public FitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutSizes.Min(Rect, axis) : LayoutSizes.Preferred(Rect, axis);
        Rect.SetSizeWithCurrentAnchors(axis, size);
    }
}

/// <summary>How a content size fitter sizes an axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
