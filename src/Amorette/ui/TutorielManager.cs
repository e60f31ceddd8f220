using System.Collections;
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Vazaduriz;

namespace Amorette.Interface;

/// <summary>
/// The first-time guidance: the name screen where the player names the story's heroine or hero, and the in-game
/// steps that point at the chat's new message, at the replies and at the Vazaduriz button, each shown once ever. It
/// also names the selected story's player-name variable and accent colour. Its objects are made by
/// <see cref="TutorielBuilder"/>.
/// </summary>
public sealed class TutorielManager : Component
{
    /// <summary>The parts of the name screen.</summary>
    public sealed class Step1
    {
        public CanvasGroup myCanvasGroup = null!;
        public Button buttonStep1 = null!;
        public InputField inputName1 = null!;
        public CanvasGroup CGTitle = null!;
        public CanvasGroup CGLogo = null!;
        public CanvasGroup CGTexte = null!;
        public CanvasGroup CGInputField = null!;
        public CanvasGroup CGBtnOK = null!;
    }

    public GameReference gameReference = null!;
    public InterfaceManager interfaceManager = null!;
    public CanvasGroup canvasGroupGlobal = null!;
    public Step1 step1 = new();
    public string nameFinal = "";
    public CanvasGroup backTutoInGame = null!;
    public RectTransform tutotInGameStep1 = null!;
    public RectTransform tutotInGameStep2 = null!;
    public CanvasGroup backTutoInGame2 = null!;
    public RectTransform tutotInGameStep3 = null!;
    public CanvasGroup backTutoInsta = null!;
    public RectTransform tutoInsta = null!;
    public VazadurizTutoBtn vazadurizTutoBtn = null!;
    public int currentStepInGame;
    public Label titleInTuto = null!;
    public string nameVariableMansion = "NamePlayer";
    public string nameVariableWT = "NamePlayerWT";
    public string nameVariableQuintara = "NamePlayerQuintara";
    public string nameVariableVuvu = "NamePlayerVuvu";
    public string nameVariableLuc = "NamePlayerLuc";
    public Color colorMansion = Color.White;
    public Color colorWT = Color.White;
    public Color colorFD = Color.White;
    public Color colorVuvu = Color.White;
    public Color colorLuc = Color.White;
    public SceneObject btnHome = null!;

    static bool IsFirstStory => SelectStory.typeOfStory == SelectStory.TypeOfStory.MireluneMansion;

    // Name screen.

    /// <summary>Shows the name screen: the screen, then its panel, then its title fade in, and its parts one after another.</summary>
    public void ShowStep1()
    {
        Engine.Log.Info("Tutorial name screen");
        btnHome.SetActive(!IsFirstStory);
        var intro = gameReference.loadingGame?.xml?.introGame;
        titleInTuto.Text = Languages.Pick(Engine.Localisation, intro?.title, intro?.titleEn) ?? "";
        titleInTuto.Color = GetCurrentColor();
        // A player who named themselves and left before answering finds the name they gave.
        var variable = GetCurrentNamePlayer(false);
        var stored = variable.Length > 0 ? Engine.Preferences.GetString(variable, "") : "";
        if (stored.Length > 0 && step1.inputName1.Text.Length == 0) step1.inputName1.Text = stored;

        canvasGroupGlobal.SceneObject.SetActive(true);
        canvasGroupGlobal.Interactable = true;
        canvasGroupGlobal.BlocksRaycasts = true;
        foreach (var group in new[] { canvasGroupGlobal, step1.myCanvasGroup, step1.CGTitle, step1.CGLogo, step1.CGTexte, step1.CGInputField, step1.CGBtnOK })
        {
            group.KillTweens();
            group.Alpha = 0;
        }
        var panel = step1.myCanvasGroup;
        var title = step1.CGTitle;
        canvasGroupGlobal.TweenAlpha(1, 1).OnComplete(() => panel.TweenAlpha(1, 1).OnComplete(() => title.TweenAlpha(1, 0.4f)));
        step1.CGLogo.TweenAlpha(1, 0.3f).SetDelay(2.4f);
        step1.CGTexte.TweenAlpha(1, 0.3f).SetDelay(2.9f);
        step1.CGInputField.TweenAlpha(1, 0.4f).SetDelay(3.3f);
        step1.CGBtnOK.TweenAlpha(1, 0.4f).SetDelay(3.6f);
        CallLater(nameof(FocusNameField), 3.3f);
    }

