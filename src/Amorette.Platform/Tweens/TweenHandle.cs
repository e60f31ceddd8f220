namespace Amorette.Platform.Tweens;

/// <summary>A safe reference to one run of a tween: tween objects are pooled, so a handle kept after its tween ended never touches the tween's next use.</summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _generation;

    internal TweenHandle(Tween tween, int generation)
    {
        _tween = tween;
        _generation = generation;
    }

    /// <summary>Whether the tween this handle was taken from is still waiting or running.</summary>
    public bool IsActive => _tween is not null && _tween.Generation == _generation && _tween.IsActive;

    /// <summary>Kills the tween if it still runs; with complete, it first jumps to its end value and calls its completion handler.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive) _tween!.Kill(complete);
    }
}
