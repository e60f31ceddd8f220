namespace Amorette.Platform.UI;

/// <summary>A picture from the content (PNG or JPEG), kept encoded; its size is read from the file's header.</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite from an encoded file's bytes; null when they are neither PNG nor JPEG.</summary>
    public static Sprite? FromFile(string name, byte[] data)
    {
        if (!ImageHeader.TryRead(data, out int width, out int height, out var extension)) return null;
        return new Sprite(name, data, width, height, extension);
    }

    Sprite(string name, byte[] data, int width, int height, string extension)
    {
        Name = name;
        Data = data;
        Width = width;
        Height = height;
        Extension = extension;
    }

    /// <summary>The sprite's name: the content path it was loaded from.</summary>
    public string Name { get; }

    /// <summary>The encoded file.</summary>
    public byte[] Data { get; }

    /// <summary>File type with its dot: ".png" or ".jpg".</summary>
    public string Extension { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    public override string ToString() => Name;
}
