using Amorette.Core;
using Amorette.Platform;

namespace Amorette.Chat;

/// <summary>
/// How fast the characters' messages come, kept in the preferences: normal as the chat paces them, fast (half the
/// reading pause and typing time) and instant (no pause, no typing wait).
/// </summary>
public static class ReadingSpeed
{
    public const int Normal = 0;
    public const int Fast = 1;
    public const int Instant = 2;

    /// <summary>The chosen speed; an unknown stored value reads as normal.</summary>
    public static int Get(PreferenceStore preferences)
    {
        int value = preferences.GetInt(PreferenceKeys.ReadingSpeed, Normal);
        return value is Normal or Fast or Instant ? value : Normal;
    }

    public static void Set(PreferenceStore preferences, int speed) =>
        preferences.SetInt(PreferenceKeys.ReadingSpeed, speed is Fast or Instant ? speed : Normal);

    /// <summary>The share of the normal reading pause and typing time that the speed waits.</summary>
    public static float Factor(int speed) => speed switch
    {
        Fast => 0.5f,
        Instant => 0f,
        _ => 1f,
    };
}
