namespace Amorette.Platform;

/// <summary>Writes files so that a crash at any moment leaves either the old or the new content, never a truncated file.</summary>
public static class AtomicFile
{
    /// <summary>The name of the backup kept beside a file.</summary>
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>
    /// Writes the text to a temporary file in the same folder, flushes it to disk, then renames it over the file.
    /// With keepBackup the file's previous content is first copied, the same safe way, to its backup.
    /// </summary>
    public static void WriteAllText(string path, string text, bool keepBackup = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        if (keepBackup && File.Exists(path))
            Replace(BackupPath(path), File.ReadAllBytes(path));
        Replace(path, System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Deletes the temporary files that a write killed before its rename left in a folder (a save's, a backup's or
    /// the start-up write probe's) and returns their names; the files they were meant to replace are untouched.
    /// </summary>
    public static IReadOnlyList<string> RemoveLeftovers(string folder)
    {
        var removed = new List<string>();
        if (!Directory.Exists(folder)) return removed;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix))
        {
            var name = Path.GetFileName(file);
            var target = name[..^TemporarySuffix.Length];
            var ours = target.EndsWith(".json", StringComparison.Ordinal) || target.EndsWith(".json.bak", StringComparison.Ordinal)
                || target.StartsWith(WriteProbePrefix, StringComparison.Ordinal);
            if (!ours) continue;
            try
            {
                File.Delete(file);
                removed.Add(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A leftover that cannot be deleted now is tried again at the next start.
            }
        }
        return removed;
    }

    /// <summary>The start of the name of the file written and removed at start-up to prove a folder can hold saves.</summary>
    public const string WriteProbePrefix = ".write-probe-";

    private const string TemporarySuffix = ".tmp";

    private static void Replace(string path, byte[] bytes)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // The old file is untouched; a half-written temporary file must not be left beside it.
            try { File.Delete(temporary); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Moves a damaged file aside under a new name and returns that name.</summary>
    public static string SetAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        var n = 1;
        while (File.Exists(aside)) aside = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{path}.damaged-{stamp}-{n++}");
        File.Move(path, aside);
        return aside;
    }
}
