using Amorette.Dialogue;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Dialogue;

/// <summary>
/// Loads the generated chapter of 100,000 entries from its file as the game does (the file's bytes, then the
/// database), in the compact layout that `storytool build` writes and in the readable one that older builds wrote;
/// and writes it, as the build's last step does. "Allocated" is what one load or write allocates.
/// </summary>
[MemoryDiagnoser]
public class ChapterDatabaseBenchmarks
{
    private string _folder = "";
    private DialogueDatabase _database = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("amorette-chapter-bench").FullName;
        _database = GeneratedChapter.Compile();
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

    private string PathOf(DatabaseLayout layout) => Path.Combine(_folder, layout + ".json");
}
