namespace Amorette.Core;

/// <summary>The currency record, shared by every story; the global save file.</summary>
public sealed class GlobalInfoSave
{
    public int HardCurrency;
    public int Tickets;
    public string TargetDateForDailyCombo = "";
}