    void FocusNameField()
    {
        if (canvasGroupGlobal.SceneObject.ActiveInHierarchy && canvasGroupGlobal.Interactable) step1.inputName1.Focus();
    }

    protected override void OnUpdate()
    {
        // Any text that is not empty, blanks included, is a name; only an empty field keeps the button off.
        if (step1.buttonStep1 != null) step1.buttonStep1.Interactable = step1.inputName1.Text.Length > 0;
    }

    /// <summary>Takes the typed name.</summary>
    public void ValidInput() => nameFinal = step1.inputName1.Text;

    /// <summary>Closes the name screen and stores the name under the story's player-name variable and preference.</summary>
    public void CloseTuto()
    {
        canvasGroupGlobal.Interactable = false;
        canvasGroupGlobal.BlocksRaycasts = false;
        var root = canvasGroupGlobal.SceneObject.Parent ?? canvasGroupGlobal.SceneObject;
        canvasGroupGlobal.TweenAlpha(0, 0.5f).OnComplete(() => root.SetActive(false));
        if (Engine.Preferences.GetInt(PreferenceKeys.TutoStep1, 0) == 0 && Engine.Preferences.GetInt(PreferenceKeys.TutoStep2, 0) == 0)
        {
            interfaceManager.headerInteractable = false;
        }
        var variable = NameVariableOf(SelectStory.typeOfStory);
        if (variable == null) return;
        gameReference.dialogueSystem.Variables.Set(variable, nameFinal);
        Engine.Preferences.SetString(variable, nameFinal);
    }

    string? NameVariableOf(SelectStory.TypeOfStory story) => story switch
    {
        SelectStory.TypeOfStory.MireluneMansion => nameVariableMansion,
        SelectStory.TypeOfStory.VelmiraWorldTour => nameVariableWT,
        SelectStory.TypeOfStory.Quintara => nameVariableQuintara,
        SelectStory.TypeOfStory.MireluneMurderVuvu => nameVariableVuvu,
        SelectStory.TypeOfStory.MireluneMurderLuc => nameVariableLuc,
        _ => null,
    };

    // Answers for other components.

    /// <summary>The selected story's accent colour; transparent black for an unknown story.</summary>
    public Color GetCurrentColor() => SelectStory.typeOfStory switch
    {
        SelectStory.TypeOfStory.MireluneMansion => colorMansion,
        SelectStory.TypeOfStory.VelmiraWorldTour => colorWT,
        SelectStory.TypeOfStory.Quintara => colorFD,
        SelectStory.TypeOfStory.MireluneMurderVuvu => colorVuvu,
        SelectStory.TypeOfStory.MireluneMurderLuc => colorLuc,
        _ => Color.Clear,
    };

    /// <summary>The name of the selected story's player-name variable ("Velmira" for its own story when forced).</summary>
    public string GetCurrentNamePlayer(bool forceVelmira) => SelectStory.typeOfStory switch
    {
        SelectStory.TypeOfStory.VelmiraWorldTour when forceVelmira => "Velmira",
        var story => NameVariableOf(story) ?? "",
    };

    /// <summary>Whether a name is one of the five stories' player-name variable names.</summary>
    public bool ContainNamePlayer(string name) =>
        name == nameVariableMansion || name == nameVariableWT || name == nameVariableQuintara || name == nameVariableVuvu || name == nameVariableLuc;

    // In-game steps 1 and 2: the new message, then the replies.

    public void ShowStep1InGame()
    {
        if (currentStepInGame == 0)
        {
            interfaceManager.Hideheader();
            backTutoInGame.Alpha = 0;
            tutotInGameStep1.LocalScale = Vector3.Zero;
            backTutoInGame.SceneObject.SetActive(true);
            tutotInGameStep1.SceneObject.SetActive(true);
            var panel = tutotInGameStep1;
            backTutoInGame.TweenAlpha(1, 0.5f).OnComplete(() => panel.TweenScale(1, 0.3f));
        }
        currentStepInGame = 1;
    }

