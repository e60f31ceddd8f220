namespace Amorette.Platform.UI;

/// <summary>
/// One row view of a virtualised list: the rectangle <see cref="root"/> built from the row template, bound to the item
/// at <see cref="ItemIndex"/> and rebound to others as the list scrolls.
/// </summary>
public class RowViewsHolder
{
    /// <summary>The row's rectangle.</summary>
    public RectTransform root = null!;

    /// <summary>Index of the item the row shows.</summary>
    public int ItemIndex { get; set; }

    /// <summary>Whether the row is to be measured again in the next twin pass.</summary>
    public bool IsMarkedForRebuild { get; private set; }

    /// <summary>Builds the row from a template under a parent, then collects its views.</summary>
    public void Init(SceneTemplate template, RectTransform parent, int itemIndex)
    {
        var sceneObject = template.Instantiate(parent.SceneObject);
        root = RectTransform.Of(sceneObject);
        ItemIndex = itemIndex;
        CollectViews();
    }

    /// <summary>Finds the row's child views; called once, when the row is built.</summary>
    public virtual void CollectViews()
    {
    }

    /// <summary>Asks for the row to be measured in the next twin pass.</summary>
    public virtual void MarkForRebuild() => IsMarkedForRebuild = true;

    /// <summary>Called after the row was measured.</summary>
    public virtual void UnmarkForRebuild() => IsMarkedForRebuild = false;
}
