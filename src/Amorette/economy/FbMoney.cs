using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Economy;

/// <summary>
/// The base of the reward buttons: star icons on the button that fly into a currency counter while the amount is
/// credited. The flight itself is <see cref="FlyStars"/>, shared with every reward routine.
/// </summary>
public class FbMoney : Component
{
    /// <summary>How much later each star leaves than the one before it.</summary>
    public const float StarSpacing = 0.1f;

    public RectTransform[] myStars = Array.Empty<RectTransform>();
    public RectTransform target = null!;
    public GameReference gameReference = null!;
    public int valueReward;

    public void InitValue(int newValue) => valueReward = newValue;

    /// <summary>Runs the button's reward; the base has none.</summary>
    public virtual void ActiveFeedback() { }

    /// <summary>
    /// Flies the stars to the target: star i leaves after i / 10 s and arrives 1 s after the first left; each shrinks
    /// to nothing in <paramref name="shrinkSeconds"/> after its leaving time plus <paramref name="shrinkOffset"/>
    /// (a negative total starts at once). With a new parent, the stars first move under it, keeping their place on
    /// screen, so that they stay visible while their panel closes.
    /// </summary>
    public static void FlyStars(RectTransform[] stars, RectTransform target, float shrinkSeconds, float shrinkOffset, RectTransform? newParent)
    {
        var destination = target.Position;
        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star == null || star.SceneObject.IsDestroyed) continue;
            if (newParent != null) star.SetParent(newParent, worldPositionStays: true);
            var leave = i * StarSpacing;
            star.TweenPosition(destination, 1 - leave).SetDelay(leave);
            star.TweenScale(0, shrinkSeconds).SetDelay(MathF.Max(0, leave + shrinkOffset));
        }
    }

    /// <summary>Turns the reward's panel over and shrinks it away.</summary>
    protected static void SpinAway(RectTransform? panel)
    {
        if (panel == null) return;
        panel.TweenLocalRotation(180, 0.5f);
        panel.TweenScale(0, 0.5f);
    }

    /// <summary>The main scene's currency counter, if the scene has one.</summary>
    protected ShowCurrency? Counter => gameReference?.interfaceManager?.showCurrency;

    /// <summary>Sets the counter's force lock, so that the currency panel stays open after the count.</summary>
    protected void LockCounterOpen()
    {
        if (Counter is { } counter) counter.forceLock = true;
    }
}
