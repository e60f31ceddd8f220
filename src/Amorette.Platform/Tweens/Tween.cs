namespace Amorette.Platform.Tweens;

/// <summary>
/// One animation of a value over time, advanced every frame by its <see cref="TweenRunner"/>.
/// Options are set through a fluent chain right after creation: delay, ease (out-quad unless set), loops,
/// an id, update and completion handlers. The start value is read when the delay has passed, so a tween that
/// waits picks up whatever earlier tweens left. A tween whose target's scene object is destroyed dies quietly.
/// </summary>
/// <remarks>Tween objects are pooled: once a tween has ended, keep a <see cref="TweenHandle"/> (from <see cref="Handle"/>), never the tween itself.</remarks>
public abstract class Tween
{
    /// <summary>Slack for float frame steps that add up to a hair below a duration or delay.</summary>
    private const double TimeTolerance = 1e-6;

    private Action? _onComplete;
    private Action? _onUpdate;
    private bool _started;
    private double _elapsed;
    private double _delayLeft;

    internal TweenRunner? Runner { get; set; }

    internal int Generation { get; private set; }

    internal int BornFrame { get; set; }

    internal bool IsDead { get; set; }

    /// <summary>Seconds of delay still to wait; 0 once the tween plays.</summary>
    internal double DelayLeft => _started ? 0 : Math.Max(0, _delayLeft);

    /// <summary>Seconds until the tween completes; infinity for one that loops without end.</summary>
    internal double EndsIn => Loops < 0 ? double.PositiveInfinity : DelayLeft + Math.Max(0, (double)Loops * Duration - _elapsed);

    /// <summary>Whether the target is an object that is not shown, so playing changes nothing on screen.</summary>
    internal bool TargetIsHidden => Target is not null && TweenTargets.IsHidden(Target);

    /// <summary>The object animated; its tweens can be killed together, and they die with its scene object.</summary>
    public object? Target { get; private set; }

    /// <summary>An extra key for killing tweens together, such as the component that started them.</summary>
    public object? Id { get; private set; }

    /// <summary>Seconds one cycle lasts.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds waited before the first cycle.</summary>
    public float Delay { get; private set; }

    /// <summary>Shape of the progress within each cycle.</summary>
    public Ease Ease { get; private set; }

    /// <summary>Number of cycles; −1 loops without end.</summary>
    public int Loops { get; private set; }

    /// <summary>Whether each cycle restarts or alternates direction.</summary>
    public LoopKind LoopKind { get; private set; }

    /// <summary>Whether the tween is waiting or running (false once it completed or was killed).</summary>
    public bool IsActive => Runner is not null && !IsDead;

    /// <summary>Whether the delay is over and the tween is changing its value.</summary>
    public bool IsPlaying => IsActive && _started;

    /// <summary>A reference to this run that stays safe after the tween object is reused.</summary>
    public TweenHandle Handle => new(this, Generation);

    /// <summary>Waits this many seconds before starting (and before reading the start value).</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Sanitise(seconds);
        _delayLeft = Delay;
        return this;
    }

    /// <summary>Sets the shape of the progress.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays count cycles (−1 or any negative: without end), each restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopKind kind = LoopKind.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(count, 1);
        LoopKind = kind;
        return this;
    }

    /// <summary>Tags the tween so that killing by this id finds it as well as killing by its target.</summary>
    public Tween SetId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Called once, after the last cycle set its end value (never for endless loops unless completed by a kill). Replaces any earlier handler.</summary>
    public Tween OnComplete(Action handler)
    {
        _onComplete = handler;
        return this;
    }

    /// <summary>Called every frame after the tween set its value, the last frame included. Replaces any earlier handler.</summary>
    public Tween OnUpdate(Action handler)
    {
        _onUpdate = handler;
        return this;
    }

    /// <summary>Stops the tween; with complete it first jumps to its end value and calls the completion handler.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        IsDead = true;
        if (!complete || TargetIsGone()) return;
        if (!_started)
        {
            _started = true;
            Begin();
        }
        Apply(Eases.Evaluate(Ease, FinalProgress()));
        _onComplete?.Invoke();
    }

    /// <summary>Kills the tween after setting its end value and calling its completion handler.</summary>
    public void Complete() => Kill(complete: true);

    internal void Initialise(object? target, float duration)
    {
        Target = target;
        Duration = Sanitise(duration);
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopKind = LoopKind.Restart;
        IsDead = false;
    }

    /// <summary>Moves the tween on by deltaTime seconds; true once it has ended for any reason.</summary>
    internal bool Advance(float deltaTime)
    {
        if (TargetIsGone())
        {
            IsDead = true;
            return true;
        }
        if (!_started)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > TimeTolerance) return false;
            deltaTime = (float)Math.Max(-_delayLeft, 0.0);
            _started = true;
            Begin();
        }
        _elapsed += deltaTime;
        var finished = Loops > 0 && _elapsed + TimeTolerance >= (double)Loops * Duration;
        Apply(Eases.Evaluate(Ease, finished ? FinalProgress() : CycleProgress()));
        _onUpdate?.Invoke();
        if (IsDead) return true;
        if (!finished) return false;
        IsDead = true;
        _onComplete?.Invoke();
        return true;
    }

    /// <summary>Reads the start value from the target; called once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value for an eased progress (0 = start, 1 = end, beyond for overshooting eases).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Puts the tween back in its runner's pool.</summary>
    internal abstract void Release();

    /// <summary>Clears every option and reference so a pooled tween holds nothing alive.</summary>
    protected void ResetBase()
    {
        _onComplete = null;
        _onUpdate = null;
        _started = false;
        _elapsed = 0;
        _delayLeft = 0;
        Delay = 0;
        Target = null;
        Id = null;
        Runner = null;
        IsDead = true;
        Generation++;
    }

    private bool TargetIsGone() => Target is not null && TweenTargets.IsGone(Target);

    private float CycleProgress()
    {
        if (Duration <= 0f) return 1f;
        var cycles = _elapsed / Duration;
        var cycle = Math.Floor(cycles);
        var local = (float)(cycles - cycle);
        return LoopKind == LoopKind.Yoyo && cycle % 2 == 1 ? 1f - local : local;
    }

    private float FinalProgress() => LoopKind == LoopKind.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private static float Sanitise(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
}
