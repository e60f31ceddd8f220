/*
 * Pins down how chapter text becomes a dialogue database, and which diagnostics the compiler gives
 * when it cannot or should not. Each test hands a small chapter to Compile as a string, so no file
 * is read, then looks either at the diagnostics or at the entries and links of the resulting
 * database. Entry and LinkTexts let the tests name entries by their French text instead of by id.
 * Errors leave the database null, while warnings come along with a usable one.
 */
using Amorette.Dialogue;
using Amorette.StoryTool;
using Amorette.StoryTool.Format;

namespace Amorette.Tests.StoryTool;

public class StoryCompilerTests
{
    /// <summary>
    /// "ch.story" is only a label: the text is passed in directly, and the name comes back as the
    /// prefix of each diagnostic, as in "ch.story:3:1: error: ...".
    /// </summary>
    private static CompileResult Compile(string text, EntryIdMap? ids = null) => StoryCompiler.Compile("ch.story", text, ids ?? new EntryIdMap());

    private static DialogueEntry Entry(DialogueDatabase database, string text) =>
        database.Conversations.SelectMany(c => c.Entries).Single(e => e.GetText("fr") == text);

    /// <summary>
    /// Keeps the order of the links, so the tests that use it check the order of the targets as
    /// well as which ones they are. The conversation is looked up per link because a link may leave
    /// its own conversation.
    /// </summary>
    private static string[] LinkTexts(DialogueDatabase database, DialogueEntry entry) =>
        entry.Links.Select(l => database.GetConversation(l.DestinationConversationId)!.GetEntry(l.DestinationEntryId)!.GetText("fr")).ToArray();

    [Theory]
    [InlineData("title: T\nactor: Lou\nLu: Salut", 3, 1, "unknown speaker 'Lu'")]
    [InlineData("title: T\nactor: Lou\nLou: a\n-> nowhere", 4, 1, "no label 'nowhere'")]
    [InlineData("title: T\nactor: Lou\n== a\nLou: x\n== a\nLou: y", 5, 1, "the label 'a' is used twice")]
    [InlineData("title: T\nactor: Lou\nLou: x\nen: y", 4, 1, "belongs indented under")]
    [InlineData("title: T\nactor: Lou\nLou: x\n    Lou: y", 4, 1, "unexpected indentation")]
    [InlineData("title: T\nvar: Score = lots", 2, 6, "must be \"text\", true, false or a number")]
    [InlineData("title: T\nactor: Lou\nLou: x\n  if: Score >", 4, 7, "is not an expression")]
    [InlineData("title: T\nactor: Lou\nLou: x\n  do: Score + 1", 4, 7, "is not an assignment")]
    [InlineData("title: T\nactor: Lou\nLou: x\n  id: 4\nLou: y\n  id: 4", 6, 7, "the id 4 is given to two entries")]
    [InlineData("title: T\nactor: Lou\nLou: x\n  id: zero", 4, 7, "'id:' takes a whole number")]
    [InlineData("title: T\nactor: Lou\nLou: x\n  en: a\n  en: b", 5, 3, "given twice")]
    [InlineData("title: T\nactor: Lou\n>\n", 3, 1, "a choice needs its text")]
    [InlineData("title: T\nactor: Lou\nJust some words", 3, 1, "expected 'Speaker: text'")]
    [InlineData("title: T\nactor: Lou, Lou", 2, 8, "declared twice")]
    [InlineData("title: T\nactor: Lou\n== loop\nLou: x\n  if: false\n-> loop", 3, 1, "loop")]
    public void A_broken_file_reports_each_problem_at_its_line_and_column(string text, int line, int column, string message)
    {
        var result = Compile(text);

        Assert.True(result.HasErrors);
        Assert.Null(result.Database);
        // Exactly one error is allowed, so a mistake must not set off follow-up errors. Warnings
        // are left out of the count, since most of these short chapters have no translations.
        var error = Assert.Single(result.Diagnostics, d => d.Severity == Severity.Error);
        Assert.Contains(message, error.Message);
        Assert.Equal((line, column), (error.Line, error.Column));
        Assert.StartsWith($"ch.story:{line}:{column}: error: ", error.ToString());
    }

