using Amorette.Platform.UI;

namespace Amorette.Economy;

/// <summary>The popup that frames the daily calendar.</summary>
public sealed class PopupDailyRewardWithHub : Interface.PopupBase
{
    /// <summary>The canvas that holds the calendar.</summary>
    public Canvas myCanvas = null!;

    public DailyRewardsCalendar? calendar;

    public override void OpenPopop()
    {
        myCanvas.Enabled = true;
        SceneObject.SetActive(true);
        base.OpenPopop();
        calendar?.Refresh();
    }

    public override void ClosePopup() => base.ClosePopup();
}
