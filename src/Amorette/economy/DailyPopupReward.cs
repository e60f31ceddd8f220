using System.Collections;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Economy;

/// <summary>
/// A reward button of the daily popup: claimed once, by its tap or by the popup's close, it runs its reward routine,
/// which ends by turning its tile away and asking the popup whether it may close.
/// </summary>
public abstract class DailyPopupReward : FbMoney
{
    static readonly WaitSeconds Settle = new(0.3f);

    public bool activate;
    public PopupDailyReward popupDaily = null!;
    public Button? button;

    public void ClickBtn() => Claim();

    /// <summary>Claims the reward unless it was claimed already; false when it had been.</summary>
    public bool Claim()
    {
        if (activate) return false;
        activate = true;
        if (button != null) button.Interactable = false;
        ActiveFeedback();
        return true;
    }

    public override void ActiveFeedback() => StartRoutine(Run());

    /// <summary>The button's own part of the routine (its stars, its credit and the waits around them), given the tile it stands on.</summary>
    protected abstract IEnumerator Reward(RectTransform? panel);

    IEnumerator Run()
    {
        var panel = SceneObject.Parent is { } parent ? RectTransform.Of(parent) : null;
        // A child routine runs at once and hands back in the frame it ends, so the waits add up as written.
        yield return Reward(panel);
        SpinAway(panel);
        yield return Settle;
        popupDaily.CheckForClose();
        yield return null;
    }
}
