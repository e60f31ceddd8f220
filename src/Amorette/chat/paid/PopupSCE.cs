using Amorette.Core;
using Amorette.Dialogue;

namespace Amorette.Chat;

/// <summary>The purchase popup of a hidden scene: its title and price, and the buy button.</summary>
public sealed class PopupSCE : PurchasePopup
{
    HiddenScene? _catElement;

    protected override IPaidElement? Element => _catElement;

    /// <summary>Fills the popup for a hidden scene and the answer that buys it, and opens it.</summary>
    public void Init(HiddenScene catElement, Response choice)
    {
        _catElement = catElement;
        PrepareOpening(choice);
    }

    protected override void Buy() => gameReference.chatManager.BuySCEInPopup(_catElement!, _choice!);

    protected override void RaiseFeedback() => gameReference.interfaceManager.ActiveFeedBackScene();
}
