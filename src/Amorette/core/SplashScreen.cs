using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Core;

/// <summary>
/// The transition curtain: fully shown for about <see cref="timer"/> seconds while its decoration fades in, then faded
/// out over about a second, after which its object is switched off.
/// </summary>
public sealed class SplashScreen : Component
{
    public const float StarsFade = 0.5f;

    public float timer = 1f;
    public bool active;

    /// <summary>The canvas group of the curtain's decoration.</summary>
    public CanvasGroup stars = null!;

    /// <summary>The curtain's own canvas group.</summary>
    public CanvasGroup curtain = null!;

    bool fading;

    protected override void OnUpdate()
    {
        if (timer > 0)
        {
            timer -= Time.DeltaTime;
            if (!active)
            {
                stars.TweenAlpha(1, StarsFade);
                active = true;
            }
            return;
        }
        if (fading) return;
        fading = true;
        StartRoutine(FadeOut());
    }

    IEnumerator FadeOut()
    {
        curtain.Alpha = 1;
        var counter = 1f;
        while (true)
        {
            counter -= Time.DeltaTime;
            if (counter <= 0) break;
            curtain.Alpha = counter;
            yield return null;
        }
        SceneObject.SetActive(false);
    }
}
