using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>Settings; for now only the start-up step that applies the language the player chose.</summary>
public sealed class SettingsScreen : Component
{
    public GameReference gameReference = null!;

    /// <summary>Applies the saved language: 0 French, 1 English, anything else leaves the current one.</summary>
    public void Init()
    {
        switch (Engine.Preferences.GetInt(PreferenceKeys.LangueInOption, PreferenceKeys.LangueInOptionNeverChosen))
        {
            case 0:
                Engine.Localisation.SetLanguage("fr");
                break;
            case 1:
                Engine.Localisation.SetLanguage("en");
                break;
        }
    }
}
