using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>Shows its objects while its toggle is on and hides them while it is off.</summary>
public sealed class ToggleMenu : Component
{
    public Toggle _myToggle = null!;
    public SceneObject[] go = Array.Empty<SceneObject>();

    public void ClickToggle()
    {
        foreach (var o in go) o.SetActive(_myToggle.IsOn);
    }
}
