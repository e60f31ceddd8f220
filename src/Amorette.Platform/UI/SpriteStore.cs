namespace Amorette.Platform.UI;

/// <summary>Loads sprites from the content by path (without extension; PNG or JPEG) and keeps them for the run.</summary>
public sealed class SpriteStore
{
    static readonly string[] Extensions = { ".png", ".jpg", ".jpeg" };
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
        var data = resources.LoadBytes(path, Extensions);
        if (data != null)
        {
            sprite = Sprite.FromFile(path, data);
            if (sprite == null) log.Warning("Unreadable picture: " + path);
        }
        loaded[path] = sprite;
        return sprite;
    }
}
