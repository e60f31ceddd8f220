/*
 * Runs the pause between two chapters, from showing what comes next to loading it. Enabling the
 * screen runs Init, which sets up the titles, picture and chapter data; Refresh then runs on every
 * frame and sets the timer, the layout and _priceValue. A tap on a start button goes through
 * StartNewChapitre to the LoadMainScene routine, which charges _priceValue, advances the save
 * behind a curtain and reloads the scene. Story.LastChapitre, the index of the finished chapter,
 * decides what is shown until that routine raises it, and Story.TargetDate decides between a paid
 * and a free start.
 */
using System.Collections;
using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>
/// The screen between two chapters: the next chapter's titles and picture, the wait until the next-chapter date with
/// its live timer, and the start, paid while the wait lasts and free once it is over. Starting moves the save to the
/// next chapter, grows the Vazaduriz account and reloads the main scene. After the last chapter it is the
/// end-of-story screen.
/// </summary>
public sealed class ScreenStartNewChapitre : Component
{
    public const float RatingPopupDelay = 1f;
    public const int RatingPopupOffers = 4;
    public const string FreeStartText = "GO";

    public GameReference _gameRef = null!;
    public Label _timerUI = null!;
    public Label _priceText = null!;
    public SceneObject _pictoStar = null!;
    public Label _mainTitle = null!, _secondTitle = null!;
    public Image _pictNextChapitre = null!;
    /// <summary>
    /// Rewritten by Refresh on each frame between chapters, so a value set elsewhere does not last.
    /// </summary>
    public int _priceValue = 1;
    public Label messageDuringTimer1 = null!, messageDuringTimer2 = null!;
    public SceneObject objWithTimer = null!;
    public Button btnWithTimer = null!, btnWithouTimer = null!;
    public Sprite? endImageFr, endImageEn;
    public SceneObject socialEnd = null!, socialMain = null!;
    public SceneObject btnReplay = null!;
    public RectTransform bubbleHud = null!;
    public SceneObject ticketBtn = null!, starBtn = null!;

    /// <summary>The curtain drawn over the screen while the next chapter loads.</summary>
    public CanvasGroup curtain = null!;

    GameManager Game => _gameRef.gameManager;
    InterfaceManager Ui => _gameRef.interfaceManager;
    StorySave Story => Game.CurrentStorySave;
    ChapitreManager.ChapterInfo?[] Chapters => _gameRef.chapitreManager.chapitreInfo;

    /// <summary>
    /// Whether the finished chapter was the story's last. A next chapter whose dialogue database is missing cannot be
    /// played either, so the save stays where it is and the screen shows the end of what can be played.
    /// </summary>
    public bool IsEndOfStory
    {
        get
        {
            // The range is tested first so that the array is not read outside its bounds. With 5
            // chapters, LastChapitre 4 gives next = 5 and ends the story; LastChapitre 3 gives 4,
            // which ends it only if entry 4 or its database is null.
            var next = Story.LastChapitre + 1;
            return next < 0 || next >= Chapters.Length || Chapters[next]?.myDataBase == null;
        }
    }

    protected override void OnEnabled()
    {
        Init();
        ticketBtn.SetActive(false);
        starBtn.SetActive(true);
    }

