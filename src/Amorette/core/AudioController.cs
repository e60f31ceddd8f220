using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The game's sounds and the settings' sound switch: a soft sound when a message arrives, when the player sends and
/// when stars are credited. The switch mutes them all and the choice is kept in the preferences.
/// </summary>
public sealed class AudioController : Singleton<AudioController>
{
    public const string Message = "sounds/message";
    public const string Send = "sounds/send";
    public const string Stars = "sounds/stars";

    /// <summary>Whether the sounds play.</summary>
    public bool IsOn => Engine.Preferences.GetInt(PreferenceKeys.AudioMuted) == 0;

    /// <summary>Mutes the sounds, or lets them play again, and remembers the choice.</summary>
    public void ToggleAudio()
    {
        Engine.Preferences.SetInt(PreferenceKeys.AudioMuted, IsOn ? 1 : 0);
        Engine.Log.Info(IsOn ? "sounds on" : "sounds muted");
    }

    /// <summary>Plays one of the game's sounds, unless the player muted them.</summary>
    public void PlaySound(string sound)
    {
        var player = SoundPlayer.Of(Engine);
        player.Muted = !IsOn;
        player.Play(sound);
    }

    /// <summary>Plays a sound through the engine's one audio controller.</summary>
    public static void Play(Engine engine, string sound) => InstanceIn(engine)?.PlaySound(sound);
}
