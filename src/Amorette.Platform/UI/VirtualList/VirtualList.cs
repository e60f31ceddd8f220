using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// A vertical virtualised list: it knows only an item count and each item's height, keeps a row view for each item
/// on screen and none for the others, and recycles rows as the content scrolls. Rows bound for the first time or
/// marked for a rebuild are measured in a twin pass after the frame's layout. The scroll offset is the content's
/// anchored y (0 at the top).
/// </summary>
public abstract class VirtualList : UiBehaviour, IVirtualList
{
    readonly List<float> sizes = new();
    readonly List<RowViewsHolder> visible = new();
    readonly List<RowViewsHolder> pool = new();
    readonly List<RowViewsHolder> fresh = new();
    double[] starts = new double[1];
    bool geometryDirty = true;
    int geometryCount = -1;
    Vector2 lastViewportSize = new(-1, -1);
    bool twinPassScheduled;
    float scrollFrom, scrollDuration, scrollElapsed, scrollViewportPoint, scrollItemPoint;
    int scrollItem;
    Action? scrollDone;

    /// <summary>Number of items.</summary>
    public int ItemsCount => sizes.Count;

    /// <summary>The rows on screen, in item order.</summary>
    public IReadOnlyList<RowViewsHolder> VisibleRows => visible;

    /// <summary>Whether a smooth scroll is running.</summary>
    public bool IsSmoothScrolling { get; private set; }

    /// <summary>The list's parameters, untyped.</summary>
    protected abstract ListParameters BaseParameters { get; }

    /// <summary>Total height of the content: every item, spacing and padding, and the space above them that keeps a short content at the viewport's bottom.</summary>
    public float ContentHeight => ItemsHeight + Lead;

    float ItemsHeight
    {
        get
        {
            UpdateGeometry();
            return (float)starts[sizes.Count] + BaseParameters.ContentPadding.Bottom - (sizes.Count > 0 ? BaseParameters.Spacing : 0);
        }
    }

    /// <summary>The empty space above the first item that puts the items of a content shorter than the viewport at its bottom.</summary>
    float Lead => BaseParameters.ShortContentAtEnd ? MathF.Max(0, ViewportHeight() - ItemsHeight) : 0;

