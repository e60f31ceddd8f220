/*
 * Checks the unpacked release from the outside: its names, its files and the behaviour of the
 * programs in it. ReleaseFixture builds and unpacks the archive once for the collection, and the
 * tests start programs through ReleaseFixture.Run, then read the exit code, output, trace or log.
 * Because the release folder is shared, a test that has to change it works on a copy, as the one
 * without content does.
 */
using System.Runtime.Versioning;
using System.Text.Json;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Release;

/// <summary>The release archive, unpacked and run as a player would: from another folder, with nothing else around.</summary>
[Collection(ReleaseGroup.Name)]
[SupportedOSPlatform("linux")]
public class ReleaseTests(ReleaseFixture release)
{
    /// <summary>
    /// The script is read from the source checkout, so the release itself need not carry it.
    /// </summary>
    static string FirstChapterScript(ReleaseFixture release) => Path.Combine(release.Repository, "tests", "Scripts", "first-chapter.txt");

    [Fact]
    public void The_archive_is_versioned_and_unpacks_into_one_folder_holding_the_game_the_story_tool_and_what_they_need()
    {
        var name = $"amorette-{GameHost.Version}-linux-x64";
        Assert.Equal(name + ".tar.gz", Path.GetFileName(release.Archive));
        // A single entry also matters to the other tests: with more than one, the fixture takes
        // the unpacking folder itself as the release folder.
        Assert.Equal(name, Path.GetFileName(Assert.Single(release.Entries)));
        foreach (var file in new[]
                 {
                     "Amorette", "storytool", "install.sh", "README.txt", "licences/LICENSE-Lato.txt", "licences/PACKAGES.txt",
                     "licences/dotnet-LICENSE.TXT", "content/ui/icon/amorette-256.png", "content/MireluneMansion/Chapitre/Episode 0.json",
                     "content/MireluneMansion/Chapitre/Episode 0.story", "libraylib.so",
                 })
        {
            Assert.True(File.Exists(Path.Combine(release.Folder, file)), $"the release has no {file}");
        }
        // A file can be present and still not start: the owner's execute bit has to survive the
        // packing and unpacking.
        foreach (var program in new[] { "Amorette", "storytool", "install.sh" })
            Assert.True(File.GetUnixFileMode(Path.Combine(release.Folder, program)).HasFlag(UnixFileMode.UserExecute), $"{program} is not executable");

        // Self-contained: the runtime travels with the program instead of being looked for on the machine.
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(release.Folder, "Amorette.runtimeconfig.json")));
        // The build writes includedFrameworks for a self-contained program; one that relies on an
        // installed runtime names a framework to look for instead.
        Assert.True(config.RootElement.GetProperty("runtimeOptions").TryGetProperty("includedFrameworks", out _), "the program is not self-contained");
        Assert.True(File.Exists(Path.Combine(release.Folder, "libcoreclr.so")));
        // The package's version is part of the text, so moving to another NCalc version means
        // changing this line too.
        Assert.Contains("NCalc.Core 7.4.0: MIT", File.ReadAllText(Path.Combine(release.Folder, "licences", "PACKAGES.txt")));
    }

    [Fact]
    public void The_unpacked_program_plays_the_first_chapter_headless_from_another_folder_on_a_fresh_data_folder()
    {
        var elsewhere = release.NewFolder("elsewhere");
        // Only the parent folder is created, so the game has to make the data folder itself, as on
        // a player's first start.
        var data = Path.Combine(release.NewFolder("player"), "data");
        var trace = Path.Combine(elsewhere, "trace.txt");

        // DOTNET_ROOT names a folder that does not exist, so a program that depended on a runtime
        // from there could not start.
        var run = ReleaseFixture.Run(release.Program,
            new[] { "--headless", "--data", data, "--trace", trace, "--lang", "en", "--seed", "1", "--script", FirstChapterScript(release) },
            elsewhere, new Dictionary<string, string?> { ["DOTNET_ROOT"] = Path.Combine(elsewhere, "no-dotnet-here") });

        // Cuts the time off each line: "0.000 Amorette ..." becomes "Amorette ...". A line without
        // a space stays whole, since IndexOf gives -1 and the cut then starts at 0.
        var lines = File.ReadAllLines(trace).Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
        Assert.True(run.ExitCode == 0, run.Output + string.Join("\n", lines));
        // Comparing the full line proves that the content came from the release folder, not from
        // the checkout that built it.
        Assert.Equal($"Amorette {GameHost.Version} starts: scene \"{AmoretteGame.LoadingScene}\", content {Path.Combine(release.Folder, "content")}, data {data}", lines[0]);
        Assert.Contains("Chat end of chapter", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.Contains($" Amorette {GameHost.Version} starts: ", File.ReadLines(Path.Combine(data, "amorette.log")).First());
    }

    [Theory]
    [InlineData("headless", "--headless")]
    [InlineData("in the window", "--run-for 1")]
    public void Started_with_no_content_anywhere_the_program_refuses_with_where_it_looked_and_exits_2(string how, string options)
    {
        // A copy of the release without its content, hard-linked to stay cheap.
        var copy = Path.Combine(release.NewFolder("no-content"), "game");
        // Hard links need both folders on one file system, which the fixture's shared root
        // provides. Deleting the copy's content removes only its names for the files, so the
        // release keeps its own; writing into a linked file in place would change both.
        var link = ReleaseFixture.Run("cp", new[] { "-al", release.Folder, copy }, release.Root);
        Assert.True(link.ExitCode == 0, link.Output);
        Directory.Delete(Path.Combine(copy, "content"), recursive: true);
        var elsewhere = release.NewFolder("elsewhere");
        var data = Path.Combine(elsewhere, "data");
        var args = options.Split(' ').Concat(new[] { "--data", data });

        var run = ReleaseFixture.Run(Path.Combine(copy, "Amorette"), args, elsewhere);

        Assert.True(run.ExitCode == 2, $"{how}: exit {run.ExitCode}\n{run.Output}");
        Assert.Contains("Amorette cannot start: its content folder was not found; looked in " + Path.Combine(copy, "content") + " (beside the program)", run.Stderr);
        Assert.Contains("--content DIR", run.Stderr);
        // The content check has to come before the data folder is made, or each refused start
        // would leave one behind.
        Assert.False(Directory.Exists(data), $"{how}: the refused run wrote a data folder");
    }

    [Fact]
    public void The_version_option_names_the_game_and_its_version()
    {
        var run = ReleaseFixture.Run(release.Program, new[] { "--version" }, release.NewFolder("elsewhere"));
        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"Amorette {GameHost.Version}\n", run.Stdout);
    }

    [Fact]
    public void The_story_tool_beside_the_game_checks_and_plays_the_shipped_first_chapter()
    {
        var chapter = Path.Combine("content", "MireluneMansion", "Chapitre", "Episode 0.story");
        // The relative chapter path is resolved against the working directory, here the release
        // folder. The play run below starts elsewhere and therefore gets the full path.
        var check = ReleaseFixture.Run(Path.Combine(release.Folder, "storytool"), new[] { "check", chapter }, release.Folder);
        Assert.True(check.ExitCode == 0, check.Output);
        Assert.Contains("0 error(s)", check.Output);

        // The answers to the story's choices are given up front, because Run closes standard input
        // and none could be typed.
        var play = ReleaseFixture.Run(Path.Combine(release.Folder, "storytool"),
            new[] { "play", Path.Combine(release.Folder, chapter), "--lang", "en", "--choices", "1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1" },
            release.NewFolder("writer"));
        Assert.True(play.ExitCode == 0, play.Output);
    }
}
