/*
 * Runs the story tool's commands in process and checks their exit codes, messages and the files
 * they leave. Building a chapter writes a database and an id map beside it, both named after the
 * chapter, and dumping gives the database in a layout for people. Tests write the sample chapter
 * into a temporary folder, call the tool through Run and read the results back with the database
 * reader. xUnit creates an instance for each test case, so each has its own folder, which Dispose
 * deletes.
 */
using Amorette.Dialogue;
using Tool = Amorette.StoryTool.StoryTool;

namespace Amorette.Tests.StoryTool;

public class BuildOutputTests : IDisposable
{
    /// <summary>
    /// After the start entry, its first entries are "Salut", "Oui" and "Non", in that order; the
    /// tests below rely on these texts.
    /// </summary>
    private const string Chapter = "title: Episode 3\nactor: Lou\nvar: Mood = 0\nLou: Salut\n  en: Hi\n> Oui\n  do: Mood = 1\n> Non\n  if: Mood > 0\n@End";

    private readonly string _folder = Directory.CreateTempSubdirectory("amorette-dump").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Captures both writers and gives the tool an empty input, so a command that reads it meets
    /// the end at once instead of waiting.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Tool.Run(args, output, errors, new StringReader(""));
        return (code, output.ToString(), errors.ToString());
    }

    private string WriteChapter()
    {
        var path = Path.Combine(_folder, "Episode 3.story");
        File.WriteAllText(path, Chapter);
        return path;
    }

    [Fact]
    public void Build_writes_one_compact_line_and_dump_gives_the_same_database_for_people()
    {
        var chapter = WriteChapter();
        Run("build", chapter);
        var built = File.ReadAllText(Path.Combine(_folder, "Episode 3.json"));

        var (code, dumped, _) = Run("dump", Path.Combine(_folder, "Episode 3.json"));

        Assert.Equal(Tool.Success, code);
        Assert.DoesNotContain('\n', built);
        Assert.Contains("\"layout\":\"compact\"", built);
        Assert.Contains("\n", dumped);
        Assert.Contains("\"destinationEntryId\"", dumped);
        var fromBuilt = DialogueDatabaseJson.Read(built, out _)!;
        var fromDump = DialogueDatabaseJson.Read(dumped, out _)!;
        // The two texts differ in layout, so both are read and written again in the same layout
        // before they are compared.
        Assert.Equal(DialogueDatabaseJson.Write(fromBuilt, DatabaseLayout.Readable), DialogueDatabaseJson.Write(fromDump, DatabaseLayout.Readable));
    }

    /// <summary>
    /// The verb comes first and the rest goes after the chapter, as in: build, chapter, --readable,
    /// -o, target. Here dump is given the story source itself and not a built database.
    /// </summary>
    [Theory]
    [InlineData("build", "--readable", "-o")]
    [InlineData("dump", "-o")]
    public void The_readable_layout_goes_to_the_named_file(params string[] verb)
    {
        var chapter = WriteChapter();
        var target = Path.Combine(_folder, "readable.json");

        var (code, _, errors) = Run([verb[0], chapter, .. verb[1..], target]);

        Assert.True(code == Tool.Success, errors);
        var text = File.ReadAllText(target);
        Assert.Contains("\n  \"actors\": [", text);
        var database = DialogueDatabaseJson.Read(text, out _)!;
        // Skips the start entry, which stands before the chapter's own lines.
        Assert.Equal(["Salut", "Oui", "Non"], database.Conversations[0].Entries.Skip(1).Take(3).Select(e => e.GetText("fr")));
    }

    [Fact]
    public void A_rebuild_reads_back_an_id_map_an_editor_saved_with_a_byte_order_mark()
    {
        var chapter = WriteChapter();
        Run("build", chapter);
        var ids = Path.Combine(_folder, "Episode 3.ids.json");
        var before = DialogueDatabaseJson.Read(File.ReadAllText(Path.Combine(_folder, "Episode 3.json")), out _)!;
        // Rewrites the map with the same content behind a byte order mark, as some editors save
        // it.
        File.WriteAllText(ids, File.ReadAllText(ids), new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // The new line goes ahead of the others, so numbering by position alone would shift the id
        // of "Non"; only a map that was read back keeps it.
        File.WriteAllText(chapter, Chapter.Replace("Lou: Salut", "Lou: Coucou\nLou: Salut", StringComparison.Ordinal));

        var (code, _, errors) = Run("build", chapter);

        Assert.True(code == Tool.Success, errors);
        var after = DialogueDatabaseJson.Read(File.ReadAllText(Path.Combine(_folder, "Episode 3.json")), out _)!;
        int IdOf(DialogueDatabase d, string text) => d.Conversations[0].Entries.Single(e => e.GetText("fr") == text).Id;
        Assert.Equal(IdOf(before, "Non"), IdOf(after, "Non"));
    }

    [Fact]
    public void Dump_of_a_file_that_is_no_database_says_so_and_writes_nothing()
    {
        var broken = Path.Combine(_folder, "Episode 4.json");
        // Valid JSON of the wrong shape, so the message must come from reading it as a database
        // and not from parsing.
        File.WriteAllText(broken, "{ \"conversations\": 3 }");
        var target = Path.Combine(_folder, "readable.json");

        var (code, _, errors) = Run("dump", broken, "-o", target);

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("not a dialogue database: line 1: 'conversations' must be a list", errors);
        Assert.False(File.Exists(target));
    }
}
