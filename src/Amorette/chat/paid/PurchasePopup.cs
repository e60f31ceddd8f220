using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// What the two purchase popups share: a fresh buy button per opening labelled with the price, the purchase on its
/// click (the price spent, the item's variable set, the bought answer sent on to the dialogue like a pick), and the
/// no-currency popup when the stars are short. The popups open and close as every popup does; closed without a
/// purchase, the screen under it comes back as it was before the popup opened.
/// </summary>
public abstract class PurchasePopup : PopupBase
{
    public Label mainTitle = null!;
    public Label? price;
    public Button? button;
    public SceneTemplate buyButtonTemplate = null!;
    public RectTransform posForBtn = null!;
    protected Response? _choice;

    /// <summary>The paid record this opening sells.</summary>
    protected abstract IPaidElement? Element { get; }
    int Price => Element?.Price ?? 0;
    string VariableName => Element?.VariableName ?? "";
    protected abstract void Buy();
    protected abstract void RaiseFeedback();

    /// <summary>Makes the buy button for this opening and shows the price.</summary>
    protected void PrepareOpening(Response choice)
    {
        if (button != null) button.SceneObject.Destroy();
        _choice = choice;
        var made = buyButtonTemplate.Instantiate(posForBtn.SceneObject);
        var rect = RectTransform.Of(made);
        rect.LocalPosition = System.Numerics.Vector3.Zero;
        rect.LocalScale = System.Numerics.Vector3.One;
        button = made.GetComponent<Button>();
        mainTitle.Text = Element == null ? "" : Languages.Pick(Engine.Localisation, Element.Name, Element.NameEnglish);
        var text = Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var label = made.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = text;
        if (price != null) price.Text = text;
        button?.OnClick.AddListener(CallbackBtn);
        OpenPopop();
        gameReference.interfaceManager.SetActiveCurrencieInGame(true, false);
    }

    /// <summary>
    /// Buys the item, or opens the no-currency popup when the stars are short. The cost, the bought answer's
    /// checkpoint, the item's variable and the purchase flag are written to disk in one save at once, so that a game
    /// stopped right after the purchase neither charges it again nor loses it.
    /// </summary>
    public void CallbackBtn()
    {
        var ui = gameReference.interfaceManager;
        var game = gameReference.gameManager;
        if (!game.EnoughHardCurrency(Price))
        {
            ui.PopupNoCurrency.SetActive(true);
            ui.SetActiveCurrencieInGame(false, false);
            return;
        }
        var standard = button?.GetComponent<StandarBtnUi>();
        if (standard != null)
        {
            standard.response = _choice;
            standard.target = gameReference.textlineDialogueUI?.SceneObject;
        }
        Buy();
        game.AddCurrency(-Price, true);
        AnalyticsLog.Record(Engine, AnalyticsLog.Purchase, ("item", VariableName), ("price", Price));
        gameReference.dialogueSystem.Variables.Set(VariableName, true);
        gameReference.chatManager.feedBackBuy?.Play();
        ui.SetActiveCurrencieInGame(false, false);
        button?.OnClick.RemoveAllListeners();
        RaiseFeedback();
        game.Save();
        base.ClosePopup();
    }

    /// <summary>Closes the popup without a purchase: the currency panel goes, and with it the chat's veil and the
    /// conversation's title comes back; in the first chapter the reward popup goes too, its gift given.</summary>
    public override void ClosePopup()
    {
        if (!IsOpen) return;
        base.ClosePopup();
        gameReference.interfaceManager.SetActiveCurrencieInGame(false, false);
        if (gameReference.storyManager.currentLevel == 0)
        {
            gameReference.interfaceManager.popupRewardScripted?.GetComponent<PopupRewardScripted>()?.ClosePopup();
        }
    }
}
