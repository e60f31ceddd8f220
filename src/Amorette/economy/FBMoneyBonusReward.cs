using System.Collections;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Economy;

/// <summary>The daily popup's bonus button: claimed once, or paid when the popup closes, it credits the bonus.</summary>
public sealed class FBMoneyBonusReward : FbMoney
{
    static readonly WaitSeconds Short = new(0.2f), Hold = new(0.7f), Settle = new(0.3f);

    public bool activate;
    public PopupDailyReward popupDaily = null!;
    public Button? button;

    public void ClickBtn() => Claim();

    /// <summary>Claims the bonus unless it was claimed already; false when it had been.</summary>
    public bool Claim()
    {
        if (activate) return false;
        activate = true;
        if (button != null) button.Interactable = false;
        ActiveFeedback();
        return true;
    }

    public override void ActiveFeedback() => StartRoutine(Reward());

    IEnumerator Reward()
    {
        var panel = SceneObject.Parent is { } parent ? RectTransform.Of(parent) : null;
        FlyStars(myStars, target, 0.4f, 0.5f, panel?.Parent);
        popupDaily.PlayBonusFeedBack();
        yield return Short;
        LockCounterOpen();
        gameReference.gameManager.AddCurrency(valueReward, false);
        yield return Hold;
        SpinAway(panel);
        yield return Settle;
        popupDaily.CheckForClose();
        yield return null;
    }
}
