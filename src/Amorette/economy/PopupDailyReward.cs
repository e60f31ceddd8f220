using System.Collections;
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// The main scene's daily gift: at most once a day it offers a daily amount of stars and a bonus of 100. Every opening
/// pays both, whether the player taps them or just closes; the next opening is due from the next day at hour 0.
/// </summary>
public sealed class PopupDailyReward : PopupBase
{
    public const int DailyMin = 5;
    public const int DailyMaxExclusive = 15;
    public const int Bonus = 100;
    public const float OpenDelay = 1;

    public CanvasGroup btnClose = null!;
    public FBMoneyDailyReward moneyDailyReward = null!;
    public FBMoneyBonusReward bonusReward = null!;
    public ParticleBurst? freeFeedBack;
    public ParticleBurst? bonusFeedBack;
    public int rewardNumber = 25;

    GlobalInfoSave Record => gameReference.gameManager.GlobalInfo;
    DateTime Now => Engine.Time.WallNow;

    protected override void OnStarted() => TryOpen();

    /// <summary>Opens the popup a second later when the stored date has come; an empty date never opens it.</summary>
    public void TryOpen()
    {
        var stored = Record.TargetDateForDailyCombo;
        if (string.IsNullOrWhiteSpace(stored)) return;
        var due = ReadDue(stored);
        if (due <= Now) CallLater(nameof(OpenPopop), OpenDelay);
    }

    /// <summary>
    /// When the popup is due: the stored date, or yesterday when it cannot be read. A date more than a day ahead was
    /// written under a clock that has since moved back (the popup only ever waits until the next day), so it is due now.
    /// </summary>
    public DateTime ReadDue(string stored)
    {
        if (!EconomyDates.TryRead(stored, out var due)) return GiveDateTimeYesterday();
        return due > Now.AddDays(1) ? Now : due;
    }

    public override void OpenPopop()
    {
        base.OpenPopop();
        gameReference.gameManager.gameState = GameManager.GameState.Menu;
        btnClose.KillTweens();
        btnClose.Alpha = 0;
        var rect = btnClose.Rect;
        var place = rect.AnchoredPosition;
        rect.AnchoredPosition = place + new Vector2(0, 100);
        rect.TweenAnchoredPosition(place - new Vector2(0, 3), 1).SetDelay(1.5f)
            .OnComplete(() => rect.TweenAnchoredPosition(place, 0.3f));
        btnClose.TweenAlpha(1, 1).SetDelay(1.5f);
        moneyDailyReward.InitValue(Engine.Random.Range(DailyMin, DailyMaxExclusive));
        moneyDailyReward.value.Text = NumberText.Of(moneyDailyReward.valueReward);
        bonusReward.InitValue(Bonus);
        gameReference.interfaceManager.ShowCurrency();
    }

    public void ClickCloseBtn()
    {
        if (moneyDailyReward.activate && bonusReward.activate) ClosePopup();
        else StartRoutine(CloseRoutine());
        UpdateTimerForDailyCombo();
        btnClose.Interactable = false;
    }

    IEnumerator CloseRoutine()
    {
        moneyDailyReward.Claim();
        bonusReward.Claim();
        yield return new WaitSeconds(0.6f);
        ClosePopup();
    }

    /// <summary>Called by each reward button at the end of its routine: closes the popup once both are claimed.</summary>
    public void CheckForClose()
    {
        if (moneyDailyReward.activate && bonusReward.activate) ClosePopup();
        UpdateTimerForDailyCombo();
    }

    public override void ClosePopup()
    {
        // The reward routines and the close button each ask to close; only the first closing counts.
        if (!IsOpen) return;
        if (gameReference.interfaceManager.showCurrency is { } counter) counter.forceLock = false;
        gameReference.interfaceManager.HideCurrency();
        gameReference.gameManager.gameState = GameManager.GameState.CheckChat;
        base.ClosePopup();
    }

    /// <summary>Makes the popup due again tomorrow at hour 0 with the current minutes and seconds, and saves.</summary>
    public void UpdateTimerForDailyCombo()
    {
        var now = Now;
        Record.TargetDateForDailyCombo = DateText.Write(now.AddDays(1).AddHours(-now.Hour));
        gameReference.gameManager.Save();
    }

    /// <summary>Yesterday at hour 0 with the current minutes and seconds.</summary>
    public DateTime GiveDateTimeYesterday()
    {
        var now = Now;
        return now.AddDays(-1).AddHours(-now.Hour);
    }

    public void PlayFreeFeedBack() => Play(freeFeedBack);

    public void PlayBonusFeedBack() => Play(bonusFeedBack);

    static void Play(ParticleBurst? effect)
    {
        if (effect == null) return;
        effect.SceneObject.SetActive(true);
        effect.Play();
    }
}
