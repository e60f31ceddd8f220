namespace Amorette.Platform.Tweens;

/// <summary>Spare tween objects of one value type, so starting tweens in steady play allocates nothing.</summary>
internal sealed class TweenPool<T>
{
    private readonly Stack<Tween<T>> _spare = new();

    public Tween<T> Take() => _spare.TryPop(out var tween) ? tween : new Tween<T>();

    public void Return(Tween<T> tween) => _spare.Push(tween);
}
