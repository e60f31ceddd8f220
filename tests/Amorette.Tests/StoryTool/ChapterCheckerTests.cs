using Amorette.Platform.Dialogue;
using Amorette.StoryTool;
using Amorette.StoryTool.Checking;
using Amorette.StoryTool.Format;

namespace Amorette.Tests.StoryTool;

public class ChapterCheckerTests
{
    private static List<Diagnostic> Check(string body, (HashSet<string>, HashSet<string>)? catalogue = null, ContentFiles? content = null)
    {
        var text = "title: Episode 0\nactors: Lou, Mia\n" + body + "\n@End";
        var compiled = StoryCompiler.Compile("ch.story", text, new EntryIdMap());
        Assert.True(compiled.Database != null, string.Join("\n", compiled.Diagnostics));
        return new ChapterChecker("ch.story", compiled.Database!, compiled.Positions) { Catalogue = catalogue, Content = content }.Check();
    }

    public static TheoryData<string, string> ContentErrors => new()
    {
        { "@Conv", "\"Conv\" needs the contact's name" },
        { "@Conv Conv= ", "\"Conv\" needs the contact's name" },
        { "@Delay deux", "\"Delay\" needs a number" },
        { "@Delay 1,5", "\"Delay\" needs a number" },
        { "@Follower beaucoup", "\"Follower\" takes a number" },
        { "@Follower 10,vingt", "\"Follower\" takes a number" },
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
    [InlineData("Lou: Question\n> OBJ=¤OBJ=RobeRouge¤La robe\n> SCE=¤SCE=Soiree¤La soirée")]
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
            File.WriteAllBytes(Path.Combine(root, "Pictures", "beach.png"), new byte[] { 1 });
            var content = new ContentFiles(root);

            Assert.Empty(Check("Lou: I=Pictures/beach\nLou: I=Pictures\\beach\nLou: ¤S=beach¤", content: content));
            var errors = Check("Lou: I=Pictures/plage\nLou: I=../secret\nLou: ¤S=soleil¤", content: content);
            Assert.Equal(3, errors.Count(d => d.Severity == Severity.Error));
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

        Assert.Equal("ch.story:3:1: error: the story can never go on after this entry (no line follows it; end the chapter with @End)",
            Assert.Single(diagnostics, d => d.Severity == Severity.Error).ToString());
        Assert.Equal(6, Assert.Single(diagnostics, d => d.Severity == Severity.Warning && d.Message.Contains("cannot be reached")).Line);
    }

    [Fact]
    public void A_menu_of_a_single_response_is_a_warning()
    {
        var warning = Assert.Single(Check("Lou: Question\n> Seule"));

        Assert.Equal(Severity.Warning, warning.Severity);
        Assert.Contains("single response", warning.Message);
        Assert.Equal(3, warning.Line);
    }

    [Fact]
    public void A_database_file_is_checked_too_with_entries_named_by_id()
    {
        var database = DialogueFixtureDatabase();
        database.Conversations[0].Entries[1].Fields.Single(f => f.Title == "Actor").Value = "99";
        database.Conversations[0].Entries[1].Condition = "Score >";

        var errors = new ChapterChecker("ch.json", database, new Dictionary<(int, int), (int, int)>()).Check();

        Assert.Contains(errors, e => e.Message.Contains("\"Actor\" field '99' names no actor") && e.Message.StartsWith("entry "));
        Assert.Contains(errors, e => e.Message.Contains("not an expression"));
    }

    private static DialogueDatabase DialogueFixtureDatabase() =>
        StoryCompiler.Compile("x.story", "title: T\nactor: Lou\nLou: Un\n@End", new EntryIdMap()).Database!;
}
