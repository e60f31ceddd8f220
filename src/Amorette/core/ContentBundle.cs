using System.IO.Compression;
using Amorette.Dialogue;
using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// An open content bundle: a zip archive of content files with the description "info.xml" at its root. Assets are
/// found by their name inside the archive, with or without their extension.
/// </summary>
public sealed class ContentBundle : IDisposable
{
    public const string InfoAsset = "info.xml";

    private static readonly string[] AssetExtensions = { "", ".json", ".xml", ".txt" };

    private readonly ZipArchive _archive;

    private ContentBundle(string path, ZipArchive archive)
    {
        Path = path;
        _archive = archive;
    }

    public string Path { get; }

    /// <summary>The number of files in the bundle.</summary>
    public int AssetCount => _archive.Entries.Count(e => !e.FullName.EndsWith('/'));

    /// <summary>Opens the bundle at the path, or returns null, with the reason in <paramref name="error"/>.</summary>
    public static ContentBundle? Open(string path, out string? error)
    {
        error = null;
        try
        {
            return new ContentBundle(path, ZipFile.OpenRead(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The text of the asset, or null when the bundle has no such asset or it cannot be read.</summary>
    public string? LoadText(string assetName)
    {
        var bytes = LoadBytes(assetName);
        if (bytes is null)
        {
            return null;
        }
        using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    // A database is read as UTF-8 bytes: its text is never needed as a string.
    private byte[]? LoadBytes(string assetName)
    {
        var entry = Find(assetName);
        if (entry is null)
        {
            return null;
        }
        try
        {
            return BundleEntryReader.ReadAll(entry);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The dialogue database of the asset, or null, with a log line, when it is missing or not a database.</summary>
    public DialogueDatabase? LoadDatabase(string assetName, Log log)
    {
        var bytes = LoadBytes(assetName);
        if (bytes is null)
        {
            log.Warning($"dialogue database \"{assetName}\" not found in the content bundle {Path}");
            return null;
        }
        var database = DialogueDatabaseJson.Read(bytes, out var error);
        if (database is null)
        {
            log.Error($"dialogue database \"{assetName}\" of the content bundle {Path} is not readable: {error}");
        }
        return database;
    }

    private ZipArchiveEntry? Find(string assetName)
    {
        var name = assetName.Replace('\\', '/');
        foreach (var extension in AssetExtensions)
        {
            var entry = _archive.GetEntry(name + extension);
            if (entry is not null)
            {
                return entry;
            }
        }
        return null;
    }

    public void Dispose() => _archive.Dispose();
}
