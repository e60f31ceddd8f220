namespace Amorette.StoryTool;

/// <summary>Writes a text file whole or not at all: a database half written would stop the game at its start.</summary>
public static class AtomicText
{
    public static void Write(string path, string text) => Write(path, stream =>
    {
        using var writer = new StreamWriter(stream);
        writer.Write(text);
    });

    /// <summary>Writes the file through a stream, so that a large file is never held whole in memory.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        using var pending = Prepare(path, write);
        pending.Commit();
    }

    /// <summary>
    /// Writes the file's text beside it without replacing it yet: <see cref="PendingFile.Commit"/> puts it in place,
    /// and disposing of it uncommitted leaves the old file as it was.
    /// </summary>
    public static PendingFile Prepare(string path, Action<Stream> write)
    {
        var full = Path.GetFullPath(path);
        // A name of its own for each write: the game rebuilding a chapter at start-up and the tool building it at
        // the same moment would otherwise write into one temporary file and move each other's half-written text.
        var temporary = Path.Combine(Path.GetDirectoryName(full) ?? ".", "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp");
        var pending = new PendingFile(full, temporary);
        try
        {
            using var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
            write(stream);
        }
        catch
        {
            pending.Dispose();
            throw;
        }
        return pending;
    }

    /// <summary>A file written in full under a temporary name, not yet in place.</summary>
    public sealed class PendingFile : IDisposable
    {
        private readonly string _path;
        private readonly string _temporary;

        internal PendingFile(string path, string temporary) => (_path, _temporary) = (path, temporary);

        /// <summary>Replaces the file with the text written.</summary>
        public void Commit() => File.Move(_temporary, _path, overwrite: true);

        public void Dispose()
        {
            if (File.Exists(_temporary))
            {
                File.Delete(_temporary);
            }
        }
    }
}
