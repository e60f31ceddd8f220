using Amorette.Dialogue;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chat;

/// <summary>The purchase popup of a catalogue object: its title, picture and price, and the buy button.</summary>
public sealed class PopupObj : PurchasePopup
{
    public Image mainImage = null!;
    ElementCatalogue? _catElement;

    protected override IPaidElement? Element => _catElement;

    /// <summary>Fills the popup for an object and the answer that buys it, and opens it.</summary>
    public void Init(ElementCatalogue catElement, Response choice)
    {
        _catElement = catElement;
        catElement.pathImage = catElement.pathImage.Replace('\\', '/');
        mainImage.Sprite = UiSystem.Of(Engine).Sprites.Load(SelectStory.typeOfStory + "/Sprites/" + catElement.pathImage);
        PrepareOpening(choice);
    }

    protected override void Buy() => gameReference.chatManager.BuyObjInPopup(_catElement!, _choice!);

    protected override void RaiseFeedback() => gameReference.interfaceManager.ActiveFeedBackObj();
}
