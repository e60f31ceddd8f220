using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// The main scene's switchboard of screens and panels: it holds every screen so that others open and close them
/// through it, slides the contact list and the menu in and out, shows the header and the in-game currency panel,
/// opens the character window and the picture preview, shows the reminders of a paid object or scene in progress,
/// offers the one-time hint about the shop's videos, and handles the back key and the vertical swipe to the menu.
/// The objects are made and wired by <see cref="InterfaceBuilder"/>; what the back key closes, and in which order, is
/// the table of <see cref="Panels"/>, which each screen's builder fills.
/// </summary>
public sealed class InterfaceManager : Component
{
    public const string ContentErrorMessage = GameManager.ContentErrorMessage;
    public const string ContentErrorKey = "error.content";

    /// <summary>Seconds the back key is ignored after it closed something; after closing the catalogue, <see cref="CatalogueReturnIgnore"/>.</summary>
    public const float ReturnIgnore = 0.3f;
    public const float CatalogueReturnIgnore = 0.1f;

    public GameReference gameReference = null!;

    /// <summary>The screens, panels and popups the back key closes, each registered by its builder.</summary>
    public PanelRegistry Panels { get; } = new();

    // Screens and objects.
    public SceneObject? SplashScreen;
    public Label titleConv = null!;
    /// <summary>The open contact's avatar beside the conversation's title.</summary>
    public Image avatarConv = null!;
    public SceneObject? LoadingScreen;
    public SceneObject Tutoriel = null!;
    public RectTransform Contacts = null!;
    public SceneObject Messages = null!;
    /// <summary>The header object: the bar the story shows and hides as a whole.</summary>
    public SceneObject Header_ = null!;
    public SceneObject Vazaduriz = null!;
    /// <summary>The Vazaduriz picture viewer.</summary>
    public SceneObject VazadurizShowImage = null!;
    public RectTransform Menu = null!;
    public HeaderAnimator menuAnimator = null!;
    public SceneObject Boutique = null!;
    public SceneObject Catalogue = null!;
    public SceneObject Chapitre = null!;
    public SceneObject Parametres = null!;
    /// <summary>The stories screen, opened from the menu.</summary>
    public SceneObject Stories = null!;
    public SceneObject EndEpisode = null!;
    public SceneObject StartEpisode = null!;
    public SceneObject PopupNoCurrency = null!;
    public SceneObject? PopupFollower;
    public Label? PopupFollowerMainText;
    public SceneObject PopupObj = null!;
    public SceneObject PopupSce = null!;
    public SceneObject? popupDailyReward;
    public SceneObject? popupRewardScripted;
    public SceneObject? popupNotation;
    public SceneObject? popupConcours;
    public SceneObject? popupShare;
    /// <summary>The daily calendar's popup, opened from the shop.</summary>
    public Economy.PopupDailyRewardWithHub? popupDailyCalendar;
    public RectTransform btnVazaduriz = null!;
    public SceneObject btnBackMenu = null!;
    public SceneObject menuShare = null!;
    public SceneObject menuHud = null!;
    public CanvasGroup infoCharaWindows = null!;
    public Image spriteCharaInfo = null!;
    public Label nameCharaInfo = null!;
    public CanvasGroup mmsWindows = null!;
    public Image mmsPreview = null!;
    public Image[] feedbackObj = Array.Empty<Image>();
    public Image[] feedbackSce = Array.Empty<Image>();
    public CanvasGroup tutoForAds = null!;
    /// <summary>The bubble animation of the shop-videos hint, enabled once the hint has faded in.</summary>
    public Component? tutoForAdsAnimation;
    public SceneObject feedbackShopCurrency = null!;
    public CanvasGroup currencyInGame = null!;
    public Economy.ShowCurrency showCurrency = null!;
    public CanvasGroup maskForBuyableObj = null!;
    public CanvasGroup Shadow = null!;
    public CanvasGroup header = null!;
    public CanvasGroup mainMenu = null!;
    /// <summary>The Vazaduriz screen's share button, faded with the currency panel.</summary>
    public CanvasGroup? vazadurizShareBtn;
    /// <summary>The two text fonts of the chat's bubbles.</summary>
    public FontFace? basicFont, italicFont;

    // State.
    public Vector2 ContactInitPos, MenuInitPos;

    /// <summary>
    /// The currency panel's resting place, as its anchored position: the panel hangs from the canvas's top right
    /// corner, which moves in world space when the window is resized, while the anchored place stays where it belongs.
    /// </summary>
    public Vector2 posCurrencie;
    public float timerForReturn;
    public bool swipedUp, swipedDown;
    public float MIN_SWIPE_DISTANCE = 0.17f;
    public float MAX_SWIPE_TIME = 1f;
    public Vector2 startPos;
    public float startTime;
    public bool lockCurrencie;
    public bool currencyOpen;

