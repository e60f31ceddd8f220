namespace Amorette.Platform.UI;

/// <summary>The inline sprites of rich-text labels: each name is a picture file in one content folder.</summary>
public sealed class SpriteSet
{
    readonly SpriteStore store;

    public SpriteSet(SpriteStore store, string folder)
    {
        this.store = store;
        Folder = folder;
    }

    /// <summary>The content folder holding the sprites.</summary>
    public string Folder { get; }

    /// <summary>The sprite of a name, or null when the set has none.</summary>
    public Sprite? Get(string name) => store.Load(Folder + "/" + name);
}
