/*
 * Compiles a story, changes its text as a writer would and compiles it again to see which entry
 * and conversation ids stay. The EntryIdMap carries the ids from one compile to the next, so the
 * order of calls matters: the first compile fills it and later ones find their entries in it. Ids
 * returns the ids by French text, and Reloaded passes the map through its file between two
 * compiles. Some tests compile repeatedly on one map object instead.
 */
using Amorette.Dialogue;
using Amorette.StoryTool.Format;

namespace Amorette.Tests.StoryTool;

public class EntryIdStabilityTests
{
    /// <summary>
    /// Deux comes twice so that a repeated line is covered too. The edits search for "\n", so this
    /// literal needs LF line ends for them to change anything.
    /// </summary>
    private const string Original = """
        title: T
        actor: Lou
        Lou: Un
        Lou: Deux
        > Oui
        > Non
        Lou: Trois
        Lou: Deux
        """;

    private static Dictionary<string, int> Ids(string text, EntryIdMap map)
    {
        var database = StoryCompiler.Compile("ch.story", text, map).Database!;
        var ids = new Dictionary<string, int>();
        foreach (var entry in database.Conversations[0].Entries.Skip(1))
        {
            var key = entry.GetText("fr");
            // The second entry with the same text goes under "Deux#2"; a third would overwrite it,
            // so a text may repeat only once.
            ids[ids.ContainsKey(key) ? key + "#2" : key] = entry.Id;
        }
        return ids;
    }

