using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.Hosting;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Amorette.Benchmarks.Dialogue;

/// <summary>
/// Loads every chapter database of a shipped story as the game does when the story is chosen: each "Episode N" by
/// resource path through the engine's resources, until the first that is missing. The cold job times a fresh
/// process's first load (the reader's code not yet compiled), which is what a player waits for; the warm job the
/// loads that follow.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(id: "Warm")]
public class ShippedChapterLoadBenchmark
{
    private Platform.Engine _engine = null!;

    [Params("MireluneMansion")]
    public string Story { get; set; } = "";

    [GlobalSetup]
    public void Setup() => _engine = new Platform.Engine(new EngineOptions
    {
        ContentRoot = Folders.DefaultContentRoot(),
        DataFolder = Path.Combine(Path.GetTempPath(), "amorette-bench", Guid.NewGuid().ToString("N")),
        Seed = 1,
        Language = "fr",
    });

    [Benchmark]
    public int LoadStoryChapters()
    {
        var entries = 0;
        for (var episode = 0; ; episode++)
        {
            var path = Story + "/Chapitre/Episode " + episode.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (_engine.Resources.Resolve(path, ".json") == null || DialogueDatabaseLoader.Load(_engine.Resources, _engine.Log, path) is not { } database)
            {
                return entries;
            }
            entries += database.Conversations.Sum(c => c.Entries.Count);
        }
    }
}
