/*
 * Recolours a sprite on the GPU, adds vignette and grain, and masks its corners. The constructor
 * compiles the program and looks up its uniforms, so it needs the window's graphics context, as
 * does Dispose. For each sprite the caller runs Begin, draws the texture, then calls End; Begin
 * sets every material and corner uniform again, so nothing carries over from the sprite before.
 */
using System.Numerics;
using Raylib_cs;
using Material = Amorette.Platform.UI.Material;

namespace Amorette.Platform.Window;

/// <summary>The shader that draws a sprite through a material's colour matrix and, optionally, inside rounded corners.</summary>
internal sealed class FilterShader : IDisposable
{
    /// <summary>
    /// The corner mask measures each pixel's signed distance to the rounded outline, negative
    /// inside. For a 100 by 40 sprite with radius 8, the middle of the top edge gives q = (-42, 8),
    /// distance 0 and coverage 0.5, while the very corner gives q = (8, 8), distance about 3.3 and
    /// coverage 0.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 rowRed;
        uniform vec4 rowGreen;
        uniform vec4 rowBlue;
        uniform vec3 rounding;
        uniform vec2 effects;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 c = texel.rgb;
            vec3 filtered = vec3(dot(rowRed.xyz, c) + rowRed.w, dot(rowGreen.xyz, c) + rowGreen.w, dot(rowBlue.xyz, c) + rowBlue.w);
            float d = distance(fragTexCoord, vec2(0.5));
            float edge = smoothstep(0.3, 0.75, d);
            filtered *= 1.0 - effects.x * edge;
            if (effects.y > 0.0)
            {
                float noise = fract(sin(dot(floor(fragTexCoord * max(rounding.xy, vec2(1.0))), vec2(12.9898, 78.233))) * 43758.5453);
                filtered += vec3(effects.y * (noise - 0.5) * 2.0);
            }
            float coverage = 1.0;
            if (rounding.z > 0.0)
            {
                vec2 size = rounding.xy;
                vec2 p = fragTexCoord * size;
                vec2 q = abs(p - size * 0.5) - (size * 0.5 - vec2(rounding.z));
                float distance = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - rounding.z;
                coverage = clamp(0.5 - distance, 0.0, 1.0);
            }
            finalColor = vec4(clamp(filtered, 0.0, 1.0), texel.a * coverage) * colDiffuse * fragColor;
        }
        """;

    readonly Shader shader;
    readonly int red, green, blue, rounding, effects;

    public FilterShader()
    {
        // A null vertex source selects Raylib's default vertex shader, whose outputs the
        // fragment's fragTexCoord and fragColor inputs must match by name.
        shader = Raylib.LoadShaderFromMemory(null!, Fragment);
        red = Raylib.GetShaderLocation(shader, "rowRed");
        green = Raylib.GetShaderLocation(shader, "rowGreen");
        blue = Raylib.GetShaderLocation(shader, "rowBlue");
        rounding = Raylib.GetShaderLocation(shader, "rounding");
        effects = Raylib.GetShaderLocation(shader, "effects");
    }

    /// <summary>
    /// Starts drawing a sprite of a size (in window pixels) with a material's filter and a corner radius (0 for square
    /// corners); <see cref="End"/> finishes.
    /// </summary>
    public void Begin(Material material, Vector2 pixelSize, float pixelRadius)
    {
        Raylib.BeginShaderMode(shader);
        var m = material.ColorMatrix;
        var offset = material.Offset;
        // Each vector holds one matrix row with its offset in w, so red becomes M11 r + M12 g +
        // M13 b + offset.X.
        Raylib.SetShaderValue(shader, red, new Vector4(m.M11, m.M12, m.M13, offset.X), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, green, new Vector4(m.M21, m.M22, m.M23, offset.Y), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, blue, new Vector4(m.M31, m.M32, m.M33, offset.Z), ShaderUniformDataType.Vec4);
        // The size matters even at radius 0, because the grain takes its cells from it.
        Raylib.SetShaderValue(shader, rounding, new Vector3(pixelSize, pixelRadius), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, effects, new Vector2(material.Vignette, material.Grain), ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// Leaving the shader flushes the batched sprite while its own uniforms are still set.
    /// </summary>
    public static void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