    [Theory]
    [InlineData("title: T\nactors: Lina, Sam\nLnia: Salut", "unknown speaker 'Lnia': did you mean 'Lina'?")]
    [InlineData("title: T\nactors: Lina, Sam\nlina: Salut", "did you mean 'Lina'?")]
    [InlineData("title: T\nactors: Lina, Sam\nBob: Salut", "unknown speaker 'Bob'; declare it with 'actors: ..., Bob' in the header")]
    [InlineData("title: T\nactor: Lina\nLina: a\n-> fni\n== fin\nLina: b", "no label 'fni' (did you mean 'fin'? Otherwise write '== fni' above the line to jump to)")]
    [InlineData("title: T\nactor: Lina\nvar: Mood = 0\nLina: a\n  en: a\n  if: Mod > 1", "'Mod' is not declared (did you mean 'Mood'?)")]
    [InlineData("title: T\nactor: Lina\nvar: Mood = 0\nLina: a\n  en: a\n  do: Moood += 1", "'Moood' is not declared (did you mean 'Mood'?)")]
    [InlineData("title: T\nactor: Lina\nvar: NamePlayer = \"\"\nLina: Salut [var=NamePlayr]\n  en: Hi [var=NamePlayr]", "[var=NamePlayr] names no declared variable (did you mean 'NamePlayer'?)")]
    [InlineData("titel: T\nactor: Lina\nLina: a\n  en: a", "unknown speaker 'titel': did you mean the header line 'title:'?")]
    [InlineData("title: T\nactor: Lina\nLina: a\n  En: a", "'En:' is not a property: did you mean 'en:'?")]
    [InlineData("title: T\nactor: Lina\nLina: a\n  en: a\n  iff: true", "'iff:' is not a property: did you mean 'if:'?")]
    public void A_misspelt_name_is_answered_with_the_name_meant(string text, string message)
    {
        var problems = Compile(text).Diagnostics;

        // Other diagnostics may be present; the expected wording must occur in exactly one of
        // them, so the same hint given twice fails too.
        Assert.Single(problems, d => d.Message.Contains(message));
    }

    [Theory]
    [InlineData("Lou: Salut\n> Oui\n  en: Yes\n> Non", "2 lines and choices have no 'en:' translation, so players who play in English read French there (lines 3, 6)")]
    [InlineData("Lou: Salut\n  en: Hi\n> Oui\n  menu: Accepter\n> Non\n  en: No", "this line has no 'en:' translation")]
    [InlineData("Lou: I=Pictures/plage\nLou: ¤S=coeur¤\nLou: [var=NamePlayer] ?\n> I,parc=Vazaduriz/parc\n> I,cafe=Vazaduriz/cafe\n@Delay 2", null)]
    [InlineData("lang: en\nLou: Hello", "this line has no 'fr:' translation, so players who play in French read English there (line 4)")]
    public void Lines_without_a_translation_are_one_warning(string body, string? message)
    {
        var warnings = Compile("title: T\nactor: Lou\n" + body).Diagnostics.Where(d => d.Severity == Severity.Warning && d.Message.Contains("translation")).ToList();

        if (message == null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            // Missing translations are gathered into a single warning for the whole chapter,
            // however many lines lack one.
            Assert.Contains(message, Assert.Single(warnings).Message);
        }
    }

    [Fact]
    public void Lines_tags_and_choices_become_entries_with_their_fields()
    {
        var database = Compile("""
            title: Episode 0
            actor: Lou
            Lou: Salut
              en: Hi
            @Conv Lou
            > Oui
              menu: Oui !
              menu.en: Yes!
              en: Yes
            > Non
            """).Database!;

        var conversation = database.Conversations[0];
        // Entry 0 is the conversation's start, placed before the first written line.
        var start = conversation.GetEntry(0)!;
        Assert.Equal("None()", start.Sequence);
        var line = Entry(database, "Salut");
        Assert.Equal(("None", "Lou", "Hi", "WaitForMessage(Received)"), (line.Tag, database.GetActor(line.ActorId)!.Name, line.GetText("en"), line.Sequence));
        var tag = Entry(database, "Lou");
        Assert.Equal(("Conv", "Tag"), (tag.Tag, database.GetActor(tag.ActorId)!.Name));
        var yes = Entry(database, "Oui");
        Assert.True(database.GetActor(yes.ActorId)!.IsPlayer);
        Assert.Equal(("Oui !", "Yes!", "Yes"), (yes.GetMenuText("fr"), yes.GetMenuText("en"), yes.GetText("en")));
        // This choice has neither 'en:' nor 'menu:', so its English menu text falls back to the
        // French text.
        Assert.Equal("Non", Entry(database, "Non").GetMenuText("en"));
        // The player's choice is addressed to the character whose line came before the menu.
        Assert.Equal("Lou", database.GetActor(yes.ConversantId)!.Name);
    }

