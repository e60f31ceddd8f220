using System.Numerics;
using Amorette.Platform.UI;
using Raylib_cs;
using Material = Amorette.Platform.UI.Material;

namespace Amorette.Platform.Window;

/// <summary>The shader that draws a sprite through a material's colour matrix.</summary>
internal sealed class FilterShader : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 rowRed;
        uniform vec4 rowGreen;
        uniform vec4 rowBlue;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 c = texel.rgb;
            vec3 filtered = vec3(dot(rowRed.xyz, c) + rowRed.w, dot(rowGreen.xyz, c) + rowGreen.w, dot(rowBlue.xyz, c) + rowBlue.w);
            finalColor = vec4(clamp(filtered, 0.0, 1.0), texel.a) * colDiffuse * fragColor;
        }
        """;

    readonly Shader shader;
    readonly int red, green, blue;

    public FilterShader()
    {
        shader = Raylib.LoadShaderFromMemory(null!, Fragment);
        red = Raylib.GetShaderLocation(shader, "rowRed");
        green = Raylib.GetShaderLocation(shader, "rowGreen");
        blue = Raylib.GetShaderLocation(shader, "rowBlue");
    }

    /// <summary>Starts drawing with a material's filter; <see cref="End"/> finishes.</summary>
    public void Begin(Material material)
    {
        Raylib.BeginShaderMode(shader);
        var m = material.ColorMatrix;
        var offset = material.Offset;
        Raylib.SetShaderValue(shader, red, new Vector4(m.M11, m.M12, m.M13, offset.X), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, green, new Vector4(m.M21, m.M22, m.M23, offset.Y), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, blue, new Vector4(m.M31, m.M32, m.M33, offset.Z), ShaderUniformDataType.Vec4);
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(shader);
}
