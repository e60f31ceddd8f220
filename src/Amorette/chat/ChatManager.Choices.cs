using System.Collections;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// The reply side of the chat: a response menu becomes answer buttons in the hidden reply panel; tapping the reply
/// prompt slides the chat view up and opens the panel, whose answers pop in and pulse one after another; a pick
/// closes it all again and the picked response goes back to the dialogue runtime.
/// </summary>
public partial class ChatManager
{
    public const float ReplyPromptDelay = 0.5f;
    public const float PanelFadeIn = 0.3f;
    public const float PanelFadeOut = 0.4f;
    public const float PanelMove = 0.5f;
    public const float ChatViewMove = 0.5f;
    public const float PopInStep = 0.5f;
    public const float ScrollToLastMessage = 1f;
    public const float SeparatorFade = 0.3f;
    public const float SeparatorDelay = 0.3f;
    public const float PulseRestartPause = 0.1f;
    public const float DebugPickDelay = 0.03f;
    public const float PaidSaveDelay = 0.5f;
    public const float PanelHeightSingle = 400;
    public const float PanelHeightDouble = 550;
    public const float PanelHeightTriple = 650;
    public const int TypeOfBuyableObject = 2;
    public const int TypeOfBuyableScene = 1;

    /// <summary>A text or sprite answer: a button with a <see cref="StandarBtnUi"/> and a <see cref="ChoiceAnimator"/>; its second child covers a locked answer.</summary>
    public SceneTemplate textChoiceTemplate = null!;

    /// <summary>A paid-object answer, with child labels "Text" and "Price".</summary>
    public SceneTemplate paidObjectTemplate = null!;

    /// <summary>A paid-scene answer; its first child has the labels "Text" and "Price".</summary>
    public SceneTemplate paidSceneTemplate = null!;

    public RectTransform canvasChoice = null!;
    public RectTransform? canvasChoiceImage;

    /// <summary>The one fixed picture-answer button, with a button and the runtime's response button.</summary>
    public SceneObject btnAccesImageMMS = null!;

    public List<SceneObject>? imagesMMS;
    public CanvasGroup _CanvasGroupMessage = null!;
    public RectTransform posYMyChoiceOn = null!;
    public RectTransform posYMyChoiceOff = null!;
    public RectTransform _chatView = null!;
    public RectTransform _transformChatNormal = null!;
    public RectTransform _transformChatWithChoice = null!;
    public RectTransform _transformChatWithChoiceTriple = null!;
    public List<SceneObject> myAnswer = new();
    Routine? answerPulse;

    // The open menu's answers with their responses, so that a change of language writes their buttons again.
    readonly List<(SceneObject answer, Response response)> offered = new();
    public CanvasGroup? orTextForMyMessage;
    public bool haveBuyableElement;
    public int typeOfBuyable;
    public bool activeFeedbackBuyable;

    /// <summary>The sparkles played when a paid answer is bought.</summary>
    public ParticleBurst? feedBackBuy;

    SceneObject? BridgeObject => gameReference.textlineDialogueUI?.SceneObject;

    int CurrentLevel => gameReference.storyManager.currentLevel;

    protected override void OnEnabled() => Engine.Localisation.LanguageChanged += RelabelAnswers;

    protected override void OnDisabled() => Engine.Localisation.LanguageChanged -= RelabelAnswers;

    /// <summary>Builds one answer button per response of the menu inside the hidden reply panel.</summary>
    public IEnumerator AnswerChat(IReadOnlyList<Response> responses)
    {
        if (responses.Count >= 2)
        {
            CallLater(nameof(ActiveFeedBackMessage), ReplyPromptDelay);
        }
        _CanvasGroupMessage.Alpha = 0;
        myAnswer.Clear();
        offered.Clear();
        for (var i = 0; i < responses.Count; i++)
        {
            var response = responses[i];
            var formatted = ChatMarkup.ChoiceText(response, gameReference.dialogueSystem.Language);
            if (formatted.Length == 0)
            {
                continue;
            }
            Engine.Log.Info("Chat choice " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + formatted);
            var ds = TransformText(formatted, true, "me");
            var button = CreateChoiceView(ds, i);
            if (button != null) offered.Add((button.SceneObject, response));
            switch (ds.tag)
            {
                case DataString.Tags.Text:
                case DataString.Tags.Smiley:
                    BindTextAnswer(button!, response);
                    break;
                case DataString.Tags.Image:
                    var picture = btnAccesImageMMS.GetComponent<ResponseButton>();
                    if (picture != null)
                    {
                        picture.Response = response;
                        picture.Target = BridgeObject;
                    }
                    var pictureButton = btnAccesImageMMS.GetComponent<Button>();
                    if (pictureButton != null)
                    {
                        // The button is reused by every picture menu: the earlier menus' picks must not run again.
                        pictureButton.OnClick.RemoveAllListeners();
                        pictureButton.OnClick.AddListener(() => OnClickChoiceButton(response));
                    }
                    break;
                case DataString.Tags.ObjectCatalogue:
                    haveBuyableElement = true;
                    typeOfBuyable = TypeOfBuyableObject;
                    BindPaidAnswer(button, ds.nameVariableInkle, response, () => CurrentChapter()?.objs, OnClickChoiceButtonOBJ);
                    break;
                case DataString.Tags.SceneCaché:
                    haveBuyableElement = true;
                    typeOfBuyable = TypeOfBuyableScene;
                    BindPaidAnswer(button, ds.nameVariableInkle, response, () => CurrentChapter()?.hiddenScene, OnClickChoiceButtonSCE);
                    break;
            }
            if (DEBUGMODE && i == 0)
            {
                yield return new WaitSeconds(DebugPickDelay);
                if (button != null)
                {
                    button.OnClick.Invoke();
                    // The menu is answered: buttons built after the pick would stay behind in the closed panel and
                    // show up, still clickable, with the next menu.
                    yield break;
                }
            }
        }
        yield return null;
    }

