using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// A throw-away effect made from a template for one reward: its stars fly into the counter while the reward of its
/// popup is credited, then the effect destroys itself.
/// </summary>
public sealed class FeedbackMoney : Component
{
    static readonly WaitSeconds Tenth = new(0.1f), Short = new(0.2f), Hold = new(0.7f), Linger = new(1.5f);

    public PopupDailyReward? myPopupDaily;
    public PopupRewardScripted? myPopupReward;
    public RectTransform[] myStars = Array.Empty<RectTransform>();
    public RectTransform target = null!;
    public GameReference gameReference = null!;

    /// <summary>The scripted reward popup's gift: flown, credited without saving, and the replies given back.</summary>
    public void ActiveFeedbackRewardScripted() => StartRoutine(RewardScripted());

    /// <summary>The end-of-chapter gift, flown the same way as the scripted reward.</summary>
    public void ActiveFeedbackRewardEndChapitre() => StartRoutine(RewardScripted());

    public void ActiveFeedbackDaily() => StartRoutine(Daily());

    IEnumerator RewardScripted()
    {
        if (myPopupReward != null) myPopupReward.valueReward.Rect.LocalScale = System.Numerics.Vector3.One;
        FbMoney.FlyStars(myStars, target, 0.4f, 0.3f, null);
        yield return Short;
        LockCounterOpen();
        if (myPopupReward != null)
        {
            // The gift is kept only for the purchase it is given for: the purchase saves it with its cost.
            gameReference.gameManager.AddCurrency(myPopupReward.valueForReward, true);
            myPopupReward.Choices.Interactable = true;
        }
        yield return Hold;
        yield return Linger;
        SceneObject.Destroy();
    }

    IEnumerator Daily()
    {
        FbMoney.FlyStars(myStars, target, 0.4f, 0.3f, null);
        yield return Tenth;
        if (myPopupDaily != null) myPopupDaily.moneyDailyReward.value.Rect.TweenScale(1, 0.5f);
        yield return Short;
        if (myPopupDaily != null) gameReference.gameManager.AddCurrency(myPopupDaily.rewardNumber, false);
        yield return Hold;
        myPopupDaily?.ClosePopup();
        yield return Linger;
        gameReference.interfaceManager.SetActiveCurrencieInGame(false, false);
        SceneObject.Destroy();
    }

    void LockCounterOpen()
    {
        if (gameReference.interfaceManager?.showCurrency is { } counter) counter.forceLock = true;
    }
}
