namespace Amorette.Platform.Tweens;

/// <summary>A tween of one float, int, Vector2, Vector3 or Color value, read and written through a getter and setter, or handed to a per-step handler.</summary>
public sealed class Tween<T> : Tween
{
    private Func<object, T>? _getFromTarget;
    private Action<object, T>? _setOnTarget;
    private Func<T>? _get;
    private Action<T>? _set;
    private T _from = default!;
    private T _to = default!;
    private bool _hasFixedStart;
    private bool _isPunch;
    private int _vibrations;
    private float _elasticity;

    /// <summary>The value the tween starts from (read when its delay ended, unless fixed at creation).</summary>
    public T StartValue => _from;

    /// <summary>The value the tween ends on; for a punch, the strength of the first swing.</summary>
    public T EndValue => _to;

    /// <summary>The value the tween set last.</summary>
    public T Value { get; private set; } = default!;

    internal void BindTarget(Func<object, T> getter, Action<object, T> setter, T to)
    {
        _getFromTarget = getter;
        _setOnTarget = setter;
        _to = to;
    }

    internal void BindAccessors(Func<T> getter, Action<T> setter, T to)
    {
        _get = getter;
        _set = setter;
        _to = to;
    }

    internal void BindSteps(T from, T to, Action<T> step)
    {
        _set = step;
        _from = from;
        _to = to;
        _hasFixedStart = true;
    }

    internal void MakePunch(int vibrations, float elasticity)
    {
        _isPunch = true;
        _vibrations = vibrations;
        _elasticity = elasticity;
    }

    protected override void Begin()
    {
        if (_hasFixedStart) return;
        if (_getFromTarget is not null) _from = _getFromTarget(Target!);
        else if (_get is not null) _from = _get();
    }

    protected override void Apply(float progress)
    {
        var value = _isPunch
            ? TweenMath.AddScaled(_from, _to, Punch.Evaluate(progress, _vibrations, _elasticity))
            : TweenMath.Lerp(_from, _to, progress);
        Value = value;
        _setOnTarget?.Invoke(Target!, value);
        _set?.Invoke(value);
    }

    internal override void Release()
    {
        var runner = Runner;
        ResetBase();
        _getFromTarget = null;
        _setOnTarget = null;
        _get = null;
        _set = null;
        _from = default!;
        _to = default!;
        Value = default!;
        _hasFixedStart = false;
        _isPunch = false;
        runner?.Return(this);
    }
}
