using Amorette.Platform.Dialogue;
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
        var text = File.ReadAllText(path);
        if (path.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            var database = DialogueDatabaseJson.Read(text, out var error);
            if (database == null)
            {
                diagnostics.Add(new Diagnostic(path, 0, 0, Severity.Error, "not a dialogue database: " + error));
            }
            return new ChapterSource { Path = path, Database = database, Diagnostics = diagnostics };
        }
        var ids = EntryIdMap.Load(IdsPathOf(path), out var idsError);
        if (ids == null)
        {
            diagnostics.Add(new Diagnostic(IdsPathOf(path), 0, 0, Severity.Error, "the id map cannot be read (" + idsError + "); restore it from version control rather than deleting it, or saved checkpoints will point at the wrong lines"));
            return new ChapterSource { Path = path, Diagnostics = diagnostics };
        }
        var compiled = StoryCompiler.Compile(path, text, ids);
        diagnostics.AddRange(compiled.Diagnostics);
        return new ChapterSource { Path = path, Database = compiled.Database, Diagnostics = diagnostics, Compiled = compiled };
    }
}
