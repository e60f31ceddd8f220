namespace Amorette.Platform;

/// <summary>The current language: French or English, chosen from the desktop's locale or set by code.</summary>
public sealed class Localisation
{
    internal Localisation(string? startCode) => CurrentLanguageCode = Normalise(startCode ?? FromEnvironment());

    /// <summary>"fr" or "en".</summary>
    public string CurrentLanguageCode { get; private set; }

    /// <summary>"French" or "English".</summary>
    public string CurrentLanguageName => CurrentLanguageCode == "fr" ? "French" : "English";

    /// <summary>Whether the current language is French, the test every French-or-English text uses.</summary>
    public bool IsFrench => CurrentLanguageName == "French";

    /// <summary>Raised after the language changes.</summary>
    public event Action? LanguageChanged;

    /// <summary>Sets the language by its code; anything but "fr" means English.</summary>
    public void SetLanguage(string code)
    {
        var next = Normalise(code);
        if (next == CurrentLanguageCode) return;
        CurrentLanguageCode = next;
        LanguageChanged?.Invoke();
    }

    private static string Normalise(string code) =>
        code.StartsWith("fr", StringComparison.OrdinalIgnoreCase) ? "fr" : "en";

    /// <summary>The desktop's language from the usual locale variables, in their order of precedence.</summary>
    private static string FromEnvironment()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value)) return value;
        }
        return System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    }
}
