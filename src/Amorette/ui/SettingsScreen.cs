using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// The settings screen: the language choice, which switches the whole interface and the story's language at once and
/// is stored; the links to the game's pages and the support address to copy; the consent reset; the sound switch.
/// </summary>
public sealed class SettingsScreen : Component
{
    public GameReference gameReference = null!;

    /// <summary>The two language toggles: 0 French, 1 English.</summary>
    public List<Toggle> toggleLanguage = new();

    /// <summary>Applies the stored language: 0 French, 1 English; never chosen leaves both toggles off and the language as it is.</summary>
    public void Init()
    {
        switch (Engine.Preferences.GetInt(PreferenceKeys.LangueInOption, PreferenceKeys.LangueInOptionNeverChosen))
        {
            case 0:
                ShowChoice(0);
                Apply("fr");
                break;
            case 1:
                ShowChoice(1);
                Apply("en");
                break;
            case PreferenceKeys.LangueInOptionNeverChosen:
                foreach (var toggle in toggleLanguage) toggle.SetIsOnWithoutNotify(false);
                break;
        }
    }

    /// <summary>Sets the language of the interface and of the story, and stores it when it is French or English.</summary>
    public void SetLanguage(string langue)
    {
        Apply(langue);
        if (langue == "fr") Engine.Preferences.SetInt(PreferenceKeys.LangueInOption, 0);
        else if (langue == "en") Engine.Preferences.SetInt(PreferenceKeys.LangueInOption, 1);
    }

    /// <summary>Opens one of the screen's links in the browser.</summary>
    public void OpenURL(string url) => Engine.Addresses.Open(url);

    /// <summary>Copies a text of the screen to the clipboard and says so; a refusal is logged and told, and play goes on.</summary>
    public void CopyText(string text)
    {
        var strings = StringTable.Of(Engine);
        if (Engine.Clipboard.SetText(text))
        {
            Toast.Show(Engine, strings.Get("settings.copied"));
            return;
        }
        Engine.Log.Warning("settings: the clipboard refused the text " + text);
        Toast.Show(Engine, strings.Get("settings.copyFailed"));
    }

    /// <summary>Withdraws the stored consent and reloads the main scene, where the consent question comes back.</summary>
    public void BtnData()
    {
        Engine.Preferences.SetString(PreferenceKeys.EM_AppConsent, "");
        Engine.Preferences.Save();
        Engine.Scenes.Load(AmoretteGame.MainScene);
    }

    void ShowChoice(int index)
    {
        for (var i = 0; i < toggleLanguage.Count; i++) toggleLanguage[i].SetIsOnWithoutNotify(i == index);
    }

    void Apply(string code)
    {
        gameReference.dialogueSystem.SetLanguage(code);
        Engine.Localisation.SetLanguage(code);
    }
}
