using System.IO.Compression;

namespace Amorette.Platform;

/// <summary>
/// Packaged resources, loaded by content-relative path without extension. Backslashes become slashes; a path that
/// would leave the content root gives nothing and a warning; a missing resource gives nothing and no error.
/// Content comes from the content folder, and from any content bundle (a zip archive) mounted on top of it.
/// Symbolic links inside the content folder are followed only while they stay inside it.
/// </summary>
public sealed class ResourceStore : IDisposable
{
    public static readonly string[] TextExtensions = { ".txt", ".json", ".xml", ".md", ".story" };
    public static readonly string[] SpriteExtensions = { ".png", ".jpg", ".jpeg" };

    private readonly string _root;
    private readonly string _realRoot;
    private readonly Log _log;
    private readonly List<Bundle> _bundles = new();

    /// <summary>A mounted archive and its entries by their safe normalised names.</summary>
    private sealed record Bundle(ZipArchive Archive, Dictionary<string, ZipArchiveEntry> Entries, string Path);

    internal ResourceStore(string root, Log log)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _realRoot = RealPath(_root);
        _log = log;
    }

    /// <summary>The content folder's full path.</summary>
    public string Root => _root;

    /// <summary>
    /// Mounts a content bundle; its files take precedence over the content folder's. Returns false, with a log line,
    /// when the archive cannot be opened. Entries whose names are absolute or climb out of the bundle are ignored.
    /// </summary>
    public bool MountBundle(string zipPath)
    {
        ZipArchive? archive = null;
        try
        {
            archive = ZipFile.OpenRead(zipPath);
            // The entries are read here, once: a damaged directory of entries is found at mounting, not mid-game.
            var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\')) continue;
                var name = Normalise(entry.FullName, $"entry of content bundle {zipPath}");
                if (name is not null) entries.TryAdd(name, entry);
            }
            _bundles.Insert(0, new Bundle(archive, entries, zipPath));
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            archive?.Dispose();
            _log.Error($"content bundle {zipPath} cannot be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>Unmounts every bundle.</summary>
    public void UnmountBundles()
    {
        foreach (var b in _bundles) b.Archive.Dispose();
        _bundles.Clear();
    }

    /// <summary>
    /// Turns a resource path into its safe normalised form ("Story/Chapitre/Info"), or null, with a warning,
    /// when it is absolute or climbs out of the content root.
    /// </summary>
    public string? Normalise(string path) => Normalise(path, "resource path");

    private string? Normalise(string path, string what)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var p = path.Replace('\\', '/');
        if (p.StartsWith('/') || Path.IsPathRooted(p) || (p.Length > 1 && p[1] == ':'))
        {
            _log.Warning($"{what} \"{path}\" is absolute; ignored");
            return null;
        }
        var parts = p.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // Windows drops trailing dots and spaces from names, so ".. " would climb too.
        if (parts.Any(s => s.TrimEnd('.', ' ').Length == 0 && s.Contains("..", StringComparison.Ordinal)) || p.Contains('\0'))
        {
            _log.Warning($"{what} \"{path}\" leaves the content root; ignored");
            return null;
        }
        return string.Join('/', parts.Where(s => s != "."));
    }

    /// <summary>The bytes of the first file found for the path with one of the extensions (or as it is), or null.</summary>
    public byte[]? LoadBytes(string path, params string[] extensions) => Read(path, extensions, int.MaxValue, out _);

    /// <summary>
    /// The first bytes, at most <paramref name="count"/>, of the first file found for the path with one of the
    /// extensions (or as it is), with that file's content-relative name; null when there is none or it cannot be read.
    /// </summary>
    public byte[]? LoadStart(string path, int count, out string? file, params string[] extensions) => Read(path, extensions, count, out file);

    /// <summary>
    /// The bytes of the first file found for the path with one of the extensions (or as it is), outside the managed
    /// heap, for the caller to dispose; null when there is none or it cannot be read.
    /// </summary>
    public NativeBuffer? LoadNative(string path, params string[] extensions) =>
        ReadFirst(path, extensions, out _,
            entry =>
            {
                if (entry.Length > BundleEntryReader.MaxEntrySize)
                    throw new InvalidDataException($"the entry declares {entry.Length} bytes, more than the {BundleEntryReader.MaxEntrySize} an entry may hold");
                using var stream = entry.Open();
                return ReadNative(stream, (int)entry.Length);
            },
            file =>
            {
                using var stream = File.OpenRead(file);
                if (stream.Length > int.MaxValue) throw new IOException($"the file holds {stream.Length} bytes, more than can be read at once");
                return ReadNative(stream, (int)stream.Length);
            });

    /// <summary>Reads a stream of a known length; one that ends sooner throws <see cref="InvalidDataException"/>.</summary>
    private static NativeBuffer ReadNative(Stream stream, int length)
    {
        var buffer = new NativeBuffer(length);
        try
        {
            var read = stream.ReadAtLeast(buffer.GetSpan(), length, throwOnEndOfStream: false);
            if (read < length) throw new InvalidDataException($"it ends after {read} of its {length} bytes");
            return buffer;
        }
        catch
        {
            ((IDisposable)buffer).Dispose();
            throw;
        }
    }

    private byte[]? Read(string path, string[] extensions, int limit, out string? found) =>
        ReadFirst(path, extensions, out found,
            entry =>
            {
                if (limit == int.MaxValue) return BundleEntryReader.ReadAll(entry);
                using var stream = entry.Open();
                return ReadStart(stream, (int)Math.Min(limit, entry.Length));
            },
            file =>
            {
                if (limit == int.MaxValue) return File.ReadAllBytes(file);
                using var stream = File.OpenRead(file);
                return ReadStart(stream, (int)Math.Min(limit, stream.Length));
            });

    /// <summary>
    /// Reads the first candidate of the path found in a bundle or the content folder; a candidate that is found but
    /// cannot be read is logged and ends the search with null, as a later one would not be the resource asked for.
    /// </summary>
    private T? ReadFirst<T>(string path, string[] extensions, out string? found, Func<ZipArchiveEntry, T> fromBundle, Func<string, T> fromFile)
        where T : class
    {
        found = null;
        var safe = Normalise(path);
        if (safe is null) return null;
        foreach (var candidate in Candidates(safe, extensions))
        {
            foreach (var bundle in _bundles)
            {
                if (!bundle.Entries.TryGetValue(candidate, out var entry)) continue;
                try
                {
                    found = candidate;
                    return fromBundle(entry);
                }
                catch (Exception e) when (e is IOException or InvalidDataException)
                {
                    _log.Error($"resource {candidate} in content bundle {bundle.Path} cannot be read: {e.Message}");
                    return null;
                }
            }
            if (ContentFile(candidate) is not { } file) continue;
            try
            {
                found = candidate;
                return fromFile(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"resource {candidate} cannot be read: {e.Message}");
                return null;
            }
        }
        return null;
    }

    private static byte[] ReadStart(Stream stream, int count)
    {
        var bytes = new byte[count];
        var read = stream.ReadAtLeast(bytes, count, throwOnEndOfStream: false);
        return read == count ? bytes : bytes[..read];
    }

    /// <summary>The text of a resource, trying the usual text extensions, or null.</summary>
    public string? LoadText(string path, params string[] extensions)
    {
        var bytes = LoadBytes(path, extensions.Length > 0 ? extensions : TextExtensions);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(StripBom(bytes));
    }

    /// <summary>Whether a resource exists for the path with one of the extensions.</summary>
    public bool Exists(string path, params string[] extensions) => Resolve(path, extensions) is not null;

    /// <summary>The content-relative name of the file the path resolves to (bundle or folder), or null.</summary>
    public string? Resolve(string path, params string[] extensions)
    {
        var safe = Normalise(path);
        if (safe is null) return null;
        foreach (var candidate in Candidates(safe, extensions))
        {
            if (_bundles.Any(b => b.Entries.ContainsKey(candidate))) return candidate;
            if (ContentFile(candidate) is not null) return candidate;
        }
        return null;
    }

    /// <summary>
    /// The full path of an existing file of the content folder, or null when there is none or when the name, with
    /// its symbolic links followed, ends up outside the content folder (then with a warning).
    /// </summary>
    private string? ContentFile(string relative)
    {
        var file = Path.GetFullPath(Path.Combine(_root, relative));
        if (!IsInside(_root, file) || !File.Exists(file)) return null;
        var current = _realRoot;
        foreach (var part in relative.Split('/'))
        {
            current = Path.Combine(current, part);
            var info = new FileInfo(current);
            if (info.LinkTarget is null) continue;
            var target = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
            if (target is null || !(IsInside(_realRoot, target) || IsInside(_root, target)))
            {
                _log.Warning($"resource {relative} is a link leading outside the content root; ignored");
                return null;
            }
            current = target;
        }
        return file;
    }

    private static bool IsInside(string root, string path) =>
        path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The folder with a link at its own place followed, so content may itself be a link.</summary>
    private static string RealPath(string folder)
    {
        try
        {
            var target = new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true);
            return target is null ? folder : Path.TrimEndingDirectorySeparator(target.FullName);
        }
        catch (IOException)
        {
            return folder;
        }
    }

    private static IEnumerable<string> Candidates(string path, string[] extensions)
    {
        foreach (var ext in extensions) yield return path + ext;
        yield return path;
    }

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsSpan(3) : bytes;

    public void Dispose() => UnmountBundles();
}
