using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Economy;

/// <summary>The shop's rewarded videos; nothing of the main scene's start-up calls it yet.</summary>
public sealed class ShopCurrency : Component
{
    public GameReference gameReference = null!;
}
