using System.Buffers;

namespace Amorette.Platform;

/// <summary>
/// A node of the scene: a name, a parent and ordered children (sibling order is drawing order), an active flag
/// and components. Destroyed objects leave the hierarchy at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public string Name { get; set; }
    public Engine Engine { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    /// <summary>The names from the root down to this object, separated by "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Position among the parent's children (or among the roots).</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            // A destroyed object keeps its parent for reading, but must not be put back among its children.
            if (IsDestroyed) return;
            var list = Siblings;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Engine.NotifyHierarchyChanged(this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private List<SceneObject> Siblings => Parent?._children ?? Engine.Roots;

    /// <summary>Creates a child at the end of this object's children.</summary>
    public SceneObject CreateChild(string name) => Engine.CreateObject(name, this);

    /// <summary>Moves this object under another parent (null: a root), at an index or at the end.</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"cannot parent {Path} under itself");
        // A destroyed object has left the hierarchy: a child moved under it would keep running out of reach.
        if (IsDestroyed || parent is { IsDestroyed: true })
        {
            Engine.Log.Warning($"cannot move {Path} under {parent?.Path}: {(IsDestroyed ? "it" : "the parent")} is destroyed");
            return;
        }
        Siblings.Remove(this);
        Parent = parent;
        var list = Siblings;
        list.Insert(index < 0 || index > list.Count ? list.Count : index, this);
        Engine.NotifyHierarchyChanged(this);
        RefreshActive();
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Activates or deactivates the object, firing its components' enabled or disabled hooks.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    internal void RefreshActive()
    {
        var active = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy || IsDestroyed) return;
        ActiveInHierarchy = active;
        // Hooks may add components, move children or flip this object again; the passes walk snapshots and stop
        // as soon as a nested change has taken over, so no component is left enabled on an inactive object.
        if (active)
        {
            ActivateComponents();
            RefreshChildren();
        }
        else
        {
            RefreshChildren();
            DeactivateComponents();
        }
    }

    private void ActivateComponents()
    {
        var count = _components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count && ActiveInHierarchy && !IsDestroyed; i++) Engine.Activate(snapshot[i]);
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private void DeactivateComponents()
    {
        var count = _components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count && !ActiveInHierarchy; i++) Engine.Deactivate(snapshot[i], objectDeactivated: true);
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private void RefreshChildren()
    {
        var count = _children.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<SceneObject>.Shared.Rent(count);
        _children.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i].RefreshActive();
        }
        finally
        {
            ArrayPool<SceneObject>.Shared.Return(snapshot, clearArray: true);
        }
    }

    internal void InheritActive() =>
        ActiveInHierarchy = _activeSelf && (Parent is null || (Parent.ActiveInHierarchy && !Parent.IsDestroyed));

    /// <summary>
    /// The object's rectangle (its first), or null: the frame's layout and drawing ask every object for it, and
    /// components are never taken off an object, so it is kept when added.
    /// </summary>
    internal UI.RectTransform? Rect { get; private set; }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { SceneObject = this };
        _components.Add(c);
        if (c is UI.RectTransform rect) Rect ??= rect;
        if (ActiveInHierarchy && !IsDestroyed) Engine.Activate(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        foreach (var c in _components)
            if (c is T t) return t;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>This object's components of the type and its descendants', depth first in sibling order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds this object's components of the type and its descendants' to the list, without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) results.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Finds a descendant by a relative path of names separated by "/"; inactive ones are found too.</summary>
    public SceneObject? Find(string relativePath)
    {
        var current = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.Find(c => c.Name == part && !c.IsDestroyed);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>
    /// Calls the operation of that name taking one argument (or none) on every component of the object that has it.
    /// Returns whether any component received it. Inactive objects receive nothing.
    /// </summary>
    public bool SendMessage(string operation, object? argument)
    {
        if (!ActiveInHierarchy || IsDestroyed) return false;
        var delivered = false;
        foreach (var c in _components.ToArray())
            delivered |= Engine.Messages.Deliver(c, operation, argument);
        return delivered;
    }

    internal void AttachChild(SceneObject child) => _children.Add(child);
    internal void DetachChild(SceneObject child) => _children.Remove(child);
    internal void SetParentRaw(SceneObject? parent) => Parent = parent;

    public override string ToString() => Path;
}
