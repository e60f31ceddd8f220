using Amorette.Platform.UI;

namespace Amorette.Platform.Tweens;

/// <summary>Fades of a canvas group; the tween dies with the group's object.</summary>
public static class CanvasGroupTweens
{
    /// <summary>Fades the group's alpha (and so its whole subtree) to a value.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        TweenRunner.Of(group.Engine).To(group, static o => ((CanvasGroup)o).Alpha,
            static (o, v) => ((CanvasGroup)o).Alpha = v, to, duration);
}
