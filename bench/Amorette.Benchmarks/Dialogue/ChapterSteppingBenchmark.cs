using Amorette.Dialogue;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Amorette.Benchmarks.Dialogue;

/// <summary>
/// Plays the generated chapter of 100,000 entries (eight lines, then a menu of two, ten thousand times) from its
/// loaded database, answering every line with "Received" at once and the menus alternately. Each operation is one
/// reached entry: "Allocated" is the bytes per entry. The cold job times a fresh process's first pass (the runtime's
/// code not yet compiled, the expressions not yet parsed), the warm job passes that follow.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(EntriesPerSecondConfig))]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(id: "Warm")]
public class ChapterSteppingBenchmark
{
    private DialogueRuntime _runtime = null!;
    private AnsweringUI _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        var database = DialogueDatabaseJson.Read(DialogueDatabaseJson.Write(GeneratedChapter.Compile()), out var error)
            ?? throw new InvalidOperationException(error);
        _ui = new AnsweringUI();
        _runtime = new DialogueRuntime(() => 0, _ => { }) { DialogueUI = _ui };
        _ui.Runtime = _runtime;
        _runtime.Databases.Add(database);
    }

    [Benchmark(OperationsPerInvoke = GeneratedChapter.EntriesReached)]
    public int StepGeneratedChapter() => _ui.Play(GeneratedChapter.Title);
}
