/*
 * Runs the whole program in process through Program.Main and judges it by its exit code, its trace
 * and the files it leaves. The constructor writes a content folder with two chapters, Run adds the
 * fixed options, and Dispose deletes everything under the test's root. Exit code 0 means the run
 * succeeded and 2 that the options were refused.
 */
using Amorette.Core;

namespace Amorette.Tests.Story;

/// <summary>--story and --chapter start the real game at a chapter's beginning from a save the game writes itself.</summary>
public class ChapterStartTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own folder.
    /// </summary>
    private readonly string _root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));

    private string Content => Path.Combine(_root, "content");

    public ChapterStartTests() => StoryWorld.WriteContent(Content, new[] { ChapterFixtures.First, ChapterFixtures.Second });

    public void Dispose()
    {
        Directory.Delete(_root, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The fixed language and seed keep runs repeatable; the caller's options follow them.
    /// </summary>
    private int Run(params string[] options) =>
        Program.Main(new[] { "--headless", "--content", Content, "--lang", "en", "--seed", "1" }.Concat(options).ToArray());

    [Fact]
    public void The_game_starts_at_the_chapter_with_the_tutorial_done_and_the_currency_it_sells_for()
    {
        var data = Path.Combine(_root, "data");
        var trace = Path.Combine(_root, "trace.txt");

        // Chapters count from 0 on the command line, so 1 is the second fixture.
        var code = Run("--story", "MireluneMansion", "--chapter", "1", "--data", data, "--run-for", "30", "--trace", trace);

        Assert.Equal(0, code);
        // Lines arrive without a name typed first: the tutorial is behind the player.
        var shown = File.ReadAllLines(trace).Where(l => l.Contains(" Chat ", StringComparison.Ordinal)).ToList();
        // Either language is accepted, as the check is about which chapter plays.
        Assert.Contains(shown, l => l.Contains("Second day.", StringComparison.Ordinal) || l.Contains("Deuxième jour.", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, l => l.Contains("Hello!", StringComparison.Ordinal));
        var global = SaveJson.FromJson<GlobalInfoSave>(File.ReadAllText(Path.Combine(data, "GlobalInfo.json")));
        Assert.True(global.HardCurrency >= 5 + ChapterStart.SpareCurrency, global.HardCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_script_answers_the_chapter_at_once_with_no_consent_screen_in_the_way()
    {
        var script = Path.Combine(_root, "answer.txt");
        // The script must see "Great.", the line after the answer, within its time limit. A
        // consent screen over the chat would block the taps and the run would not return 0.
        File.WriteAllText(script, "wait-until-text \"Are you there?\" 30\nwait 3\ntap \"Interface/Messages/Chat/FeedBackMessage\"\nwait 1\ntap-text \"Yes.\"\nwait-until-text \"Great.\" 30\n");

        var trace = Path.Combine(_root, "trace.txt");

        var code = Run("--story", "MireluneMansion", "--chapter", "0", "--data", Path.Combine(_root, "data"), "--script", script, "--trace", trace);

        // The trace serves as the failure message, as it shows how far the script got.
        Assert.True(code == 0, File.ReadAllText(trace));
    }

    /// <summary>
    /// The content holds chapters 0 and 1, so 7 lies past the end and -1 before the start.
    /// </summary>
    [Theory]
    [InlineData("--story", "Atlantis")]
    [InlineData("--chapter", "7")]
    [InlineData("--chapter", "-1")]
    public void A_story_or_chapter_that_does_not_exist_is_refused(string option, string value)
    {
        Assert.Equal(2, Run(option, value, "--run-for", "1"));
    }

    [Fact]
    public void A_data_folder_holding_a_save_of_the_story_is_never_replaced()
    {
        var data = Path.Combine(_root, "mine");
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, "MireluneMansionStory.json");
        File.WriteAllText(save, "{ \"LastChapitre\": 4 }");

        // The run is refused as a whole, and the save must keep its exact text. The one-second
        // limit ends the run should it start after all.
        Assert.Equal(2, Run("--story", "MireluneMansion", "--chapter", "1", "--data", data, "--run-for", "1"));
        Assert.Equal("{ \"LastChapitre\": 4 }", File.ReadAllText(save));
    }
}
