using Amorette.Platform.UI;

namespace Amorette.Vazaduriz;

/// <summary>The kinds of filter: free, paid once with soft currency, and premium (used like a free one).</summary>
public enum typeOfFiltre
{
    free = 0,
    pay = 1,
    premium = 2,
}

/// <summary>One filter of the catalogue: its name (the title and the purchase key), its material, its kind and price.</summary>
public sealed record InfoFiltre(string nameFiltre, Material material, typeOfFiltre typeOfFiltre, int price = 0);
