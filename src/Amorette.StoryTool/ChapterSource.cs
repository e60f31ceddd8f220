using System.Text;
using Amorette.Dialogue;
using Amorette.StoryTool.Format;

namespace Amorette.StoryTool;

/// <summary>A chapter given to a verb: a text file compiled with the ids kept beside it, or a database file.</summary>
public sealed class ChapterSource
{
    public required string Path { get; init; }
    public DialogueDatabase? Database { get; init; }
    public required List<Diagnostic> Diagnostics { get; init; }
    public CompileResult? Compiled { get; init; }

    public IReadOnlyDictionary<(int Conversation, int Entry), (int Line, int Column)> Positions =>
        Compiled?.Positions ?? new Dictionary<(int Conversation, int Entry), (int Line, int Column)>();

    public IReadOnlyDictionary<(int Conversation, int Entry, string Text), (int Line, int Column)> TextPositions =>
        Compiled?.TextPositions ?? new Dictionary<(int Conversation, int Entry, string Text), (int Line, int Column)>();

    /// <summary>The id map's file beside a chapter file: "Episode 0.story" keeps its ids in "Episode 0.ids.json".</summary>
    public static string IdsPathOf(string chapterPath) =>
        System.IO.Path.ChangeExtension(chapterPath, null) + ".ids.json";

    /// <summary>Reads the chapter; a ".json" file is a database, any other file is the text format.</summary>
    public static ChapterSource Read(string path)
    {
        var diagnostics = new List<Diagnostic>();
        if (!File.Exists(path))
        {
            diagnostics.Add(new Diagnostic(path, 0, 0, Severity.Error, "no such file"));
            return new ChapterSource { Path = path, Diagnostics = diagnostics };
        }
        var text = ReadText(path, diagnostics);
        if (text == null)
        {
            return new ChapterSource { Path = path, Diagnostics = diagnostics };
        }
        if (path.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            var database = DialogueDatabaseJson.Read(text, out var error);
            if (database == null)
            {
                diagnostics.Add(new Diagnostic(path, 0, 0, Severity.Error, "not a dialogue database: " + error));
            }
            return new ChapterSource { Path = path, Database = database, Diagnostics = diagnostics };
        }
        // The id map is read while the text is parsed: on a large chapter each takes a good part of the build.
        var idsLoad = Task.Run(() => (Map: EntryIdMap.Load(IdsPathOf(path), out var error), Error: error));
        var parsed = StoryCompiler.Parse(path, text);
        var (ids, idsError) = idsLoad.GetAwaiter().GetResult();
        if (ids == null)
        {
            diagnostics.Add(new Diagnostic(IdsPathOf(path), 0, 0, Severity.Error, "the id map cannot be read (" + idsError + "); restore it from version control rather than deleting it, or saved checkpoints will point at the wrong lines"));
            return new ChapterSource { Path = path, Diagnostics = diagnostics };
        }
        var compiled = parsed.Compile(ids);
        diagnostics.AddRange(compiled.Diagnostics);
        return new ChapterSource { Path = path, Database = compiled.Database, Diagnostics = diagnostics, Compiled = compiled };
    }

    // A file saved in another encoding would otherwise reach the game with its accents and ¤ markers replaced by
    // "?" marks, so the first byte that is not UTF-8 stops the verb at its line and column.
    private static string? ReadText(string path, List<Diagnostic> diagnostics)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            diagnostics.Add(new Diagnostic(path, 0, 0, Severity.Error, "the file cannot be read: " + e.Message));
            return null;
        }
        try
        {
            return Strict.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            var at = Math.Clamp(e.Index, 0, bytes.Length);
            var lineStart = Array.LastIndexOf(bytes, (byte)'\n', Math.Max(at - 1, 0)) + 1;
            var line = 1 + bytes.AsSpan(0, lineStart).Count((byte)'\n');
            var column = 1 + Lenient.GetCharCount(bytes, lineStart, at - lineStart);
            diagnostics.Add(new Diagnostic(path, line, column, Severity.Error,
                "the file is not saved as UTF-8 (an accent or a ¤ written in another encoding); save it again as UTF-8 in your editor"));
            return null;
        }
    }

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly UTF8Encoding Lenient = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
}
