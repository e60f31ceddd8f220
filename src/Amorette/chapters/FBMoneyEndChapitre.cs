using System.Collections;
using System.Globalization;
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Chat;
using Amorette.Core;
using Amorette.Economy;

namespace Amorette.Chapters;

/// <summary>
/// The end-of-chapter gift: a closed present that opens on a tap (or by itself), shows an amount of 8, 10 or 12
/// stars, and credits it with a flight of star icons into the currency counter.
/// </summary>
public sealed class FBMoneyEndChapitre : FbMoney
{
    public Label value = null!;
    public RectTransform iconAds = null!;
    public EndChapitreManager endChapitreManager = null!;
    public RectTransform bonus = null!;
    public bool clickBtn;

    /// <summary>The line asking for a tap on the gift, gone once the gift is open.</summary>
    public SceneObject? tapHint;

    /// <summary>The gift was doubled by a video; it doubles once.</summary>
    public bool doubled;

    Routine? _valueUp;


    /// <summary>Opens the gift; a second call changes nothing.</summary>
    public void ClickBtn()
    {
        if (clickBtn) return;
        clickBtn = true;
        valueReward = Draw(Engine.Random);
        Engine.Log.Info("Gift opened " + valueReward.ToString(CultureInfo.InvariantCulture));
        KeepPending(valueReward);
        bonus.LocalScale = Vector3.Zero;
        bonus.SceneObject.SetActive(true);
        bonus.TweenScale(1, 0.3f).SetDelay(0.5f);
        var amount = value.Rect;
        amount.TweenScale(0, 0.3f).SetDelay(1f).OnComplete(() => amount.TweenScale(1, 0.3f).SetDelay(0.1f));
        iconAds.TweenScale(0, 0.3f);
        value.Text = valueReward.ToString(CultureInfo.InvariantCulture);
        amount.TweenScale(1, 0.5f).SetDelay(0.2f);
        if (GetComponent<BubbleLife>() is { } life)
        {
            // The floating stops for good: the opened gift sits still.
            life.KillTweens();
            life.Enabled = false;
        }
        if (GetComponent<Button>() is { } button) button.Interactable = false;
        tapHint?.SetActive(false);
        var next = endChapitreManager.btnNext.Rect;
        next.TweenScale(1.1f, 0.3f).SetDelay(3f).OnComplete(() => next.TweenScale(1, 0.2f));
        var ads = endChapitreManager.btnAds.Rect;
        ads.TweenScale(1.1f, 0.3f).SetDelay(0.5f).OnComplete(() => ads.TweenScale(1, 0.2f));
        RectTransform.Of(endChapitreManager.textForAds).TweenScale(1, 0.3f).SetDelay(0.2f);
        StarGroup?.TweenScale(0, 0.5f);
    }

    /// <summary>A gift's amount: 8, 10 or 12 stars.</summary>
    public static int Draw(RandomSource random) => 2 * random.Range(4, 7);

    /// <summary>Writes down the gift not yet credited, at once, so that closing the game does not lose it.</summary>
    public void KeepPending(int amount)
    {
        Engine.Preferences.SetInt(PreferenceKeys.PendingChapterGift, amount);
        Engine.Preferences.Save();
    }

    /// <summary>Starts crediting the gift, unless it is being or has been credited.</summary>
    public void StartValueUp()
    {
        if (endChapitreManager.showadbool || _valueUp is { IsDone: false }) return;
        _valueUp = StartRoutine(ValueUp());
    }

    /// <summary>Counts the amount up to the gift, flies the stars into the counter and credits the gift once.</summary>
    public IEnumerator ValueUp()
    {
        var shown = int.TryParse(value.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        while (shown < valueReward)
        {
            shown++;
            value.Text = shown.ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        endChapitreManager.btnAds.Interactable = false;
        StarGroup?.TweenScale(1, 0.7f);
        yield return new WaitSeconds(0.7f);
        var parent = RectTransform.Of(endChapitreManager.SceneObject.Parent!);
        for (var i = 0; i < myStars.Length; i++)
        {
            var star = myStars[i];
            var d = i / 10f;
            star.SetParent(parent, worldPositionStays: true);
            star.TweenPosition(target.Position, 1 - d).SetDelay(d);
            star.TweenScale(0, 0.9f).SetDelay(d + 0.2f);
            star.GetComponent<Image>()?.TweenAlpha(0, 0.7f).SetDelay(d);
        }
        endChapitreManager.btnAds.Rect.TweenScale(0, 1);
        RectTransform.Of(endChapitreManager.textForAds).TweenScale(0, 1);
        yield return new WaitSeconds(0.7f);
        if (endChapitreManager.showadbool) yield break;
        gameReference.gameManager.AddCurrency(valueReward, false);
        KeepPending(0);
        Engine.Log.Info("Gift credited " + valueReward.ToString(CultureInfo.InvariantCulture) + ", stars "
                        + gameReference.gameManager.GlobalInfo.HardCurrency.ToString(CultureInfo.InvariantCulture));
        yield return null;
        endChapitreManager.showadbool = true;
    }

    RectTransform? StarGroup => myStars.Length > 0 ? myStars[0].SceneObject.Parent?.GetComponent<RectTransform>() : null;
}
