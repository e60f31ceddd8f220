using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;

namespace Amorette.Tests.Tweens;

/// <summary>A plain object with a few animatable values, and a runner stepped by hand in fixed frames.</summary>
internal sealed class Box
{
    public float Width;
    public Vector2 Spot;
    public Color Tint = Color.White;

    public static readonly Func<object, float> GetWidth = static o => ((Box)o).Width;
    public static readonly Action<object, float> SetWidth = static (o, v) => ((Box)o).Width = v;
    public static readonly Func<object, Vector2> GetSpot = static o => ((Box)o).Spot;
    public static readonly Action<object, Vector2> SetSpot = static (o, v) => ((Box)o).Spot = v;
    public static readonly Func<object, Color> GetTint = static o => ((Box)o).Tint;
    public static readonly Action<object, Color> SetTint = static (o, v) => ((Box)o).Tint = v;
}

internal sealed class TweenFixture
{
    public TweenRunner Runner { get; } = new();
    public List<string> Errors { get; } = new();
    public Box Box { get; } = new();

    public TweenFixture() => Runner.ErrorLog = Errors.Add;

    public Tween<float> Width(float to, float duration) => Runner.To(Box, Box.GetWidth, Box.SetWidth, to, duration);

    /// <summary>Runs frames of frameTime seconds until `seconds` of game time have passed.</summary>
    public void Advance(float seconds, float frameTime = 0.01f)
    {
        var frames = (int)MathF.Round(seconds / frameTime);
        for (var i = 0; i < frames; i++) Runner.Step(frameTime);
    }
}
