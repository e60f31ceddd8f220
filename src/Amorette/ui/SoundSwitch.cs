using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>The settings' sound switch: it shows whether the sounds play and flips them through the audio controller.</summary>
public sealed class SoundSwitch : Component
{
    public Toggle toggle = null!;

    protected override void OnEnabled()
    {
        if (AudioController.InstanceIn(Engine) is { } audio) toggle.SetIsOnWithoutNotify(audio.IsOn);
    }

    public void OnSwitch(bool on)
    {
        if (AudioController.InstanceIn(Engine) is { } audio && audio.IsOn != on) audio.ToggleAudio();
    }
}
