using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chat;

/// <summary>
/// What the two purchase popups share: a fresh buy button per opening labelled with the price, the purchase on its
/// click (the price spent, the item's variable set, the bought answer sent on to the dialogue like a pick), and the
/// no-currency popup when the stars are short. The popup opens and closes by enabling its canvas.
/// </summary>
public abstract class PurchasePopup : Component
{
    public GameReference gameReference = null!;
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

    /// <summary>Buys the item, or opens the no-currency popup when the stars are short.</summary>
    public void CallbackBtn()
    {
        var ui = gameReference.interfaceManager;
        if (!gameReference.gameManager.EnoughHardCurrency(Price))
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
        gameReference.gameManager.AddCurrency(-Price, false);
        gameReference.dialogueSystem.Variables.Set(VariableName, true);
        ui.SetActiveCurrencieInGame(false, false);
        button?.OnClick.RemoveAllListeners();
        RaiseFeedback();
        ClosePopup();
    }

    public void OpenPopop()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.Enabled = true;
    }

    public void ClosePopup()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.Enabled = false;
    }
}
