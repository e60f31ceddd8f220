/*
 * Tests the problems that the chapter checker reports in a compiled story: tags and markers the
 * game cannot read, missing pictures, unknown paid content, dead ends, unreachable lines and
 * pointless menus. Most tests pass a body to Check, which adds a header, compiles it and runs the
 * checker on the database together with the positions the compiler gave. Tests that need their own
 * header or a second conversation compile a whole text themselves. One test hands over a database
 * without positions, where messages name entries by id.
 */
using Amorette.Dialogue;
using Amorette.StoryTool;
using Amorette.StoryTool.Checking;
using Amorette.StoryTool.Format;

namespace Amorette.Tests.StoryTool;

public class ChapterCheckerTests
{
    /// <summary>
    /// Returns the checker's diagnostics only; those of the compiler appear just when no database
    /// came out, and then the test fails. The catalogue holds the paid objects first and the hidden
    /// scenes second.
    /// </summary>
    private static List<Diagnostic> Check(string body, (HashSet<string>, HashSet<string>)? catalogue = null, ContentFiles? content = null)
    {
        var text = "title: Episode 0\nactors: Lou, Mia\n" + body + "\n@End";
        var compiled = StoryCompiler.Compile("ch.story", text, new EntryIdMap());
        Assert.True(compiled.Database != null, string.Join("\n", compiled.Diagnostics));
        return new ChapterChecker("ch.story", compiled.Database!, compiled.Positions) { Catalogue = catalogue, Content = content, TextPositions = compiled.TextPositions }.Check();
    }

    public static TheoryData<string, string> ContentErrors => new()
    {
        { "@Conv", "\"Conv\" needs the contact's name" },
        { "@Conv Conv= ", "\"Conv\" needs the contact's name" },
        { "@Delay deux", "\"Delay\" needs a number" },
        { "@Delay", "\"Delay\" needs its number of seconds" },
        { "@Delay 1,5", "\"Delay\" writes its seconds with a dot: @Delay 1.5" },
        { "@Follower beaucoup", "\"Follower\" takes a whole number" },
        { "@Follower 10,vingt", "\"Follower\" takes a whole number" },
        { "@Like beach", "\"Like\" takes picture=number" },
        { "@Like beach=5,6,7", "\"Like\" takes picture=number" },
        { "@Like beach=x", "\"Like\" takes picture=number" },
        { "@Comment beach", "\"Comment\" takes picture=author,comment" },
        { "@Comment beach=Lou", "\"Comment\" takes picture=author,comment" },
        { "Lou: Regarde ¤S=heart", "never closed" },
        { "Lou: Regarde ¤S¤ ça", "has no '='" },
        { "Lou: Question\n> OBJ=¤OBJ=Chapeau¤Le chapeau\n> Non", "paid object 'Chapeau' is not in this chapter's catalogue" },
        { "Lou: Question\n> SCE=¤SCE=Baiser¤La scène\n> Non", "hidden scene 'Baiser' is not in this chapter's catalogue" },
    };

    [Theory]
    [MemberData(nameof(ContentErrors))]
    public void Content_the_game_cannot_read_is_an_error_at_its_line(string body, string message)
    {
        // Holds other names than the bodies use, so "Chapeau" and "Baiser" are both unknown here.
        var catalogue = (new HashSet<string> { "RobeRouge" }, new HashSet<string> { "Soiree" });

        var errors = Check(body, catalogue).Where(d => d.Severity == Severity.Error).ToList();

        var error = Assert.Single(errors);
        Assert.Contains(message, error.Message);
        Assert.True(error.Line >= 3, error.ToString());
    }

    [Theory]
    [InlineData("@Conv Lou")]
    [InlineData("@Conv conv=Lou")]
    [InlineData("@Delay 1.5")]
    [InlineData("@Follower 10")]
    [InlineData("@Follower -5,20")]
    [InlineData("@Like beach=5")]
    [InlineData("@Like beach=5,10")]
    [InlineData("@Comment beach=Lou,Trop beau, vraiment = wow")]
    [InlineData("Lou: ¤S=heart¤")]
    [InlineData("Lou: Question\n> OBJ=¤OBJ=RobeRouge¤La robe\n> SCE=¤SCE=Soiree¤La soirée\n@EndPaidContent")]
    public void Well_formed_content_checks_clean(string body)
    {
        var catalogue = (new HashSet<string> { "RobeRouge" }, new HashSet<string> { "Soiree" });

        Assert.Empty(Check(body, catalogue));
    }

    [Fact]
    public void Pictures_and_sprites_must_name_files_of_the_content()
    {
        var root = Directory.CreateTempSubdirectory("amorette-content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Pictures"));
            // One byte is enough, since the checker goes by the file's name and this is no real
            // image.
            File.WriteAllBytes(Path.Combine(root, "Pictures", "beach.png"), new byte[] { 1 });
            var content = new ContentFiles(root);

