namespace Amorette.Platform.UI;

/// <summary>Something that tells layout how large it would like to be; a negative value means "no opinion".</summary>
public interface ILayoutElement
{
    /// <summary>Computes the horizontal sizes; called children first.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical sizes once widths are set; called children first.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Among several elements of one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}
