/*
 * Creates the tutorial's object trees and hands their parts to TutorielManager through its fields;
 * that component later does the showing, fading and hiding. Build sets the story colours, then
 * makes the name screen under ui.Tutoriel and the in-game steps beside it. The screens start at
 * zero alpha, and the in-game ones are switched off as well. tutorial.gameReference must be set
 * before Build runs, because BuildInstaStep reads its vazadurizManager at once, while the home and
 * OK buttons read gameReference only when clicked.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

using Amorette.Vazaduriz;

namespace Amorette.Interface;

/// <summary>
/// Builds the tutorial's screens and wires them to the tutorial manager: the name screen inside the interface's
/// "Tutoriel" object (logo, the story's title, the question, the name field, the OK button bound to
/// <see cref="TutorielManager.ValidInput"/>, <see cref="TutorielManager.CloseTuto"/> and then the story's start), and
/// the in-game steps on the interface canvas, whose dimmed backgrounds let the taps through to what they point at.
/// </summary>
public static class TutorielBuilder
{
    /// <summary>
    /// Upper bound only: TutorielManager.OnUpdate enables the OK button from one character on, so
    /// accepted names are 1 to 20 characters long.
    /// </summary>
    public const int NameLengthLimit = 20;
    public const string LogoSprite = "ui/logo";

    public static void Build(TutorielManager tutorial, InterfaceManager ui)
    {
        tutorial.interfaceManager = ui;
        tutorial.colorMansion = Theme.Accent;
        tutorial.colorWT = Color.FromHex("#2F7FB8");
        // GetCurrentColor returns colorFD for the Quintara story.
        tutorial.colorFD = Color.FromHex("#B8562F");
        tutorial.colorVuvu = Color.FromHex("#7A3FA0");
        tutorial.colorLuc = Color.FromHex("#2F8F6A");
        BuildNameScreen(tutorial, RectTransform.Of(ui.Tutoriel));
        // The steps go on the parent of ui.Tutoriel because CloseTuto switches ui.Tutoriel off
        // after the name is given, and steps inside it would vanish with it. The parent must exist
        // and carry a RectTransform.
        BuildInGameSteps(tutorial, ui.Tutoriel.Parent!.GetComponent<RectTransform>()!);
    }

    static void BuildNameScreen(TutorielManager tutorial, RectTransform root)
    {
        // CloseTuto deactivates the parent of this object once the fade ends, so the screen has to
        // stay a direct child of the tutorial's root.
        var screen = ScreenParts.Panel(root, "NameScreen", Theme.ChatBackground);
        screen.Rect.Stretch();
        tutorial.canvasGroupGlobal = ScreenParts.Fade(screen.SceneObject, 0);
        var wash = ScreenParts.Panel(screen.Rect, "Wash", Theme.AccentSoft, 900);
        // The corner radius of 900 is half the 1800 side, which makes a circle. Its centre lies 70
        // above the top edge, so it reaches 900 - 70 = 830 down the screen.
        wash.Rect.Place(Anchor.Top, new Vector2(0, 70), new Vector2(1800, 1800), pivot: Anchor.CenterPivot);
        wash.RaycastTarget = false;

        // Sits on the screen and not in the panel, so it appears with the first fade. ShowStep1
        // hides it during the first story.
        var home = ScreenParts.IconButton(screen.Rect, "BtnHome", "home", Theme.Surface, Theme.Accent);
        home.Rect.Place(Anchor.TopLeft, new Vector2(Theme.SpaceL, -Theme.SpaceL), new Vector2(Theme.IconButtonSize, Theme.IconButtonSize));
        home.OnClick.AddPersistentListener(() => tutorial.gameReference.gameManager.LoadHub());
        tutorial.btnHome = home.SceneObject;

        var panel = ScreenParts.Group(screen.Rect, "Panel").Inset(Theme.ScreenPadding, Theme.ScreenPadding, 0, 0);
        // ShowStep1 fades in the screen for 1 s, this panel for 1 s and the title for 0.4 s in a
        // chain; the logo's delay of 2.4 s is that sum. Changing one duration there means changing
        // the delays of the parts that follow.
        tutorial.step1.myCanvasGroup = ScreenParts.Fade(panel.SceneObject, 0);

        var logo = ScreenParts.Group(panel, "Logo").Place(Anchor.Top, new Vector2(0, -170), new Vector2(420, 420));
        tutorial.step1.CGLogo = ScreenParts.Fade(logo.SceneObject, 0);
        var logoImage = ScreenParts.Panel(logo, "Image", Color.White);
        logoImage.Sprite = UiSystem.Of(panel.Engine).Sprites.Load(LogoSprite);
        logoImage.PreserveAspect = true;
        logoImage.Rect.Stretch();

        var title = ScreenParts.Group(panel, "Title").Place(Anchor.StretchTop, new Vector2(0, -640), new Vector2(0, 120));
        tutorial.step1.CGTitle = ScreenParts.Fade(title.SceneObject, 0);
        // Left empty because ShowStep1 fills in the selected story's title and colour each time
        // the screen is shown.
        var titleLabel = ScreenParts.Plain(title, "TitleInTuto", "", Theme.FontDisplay, Theme.Accent);
        titleLabel.FontStyle = FontStyle.Bold;
        titleLabel.Rect.Stretch();
        tutorial.titleInTuto = titleLabel;

        var texts = ScreenParts.Group(panel, "Texte").Place(Anchor.StretchTop, new Vector2(0, -880), new Vector2(0, 260));
        tutorial.step1.CGTexte = ScreenParts.Fade(texts.SceneObject, 0);
        var question = ScreenParts.Text(texts, "Question", "name.intro", Theme.FontHeading, Theme.TextDark);
        question.FontStyle = FontStyle.Bold;
        // The question takes the first 130 units of the 260 high group and the hint starts at 130
        // with a height of 120, so the two do not overlap.
        question.Rect.Place(Anchor.StretchTop, Vector2.Zero, new Vector2(0, 130));
        var hint = ScreenParts.Text(texts, "Hint", "name.hint", Theme.FontLabel, Theme.TextMuted);
        hint.Rect.Place(Anchor.StretchTop, new Vector2(0, -130), new Vector2(-Theme.SpaceXL, 120));

        var field = ScreenParts.Group(panel, "InputField").Place(Anchor.Top, new Vector2(0, -1200), new Vector2(820, 150));
        tutorial.step1.CGInputField = ScreenParts.Fade(field.SceneObject, 0);
        tutorial.step1.inputName1 = NameField(field);

        var ok = ScreenParts.PillButton(panel, "BtnOK", "name.ok", Theme.Accent, Theme.TextLight, Theme.FontHeading);
        ok.Rect.Place(Anchor.Top, new Vector2(0, -1420), new Vector2(560, 140));
        tutorial.step1.CGBtnOK = ScreenParts.Fade(ok.SceneObject, 0);
        tutorial.step1.buttonStep1 = ok;
        // Off until OnUpdate sees text in the field; from then on that method sets this flag every
        // frame, so a value set elsewhere does not last.
        ok.Interactable = false;
        // The order of these three listeners matters: ValidInput copies the typed text to
        // nameFinal, CloseTuto stores nameFinal in the dialogue variable and the preference, and
        // only then does the story start. With CloseTuto first, the previous nameFinal would be
        // stored.
        ok.OnClick.AddPersistentListener(tutorial.ValidInput);
        ok.OnClick.AddPersistentListener(tutorial.CloseTuto);
        ok.OnClick.AddPersistentListener(() => tutorial.gameReference.storyManager.StartStory());
    }

    /// <summary>
    /// Layers a full-size border and an inner panel 6 units smaller on every side, which leaves a 6
    /// unit rim. The decorative layers ignore raycasts so that taps reach the back panel, which
    /// holds the InputField.
    /// </summary>
    static InputField NameField(RectTransform parent)
    {
        var back = ScreenParts.Panel(parent, "Field", Theme.Surface, 75);
        back.Rect.Stretch();
        var border = ScreenParts.Panel(back.Rect, "Border", Theme.AccentSoft, 75);
        border.Rect.Inset(0, 0, 0, 0);
        border.RaycastTarget = false;
        var inner = ScreenParts.Panel(back.Rect, "Inner", Theme.Surface, 70);
        inner.Rect.Inset(6, 6, 6, 6);
        inner.RaycastTarget = false;
        var field = back.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.CharacterLimit = NameLengthLimit;
        var text = ScreenParts.Plain(back.Rect, "Text", "", Theme.FontHeading, Theme.TextDark);
        text.Rect.Inset(Theme.SpaceXL, Theme.SpaceXL, 0, 0);
        field.TextComponent = text;
        // Uses the same insets and font size as the typed text, so the prompt stands where the
        // name will appear.
        var placeholder = ScreenParts.Text(back.Rect, "Placeholder", "name.placeholder", Theme.FontHeading, Theme.TextMuted);
        placeholder.FontStyle = FontStyle.Italic;
        placeholder.Rect.Inset(Theme.SpaceXL, Theme.SpaceXL, 0, 0);
        field.Placeholder = placeholder;
        var caret = ScreenParts.Panel(back.Rect, "Caret", Theme.Accent);
        caret.Rect.SizeDelta = new Vector2(5, 70);
        caret.RaycastTarget = false;
        field.Caret = caret;
        return field;
    }

    static void BuildInGameSteps(TutorielManager tutorial, RectTransform canvas)
    {
        var back = ScreenParts.Group(canvas, "TutoInGame").Inset(0, 0, 0, 0);
        var dim = ScreenParts.Panel(back, "Dim", Theme.Shadow.WithAlpha(0.45f));
        // Inset takes left, right, top and bottom, so the lowest 230 units stay bright.
        // TutorialDim moves this edge later when the reply panel is taller.
        dim.Rect.Inset(0, 0, 0, TutorialDim.AbovePrompt);
        dim.RaycastTarget = false;
        tutorial.backTutoInGame = PassThrough(back.SceneObject);
        // Both bubbles start with their centre at 230 + 150 = 380. Step 1 stays there, while
        // TutorialDim moves step 2 along with the dim's edge.
        tutorial.tutotInGameStep1 = Bubble(back, "Step1", "tuto.step1", TutorialDim.AbovePrompt + TutorialDim.HintRise);
        tutorial.tutotInGameStep2 = Bubble(back, "Step2", "tuto.step2", TutorialDim.AbovePrompt + TutorialDim.HintRise);
        // TutorialDim uses these three references in its late update without null checks, so they
        // are assigned before a frame can run.
        var follow = back.SceneObject.AddComponent<TutorialDim>();
        follow.dim = dim.Rect;
        follow.step2 = tutorial.tutotInGameStep2;
        follow.tutorial = tutorial;
        // HideStep1AndGoStep2InGame takes an inactive background to mean that step 1 was not shown
        // and then opens it itself, so it must start off.
        back.SceneObject.SetActive(false);

        var back2 = ScreenParts.Group(canvas, "TutoInGame2").Inset(0, 0, 0, 0);
        // The header stays lit: the step points at its Vazaduriz button.
        var dim2 = ScreenParts.Panel(back2, "Dim", Theme.Shadow.WithAlpha(0.45f));
        dim2.Rect.Inset(0, 0, Theme.HeaderHeight, 0);
        dim2.RaycastTarget = false;
        tutorial.backTutoInGame2 = PassThrough(back2.SceneObject);
        // On a canvas 1920 units high this puts the bubble's centre 260 below the header's lower
        // edge.
        tutorial.tutotInGameStep3 = Bubble(back2, "Step3", "tuto.step3", 1920 - Theme.HeaderHeight - 260);
        back2.SceneObject.SetActive(false);

        BuildInstaStep(tutorial, canvas);
    }

    /// <summary>The Vazaduriz step: the whole screen dimmed, but for the tutorial button laid over a wall cell.</summary>
    static void BuildInstaStep(TutorielManager tutorial, RectTransform canvas)
    {
        var back = ScreenParts.Group(canvas, "TutoInsta").Inset(0, 0, 0, 0);
        var dim = ScreenParts.Dim(back);
        dim.Color = Theme.Shadow.WithAlpha(0.45f);
        // Made without PassThrough, so BlocksRaycasts is not cleared here as it is for the other
        // two backgrounds.
        tutorial.backTutoInsta = ScreenParts.Fade(back.SceneObject, 0);
        tutorial.tutoInsta = Bubble(back, "StepInsta", "tuto.stepInsta", 1920 - Theme.HeaderHeight - 420 - 260);
        // Bubble returns its object switched off, and positionAddInInsta only resets this one's
        // scale and activates the background, so it has to be on beforehand.
        tutorial.tutoInsta.SceneObject.SetActive(true);
        // Gets no position here: positionAddInInsta puts it in the wall cell to take that cell's
        // place and size, then moves it back under this background, above the dim.
        var ring = ScreenParts.Panel(back, "VazadurizTutoBtn", Theme.Accent.WithAlpha(0.35f), Theme.RadiusNarration);
        var button = ring.SceneObject.AddComponent<Button>();
        button.TargetGraphic = ring;
        var tuto = ring.SceneObject.AddComponent<VazadurizTutoBtn>();
        tuto.vazadurizManager = tutorial.gameReference.vazadurizManager;
        button.OnClick.AddPersistentListener(tuto.ClickBtn);
        tutorial.vazadurizTutoBtn = tuto;
        ring.SceneObject.SetActive(false);
        back.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Gives a group at zero alpha that ignores raycasts, so the chat under the dim can still be
    /// tapped while a step shows.
    /// </summary>
    static CanvasGroup PassThrough(SceneObject sceneObject)
    {
        var group = ScreenParts.Fade(sceneObject, 0);
        group.BlocksRaycasts = false;
        return group;
    }

    /// <summary>A hint bubble at a height from the screen's bottom, switched off until its step shows it.</summary>
    static RectTransform Bubble(RectTransform parent, string name, string key, float y)
    {
        var bubble = ScreenParts.Panel(parent, name, Theme.Surface, Theme.RadiusCard);
        // The centre pivot makes y the height of the bubble's middle, as TutorialDim.HintRise
        // expects, and lets the scale tweens grow it from its middle.
        bubble.Rect.Place(Anchor.Bottom, new Vector2(0, y), new Vector2(860, 210), pivot: Anchor.CenterPivot);
        bubble.RaycastTarget = false;
        var stripe = ScreenParts.Panel(bubble.Rect, "Accent", Theme.Accent, 12);
        stripe.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceM, 0), new Vector2(16, 130));
        stripe.RaycastTarget = false;
        var text = ScreenParts.Text(bubble.Rect, "Text", key, Theme.FontLabel, Theme.TextDark);
        // The wider left inset keeps the text clear of the stripe, which begins at SpaceM and is
        // 16 wide.
        text.Rect.Inset(Theme.SpaceXL, Theme.SpaceL, Theme.SpaceM, Theme.SpaceM);
        bubble.SceneObject.SetActive(false);
        return bubble.Rect;
    }
}
