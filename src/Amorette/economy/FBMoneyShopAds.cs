using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Chat;

namespace Amorette.Economy;

/// <summary>
/// The shop's video button: a tap shows a rewarded video when one is available; the video's reward shows 8 on the
/// button and hands over to the shop's reward routine, which credits it.
/// </summary>
public sealed class FBMoneyShopAds : FbMoney
{
    public Label value = null!;
    public RectTransform iconAds = null!;
    public bool clickBtn;
    public ShopCurrency shopCurrency = null!;

    /// <summary>Where the videos come from.</summary>
    public IRewardedVideoService? videos;

    // Where the stars sit on the button, so that they are back for the next video after flying away.
    (RectTransform? parent, System.Numerics.Vector2 position)[]? starPlaces;

    protected override void OnEnabled()
    {
        starPlaces ??= myStars.Select(star => (star.Parent, star.AnchoredPosition)).ToArray();
        if (videos != null) videos.RewardedVideoAdRewardedEvent += RewardedVideoAdRewardedEvent;
        value.Rect.LocalScale = System.Numerics.Vector3.Zero;
    }

    protected override void OnDisabled()
    {
        if (videos != null) videos.RewardedVideoAdRewardedEvent -= RewardedVideoAdRewardedEvent;
    }

    public void ClickBtn()
    {
        if (!clickBtn) ShowAd();
    }

    public void ShowAd()
    {
        if (videos is { IsRewardedVideoAvailable: true }) videos.ShowRewardedVideo("ShopVideo");
    }

    public void RewardedVideoAdRewardedEvent(string placement) => RewardedAdCompletedHandler();

    public void RewardedAdCompletedHandler()
    {
        if (clickBtn) return;
        clickBtn = true;
        value.SceneObject.SetActive(true);
        value.Rect.LocalScale = System.Numerics.Vector3.Zero;
        valueReward = ShopCurrency.AdsReward;
        iconAds.TweenScale(0, 0.3f);
        value.Text = NumberText.Of(valueReward);
        value.Rect.TweenScale(1, 0.8f);
        if (GetComponent<BubbleLife>() is { } pulse)
        {
            pulse.KillTweens();
            pulse.Enabled = false;
        }
        ActiveFeedback();
    }

    public override void ActiveFeedback() => shopCurrency.ActiveTheCoFeedbackAdsInShop();

    /// <summary>Makes the button ready for another video, back on screen if the last reward took it away.</summary>
    public void ResetBtn()
    {
        SceneObject.SetActive(true);
        iconAds.TweenScale(1, 0.3f);
        RectTransform.Of(SceneObject).LocalScale = System.Numerics.Vector3.One;
        value.Rect.LocalScale = System.Numerics.Vector3.Zero;
        clickBtn = false;
        if (starPlaces == null) return;
        for (var i = 0; i < myStars.Length; i++)
        {
            var star = myStars[i];
            star.KillTweens();
            star.SetParent(starPlaces[i].parent, worldPositionStays: false);
            star.AnchoredPosition = starPlaces[i].position;
            star.LocalScale = System.Numerics.Vector3.One;
        }
    }
}
