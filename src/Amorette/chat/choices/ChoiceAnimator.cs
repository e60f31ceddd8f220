using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette;

/// <summary>
/// The answer button's own animation: a soft pulse of its face (a short swell and back), played from the start each
/// time it is restarted. The face is a child, so the pulse never fights the pop-in scale of the button itself.
/// </summary>
public sealed class ChoiceAnimator : Component
{
    public const float PulseScale = 1.06f;
    public const float PulseHalf = 0.25f;

    /// <summary>The part of the button that swells.</summary>
    public RectTransform face = null!;

    public bool IsPlaying => face.IsTweening();

    /// <summary>Plays the pulse from its start (the only state of this animation).</summary>
    public void Play()
    {
        if (!Enabled)
        {
            return;
        }
        Stop();
        face.TweenScale(PulseScale, PulseHalf).SetLoops(2, LoopKind.Yoyo);
    }

    /// <summary>Stops the playback and puts the face back to its rest size.</summary>
    public void Stop()
    {
        face.KillTweens();
        face.LocalScale = Vector3.One;
    }

    protected override void OnDisabled() => Stop();
}
