namespace Amorette.Platform.UI;

/// <summary>
/// A picture (PNG or JPEG) whose size is read from the file's header. One made from bytes keeps them; one loaded from
/// the content reads its file again when the window decodes it, so that no picture is held both encoded and decoded.
/// </summary>
public sealed class Sprite
{
    readonly byte[]? data;
    readonly Func<byte[]?>? read;

    /// <summary>Creates a sprite from an encoded file's bytes; null when they are neither PNG nor JPEG.</summary>
    public static Sprite? FromFile(string name, byte[] data)
    {
        if (!ImageHeader.TryRead(data, out int width, out int height, out var extension)) return null;
        return new Sprite(name, data, null, width, height, extension);
    }

    /// <summary>
    /// Creates a sprite from the start of an encoded file (its header) and a way to read the whole file when it is
    /// drawn; null when the start is neither PNG nor JPEG, or holds no size.
    /// </summary>
    public static Sprite? FromContent(string name, ReadOnlySpan<byte> start, Func<byte[]?> read)
    {
        if (!ImageHeader.TryRead(start, out int width, out int height, out var extension)) return null;
        return new Sprite(name, null, read, width, height, extension);
    }

    Sprite(string name, byte[]? data, Func<byte[]?>? read, int width, int height, string extension)
    {
        Name = name;
        this.data = data;
        this.read = read;
        Width = width;
        Height = height;
        Extension = extension;
    }

    /// <summary>The sprite's name: the content path it was loaded from.</summary>
    public string Name { get; }

    /// <summary>The encoded file, read from the content each time for a sprite loaded from it; empty when it can no longer be read.</summary>
    public byte[] Data => data ?? read?.Invoke() ?? Array.Empty<byte>();

    /// <summary>File type with its dot: ".png" or ".jpg".</summary>
    public string Extension { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    public override string ToString() => Name;
}
