namespace Amorette.Platform.Tweens;

/// <summary>Decides whether a tween's target still exists: a component or scene object is gone once its object is destroyed.</summary>
internal static class TweenTargets
{
    public static bool IsGone(object target) => target switch
    {
        Component component => component.SceneObject is null || component.SceneObject.IsDestroyed,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Whether the target is a component or scene object that is not shown (it or a parent is inactive).</summary>
    public static bool IsHidden(object target) => target switch
    {
        Component component => component.SceneObject is { ActiveInHierarchy: false },
        SceneObject sceneObject => !sceneObject.ActiveInHierarchy,
        _ => false,
    };
}
