using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The consent screen of the start-up scene: it asks once for the player's consent and, once answered, starts the
/// game's local event log. It lives across scene loads as the one instance; a second consent screen in a later scene
/// removes itself. When the consent was withdrawn from the settings (the stored choice emptied), the question comes
/// back at the next scene load.
/// </summary>
public sealed class GDPRScreen : Component
{
    /// <summary>The stored consent choice written when the player validates.</summary>
    public const string ConsentGiven = "granted";

    /// <summary>The one consent screen of the process.</summary>
    public static GDPRScreen? _instance;

    /// <summary>The analytics component started once consent is given.</summary>
    public AnalyticsLog analytics = null!;

    /// <summary>The consent panel object.</summary>
    public SceneObject GDPRpanel = null!;

    /// <summary>The consent panel's manager, whose validation callbacks this screen joins when it shows the panel.</summary>
    public GPDRpanelManager panelManager = null!;

    bool registered;
    bool standingDown;

    static bool IsLive(Component? c) => c is not null && !c.SceneObject.IsDestroyed;

    protected override void OnCreated()
    {
        // The first one is looked for in this run's scenes: a test process runs several engines at once.
        if (Engine.FindComponents<GDPRScreen>(includeInactive: true).Any(other => other != this && IsLive(other)))
        {
            standingDown = true;
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        Engine.KeepAcrossLoads(SceneObject);
        Engine.Scenes.SceneLoaded += AskAgainIfWithdrawn;
    }

    protected override void OnDestroyed()
    {
        if (standingDown) return;
        Engine.Scenes.SceneLoaded -= AskAgainIfWithdrawn;
        if (_instance == this) _instance = null;
    }

    protected override void OnStarted()
    {
        if (standingDown) return;
        if (Engine.Preferences.HasKey(PreferenceKeys.NeedGDPR) && !ConsentWithdrawn()) return;
        Ask();
    }

    /// <summary>Shows the consent panel.</summary>
    public void ShowGDPR() => GDPRpanel.SetActive(true);

    /// <summary>The consent was answered: it is stored and the event log starts.</summary>
    public void EndGDPR()
    {
        registered = false;
        var prefs = Engine.Preferences;
        prefs.SetInt(PreferenceKeys.GDPRAnswered, 1);
        prefs.SetInt(PreferenceKeys.NeedGDPR, 1);
        prefs.SetString(PreferenceKeys.EM_AppConsent, ConsentGiven);
        prefs.Save();
        analytics.Init();
    }

    /// <summary>Whether the settings emptied the stored consent choice since it was given.</summary>
    bool ConsentWithdrawn() =>
        Engine.Preferences.HasKey(PreferenceKeys.EM_AppConsent) && Engine.Preferences.GetString(PreferenceKeys.EM_AppConsent).Length == 0;

    void Ask()
    {
        ShowGDPR();
        if (registered) return;
        registered = true;
        panelManager.ValidateCallback.Add(EndGDPR);
    }

    void AskAgainIfWithdrawn(string scene, int index)
    {
        if (!ConsentWithdrawn() || GDPRpanel.ActiveSelf) return;
        analytics.Stop();
        Ask();
    }
}
