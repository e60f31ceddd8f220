namespace Amorette.Platform;

/// <summary>
/// Plays the game's short sounds (WAV files of the content) through the window's audio device. A run without a window
/// has no device and plays nothing; a sound that is missing or cannot be decoded is logged once and skipped.
/// </summary>
public sealed class SoundPlayer : IFrameSystem
{
    /// <summary>The window's audio device, or null when there is none.</summary>
    public interface IDevice
    {
        /// <summary>Decodes a WAV file; false when it cannot.</summary>
        bool Load(string name, byte[] wav);

        void Play(string name);
    }

    readonly Engine engine;
    readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    readonly HashSet<string> failed = new(StringComparer.Ordinal);

    SoundPlayer(Engine engine) => this.engine = engine;

    /// <summary>The engine's player, created on first use.</summary>
    public static SoundPlayer Of(Engine engine)
    {
        var player = engine.GetSystem<SoundPlayer>();
        if (player is not null) return player;
        player = new SoundPlayer(engine);
        engine.AddSystem(player);
        return player;
    }

    /// <summary>The audio device the window opened, or null.</summary>
    public IDevice? Device { get; set; }

    /// <summary>Whether sounds are silenced.</summary>
    public bool Muted { get; set; }

    /// <summary>The sounds played in this run, in order, whether or not a device was there to hear them.</summary>
    public List<string> Played { get; } = new();

    /// <summary>Plays the sound at a content path (without extension) unless muted.</summary>
    public void Play(string path)
    {
        if (Muted) return;
        Played.Add(path);
        if (Device is null || failed.Contains(path)) return;
        if (!loaded.Contains(path))
        {
            var bytes = engine.Resources.LoadBytes(path, ".wav");
            if (bytes is null || !Device.Load(path, bytes))
            {
                failed.Add(path);
                engine.Log.Warning($"sound {path} is missing or cannot be decoded; it is not played");
                return;
            }
            loaded.Add(path);
        }
        Device.Play(path);
    }
}
