namespace Amorette.SoundGen;

/// <summary>
/// The game's sounds, each a few soft sine notes with a quick attack and an exponential fade: a two-note chime for an
/// arriving message, a rising pair for the player's own message, and a bright arpeggio for stars credited.
/// </summary>
public static class Sounds
{
    public const int SampleRate = 44100;

    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("message", Notes(0.35f, (0.00f, 880f), (0.09f, 1318.5f)));
        yield return ("send", Notes(0.22f, (0.00f, 659.3f), (0.06f, 987.8f)));
        yield return ("stars", Notes(0.6f, (0.00f, 1046.5f), (0.07f, 1318.5f), (0.14f, 1568f), (0.21f, 2093f)));
    }

    /// <summary>Notes starting at their times, mixed, each fading out; the whole lasts the given seconds.</summary>
    static float[] Notes(float seconds, params (float Start, float Frequency)[] notes)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        foreach (var (start, frequency) in notes)
        {
            var first = (int)(start * SampleRate);
            for (var i = first; i < samples.Length; i++)
            {
                var t = (i - first) / (float)SampleRate;
                var attack = Math.Min(1f, t / 0.006f);
                var fade = MathF.Exp(-t * 14f);
                samples[i] += 0.22f * attack * fade * (MathF.Sin(2 * MathF.PI * frequency * t) + 0.25f * MathF.Sin(4 * MathF.PI * frequency * t));
            }
        }
        // A short fade at the very end so the file stops without a click.
        for (var i = Math.Max(0, samples.Length - 200); i < samples.Length; i++) samples[i] *= (samples.Length - i) / 200f;
        return samples;
    }
}
