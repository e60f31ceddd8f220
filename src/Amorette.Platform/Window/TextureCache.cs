using Amorette.Platform.UI;
using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>The GPU textures of sprites and the glyph atlases of font faces, made on first use and kept for the run.</summary>
internal sealed class TextureCache : IDisposable
{
    readonly Dictionary<Sprite, Texture2D> textures = new();
    readonly Dictionary<FontFace, Font> fonts = new();
    readonly Log log;

    public TextureCache(Log log)
    {
        this.log = log;
    }

    public bool TryGetTexture(Sprite sprite, out Texture2D texture)
    {
        if (textures.TryGetValue(sprite, out texture)) return texture.Id != 0;
        var image = Raylib.LoadImageFromMemory(sprite.Extension, sprite.Data);
        if (image.Width == 0)
        {
            log.Warning("The picture cannot be decoded: " + sprite.Name);
            textures[sprite] = default;
            return false;
        }
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures[sprite] = texture;
        return texture.Id != 0;
    }

    public Font GetFont(FontFace face)
    {
        if (fonts.TryGetValue(face, out var font)) return font;
        if (face.Data == null)
        {
            font = Raylib.GetFontDefault();
        }
        else
        {
            var codepoints = FontFace.Codepoints;
            font = Raylib.LoadFontFromMemory(".ttf", face.Data, FontFace.BaseSize, codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }
        fonts[face] = font;
        return font;
    }

    public void Dispose()
    {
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
