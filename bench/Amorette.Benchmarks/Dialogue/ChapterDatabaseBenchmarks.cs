using Amorette.Dialogue;
using Amorette.StoryTool.Checking;
using Amorette.StoryTool.Format;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Dialogue;

/// <summary>
/// Loads the generated chapter of 100,000 entries from its file as the game does (the file's bytes, then the
/// database), in the compact layout that `storytool build` writes and in the readable one that older builds wrote;
/// writes it, as the build's last step does; and builds it in memory as the build's first steps do (the text
/// compiled against an empty id map, then checked). "Allocated" is what one load, write or build allocates.
/// </summary>
[MemoryDiagnoser]
public class ChapterDatabaseBenchmarks
{
    private string _folder = "";
    private DialogueDatabase _database = null!;
    private string _story = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("amorette-chapter-bench").FullName;
        _database = GeneratedChapter.Compile();
        _story = GeneratedChapter.Story();
        foreach (var layout in Enum.GetValues<DatabaseLayout>())
        {
            using var file = File.Create(PathOf(layout));
            DialogueDatabaseJson.Write(_database, file, layout);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, true);

    [Benchmark]
    [Arguments(DatabaseLayout.Compact)]
    [Arguments(DatabaseLayout.Readable)]
    public DialogueDatabase? Load(DatabaseLayout layout) => DialogueDatabaseJson.Read(File.ReadAllBytes(PathOf(layout)), out _);

    [Benchmark]
    [Arguments(DatabaseLayout.Compact)]
    [Arguments(DatabaseLayout.Readable)]
    public void Write(DatabaseLayout layout) => DialogueDatabaseJson.Write(_database, Stream.Null, layout);

    [Benchmark]
    public int CompileAndCheck()
    {
        var compiled = StoryCompiler.Compile("Episode 0.story", _story, new EntryIdMap());
        var checker = new ChapterChecker("Episode 0.story", compiled.Database!, compiled.Positions)
        {
            ChecksScripts = false,
            TextPositions = compiled.TextPositions,
        };
        return compiled.Diagnostics.Count + checker.Check().Count;
    }

    private string PathOf(DatabaseLayout layout) => Path.Combine(_folder, layout + ".json");
}
