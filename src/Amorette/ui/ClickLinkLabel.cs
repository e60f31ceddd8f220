using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>A rich-text label whose links are whole web addresses, opened as they are in the browser.</summary>
public sealed class ClickLinkLabel : UiBehaviour, IPointerClickHandler
{
    public Label label = null!;

    public void OnPointerClick(PointerEventData data)
    {
        if (label.FindLinkAt(data.Position) is { Length: > 0 } address) Engine.Addresses.Open(address);
    }
}
