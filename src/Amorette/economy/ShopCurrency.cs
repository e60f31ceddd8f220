using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Economy;

/// <summary>
/// The shop's video bonus: while the offer is open a watched video gives 8 stars, then the offer cools down for
/// 40 s, 50 s, 1 h and 2 h over a cycle of videos (the cycle starts again at each chapter's end). The cooldown
/// survives restarts in the preferences.
/// </summary>
public sealed class ShopCurrency : Component
{
    public const int AdsReward = 8;

    static readonly WaitSeconds Short = new(0.2f), Credit = new(2), AfterCredit = new(0.4f), Rest = new(2);

    /// <summary>The main scene's references; null in the hub.</summary>
    public GameReference? gameRef;

    /// <summary>The hub's currency keeper, used when there is no game manager.</summary>
    public ICurrencyKeeper? currencySave;

    public FBMoneyShopAds moneyShopAds = null!;
    public ShopCurrencyScreen shopCurrencyScreen = null!;
    public bool adsInShopEnable;

    /// <summary>Set on the scene object: the shop never offers videos.</summary>
    public bool forceHideAdsInShop;

    public void InitAdsShop()
    {
        var screen = shopCurrencyScreen;
        screen.adsBonusOn.SetActive(false);
        screen.adsBonusOff.SetActive(false);
        if (forceHideAdsInShop) return;
        var stored = Engine.Preferences.GetString(PreferenceKeys.TimeAdsInShop, PreferenceKeys.TimeAdsInShopNow);
        var open = stored == PreferenceKeys.TimeAdsInShopNow
                   || !EconomyDates.TryRead(stored, out var end) || end <= Engine.Time.WallNow;
        screen.adsBonusOn.SetActive(open);
        screen.adsBonusOff.SetActive(!open);
        adsInShopEnable = open;
    }

    /// <summary>Shows the cooldown panel in place of the offer, whose caption would otherwise stay under it.</summary>
    public void SpawnAdsOff()
    {
        shopCurrencyScreen.adsBonusOn.SetActive(false);
        var off = shopCurrencyScreen.adsBonusOff;
        var rect = RectTransform.Of(off);
        rect.LocalScale = System.Numerics.Vector3.One;
        off.SetActive(true);
        rect.TweenScale(1, 0.5f);
        adsInShopEnable = false;
    }

    public void ActiveTheCoFeedbackAdsInShop() => StartRoutine(ActiveFeedbackAdsInShop());

    /// <summary>The cooldown after the video that follows <paramref name="count"/> videos of the cycle.</summary>
    public static TimeSpan Cooldown(int count) => count switch
    {
        0 => TimeSpan.FromSeconds(40),
        1 => TimeSpan.FromSeconds(50),
        2 => TimeSpan.FromHours(1),
        3 => TimeSpan.FromHours(2),
        _ => TimeSpan.FromHours(1),
    };

    IEnumerator ActiveFeedbackAdsInShop()
    {
        var button = moneyShopAds;
        var buttonRect = RectTransform.Of(button.SceneObject);
        var parent = buttonRect.Parent;
        for (var i = 0; i < button.myStars.Length; i++)
        {
            var star = button.myStars[i];
            if (parent != null) star.SetParent(parent, worldPositionStays: true);
            star.TweenPosition(button.target.Position, 1).SetDelay(MathF.Max(0, 0.25f * i - 0.5f));
            star.TweenScale(0, 1).SetDelay(MathF.Max(0, 0.25f * i - 0.3f));
        }

        var end = StoreCooldown();
        shopCurrencyScreen.lockAdsUpdate = true;
        yield return Short;

        if (gameRef?.interfaceManager?.showCurrency is { } counter) counter.forceLock = true;
        buttonRect.KillTweens();
        yield return Credit;

        if (gameRef != null) gameRef.gameManager.AddCurrency(button.valueReward, false);
        else currencySave?.AddCurrency(button.valueReward, false);
        var buttonObject = button.SceneObject;
        buttonRect.TweenScale(0, 0.5f).OnComplete(() => buttonObject.SetActive(false));
        adsInShopEnable = false;
        shopCurrencyScreen.targetTimeAds = end;
        yield return AfterCredit;

        SpawnAdsOff();
        shopCurrencyScreen.lockAdsUpdate = false;
        yield return Rest;
    }

    /// <summary>Counts this video in the cycle and stores when the offer opens again; returns that moment.</summary>
    DateTime StoreCooldown()
    {
        var preferences = Engine.Preferences;
        var count = preferences.GetInt(PreferenceKeys.CountAdsInShop, 0);
        var stored = count >= 3 ? 0 : count;
        stored = count is >= 0 and <= 3 ? stored + 1 : 0;
        var end = Engine.Time.WallNow + Cooldown(count);
        preferences.SetInt(PreferenceKeys.CountAdsInShop, stored);
        preferences.SetString(PreferenceKeys.TimeAdsInShop, DateText.Write(end));
        preferences.Save();
        return end;
    }
}
