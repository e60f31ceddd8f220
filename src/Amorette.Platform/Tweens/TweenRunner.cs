using System.Numerics;

namespace Amorette.Platform.Tweens;

/// <summary>
/// Runs every tween of one engine: creates them from its pools, advances them once per frame by the frame time,
/// kills them one by one, by target or id, or all at once, and drops those whose target was destroyed.
/// A tween created during a frame makes its first step on the next frame, so its value at game time t after its
/// creation is the value of its curve at t. In an engine it is a frame system: it opens each frame in the early
/// update and advances the tweens in the systems' update, after routines and before components' late update.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = new(256);
    private readonly TweenPool<float> _floats = new();
    private readonly TweenPool<int> _ints = new();
    private readonly TweenPool<Vector2> _vector2s = new();
    private readonly TweenPool<Vector3> _vector3s = new();
    private readonly TweenPool<Color> _colors = new();
    private int _frame;
    private bool _updating;

    /// <summary>Where a tween whose setter or handler threw is reported; the tween is then dropped and play goes on.</summary>
    public Action<string>? ErrorLog { get; set; }

    /// <summary>Number of tweens waiting or running.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (!tween.IsDead) count++;
            }
            return count;
        }
    }

    /// <summary>
    /// The game time from which some tween changes what is on screen, for a window that sleeps while nothing moves:
    /// now while one plays, the end of the earliest delay while all wait, infinity when none is left. A tween of an
    /// object that is not shown counts only when it completes (its completion may show something), so the dots of a
    /// hidden typing indicator, looping without end, keep no frame coming.
    /// </summary>
    public double NextChange(double now)
    {
        var next = double.PositiveInfinity;
        foreach (var tween in _tweens)
        {
            if (tween.IsDead) continue;
            next = Math.Min(next, now + (tween.TargetIsHidden ? tween.EndsIn : tween.DelayLeft));
        }
        return next;
    }

    /// <summary>The runner of an engine, registered as one of its frame systems on first use.</summary>
    public static TweenRunner Of(Engine engine)
    {
        var runner = engine.GetSystem<TweenRunner>();
        if (runner is null)
        {
            runner = new TweenRunner();
            engine.AddSystem(runner);
        }
        runner.ErrorLog ??= engine.Log.Error;
        return runner;
    }

    /// <summary>Tweens a value of target from its current value (read when the delay ends) to endValue.</summary>
    /// <remarks>Pass static lambdas as getter and setter, so starting a tween allocates nothing.</remarks>
    public Tween<T> To<T>(object target, Func<object, T> getter, Action<object, T> setter, T endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Create<T>(target, duration);
        tween.BindTarget(getter, setter, endValue);
        return tween;
    }

    /// <summary>Tweens a value reached through a getter and setter; target (optional) is the object it dies and is killed with.</summary>
    public Tween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, object? target = null)
    {
        var tween = Create<T>(target, duration);
        tween.BindAccessors(getter, setter, endValue);
        return tween;
    }

    /// <summary>Tweens from one value to another, handing each step's value to onStep (the last step is exactly to).</summary>
    public Tween<T> Value<T>(T from, T to, float duration, Action<T> onStep, object? target = null)
    {
        var tween = Create<T>(target, duration);
        tween.BindSteps(from, to, onStep);
        return tween;
    }

    /// <summary>Shakes a value of target around its current value: the first swing goes by strength, then vibrations swings fade back to rest.</summary>
    /// <remarks>A punch plays linearly by default; its curve already eases out.</remarks>
    public Tween<T> Punch<T>(object target, Func<object, T> getter, Action<object, T> setter, T strength, float duration,
        int vibrations = 10, float elasticity = 1f)
    {
        var tween = To(target, getter, setter, strength, duration);
        tween.MakePunch(vibrations, elasticity);
        tween.SetEase(Ease.Linear);
        return tween;
    }

    /// <summary>Kills every tween whose target or id is targetOrId; with complete they first jump to their end. Returns how many were killed.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var killed = 0;
        // Completion handlers may start tweens; those are appended and are not this call's business.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsDead || !(ReferenceEquals(tween.Target, targetOrId) || ReferenceEquals(tween.Id, targetOrId))) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween; with complete they first jump to their end. Returns how many were killed.</summary>
    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (_tweens[i].IsDead) continue;
            _tweens[i].Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether any tween of this target or id is waiting or running.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var tween in _tweens)
        {
            if (!tween.IsDead && (ReferenceEquals(tween.Target, targetOrId) || ReferenceEquals(tween.Id, targetOrId))) return true;
        }
        return false;
    }

    /// <summary>Runs one frame by hand, for a runner used outside an engine.</summary>
    public void Step(float deltaTime)
    {
        BeginFrame();
        Update(deltaTime);
    }

    void IFrameSystem.EarlyUpdate(Engine engine) => BeginFrame();

    void IFrameSystem.Update(Engine engine) => Update(engine.Time.DeltaTime);

    /// <summary>Opens a frame: tweens created from now on wait for the next frame's update.</summary>
    internal void BeginFrame() => _frame++;

    /// <summary>Advances every tween born before this frame, then returns ended tweens to their pools.</summary>
    internal void Update(float deltaTime)
    {
        if (_updating) return;
        if (!float.IsFinite(deltaTime) || deltaTime < 0f) deltaTime = 0f;
        _updating = true;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (tween.IsDead || tween.BornFrame >= _frame) continue;
                try
                {
                    tween.Advance(deltaTime);
                }
                catch (Exception error)
                {
                    tween.IsDead = true;
                    ErrorLog?.Invoke($"Tween of {tween.Target?.GetType().Name ?? "a value"} stopped: {error.GetType().Name}: {error.Message}");
                }
            }
        }
        finally
        {
            _updating = false;
        }
        Sweep();
    }

    internal void Return<T>(Tween<T> tween) => Pool<T>().Return(tween);

    private Tween<T> Create<T>(object? target, float duration)
    {
        if (!TweenMath.Supports<T>()) throw TweenMath.Unsupported<T>();
        var tween = Pool<T>().Take();
        tween.Initialise(target, duration);
        tween.Runner = this;
        tween.BornFrame = _frame;
        _tweens.Add(tween);
        return tween;
    }

    private TweenPool<T> Pool<T>()
    {
        if (typeof(T) == typeof(float)) return (TweenPool<T>)(object)_floats;
        if (typeof(T) == typeof(int)) return (TweenPool<T>)(object)_ints;
        if (typeof(T) == typeof(Vector2)) return (TweenPool<T>)(object)_vector2s;
        if (typeof(T) == typeof(Vector3)) return (TweenPool<T>)(object)_vector3s;
        if (typeof(T) == typeof(Color)) return (TweenPool<T>)(object)_colors;
        throw TweenMath.Unsupported<T>();
    }

    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsDead)
            {
                tween.Release();
                continue;
            }
            _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
