namespace Amorette.Platform.UI;

/// <summary>
/// The base of a list's adapter: it creates row views of type TRow from the parameters' row template, binds them to
/// items, and may react to measuring, index shifts and recycling. Items live in an <see cref="ItemStore{T}"/> bound to
/// the adapter.
/// </summary>
public abstract class VirtualListAdapter<TParams, TRow> : VirtualList
    where TParams : ListParameters, new()
    where TRow : RowViewsHolder
{
    /// <summary>The list's parameters, set by the scene builder.</summary>
    public TParams Parameters { get; set; } = new();

    protected override ListParameters BaseParameters => Parameters;

    /// <summary>The row showing an item, or null when the item is off screen.</summary>
    public TRow? GetItemViewsHolderIfVisible(int itemIndex) => (TRow?)GetBaseItemViewsHolderIfVisible(itemIndex);

    /// <summary>Builds a new row view for an item (usually: new row, then Init with the row template under the content).</summary>
    protected abstract TRow CreateViewsHolder(int itemIndex);

    /// <summary>Binds a new or recycled row to the item at its <see cref="RowViewsHolder.ItemIndex"/>.</summary>
    protected abstract void UpdateViewsHolder(TRow newOrRecycled);

    /// <summary>Called after a row was measured, before the rows are placed again.</summary>
    protected virtual void OnItemHeightChangedPreTwinPass(TRow row)
    {
    }

    /// <summary>Called for a row whose item index shifted because items were inserted or removed before it.</summary>
    protected virtual void OnItemIndexChangedDueInsertOrRemove(TRow shiftedRow, int oldIndex, bool wasInsert, int removeOrInsertIndex)
    {
    }

    /// <summary>Called before a row leaves the screen to be reused; newItemIndex is -1 when it is only disabled.</summary>
    protected virtual void OnBeforeRecycleOrDisableViewsHolder(TRow row, int newItemIndex)
    {
    }

    private protected sealed override RowViewsHolder CreateViewsHolderBase(int itemIndex) => CreateViewsHolder(itemIndex);
    private protected sealed override void UpdateViewsHolderBase(RowViewsHolder row) => UpdateViewsHolder((TRow)row);
    private protected sealed override void OnItemHeightChangedPreTwinPassBase(RowViewsHolder row) => OnItemHeightChangedPreTwinPass((TRow)row);

    private protected sealed override void OnItemIndexChangedDueInsertOrRemoveBase(RowViewsHolder row, int oldIndex, bool wasInsert, int changeIndex) =>
        OnItemIndexChangedDueInsertOrRemove((TRow)row, oldIndex, wasInsert, changeIndex);

    private protected sealed override void OnBeforeRecycleOrDisableViewsHolderBase(RowViewsHolder row, int newItemIndex) =>
        OnBeforeRecycleOrDisableViewsHolder((TRow)row, newItemIndex);
}
