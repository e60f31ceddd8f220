using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// The header's two animations, carried by the menu object: "SpawnHeader" drops the header bar into place and
/// "HideHeader" lifts it above the screen's top edge.
/// </summary>
public sealed class HeaderAnimator : Component
{
    public const string SpawnHeader = "SpawnHeader";
    public const string HideHeader = "HideHeader";
    public const float Duration = 0.5f;

    /// <summary>The header bar moved by the animations; anchored to the screen's top edge.</summary>
    public RectTransform headerBar = null!;

    /// <summary>The animation played last.</summary>
    public string CurrentState { get; private set; } = SpawnHeader;

    /// <summary>Plays an animation by name; an unknown name is logged and ignored.</summary>
    public void Play(string state)
    {
        float y;
        switch (state)
        {
            case SpawnHeader:
                y = 0;
                break;
            case HideHeader:
                y = headerBar.Size.Y + Theme.SpaceL;
                break;
            default:
                Engine.Log.Warning($"header animation \"{state}\" does not exist");
                return;
        }
        CurrentState = state;
        headerBar.KillTweens();
        headerBar.TweenAnchoredPositionY(y, Duration).SetEase(Ease.OutCubic);
    }
}
