using Amorette.Platform;

namespace Amorette.Interface;

/// <summary>
/// Tells the player that the stars are short. It opens whenever its object is switched on (a purchase or a spend
/// short of stars does so) and offers the shop, where videos give stars.
/// </summary>
public sealed class PopupNoCurrency : PopupBase
{
    protected override void OnEnabled() => OpenPopop();

    public override void OpenPopop()
    {
        CancelCall(nameof(Deactivate));
        base.OpenPopop();
    }

    public override void ClosePopup()
    {
        base.ClosePopup();
        CallLater(nameof(Deactivate), PopOutSwell + PopOutSeconds);
    }

    /// <summary>The popup's shop button: the shop opens in place of the popup.</summary>
    public void OpenShop()
    {
        ClosePopup();
        gameReference.interfaceManager.Boutique.SetActive(true);
    }

    void Deactivate() => SceneObject.SetActive(false);
}
