/*
 * Compares GameHost.Version with the version declared in Directory.Build.props, and checks that a
 * run puts it on the first line of both trace and log. That run happens inside the test process,
 * with the small Game definition and one temporary folder serving as content and data.
 */
using System.Text.RegularExpressions;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Release;

/// <summary>The game's one version: set in the build's properties, printed by --version, first in every log.</summary>
public class VersionTests
{
    static readonly GameDefinition Game = new()
    {
        Title = "Test",
        StartScene = "main",
        DataFolderName = "amorette-tests",
        RegisterScenes = e => e.Scenes.Register("main", x => x.CreateObject("Main")),
        Setup = e => e.Log.Info("set up"),
    };

    static string TempFolder()
    {
        var f = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(f);
        return f;
    }

    [Fact]
    public void The_version_is_the_one_the_build_properties_set()
    {
        var props = Path.Combine(ReleaseFixture.FindRepository(), "Directory.Build.props");
        var declared = Regex.Match(File.ReadAllText(props), "<Version>([^<]+)</Version>").Groups[1].Value;
        Assert.Equal(declared, GameHost.Version);
    }

    [Fact]
    public void The_logs_first_line_names_the_game_and_its_version_even_when_loading_the_preferences_logs_a_problem()
    {
        var data = TempFolder();
        // Cut-off JSON makes the loading of the preferences log a problem; the start line must
        // still come before it.
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{ broken");
        var trace = Path.Combine(data, "trace.txt");

        var code = GameHost.Run(new[] { "--headless", "--run-for", "0", "--data", data, "--content", data, "--trace", trace }, Game);

        Assert.Equal(0, code);
        var lines = File.ReadAllLines(trace);
        Assert.StartsWith($"0.000 Test {GameHost.Version} starts: scene \"main\", content {data}, data {data}", lines[0]);
        Assert.Contains(lines, l => l.Contains("preferences file", StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal));
        // Single also demands that the run leaves exactly one log file, whose first line must
        // match the trace's, time included.
        var log = Directory.GetFiles(data, "*.log").Single();
        Assert.Equal(lines[0], File.ReadLines(log).First());
    }
}
