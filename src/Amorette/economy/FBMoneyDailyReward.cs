using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Economy;

/// <summary>The daily popup's daily button: claimed once, it flies its stars into the counter and credits its amount.</summary>
public sealed class FBMoneyDailyReward : DailyPopupReward
{
    static readonly WaitSeconds Short = new(0.2f), Settle = new(0.3f), Credited = new(1.2f);

    public Label value = null!;

    protected override IEnumerator Reward(RectTransform? panel)
    {
        FlyStars(myStars, target, 0.3f, -0.3f, panel?.Parent);
        value.Rect.TweenScale(0, 0.2f);
        popupDaily.PlayFreeFeedBack();
        yield return Short;
        value.Text = NumberText.Of(valueReward);
        value.Rect.TweenScale(1, 0.2f);
        LockCounterOpen();
        yield return Settle;
        gameReference.gameManager.AddCurrency(valueReward, false);
        yield return Credited;
    }
}
