/*
 * Parses, mixes and shades colours held as an immutable value. Lighter and Darker are Mix towards
 * White or Black given this colour's own alpha, so shading leaves opacity unchanged.
 */
using System.Globalization;

namespace Amorette.ArtGen;

/// <summary>A colour with float channels from 0 to 1, straight alpha.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// Eight digits read as RRGGBBAA; other lengths take the low 24 bits as RRGGBB with alpha 1.
    /// Shorthand is not expanded: "#FFF" parses to 0x000FFF, so red is 0.
    /// </summary>
    public static Rgba Hex(string hex)
    {
        var v = uint.Parse(hex.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return hex.TrimStart('#').Length == 8
            ? new Rgba(((v >> 24) & 255) / 255f, ((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f)
            : new Rgba(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
    }

    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 push channels beyond the range.
    /// </summary>
    public static Rgba Mix(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Towards white by t.</summary>
    public Rgba Lighter(float t) => Mix(this, White.WithAlpha(A), t);

    /// <summary>Towards black by t.</summary>
    public Rgba Darker(float t) => Mix(this, Black.WithAlpha(A), t);
}
