using System.Collections;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Economy;

/// <summary>
/// A counter of the player's stars (or tickets): it watches the currency record and, when the amount changes, counts
/// the label toward the new value instead of jumping, and then lets the in-game currency panel hide. It never changes
/// the record.
/// </summary>
public sealed class ShowCurrency : Component
{
    /// <summary><see cref="lastCurrency"/> before the first refresh.</summary>
    public const int NotShownYet = -10;
    public const float CountStep = 0.01f;
    public const int FastStep = 20;
    public const int SlowStep = 2;

    static readonly WaitSeconds StepWait = new(CountStep);
    static readonly WaitSeconds HoldWait = new(1);

    public Label text = null!;

    /// <summary>The record source in the main scene; may be absent.</summary>
    public GameManager? gameManager;

    /// <summary>The record source in the hub, used when there is no game manager.</summary>
    public ICurrencyKeeper? currencySave;

    public bool lockCurency;
    public int lastCurrency = NotShownYet;
    public bool forceLock;
    public bool forceSpeed;
    public bool canHide = true;
    public bool tickets;

    /// <summary>The record watched, or null when the counter has no source.</summary>
    GlobalInfoSave? Record => gameManager != null ? gameManager.GlobalInfo : currencySave?.Record;

    Interface.InterfaceManager? MainScene => gameManager?.gameReference.interfaceManager;

    int Watched(GlobalInfoSave record) => tickets ? record.Tickets : record.HardCurrency;

    /// <summary>The counting step for a gain: larger gains count in larger steps.</summary>
    public static int AddStep(int difference) => difference switch
    {
        <= 50 => 1,
        <= 200 => 2,
        <= 700 => 4,
        <= 1500 => 10,
        _ => 40,
    };

    protected override void OnUpdate()
    {
        var record = Record;
        if (record == null) return;
        var value = Watched(record);
        if (canHide)
        {
            if (lastCurrency == NotShownYet) lastCurrency = value;
            if (lastCurrency != value && !lockCurency)
            {
                StartRoutine(value < lastCurrency ? SpendeMoney() : AddMoney());
                lockCurency = true;
                if (MainScene is { } ui) ui.lockCurrencie = true;
            }
        }
        if (lockCurency) return;
        lastCurrency = value;
        text.Text = NumberText.Of(value);
    }

    public IEnumerator AddMoney()
    {
        var from = lastCurrency;
        var to = CurrentValue();
        var step = AddStep(to - from);
        while (from < to)
        {
            from += step;
            text.Text = NumberText.Of(Math.Min(from, to));
            yield return StepWait;
        }
        Unlock(to);
        yield return HoldWait;
        if (MainScene is { } ui && !forceLock && !ui.StartEpisode.ActiveSelf && !ui.EndEpisode.ActiveSelf)
        {
            ui.SetActiveCurrencieInGame(false, false);
        }
        yield return null;
    }

    public IEnumerator SpendeMoney()
    {
        var from = lastCurrency;
        var to = CurrentValue();
        var step = forceSpeed ? FastStep : SlowStep;
        while (to < from)
        {
            from -= step;
            text.Text = NumberText.Of(Math.Max(from, to));
            yield return forceSpeed ? null : StepWait;
        }
        Unlock(to);
        yield return HoldWait;
        if (MainScene is { } ui && !forceLock) ui.SetActiveCurrencieInGame(false, false);
        yield return null;
    }

    int CurrentValue() => Record is { } record ? Watched(record) : lastCurrency;

    /// <summary>
    /// Ends a count at the value it reached: a change made meanwhile differs from it, so the next refresh counts that
    /// change too instead of jumping to it.
    /// </summary>
    void Unlock(int reached)
    {
        lockCurency = false;
        lastCurrency = reached;
        if (MainScene is { } ui) ui.lockCurrencie = false;
    }
}
