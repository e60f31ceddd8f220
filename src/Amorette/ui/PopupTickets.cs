using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Chapters;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Tells the player, once the main scene's curtain has gone, that the tickets they held were turned into stars when
/// the game started: the hub converts them silently and notes how many in the preferences, and this popup tells it
/// once and clears the note. The tutorial is drawn above the popups, so while it shows the popup waits for it.
/// </summary>
public sealed class PopupTickets : PopupBase
{
    /// <summary>Seconds after the main scene starts: the curtain shows for a second and fades over another.</summary>
    public const float TellDelay = 2.5f;

    /// <summary>How often a popup kept waiting by the tutorial looks again.</summary>
    public const float WaitStep = 1f;

    public Label text = null!;

    /// <summary>The tickets converted and not yet told, as the hub noted them.</summary>
    public int Pending => Engine.Preferences.GetInt(PreferenceKeys.TicketsTurnedIntoStars, 0);

    protected override void OnStarted()
    {
        if (Pending > 0) CallLater(nameof(Tell), TellDelay);
    }

    /// <summary>Opens with the number of tickets converted and the stars they became, and clears the note.</summary>
    public void Tell()
    {
        var tickets = Pending;
        if (tickets <= 0) return;
        if (gameReference.interfaceManager.Tutoriel.ActiveInHierarchy)
        {
            CallLater(nameof(Tell), WaitStep);
            return;
        }
        LocalisedText.On(text, tickets == 1 ? "tickets.textOne" : "tickets.text", tickets, tickets * CurrencySave.CurrencyPerTicket);
        Engine.Preferences.DeleteKey(PreferenceKeys.TicketsTurnedIntoStars);
        Engine.Preferences.Save();
        OpenPopop();
    }
}