    /// <summary>
    /// Returns a new object built from the saved JSON, so ids held only in the first map's memory
    /// cannot help the next compile.
    /// </summary>
    private static EntryIdMap Reloaded(EntryIdMap map)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, map.ToJson());
            return EntryIdMap.Load(path, out _)!;
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The last column names texts present both before and after the edit. "Trois" is left out
    /// where it is removed or becomes "Trois !", because looking it up in the new ids would throw.
    /// </summary>
    public static TheoryData<string, string, string[]> Edits => new()
    {
        { "a line inserted before", Original.Replace("Lou: Un\n", "Lou: Zéro\nLou: Un\n"), new[] { "Un", "Deux", "Oui", "Non", "Trois", "Deux#2" } },
        { "a line removed", Original.Replace("Lou: Trois\n", ""), new[] { "Un", "Deux", "Oui", "Non", "Deux#2" } },
        { "a line's text edited in place", Original.Replace("Lou: Trois", "Lou: Trois !"), new[] { "Un", "Deux", "Oui", "Non", "Deux#2" } },
        { "choices reordered", Original.Replace("> Oui\n> Non", "> Non\n> Oui"), new[] { "Un", "Deux", "Oui", "Non", "Trois", "Deux#2" } },
        { "a property added", Original.Replace("Lou: Un\n", "Lou: Un\n  en: One\n"), new[] { "Un", "Deux", "Oui", "Non", "Trois", "Deux#2" } },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Entries_keep_their_ids_when_the_writer_edits_the_file(string edit, string edited, string[] unchanged)
    {
        var map = new EntryIdMap();
        var before = Ids(Original, map);

        var after = Ids(edited, Reloaded(map));

        foreach (var key in unchanged)
        {
            Assert.True(before[key] == after[key], $"{key} changed id after {edit}");
        }
        // The label decides whether this check runs: only "a line's text edited in place" contains
        // the word.
        if (edit.Contains("edited"))
        {
            Assert.Equal(before["Trois"], after["Trois !"]);
        }
    }

    private const string Exchange = """
        title: T
        actor: Lou, Mia
        Lou: Un
        Lou: Deux
        Mia: Trois
        Mia: Quatre
        Lou: Cinq
        """;

    /// <summary>
    /// The array holds pairs of old and new text: "Deux", "Deux !" means that the id of the first
    /// must now belong to the second. A moved line with unchanged text is listed twice.
    /// </summary>
    public static TheoryData<string, string, string[]> EditedLines => new()
    {
        { "the first line edited", Exchange.Replace("Lou: Un", "Lou: Un !"), new[] { "Un", "Un !" } },
        { "two neighbours edited", Exchange.Replace("Lou: Deux", "Lou: Deux !").Replace("Mia: Trois", "Mia: Trois !"), new[] { "Deux", "Deux !", "Trois", "Trois !" } },
        { "a pair of lines moved up, its first line edited", Exchange.Replace("Lou: Deux\nMia: Trois\nMia: Quatre", "Mia: Trois !\nMia: Quatre\nLou: Deux"), new[] { "Trois", "Trois !", "Quatre", "Quatre", "Deux", "Deux" } },
    };

    [Theory]
    [MemberData(nameof(EditedLines))]
    public void An_edited_line_keeps_its_id_while_the_line_before_or_after_it_is_unchanged(string edit, string edited, string[] oldAndNew)
    {
        var map = new EntryIdMap();
        var before = Ids(Exchange, map);

        var after = Ids(edited, Reloaded(map));

        for (var i = 0; i < oldAndNew.Length; i += 2)
        {
            Assert.True(before[oldAndNew[i]] == after[oldAndNew[i + 1]], $"'{oldAndNew[i]}' lost its id after {edit}");
        }
        Assert.Equal(after.Count, after.Values.Distinct().Count());
    }

    // Two lines of every three rewritten: the first of a pair is found by the unchanged line before it, the second
    // by the unchanged line after it; the repeated "Ok" lines, left as they were, are told apart by their order.
    [Fact]
    public void Every_line_of_a_chapter_rewritten_throughout_keeps_its_id()
    {
        static string Chapter(bool edited) => "title: T\nactor: Lou, Mia\n" + string.Concat(Enumerable.Range(0, 301).Select(i =>
            $"{(i % 2 == 0 ? "Lou" : "Mia")}: {(i % 6 == 0 ? "Ok" : $"Ligne {i}")}{(edited && i % 3 != 0 ? " (revue)" : "")}\n"));
        var map = new EntryIdMap();
        // Ids are compared by position, because the many "Ok" lines would collide in the
        // dictionary of Ids.
        var before = StoryCompiler.Compile("ch.story", Chapter(false), map).Database!.Conversations[0].Entries.Select(e => e.Id).ToList();

        var after = StoryCompiler.Compile("ch.story", Chapter(true), Reloaded(map)).Database!.Conversations[0].Entries.Select(e => e.Id).ToList();

        Assert.Equal(before, after);
    }

    [Fact]
    public void An_edited_line_never_takes_the_id_of_another_speakers_line()
    {
        var map = new EntryIdMap();
        var before = Ids(Exchange, map);

        // The next line, Deux, is unchanged, which would let an edited line keep its id; the
        // change of speaker must still give a new one.
        var after = Ids(Exchange.Replace("Lou: Un", "Mia: Autre chose"), Reloaded(map));

        Assert.DoesNotContain(after["Autre chose"], before.Values);
    }

    [Fact]
    public void The_id_of_a_removed_entry_is_never_given_again()
    {
        var map = new EntryIdMap();
        var before = Ids(Original, map);
        // Called for its effect on the map. Without this step Nouveau would have the speaker and
        // neighbours of Trois and pass for an edit of it.
        Ids(Original.Replace("Lou: Trois\n", ""), map);

        var after = Ids(Original.Replace("Lou: Trois\n", "Lou: Nouveau\n"), map);

        Assert.DoesNotContain(after["Nouveau"], before.Values);
    }

    [Fact]
    public void An_explicit_id_is_kept_as_written()
    {
        var ids = Ids("title: T\nactor: Lou\nLou: Un\nLou: Deux\n  id: 40\nLou: Trois", new EntryIdMap());

        Assert.Equal(40, ids["Deux"]);
        Assert.Equal(3, ids.Values.Distinct().Count());
        Assert.DoesNotContain(0, ids.Values);
    }

    [Fact]
    public void A_conversation_keeps_its_id_when_another_is_added_before_it()
    {
        var map = new EntryIdMap();
        var first = StoryCompiler.Compile("ch.story", "title: A\nactor: Lou\nLou: x\nconversation: B\nLou: y", map).Database!;
        // B moves from second to third place, so an id counted by position would change here.
        var second = StoryCompiler.Compile("ch.story", "title: A\nactor: Lou\nLou: x\nconversation: New\nLou: z\nconversation: B\nLou: y", map).Database!;

        Assert.Equal(first.GetConversation("B")!.Id, second.GetConversation("B")!.Id);
    }
}
