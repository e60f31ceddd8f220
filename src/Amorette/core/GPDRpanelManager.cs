using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Core;

/// <summary>
/// The consent panel: its play button is usable only while all three consent toggles are on, and validating runs
/// every registered callback, then closes the panel. It lives across scene loads as the one instance.
/// </summary>
public sealed class GPDRpanelManager : Component
{
    /// <summary>The number of consent toggles that must be on.</summary>
    public const int ToggleCount = 3;

    /// <summary>The one consent panel manager of the process.</summary>
    public static GPDRpanelManager? _instance;

    public Button PlayButton = null!;

    /// <summary>How many consent toggles are on.</summary>
    public int activeButton;

    /// <summary>Run, in order, when the player validates.</summary>
    public readonly List<Action> ValidateCallback = new();

    /// <summary>The consent toggles, each bound to <see cref="CheckToggle"/>.</summary>
    public readonly List<Toggle> toggles = new();

    protected override void OnCreated()
    {
        if (Engine.FindComponents<GPDRpanelManager>(includeInactive: true).Any(other => other != this && !other.SceneObject.IsDestroyed))
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        Engine.KeepAcrossLoads(SceneObject);
        PlayButton.Interactable = activeButton == ToggleCount;
    }

    /// <summary>A question asked again after the consent was withdrawn starts with every toggle off.</summary>
    protected override void OnEnabled()
    {
        foreach (var toggle in toggles)
            if (toggle.IsOn) toggle.IsOn = false;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Bound to each consent toggle: counts the toggles that are on and enables play at three.</summary>
    public void CheckToggle(bool value)
    {
        activeButton += value ? 1 : -1;
        PlayButton.Interactable = activeButton == ToggleCount;
    }

    /// <summary>Bound to the play button: runs the validation callbacks, then closes the panel.</summary>
    public void ValidateGDPR()
    {
        var callbacks = ValidateCallback.ToArray();
        ValidateCallback.Clear();
        foreach (var callback in callbacks) callback();
        SceneObject.SetActive(false);
    }
}
