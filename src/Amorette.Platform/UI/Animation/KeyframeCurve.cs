namespace Amorette.Platform.UI;

/// <summary>A value over normalized time given by keyframes, linear between them and flat outside them.</summary>
public sealed class KeyframeCurve
{
    readonly (float Time, float Value)[] keys;

    /// <summary>Creates a curve from keyframes in increasing time order.</summary>
    public KeyframeCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs a keyframe", nameof(keys));
        this.keys = keys;
    }

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 == t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}