    /// <summary>The message shown when the story cannot be played, or empty.</summary>
    public string contentError = "";
    public Label? contentErrorLabel;

    /// <summary>Whether the header's controls take input (the tutorial takes it away until its second step).</summary>
    public bool headerInteractable
    {
        get => header.Interactable;
        set => header.Interactable = value;
    }

    /// <summary>Whether the header was last shown rather than hidden.</summary>
    public bool headerShown => menuAnimator.CurrentState == HeaderAnimator.SpawnHeader;

    /// <summary>Whether the menu is open: exactly while its back button is active.</summary>
    public bool MenuIsOpen => btnBackMenu.ActiveSelf;

    GameManager Game => gameReference.gameManager;
    TouchInput Touches => UiSystem.Of(Engine).Touches;

    protected override void OnStarted()
    {
        ContactInitPos = Contacts.AnchoredPosition;
        MenuInitPos = Menu.AnchoredPosition;
        posCurrencie = currencyInGame.Rect.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        UpdateBackButton();
        UpdateSwipe();
    }

    // Header.

    public void ShowHeader()
    {
        menuAnimator.Play(HeaderAnimator.SpawnHeader);
        mainMenu.Interactable = false;
    }

    public void Hideheader()
    {
        menuAnimator.Play(HeaderAnimator.HideHeader);
        FadeShadowOut(0.1f);
        header.TweenAlpha(1, 1);
        mainMenu.TweenAlpha(0, 1);
        mainMenu.Interactable = false;
    }

    /// <summary>Fades the chat's messages.</summary>
    public void FadeMessages(float alpha, float duration) => CanvasGroup.Of(Messages).TweenAlpha(alpha, duration);

    // Contacts and menu.

    /// <summary>Whether the contact list is shown (between <see cref="ShowContact"/> and <see cref="CloseContact"/>).</summary>
    public bool ContactsAreOpen { get; private set; }

    public void ShowContact()
    {
        ContactsAreOpen = true;
        gameReference.contactsManager.RefreshLastMessages();
        Contacts.TweenAnchoredPositionY(0, 1);
        FadeShadowIn(0.7f, 0.5f);
        Game.gameState = GameManager.GameState.Contact;
        SetConversationListEnabled(false);
    }

    public void CloseContact()
    {
        ContactsAreOpen = false;
        if (ContactInitPos.Y != 0)
        {
            Contacts.TweenAnchoredPositionY(ContactInitPos.Y, 1);
            FadeShadowOut(0.2f);
        }
        Game.gameState = GameManager.GameState.CheckChat;
        SetConversationListEnabled(true);
    }

    public void ShowMenu()
    {
        CloseAdsInShop();
        Shadow.Alpha = 0;
        menuHud.SetActive(false);
        menuShare.SetActive(false);
        Menu.TweenAnchoredPositionY(0, 0.6f);
        FadeShadowIn(0.4f, 0.4f);
        Game.gameState = GameManager.GameState.Menu;
        SetConversationListEnabled(false);
        btnBackMenu.SetActive(true);
        header.TweenAlpha(0, 0.6f);
        mainMenu.TweenAlpha(1, 0.5f);
        mainMenu.Interactable = true;
    }

    public void CloseMenu()
    {
        Menu.TweenAnchoredPositionY(MenuInitPos.Y, 0.6f);
        Shadow.KillTweens();
        Shadow.Alpha = Shadow.Alpha > 0.5f ? 1 : 0;
        FadeShadowOut(0.4f);
        Game.gameState = GameManager.GameState.CheckChat;
        SetConversationListEnabled(true);
        btnBackMenu.SetActive(false);
        header.TweenAlpha(1, 0.6f);
        mainMenu.TweenAlpha(0, 0.6f);
        mainMenu.Interactable = false;
        gameReference.contactsManager.CheckCurentChat();
        SetActiveCurrencieInGame(false, false);
    }

    public void ShadowDesactive() => Shadow.SceneObject.SetActive(false);

    void FadeShadowIn(float duration, float delay)
    {
        Shadow.KillTweens();
        Shadow.SceneObject.SetActive(true);
        Shadow.TweenAlpha(1, duration).SetDelay(delay);
    }

    void FadeShadowOut(float duration)
    {
        Shadow.KillTweens();
        Shadow.TweenAlpha(0, duration).OnComplete(ShadowDesactive);
    }

    void SetConversationListEnabled(bool enabled)
    {
        if (gameReference.chatPool != null) gameReference.chatPool.Enabled = enabled;
    }

    // Currency panel.

