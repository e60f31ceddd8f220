using Amorette.Platform.UI;
using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>
/// The GPU textures of sprites and the glyph atlases of font faces, made on first use and kept for the run. A large
/// picture is decoded, with its mipmaps, on a worker thread and uploaded at the start of the first frame after it is
/// ready, so that its first use never holds a frame; a small one is made at once. Uploads share a budget per frame.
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
    readonly Dictionary<FontFace, Font> fonts = new();
    readonly Log log;
    int uploadedPixels;

    public TextureCache(Log log)
    {
        this.log = log;
    }

    /// <summary>Starts a new frame: the pictures decoded since the last one are uploaded, within the frame's budget.</summary>
    public void BeginFrame()
    {
        uploadedPixels = 0;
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
            decoding[sprite] = Task.Run(async () =>
            {
                await Decoders.WaitAsync().ConfigureAwait(false);
                try
                {
                    return Decode(sprite);
                }
                finally
                {
                    Decoders.Release();
                }
            });
            return false;
        }
        return Upload(sprite, Decode(sprite), out texture);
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
    static Raylib_cs.Image Decode(Sprite sprite)
    {
        var image = Raylib.LoadImageFromMemory(sprite.Extension, sprite.Data);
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
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures[sprite] = texture;
        return texture.Id != 0;
    }

    /// <summary>The glyph atlas of a face, made on its first use; a face without a file draws with the built-in font.</summary>
    public Font GetFont(FontFace face)
    {
        if (fonts.TryGetValue(face, out var font)) return font;
        font = face.Data == null ? Raylib.GetFontDefault() : LoadFont(face.Data);
        fonts[face] = font;
        return font;
    }

    /// <summary>Padding around each glyph in the atlas, in pixels, as the drawing library's own font loader uses.</summary>
    const int GlyphPadding = 4;

    /// <summary>
    /// The face's glyphs rasterised at the base size into one atlas, with its mipmaps made in memory before the upload:
    /// the software renderer makes a two-channel texture's mipmaps a hundred times slower, and on the first frame.
    /// </summary>
    static unsafe Font LoadFont(byte[] data)
    {
        var codepoints = FontFace.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, FontFace.BaseSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return Raylib.GetFontDefault();
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontFace.BaseSize, GlyphPadding, 0);
        Raylib.ImageMipmaps(ref atlas);
        var font = new Font
        {
            BaseSize = FontFace.BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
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
        foreach (var (face, font) in fonts)
        {
            if (face.Data != null) Raylib.UnloadFont(font);
        }
        textures.Clear();
        fonts.Clear();
    }
}