    public void Init()
    {
        Engine.Preferences.SetInt(PreferenceKeys.CanShowReward, 1);
        CreditPendingGift();
        var first = Game.myGameDataSave.gameSave.storySavesAllStory[0];
        // Init runs on each enabling, so the earlier looping pulse must go before a new one is
        // added.
        bubbleHud.KillTweens();
        if (first.LastChapitre < 2)
        {
            bubbleHud.SceneObject.SetActive(false);
        }
        else
        {
            bubbleHud.SceneObject.SetActive(true);
            bubbleHud.TweenScale(0.9f, 1.5f).SetLoops(-1, LoopKind.Yoyo);
        }
        Game.gameState = GameManager.GameState.Menu;
        btnWithTimer.Interactable = true;
        btnWithouTimer.Interactable = true;

        if (IsEndOfStory)
        {
            FadeInOverEndScreen();
            _mainTitle.Text = "";
            _secondTitle.Text = "";
            _pictNextChapitre.Sprite = EndImage();
            socialEnd.SetActive(true);
            btnReplay.SetActive(false);
            objWithTimer.SetActive(false);
            messageDuringTimer1.SceneObject.SetActive(false);
            Game.UnloadPreviousChapitre();
            var next = Story.LastChapitre + 1;
            // Tells the two endings apart: inside the array the story stopped for want of a
            // database, which is logged as an error; past the array the chapters have simply run
            // out.
            if (next >= 0 && next < Chapters.Length)
            {
                Engine.Log.Error($"chapter {next.ToString(CultureInfo.InvariantCulture)} has no dialogue database; the story stops before it");
            }
            Engine.Log.Info("End of story");
        }
        else
        {
            var offered = Engine.Preferences.GetInt(PreferenceKeys.nbPopupNotation, 0);
            if (offered <= RatingPopupOffers)
            {
                Engine.Preferences.SetInt(PreferenceKeys.nbPopupNotation, offered + 1);
                CallLater(nameof(OpenRatingPopup), RatingPopupDelay);
            }
            Ui.SetActiveCurrencieInGame(true, false);
            FadeInOverEndScreen();
            // With LastChapitre at -1 the price comes from chapter 0. The next entry and its
            // database are not null here, because IsEndOfStory was false.
            var finished = Chapters[Math.Max(0, Story.LastChapitre)];
            var next = Chapters[Story.LastChapitre + 1];
            ShowNextChapter(next!);
            Game.UnloadPreviousChapitre();
            Game.LoadCataBaseChapitre(next!.myDataBase!);
            _priceValue = Math.Max(0, finished?.priceForNextLevel ?? 0);
            _priceText.Text = _priceValue.ToString(CultureInfo.InvariantCulture);
            _pictoStar.SetActive(true);
            Engine.Log.Info("Next chapter screen " + (Story.LastChapitre + 1).ToString(CultureInfo.InvariantCulture) + ", price " + _priceText.Text);
        }
        Game.Save(false);
        Refresh();
    }

    /// <summary>
    /// Credits the end-of-chapter gift that a game closed on the end-of-chapter screen left uncredited; one still closed
    /// is drawn now. Coming from the end-of-chapter screen itself, its own count credits the gift.
    /// </summary>
    void CreditPendingGift()
    {
        // Zero means nothing is owed, a positive value is the amount of an opened gift, and a
        // negative one stands for a gift still closed, whose amount is drawn now: 10 credits 10,
        // while -1 credits 8, 10 or 12. While the end-of-chapter screen is active, crediting here
        // as well would pay the gift twice.
        var pending = Engine.Preferences.GetInt(PreferenceKeys.PendingChapterGift, 0);
        if (pending == 0 || Ui.EndEpisode.ActiveSelf) return;
        var amount = pending > 0 ? pending : FBMoneyEndChapitre.Draw(Engine.Random);
        Game.AddCurrency(amount, false);
        // Cleared and saved right after the credit, or the next opening of this screen would
        // credit it again.
        Engine.Preferences.SetInt(PreferenceKeys.PendingChapterGift, 0);
        Engine.Preferences.Save();
        Engine.Log.Info("Gift credited " + amount.ToString(CultureInfo.InvariantCulture) + " from the end of the last session");
    }

    protected override void OnUpdate() => Refresh();

    /// <summary>The per-frame refresh: the end-of-story layout, or the wait's timer and the start's price.</summary>
    public void Refresh()
    {
        if (IsEndOfStory)
        {
            _pictNextChapitre.Sprite = EndImage();
            _timerUI.Text = "";
            btnWithouTimer.SceneObject.SetActive(false);
            objWithTimer.SetActive(false);
            messageDuringTimer1.SceneObject.SetActive(false);
            messageDuringTimer2.SceneObject.SetActive(false);
            socialMain.SetActive(false);
            socialEnd.SetActive(true);
            btnReplay.SetActive(true);
        }
        else
        {
            RefreshWait();
        }
        if (!Ui.currencyOpen) Ui.SetActiveCurrencieInGame(true, false);
    }

