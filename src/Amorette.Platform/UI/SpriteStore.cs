namespace Amorette.Platform.UI;

/// <summary>
/// Loads sprites from the content by path (without extension; PNG or JPEG) and keeps them for the run. Only a file's
/// header is read here; the window reads the whole file when it first draws the picture.
/// </summary>
public sealed class SpriteStore
{
    static readonly string[] Extensions = { ".png", ".jpg", ".jpeg" };

    /// <summary>The bytes read at first from a picture's file: a PNG's size is in its first 24, a JPEG's mostly within these.</summary>
    const int HeaderBytes = 4096;
    readonly Dictionary<string, Sprite?> loaded = new(StringComparer.Ordinal);
    readonly ResourceStore resources;
    readonly Log log;

    public SpriteStore(ResourceStore resources, Log log)
    {
        this.resources = resources;
        this.log = log;
    }

    /// <summary>The sprite at a content path; null when missing (no error) or unreadable (a warning).</summary>
    public Sprite? Load(string path)
    {
        path = path.Replace('\\', '/');
        if (loaded.TryGetValue(path, out var known)) return known;
        Sprite? sprite = null;
        var start = resources.LoadStart(path, HeaderBytes, out var file, Extensions);
        if (start != null && file != null)
        {
            byte[]? Read() => resources.LoadBytes(file);
            sprite = Sprite.FromContent(path, start, Read);
            // A JPEG's size may come after more than the header's bytes of other markers.
            if (sprite == null && start.Length == HeaderBytes && Read() is { } whole) sprite = Sprite.FromContent(path, whole, Read);
            if (sprite == null) log.Warning("Unreadable picture: " + path);
        }
        loaded[path] = sprite;
        return sprite;
    }
}