    public void HideStep1AndGoStep2InGame()
    {
        if (currentStepInGame <= 1)
        {
            if (!backTutoInGame.SceneObject.ActiveSelf)
            {
                backTutoInGame.Alpha = 0;
                interfaceManager.Hideheader();
                backTutoInGame.SceneObject.SetActive(true);
                backTutoInGame.TweenAlpha(1, 0.5f);
                tutotInGameStep1.LocalScale = Vector3.Zero;
                tutotInGameStep1.SceneObject.SetActive(true);
            }
            tutotInGameStep2.LocalScale = Vector3.Zero;
            tutotInGameStep2.SceneObject.SetActive(true);
            tutotInGameStep1.KillTweens();
            var step1Panel = tutotInGameStep1.SceneObject;
            tutotInGameStep1.TweenScale(0, 0.5f).OnComplete(() => step1Panel.SetActive(false));
            tutotInGameStep2.TweenScale(1, 0.3f).SetDelay(0.4f);
        }
        interfaceManager.headerInteractable = true;
        currentStepInGame = 2;
    }

    public void HideTutoPart1InGame()
    {
        interfaceManager.ShowHeader();
        var background = backTutoInGame;
        tutotInGameStep2.TweenScale(0, 0.2f).OnComplete(() =>
            background.TweenAlpha(0, 0.2f).OnComplete(() => background.SceneObject.SetActive(false)));
    }

    // In-game step 3: the Vazaduriz button, in the first story only.

    public void ShowStep3InGame()
    {
        if (!IsFirstStory) return;
        Engine.Log.Info("Tutorial Vazaduriz step");
        backTutoInGame2.Alpha = 0;
        tutotInGameStep3.LocalScale = Vector3.Zero;
        backTutoInGame2.SceneObject.SetActive(true);
        tutotInGameStep3.SceneObject.SetActive(true);
        var panel = tutotInGameStep3;
        backTutoInGame2.TweenAlpha(1, 0.5f).OnComplete(() => panel.TweenScale(1, 0.3f));
    }

    public void HideTutoPart3InGame()
    {
        if (!IsFirstStory || !backTutoInGame2.SceneObject.ActiveSelf) return;
        var background = backTutoInGame2;
        tutotInGameStep3.TweenScale(0, 0.2f).OnComplete(() =>
            background.TweenAlpha(0, 0.2f).OnComplete(() => background.SceneObject.SetActive(false)));
    }

    // The Vazaduriz step: the first story's first post, over the fourth cell of the wall.

    /// <summary>The wall cell the step points at.</summary>
    public const int InstaCell = 3;

    public void ShowStepInsta()
    {
        if (!IsFirstStory) return;
        StartRoutine(positionAddInInsta());
    }

    public IEnumerator positionAddInInsta()
    {
        var wall = gameReference.vazadurizManager.vazadurizWall;
        // The step points at the first story's first post; on any other cell it would dim the wall over a finished post.
        if (wall._myVazadurizPictWall.Count <= InstaCell || !wall.Cell(InstaCell).IsNewPost) yield break;
        var cell = wall._myVazadurizPictWall[InstaCell];
        var button = RectTransform.Of(vazadurizTutoBtn.SceneObject);
        backTutoInsta.Alpha = 0;
        vazadurizTutoBtn.targetBtnVazaduriz = cell.GetComponent<Button>();
        button.SetParent(RectTransform.Of(cell), false);
        button.AnchorMin = button.AnchorMax = button.Pivot = new Vector2(0.5f, 0.5f);
        button.AnchoredPosition = Vector2.Zero;
        button.SizeDelta = RectTransform.Of(cell).Size;
        button.LocalScale = Vector3.Zero;
        tutoInsta.LocalScale = Vector3.One;
        backTutoInsta.SceneObject.SetActive(true);
        vazadurizTutoBtn.SceneObject.SetActive(true);
        backTutoInsta.TweenAlpha(1, 0.3f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(wall.wallParent);
        yield return new WaitSeconds(0.3f);
        button.SetParent(backTutoInsta.Rect, true);
        button.TweenScale(1, 0.5f);
    }

    public void HideStepInsta()
    {
        if (!IsFirstStory) return;
        var background = backTutoInsta;
        tutoInsta.TweenScale(0, 0.3f).OnComplete(() =>
            background.TweenAlpha(0, 0.3f).OnComplete(() => background.SceneObject.SetActive(false)));
    }
}