    // A paid answer's button opens its record's purchase popup; the record is looked up again on the click, in the
    // chapter played then. An answer whose record the chapter does not list keeps its plain binding.
    static void BindPaidAnswer<T>(Button? button, string? variable, Response response, Func<List<T>?> records, Action<T, Response> open)
        where T : class, IPaidElement
    {
        if (button == null || PaidElements.Find(records(), variable) == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            var entry = PaidElements.Find(records(), variable);
            if (entry != null) open(entry, response);
        });
    }

    void BindTextAnswer(Button button, Response response)
    {
        var standard = button.GetComponent<StandarBtnUi>();
        if (standard != null)
        {
            standard.response = response;
            standard.target = BridgeObject;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            OnClickChoiceButton(response);
            gameReference.interfaceManager.SetActiveCurrencieInGame(false, false);
        });
        if (haveBuyableElement && CurrentLevel == 0)
        {
            // In the first chapter a paid answer listed earlier locks the free ones after it.
            button.Interactable = false;
            var animator = button.GetComponent<ChoiceAnimator>();
            if (animator != null)
            {
                animator.Enabled = false;
            }
            if (button.SceneObject.Children.Count > 1)
            {
                button.SceneObject.Children[1].SetActive(true);
            }
        }
    }

    /// <summary>Writes the open menu's answers again in the dialogue's current language; their bindings stay.</summary>
    void RelabelAnswers()
    {
        var language = gameReference.dialogueSystem.Language;
        foreach (var (answer, response) in offered)
        {
            if (answer.IsDestroyed) continue;
            response.FormattedText = gameReference.dialogueSystem.Model.BuildResponse(response.DestinationEntry).FormattedText;
            var formatted = ChatMarkup.ChoiceText(response, language);
            if (formatted.Length == 0) continue;
            var ds = TransformText(formatted, true, MeCode);
            var label = ds.tag switch
            {
                DataString.Tags.ObjectCatalogue => answer.Find("Text")?.GetComponent<Label>(),
                DataString.Tags.SceneCaché => (answer.Children.Count > 0 ? answer.Children[0] : answer).Find("Text")?.GetComponent<Label>(),
                _ => answer.GetComponentInChildren<Label>(includeInactive: true),
            };
            if (label != null) label.Text = ds.text ?? "";
        }
    }

    /// <summary>Makes the button of one parsed answer; a picture answer reuses the fixed picture button and returns none.</summary>
    public Button? CreateChoiceView(DataString text, int i)
    {
        switch (text.tag)
        {
            case DataString.Tags.Text:
            case DataString.Tags.Smiley:
            {
                HidePictureAnswer();
                var answer = textChoiceTemplate.Instantiate(canvasChoice.SceneObject);
                myAnswer.Add(answer);
                var label = answer.GetComponentInChildren<Label>(includeInactive: true);
                if (label != null)
                {
                    label.Text = text.text ?? "";
                }
                return answer.GetComponent<Button>();
            }
            case DataString.Tags.Image:
                imagesMMS ??= new List<SceneObject>();
                if (!btnAccesImageMMS.ActiveSelf)
                {
                    btnAccesImageMMS.SetActive(true);
                }
                myAnswer.Add(btnAccesImageMMS);
                return null;
            case DataString.Tags.ObjectCatalogue:
                return CreatePaidAnswer(paidObjectTemplate, text, labels => labels);
            case DataString.Tags.SceneCaché:
                return CreatePaidAnswer(paidSceneTemplate, text, labels => labels.Children.Count > 0 ? labels.Children[0] : labels);
            default:
                return null;
        }
    }

    Button? CreatePaidAnswer(SceneTemplate template, DataString text, Func<SceneObject, SceneObject> labelsOf)
    {
        HidePictureAnswer();
        var answer = template.Instantiate(canvasChoice.SceneObject);
        myAnswer.Add(answer);
        var labels = labelsOf(answer);
        var title = labels.Find("Text")?.GetComponent<Label>();
        if (title != null)
        {
            title.Text = text.text ?? "";
        }
        var price = labels.Find("Price")?.GetComponent<Label>();
        if (price != null)
        {
            price.Text = text.priceElementInkle.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return answer.GetComponent<Button>();
    }

    void HidePictureAnswer()
    {
        if (btnAccesImageMMS.ActiveSelf)
        {
            btnAccesImageMMS.SetActive(false);
        }
    }

    /// <summary>Opens the reply panel: the prompt goes, the chat view slides up and the answers pop in and pulse.</summary>
    public void OpenMyChatCleanFeedback()
    {
        if (orTextForMyMessage != null)
        {
            orTextForMyMessage.KillTweens();
            orTextForMyMessage.Alpha = 0;
        }
        ActiveFeedBackMessage(false);
        var pool = gameReference.chatPool;
        if (pool.ItemsCount > 0)
        {
            pool.SmoothScrollTo(pool.ItemsCount - 1, ScrollToLastMessage);
        }
        ActiveCanvasGroupMessage(true);
        AdapteChatViewForOpenMyChat(false);
        // A new menu's pulse replaces the one of a menu answered before it finished.
        if (answerPulse is { IsDone: false }) StopRoutine(answerPulse);
        answerPulse = StartRoutine(AnimationMyAnswer());
        if (CurrentLevel == 0)
        {
            if (haveBuyableElement)
            {
                gameReference.interfaceManager.popupRewardScripted?.GetComponent<PopupRewardScripted>()?.OpenPopop(typeOfBuyable);
            }
            if (myAnswer.Count == 2 && orTextForMyMessage != null)
            {
                orTextForMyMessage.TweenAlpha(1, SeparatorFade).SetDelay(SeparatorDelay);
            }
        }
        haveBuyableElement = false;
    }

    /// <summary>Shows or hides the reply panel, sized for its answers, which pop in one after another.</summary>
    public void ActiveCanvasGroupMessage(bool b)
    {
        var panel = _CanvasGroupMessage;
        panel.KillTweens();
        panel.TweenAlpha(b ? 1 : 0, b ? PanelFadeIn : PanelFadeOut);
        var rect = panel.Rect;
        var answers = rect.SceneObject.Children.Count > 0 ? rect.SceneObject.Children[0] : null;
        var n = answers?.Children.Count ?? 0;
        rect.SetSizeWithCurrentAnchors(1, PanelHeight(n));
        for (var k = 0; k < n; k++)
        {
            var answer = RectTransform.Of(answers!.Children[k]);
            answer.KillTweens();
            answer.LocalScale = System.Numerics.Vector3.Zero;
            answer.TweenScale(1, (k + 1) * PopInStep);
        }
        panel.Interactable = b;
        panel.BlocksRaycasts = b;
        rect.KillTweens();
        rect.TweenPositionY((b ? posYMyChoiceOn : posYMyChoiceOff).Position.Y, PanelMove);
        if (Engine.Preferences.GetInt(PreferenceKeys.TutoStep1, 0) == 0)
        {
            gameReference.tutorielManager.HideStep1AndGoStep2InGame();
        }
    }

    /// <summary>The reply panel's height for its number of answers.</summary>
    public static float PanelHeight(int answers) => answers < 2 ? PanelHeightSingle : answers == 2 ? PanelHeightDouble : PanelHeightTriple;

    /// <summary>Moves the chat view back to its normal place (b) or up to make room for two or three answers.</summary>
    public void AdapteChatViewForOpenMyChat(bool b)
    {
        if (activeFeedbackBuyable)
        {
            gameReference.interfaceManager.SetActiveCurrencieInGame(true, false);
            activeFeedbackBuyable = false;
        }
        var anchor = b ? _transformChatNormal
            : canvasChoice.SceneObject.Children.Count > 2 ? _transformChatWithChoiceTriple
            : _transformChatWithChoice;
        _chatView.KillTweens();
        _chatView.TweenLocalPosition(anchor.LocalPosition, ChatViewMove);
    }

    /// <summary>After a pick of a text, sprite or picture answer: closes the reply side and destroys the answers.</summary>
    public void OnClickChoiceButton(Response choice) => ClosePick();

    /// <summary>After a pick from a scene control that knows only the answer's position.</summary>
    public void OnClickChoiceButton(int choice) => ClosePick();

    void ClosePick()
    {
        CloseMyChat();
        RemoveChildren();
        // The first chapter's reward popup goes with the replies it came with, whichever one was picked.
        if (CurrentLevel == 0)
        {
            gameReference.interfaceManager.popupRewardScripted?.GetComponent<PopupRewardScripted>()?.ClosePopup();
        }
        if (Engine.Preferences.GetInt(PreferenceKeys.TutoStep1, 0) == 0)
        {
            Engine.Preferences.SetInt(PreferenceKeys.TutoStep1, 1);
            gameReference.tutorielManager.HideTutoPart1InGame();
        }
    }

    /// <summary>Hides the reply prompt and the reply panel and moves the chat view back; the player has just answered.</summary>
    public void CloseMyChat()
    {
        ActiveFeedBackMessage(false);
        ActiveCanvasGroupMessage(false);
        AdapteChatViewForOpenMyChat(true);
        lastMessageIsPlayer = true;
    }

    /// <summary>Destroys the answer buttons, last first, with their running tweens.</summary>
    public void RemoveChildren()
    {
        offered.Clear();
        DestroyChildren(canvasChoice);
        if (canvasChoiceImage != null)
        {
            DestroyChildren(canvasChoiceImage);
        }
    }

    static void DestroyChildren(RectTransform parent)
    {
        var children = parent.SceneObject.Children;
        for (var k = children.Count - 1; k >= 0; k--)
        {
            var child = children[k];
            child.KillTweens();
            foreach (var component in child.GetComponentsInChildren<Component>(includeInactive: true))
            {
                component.KillTweens();
            }
            child.Destroy();
        }
    }

    /// <summary>The picture answer's pick: closes the reply side, then drops the pictures shown with it.</summary>
    public void OnClickChoiceImageButton()
    {
        OnClickChoiceButton(0);
        if (imagesMMS == null)
        {
            return;
        }
        foreach (var picture in imagesMMS)
        {
            picture.Destroy();
        }
        imagesMMS.Clear();
    }

    /// <summary>A paid object's answer: opens the interface's object purchase popup over the open panel.</summary>
    public void OnClickChoiceButtonOBJ(ElementCatalogue catElement, Response choice) =>
        OpenPurchasePopup(gameReference.interfaceManager.PopupObj, catElement, choice, popup => popup.GetComponent<PopupObj>()?.Init(catElement, choice));

    /// <summary>A hidden scene's answer: opens the interface's scene purchase popup over the open panel.</summary>
    public void OnClickChoiceButtonSCE(HiddenScene catElement, Response choice) =>
        OpenPurchasePopup(gameReference.interfaceManager.PopupSce, catElement, choice, popup => popup.GetComponent<PopupSCE>()?.Init(catElement, choice));

    void OpenPurchasePopup(SceneObject popup, IPaidElement element, Response choice, Action<SceneObject> fill)
    {
        Engine.Log.Info("Paid answer " + element.VariableName);
        fill(popup);
    }

    /// <summary>A bought object's answer: the pick closes the reply side and the story resumes after the bought answer.</summary>
    public void BuyObjInPopup(ElementCatalogue catElement, Response choice) => CompletePaidPick(choice);

    /// <summary>A bought hidden scene's answer, completed as an object's.</summary>
    public void BuySCEInPopup(HiddenScene catElement, Response choice) => CompletePaidPick(choice);

    void CompletePaidPick(Response choice)
    {
        lastMessageIsPlayer = true;
        OnClickChoiceButton(choice);
        gameReference.gameManager.CurrentStorySave.LastCheckpointID = choice.DestinationEntry.Id;
        gameReference.chatPool.MarkCheckpoint();
        if (CurrentLevel == 0)
        {
            if (gameReference.interfaceManager.showCurrency is { } counter)
            {
                counter.forceLock = false;
            }
        }
        gameReference.gameManager.CallLater(nameof(GameManager.Save), PaidSaveDelay);
    }

    /// <summary>
    /// Makes the answers pulse in turn, the k-th after a further k seconds. It walks the answers it was started with:
    /// a menu that arrives while it waits rebuilds <see cref="myAnswer"/> under it.
    /// </summary>
    public IEnumerator AnimationMyAnswer()
    {
        var answers = myAnswer.ToArray();
        for (var k = 0; k < answers.Length; k++)
        {
            yield return new WaitSeconds(k);
            var answer = answers[k];
            if (answer.IsDestroyed)
            {
                continue;
            }
            var animator = answer.GetComponent<ChoiceAnimator>();
            if (animator == null)
            {
                continue;
            }
            animator.Stop();
            animator.Enabled = false;
            yield return new WaitSeconds(PulseRestartPause);
            if (answer.IsDestroyed)
            {
                continue;
            }
            animator.Enabled = true;
            animator.Play();
        }
    }
}
