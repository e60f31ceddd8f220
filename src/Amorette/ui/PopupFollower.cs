using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>The texts of the popup that announces new followers on Vazaduriz; the popup itself is shown by the scene.</summary>
public sealed class PopupFollower : Component
{
    public string baseMainText = "";
    public Label mainText = null!, secondText = null!;

    public void SetText(string name, string nbNewFollower)
    {
        var composed = baseMainText + " " + name + " !!";
        mainText.Text = composed;
        baseMainText = composed;
        secondText.Text = "+ " + nbNewFollower + " followers";
    }

    /// <summary>The popup's OK: hides it.</summary>
    public void Close() => SceneObject.SetActive(false);
}
