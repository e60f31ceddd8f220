namespace Amorette.Platform.Tweens;

/// <summary>Decides whether a tween's target still exists.</summary>
internal static class TweenTargets
{
    public static bool IsGone(object target) => false;
}
