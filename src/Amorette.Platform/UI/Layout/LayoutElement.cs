namespace Amorette.Platform.UI;

/// <summary>Overrides the layout sizes of its object, or takes it out of its parent's layout; -1 leaves a size alone.</summary>
public sealed class LayoutElement : UiBehaviour, ILayoutElement
{
    /// <summary>Whether the parent's layout group skips this object.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    /// <summary>Wins over the sizes of the object's images and labels.</summary>
    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
