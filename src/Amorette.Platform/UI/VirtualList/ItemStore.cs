using System.Collections;

namespace Amorette.Platform.UI;

/// <summary>
/// The items of a virtualised list. Inserts and removals through the store tell the list at once; with
/// freezeEndEdge the list keeps its end edge in place on screen (the newest item stays where it is).
/// A change made directly to <see cref="List"/> must be followed by <see cref="NotifyListChangedExternally"/>.
/// </summary>
public sealed class ItemStore<T> : IEnumerable<T>
{
    readonly VirtualList list;

    public ItemStore(VirtualList list)
    {
        this.list = list;
    }

    /// <summary>The items, oldest first; changing it directly needs <see cref="NotifyListChangedExternally"/>.</summary>
    public List<T> List { get; } = new();

    /// <summary>Number of items.</summary>
    public int Count => List.Count;

    /// <summary>The item at an index.</summary>
    public T this[int index] => List[index];

    /// <summary>Inserts items before the first one.</summary>
    public void InsertItemsAtStart(IList<T> items, bool freezeEndEdge = false) => InsertItems(0, items, freezeEndEdge);

    /// <summary>Inserts items at an index.</summary>
    public void InsertItems(int index, IList<T> items, bool freezeEndEdge = false)
    {
        if (items.Count == 0) return;
        List.InsertRange(index, items);
        list.InsertItems(index, items.Count, freezeEndEdge);
    }

    /// <summary>Appends one item.</summary>
    public void InsertOneAtEnd(T item, bool freezeEndEdge = false) => InsertOne(List.Count, item, freezeEndEdge);

    /// <summary>Inserts one item at an index.</summary>
    public void InsertOne(int index, T item, bool freezeEndEdge = false)
    {
        List.Insert(index, item);
        list.InsertItems(index, 1, freezeEndEdge);
    }

    /// <summary>Removes items from an index.</summary>
    public void RemoveItems(int index, int count, bool freezeEndEdge = false)
    {
        if (count <= 0) return;
        List.RemoveRange(index, count);
        list.RemoveItems(index, count, freezeEndEdge);
    }

    /// <summary>Replaces every item.</summary>
    public void ResetItems(IEnumerable<T> items, bool freezeEndEdge = false)
    {
        List.Clear();
        List.AddRange(items);
        list.ResetItems(List.Count, freezeEndEdge);
    }

    /// <summary>Tells the list that <see cref="List"/> was changed directly: every row is rebound and remeasured.</summary>
    public void NotifyListChangedExternally(bool freezeEndEdge = false) => list.ResetItems(List.Count, freezeEndEdge);

    public List<T>.Enumerator GetEnumerator() => List.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => List.GetEnumerator();
}
