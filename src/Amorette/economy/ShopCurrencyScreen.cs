using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Economy;

/// <summary>
/// The shop screen's video part: on opening it reads the stored cooldown, shows the open offer or the cooldown panel
/// and pops its buttons in; every frame of a cooldown it shows the time left and reopens the offer when it is over.
/// </summary>
public sealed class ShopCurrencyScreen : Component
{
    /// <summary>A stored cooldown end further ahead than this many days (a clock moved back) is ignored.</summary>
    public const int MaxDaysAhead = 3;

    public ShopCurrency shopCurrency = null!;
    public SceneObject adsBonusOn = null!, adsBonusOff = null!;
    public Label timerAds = null!;
    public DateTime targetTimeAds = DateTime.MinValue;
    public bool lockAdsUpdate;
    public List<RectTransform> btn = new();

    int shownSeconds = -1;

    DateTime Now => Engine.Time.WallNow;

    protected override void OnEnabled()
    {
        ReadTargetTime();
        shopCurrency.InitAdsShop();
        for (var i = 0; i < btn.Count; i++)
        {
            btn[i].LocalScale = System.Numerics.Vector3.Zero;
            btn[i].TweenScale(1, 0.3f).SetDelay(0.15f * i);
        }
        if (shopCurrency.gameRef?.interfaceManager is { } ui) ui.ShowCurrency();
    }

    /// <summary>Reads the stored end of the cooldown; one that cannot be read, or lies too far ahead, is now.</summary>
    public void ReadTargetTime()
    {
        var stored = Engine.Preferences.GetString(PreferenceKeys.TimeAdsInShop, PreferenceKeys.TimeAdsInShopNow);
        if (stored == PreferenceKeys.TimeAdsInShopNow) return;
        if (!EconomyDates.TryRead(stored, out var end))
        {
            targetTimeAds = Now;
            return;
        }
        targetTimeAds = DaysAhead(end, Now) > MaxDaysAhead ? Now : end;
    }

    /// <summary>Days from one date to a later one, counting a year as 365 days and a month as 30.</summary>
    public static int DaysAhead(DateTime later, DateTime now) =>
        (later.Year - now.Year) * 365 + (later.Month - now.Month) * 30 + (later.Day - now.Day);

    protected override void OnUpdate()
    {
        var shop = shopCurrency;
        if (shop.forceHideAdsInShop || lockAdsUpdate || shop.adsInShopEnable) return;
        var left = targetTimeAds - Now;
        if (left <= TimeSpan.Zero)
        {
            adsBonusOn.SetActive(true);
            adsBonusOff.SetActive(false);
            shop.adsInShopEnable = true;
            shop.moneyShopAds.ResetBtn();
            shownSeconds = -1;
            return;
        }
        var seconds = (int)Math.Ceiling(left.TotalSeconds);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timerAds.Text = TimerText(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>The time left as hours "h" minutes (01h05) from an hour on, else minutes ":" seconds (04:07).</summary>
    public static string TimerText(TimeSpan left) => left.TotalHours >= 1
        ? ((int)left.TotalHours).ToString("00", CultureInfo.InvariantCulture) + "h" + left.Minutes.ToString("00", CultureInfo.InvariantCulture)
        : left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);

    protected override void OnDisabled()
    {
        // Leaving the shop gives the currency panel back to the screens under it.
        if (shopCurrency.gameRef?.interfaceManager is not { } ui) return;
        if (ui.showCurrency != null) ui.showCurrency.forceLock = false;
        ui.HideCurrency();
    }
}
