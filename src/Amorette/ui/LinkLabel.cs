using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>A rich-text label whose links open in the browser: a link's identifier is a web address without its scheme.</summary>
public sealed class LinkLabel : UiBehaviour, IPointerClickHandler
{
    public Label textMessage = null!;

    public void OnPointerClick(PointerEventData data)
    {
        var id = textMessage.FindLinkAt(data.Position);
        if (string.IsNullOrEmpty(id)) return;
        Engine.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Open link {0}", id));
        Engine.Addresses.Open("http://" + id);
    }
}