    [Fact]
    public void Choices_branch_and_join_again_after_the_menu()
    {
        var database = Compile("""
            title: T
            actor: Lou
            Lou: Question
            > A
              Lou: Branche A
            > B -> fin
            > C
            Lou: Après
            == fin
            Lou: Fin
            """).Database!;

        // The menu becomes three links from the question, in written order. A goes through its
        // indented line and then joins "Après"; C has no branch and goes there directly; B jumps
        // to the label and passes "Après" by.
        Assert.Equal(new[] { "A", "B", "C" }, LinkTexts(database, Entry(database, "Question")));
        Assert.Equal(new[] { "Branche A" }, LinkTexts(database, Entry(database, "A")));
        Assert.Equal(new[] { "Après" }, LinkTexts(database, Entry(database, "Branche A")));
        Assert.Equal(new[] { "Fin" }, LinkTexts(database, Entry(database, "B")));
        Assert.Equal(new[] { "Après" }, LinkTexts(database, Entry(database, "C")));
        Assert.Empty(Entry(database, "Fin").Links);
    }

    [Fact]
    public void A_line_with_a_condition_links_past_it_as_well_so_it_can_be_skipped()
    {
        var database = Compile("""
            title: T
            actor: Lou
            var: A = false
            var: B = false
            Lou: Avant
            Lou: Si A
              if: A
            Lou: Si B
              if: B
            -> END
            """).Database!;

        // "Avant" needs both links: with A false, "Si A" cannot be taken and the story must still
        // reach "Si B". "Si B" can be skipped too, but what follows it is END, which adds no link.
        Assert.Equal(new[] { "Si A", "Si B" }, LinkTexts(database, Entry(database, "Avant")));
        Assert.Equal(new[] { "Si B" }, LinkTexts(database, Entry(database, "Si A")));
        Assert.Empty(Entry(database, "Si B").Links);
    }

    [Fact]
    public void Jumps_may_cross_into_another_conversation()
    {
        var database = Compile("""
            title: Main
            actor: Lou
            Lou: Ici
            -> ailleurs
            conversation: Side
            == ailleurs
            Lou: Là-bas
            """).Database!;

        var link = Entry(database, "Ici").Links.Single();
        // Entry ids are looked up within a conversation, so the link must carry the id of the
        // target's conversation as well.
        Assert.Equal(database.GetConversation("Side")!.Id, link.DestinationConversationId);
    }

    [Fact]
    public void Undeclared_variables_are_warned_about_without_stopping_the_build()
    {
        var result = Compile("""
            title: T
            actor: Lou
            Lou: Salut [var=Nom]
              en: Hi [var=Nom]
              if: Met
              do: Score = 1
            """);

        Assert.NotNull(result.Database);
        // The count covers warnings of every kind. Nom, Met and Score give the three, and Nom
        // standing in both languages adds no fourth. The 'en:' line is needed, as a missing
        // translation would be one more warning.
        Assert.Equal(3, result.Diagnostics.Count(d => d.Severity == Severity.Warning));
    }

    [Fact]
    public void The_main_language_can_be_english()
    {
        var database = Compile("""
            title: T
            lang: en
            actor: Lou
            Lou: Hello
              fr: Bonjour
            """).Database!;

        // Index 1 is the first written line, because the start entry comes before it.
        var line = database.Conversations[0].Entries[1];
        Assert.Equal(("Hello", "Bonjour"), (line.GetText("en"), line.GetText("fr")));
    }
}