    public void ShowCurrency()
    {
        Engine.Log.Info("Currency " + Game.GlobalInfo.HardCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetActiveCurrencieInGame(true, false);
        titleConv.TweenAlpha(0, 0.5f);
        avatarConv.TweenAlpha(0, 0.5f);
    }

    public void HideCurrency()
    {
        SetActiveCurrencieInGame(false, false);
        titleConv.TweenAlpha(1, 0.5f);
        avatarConv.TweenAlpha(1, 0.5f);
    }

    public void SetActiveCurrencieInGame(bool b, bool dontHideMoney)
    {
        titleConv.TweenAlpha(b ? 0 : 1, 0.5f);
        avatarConv.TweenAlpha(b ? 0 : 1, 0.5f);
        if (!lockCurrencie)
        {
            if (!b && !StartEpisode.ActiveSelf && !EndEpisode.ActiveSelf)
            {
                currencyInGame.Interactable = false;
                currencyInGame.BlocksRaycasts = false;
                maskForBuyableObj.TweenAlpha(1, 0.5f);
                if (!dontHideMoney) CallLater(nameof(HideCurrencyStep), 0.1f);
            }
            else if (!currencyOpen)
            {
                currencyInGame.Interactable = b;
                currencyInGame.BlocksRaycasts = b;
                currencyInGame.Rect.AnchoredPosition = posCurrencie + 100 * Right;
                float target = b ? 1 : 0;
                currencyInGame.TweenAlpha(target, 0.8f);
                maskForBuyableObj.TweenAlpha(target, 0.5f);
                btnVazaduriz.TweenScale(b ? 0 : 1, 0.3f);
                vazadurizShareBtn?.TweenAlpha(b ? 0 : 1, 0.3f);
                currencyInGame.Rect.TweenAnchoredPosition(posCurrencie, 0.6f);
                currencyOpen = true;
            }
        }
        feedbackShopCurrency.SetActive(!Boutique.ActiveSelf);
    }

    /// <summary>The hiding step of the currency panel, run by name 0.1 s after a hide.</summary>
    void HideCurrencyStep()
    {
        if (lockCurrencie) return;
        currencyInGame.TweenAlpha(0, 0.5f).SetDelay(0.3f);
        currencyInGame.Rect.TweenAnchoredPosition(posCurrencie + 50 * Right, 1);
        btnVazaduriz.TweenScale(1, 0.3f).SetDelay(0.3f);
        vazadurizShareBtn?.TweenAlpha(1, 0.3f);
        maskForBuyableObj.TweenAlpha(0, 0.5f);
        CanvasGroup.Of(Menu.SceneObject).TweenAlpha(1, 0.5f).SetDelay(0.5f);
        currencyOpen = false;
    }

    static Vector2 Right => Vector2.UnitX;

    // Paid-item reminders and the shop-videos hint.

    public void ActiveFeedBackObj()
    {
        Game.CurrentStorySave.inPaybleObj = true;
        var reminder = ReminderGroup(feedbackObj);
        if (reminder == null) return;
        reminder.SceneObject.SetActive(true);
        reminder.TweenAlpha(1, 4);
    }

    public void ActiveFeedBackScene()
    {
        Game.CurrentStorySave.inPaybleScene = true;
        var reminder = ReminderGroup(feedbackSce);
        if (reminder == null) return;
        reminder.SceneObject.SetActive(true);
        reminder.Alpha = 0;
        reminder.TweenAlpha(1, 4);
    }

    public void KillFeedBackBuyable()
    {
        foreach (var reminder in new[] { ReminderGroup(feedbackObj), ReminderGroup(feedbackSce) })
        {
            if (reminder == null) continue;
            var target = reminder.SceneObject;
            reminder.TweenAlpha(0, 4).OnComplete(() => target.SetActive(false));
        }
    }

    static CanvasGroup? ReminderGroup(Image[] images) =>
        images.Length > 0 && images[0].SceneObject.Parent is { } parent ? CanvasGroup.Of(parent) : null;

    public void OpenTutoAdsInShop()
    {
        if (ShopHidesVideos || Engine.Preferences.GetInt(PreferenceKeys.TutoAdsShop, 0) == 1) return;
        tutoForAds.Alpha = 0;
        tutoForAds.SceneObject.SetActive(true);
        tutoForAds.TweenAlpha(1, 0.5f).OnComplete(() =>
        {
            if (tutoForAdsAnimation != null) tutoForAdsAnimation.Enabled = true;
        });
        Engine.Preferences.SetInt(PreferenceKeys.TutoAdsShop, 1);
    }

    /// <summary>Whether the shop shows no videos, so that the hint about them is never offered.</summary>
    public bool ShopHidesVideos => gameReference.shopCurrency is { forceHideAdsInShop: true };

    public void CloseAdsInShop()
    {
        if (!tutoForAds.SceneObject.ActiveSelf) return;
        var target = tutoForAds.SceneObject;
        tutoForAds.TweenAlpha(0, 0.5f).OnComplete(() => target.SetActive(false));
    }

    // Character window and picture preview.

    public void OpenCharaInfo(string name)
    {
        infoCharaWindows.Alpha = 0;
        spriteCharaInfo.Rect.LocalScale = Vector3.Zero;
        infoCharaWindows.SceneObject.SetActive(true);
        var picture = spriteCharaInfo.Rect;
        infoCharaWindows.TweenAlpha(1, 0.3f).OnComplete(() => picture.TweenScale(1, 0.3f));
        nameCharaInfo.Color = nameCharaInfo.Color.WithAlpha(0);
        nameCharaInfo.TweenColor(nameCharaInfo.Color.WithAlpha(1), 0.6f);
        nameCharaInfo.Text = name == "me" ? Engine.Preferences.GetString(PreferenceKeys.NamePlayer, "") : name;
        spriteCharaInfo.Sprite = UiSystem.Of(Engine).Sprites.Load(SelectStory.typeOfStory + "/" + name);
    }

    public void CloseCharaInfo()
    {
        var target = infoCharaWindows.SceneObject;
        infoCharaWindows.TweenAlpha(0, 0.2f).OnComplete(() => target.SetActive(false));
    }

    public void OpenMMsPreview(Sprite? sprite)
    {
        mmsWindows.Alpha = 0;
        mmsPreview.Rect.LocalScale = Vector3.Zero;
        mmsWindows.SceneObject.SetActive(true);
        var preview = mmsPreview.Rect;
        mmsWindows.TweenAlpha(1, 0.3f).OnComplete(() => preview.TweenScale(1, 0.3f));
        mmsPreview.Sprite = sprite;
    }

    public void CloseMMS()
    {
        var target = mmsWindows.SceneObject;
        mmsWindows.TweenAlpha(0, 0.2f).OnComplete(() => target.SetActive(false));
    }

    // Back key.

    void UpdateBackButton()
    {
        if (timerForReturn >= 0) timerForReturn -= Time.DeltaTime;
        var touches = Touches;
        if (!(touches.BackKeyHeld || touches.BackKeyDown || touches.BackKeyUp) || timerForReturn > 0) return;
        var ignore = BackAction();
        if (ignore > 0) timerForReturn = ignore;
    }

    /// <summary>Closes the first open thing in the back key's order; returns how long the key is then ignored (0: nothing closed).</summary>
    public float BackAction() => Panels.CloseFirstOpen();

    // Vertical swipe.

    void UpdateSwipe()
    {
        // The upward swipe closes the open menu, so it is also read while the menu holds the game state.
        var state = Game.gameState;
        if (state != GameManager.GameState.CanContinueStory && !(state == GameManager.GameState.Menu && MenuIsOpen)) return;
        swipedUp = false;
        swipedDown = false;
        var touches = Touches;
        float width = touches.ScreenWidth;
        if (width <= 0) return;
        if (touches.MouseButtonDown) startPos = touches.MousePosition / width;
        if (touches.TouchCount == 0) return;
        switch (touches.FirstTouchPhase)
        {
            case TouchPhase.Began:
                startPos = touches.FirstTouchPosition / width;
                startTime = (float)Time.Now;
                break;
            case TouchPhase.Ended:
                EndSwipe(touches.FirstTouchPosition / width, (float)Time.Now - startTime);
                break;
        }
    }

    /// <summary>Judges a finished touch: its end position in screen widths and how long it lasted.</summary>
    public void EndSwipe(Vector2 endPosition, float duration)
    {
        if (duration > MAX_SWIPE_TIME) return;
        var swipe = endPosition - startPos;
        if (swipe.Length() < MIN_SWIPE_DISTANCE) return;
        if (MathF.Abs(swipe.X) > MathF.Abs(swipe.Y)) return;
        if (swipe.Y > 0)
        {
            swipedUp = true;
            if (MenuIsOpen) CloseMenu();
        }
        else
        {
            if (!MenuIsOpen && startPos.Y >= 1.5f) ShowMenu();
            swipedDown = true;
        }
    }

    /// <summary>Tells the player the story cannot be played; the save files stay as they are.</summary>
    public void ShowContentError(string message)
    {
        contentError = message;
        Engine.Log.Error(message);
        // The player reads the error in the current language; the log keeps the caller's message.
        if (contentErrorLabel != null)
        {
            LocalisedText.On(contentErrorLabel, ContentErrorKey);
            contentErrorLabel.SceneObject.SetActive(true);
        }
    }
}
