using Amorette.Platform;

namespace Amorette;

/// <summary>
/// The main scene's screens, header and menus. Until they are drawn, it holds their objects and states and logs the
/// feedback it would show.
/// </summary>
public sealed class InterfaceManager : Component
{
    public const string ContentErrorMessage = "L'histoire n'a pas pu être chargée. / The story could not be loaded.";

    public GameReference gameReference = null!;
    public SceneObject Tutoriel = null!;
    public SceneObject Header_ = null!;
    public SceneObject StartEpisode = null!;
    public SceneObject EndEpisode = null!;
    public SceneObject PopupNoCurrency = null!;
    public SceneObject Messages = null!;

    public float messagesAlpha;
    public bool headerShown = true;
    public bool headerInteractable = true;

    /// <summary>The message shown when the story cannot be played, or empty.</summary>
    public string contentError = "";

    public void Hideheader() => headerShown = false;

    public void ShowHeader() => headerShown = true;

    public void ShowCurrency() => Engine.Log.Info("Currency " + gameReference.gameManager.GlobalInfo.HardCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Fades the chat's messages; the fade is immediate until the screen is drawn.</summary>
    public void FadeMessages(float alpha, float duration) => messagesAlpha = alpha;

    public void ActiveFeedBackScene() => Engine.Log.Info("Paid scene feedback");

    public void ActiveFeedBackObj() => Engine.Log.Info("Paid object feedback");

    public void KillFeedBackBuyable()
    {
    }

    public void OpenTutoAdsInShop()
    {
    }

    public void CloseMenu()
    {
    }

    /// <summary>Tells the player the story cannot be played; the save files stay as they are.</summary>
    public void ShowContentError(string message)
    {
        contentError = message;
        Engine.Log.Error(message);
    }
}
