using Amorette.Core;

namespace Amorette.Economy;

/// <summary>
/// A keeper of the currency record in a scene without a game manager (the hub): the record it holds and its crediting
/// operations, each of which saves the record unless told not to.
/// </summary>
public interface ICurrencyKeeper
{
    GlobalInfoSave Record { get; }

    void AddCurrency(int nb, bool dontSave);

    void AddTickets(int nb, bool dontSave);
}