    /// <summary>The scroll offset: how far the content's top is above the viewport's top.</summary>
    public float ScrollOffset
    {
        get => BaseParameters.Content?.AnchoredPosition.Y ?? 0;
        set
        {
            var content = BaseParameters.Content;
            if (content != null) content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, value);
        }
    }

    /// <summary>Height of the item, measured or the default.</summary>
    public float GetItemSize(int index) => sizes[index] >= 0 ? sizes[index] : BaseParameters.DefaultItemSize;

    /// <summary>Distance from the content's top to the item's top.</summary>
    public float GetItemStart(int index)
    {
        UpdateGeometry();
        return (float)starts[index] + Lead;
    }

    /// <summary>The row showing an item, or null when the item is off screen.</summary>
    public RowViewsHolder? GetBaseItemViewsHolderIfVisible(int itemIndex)
    {
        foreach (var row in visible)
        {
            if (row.ItemIndex == itemIndex) return row;
        }
        return null;
    }

    /// <summary>Makes the list show count items, all unmeasured; every row is rebound.</summary>
    public void ResetItems(int count, bool freezeEndEdge = false)
    {
        float endDistance = EndDistance();
        for (int i = visible.Count - 1; i >= 0; i--) Recycle(visible[i], -1);
        visible.Clear();
        sizes.Clear();
        for (int i = 0; i < count; i++) sizes.Add(-1);
        geometryDirty = true;
        if (freezeEndEdge) KeepEndDistance(endDistance);
        else ClampOffset();
    }

    /// <summary>Inserts count unmeasured items at an index; rows after it shift their index.</summary>
    public void InsertItems(int index, int count, bool freezeEndEdge = false)
    {
        float endDistance = EndDistance();
        float anchorShift = sizes.Count > 0 && index <= FirstVisibleIndexOrCount() ? count * (BaseParameters.DefaultItemSize + BaseParameters.Spacing) : 0;
        for (int i = 0; i < count; i++) sizes.Insert(index, -1);
        foreach (var row in visible)
        {
            if (row.ItemIndex < index) continue;
            int old = row.ItemIndex;
            row.ItemIndex += count;
            OnItemIndexChangedDueInsertOrRemoveBase(row, old, true, index);
        }
        geometryDirty = true;
        if (freezeEndEdge) KeepEndDistance(endDistance);
        else ScrollOffset += anchorShift;
        ClampOffset();
    }

    /// <summary>Removes count items from an index; their rows are recycled and later rows shift their index.</summary>
    public void RemoveItems(int index, int count, bool freezeEndEdge = false)
    {
        float endDistance = EndDistance();
        for (int i = visible.Count - 1; i >= 0; i--)
        {
            var row = visible[i];
            if (row.ItemIndex >= index && row.ItemIndex < index + count)
            {
                Recycle(row, -1);
                visible.RemoveAt(i);
            }
        }
        sizes.RemoveRange(index, count);
        foreach (var row in visible)
        {
            if (row.ItemIndex < index + count) continue;
            int old = row.ItemIndex;
            row.ItemIndex -= count;
            OnItemIndexChangedDueInsertOrRemoveBase(row, old, false, index);
        }
        geometryDirty = true;
        if (freezeEndEdge) KeepEndDistance(endDistance);
        ClampOffset();
    }

    /// <summary>Asks for the rows marked for a rebuild to be measured after this frame's layout.</summary>
    public void ScheduleComputeVisibilityTwinPass() => twinPassScheduled = true;

    /// <summary>Forgets every measured height and rebinds the rows (the viewport changed size).</summary>
    public virtual void RebuildLayoutDueToScrollViewSizeChange()
    {
        for (int i = 0; i < sizes.Count; i++) sizes[i] = -1;
        geometryDirty = true;
        foreach (var row in visible) UpdateViewsHolderBase(row);
    }

    /// <summary>Jumps so that the item's point at normalizedPositionOfItem sits at normalizedOffset of the viewport from its top.</summary>
    public void ScrollTo(int itemIndex, float normalizedOffsetFromViewportStart = 0, float normalizedPositionOfItemPivotToUse = 0)
    {
        IsSmoothScrolling = false;
        BaseParameters.ScrollView?.StopMovement();
        ScrollOffset = TargetOffset(itemIndex, normalizedOffsetFromViewportStart, normalizedPositionOfItemPivotToUse);
    }

    /// <summary>Jumps to the end of the content, its last row and bottom padding in view.</summary>
    public void ScrollToEnd()
    {
        IsSmoothScrolling = false;
        BaseParameters.ScrollView?.StopMovement();
        ScrollOffset = MathF.Max(0, ContentHeight - ViewportHeight());
    }

    /// <summary>Scrolls over a duration (engine time) to an item, placed as in <see cref="ScrollTo"/>; onDone runs at the end.</summary>
    public void SmoothScrollTo(int itemIndex, float duration, float normalizedOffsetFromViewportStart = 0,
        float normalizedPositionOfItemPivotToUse = 0, Action? onDone = null)
    {
        if (sizes.Count == 0) return;
        itemIndex = Math.Clamp(itemIndex, 0, sizes.Count - 1);
        scrollFrom = ScrollOffset;
        scrollItem = itemIndex;
        scrollViewportPoint = normalizedOffsetFromViewportStart;
        scrollItemPoint = normalizedPositionOfItemPivotToUse;
        scrollDuration = MathF.Max(0, duration);
        scrollElapsed = 0;
        scrollDone = onDone;
        IsSmoothScrolling = true;
        BaseParameters.ScrollView?.StopMovement();
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Ui.Register(this);
    }

    protected internal override void OnDestroyed()
    {
        Ui.Unregister(this);
        base.OnDestroyed();
    }

    private protected abstract RowViewsHolder CreateViewsHolderBase(int itemIndex);
    private protected abstract void UpdateViewsHolderBase(RowViewsHolder row);
    private protected abstract void OnItemHeightChangedPreTwinPassBase(RowViewsHolder row);
    private protected abstract void OnItemIndexChangedDueInsertOrRemoveBase(RowViewsHolder row, int oldIndex, bool wasInsert, int changeIndex);
    private protected abstract void OnBeforeRecycleOrDisableViewsHolderBase(RowViewsHolder row, int newItemIndex);

    void IVirtualList.RefreshVisibleRows()
    {
        if (!IsActiveAndEnabled || BaseParameters.Content == null) return;
        // A narrower or wider view wraps every row anew, so either dimension changing marks them all.
        var viewportSize = ViewportSize();
        bool changed = MathF.Abs(viewportSize.X - lastViewportSize.X) > 0.5f || MathF.Abs(viewportSize.Y - lastViewportSize.Y) > 0.5f;
        bool known = lastViewportSize.Y >= 0;
        lastViewportSize = viewportSize;
        if (known && changed) RebuildLayoutDueToScrollViewSizeChange();
        StepSmoothScroll();
        Refresh();
    }

    void IVirtualList.RunTwinPass()
    {
        if (!IsActiveAndEnabled || BaseParameters.Content == null) return;
        // Measuring can shrink rows and bring more into view; a few rounds settle it.
        for (int round = 0; round < 4; round++)
        {
            bool changed = false;
            foreach (var row in visible)
            {
                bool isFresh = fresh.Contains(row);
                // A marked row waits for a scheduled twin pass; a row never measured is measured at once.
                bool measure = sizes[row.ItemIndex] < 0 || (row.IsMarkedForRebuild && (twinPassScheduled || isFresh));
                if (!isFresh && !measure) continue;
                LayoutRebuilder.ForceRebuildLayoutImmediate(row.root);
                if (measure)
                {
                    float measured = row.root.Size.Y;
                    if (sizes[row.ItemIndex] != measured)
                    {
                        MeasuredSizeChanged(row.ItemIndex, measured);
                        changed = true;
                    }
                    OnItemHeightChangedPreTwinPassBase(row);
                    row.UnmarkForRebuild();
                }
            }
            fresh.Clear();
            twinPassScheduled = false;
            if (!changed) break;
            Refresh();
        }
        PlaceRows();
    }

    void MeasuredSizeChanged(int index, float measured)
    {
        UpdateGeometry();
        float offset = ScrollOffset;
        float endDistance = EndDistance();
        bool above = GetItemStart(index) + GetItemSize(index) <= offset + 0.5f;
        // A short content held at the bottom is at its end too, so that a row growing it past the viewport keeps the newest row in view.
        bool atEnd = endDistance <= 0.5f && (ContentHeight > ViewportHeight() || BaseParameters.ShortContentAtEnd);
        float old = GetItemSize(index);
        sizes[index] = measured;
        geometryDirty = true;
        // Rows above the view grow upwards and a list resting at its end keeps its end, so what is read stays put.
        if (atEnd) KeepEndDistance(endDistance);
        else if (above) ScrollOffset = offset + (measured - old);
        ClampOffset();
    }

    void Refresh()
    {
        UpdateGeometry();
        var content = BaseParameters.Content!;
        float height = ContentHeight;
        if (content.SizeDelta.Y != height) content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        FindVisibleRange(out int first, out int last);
        for (int i = visible.Count - 1; i >= 0; i--)
        {
            var row = visible[i];
            if (row.ItemIndex >= first && row.ItemIndex <= last) continue;
            Recycle(row, -1);
            visible.RemoveAt(i);
        }
        for (int index = first; index <= last; index++)
        {
            if (IndexOfVisible(index) >= 0) continue;
            RowViewsHolder row;
            if (pool.Count > 0)
            {
                row = pool[^1];
                pool.RemoveAt(pool.Count - 1);
                row.ItemIndex = index;
                row.root.SceneObject.SetActive(true);
            }
            else
            {
                row = CreateViewsHolderBase(index);
                row.ItemIndex = index;
            }
            InsertVisibleSorted(row);
            Place(row);
            fresh.Add(row);
            UpdateViewsHolderBase(row);
        }
        PlaceRows();
    }

    void Recycle(RowViewsHolder row, int newItemIndex)
    {
        OnBeforeRecycleOrDisableViewsHolderBase(row, newItemIndex);
        row.root.SceneObject.SetActive(false);
        fresh.Remove(row);
        pool.Add(row);
    }

    void PlaceRows()
    {
        foreach (var row in visible) Place(row);
    }

    void Place(RowViewsHolder row)
    {
        var rect = row.root;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        var padding = BaseParameters.ContentPadding;
        float height = row.IsMarkedForRebuild ? rect.Size.Y : GetItemSize(row.ItemIndex);
        rect.SizeDelta = new Vector2(-padding.Horizontal, height);
        float top = GetItemStart(row.ItemIndex);
        rect.AnchoredPosition = new Vector2(
            (padding.Left - padding.Right) * 0.5f,
            -top - height * (1 - rect.Pivot.Y));
    }

    void StepSmoothScroll()
    {
        if (!IsSmoothScrolling) return;
        scrollElapsed += Time.DeltaTime;
        float t = scrollDuration <= 0 ? 1 : Math.Clamp(scrollElapsed / scrollDuration, 0, 1);
        float eased = t * t * (3 - 2 * t);
        BaseParameters.ScrollView?.StopMovement();
        // Rows measured on the way change where the item is, so the target is found again at every step.
        float target = TargetOffset(scrollItem, scrollViewportPoint, scrollItemPoint);
        ScrollOffset = scrollFrom + (target - scrollFrom) * eased;
        if (t < 1) return;
        IsSmoothScrolling = false;
        var done = scrollDone;
        scrollDone = null;
        done?.Invoke();
    }

    float TargetOffset(int itemIndex, float normalizedOffset, float normalizedItemPoint)
    {
        if (sizes.Count == 0) return 0;
        itemIndex = Math.Clamp(itemIndex, 0, sizes.Count - 1);
        float target = GetItemStart(itemIndex) + normalizedItemPoint * GetItemSize(itemIndex) - normalizedOffset * ViewportHeight();
        return Math.Clamp(target, 0, MathF.Max(0, ContentHeight - ViewportHeight()));
    }

    void FindVisibleRange(out int first, out int last)
    {
        first = 0;
        last = -1;
        int count = sizes.Count;
        if (count == 0) return;
        float top = ScrollOffset - Lead;
        float bottom = top + ViewportHeight();
        int lo = 0, hi = count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (starts[mid] + GetItemSize(mid) <= top) lo = mid + 1;
            else hi = mid;
        }
        first = lo;
        last = first;
        while (last + 1 < count && starts[last + 1] < bottom) last++;
        if (starts[first] >= bottom) last = first - 1;
    }

    int FirstVisibleIndexOrCount()
    {
        if (sizes.Count == 0) return 0;
        UpdateGeometry();
        FindVisibleRange(out int first, out _);
        return first;
    }

    float ViewportHeight() => ViewportSize().Y;

    Vector2 ViewportSize()
    {
        var view = BaseParameters.ScrollView;
        if (view == null) return Vector2.Zero;
        return (view.Viewport ?? view.Rect).Size;
    }

    float EndDistance() => ContentHeight - ScrollOffset - ViewportHeight();

    void KeepEndDistance(float endDistance) => ScrollOffset = ContentHeight - ViewportHeight() - endDistance;

    /// <summary>Keeps the offset within the content and gives the content its new height at once, so that the scroll view never sees the two disagree.</summary>
    void ClampOffset()
    {
        float height = ContentHeight;
        var content = BaseParameters.Content;
        if (content != null && content.SizeDelta.Y != height) content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        float max = MathF.Max(0, height - ViewportHeight());
        ScrollOffset = Math.Clamp(ScrollOffset, 0, max);
    }

    void UpdateGeometry()
    {
        if (!geometryDirty && geometryCount == sizes.Count) return;
        if (starts.Length < sizes.Count + 1) starts = new double[Math.Max(sizes.Count + 1, starts.Length * 2)];
        var parameters = BaseParameters;
        double position = parameters.ContentPadding.Top;
        for (int i = 0; i < sizes.Count; i++)
        {
            starts[i] = position;
            position += GetItemSize(i) + parameters.Spacing;
        }
        starts[sizes.Count] = position;
        geometryCount = sizes.Count;
        geometryDirty = false;
    }

    int IndexOfVisible(int itemIndex)
    {
        for (int i = 0; i < visible.Count; i++)
        {
            if (visible[i].ItemIndex == itemIndex) return i;
        }
        return -1;
    }

    void InsertVisibleSorted(RowViewsHolder row)
    {
        int at = visible.Count;
        while (at > 0 && visible[at - 1].ItemIndex > row.ItemIndex) at--;
        visible.Insert(at, row);
    }
}
