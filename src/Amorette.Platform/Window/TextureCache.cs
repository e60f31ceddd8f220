using Amorette.Platform.UI;
using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>
/// The GPU textures of sprites and the glyph atlases of font faces, made on first use and kept for the run. A large
/// picture is decoded, with its mipmaps, on a worker thread and uploaded at the start of the first frame after it is
/// ready, so that its first use never holds a frame; a small one is made at once. Uploads share a budget per frame.
/// A face's atlas is rasterised at the size the window's scale gives the largest text, and made again, larger, only
/// when the window grows past it: a window of the default size needs a quarter of the pixels of a full-scale one.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Pictures of more pixels than this are decoded on a worker; smaller ones cost less than a frame.</summary>
    public const int InlinePixels = 256 * 256;

    /// <summary>The pixels uploaded in one frame before the next finished picture waits for the next frame.</summary>
    public const int UploadPixelsPerFrame = 2_500_000;

    // One decode at a time: each holds its picture and mipmaps in memory until it is uploaded.
    static readonly SemaphoreSlim Decoders = new(1);

    readonly Dictionary<Sprite, Texture2D> textures = new();
    readonly Dictionary<Sprite, Task<Raylib_cs.Image>> decoding = new();
    readonly Dictionary<FontFace, Atlas> fonts = new();
    readonly Log log;
    int uploadedPixels;
    int atlasSize = FontFace.BaseSize;
    bool freedNative;

    public TextureCache(Log log)
    {
        this.log = log;
    }

    /// <summary>
    /// Starts a new frame drawn at a scale from the reference canvas to the window: the pictures decoded since the last
    /// one are uploaded, within the frame's budget, and the glyph atlases get the size that scale asks for.
    /// </summary>
    public void BeginFrame(float scale)
    {
        atlasSize = AtlasSize(scale);
        uploadedPixels = 0;
        // What was freed making the last frame's pictures and atlases (on this thread and the decoders') goes back.
        if (freedNative)
        {
            freedNative = false;
            NativeMemory.ReturnFreePages();
        }
        if (decoding.Count == 0) return;
        foreach (var (sprite, pending) in decoding.ToArray())
        {
            if (!pending.IsCompleted) continue;
            if (uploadedPixels > 0 && uploadedPixels + sprite.Width * sprite.Height > UploadPixelsPerFrame) break;
            decoding.Remove(sprite);
            Upload(sprite, pending.Result, out _);
        }
    }

    /// <summary>Whether pictures are being decoded or wait for their upload.</summary>
    public bool Pending => decoding.Count > 0;

    /// <summary>The sprite's texture; false while a large picture is still being decoded, or when it cannot be.</summary>
    public bool TryGetTexture(Sprite sprite, out Texture2D texture)
    {
        if (textures.TryGetValue(sprite, out texture)) return texture.Id != 0;
        if (decoding.ContainsKey(sprite)) return false;
        if (sprite.Width * sprite.Height > InlinePixels)
        {
            // The file is read here: the content store (a bundle's archive) is read from the game's thread only.
            var data = sprite.Data;
            decoding[sprite] = Task.Run(async () =>
            {
                await Decoders.WaitAsync().ConfigureAwait(false);
                try
                {
                    return Decode(sprite.Extension, data);
                }
                finally
                {
                    Decoders.Release();
                }
            });
            return false;
        }
        return Upload(sprite, Decode(sprite.Extension, sprite.Data), out texture);
    }

    /// <summary>Waits for every picture being decoded and uploads it, so that the next frame drawn is complete.</summary>
    public void Complete()
    {
        foreach (var (sprite, pending) in decoding.ToArray())
        {
            decoding.Remove(sprite);
            Upload(sprite, pending.Result, out _);
        }
    }

    /// <summary>The picture with its mipmaps, in memory; a picture that cannot be decoded has a width of 0.</summary>
    static Raylib_cs.Image Decode(string extension, byte[] data)
    {
        if (data.Length == 0) return default;
        var image = Raylib.LoadImageFromMemory(extension, data);
        if (image.Width != 0) Raylib.ImageMipmaps(ref image);
        return image;
    }

    bool Upload(Sprite sprite, Raylib_cs.Image image, out Texture2D texture)
    {
        if (image.Width == 0)
        {
            log.Warning("The picture cannot be decoded: " + sprite.Name);
            texture = default;
            textures[sprite] = texture;
            return false;
        }
        texture = Raylib.LoadTextureFromImage(image);
        uploadedPixels += image.Width * image.Height;
        Raylib.UnloadImage(image);
        freedNative = true;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures[sprite] = texture;
        return texture.Id != 0;
    }

    /// <summary>Sizes of a glyph atlas are multiples of this, so that a window being resized rebuilds it seldom.</summary>
    const int AtlasStep = 16;

    /// <summary>The smallest glyph atlas: below it the glyphs' shapes blur even at a small window's text sizes.</summary>
    const int SmallestAtlas = 32;

    /// <summary>
    /// The size at which glyphs are rasterised for a window at a scale from the reference canvas: text of the base
    /// size in canvas units, larger than any the game sets, is drawn at one atlas pixel per window pixel.
    /// </summary>
    internal static int AtlasSize(float scale)
    {
        if (!(scale > 0)) return FontFace.BaseSize;
        var size = (int)MathF.Ceiling(FontFace.BaseSize * scale / AtlasStep) * AtlasStep;
        return Math.Clamp(size, SmallestAtlas, FontFace.BaseSize);
    }

    /// <summary>
    /// The glyph atlas of a face at the current frame's size, made on its first use; one made for a smaller window is
    /// replaced by a larger one. A face without a file draws with the built-in font.
    /// </summary>
    public Font GetFont(FontFace face)
    {
        if (fonts.TryGetValue(face, out var atlas) && atlas.Size >= atlasSize) return atlas.Font;
        if (atlas.Owned) Raylib.UnloadFont(atlas.Font);
        int size = atlasSize;
        _ = face.WithFile(file => LoadFont(file, size), out var font);
        // A face the window library cannot read draws with its built-in font, whatever the size.
        atlas = font.GlyphCount > 0 ? new Atlas(font, atlasSize, true) : new Atlas(Raylib.GetFontDefault(), int.MaxValue, false);
        fonts[face] = atlas;
        freedNative = true;
        return atlas.Font;
    }

    /// <summary>A face's glyph atlas, the size it was rasterised at, and whether it is the cache's to unload.</summary>
    readonly record struct Atlas(Font Font, int Size, bool Owned);

    /// <summary>Padding around each glyph in the atlas, in pixels, as the drawing library's own font loader uses.</summary>
    const int GlyphPadding = 4;

    /// <summary>
    /// The face's glyphs rasterised at a size into one atlas, with its mipmaps made in memory before the upload: the
    /// software renderer makes a two-channel texture's mipmaps a hundred times slower, and on the first frame.
    /// </summary>
    static unsafe Font LoadFont(ReadOnlySpan<byte> data, int size)
    {
        var codepoints = FontFace.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return default;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        bool coverage = CoverageTexture.Available;
        if (coverage) atlas = CoverageTexture.CoverageOf(atlas);
        Raylib.ImageMipmaps(ref atlas);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        if (coverage) CoverageTexture.ReadAsCoverage(font.Texture);
        // The glyphs' own bitmaps are in the atlas now; only their metrics are drawn with.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        foreach (var pending in decoding.Values)
        {
            var image = pending.Result;
            if (image.Width != 0) Raylib.UnloadImage(image);
        }
        decoding.Clear();
        foreach (var texture in textures.Values)
        {
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        }
        foreach (var atlas in fonts.Values)
        {
            if (atlas.Owned) Raylib.UnloadFont(atlas.Font);
        }
        textures.Clear();
        fonts.Clear();
    }
}