    void RefreshWait()
    {
        var story = Story;
        // The finished chapter sets both the wait and the price. With no entry the wait counts as
        // 0, and a date still ahead is then capped to zero, so the chapter opens at once.
        var waitMinutes = Chapters[Math.Max(0, story.LastChapitre)]?.nbMinutesWait ?? 0;
        var now = Time.WallNow;
        var left = NextChapterWait.Remaining(story.TargetDate, now, waitMinutes, out var capped);
        // Writing the shorter date back lets the timer run. With a wait of 60 minutes and a date 3
        // hours ahead, left is 60 minutes and the date becomes now + 60 minutes; without the
        // write, each frame would cap again and the timer would stand at 01:00:00 for the next two
        // hours.
        if (capped)
        {
            // The clock went back since the date was written: the wait starts again from now, never longer.
            story.TargetDate = DateText.Write(now + left);
            Engine.Log.Warning("TargetDate was further than the chapter's wait; now " + story.TargetDate);
            Game.Save(false);
        }
        if (left > TimeSpan.Zero)
        {
            _timerUI.Text = NextChapterWait.Format(left);
            objWithTimer.SetActive(true);
            messageDuringTimer1.SceneObject.SetActive(true);
            messageDuringTimer2.SceneObject.SetActive(true);
            btnWithouTimer.SceneObject.SetActive(false);
            _priceValue = Math.Max(0, Chapters[Math.Max(0, story.LastChapitre)]?.priceForNextLevel ?? 0);
            _priceText.Text = _priceValue.ToString(CultureInfo.InvariantCulture);
            _pictoStar.SetActive(true);
            return;
        }
        // The wait is over, or its date is empty or unreadable: the chapter opens for free.
        _priceText.Text = FreeStartText;
        _timerUI.Text = "";
        // This zero is what LoadMainScene charges, so a free start takes the same path as a paid
        // one.
        _priceValue = 0;
        if (objWithTimer.ActiveSelf || messageDuringTimer1.SceneObject.ActiveSelf)
        {
            messageDuringTimer1.SceneObject.SetActive(false);
            messageDuringTimer2.SceneObject.SetActive(false);
            objWithTimer.SetActive(false);
        }
        btnWithouTimer.SceneObject.SetActive(true);
        if (_pictoStar.ActiveSelf) _pictoStar.SetActive(false);
    }

    /// <summary>A tap on either start button.</summary>
    public void StartNewChapitre()
    {
        // Both buttons go off on the first tap, whichever was tapped, so a second tap cannot start
        // a second routine and pay twice.
        if (!btnWithTimer.Interactable && !btnWithouTimer.Interactable) return;
        btnWithTimer.Interactable = false;
        btnWithouTimer.Interactable = false;
        StartRoutine(LoadMainScene());
    }

