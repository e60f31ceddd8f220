using System.IO.Compression;

namespace Amorette.Platform;

/// <summary>
/// Packaged resources, loaded by content-relative path without extension. Backslashes become slashes; a path that
/// would leave the content root gives nothing and a warning; a missing resource gives nothing and no error.
/// Content comes from the content folder, and from any content bundle (a zip archive) mounted on top of it.
/// </summary>
public sealed class ResourceStore : IDisposable
{
    public static readonly string[] TextExtensions = { ".txt", ".json", ".xml", ".md", ".story" };
    public static readonly string[] SpriteExtensions = { ".png", ".jpg", ".jpeg" };

    private readonly string _root;
    private readonly Log _log;
    private readonly List<ZipArchive> _bundles = new();

    internal ResourceStore(string root, Log log)
    {
        _root = Path.GetFullPath(root);
        _log = log;
    }

    /// <summary>The content folder's full path.</summary>
    public string Root => _root;

    /// <summary>
    /// Mounts a content bundle; its files take precedence over the content folder's. Returns false, with a log line,
    /// when the archive cannot be opened.
    /// </summary>
    public bool MountBundle(string zipPath)
    {
        try
        {
            _bundles.Insert(0, ZipFile.OpenRead(zipPath));
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Error($"content bundle {zipPath} cannot be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>Unmounts every bundle.</summary>
    public void UnmountBundles()
    {
        foreach (var b in _bundles) b.Dispose();
        _bundles.Clear();
    }

    /// <summary>
    /// Turns a resource path into its safe normalised form ("Story/Chapitre/Info"), or null, with a warning,
    /// when it is absolute or climbs out of the content root.
    /// </summary>
    public string? Normalise(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var p = path.Replace('\\', '/');
        if (p.StartsWith('/') || Path.IsPathRooted(p) || (p.Length > 1 && p[1] == ':'))
        {
            _log.Warning($"resource path \"{path}\" is absolute; ignored");
            return null;
        }
        var parts = p.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Any(s => s == ".."))
        {
            _log.Warning($"resource path \"{path}\" leaves the content root; ignored");
            return null;
        }
        return string.Join('/', parts.Where(s => s != "."));
    }

    /// <summary>The bytes of the first file found for the path with one of the extensions (or as it is), or null.</summary>
    public byte[]? LoadBytes(string path, params string[] extensions)
    {
        var safe = Normalise(path);
        if (safe is null) return null;
        foreach (var candidate in Candidates(safe, extensions))
        {
            foreach (var bundle in _bundles)
            {
                var entry = bundle.GetEntry(candidate);
                if (entry is null) continue;
                using var stream = entry.Open();
                using var memory = new MemoryStream();
                stream.CopyTo(memory);
                return memory.ToArray();
            }
            var file = Path.Combine(_root, candidate);
            if (File.Exists(file)) return File.ReadAllBytes(file);
        }
        return null;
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
            if (_bundles.Any(b => b.GetEntry(candidate) is not null)) return candidate;
            if (File.Exists(Path.Combine(_root, candidate))) return candidate;
        }
        return null;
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
