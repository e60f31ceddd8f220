using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Economy;

namespace Amorette.Interface;

/// <summary>
/// In the first chapter, when the replies include a paid one, gives the player stars to buy it: the popup explains
/// the paid object or scene, and a moment later the stars fly into the counter and the replies take taps again.
/// </summary>
public sealed class PopupRewardScripted : PopupBase
{
    public const float GiveDelay = 1.5f;
    public const int PaidObject = 2;
    public const int PaidScene = 1;

    public Label valueReward = null!;
    public RectTransform mainBtn = null!;
    public SceneTemplate feedbackMoneyModel = null!;
    public FeedbackMoney? curentFeedbackMoney;
    public RectTransform startPos = null!;
    public CanvasGroup backgroundPopup = null!;
    /// <summary>The fade group of the chat's reply choices; the chat's answer container's when not set.</summary>
    public CanvasGroup? canvasChoice;
    public int valueForReward;
    public SceneObject textforOBJ = null!, texteForSce = null!;

    public void OpenPopop(int type)
    {
        base.OpenPopop();
        Choices.Interactable = false;
        valueReward.Text = NumberText.Of(valueForReward);
        var ui = gameReference.interfaceManager;
        ui.ShowCurrency();

        if (curentFeedbackMoney != null && !curentFeedbackMoney.SceneObject.IsDestroyed) curentFeedbackMoney.SceneObject.Destroy();
        var made = feedbackMoneyModel.Instantiate(mainBtn.SceneObject);
        var rect = RectTransform.Of(made);
        rect.AnchoredPosition = startPos.AnchoredPosition;
        rect.LocalScale = System.Numerics.Vector3.One;
        var feedback = made.GetComponent<FeedbackMoney>()!;
        feedback.target = ui.currencyInGame.Rect;
        feedback.myPopupReward = this;
        feedback.gameReference = gameReference;
        curentFeedbackMoney = feedback;

        backgroundPopup.KillTweens();
        backgroundPopup.TweenAlpha(1, 0.5f);
        CancelCall(nameof(ClickBtn));
        CallLater(nameof(ClickBtn), GiveDelay);

        var answers = gameReference.chatManager.myAnswer;
        if (answers.Count > 1 && !answers[1].IsDestroyed && answers[1].GetComponentInChildren<Label>() is { } second)
        {
            second.Color = second.Color.WithAlpha(0.4f);
        }
        if (type == PaidObject)
        {
            textforOBJ.SetActive(true);
            texteForSce.SetActive(false);
        }
        else if (type == PaidScene)
        {
            textforOBJ.SetActive(false);
            texteForSce.SetActive(true);
        }
    }

    public void ClickBtn() => curentFeedbackMoney?.ActiveFeedbackRewardScripted();

    /// <summary>Closes the popup; a gift not given yet is given now, so that the paid reply can still be bought.</summary>
    public override void ClosePopup()
    {
        if (!IsOpen) return;
        if (IsCallPending(nameof(ClickBtn)))
        {
            CancelCall(nameof(ClickBtn));
            ClickBtn();
        }
        base.ClosePopup();
        backgroundPopup.KillTweens();
        backgroundPopup.TweenAlpha(0, 0.5f);
        // The replies take taps again even when the popup closes before its gift was given.
        Choices.Interactable = true;
    }

    /// <summary>The reply choices' fade group.</summary>
    public CanvasGroup Choices => canvasChoice ??= CanvasGroup.Of(gameReference.chatManager.canvasChoice.SceneObject);
}