    public IEnumerator LoadMainScene()
    {
        // Taken before the date is cleared below: Refresh then finds no wait and sets _priceValue
        // to 0.
        var price = _priceValue;
        if (IsEndOfStory) yield break;
        // Nothing has been charged at this point, so a refusal only has to give the buttons back
        // for another try.
        if (!Game.EnoughHardCurrency(price))
        {
            Ui.PopupNoCurrency.SetActive(true);
            btnWithTimer.Interactable = true;
            btnWithouTimer.Interactable = true;
            yield break;
        }
        ChapitreManager.MarkChapterStarted(Engine);
        var group = CanvasGroup.Of(SceneObject);
        group.BlocksRaycasts = false;
        Story.TargetDate = "";
        curtain.Alpha = 0;
        curtain.SceneObject.SetActive(true);
        Game.AddCurrency(-price, false);
        Engine.Log.Info("Next chapter started for " + price.ToString(CultureInfo.InvariantCulture) + ", stars "
                        + Game.GlobalInfo.HardCurrency.ToString(CultureInfo.InvariantCulture));
        Story.inPaybleObj = false;
        Story.inPaybleScene = false;
        Ui.KillFeedBackBuyable();
        yield return new WaitSeconds(0.5f);
        // The fade lasts as long as the wait after it, so the save changes and the scene load come
        // once the curtain is drawn. Until then Refresh still needs the old LastChapitre to show
        // the right chapter.
        curtain.TweenAlpha(1, 1);
        yield return new WaitSeconds(1f);
        Game.loadVariable();

        var vazaduriz = _gameRef.vazadurizManager;
        vazaduriz.SetFollowerWithFormula(2.2f, 1.5f);
        var social = Game.CurrentVazadurizSave;
        social.nbPictOnStartChapitre = social.pictInSave.Count;
        Game.SaveInstaInfo();
        for (var i = 0; i < social.pictInSave.Count; i++)
        {
            var r = Engine.Random.Range(-0.002f, 0.005f);
            // Later pictures get a larger share of the followers: (i + 1) / 350 plus a random part
            // from -0.002 to 0.005. With 10,000 followers, picture 0 gets about 8 to 78 likes and
            // picture 34, at 35 / 350 = 0.1, about 980 to 1,050. Even the smallest share, 1 / 350
            // - 0.002, stays above zero.
            vazaduriz.AddLike((int)(((i + 1) / 350f + r) * social.nbFollower), i);
        }
        Story.TargetDate = "";
        vazaduriz.feedBackNewFollowerActive = true;
        vazaduriz.feedBackNewFollower?.SetActive(true);

        var story = Story;
        story.LastChapitre++;
        story.LastTitle = _gameRef.chapitreManager.FirstTitleOf(story.LastChapitre);
        story.LastCheckpointID = -1;
        vazaduriz.CloseVazaduriz();
        _gameRef.storyManager.notifVazaduriz?.SetActive(false);
        _gameRef.vazadurizPart = false;
        // Raised only when passed: starting chapter 3 with 6 unlocked leaves 6.
        if (story.unlockedChapitre < story.LastChapitre) story.unlockedChapitre = story.LastChapitre;
        _gameRef.storyManager.StartStoryAt(Game.myGameDataSave.gameSave);
        _gameRef.chatManager.CloseEndEpisodeBtn();
        Ui.EndEpisode.SetActive(false);
        Game.Save(false);
        group.BlocksRaycasts = true;
        Engine.Scenes.Load(AmoretteGame.MainScene);
        // Deactivating this screen stops this routine, so it is the last step.
        Ui.StartEpisode.SetActive(false);
        yield return null;
    }

    void OpenRatingPopup() => Ui.popupNotation?.GetComponent<PopupNotation>()?.OpenPopop();

    void FadeInOverEndScreen()
    {
        var group = CanvasGroup.Of(SceneObject);
        group.Alpha = 0;
        group.TweenAlpha(1, 0.5f);
        var end = Ui.EndEpisode;
        // The end-of-chapter screen stays active during its 0.2 second fade and is closed only
        // when that completes.
        if (end.ActiveSelf) CanvasGroup.Of(end).TweenAlpha(0, 0.2f).OnComplete(() => end.SetActive(false));
    }

    void ShowNextChapter(ChapitreManager.ChapterInfo next)
    {
        _mainTitle.Text = ChapitreManager.ShownMainTitle(Engine, next);
        // Changes the chapter entry itself; a second pass finds no backslash left and changes
        // nothing.
        next.pathSprite = next.pathSprite.Replace('\\', '/');
        _secondTitle.Text = Languages.IsFrench(Engine.Localisation) ? next.secondTitle : next.secondTitleEnglish;
        var sprite = next.pathSprite.Length > 0 ? UiSystem.Of(Engine).Sprites.Load(SelectStory.typeOfStory + "/Sprites/" + next.pathSprite) : null;
        if (sprite == null) Engine.Log.Warning($"chapter {next.mainTitle}: no picture at \"{next.pathSprite}\"");
        _pictNextChapitre.Sprite = sprite;
        // White leaves the picture's own colours; without a picture, be it an empty path or a
        // failed load, the image takes a soft accent colour instead.
        _pictNextChapitre.Color = sprite == null ? Theme.AccentSoft : Color.White;
    }

    Sprite? EndImage() => Languages.IsFrench(Engine.Localisation) ? endImageFr : endImageEn;
}
