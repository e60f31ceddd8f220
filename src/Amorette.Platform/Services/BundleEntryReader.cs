using System.IO.Compression;

namespace Amorette.Platform;

/// <summary>
/// Reads a content bundle's entry whole, never more than the size its directory declares nor more than
/// <see cref="MaxEntrySize"/>: an entry that declares more is refused before anything is inflated, and the
/// archive's stream stops at the declared size, so data past it is never read.
/// </summary>
public static class BundleEntryReader
{
    /// <summary>The largest entry a bundle may hold, inflated: far above any picture or chapter of the game.</summary>
    public const long MaxEntrySize = 64L * 1024 * 1024;

    /// <summary>The entry's inflated bytes; throws <see cref="InvalidDataException"/> when it is too large or shorter than it declares.</summary>
    public static byte[] ReadAll(ZipArchiveEntry entry, long limit = MaxEntrySize)
    {
        var declared = entry.Length;
        if (declared > limit)
            throw new InvalidDataException($"the entry {entry.FullName} declares {declared} bytes, more than the {limit} an entry may hold");
        var bytes = new byte[declared];
        using var stream = entry.Open();
        var read = 0;
        while (read < bytes.Length)
        {
            var n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) throw new InvalidDataException($"the entry {entry.FullName} ends after {read} of its {declared} declared bytes");
            read += n;
        }
        return bytes;
    }
}
