namespace Amorette.StoryTool;

/// <summary>Writes a text file whole or not at all: a database half written would stop the game at its start.</summary>
public static class AtomicText
{
    public static void Write(string path, string text)
    {
        var full = Path.GetFullPath(path);
        // A name of its own for each write: the game rebuilding a chapter at start-up and the tool building it at
        // the same moment would otherwise write into one temporary file and move each other's half-written text.
        var temporary = Path.Combine(Path.GetDirectoryName(full) ?? ".", "." + Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp");
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }
}
