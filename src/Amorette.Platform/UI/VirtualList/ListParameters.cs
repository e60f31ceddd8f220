namespace Amorette.Platform.UI;

/// <summary>The settings of a virtualised list, set by the scene builder: the row template, the scroll view and the spacing.</summary>
public class ListParameters
{
    /// <summary>The template every row view is built from.</summary>
    public SceneTemplate? RowTemplate { get; set; }

    /// <summary>The scroll view the list scrolls in; its content holds the rows.</summary>
    public ScrollView? ScrollView { get; set; }

    /// <summary>The container of the rows: the scroll view's content.</summary>
    public RectTransform? Content => ScrollView?.Content;

    /// <summary>Height given to an item until its row is measured.</summary>
    public float DefaultItemSize { get; set; } = 100;

    /// <summary>Space between two rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether a content shorter than the viewport sits at the viewport's bottom rather than its top.</summary>
    public bool ShortContentAtEnd { get; set; }

    /// <summary>Space above the first row and below the last.</summary>
    public Padding ContentPadding { get; } = new();
}
