using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// A named picture filter: a colour matrix applied to each pixel (rgb' = M × rgb + offset), drawn by the window with a shader.
/// </summary>
public sealed class Material
{
    public Material(string name, Matrix4x4 colorMatrix, Vector3 offset = default, float vignette = 0, float grain = 0)
    {
        Name = name;
        ColorMatrix = colorMatrix;
        Offset = offset;
        Vignette = Math.Clamp(vignette, 0, 1);
        Grain = Math.Clamp(grain, 0, 1);
    }

    /// <summary>The filter's name, stored with a post as its material name.</summary>
    public string Name { get; }

    /// <summary>Colour transform; row i gives output channel i from the input red, green, blue (fourth column unused).</summary>
    public Matrix4x4 ColorMatrix { get; }

    /// <summary>Added to the transformed colour.</summary>
    public Vector3 Offset { get; }

    /// <summary>How much the corners darken (0 none, 1 black at the far corners).</summary>
    public float Vignette { get; }

    /// <summary>Strength of the film grain: each pixel moves up or down by at most this much.</summary>
    public float Grain { get; }

    /// <summary>Whether the filter changes nothing.</summary>
    public bool IsIdentity => ColorMatrix == Matrix4x4.Identity && Offset == Vector3.Zero && Vignette == 0 && Grain == 0;

    /// <summary>No filter.</summary>
    public static Material Default { get; } = new("Default", Matrix4x4.Identity);

    /// <summary>Shades of grey.</summary>
    public static Material Grayscale { get; } = new("Grayscale", Rows(
        new(0.299f, 0.587f, 0.114f), new(0.299f, 0.587f, 0.114f), new(0.299f, 0.587f, 0.114f)));

    /// <summary>Old-photograph brown tones.</summary>
    public static Material Sepia { get; } = new("Sepia", Rows(
        new(0.393f, 0.769f, 0.189f), new(0.349f, 0.686f, 0.168f), new(0.272f, 0.534f, 0.131f)));

    /// <summary>Warmer, slightly brighter reds and yellows.</summary>
    public static Material Warm { get; } = new("Warm", Rows(
        new(1.1f, 0.05f, 0), new(0, 1.02f, 0), new(0, 0, 0.85f)), new Vector3(0.03f, 0.01f, 0));

    /// <summary>Cooler blue tones.</summary>
    public static Material Cool { get; } = new("Cool", Rows(
        new(0.9f, 0, 0), new(0, 1.0f, 0.05f), new(0, 0.05f, 1.15f)));

    /// <summary>Washed-out, low-contrast colours.</summary>
    public static Material Faded { get; } = new("Faded", Rows(
        new(0.8f, 0.1f, 0.1f), new(0.1f, 0.8f, 0.1f), new(0.1f, 0.1f, 0.75f)), new Vector3(0.08f, 0.08f, 0.1f));

    /// <summary>Stronger contrast and saturation.</summary>
    public static Material Vivid { get; } = new("Vivid", Rows(
        new(1.35f, -0.2f, -0.15f), new(-0.15f, 1.3f, -0.15f), new(-0.15f, -0.2f, 1.35f)), new Vector3(-0.02f, -0.02f, -0.02f));

    /// <summary>High-contrast black and white with darkened corners.</summary>
    public static Material Noir { get; } = new("Noir", Rows(
        new(0.36f, 0.71f, 0.14f), new(0.36f, 0.71f, 0.14f), new(0.36f, 0.71f, 0.14f)), new Vector3(-0.08f, -0.08f, -0.08f), vignette: 0.55f);

    /// <summary>An old print: brown tones, darkened corners and film grain.</summary>
    public static Material Vintage { get; } = new("Vintage", Rows(
        new(0.393f, 0.769f, 0.189f), new(0.349f, 0.686f, 0.168f), new(0.272f, 0.534f, 0.131f)), new Vector3(0.02f, 0.01f, 0), vignette: 0.45f, grain: 0.08f);

    /// <summary>The built-in filters by name.</summary>
    public static IReadOnlyList<Material> BuiltIn { get; } = new[] { Default, Grayscale, Sepia, Warm, Cool, Faded, Vivid, Noir, Vintage };

    /// <summary>The built-in filter of a name, or null when none has it.</summary>
    public static Material? Find(string name) => BuiltIn.FirstOrDefault(m => m.Name == name);

    /// <summary>
    /// Applies the filter to the colour of one pixel at a place of the picture (0 to 1 on both axes) with a grain
    /// noise in [0, 1), as the shader does.
    /// </summary>
    public Vector3 Apply(Vector3 rgb, Vector2 uv, float noise)
    {
        var filtered = Apply(rgb);
        var d = Vector2.Distance(uv, new Vector2(0.5f, 0.5f));
        var edge = Math.Clamp((d - VignetteStart) / (VignetteEnd - VignetteStart), 0, 1);
        var shade = 1 - Vignette * edge * edge * (3 - 2 * edge);
        var grain = Grain * (noise - 0.5f) * 2;
        return Vector3.Clamp(filtered * shade + new Vector3(grain), Vector3.Zero, Vector3.One);
    }

    /// <summary>The distances from the picture's centre where the vignette starts and reaches its full strength.</summary>
    public const float VignetteStart = 0.3f, VignetteEnd = 0.75f;

    /// <summary>Applies the colour part of the filter to one colour.</summary>
    public Vector3 Apply(Vector3 rgb)
    {
        var m = ColorMatrix;
        var result = new Vector3(
            m.M11 * rgb.X + m.M12 * rgb.Y + m.M13 * rgb.Z,
            m.M21 * rgb.X + m.M22 * rgb.Y + m.M23 * rgb.Z,
            m.M31 * rgb.X + m.M32 * rgb.Y + m.M33 * rgb.Z) + Offset;
        return Vector3.Clamp(result, Vector3.Zero, Vector3.One);
    }

    static Matrix4x4 Rows(Vector3 red, Vector3 green, Vector3 blue) => new(
        red.X, red.Y, red.Z, 0,
        green.X, green.Y, green.Z, 0,
        blue.X, blue.Y, blue.Z, 0,
        0, 0, 0, 1);
}
