using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// The desktop's rewarded videos: instead of an ad network, a house video, a short animated trailer of one of the
/// stories drawn with the game's own interface, with a countdown to its reward and a close button. Watched to the
/// end, it raises the rewarded event; closed early, it gives nothing and says so. Interstitials, banners and the
/// offerwall do not exist on the desktop and are only logged. The preference <see cref="VideosOffKey"/> at 1 makes
/// videos unavailable, as when a network has none to show.
/// </summary>
public sealed class HouseVideoProvider : Component, IRewardedVideoService
{
    public const float Duration = 12;
    public const string VideosOffKey = "VideosOff";
    public const string CountdownKey = "video.countdown";
    public const string DoneKey = "video.done";
    public const string ClosedEarlyKey = "video.closedEarly";

    static readonly WaitSeconds Second = new(1);

    public event Action? SdkInitializationCompletedEvent;
    public event Action<string>? RewardedVideoOnAdAvailable;
    public event Action? RewardedVideoAdOpenedEvent;
    public event Action? RewardedVideoAdClosedEvent;
    public event Action<string>? RewardedVideoAdRewardedEvent;

    // The desktop shows no interstitials, so their events never come.
    public event Action? InterstitialAdClickedEvent { add { } remove { } }
    public event Action? InterstitialAdClosedEvent { add { } remove { } }

    /// <summary>The overlay the video plays in, hidden between videos.</summary>
    public CanvasGroup screen = null!;
    public Label countdown = null!;
    public Button btnClose = null!;

    /// <summary>The trailer's shots, shown one after another over the video's length.</summary>
    public CanvasGroup[] shots = Array.Empty<CanvasGroup>();

    bool started;
    Routine? playing;
    string placement = "";

    /// <summary>Whether a video is on screen.</summary>
    public bool IsPlaying => playing != null;

    public bool IsRewardedVideoAvailable =>
        started && !IsPlaying && Engine.Preferences.GetInt(VideosOffKey, 0) != 1;

    public void Init(string appKey, params string[] adUnits)
    {
        Engine.Log.Info("house videos: init " + string.Join(", ", adUnits));
        if (started) return;
        started = true;
        SdkInitializationCompletedEvent?.Invoke();
        if (IsRewardedVideoAvailable) RewardedVideoOnAdAvailable?.Invoke("house video");
    }

    public void ValidateIntegration() =>
        Engine.Log.Info(IsRewardedVideoAvailable ? "house videos: ready" : "house videos: unavailable");

    public void ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable)
        {
            Engine.Log.Info("house videos: no video available for " + placement);
            return;
        }
        this.placement = placement;
        screen.KillTweens();
        screen.SceneObject.SetActive(true);
        screen.Alpha = 0;
        screen.TweenAlpha(1, 0.3f);
        playing = StartRoutine(Play());
        RewardedVideoAdOpenedEvent?.Invoke();
    }

    IEnumerator Play()
    {
        var perShot = shots.Length > 0 ? Duration / shots.Length : Duration;
        for (var left = (int)Duration; left > 0; left--)
        {
            var elapsed = Duration - left;
            var shot = (int)(elapsed / perShot);
            if (shots.Length > 0 && elapsed == shot * perShot) ShowShot(shot);
            LocalisedText.On(countdown, CountdownKey, left);
            yield return Second;
        }
        LocalisedText.On(countdown, DoneKey);
        playing = null;
        RewardedVideoAdRewardedEvent?.Invoke(placement);
        Hide();
    }

    void ShowShot(int index)
    {
        for (var k = 0; k < shots.Length; k++)
        {
            var shot = shots[k];
            shot.KillTweens();
            if (k == index)
            {
                shot.SceneObject.SetActive(true);
                shot.Alpha = 0;
                shot.TweenAlpha(1, 0.5f);
                foreach (var rect in shot.SceneObject.Children)
                {
                    var moving = RectTransform.Of(rect);
                    moving.LocalScale = new System.Numerics.Vector3(0.85f, 0.85f, 1);
                    moving.TweenScale(1, 0.8f);
                }
            }
            else if (shot.SceneObject.ActiveSelf)
            {
                var done = shot.SceneObject;
                shot.TweenAlpha(0, 0.4f).OnComplete(() => done.SetActive(false));
            }
        }
    }

    /// <summary>The close button: before the end, the video stops and gives no reward.</summary>
    public void CloseVideo()
    {
        if (playing == null) return;
        StopRoutine(playing);
        playing = null;
        Engine.Log.Info("house videos: closed before the end, no reward");
        Toast.Show(Engine, StringTable.Of(Engine).Get(ClosedEarlyKey));
        Hide();
    }

    void Hide()
    {
        var target = screen.SceneObject;
        screen.KillTweens();
        screen.TweenAlpha(0, 0.3f).OnComplete(() => target.SetActive(false));
        RewardedVideoAdClosedEvent?.Invoke();
    }

    public void LoadInterstitial() => Engine.Log.Info("house videos: no interstitials on the desktop");

    public void ShowInterstitial() => Engine.Log.Info("house videos: no interstitials on the desktop");

    public void LoadBanner() => Engine.Log.Info("house videos: no banners on the desktop");
}
