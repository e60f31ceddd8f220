using System.Globalization;
using Amorette.Platform;

namespace Amorette.Interface;

/// <summary>Shows the player's currency in the in-game currency panel's counter whenever the amount changes.</summary>
public sealed class CurrencyLabel : Component
{
    public InterfaceManager interfaceManager = null!;
    int shown = int.MinValue;

    protected override void OnUpdate()
    {
        var game = interfaceManager.gameReference.gameManager;
        if (game == null) return;
        var amount = game.GlobalInfo.HardCurrency;
        if (amount == shown) return;
        shown = amount;
        interfaceManager.showCurrency.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
