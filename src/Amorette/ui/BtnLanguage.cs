using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>A language toggle's action: when the toggle on the same object is on, its event runs.</summary>
public sealed class BtnLanguage : Component
{
    public readonly UiEvent myEvent = new();

    public void OnClick()
    {
        if (GetComponent<Toggle>() is { IsOn: true }) myEvent.Invoke();
    }
}
