using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>
/// The end-of-chapter screen: it greets the player by name, records when the next chapter opens, schedules the
/// reminder, offers the chapter's gift (doubled by a rewarded video) and leads on to the next-chapter screen.
/// </summary>
public sealed class EndChapitreManager : Component
{
    public const float GiftOpensAlone = 7f;
    /// <summary>The placement the end screen's video is shown for.</summary>
    public const string VideoPlacement = "EndChapitre";

    public GameReference gameReference = null!;
    public Label textNamePlayer = null!;
    public CanvasGroup btnNext = null!;
    public CanvasGroup btnAds = null!;
    public SceneObject textForAds = null!;
    public FBMoneyEndChapitre fBMoneyEndChapitre = null!;
    public bool showadbool;

    /// <summary>The string-table key of the greeting, a pattern whose {0} is the player's name.</summary>
    public string greetingKey = "";

    // The name stands out in the theme's accent, which reads on the screen's pink wash; the rest is in the dark text colour.
    const string NameColour = "<#C8336A>";
    const string TextColour = "<#3C4141>";

    // The greeting's type size as built; a long name makes it smaller so that the greeting stays on its one line.
    float greetingSize;

    void FitGreeting()
    {
        if (greetingSize <= 0) greetingSize = textNamePlayer.FontSize;
        textNamePlayer.FontSize = greetingSize;
        var room = textNamePlayer.Rect.Size.X;
        var needed = textNamePlayer.PreferredWidth;
        if (needed > room && needed > 0) textNamePlayer.FontSize = MathF.Floor(greetingSize * room / needed);
    }

    GameManager Game => gameReference.gameManager;
    InterfaceManager Ui => gameReference.interfaceManager;
    IRewardedVideoService? Videos => gameReference.rewardedAdsManager?.videos;

    protected override void OnEnabled()
    {
        if (Videos is { } videos) videos.RewardedVideoAdRewardedEvent += RewardedVideoAdRewardedEvent;
        OpenEndScreen();
    }

    protected override void OnDisabled()
    {
        if (Videos is { } videos) videos.RewardedVideoAdRewardedEvent -= RewardedVideoAdRewardedEvent;
        // Leaving the screen stops the count still running on it, and the gift that would open by itself.
        StopAllRoutines();
        fBMoneyEndChapitre.StopAllRoutines();
        CancelCalls();
        fBMoneyEndChapitre.CancelCalls();
    }

    public void OpenEndScreen()
    {
        Engine.Preferences.SetInt(PreferenceKeys.CanShowReward, 1);
        var saves = Game.myGameDataSave.gameSave.storySavesAllStory;
        var story = Game.CurrentStorySave;
        if (saves.Count > 0)
        {
            story.inPaybleObj = false;
            story.inPaybleScene = false;
        }
        Ui.KillFeedBackBuyable();
        Game.Save();
        Game.gameState = GameManager.GameState.Menu;
        CanvasGroup.Of(SceneObject).TweenAlpha(1, 0.5f);

        var name = Engine.Preferences.GetString(gameReference.tutorielManager.GetCurrentNamePlayer(true), "");
        var shownName = NameColour + name + TextColour;
        // The pattern places the name and the punctuation as each language writes them ("Bravo Léa !", "Well done, Léa!").
        textNamePlayer.Text = greetingKey.Length > 0 ? StringTable.Of(Engine).Format(greetingKey, shownName) : shownName;
        FitGreeting();
        Ui.FadeMessages(0, 0.5f);

        var finished = FinishedChapter(story);
        var minutes = Math.Max(0, finished?.nbMinutesWait ?? 0);
        story.TargetDate = DateText.Write(Time.WallNow.AddMinutes(minutes));
        Engine.Log.Info("TargetDate " + story.TargetDate);
        Game.Save();
        ScheduleNextChapterReminder(minutes);

        btnNext.Rect.LocalScale = System.Numerics.Vector3.Zero;
        btnAds.Rect.LocalScale = System.Numerics.Vector3.Zero;
        RectTransform.Of(textForAds).LocalScale = System.Numerics.Vector3.Zero;

        var pool = gameReference.chatPool;
        pool.CleanConvs();
        Ui.Hideheader();
        Ui.SetActiveCurrencieInGame(true, false);
        Ui.showCurrency.forceLock = true;
        gameReference.chatManager.CloseEndEpisodeBtn();
        Engine.Preferences.SetInt(PreferenceKeys.LastLevelEnd, story.LastChapitre);
        fBMoneyEndChapitre.KeepPending(PreferenceKeys.PendingGiftUnopened);
        fBMoneyEndChapitre.CallLater(nameof(FBMoneyEndChapitre.ClickBtn), GiftOpensAlone);
    }

    /// <summary>The video button: shows a rewarded video when the service has one, else nothing happens.</summary>
    public void ShowAd()
    {
        if (Videos is { IsRewardedVideoAvailable: true } videos) videos.ShowRewardedVideo(VideoPlacement);
        else Engine.Log.Info("No rewarded video available");
    }

    /// <summary>The service reports a video watched to the end.</summary>
    public void RewardedVideoAdRewardedEvent(string placement)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        RewardedAdCompletedHandler();
    }

    /// <summary>Doubles the gift once and credits it; later videos on the same screen give nothing more.</summary>
    public void RewardedAdCompletedHandler()
    {
        var gift = fBMoneyEndChapitre;
        // Once Continue is tapped the first amount is being credited; a video then doubles nothing.
        if (!gift.clickBtn || showadbool || gift.doubled || !btnNext.Interactable) return;
        gift.doubled = true;
        gift.valueReward *= 2;
        Engine.Log.Info("Gift doubled to " + gift.valueReward.ToString(CultureInfo.InvariantCulture));
        gift.KeepPending(gift.valueReward);
        gift.StartValueUp();
    }

    /// <summary>The Continue button.</summary>
    public void BtnContinue()
    {
        if (!btnNext.Interactable) return;
        btnNext.Interactable = false;
        // The gift is always credited on the way out, even if the player got here before it opened.
        fBMoneyEndChapitre.ClickBtn();
        btnNext.Rect.TweenScale(0, 0.5f);
        Engine.Preferences.SetInt(PreferenceKeys.CountAdsInShop, 0);
        fBMoneyEndChapitre.StartValueUp();
        Game.SaveGlobalInfo();
        var fade = CanvasGroup.Of(SceneObject).TweenAlpha(0, 0.3f);
        if (showadbool)
        {
            fade.OnComplete(OpenStartNewChapitre);
        }
        else
        {
            fade.SetDelay(2.3f);
            CallLater(nameof(OpenStartNewChapitre), 2.5f);
        }
    }

    public void OpenStartNewChapitre()
    {
        Engine.Preferences.SetInt(PreferenceKeys.CanShowReward, 1);
        Ui.StartEpisode.SetActive(true);
    }

    void ScheduleNextChapterReminder(int minutes)
    {
        Engine.Log.Info("NextChapterNotif " + minutes.ToString(CultureInfo.InvariantCulture));
        gameReference.notificationManager.NextChapterNotif(minutes);
    }

    ChapitreManager.ChapterInfo? FinishedChapter(StorySave story)
    {
        var chapters = gameReference.chapitreManager.chapitreInfo;
        return story.LastChapitre >= 0 && story.LastChapitre < chapters.Length ? chapters[story.LastChapitre] : null;
    }
}
