using System.Text;
using System.Text.Json;

namespace Amorette.Dialogue;

/// <summary>
/// Reads and writes a database as JSON (layouts in docs/story-format.md). Both layouts, and the indented files written
/// before the compact one, read back the same database.
/// </summary>
public static class DialogueDatabaseJson
{
    /// <summary>The database in the UTF-8 text (a byte order mark is skipped), or null with the reason in <paramref name="error"/>.</summary>
    public static DialogueDatabase? Read(ReadOnlySpan<byte> utf8, out string? error)
    {
        if (utf8.StartsWith(Encoding.UTF8.Preamble))
        {
            utf8 = utf8[Encoding.UTF8.Preamble.Length..];
        }
        DialogueDatabase? database;
        try
        {
            database = new DialogueDatabaseReader(utf8).Read();
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
        error = database == null ? "the text holds no database" : null;
        return database;
    }

    /// <summary>The database in the text, or null with the reason in <paramref name="error"/>.</summary>
    public static DialogueDatabase? Read(string json, out string? error) => Read(Encoding.UTF8.GetBytes(json), out error);

    /// <summary>Writes the database to the stream in that layout.</summary>
    public static void Write(DialogueDatabase database, Stream stream, DatabaseLayout layout = DatabaseLayout.Compact) =>
        DialogueDatabaseWriter.Write(database, stream, layout);

    /// <summary>The database as JSON text in that layout.</summary>
    public static string Write(DialogueDatabase database, DatabaseLayout layout = DatabaseLayout.Compact)
    {
        using var stream = new MemoryStream();
        Write(database, stream, layout);
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }
}
