using System.Collections;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Economy;

/// <summary>The daily popup's bonus button: claimed once, or paid when the popup closes, it credits the bonus.</summary>
public sealed class FBMoneyBonusReward : DailyPopupReward
{
    static readonly WaitSeconds Short = new(0.2f), Hold = new(0.7f);

    protected override IEnumerator Reward(RectTransform? panel)
    {
        FlyStars(myStars, target, 0.4f, 0.5f, panel?.Parent);
        popupDaily.PlayBonusFeedBack();
        yield return Short;
        LockCounterOpen();
        gameReference.gameManager.AddCurrency(valueReward, false);
        yield return Hold;
    }
}
