using System.Collections;

namespace Amorette.Platform;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls its lifecycle hooks while the object is active:
/// created once (when the object is first active), enabled and disabled, started once before its first update,
/// frame update, late update, fixed step, destroyed. It runs resumable routines and timed calls by name.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Created, Live, Started, DeferredActivation;
    internal int UpdateSlot = -1, LateSlot = -1, FixedSlot = -1;

    /// <summary>The scene object this component belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The engine running this component.</summary>
    public Engine Engine => SceneObject.Engine;

    /// <summary>The engine's clock.</summary>
    public Clock Time => SceneObject.Engine.Time;

    /// <summary>Whether the component takes part in the frame; disabling fires its disabled hook.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!SceneObject.ActiveInHierarchy || SceneObject.IsDestroyed) return;
            if (value) Engine.Activate(this);
            else Engine.Deactivate(this, objectDeactivated: false);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a resumable routine; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component (and the routines it is waiting on that it started).</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless operation of this name after the delay, in game seconds.</summary>
    public void CallLater(string operation, float delay) => Engine.TimedCalls.Schedule(this, operation, delay, 0f);

    /// <summary>Calls the operation after the delay, then again every interval until cancelled.</summary>
    public void CallRepeating(string operation, float delay, float interval) =>
        Engine.TimedCalls.Schedule(this, operation, delay, float.IsNaN(interval) ? 0.0001f : Math.Max(interval, 0.0001f));

    /// <summary>Cancels every pending call of the operation.</summary>
    public void CancelCall(string operation) => Engine.TimedCalls.Cancel(this, operation);

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelCalls() => Engine.TimedCalls.Cancel(this, null);

    /// <summary>Whether a call of the operation is pending.</summary>
    public bool IsCallPending(string operation) => Engine.TimedCalls.IsPending(this, operation);

    /// <summary>Whether any call of this component is pending.</summary>
    public bool IsCallPending() => Engine.TimedCalls.IsPending(this, null);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Path}";
}
