/*
 * Drives the steps of a new post that follow the choice of picture: the filter list, then the
 * captions, then sending the post. SpawnSelectFiltre shows the filters, SpawnCom swaps them for
 * the captions under a tutorial, and CloseTuto uncovers the validate button. Validating writes the
 * chosen caption on the newest post's wall cell and fires the dialogue response at the same
 * position. Toggles and the manager's current responses are therefore matched by index, and
 * ResetCom restores the hidden state from which the fades start.
 */
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Vazaduriz;

/// <summary>
/// The caption step of a new post: the captions the story offers, one toggle each; the validate button stores the
/// caption on the post, sends its response to the dialogue runtime and brings the wall back.
/// </summary>
public sealed class VazadurizSelectNewCom : Component
{
    public VazadurizManager vazadurizManager = null!;
    public SceneObject popupImageSelected = null!;
    public CanvasGroup popupImageSelectedGroup = null!;
    public List<Toggle> choiceComVazaduriz = new();
    public Button valideCom = null!;
    public CanvasGroup valideComGroup = null!;
    public ResponseButton valideResponse = null!;
    public RectTransform ImageModelInSelectCom = null!;
    public CanvasGroup popupShader = null!;
    public CanvasGroup popupCom = null!;
    public CanvasGroup popupTuto = null!;
    public VazadurizSelectFilter vazadurizSelectFilter = null!;

    /// <summary>Whether a step after the picture (the filter list or the captions) is on screen.</summary>
    public bool IsActive => popupImageSelected.ActiveSelf;

    /// <summary>Writes a caption the story offers on toggle i and shows it.</summary>
    public void SetChoice(int i, string text)
    {
        // Toggles count from zero but the log counts from one: with 3 toggles, i = 3 is refused
        // and reported as caption 4.
        if (i >= choiceComVazaduriz.Count)
        {
            Engine.Log.Error($"Vazaduriz: caption {(i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)} has no place (at most {choiceComVazaduriz.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)}): \"{text}\"");
            return;
        }
        var toggle = choiceComVazaduriz[i];
        toggle.SceneObject.SetActive(true);
        Label(toggle).Text = text;
    }

    /// <summary>Hides the toggles from a place on, for a menu of fewer captions than toggles.</summary>
    public void HideChoicesFrom(int count)
    {
        // With 4 toggles and a count of 2, toggles 2 and 3 are hidden; a count of 4 or more
        // changes nothing.
        for (var i = count; i < choiceComVazaduriz.Count; i++) choiceComVazaduriz[i].SceneObject.SetActive(false);
    }

    /// <summary>
    /// The toggle must have a label below it, since callers use the result without a null check.
    /// </summary>
    static Label Label(Toggle toggle) => toggle.SceneObject.GetComponentInChildren<Label>(true)!;

    public void OpenSelectCOm()
    {
        vazadurizManager.VazadurizSelectNewPict.TransitionWithSelectCom();
        vazadurizManager.VazadurizSelectNewPict.CallLater(nameof(VazadurizSelectNewPict.ChangeParentImageSelected), 0.3f);
    }

    public void ActivePopupImageSelected()
    {
        popupImageSelected.SetActive(true);
        popupImageSelectedGroup.Alpha = 1;
    }

    public void SpawnSelectFiltre()
    {
        popupShader.Alpha = 1;
        vazadurizSelectFilter.InitFilterList(true);
    }

    public void SpawnCom()
    {
        var list = vazadurizSelectFilter.container;
        // The list is deactivated only when its fade ends, because doing it at once would cut the
        // fade short.
        list.TweenAlpha(0, 0.25f).OnComplete(() => list.SceneObject.SetActive(false));
        vazadurizManager.gameReference.interfaceManager.SetActiveCurrencieInGame(false, false);
        popupCom.SceneObject.SetActive(true);
        var tuto = popupTuto;
        // The 0.4 s delay outlasts the list's 0.25 s fade, so the captions start on a cleared
        // screen; the tutorial follows at about 0.6 s.
        popupCom.TweenAlpha(1, 0.2f).SetDelay(0.4f).OnComplete(() =>
        {
            tuto.BlocksRaycasts = true;
            tuto.TweenAlpha(1, 0.2f);
        });
    }

    public void CloseTuto()
    {
        var group = valideComGroup;
        popupTuto.TweenAlpha(0, 0.15f).OnComplete(() => group.TweenAlpha(1, 0.15f));
        valideCom.Interactable = true;
        valideComGroup.BlocksRaycasts = true;
        popupTuto.BlocksRaycasts = false;
    }

    public void OnClickChoiceCommentaireButton()
    {
        var index = 0;
        for (var i = 0; i < choiceComVazaduriz.Count; i++)
        {
            // A hidden toggle may still be on from a longer menu, so it must also be active to
            // count. The last match wins, and with no match index stays 0.
            if (choiceComVazaduriz[i].IsOn && choiceComVazaduriz[i].SceneObject.ActiveSelf) index = i;
        }
        var social = vazadurizManager.gameReference.gameManager.CurrentVazadurizSave;
        // The post being written is the last saved picture, so pictInSave must not be empty here.
        var cell = vazadurizManager.vazadurizWall.Cell(social.pictInSave.Count - 1);
        cell.AddComAndFinishChoice(Label(choiceComVazaduriz[index]).Text);
        // The response has to be set before valideResponse.OnClick below sends it.
        OnClickChoiceButton(index);
        vazadurizManager.ResetSelectPict();
        valideResponse.OnClick();
    }

    public void OnClickChoiceButton(int choice)
    {
        var responses = vazadurizManager._currentResponses;
        // A caption without a response at its position gives null instead of an out-of-range
        // error.
        valideResponse.Response = choice < responses.Count ? responses[choice] : null;
        valideResponse.Target = vazadurizManager.gameReference.textlineDialogueUI.SceneObject;
    }

    public void ResetCom()
    {
        popupShader.Alpha = 0;
        popupCom.Alpha = 0;
        popupCom.SceneObject.SetActive(false);
        popupTuto.Alpha = 0;
        popupTuto.BlocksRaycasts = false;
        valideCom.Interactable = false;
        valideComGroup.BlocksRaycasts = false;
        valideComGroup.Alpha = 0;
    }
}
