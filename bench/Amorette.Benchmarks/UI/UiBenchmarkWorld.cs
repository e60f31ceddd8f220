using Amorette.Platform;
using Amorette.Platform.Hosting;

namespace Amorette.Benchmarks.UI;

/// <summary>A headless engine reading the shipped content (fonts), for the UI benchmarks.</summary>
internal static class UiBenchmarkWorld
{
    public static Amorette.Platform.Engine CreateEngine() => new(new EngineOptions
    {
        ContentRoot = Folders.DefaultContentRoot(),
        DataFolder = Path.Combine(Path.GetTempPath(), "amorette-bench", Guid.NewGuid().ToString("N")),
        Seed = 1,
        Language = "fr",
    });
}
