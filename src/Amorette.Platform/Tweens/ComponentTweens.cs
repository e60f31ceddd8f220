namespace Amorette.Platform.Tweens;

/// <summary>Value tweens owned by a component, and killing the tweens of a component or scene object.</summary>
public static class ComponentTweens
{
    /// <summary>Counts from one integer to another, handing every step (the last is exactly to) to onStep; dies with the owner's object.</summary>
    public static Tween<int> TweenValue(this Component owner, int from, int to, float duration, Action<int> onStep) =>
        TweenRunner.Of(owner.Engine).Value(from, to, duration, onStep, owner);

    /// <summary>Tweens from one float to another, handing every step to onStep; dies with the owner's object.</summary>
    public static Tween<float> TweenValue(this Component owner, float from, float to, float duration, Action<float> onStep) =>
        TweenRunner.Of(owner.Engine).Value(from, to, duration, onStep, owner);

    /// <summary>Kills the tweens whose target or id is this component; with complete they first jump to their end. Returns how many.</summary>
    public static int KillTweens(this Component target, bool complete = false) =>
        TweenRunner.Of(target.Engine).Kill(target, complete);

    /// <summary>Kills the tweens whose target or id is this scene object; with complete they first jump to their end. Returns how many.</summary>
    public static int KillTweens(this SceneObject target, bool complete = false) =>
        TweenRunner.Of(target.Engine).Kill(target, complete);

    /// <summary>Whether a tween of this component (as target or id) is waiting or running.</summary>
    public static bool IsTweening(this Component target) => TweenRunner.Of(target.Engine).IsTweening(target);
}
