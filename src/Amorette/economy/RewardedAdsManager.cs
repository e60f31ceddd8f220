using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Economy;

/// <summary>
/// The wrapper of the rewarded-video service: it starts the service once when the main scene starts, loads an
/// interstitial, has the set-up checked, and logs each of the service's events by name while it is enabled. The
/// shop and the end-of-chapter screen show their videos through <see cref="videos"/>.
/// </summary>
public sealed class RewardedAdsManager : Component
{
    /// <summary>The service's application keys; deployment values, which the desktop's own videos do not need.</summary>
    public string YOUR_APP_KEY = "", YOUR_APP_KEY_APPLE = "";

    public bool init;
    public Graphic? colorReward;
    public GameReference gameReference = null!;

    /// <summary>The service the videos come from.</summary>
    public IRewardedVideoService videos = null!;

    static readonly string[] Units =
    {
        IRewardedVideoService.RewardedVideo, IRewardedVideoService.Interstitial,
        IRewardedVideoService.Offerwall, IRewardedVideoService.Banner,
    };

    protected override void OnStarted()
    {
        videos.Init(YOUR_APP_KEY, Units);
        foreach (var unit in Units) videos.Init(YOUR_APP_KEY, unit);
        LoadFullScreen();
        videos.ValidateIntegration();
    }

    protected override void OnEnabled()
    {
        videos.SdkInitializationCompletedEvent += SdkInitializationCompletedEvent;
        videos.RewardedVideoOnAdAvailable += RewardedVideoOnAdAvailable;
        videos.RewardedVideoAdOpenedEvent += RewardedVideoAdOpenedEvent;
        videos.RewardedVideoAdClosedEvent += RewardedVideoAdClosedEvent;
        videos.RewardedVideoAdRewardedEvent += RewardedVideoAdRewardedEvent;
        videos.InterstitialAdClickedEvent += InterstitialAdClickedEvent;
        videos.InterstitialAdClosedEvent += InterstitialAdClosedEvent;
    }

    protected override void OnDisabled()
    {
        videos.SdkInitializationCompletedEvent -= SdkInitializationCompletedEvent;
        videos.RewardedVideoOnAdAvailable -= RewardedVideoOnAdAvailable;
        videos.RewardedVideoAdOpenedEvent -= RewardedVideoAdOpenedEvent;
        videos.RewardedVideoAdClosedEvent -= RewardedVideoAdClosedEvent;
        videos.RewardedVideoAdRewardedEvent -= RewardedVideoAdRewardedEvent;
        videos.InterstitialAdClickedEvent -= InterstitialAdClickedEvent;
        videos.InterstitialAdClosedEvent -= InterstitialAdClosedEvent;
    }

    public void LoadFullScreen() => videos.LoadInterstitial();

    public void ShowFullScreen() => videos.ShowInterstitial();

    /// <summary>Shows a rewarded video when one is available.</summary>
    public void ShowReward()
    {
        if (videos.IsRewardedVideoAvailable) videos.ShowRewardedVideo("DefaultRewardedVideo");
    }

    public void InitBanner()
    {
        videos.LoadBanner();
        init = videos.IsRewardedVideoAvailable;
        if (init && colorReward != null) colorReward.Color = new Color(0, 1, 0, 1);
    }

    void SdkInitializationCompletedEvent() => Engine.Log.Info("SdkInitializationCompletedEvent");

    void RewardedVideoOnAdAvailable(string adInfo) => Engine.Log.Info("RewardedVideoOnAdAvailable");

    void RewardedVideoAdOpenedEvent() => Engine.Log.Info("RewardedVideoAdOpenedEvent");

    void RewardedVideoAdClosedEvent() => Engine.Log.Info("RewardedVideoAdClosedEvent");

    void RewardedVideoAdRewardedEvent(string placement) => Engine.Log.Info("RewardedVideoAdRewardedEvent");

    void InterstitialAdClickedEvent() => Engine.Log.Info("InterstitialAdClickedEvent");

    void InterstitialAdClosedEvent() => Engine.Log.Info("InterstitialAdClosedEvent");
}
