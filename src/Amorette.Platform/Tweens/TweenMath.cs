using System.Numerics;
using System.Runtime.CompilerServices;

namespace Amorette.Platform.Tweens;

/// <summary>Blending and adding of the value types a tween can animate: float, int, Vector2, Vector3 and Color.</summary>
/// <remarks>The type tests fold away when the JIT specialises each value type, so nothing is boxed per frame.</remarks>
internal static class TweenMath
{
    public static bool Supports<T>() =>
        typeof(T) == typeof(float) || typeof(T) == typeof(int) || typeof(T) == typeof(Vector2)
        || typeof(T) == typeof(Vector3) || typeof(T) == typeof(Color);

    /// <summary>a + (b - a) × t, unclamped so overshooting eases and punches work; ints round to the nearest whole number.</summary>
    public static T Lerp<T>(T a, T b, float t)
    {
        if (typeof(T) == typeof(float))
        {
            var r = As<T, float>(a) + (As<T, float>(b) - As<T, float>(a)) * t;
            return As<float, T>(r);
        }
        if (typeof(T) == typeof(int))
        {
            var from = As<T, int>(a);
            var r = (int)MathF.Round(from + (As<T, int>(b) - from) * t, MidpointRounding.AwayFromZero);
            return As<int, T>(r);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var r = Vector2.Lerp(As<T, Vector2>(a), As<T, Vector2>(b), t);
            return As<Vector2, T>(r);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var r = Vector3.Lerp(As<T, Vector3>(a), As<T, Vector3>(b), t);
            return As<Vector3, T>(r);
        }
        if (typeof(T) == typeof(Color))
        {
            var r = Color.Lerp(As<T, Color>(a), As<T, Color>(b), t);
            return As<Color, T>(r);
        }
        throw Unsupported<T>();
    }

    /// <summary>a + b × t: the value a punch of strength b reaches at curve height t.</summary>
    public static T AddScaled<T>(T a, T b, float t)
    {
        if (typeof(T) == typeof(float))
        {
            var r = As<T, float>(a) + As<T, float>(b) * t;
            return As<float, T>(r);
        }
        if (typeof(T) == typeof(int))
        {
            var r = As<T, int>(a) + (int)MathF.Round(As<T, int>(b) * t, MidpointRounding.AwayFromZero);
            return As<int, T>(r);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var r = As<T, Vector2>(a) + As<T, Vector2>(b) * t;
            return As<Vector2, T>(r);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var r = As<T, Vector3>(a) + As<T, Vector3>(b) * t;
            return As<Vector3, T>(r);
        }
        if (typeof(T) == typeof(Color))
        {
            var c = As<T, Color>(a);
            var s = As<T, Color>(b);
            var r = new Color(c.R + s.R * t, c.G + s.G * t, c.B + s.B * t, c.A + s.A * t);
            return As<Color, T>(r);
        }
        throw Unsupported<T>();
    }

    public static NotSupportedException Unsupported<T>() =>
        new($"Tweens animate float, int, Vector2, Vector3 and Color values, not {typeof(T).Name}.");

    private static TTo As<TFrom, TTo>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);
}
