/*
 * Runs the tool's explore verb in-process on chapters written to a temporary folder, and checks
 * its exit code and printed report. The simpler tests go through Explore, which puts a fixed
 * header before a body and explores that one chapter. The tests on carried values lay out
 * Story/Chapitre/Episode N.story themselves, because the tool takes the starting values of a later
 * chapter from the endings of the earlier ones beside it. Findings, CarriedCases and Counters hold
 * the chapters and the text each must produce. Dispose removes the folder after each test.
 */
using Tool = Amorette.StoryTool.StoryTool;

namespace Amorette.Tests.StoryTool;

/// <summary>explore plays every path of a chapter with the story's conditions and reports where a player gets stuck.</summary>
public class ExploreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("amorette-explore").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Output and errors share one writer, so a test finds a message in either. The reader is
    /// empty, so nothing can be answered from input, and options are added after the path.
    /// </summary>
    private (int Code, string Output) Explore(string body, params string[] options)
    {
        var path = Path.Combine(_folder, "Episode 0.story");
        File.WriteAllText(path, "title: T\nactors: Lou\nvar: A = false\nvar: N = 0\n\n@Conv Lou\n" + body);
        var output = new StringWriter();
        var code = Tool.Run(new[] { "explore", path }.Concat(options).ToArray(), output, output, new StringReader(""));
        return (code, output.ToString());
    }

    // Bodies start at line 7.
    public static TheoryData<string, string, int, string> Findings => new()
    {
        { "a menu hidden by the variables", "Lou: Alors ?\n> Oui\n  if: A\n> Non\n  if: N > 0\n@End", Tool.Success, "7:1: warning: the menu after this entry is empty on some path (every choice is hidden), so the game skips it" },
        { "a line in the photo-network part", "@OpenVazaduriz\nLou: Tu as vu ?\n@CloseVazaduriz\n@End", Tool.Success, "8:1: warning: a character's line inside the photo-network part is not shown" },
        { "a story that runs out", "Lou: Alors ?\n> Oui\n  -> END\n> Non\n@End", Tool.Failure, "8:1: error: dead end: nothing follows this entry on some path" },
        { "paid answers with no free one", "Lou: Alors ?\n> OBJ=¤OBJ=Robe¤La robe\n> SCE=¤SCE=Bal¤Le bal\n@EndPaidContent\n@End", Tool.Success, "7:1: warning: every choice of the menu after this entry is paid" },
        { "a line no path reaches", "Lou: Alors ?\n> Oui\n  do: N = 1\n> Non\n  do: N = 2\nLou: Trois\n  if: N == 3\n@End", Tool.Success, "12:1: warning: no path reaches this entry" },
        { "the ways to an ending", "Lou: Alors ?\n> Oui\n  Lou: Super, on y va tout de suite alors, je prends mon manteau.\n> Non\n@End", Tool.Success, "11:1: ending: shortest 2 messages, 0 min 03 s (--choices 2)" },
    };

    [Theory]
    [MemberData(nameof(Findings))]
    public void Explore_reports_what_a_path_meets(string finding, string body, int code, string expected)
    {
        var (exit, output) = Explore(body);

        Assert.True(output.Contains("Episode 0.story:" + expected, StringComparison.Ordinal), $"{finding}:\n{output}");
        Assert.Equal(code, exit);
    }

    /// <summary>
    /// Both menus have unconditional answers, so they are never empty. In the second body exactly
    /// one of the two lines shows, whichever value A has, and each must lead on to the menu.
    /// </summary>
    [Theory]
    [InlineData("a line of its own condition before a menu", "Lou: Alors ?\nLou: Tu es sûre ?\n  if: A\n> Oui\n> Non\n@End")]
    [InlineData("one of two lines before a menu", "Lou: Alors ?\nLou: Oui ?\n  if: A\nLou: Non ?\n  if: not A\n> Oui\n> Non\n@End")]
    public void A_menu_reached_after_a_conditional_line_is_not_reported_skipped(string situation, string body)
    {
        var (exit, output) = Explore(body);

        // Searches for the bare word, so a warning of any kind fails the test.
        Assert.False(output.Contains("warning", StringComparison.Ordinal), $"{situation}:\n{output}");
        Assert.Equal(Tool.Success, exit);
    }

    [Fact]
    public void The_longest_way_names_the_picks_that_make_it()
    {
        // Picking 1 gives the question, the answer and Lou's long line, three messages; picking 2
        // gives only the question and the answer.
        var (_, output) = Explore("Lou: Alors ?\n> Oui\n  Lou: Super, on y va tout de suite alors, je prends mon manteau.\n> Non\n@End");

        Assert.Contains("(--choices 2); longest 3 messages, 0 min 08 s (--choices 1)", output);
    }

    [Fact]
    public void Equal_states_merge_so_twenty_menus_in_a_row_explore_quickly()
    {
        // Twenty menus of two answers make 2^20, or 1,048,576, paths. The answers change no
        // variable, so both lead to the same state and each menu needs exploring only once.
        var body = string.Concat(Enumerable.Range(0, 20).Select(i => $"Lou: Question {i}\n> Oui\n> Non\n")) + "@End";

        var (code, output) = Explore(body);

        Assert.Equal(Tool.Success, code);
        Assert.Contains("20 menus met", output);
    }

    /// <summary>
    /// N is declared as 2, which differs from the type's default of 0, so the case without an
    /// earlier chapter has two values of N to try.
    /// </summary>
    private const string CarriedHeader = "title: T\nactors: Lou\nvar: A = false\nvar: N = 2\n\n@Conv Lou\n";

    // The second chapter reads A and N and sets neither: both come from the story so far. When A is true both
    // answers are hidden and the game skips the menu.
    private const string Reader = CarriedHeader + "Lou: Alors ?\n> Oui\n  if: not A\n> Non\n  if: not A and N > 0\n@End\n";

    /// <summary>
    /// The last column says whether the menu must be reported empty. Only A = true hides both
    /// answers: with A = false and N = 0 the second is hidden, but "Oui" still shows. So the
    /// warning depends on whether true is among the values tried for A.
    /// </summary>
    public static TheoryData<string, string?, string, bool> CarriedCases => new()
    {
        { "an earlier chapter that can set A", CarriedHeader + "Lou: Tu viens ?\n> Oui\n  do: A = true\n> Non\n@End\n",
            "carried values tried (the endings of Episode 0.story): A = false | true; N = 2", true },
        { "an earlier chapter that never sets A", CarriedHeader + "Lou: Tu viens ?\n> Oui\n> Non\n@End\n",
            "carried values tried (the endings of Episode 0.story): A = false; N = 2", false },
        { "no earlier chapter at hand", null,
            "carried values tried (no earlier chapter beside it): A = false | true (the declared value, the type's default and the opposite boolean); N = 0 | 2 (the declared value, the type's default)", true },
    };

    [Theory]
    [MemberData(nameof(CarriedCases))]
    public void Values_carried_from_earlier_chapters_are_tried_and_named(string situation, string? earlier, string tried, bool emptyMenu)
    {
        // With an earlier chapter the files are Episode 0 and Episode 1 in one folder; without
        // one, the chapter stands alone under a name that holds no number.
        var folder = Path.Combine(_folder, earlier == null ? "loose" : "Story", "Chapitre");
        Directory.CreateDirectory(folder);
        if (earlier != null)
        {
            File.WriteAllText(Path.Combine(folder, "Episode 0.story"), earlier);
        }
        var path = Path.Combine(folder, earlier == null ? "Chapter.story" : "Episode 1.story");
        File.WriteAllText(path, Reader);
        var output = new StringWriter();

        var code = Tool.Run(new[] { "explore", path }, output, output, new StringReader(""));

        Assert.True(output.ToString().Contains(tried, StringComparison.Ordinal), $"{situation}:\n{output}");
        // Compares both ways, so the warning must also be absent where no carried value empties
        // the menu.
        Assert.Equal(emptyMenu, output.ToString().Contains("7:1: warning: the menu after this entry is empty on some path", StringComparison.Ordinal));
        Assert.Equal(Tool.Success, code);
    }

    private const string CounterHeader = "title: T\nactors: Lou\nvar: N = 0\n\n@Conv Lou\n";

    // Each story is a list of chapters; a line of the last one is reached only with the counter's value carried.
    public static TheoryData<string, string[], string> Counters => new()
    {
        {
            "a counter the first chapter raises and the second raises and reads",
            new[]
            {
                CounterHeader + "Lou: Un ?\n> Oui\n  do: N += 1\n> Non\nLou: Deux ?\n> Oui\n  do: N += 1\n> Non\n@End\n",
                CounterHeader + "Lou: Encore ?\n> Oui\n  do: N += 1\n> Non\nLou: Trois !\n  if: N >= 3\n@End\n",
            },
            "carried values tried (the endings of Episode 0.story): N = 0 | 1 | 2"
        },
        {
            // The middle chapter's condition cannot tell 0 from 1, so one path stands for both; its ending still
            // holds 11 (1 + 10), which only the third chapter reads.
            "a counter's values that a condition groups, followed to the ending",
            new[]
            {
                CounterHeader + "Lou: Un ?\n> Oui\n  do: N += 1\n> Non\nLou: Deux ?\n> Oui\n  do: N += 1\n> Non\n@End\n",
                CounterHeader + "Lou: Alors ?\nLou: Deux !\n  if: N >= 2\nLou: Dix.\n  do: N += 10\n@End\n",
                CounterHeader + "Lou: Onze !\n  if: N == 11\nLou: Fin.\n@End\n",
            },
            "N = 0 | 1 | 2 | 10 | 11 | 12"
        },
        { "a line only the highest value reaches", new[] { UpToThree, MaybeOneMore + "Lou: Quatre !\n  if: N > 3\n@End\n" }, "N = 0 | 1 | 2 | 3" },
        { "the same, the constant written first", new[] { UpToThree, MaybeOneMore + "Lou: Quatre !\n  if: 4 <= N\n@End\n" }, "N = 0 | 1 | 2 | 3" },
        { "a line only the lowest value reaches", new[] { UpToThree, MaybeOneMore + "Lou: Zéro !\n  if: N == 0\n@End\n" }, "N = 0 | 1 | 2 | 3" },
        {
            // N is read by no condition, so the loop comes back to the same state while N grows each time round.
            "a carried counter raised in a loop",
            new[] { UpToThree, CounterHeader + "== haut\nLou: Encore ?\n> Oui\n  do: N += 1\n  -> haut\n> Non\n@End\n" },
            "N = 0 | 1 | 2 | 3"
        },
        {
            // Only A = 2, B = 0 leaves A ahead once B has gained one.
            "two counters compared with each other",
            new[]
            {
                PairHeader + "Lou: A ?\n> Oui\n  do: A += 1\n> Non\nLou: A encore ?\n> Oui\n  do: A += 1\n> Non\nLou: B ?\n> Oui\n  do: B += 1\n> Non\n@End\n",
                PairHeader + "Lou: Alors.\n  do: B += 1\nLou: Loin devant !\n  if: A > B\n@End\n",
            },
            "A = 0 | 1 | 2; B = 0 | 1"
        },
    };

    private const string PairHeader = "title: T\nactors: Lou\nvar: A = 0\nvar: B = 0\n\n@Conv Lou\n";

    /// <summary>
    /// Three menus, each able to raise N by one, so the endings hold N from 0 to 3.
    /// </summary>
    private const string UpToThree = CounterHeader + "Lou: Un ?\n> Oui\n  do: N += 1\n> Non\nLou: Deux ?\n> Oui\n  do: N += 1\n> Non\nLou: Trois ?\n> Oui\n  do: N += 1\n> Non\n@End\n";

    private const string MaybeOneMore = CounterHeader + "Lou: Encore ?\n> Oui\n  do: N += 1\n> Non\n";

    /// <summary>
    /// In the first row the earlier endings hold 0, 1 or 2, and one more pick from 2 gives the 3
    /// that the last line wants. In the three-chapter row the first chapter ends on 0, 1 or 2 and
    /// the second adds 10 to these, so the values tried are those of both chapters' endings
    /// together.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counters))]
    public void A_counter_the_chapters_raise_is_carried_with_its_values_at_the_earlier_endings(string situation, string[] chapters, string tried)
    {
        var folder = Path.Combine(_folder, "Story", "Chapitre");
        Directory.CreateDirectory(folder);
        // The position in the array becomes the episode number, and only the last chapter is
        // explored by name; the others just lie beside it.
        for (var i = 0; i < chapters.Length; i++)
        {
            File.WriteAllText(Path.Combine(folder, $"Episode {i}.story"), chapters[i]);
        }
        var output = new StringWriter();

        var code = Tool.Run(new[] { "explore", Path.Combine(folder, $"Episode {chapters.Length - 1}.story") }, output, output, new StringReader(""));

        Assert.True(output.ToString().Contains(tried, StringComparison.Ordinal), $"{situation}:\n{output}");
        // The last chapter's conditional line counts as reached only if the needed value was
        // really carried, so this checks the effect and not just the printed list.
        Assert.False(output.ToString().Contains("no path reaches", StringComparison.Ordinal), $"{situation}:\n{output}");
        Assert.Equal(Tool.Success, code);
    }

    [Fact]
    public void A_story_folder_explores_every_chapter_and_fails_when_one_of_them_does()
    {
        var folder = Path.Combine(_folder, "Story", "Chapitre");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Episode 0.story"), CarriedHeader + "Lou: Tu viens ?\n> Oui\n  do: A = true\n> Non\n@End\n");
        File.WriteAllText(Path.Combine(folder, "Episode 1.story"), CarriedHeader + "Lou: Alors ?\n> Oui\n  -> END\n> Non\n@End\n");
        var output = new StringWriter();

        // The path is the Story folder, one level above Chapitre. Episode 1 alone has a dead end,
        // which must fail the whole run, while the state count shows that Episode 0 was explored
        // too.
        var code = Tool.Run(new[] { "explore", Path.GetDirectoryName(folder)! }, output, output, new StringReader(""));

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("Episode 0.story: 7 distinct states", output.ToString());
        Assert.Contains("Episode 1.story:8:1: error: dead end", output.ToString());
    }

    [Fact]
    public void A_value_given_with_set_is_not_tried_as_carried()
    {
        var path = Path.Combine(_folder, "Chapter.story");
        File.WriteAllText(path, Reader);
        var output = new StringWriter();

        var code = Tool.Run(new[] { "explore", path, "--set", "A=false" }, output, output, new StringReader(""));

        Assert.Equal(Tool.Success, code);
        // N follows the colon directly, which shows that A, fixed by --set, was left out of the
        // list. N is still tried with both its values.
        Assert.Contains("carried values tried (no earlier chapter beside it): N = 0 | 2 (", output.ToString());
    }

    [Fact]
    public void A_counter_that_grows_without_end_stops_the_exploration_and_says_so()
    {
        // Each "Oui" raises N and jumps back to haut, so there is a new state on every round. With
        // a limit of 300 the exploration stops at the 301st state.
        var (_, output) = Explore("== haut\nLou: Encore ?\n> Oui\n  do: N += 1\n  -> haut\n> Non\n@End", "--limit", "300");

        Assert.Contains("stopped after 301 distinct states (--limit 300)", output);
    }
}
