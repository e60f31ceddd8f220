using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chat;

/// <summary>
/// The game's response button: a click sends its response as the message "OnClick" to its target, the dialogue UI
/// bridge's object; when the target is missing it tries once more 0.5 s later and then gives up.
/// </summary>
public sealed class StandarBtnUi : Component
{
    public const float LastChanceDelay = 0.5f;

    public Button? button;
    public Label? label;
    public bool setLabelColor;
    public Color defaultColor = new(1, 1, 1, 1);
    public GameReference? gameReference;
    public int price;
    public bool buyable;
    public bool isVisible = true;
    public Response? response;
    public SceneObject? target;

    protected override void OnStarted()
    {
        button ??= GetComponent<Button>();
        if (button == null)
        {
            Engine.Log.Warning("StandarBtnUi: no button on " + SceneObject.Name);
            return;
        }
        // Added when the button starts, so it runs after the actions its owner set up while building it.
        button.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        // A button that offers no response (a buy button while the stars are short) has nothing to send or drop.
        if (response == null) return;
        if (!Deliver())
        {
            CallLater(nameof(LastChance), LastChanceDelay);
        }
    }

    void LastChance()
    {
        if (!Deliver())
        {
            Engine.Log.Warning("StandarBtnUi: response of " + SceneObject.Name + " dropped, no target");
        }
    }

    bool Deliver() => target is { IsDestroyed: false } && response != null && target.SendMessage("OnClick", response);
}
