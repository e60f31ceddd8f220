using Amorette.Platform;
using Amorette.Core;
using Amorette.Economy;

namespace Amorette.Chapters;

/// <summary>
/// The hub's keeper of the currency record: it reads the global save file when it starts, turns every ticket into
/// <see cref="CurrencyPerTicket"/> currency and saves, and offers the currency operations of the hub. It reads and
/// writes the file with the main scene's rules: atomic writes, a damaged file set aside and replaced by its backup or
/// the default record. The tickets converted are noted in the preferences for the main scene to tell the player.
/// </summary>
public sealed class CurrencySave : Component, ICurrencyKeeper
{
    public const int CurrencyPerTicket = 20;

    public GameDataSave myGameDataSave = new() { gameSave = GameDataSave.GameSave.CreateEmpty() };
    public string filePathGlobalSave = SaveFiles.DefaultGlobalFileName;
    public string filePathGlobalDefaultSave = SaveFiles.DefaultGlobalResource;

    SaveFiles? files;

    public GlobalInfoSave GlobalInfo => myGameDataSave.gameSave.globalInfoSave;

    /// <summary>The currency record, as the daily calendar credits it.</summary>
    public GlobalInfoSave Record => GlobalInfo;

    SaveFiles Files => files ??= new SaveFiles(Engine)
    {
        filePathGlobalSave = filePathGlobalSave,
        filePathGlobalDefaultSave = filePathGlobalDefaultSave,
    };

    protected override void OnStarted() => LoadGlobalData();

    /// <summary>Reads the currency record and converts its tickets into currency, saving when there were any.</summary>
    public void LoadGlobalData()
    {
        if (!Files.FileOrBackupExists(filePathGlobalSave))
        {
            LoadDefaultGlobalData();
            return;
        }
        Files.LoadGlobalData(myGameDataSave);
        var record = GlobalInfo;
        if (record.Tickets == 0) return;
        Engine.Log.Info($"{record.Tickets} tickets turned into {record.Tickets * CurrencyPerTicket} currency");
        var told = Engine.Preferences;
        told.SetInt(PreferenceKeys.TicketsTurnedIntoStars, told.GetInt(PreferenceKeys.TicketsTurnedIntoStars, 0) + record.Tickets);
        record.HardCurrency += CurrencyPerTicket * record.Tickets;
        record.Tickets = 0;
        SaveGlobalInfo();
        told.Save();
    }

    /// <summary>Reads the default record; nothing is written.</summary>
    public void LoadDefaultGlobalData()
    {
        filePathGlobalDefaultSave = filePathGlobalDefaultSave.Replace('\\', '/');
        Files.LoadDefaultGlobalData(myGameDataSave);
    }

    public void SaveGlobalInfo() => Files.SaveGlobalInfo(myGameDataSave);

    public void AddCurrency(int nb, bool dontSave)
    {
        GlobalInfo.HardCurrency += nb;
        if (!dontSave) SaveGlobalInfo();
    }

    public void AddTickets(int nb, bool dontSave)
    {
        GlobalInfo.Tickets += nb;
        if (!dontSave) SaveGlobalInfo();
    }

    public bool EnoughHardCurrency(int value) => GlobalInfo.HardCurrency >= value;

    public bool EnoughHardTickets(int value) => GlobalInfo.Tickets >= value;
}
