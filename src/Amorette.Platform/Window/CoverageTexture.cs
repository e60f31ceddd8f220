using System.Runtime.InteropServices;
using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>
/// Glyph atlases kept as one channel of coverage instead of the drawing library's two (a white grey and the
/// coverage as alpha): the texture's channels are read as white with that coverage as alpha (OpenGL's texture
/// swizzle, core since 3.3), which draws the same pixels from half the memory. Where the OpenGL library or its
/// function cannot be found, atlases keep the drawing library's two channels.
/// </summary>
internal static unsafe class CoverageTexture
{
    const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;

    static readonly delegate* unmanaged<int, int, int*, void> texParameteriv = Find();

    /// <summary>Whether atlases can be kept as one channel.</summary>
    public static bool Available => texParameteriv != null;

    static delegate* unmanaged<int, int, int*, void> Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glTexParameteriv", out var function)) return null;
        return (delegate* unmanaged<int, int, int*, void>)function;
    }

    /// <summary>A one-channel copy of a grey-and-alpha image's alpha; the image itself is unloaded.</summary>
    public static Raylib_cs.Image CoverageOf(Raylib_cs.Image grayAlpha)
    {
        int pixels = grayAlpha.Width * grayAlpha.Height;
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        CopyCoverage(new ReadOnlySpan<byte>(grayAlpha.Data, 2 * pixels), new Span<byte>(coverage, pixels));
        var image = new Raylib_cs.Image
        {
            Data = coverage,
            Width = grayAlpha.Width,
            Height = grayAlpha.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        Raylib.UnloadImage(grayAlpha);
        return image;
    }

    /// <summary>Copies the alpha of each grey-and-alpha pixel.</summary>
    internal static void CopyCoverage(ReadOnlySpan<byte> grayAlpha, Span<byte> coverage)
    {
        for (int i = 0; i < coverage.Length; i++) coverage[i] = grayAlpha[2 * i + 1];
    }

    /// <summary>Makes a one-channel texture read as white, with its channel as alpha.</summary>
    public static void ReadAsCoverage(Texture2D texture)
    {
        var swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture.Id);
        texParameteriv(Texture2D, SwizzleRgba, swizzle);
        Rlgl.DisableTexture();
    }
}
