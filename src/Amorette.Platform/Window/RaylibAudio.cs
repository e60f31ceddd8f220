/*
 * Decodes WAV bytes once into sounds kept by name, so that playing one is only a look-up; the
 * device is opened before the first load and closed after the last sound is freed.
 */
using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>The window library's audio device, with the sounds decoded so far.</summary>
public sealed class RaylibAudio : SoundPlayer.IDevice, IDisposable
{
    readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);

    RaylibAudio() { }

    /// <summary>Opens the default audio device, or gives null when the machine has none.</summary>
    public static RaylibAudio? Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
    }

    public unsafe bool Load(string name, byte[] wav)
    {
        Wave wave;
        var type = ".wav\0"u8;
        fixed (byte* data = wav)
        fixed (byte* fileType = type)
        {
            wave = Raylib.LoadWaveFromMemory((sbyte*)fileType, data, wav.Length);
        }
        // Bytes that do not decode leave the table as it was.
        if (!Raylib.IsWaveValid(wave)) return false;
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the decoded wave can go.
        Raylib.UnloadWave(wave);
        sounds[name] = sound;
        return true;
    }

    public void Play(string name)
    {
        // A name that was not loaded plays nothing.
        if (sounds.TryGetValue(name, out var sound)) Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        // Sounds hold buffers of the audio device, so they are unloaded before it closes.
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
