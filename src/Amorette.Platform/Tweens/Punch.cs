namespace Amorette.Platform.Tweens;

/// <summary>The curve of a punch: a shake that swings out towards the strength, back past the rest value, and dies down to rest.</summary>
/// <remarks>
/// Height at progress p: (1 − p) × sin(2π × vibrations × p), where a swing to the far side is multiplied by the elasticity.
/// So the first swing goes towards the strength, there are as many full swings as vibrations, the amplitude fades
/// linearly, and the punch ends exactly where it started. Elasticity 0 never crosses the rest value; 1 swings as far back as out.
/// </remarks>
public static class Punch
{
    /// <summary>Fraction of the strength reached at progress p (0..1) of a punch.</summary>
    public static float Evaluate(float p, int vibrations, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        var swing = MathF.Sin(2f * MathF.PI * Math.Max(vibrations, 1) * p);
        if (swing < 0f) swing *= Math.Clamp(elasticity, 0f, 1f);
        return (1f - p) * swing;
    }
}
