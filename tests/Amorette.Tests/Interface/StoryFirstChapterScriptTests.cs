using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Interface;

/// <summary>
/// Runs that select a story other than the first one. The selected story is one value for the whole process, so these
/// runs sit in a collection that the test runner plays alone, after every parallel test has finished.
/// </summary>
[CollectionDefinition(nameof(SelectedStoryRuns), DisableParallelization = true)]
public sealed class SelectedStoryRuns;

[Collection(nameof(SelectedStoryRuns))]
public class StoryFirstChapterScriptTests
{
    static string ScriptPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Scripts", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("tests/Scripts/" + name);
    }

    /// <summary>The script that plays each story's first chapter, its last line, and the stars left by its purchases.</summary>
    public static TheoryData<SelectStory.TypeOfStory, string, string, int> Chapters() => new()
    {
        { SelectStory.TypeOfStory.VelmiraWorldTour, "velmira-first-chapter.txt",
            "Think: Eleven letters for others. One for me, that weighs nothing. And an old man who has been waiting for forty years.", 5 },
        { SelectStory.TypeOfStory.Quintara, "quintara-first-chapter.txt",
            "Think: First week in Quintara. Everyone knows each other. And I'm starting to know something nobody knows.", 5 },
        { SelectStory.TypeOfStory.MireluneMurderVuvu, "murder-vuvu-first-chapter.txt",
            "Think: And somewhere in Mirelune, someone listening to the storm and waiting for dawn, like me.", 5 },
        { SelectStory.TypeOfStory.MireluneMurderLuc, "murder-luc-first-chapter.txt",
            "Think: And my best friend, alone in a house where someone has lied to everyone.", 5 },
    };

    /// <summary>
    /// Plays the script with the story selected the way the hub selects it, by the process-wide value the main scene
    /// reads as it starts, and gives back the exit code, the engine, the trace and the data folder.
    /// </summary>
    static (int Code, Amorette.Platform.Engine Engine, List<string> Trace, string Data) Play(SelectStory.TypeOfStory story, string script)
    {
        var root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        var trace = Path.Combine(root, "trace.txt");
        Amorette.Platform.Engine? engine = null;
        var game = AmoretteGame.Definition with
        {
            Setup = e =>
            {
                engine = e;
                AmoretteGame.Definition.Setup?.Invoke(e);
            },
        };
        var selected = SelectStory.typeOfStory;
        SelectStory.typeOfStory = story;
        int code;
        try
        {
            code = GameHost.Run(new[]
            {
                // The hub would select the first story again: the main scene is booted with the story already selected.
                "--headless", "--scene", AmoretteGame.MainScene, "--content", Folders.DefaultContentRoot(), "--data", data, "--trace", trace,
                "--lang", "en", "--seed", "1", "--script", ScriptPath(script),
            }, game);
        }
        finally
        {
            SelectStory.typeOfStory = selected;
        }
        var lines = File.ReadAllLines(trace).Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
        return (code, engine!, lines, data);
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Taps_alone_play_the_story_s_first_chapter_from_a_fresh_data_folder_to_its_end(
        SelectStory.TypeOfStory story, string script, string lastLine, int starsLeft)
    {
        var (code, engine, trace, data) = Play(story, script);

        Assert.True(code == 0, "the script failed:\n" + string.Join("\n", trace));
        Assert.Empty(engine.Exceptions);
        Assert.DoesNotContain(trace, t => t.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.Contains("Chat end of chapter", trace);
        Assert.Contains(trace, t => t.StartsWith("Chat ", StringComparison.Ordinal) && t.EndsWith(lastLine, StringComparison.Ordinal));

        // The story's own save was written, and the paid object and the hidden scene were both bought.
        Assert.Contains("\"LastTitle\": \"Chapitre 1\"", File.ReadAllText(Path.Combine(data, story + "Story.json")));
        // Each of the chapter's two paid menus came with the first chapter's gift of stars.
        var stars = starsLeft + 2 * PopupsBuilder.ScriptedReward;
        Assert.Contains("\"HardCurrency\": " + stars.ToString(CultureInfo.InvariantCulture), File.ReadAllText(Path.Combine(data, "GlobalInfo.json")));
    }
}
