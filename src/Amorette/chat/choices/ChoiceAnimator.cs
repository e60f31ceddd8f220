using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Chat;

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

    /// <summary>Plays the pulse from its start (the only state of this animation); a locked answer stays still.</summary>
    public void Play()
    {
        // The answer pulse turns the animator back on for every answer; a locked one must not invite a tap, and its
        // face would swell out from under the lock cover.
        if (!Enabled || GetComponent<Button>() is { Interactable: false })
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
