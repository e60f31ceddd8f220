using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The game's two-language rules: French texts when the localisation's current language is French, English texts
/// otherwise, and the names some characters take outside French.
/// </summary>
public static class Languages
{
    /// <summary>The localisation's name of the French language.</summary>
    public const string French = "French";

    /// <summary>Whether the French texts are the ones shown.</summary>
    public static bool IsFrench(Localisation localisation) => localisation.CurrentLanguageName == French;

    /// <summary>The French or the English text, whichever the current language shows.</summary>
    public static T Pick<T>(Localisation localisation, T french, T english) => IsFrench(localisation) ? french : english;

    /// <summary>A character's name as the player reads it: outside French, Vavo is Theo and Ismaïl is Ishmael.</summary>
    public static string DisplayName(Localisation localisation, string name)
    {
        if (IsFrench(localisation)) return name;
        return name switch
        {
            "Vavo" => "Theo",
            "Ismaïl" => "Ishmael",
            _ => name,
        };
    }
}
