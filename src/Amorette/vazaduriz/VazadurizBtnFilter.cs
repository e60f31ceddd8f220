using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Vazaduriz;

/// <summary>One button of the filter list: the chosen picture drawn with the button's filter, its title and its lock.</summary>
public sealed class VazadurizBtnFilter : Component
{
    public Label title = null!;
    public Image mySprite = null!;
    public SceneObject lockIcon = null!;
    public CanvasGroup group = null!;
}