            // A picture is named by its path without extension, with either kind of slash, while a
            // sprite is named without its folder.
            Assert.Empty(Check("Lou: I=Pictures/beach\nLou: I=Pictures\\beach\nLou: ¤S=beach¤", content: content));
            Assert.Contains("(did you mean 'Pictures/beach'?)", Assert.Single(Check("Lou: I=Pictures/beech", content: content)).Message);
            // Three names without a file: an unknown picture, a path that leads out of the content
            // folder, and an unknown sprite. Each counts as an error of its own.
            var errors = Check("Lou: I=Pictures/plage\nLou: I=../secret\nLou: ¤S=soleil¤", content: content);
            Assert.Equal(3, errors.Count(d => d.Severity == Severity.Error));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_sprite_may_be_one_of_the_shared_sprites_beside_the_story_s_folder()
    {
        var root = Directory.CreateTempSubdirectory("amorette-content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "sprites"));
            Directory.CreateDirectory(Path.Combine(root, "Story"));
            File.WriteAllBytes(Path.Combine(root, "sprites", "heart.png"), new byte[] { 1 });
            // The content root is the story's folder, so the sprites folder is its sibling and not
            // inside it.
            var content = new ContentFiles(Path.Combine(root, "Story"));

            Assert.Empty(Check("Lou: Coucou ¤S=heart¤", content: content));
            // A shared sprite is not a picture of the story.
            Assert.Single(Check("Lou: I=heart", content: content));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_conv_whose_single_line_is_in_another_conversation_is_an_error()
    {
        var compiled = StoryCompiler.Compile("ch.story", "title: Episode 0\nactor: Lou\n@Conv Lou\n-> ailleurs\nconversation: Side\n== ailleurs\nLou: Là\n@End", new EntryIdMap());

        var diagnostics = new ChapterChecker("ch.story", compiled.Database!, compiled.Positions).Check();

        var error = Assert.Single(diagnostics, d => d.Severity == Severity.Error);
        Assert.Contains("first conversation", error.Message);
        Assert.Equal(3, error.Line);
    }

    [Fact]
    public void A_line_after_which_the_story_cannot_go_on_is_an_error_and_End_is_not()
    {
        var compiled = StoryCompiler.Compile("ch.story", "title: T\nactor: Lou\nLou: Et puis ?\n-> END\n== fin\n@End", new EntryIdMap());

        var diagnostics = new ChapterChecker("ch.story", compiled.Database!, compiled.Positions).Check();

        var error = Assert.Single(diagnostics, d => d.Severity == Severity.Error);
        Assert.StartsWith("ch.story:3:1: error: the story stops after this line: nothing follows it", error.ToString());
        Assert.Contains("End the chapter with '@End'", error.Message);
        Assert.Equal(6, Assert.Single(diagnostics, d => d.Severity == Severity.Warning && d.Message.Contains("can never be reached")).Line);
    }

    [Fact]
    public void A_menu_of_a_single_response_is_a_warning_at_the_choice()
    {
        var warning = Assert.Single(Check("Lou: Question\n> Seule"));

        Assert.Equal(Severity.Warning, warning.Severity);
        Assert.Contains("a menu of a single choice", warning.Message);
        Assert.Equal(4, warning.Line);
    }

    public static TheoryData<string, string?> OtherConversations => new()
    {
        { "title: T\nactor: Lou\nLou: a\n-> cote\nconversation: Side\n== cote\nLou: b\n@End", null },
        { "title: T\nactor: Lou\nLou: a\n@End\nconversation: Side\nLou: b\n@End", "ch.story:5:1: warning: the conversation 'Side' is never played: the game starts the chapter at its first conversation 'T'" },
    };

    [Theory]
    [MemberData(nameof(OtherConversations))]
    public void Another_conversation_of_the_file_is_played_only_when_a_jump_leads_there(string text, string? warning)
    {
        var compiled = StoryCompiler.Compile("ch.story", text, new EntryIdMap());

        var diagnostics = new ChapterChecker("ch.story", compiled.Database!, compiled.Positions).Check();

        if (warning == null)
        {
            Assert.Empty(diagnostics);
        }
        else
        {
            Assert.StartsWith(warning, Assert.Single(diagnostics).ToString());
        }
    }

    /// <summary>
    /// The answers "Oui" and "Non" each lead to a line, and both lines run on into the menu that
    /// holds only "Seule". The warning is given per choice and not per path that reaches it.
    /// </summary>
    [Fact]
    public void A_single_choice_reached_from_two_lines_is_reported_once()
    {
        var warnings = Check("Lou: Question\n> Oui\n  Lou: Bien\n> Non\n  Mia: Dommage\n== seule\n> Seule");

        Assert.Single(warnings, d => d.Message.Contains("a menu of a single choice"));
    }

    public static TheoryData<string, int, int, string> ProblemsInsideTexts => new()
    {
        { "Lou: Regarde ¤S=heart", 3, 14, "the marker '¤S=heart' opens with ¤ and is never closed" },
        { "Lou: Regarde\n  en: Look ¤S=heart", 4, 12, "never closed" },
        { "Lou: a ¤S¤ b", 3, 8, "the marker ¤S¤ has no '='" },
        { "@Delay deux", 3, 8, "\"Delay\" needs a number of seconds" },
        { "  @Like   beach", 3, 11, "\"Like\" takes picture=number" },
        { "Lou: Question\n> OBJ=¤OBJ=Chapo¤Le chapeau\n> Non", 4, 7, "the paid object 'Chapo' is not in this chapter's catalogue" },
    };

    [Theory]
    [MemberData(nameof(ProblemsInsideTexts))]
    public void A_problem_inside_a_text_points_at_its_character(string body, int line, int column, string message)
    {
        var catalogue = (new HashSet<string> { "Chapeau" }, new HashSet<string>());

        var error = Assert.Single(Check(body, catalogue), d => d.Severity == Severity.Error);

        Assert.Contains(message, error.Message);
        Assert.Equal((line, column), (error.Line, error.Column));
    }

    /// <summary>
    /// A near miss, including one that differs only in case, gets the closest name as a suggestion.
    /// When nothing is close, the message lists the names there are, or says that the catalogue has
    /// none. The last case has a paid marker on a spoken line, where it has no effect even though
    /// its object exists.
    /// </summary>
    public static TheoryData<string, string> Suggestions => new()
    {
        { "@Dealy 2", "the game knows no tag '@Dealy' and skips it: did you mean '@Delay'?" },
        { "@conv Lou", "did you mean '@Conv'?" },
        { "@Fin", "the game knows no tag '@Fin' and skips it (tags: @Delay, @End," },
        { "Lou: Question\n> OBJ=¤OBJ=Chapaeu¤Le chapeau\n> Non", "(did you mean 'Chapeau'?)" },
        { "Lou: Question\n> OBJ=¤OBJ=Robe¤La robe\n> Non", "(its objects: Chapeau, Pull)" },
        { "Lou: Question\n> SCE=¤SCE=Bal¤Le bal\n> Non", "(the catalogue has no hidden scenes for this chapter)" },
        { "Lou: OBJ=¤OBJ=Chapeau¤Le chapeau", "a paid marker only works on a choice" },
    };

    [Theory]
    [MemberData(nameof(Suggestions))]
    public void Messages_say_what_the_writer_most_likely_meant(string body, string message)
    {
        var catalogue = (new HashSet<string> { "Chapeau", "Pull" }, new HashSet<string>());

        // Looks at the text alone, so errors and warnings both count here.
        Assert.Contains(Check(body, catalogue), d => d.Message.Contains(message));
    }

    /// <summary>
    /// A range whose end is not above its start gives its first number every time, so 20,10 always
    /// yields 20. Equal ends are reported as well. The game can still read it, hence a warning and
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData("@Follower 20,10", "the range 20,10 of \"Follower\" does not go up, so it always gives 20")]
    [InlineData("@Follower 10,10", "the range 10,10 of \"Follower\" does not go up")]
    [InlineData("@Like beach=9,3", "the range 9,3 of \"Like\" does not go up, so it always gives 9")]
    public void A_range_that_does_not_go_up_is_a_warning(string body, string message)
    {
        var warning = Assert.Single(Check(body));

        Assert.Equal(Severity.Warning, warning.Severity);
        Assert.Contains(message, warning.Message);
    }

    [Fact]
    public void Lines_that_can_never_be_reached_are_one_warning_from_the_first_to_the_last()
    {
        var diagnostics = Check("Lou: Avant\n-> fin\nLou: Perdu un\nMia: Perdu deux\n@Delay 1\n== fin\nLou: Après");

        var warning = Assert.Single(diagnostics);
        Assert.Equal(Severity.Warning, warning.Severity);
        Assert.Equal(5, warning.Line);
        Assert.Contains("this line can never be reached: nothing leads to it, nor can what follows it down to line 7", warning.Message);
    }

    [Fact]
    public void A_database_file_is_checked_too_with_entries_named_by_id()
    {
        var database = DialogueFixtureDatabase();
        // Breaks the first line after the start entry in two ways: an actor id that no actor has,
        // and below it a condition without its right side.
        database.Conversations[0].Entries[1].Fields.Single(f => f.Title == "Actor").Value = "99";
        database.Conversations[0].Entries[1].Condition = "Score >";

        // With no positions to look up, a message has to begin with the entry's id to show where
        // the problem is.
        var errors = new ChapterChecker("ch.json", database, new Dictionary<(int, int), (int, int)>()).Check();

        Assert.Contains(errors, e => e.Message.Contains("\"Actor\" field '99' names no actor") && e.Message.StartsWith("entry ", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Message.Contains("not an expression"));
    }

    /// <summary>
    /// Compiles a small valid chapter anew on each call, so a test can damage the result without
    /// affecting another.
    /// </summary>
    private static DialogueDatabase DialogueFixtureDatabase() =>
        StoryCompiler.Compile("x.story", "title: T\nactor: Lou\nLou: Un\n@End", new EntryIdMap()).Database!;
}
