namespace Amorette.Platform.UI;

/// <summary>
/// The actions run by a control's event. Persistent actions are part of the object as its builder or template set it;
/// run-time actions are added while playing. Removing all listeners removes only the run-time ones.
/// </summary>
public sealed class UiEvent : UiEventBase<Action>
{
    /// <summary>Runs the persistent actions, then the run-time ones.</summary>
    public void Invoke()
    {
        var snapshot = Snapshot(out int count);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i]();
        }
        finally
        {
            Release(snapshot, count);
        }
    }
}

/// <summary>An event whose actions receive a value, such as a toggle's new state.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    /// <summary>Runs the persistent actions, then the run-time ones, with a value.</summary>
    public void Invoke(T value)
    {
        var snapshot = Snapshot(out int count);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i](value);
        }
        finally
        {
            Release(snapshot, count);
        }
    }
}

/// <summary>The two lists of actions of an event, and a reusable snapshot so that actions may change the lists while they run.</summary>
public abstract class UiEventBase<TAction> where TAction : Delegate
{
    readonly List<TAction> persistent = new();
    readonly List<TAction> runtime = new();
    TAction[] buffer = Array.Empty<TAction>();
    bool bufferInUse;

    /// <summary>Number of persistent actions.</summary>
    public int PersistentCount => persistent.Count;

    /// <summary>Number of run-time actions.</summary>
    public int RuntimeCount => runtime.Count;

    /// <summary>Adds an action that belongs to the object itself and survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(TAction action) => persistent.Add(action);

    /// <summary>Adds a run-time action.</summary>
    public void AddListener(TAction action) => runtime.Add(action);

    /// <summary>Removes one run-time action.</summary>
    public void RemoveListener(TAction action) => runtime.Remove(action);

    /// <summary>Removes every run-time action; the persistent ones stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Removes every persistent action (a builder replacing the object's own binding).</summary>
    public void RemoveAllPersistentListeners() => persistent.Clear();

    protected TAction[] Snapshot(out int count)
    {
        count = persistent.Count + runtime.Count;
        // An action may invoke the same event again; the nested call then takes its own array.
        var target = bufferInUse ? new TAction[count] : EnsureBuffer(count);
        persistent.CopyTo(target, 0);
        runtime.CopyTo(target, persistent.Count);
        if (ReferenceEquals(target, buffer)) bufferInUse = true;
        return target;
    }

    protected void Release(TAction[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        if (ReferenceEquals(snapshot, buffer)) bufferInUse = false;
    }

    TAction[] EnsureBuffer(int count)
    {
        if (buffer.Length < count) buffer = new TAction[Math.Max(4, count)];
        return buffer;
    }
}
