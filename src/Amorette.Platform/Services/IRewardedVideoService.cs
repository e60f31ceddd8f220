namespace Amorette.Platform;

/// <summary>
/// A source of rewarded videos (and of the other ad units a mediation service offers): started once with an
/// application key and its ad units, it says whether a rewarded video is available, shows one, and raises its events
/// on the game's main loop. The rewarded event comes once per video watched to the end, to every listener.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>The ad unit names <see cref="Init"/> takes.</summary>
    public const string RewardedVideo = "rewardedVideo", Interstitial = "interstitial", Offerwall = "offerwall", Banner = "banner";

    /// <summary>Raised once the service has started.</summary>
    event Action? SdkInitializationCompletedEvent;

    /// <summary>Raised when a rewarded video becomes available, with a description of it.</summary>
    event Action<string>? RewardedVideoOnAdAvailable;

    event Action? RewardedVideoAdOpenedEvent;

    event Action? RewardedVideoAdClosedEvent;

    /// <summary>Raised when a video was watched to the end, with the placement it was shown for.</summary>
    event Action<string>? RewardedVideoAdRewardedEvent;

    event Action? InterstitialAdClickedEvent;

    event Action? InterstitialAdClosedEvent;

    /// <summary>Starts the service with an application key for some ad units.</summary>
    void Init(string appKey, params string[] adUnits);

    /// <summary>Checks and logs that the service is set up.</summary>
    void ValidateIntegration();

    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsRewardedVideoAvailable { get; }

    /// <summary>Shows a rewarded video for a placement; does nothing when none is available.</summary>
    void ShowRewardedVideo(string placement);

    void LoadInterstitial();

    void ShowInterstitial();

    /// <summary>Loads a banner of the standard size at the top of the screen.</summary>
    void LoadBanner();
}
