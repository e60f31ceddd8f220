/*
 * Runs the story tool's stats, extract, merge and new verbs in process on a throwaway story
 * folder, and checks exit codes, console text and the files left on disk. xUnit builds a new
 * instance per test case, so the constructor and Dispose give each case its own folder. The
 * translation tests write the chapter, build it, and then merge a file that is either extracted
 * and edited here or written by hand.
 */
using Tool = Amorette.StoryTool.StoryTool;

namespace Amorette.Tests.StoryTool;

/// <summary>The verbs that help a writer around a chapter: its figures, the translators' round trip, a new chapter.</summary>
public class WritingVerbTests : IDisposable
{
    private readonly string _story = Path.Combine(Directory.CreateTempSubdirectory("amorette-writing").FullName, "MyStory");

    public WritingVerbTests() => Directory.CreateDirectory(Path.Combine(_story, "Chapitre"));

    /// <summary>
    /// Deletes the parent of the story folder, which is the unique directory the field initializer
    /// created; deleting only the story would leave that one behind.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(Path.GetDirectoryName(_story)!, true);
        GC.SuppressFinalize(this);
    }

    private string Chapter => Path.Combine(_story, "Chapitre", "Episode 0.story");

    /// <summary>
    /// Calls the tool's entry point directly and captures both streams. With the empty reader, a
    /// verb that reads input gets end of input at once instead of waiting. The alias Tool is needed
    /// because the plain name StoryTool means a namespace here.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Tool.Run(args, output, errors, new StringReader(""));
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Two spoken lines and two choices, of which 'Il pleut.' and 'Non' have no English. The menu
    /// text of 'Oui' has none either. The figures and ids expected below depend on this exact text.
    /// </summary>
    private const string Text = "title: T\nactors: Lou\n\nLou: Salut, ça va ?\n  en: Hi, how are you?\nLou: Il pleut.\n> Oui\n  en: Yes\n  menu: Oui !\n> Non\n@End\n";

    [Fact]
    public void Stats_count_words_lines_choices_and_the_untranslated_share()
    {
        File.WriteAllText(Chapter, Text);

        var (code, output, _) = Run("stats", _story);

        Assert.Equal(Tool.Success, code);
        // Choices count among the lines: 2 spoken + 2 choices = 4, and 2 of the 4 lack English, so
        // 50 %. The untranslated menu text is not counted.
        Assert.Contains("Episode 0.story: 4 lines, 2 choices, 50 % untranslated (2 lines in 'fr' only)", output);
        // Salut, ça, va + Il, pleut + Oui + Non = 7; the lone question mark is no word. Lou's own
        // figure leaves out the choices: 3 + 2 = 5.
        Assert.Contains("  fr: 7 words", output);
        Assert.Contains("  Lou: 2 lines, 5 words", output);
    }

    [Fact]
    public void A_translation_extracted_and_merged_back_lands_in_the_chapters_translation_lines()
    {
        File.WriteAllText(Chapter, Text);
        Run("build", Chapter);
        var (code, output, _) = Run("extract", Chapter);
        Assert.Equal(Tool.Success, code);
        Assert.Contains("still to translate into 'en'", output);
        var csv = Path.Combine(_story, "Chapitre", "Episode 0.en.csv");
        // Replace does nothing when its pattern is missing, so a changed CSV layout shows up only
        // in the assertions after the merge. The edits fill an empty cell, overwrite an existing
        // translation and fill the menu text. Doubled quotes are how CSV writes one quote inside a
        // cell.
        var translated = File.ReadAllText(csv)
            .Replace("\"Il pleut.\",\"\"", "\"Il pleut.\",\"It's raining, \"\"again\"\".\"", StringComparison.Ordinal)
            .Replace("\"Salut, ça va ?\",\"Hi, how are you?\"", "\"Salut, ça va ?\",\"Hello, all good?\"", StringComparison.Ordinal)
            .Replace("\"Oui !\",\"\"", "\"Oui !\",\"Yes!\"", StringComparison.Ordinal);
        File.WriteAllText(csv, translated);

        var merged = Run("merge", Chapter, csv);

        Assert.Equal(Tool.Success, merged.Code);
        var text = File.ReadAllText(Chapter);
        Assert.Contains("Lou: Salut, ça va ?\n  en: Hello, all good?\n", text);
        Assert.Contains("Lou: Il pleut.\n  en: It's raining, \"again\".\n", text);
        Assert.Contains("  menu.en: Yes!", text);
        Assert.Equal(Tool.Success, Run("build", Chapter).Code);
    }

    [Fact]
    public void A_translation_extracted_as_po_and_merged_back_lands_in_the_chapters_translation_lines()
    {
        File.WriteAllText(Chapter, Text);
        Run("build", Chapter);
        var (code, output, _) = Run("extract", Chapter, "--format", "po");
        Assert.Equal(Tool.Success, code);
        // Here the menu text counts as a text of its own: 2 lines + 2 choices + 1 menu = 5.
        Assert.Contains("Episode 0.en.po (5 texts, 3 still to translate into 'en')", output);
        var po = Path.Combine(_story, "Chapitre", "Episode 0.en.po");
        var extracted = File.ReadAllText(po);
        Assert.Contains("#. Lou\nmsgctxt \"1:1\"\nmsgid \"Salut, ça va ?\"\nmsgstr \"Hi, how are you?\"\n", extracted);
        Assert.Contains("msgctxt \"1:3:menu\"\nmsgid \"Oui !\"\nmsgstr \"\"\n", extracted);
        // A translator's editor splits a long text over quoted lines and marks the texts it is unsure of as fuzzy.
        var translated = extracted
            .Replace("msgid \"Il pleut.\"\nmsgstr \"\"", "msgid \"Il pleut.\"\nmsgstr \"\"\n\"It's raining, \"\n\"\\\"again\\\".\"", StringComparison.Ordinal)
            .Replace("msgid \"Oui !\"\nmsgstr \"\"", "msgid \"Oui !\"\nmsgstr \"Yes!\"", StringComparison.Ordinal)
            .Replace("msgctxt \"1:4\"\nmsgid \"Non\"\nmsgstr \"\"", "#, fuzzy\nmsgctxt \"1:4\"\nmsgid \"Non\"\nmsgstr \"Nope\"", StringComparison.Ordinal);
        File.WriteAllText(po, translated);

        var merged = Run("merge", Chapter, po);

        Assert.Equal(Tool.Success, merged.Code);
        var text = File.ReadAllText(Chapter);
        Assert.Contains("Lou: Il pleut.\n  en: It's raining, \"again\".\n", text);
        Assert.Contains("  menu.en: Yes!", text);
        // The fuzzy entry is skipped without failing the merge, so 'Non' stays untranslated.
        Assert.DoesNotContain("Nope", text);
        Assert.Equal(Tool.Success, Run("build", Chapter).Code);
    }

    /// <summary>
    /// Id 1:2 exists in the chapter and 1:99 does not. Comparing the whole file afterwards shows
    /// that the merge is all or nothing: the entry with the known id is not written either.
    /// </summary>
    [Theory]
    [InlineData("old.csv", "\"id\",\"speaker\",\"source\",\"translation\"\n\"1:2\",\"Lou\",\"Salut, ça va ?\",\"Hey\"\n\"1:99\",\"Lou\",\"Ancienne ligne\",\"Old line\"\n")]
    [InlineData("old.po", "msgid \"\"\nmsgstr \"\"\n\"Language: en\\n\"\n\nmsgctxt \"1:2\"\nmsgid \"Salut, ça va ?\"\nmsgstr \"Hey\"\n\nmsgctxt \"1:99\"\nmsgid \"Ancienne ligne\"\nmsgstr \"Old line\"\n")]
    public void A_merge_naming_an_entry_that_is_gone_changes_nothing(string name, string translations)
    {
        File.WriteAllText(Chapter, Text);
        Run("build", Chapter);
        var csv = Path.Combine(_story, name);
        File.WriteAllText(csv, translations);

        var (code, _, errors) = Run("merge", Chapter, csv);

        Assert.Equal(Tool.Failure, code);
        Assert.Contains("the id '1:99' names no entry of the chapter any more", errors);
        Assert.Equal(Text, File.ReadAllText(Chapter));
    }

    /// <summary>
    /// A fault inside one line is reported at that line, here 3, while an entry that lacks a part
    /// is reported at the line where it begins, here 1.
    /// </summary>
    [Theory]
    [InlineData("msgid \"Salut, ça va ?\"\nmsgstr \"Hey\"\n", "line 1: the entry has no msgctxt")]
    [InlineData("msgctxt \"1:2\"\nmsgid \"Salut\"\nmsgstr \"Hey \\q\"\n", "line 3: '\\q' is not an escape")]
    [InlineData("msgctxt \"1:2\"\nmsgid \"Salut\"\nmsgstr \"Hey\n", "line 3: a text is written between double quotes")]
    [InlineData("msgctxt \"1:2\"\nmsgid \"Salut\"\n\n", "line 1: an entry needs a msgid and a msgstr")]
    [InlineData("msgctxt \"1:2\"\nmsgid \"Salut\"\nmsgid_plural \"Saluts\"\n", "line 3: 'msgid_plural' is not a PO keyword")]
    public void A_po_file_that_cannot_be_read_is_refused_with_its_line(string po, string message)
    {
        File.WriteAllText(Chapter, Text);
        Run("build", Chapter);
        var file = Path.Combine(_story, "bad.po");
        File.WriteAllText(file, po);

        var (code, _, errors) = Run("merge", Chapter, file);

        Assert.Equal(Tool.Failure, code);
        Assert.Contains(message, errors);
        Assert.Equal(Text, File.ReadAllText(Chapter));
    }

    [Fact]
    public void New_adds_the_next_chapter_with_the_header_it_carries_and_its_entry_in_the_description()
    {
        File.WriteAllText(Chapter, "title: Chapitre 1\nplayer: Player\nactors: Lou, Mia\nvar: NamePlayer = \"\"\nvar: Mood = 0\n\nLou: Salut\n@End\n");
        File.WriteAllText(Path.Combine(_story, "Chapitre", "Info.xml"), "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<InfoData>\n  <AllChapitre>\n    <InfoChapitre><mainTitle>Chapitre 1</mainTitle></InfoChapitre>\n  </AllChapitre>\n</InfoData>\n");
        var next = Path.Combine(_story, "Chapitre", "Episode 1.story");

        var (code, _, errors) = Run("new", next, "--title", "Chapitre 2");

        Assert.True(code == Tool.Success, errors);
        // Player, actors and variables are carried over from the previous chapter, but its spoken
        // line is not. The title.en line appears although neither the command nor the previous
        // header gives an English title.
        Assert.Equal("title: Chapitre 2\ntitle.en: Chapter 2\nplayer: Player\nactors: Lou, Mia\nvar: NamePlayer = \"\"\nvar: Mood = 0\n\n@End\n", File.ReadAllText(next));
        Assert.True(File.Exists(Path.Combine(_story, "Chapitre", "Episode 1.ids.json")));
        Assert.Contains("<NameFileChapitre>Episode 1</NameFileChapitre>", File.ReadAllText(Path.Combine(_story, "Chapitre", "Info.xml")));
        Assert.Equal(Tool.Success, Run("build", next).Code);
        // Episodes 0 and 1 exist by now, so 3 would leave a gap; the refusal names the file to
        // create instead.
        var (again, _, refused) = Run("new", Path.Combine(_story, "Chapitre", "Episode 3.story"));
        Assert.Equal(Tool.Failure, again);
        Assert.Contains("the next one is 'Episode 2.story'", refused);
    }
}
