/*
 * Drives the story tool through the same entry point as a command line, with strings in place of
 * the console, and checks exit codes, messages and files for the build, check and play verbs. Run
 * collects both output streams, and Write puts chapters into a temporary folder that belongs to
 * one test and is deleted by Dispose. Some tests use the sample story in the test sources, either
 * in place or as an altered copy. Success, Failure and Usage are kept apart: a bad command line is
 * not reported like a bad chapter.
 */
using Amorette.Dialogue;
using Amorette.StoryTool.Format;
using Tool = Amorette.StoryTool.StoryTool;

namespace Amorette.Tests.StoryTool;

public class StoryToolVerbTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with an empty folder
    /// and the fixed file names used below cannot clash.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("amorette-storytool").FullName;

    public void Dispose()
    {
        // The recursive delete also removes what the tool wrote beside the chapters and the story
        // folders some tests create.
        Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
    }

    private static string SampleChapter
    {
        get
        {
            // Looks for the sample in the source tree above the test binaries, so it need not be
            // copied to the build output.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "tests", "Amorette.Tests", "StoryTool", "Samples", "SampleStory", "Chapitre", "Episode 0.story");
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
            throw new FileNotFoundException("sample chapter");
        }
    }

    /// <summary>
    /// The input string stands in for the keyboard. An empty one is at its end from the start, so a
    /// command that asks for a choice gets no answer instead of waiting.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(string input, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Tool.Run(args, output, errors, new StringReader(input));
        return (code, output.ToString(), errors.ToString());
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Build_writes_the_database_and_the_id_map_beside_the_chapter()
    {
        var chapter = Write("Episode 3.story", "title: Episode 3\nactor: Lou\nLou: Salut\n@End");

        var (code, output, _) = Run("", "build", chapter);

        Assert.Equal(Tool.Success, code);
        Assert.Contains("built", output);
        // Reading the file back through the database reader shows that it can be loaded, not just
        // that it exists.
        var database = DialogueDatabaseJson.Read(File.ReadAllText(Path.Combine(_folder, "Episode 3.json")), out _)!;
        Assert.Equal("Episode 3", database.Conversations[0].Title);
        Assert.True(File.Exists(Path.Combine(_folder, "Episode 3.ids.json")));
    }

    [Fact]
    public void Build_of_a_broken_file_reports_positions_and_fails_without_writing()
    {
        var chapter = Write("Episode 3.story", "title: Episode 3\nactor: Lou\nLu: Salut\n-> nulle_part");

        var (code, _, errors) = Run("", "build", chapter);

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("Episode 3.story:3:1: error: unknown speaker 'Lu'", errors);
        // The second error shows that the compiler goes on after the first one, so a writer sees
        // both problems in one run.
        Assert.Contains("Episode 3.story:4:1: error: no label 'nulle_part'", errors);
        Assert.False(File.Exists(Path.Combine(_folder, "Episode 3.json")));
    }

    [Fact]
    public void A_rebuild_after_an_edit_keeps_the_ids_of_the_untouched_lines()
    {
        var chapter = Write("Episode 3.story", "title: Episode 3\nactor: Lou\nLou: Un\nLou: Deux\n@End");
        Run("", "build", chapter);
        var before = DialogueDatabaseJson.Read(File.ReadAllText(Path.ChangeExtension(chapter, ".json")), out _)!;

        // The new line goes above the old ones. If ids simply followed position, "Un" and "Deux"
        // would each move by one; the id map written by the first build is what lets them keep
        // their numbers.
        File.WriteAllText(chapter, "title: Episode 3\nactor: Lou\nLou: Zéro\nLou: Un\nLou: Deux\n@End");
        Run("", "build", chapter);
        var after = DialogueDatabaseJson.Read(File.ReadAllText(Path.ChangeExtension(chapter, ".json")), out _)!;

        int IdOf(DialogueDatabase d, string text) => d.Conversations[0].Entries.Single(e => e.GetText("fr") == text).Id;
        Assert.Equal(IdOf(before, "Deux"), IdOf(after, "Deux"));
        Assert.Equal(IdOf(before, "Un"), IdOf(after, "Un"));
    }

    [Fact]
    public void An_unreadable_id_map_stops_the_build_instead_of_renumbering()
    {
        var chapter = Write("Episode 3.story", "title: Episode 3\nactor: Lou\nLou: Un\n@End");
        // The map must have the chapter's name to be picked up. Treating a damaged map as a
        // missing one would give the entries new ids, so the build has to fail instead.
        Write("Episode 3.ids.json", "{ broken");

        var (code, _, errors) = Run("", "build", chapter);

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("id map cannot be read", errors);
    }

    [Fact]
    public void The_sample_chapter_checks_clean_with_its_story_description()
    {
        var (code, output, errors) = Run("", "check", SampleChapter);

        // The error text is compared before the exit code, so that a failure shows the tool's
        // messages rather than just two numbers.
        Assert.Equal("", errors);
        Assert.Equal(Tool.Success, code);
        Assert.Contains("0 error(s), 0 warning(s)", output);
    }

    [Fact]
    public void Check_reads_the_catalogue_of_the_chapter_named_by_the_file()
    {
        // Swaps a paid object for one that the description does not offer. The replacement relies
        // on this exact text being in the sample: if the sample changes, the copy stays correct
        // and the test fails on the exit code.
        var sample = File.ReadAllText(SampleChapter).Replace("¤OBJ=RobeRouge¤Je mets", "¤OBJ=Chapeau¤Je mets");
        // The file name matters as much as the text, because it selects the chapter in Info.xml
        // whose catalogue is used.
        var chapter = Write("Episode 0.story", sample);
        File.Copy(Path.Combine(Path.GetDirectoryName(SampleChapter)!, "Info.xml"), Path.Combine(_folder, "Info.xml"));

        var (code, _, errors) = Run("", "check", chapter);

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("paid object 'Chapeau'", errors);
        Assert.Contains("Episode 0.story:", errors);
    }

    /// <summary>
    /// The second price is the smallest 32-bit integer, which has no positive counterpart of the
    /// same type; it must be reported as negative like -1. The third price is no number at all and
    /// gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("-1", "negative price -1")]
    [InlineData("-2147483648", "negative price -2147483648")]
    [InlineData("lots", "not a whole number")]
    public void Check_refuses_a_story_description_whose_paid_item_price_the_game_would_not_sell(string price, string message)
    {
        var chapter = Write("Episode 0.story", File.ReadAllText(SampleChapter));
        var info = File.ReadAllText(Path.Combine(Path.GetDirectoryName(SampleChapter)!, "Info.xml"));
        Write("Info.xml", info.Replace("<price>20</price>", $"<price>{price}</price>", StringComparison.Ordinal));

        var (code, _, errors) = Run("", "check", chapter);

        Assert.Equal(Tool.Failure, code);
        // The position depends on the layout of the sample Info.xml: adding or removing lines
        // above the price there changes the expected 22.
        Assert.Contains("Info.xml:22:", errors);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void Check_without_a_story_description_says_the_paid_markers_were_not_checked()
    {
        var chapter = Write("Episode 0.story", "title: Episode 0\nactor: Lou\nLou: Un\n@End");

        var (code, _, errors) = Run("", "check", chapter);

        // What could not be checked is a warning, and a warning does not change the exit code.
        Assert.Equal(Tool.Success, code);
        Assert.Contains("warning: no story description", errors);
    }

    [Fact]
    public void Play_shows_lines_tags_and_menus_and_follows_the_given_choices()
    {
        // The list answers the menus in order, counting from 1: choice 2 in the first menu, then
        // choice 1 in the next.
        var (code, output, _) = Run("", "play", SampleChapter, "--choices", "2,1", "--lang", "en");

        Assert.Equal(Tool.Success, code);
        // The writer ends lines the way the platform does, so a carriage return is removed to make
        // whole-line comparisons work everywhere.
        var lines = output.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Assert.Equal("[Conv] Lou", lines[0]);
        Assert.Contains("  2. Great! I love it [sprite heart]", lines);
        Assert.Contains("Player (you): Great! I love it [sprite heart]", lines);
        Assert.Contains("Lou: See you tonight?", lines);
        Assert.Contains("Mia: Good night!", lines);
        // The output ends with a line break, which leaves an empty last item after the split; the
        // filter steps over it.
        Assert.StartsWith("(end of the chapter", lines.Last(l => l.Length > 0));
    }

    [Fact]
    public void Play_can_set_variables_before_the_story_starts()
    {
        // One --set takes several variables separated by commas. Without --lang the chapter is
        // played in French, hence the French lines expected below.
        var (code, output, _) = Run("", "play", SampleChapter, "--choices", "1,1", "--set", "NamePlayer=Zoé,Mood=5");

        Assert.Equal(Tool.Success, code);
        Assert.Contains("Lou: Coucou Zoé !", output);
        Assert.Contains("Mia: Bonne nuit !", output);
    }

    [Fact]
    public void Play_reads_choices_from_the_input_once_the_list_is_used_up()
    {
        // The list covers the first menu only, so the second reads the input. 9 is out of range
        // and brings the reminder, then 1 is accepted. A wrong number typed here is asked for
        // again, while one given in --choices ends the run.
        var (code, output, _) = Run("9\n1\n", "play", SampleChapter, "--choices", "1");

        Assert.Equal(Tool.Success, code);
        Assert.Contains("(pick a number from 1 to 2)", output);
        Assert.Contains("Player (you): Mystérieux.", output);
    }

    [Fact]
    public void Play_stops_with_a_failure_when_the_choices_run_out()
    {
        var (code, output, _) = Run("", "play", SampleChapter);

        // With no list and no input left the run ends before the chapter does, and the exit code
        // must show it.
        Assert.Equal(Tool.Failure, code);
        Assert.Contains("(no more choices", output);
    }

    [Fact]
    public void Play_marks_a_choice_the_player_was_never_asked()
    {
        var chapter = Write("Episode 0.story", "title: T\nactor: Lou\nLou: Prête ?\n> Oui\nLou: Alors on y va.\n@End");

        // No choices and no input are given, so success proves that a menu with one entry does not
        // ask.
        var (code, output, _) = Run("", "play", chapter);

        Assert.Equal(Tool.Success, code);
        Assert.Contains("Player (you): Oui   (the only choice: taken without asking)", output);
    }

    public static TheoryData<string, string[], int, string> PlayEndings => new()
    {
        { "title: T\nactor: Lou\nLou: Et puis ?", Array.Empty<string>(), Tool.Failure, "(the story stops here without @End" },
        { "title: T\nactor: Lou\nLou: Alors ?\n> Oui\n> Non\n@End", new[] { "--choices", "3" }, Tool.Failure, "(--choices: this menu has no choice 3, only 1 to 2)" },
        { "title: T\nactor: Lou\nLou: Alors ?\n> Oui\n> Non\n@End", new[] { "--choices", "1,2" }, Tool.Success, "(--choices not used: 2)" },
        { "title: T\nactor: Lou\nvar: NamePlayer = \"\"\nLou: Salut [var=NamePlayer]\n@End", Array.Empty<string>(), Tool.Success, "--set NamePlayer=Zoé gives one" },
        { "title: T\nactor: Lou\nLou: Salut\n@End", new[] { "--lang", "de" }, Tool.Usage, "--lang takes fr or en, not 'de'" },
        { "title: T\nactor: Lou\nLu: Salut\n@End", Array.Empty<string>(), Tool.Failure, "the chapter has errors; fix them to play it" },
        { "title: T\nactor: Lou\nLou: Salut\n@End", new[] { "--conversation", "Autre" }, Tool.Failure, "(no conversation titled 'Autre')" },
    };

    [Theory]
    [MemberData(nameof(PlayEndings))]
    public void Play_says_how_and_why_it_stopped(string text, string[] options, int code, string message)
    {
        var chapter = Write("Episode 0.story", text);

        var result = Run("", new[] { "play", chapter }.Concat(options).ToArray());

        Assert.Equal(code, result.Code);
        // The two streams are joined because the message may be on either one; this test does not
        // fix which.
        Assert.Contains(message, result.Output + result.Errors);
    }

    [Fact]
    public void A_failed_build_says_nothing_was_written()
    {
        var chapter = Write("Episode 0.story", "title: T\nactor: Lou\nLu: Salut");

        var (code, _, errors) = Run("", "build", chapter);

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("1 error(s), 0 warning(s); nothing was written", errors);
    }

    [Fact]
    public void A_build_into_a_missing_folder_fails_with_a_message()
    {
        var chapter = Write("Episode 0.story", "title: T\nactor: Lou\nLou: Salut\n  en: Hi\n@End");

        // The tool does not create the folder named after -o. The chapter itself is valid, so the
        // failure can only come from writing.
        var (code, _, errors) = Run("", "build", chapter, "-o", Path.Combine(_folder, "missing", "Episode 0.json"));

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("error: the database cannot be written", errors);
    }

    [Fact]
    public void Check_of_a_chapter_that_does_not_build_still_checks_each_entry_in_line_order()
    {
        var chapter = Write("Episode 0.story", "title: T\nactor: Lou\n@Delay deux\nLu: Salut\nLou: Et là ?");

        var (code, output, errors) = Run("", "check", chapter);

        Assert.Equal(Tool.Failure, code);
        var lines = errors.Split('\n');
        Assert.Contains("3:8: error: \"Delay\" needs a number of seconds", lines[0]);
        Assert.Contains("4:1: error: unknown speaker 'Lu'", lines[1]);
        // Without a database there are no links to follow, so messages about the flow would be
        // misleading; the tool says instead that this part is put off.
        Assert.DoesNotContain("can never go on", errors);
        Assert.DoesNotContain("stops after", errors);
        Assert.Contains("the story's flow (unreachable lines, dead ends, menus of one choice) is checked once the chapter builds", output);
    }

    public static TheoryData<string[], string> CheckOptions => new()
    {
        { new[] { "--info", "missing.xml" }, "missing.xml: error: no such story description (--info)" },
        { new[] { "--content", "missing" }, "missing: error: no such content folder (--content)" },
        { Array.Empty<string>(), "warning: the chapter is not in a story's 'Chapitre' folder, so pictures and sprites were not checked" },
    };

    [Theory]
    [MemberData(nameof(CheckOptions))]
    public void Check_says_what_it_could_not_check_and_why(string[] options, string message)
    {
        var chapter = Write("Episode 0.story", "title: T\nactor: Lou\nLou: I=Pictures/plage\n@End");

        // The exit code is ignored because the cases differ: the two bad options are errors, the
        // unknown folder layout is a warning.
        var (_, _, errors) = Run("", new[] { "check", chapter }.Concat(options).ToArray());

        Assert.Contains(message, errors);
    }

    [Theory]
    [InlineData("build")]
    [InlineData("frobnicate x.story")]
    [InlineData("play x.story --choices")]
    public void A_bad_command_line_prints_the_usage(string commandLine)
    {
        // Splitting on spaces means these command lines cannot hold a path with a space. The cases
        // are a missing file, an unknown verb and an option without its value.
        var (code, _, errors) = Run("", commandLine.Split(' '));

        Assert.Equal(Tool.Usage, code);
        Assert.Contains("usage:", errors);
    }
    /// <summary>
    /// Options belong to a verb: --force is accepted by build, as a later test shows, yet refused
    /// by check. Near misses such as --choice must be refused as well, not ignored.
    /// </summary>
    [Theory]
    [InlineData("play", "--choice")]
    [InlineData("play", "--start")]
    [InlineData("build", "--out-dir")]
    [InlineData("check", "--force")]
    public void An_unknown_option_is_refused_with_the_verbs_options(string verb, string option)
    {
        var chapter = Write("Episode 0.story", "title: T\nactor: Lou\nLou: Salut\n@End");

        var (code, _, errors) = Run("", verb, chapter, option, "1");

        Assert.Equal(Tool.Usage, code);
        Assert.Contains($"unknown option '{option}' for {verb}; its options: --", errors);
        // For the build case this shows that the option is refused before anything is written.
        Assert.False(File.Exists(Path.Combine(_folder, "Episode 0.json")));
    }

    [Fact]
    public void Help_goes_to_standard_output_and_succeeds()
    {
        var (code, output, errors) = Run("", "--help");

        Assert.Equal(Tool.Success, code);
        Assert.Contains("usage:", output);
        Assert.Equal("", errors);
    }

    [Fact]
    public void Check_of_a_story_folder_checks_every_chapter_and_totals()
    {
        var story = Path.Combine(_folder, "MyStory", "Chapitre");
        Directory.CreateDirectory(story);
        File.WriteAllText(Path.Combine(story, "Episode 0.story"), "title: T\nactor: Lou\nLou: Salut\n  en: Hi\n@End");
        File.WriteAllText(Path.Combine(story, "Episode 1.story"), "title: T\nactor: Lou\n@Delay deux\nLou: Salut\n  en: Hi\n@End");

        // The story folder is passed, not its 'Chapitre' subfolder; the tool finds the chapters
        // below it.
        var (code, output, errors) = Run("", "check", Path.Combine(_folder, "MyStory"));

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("Episode 0.story: 0 error(s)", output);
        Assert.Contains("Episode 1.story:3:8: error: \"Delay\" needs a number", errors);
        // The faulty second chapter does not hide the first one's result, and the total adds up
        // both.
        Assert.Contains("2 chapters: 1 error(s)", output);
    }

    [Fact]
    public void The_story_descriptions_problems_are_counted_under_its_own_name_not_the_first_chapters()
    {
        var story = Path.Combine(_folder, "MyStory", "Chapitre");
        Directory.CreateDirectory(story);
        File.WriteAllText(Path.Combine(story, "Episode 0.story"), "title: T\nactor: Lou\nLou: Salut\n  en: Hi\n@End");
        File.WriteAllText(Path.Combine(story, "Info.xml"), "<?xml version=\"1.0\" encoding=\"utf-8\"?><InfoData><AllChapitre><InfoChapitre><mainTitle>A</mainTitle>"
            + "<NameFileChapitre>Episode 0</NameFileChapitre><pathSprite>Pictures/Nope</pathSprite></InfoChapitre></AllChapitre></InfoData>");

        var (code, output, errors) = Run("", "check", Path.Combine(_folder, "MyStory"));

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("Info.xml:1:", errors);
        // The chapter keeps a count of zero although the run fails, so a writer is sent to the
        // file that needs the change.
        Assert.Contains("Episode 0.story: 0 error(s), 0 warning(s)", output);
        Assert.Contains("Info.xml: 1 error(s), 0 warning(s)", output);
    }

    [Fact]
    public void Build_refuses_a_chapter_with_content_errors_unless_forced()
    {
        var chapter = Write("Episode 0.story", "title: T\nactor: Lou\n@Delay deux\nLou: Salut\n  en: Hi\n@End");

        var (refused, _, errors) = Run("", "build", chapter);
        Assert.Equal(Tool.Failure, refused);
        Assert.Contains("nothing was written", errors);
        Assert.False(File.Exists(Path.Combine(_folder, "Episode 0.json")));

        var (forced, output, _) = Run("", "build", chapter, "--force");
        // --force writes the database but does not turn the result into a success: the exit code
        // still tells a script that the content has errors.
        Assert.Equal(Tool.Failure, forced);
        Assert.Contains("built", output);
        Assert.True(File.Exists(Path.Combine(_folder, "Episode 0.json")));
    }

    // The database and the id map are written while the chapter is checked: a refused rebuild must put neither in
    // place nor leave the text it wrote beside them.
    [Fact]
    public void A_refused_rebuild_leaves_the_last_database_and_id_map_as_they_were()
    {
        var chapter = Write("Episode 0.story", "title: T\nactor: Lou\nLou: Salut\n  en: Hi\n@End");
        Assert.Equal(Tool.Success, Run("", "build", chapter).Code);
        var database = File.ReadAllBytes(Path.Combine(_folder, "Episode 0.json"));
        var ids = File.ReadAllBytes(Path.Combine(_folder, "Episode 0.ids.json"));

        Write("Episode 0.story", "title: T\nactor: Lou\n@Delay deux\nLou: Bonjour\n  en: Hello\nLou: Salut\n  en: Hi\n@End");
        var (code, _, errors) = Run("", "build", chapter);

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("nothing was written", errors);
        Assert.Equal(database, File.ReadAllBytes(Path.Combine(_folder, "Episode 0.json")));
        Assert.Equal(ids, File.ReadAllBytes(Path.Combine(_folder, "Episode 0.ids.json")));
        // The full listing catches leftover temporary files under any name. Ordinal order puts
        // ".ids.json" before ".json", so the expected names must stay in this order.
        Assert.Equal(new[] { "Episode 0.ids.json", "Episode 0.json", "Episode 0.story" },
            Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
