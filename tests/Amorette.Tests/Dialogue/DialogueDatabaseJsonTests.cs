/*
 * Checks how a dialogue database is written to JSON and read back in a compact and a readable
 * layout, and how the loader fetches one from the content folder. Most tests compile a short story
 * or hold JSON written by hand, pass it through DialogueDatabaseJson.Read and look at the entries
 * through their accessors. Read returns null and gives a reason through its out parameter when the
 * text cannot be used; the loader also returns null, and logs the failure. In the compact layout
 * an entry is an array read by position, whose numbers can point into the table of strings, so
 * that table has to come first.
 */
using Amorette.Dialogue;
using Amorette.Platform.Dialogue;
using Amorette.Tests.Engine;

namespace Amorette.Tests.Dialogue;

public class DialogueDatabaseJsonTests
{
    [Theory]
    [InlineData(DatabaseLayout.Compact)]
    [InlineData(DatabaseLayout.Readable)]
    public void A_database_survives_writing_and_reading(DatabaseLayout layout)
    {
        var database = DialogueFixture.Compile("""
            title: Chat
            title.en: Chat EN
            actor: Lou
            var: Mood = 1
            emphasis: 1 #FF0000 bold
            Lou: Salut
              en: Hi
            > Oui
              if: Mood > 0
              do: Mood = 2
            """);

        var read = DialogueDatabaseJson.Read(DialogueDatabaseJson.Write(database, layout), out var error);

        Assert.Null(error);
        // Comparing written text covers the whole database without a comparison for each type. The
        // readable form is compared whatever layout was read, then the tested layout, so a second
        // trip has to give identical text.
        Assert.Equal(DialogueDatabaseJson.Write(database, DatabaseLayout.Readable), DialogueDatabaseJson.Write(read!, DatabaseLayout.Readable));
        Assert.Equal(DialogueDatabaseJson.Write(database, layout), DialogueDatabaseJson.Write(read!, layout));
        var conversation = read!.GetConversation("Chat")!;
        // The links back to the owner, Database here and ConversationId below, have to hold after
        // reading too, since other code finds its way through them.
        Assert.Same(read, conversation.Database);
        Assert.Equal("Chat EN", conversation.GetLocalizedTitle("en"));
        // Index 1 is the first spoken line, because the start entry stands at index 0.
        var line = conversation.Entries[1];
        Assert.Equal("Hi", line.GetText("en"));
        Assert.Equal("Lou", read.GetActor(line.ActorId)!.Name);
        Assert.Equal(conversation.Id, line.ConversationId);
    }

    /// <summary>
    /// The cases go from the outside in: bad syntax, a null root, a number in place of a list, an
    /// entry that is neither object nor array, compact entries with unusable contents, an id given
    /// as text, and a second value after the root. They all end the same way, with null and a
    /// reason and without an exception.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"actors\": 5}")]
    [InlineData("{\"conversations\": [ { \"entries\": [ 5 ] } ] }")]
    [InlineData("{\"conversations\": [ { \"entries\": [ [ 1, 2, [ 0, 1, 0 ] ] ] } ] }")]
    [InlineData("{\"strings\": [\"Tag\"], \"conversations\": [ { \"entries\": [ [ 1, 2, [ 0, \"None\" ] ] ] } ] }")]
    [InlineData("{\"conversations\": [ { \"entries\": [ [ 1, 2, [], [], [], \"\", \"\", \"\", \"\", [ 1 ] ] ] } ] }")]
    [InlineData("{\"conversations\": [ { \"entries\": [ [ \"1\" ] ] } ] }")]
    [InlineData("{\"name\": \"x\"} {}")]
    public void Broken_text_gives_no_database_and_a_reason(string json)
    {
        Assert.Null(DialogueDatabaseJson.Read(json, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_compact_entry_naming_a_string_the_table_lacks_is_refused_at_its_line()
    {
        // The line breaks are part of the test: they put the bad entry on the fourth line, which
        // the message has to name. Its field list asks for string 7 while the table holds one
        // string.
        var json = "{\n\"strings\": [\"Tag\"],\n\"conversations\": [ { \"entries\": [\n[ 1, 2, [ 0, 7, 0 ] ] ] } ] }";

        Assert.Null(DialogueDatabaseJson.Read(json, out var error));
        Assert.Equal("line 4: string 7 is not in the table of strings, which has 1 (the table comes before the conversations)", error);
    }

    // A database written by the game's first builds: indented, every entry an object, accents escaped.
    [Fact]
    public void An_indented_database_of_entry_objects_still_loads()
    {
        var database = DialogueDatabaseJson.Read("""
            {
              "name": "Episode 0", "version": 1,
              "actors": [ { "id": 1, "name": "Player", "isPlayer": true, "fields": [] }, { "id": 2, "name": "Lou", "isPlayer": false, "fields": [] } ],
              "variables": [ { "name": "Mood", "type": 1, "initialValue": "2" } ],
              "conversations": [ {
                "id": 1, "title": "Episode 0",
                "fields": [ { "title": "Title", "value": "Episode 0", "type": 4 } ],
                "entries": [
                  { "id": 0, "conversationId": 1, "conversantId": 2,
                    "fields": [ { "title": "Tag", "value": "None", "type": 0 }, { "title": "Actor", "value": "1", "type": 5 } ],
                    "text": {}, "menuText": {}, "sequence": "None()", "responseMenuSequence": "", "condition": "", "script": "",
                    "links": [ { "destinationConversationId": 1, "destinationEntryId": 3 } ] },
                  { "id": 3, "conversationId": 1, "conversantId": 1, "unknown": [ 1, { "a": 2 } ],
                    "fields": [ { "title": "Tag", "value": "None", "type": 0 }, { "title": "Actor", "value": "2", "type": 5 } ],
                    "text": { "fr": "Caf\u00e9 ?", "en": "old", "en": "Coffee?" }, "menuText": { "fr": "Un caf\u00e9" },
                    "sequence": "WaitForMessage(Received)", "responseMenuSequence": "", "condition": "Mood > 1", "script": "Mood = 3",
                    "links": [] }
                ]
              } ],
              "emphases": [ { "color": "#E0457B", "bold": true, "italic": false, "underline": false } ]
            }
            """, out var error);

        Assert.Null(error);
        var line = database!.GetConversation("Episode 0")!.GetEntry(3)!;
        // The last value is a fallback: the entry has no English menu text, so asking for one
        // gives the French "Un café".
        Assert.Equal(("Café ?", "Coffee?", "Un café", "Un café"), (line.GetText("fr"), line.GetText("en"), line.GetMenuText("fr"), line.GetMenuText("en")));
        // The actor id 2 is not a property of the entry in this JSON; it is read from the value of
        // the field titled "Actor".
        Assert.Equal((2, "Mood > 1", "Mood = 3", 1), (line.ActorId, line.Condition, line.Script, line.ConversationId));
        Assert.Equal(3, database.Conversations[0].Entries[0].Links[0].DestinationEntryId);
        Assert.True(database.Emphases[0].Bold);
    }

    [Fact]
    public void A_loaded_entry_s_texts_can_be_changed_through_its_dictionary()
    {
        var database = DialogueFixture.Compile("title: Chat\nactor: Lou\nLou: Salut\n  en: Hi");
        // The edits are made on a database that was read, not compiled, and then written again, so
        // they have to reach both the getters and the writer.
        var read = DialogueDatabaseJson.Read(DialogueDatabaseJson.Write(database), out _)!;
        var line = read.Conversations[0].Entries[1];

        line.Text["en"] = "Hello";
        // This adds a key the entry did not have, while the line above replaces the text of an
        // existing one.
        line.MenuText["fr"] = "Coucou";

        Assert.Equal(("Salut", "Hello", "Coucou"), (line.GetText("fr"), line.GetText("en"), line.GetMenuText("fr")));
        var again = DialogueDatabaseJson.Read(DialogueDatabaseJson.Write(read), out _)!.Conversations[0].Entries[1];
        // Only French has a menu text after the second trip, so the English request falls back to
        // "Coucou".
        Assert.Equal(("Hello", "Coucou"), (again.GetText("en"), again.GetMenuText("en")));
    }

    // Loaded entries holding the same fields share them until one is asked for its list; links stay numbers until then.
    [Theory]
    [InlineData(DatabaseLayout.Compact)]
    [InlineData(DatabaseLayout.Readable)]
    public void A_loaded_entry_s_fields_and_links_are_its_own_once_changed(DatabaseLayout layout)
    {
        // Four lines by the same actor give entries with equal fields, which is what lets them be
        // shared; the second actor exists only to be a different value to change to.
        var written = DialogueDatabaseJson.Write(DialogueFixture.Compile("title: Chat\nactor: Lou\nactor: Mia\nLou: Un\nLou: Deux\nLou: Trois\nLou: Quatre"), layout);
        var read = DialogueDatabaseJson.Read(written, out _)!;
        DialogueEntry Line(DialogueDatabase database, string text) => database.Conversations[0].Entries.Single(e => e.GetText("fr") == text);
        var (first, second, third) = (Line(read, "Un"), Line(read, "Deux"), Line(read, "Trois"));
        var (lou, mia) = (read.Actors.Single(a => a.Name == "Lou").Id, read.Actors.Single(a => a.Name == "Mia").Id);
        // Taken before anything is changed, so that the later comparison shows whether the edit of
        // the second entry's tag leaked into the third.
        var tag = third.Tag;

        // The change goes into the field object itself and not through a setter. It stays with
        // this entry only if asking for Fields gave it its own objects, and not just its own list
        // around shared ones.
        DialogueField.Lookup(first.Fields, DialogueEntry.ActorField)!.Value = mia.ToString(System.Globalization.CultureInfo.InvariantCulture);
        DialogueField.Lookup(second.Fields, DialogueEntry.TagField)!.Value = "End";
        // The first entry now has two links, the one to the next line and this one, while the
        // second loses its only link by having the whole list replaced.
        first.Links.Add(new Link(first.ConversationId, third.Id));
        second.Links = [];

        // One entry's changed actor must not show in the two others, whose fields were equal to
        // its own when loaded.
        Assert.Equal((mia, lou, lou), (first.ActorId, second.ActorId, third.ActorId));
        Assert.Equal(("End", tag), (second.Tag, third.Tag));
        Assert.Equal((2, 0, 1), (first.Links.Count, second.Links.Count, third.Links.Count));
        // GetNextEntry gives an entry only where there is exactly one link to follow: two links
        // and no links both give null, and the untouched third entry leads to "Quatre".
        Assert.Equal((null, null, Line(read, "Quatre")), (read.GetNextEntry(first), read.GetNextEntry(second), read.GetNextEntry(third)));
        var again = DialogueDatabaseJson.Read(DialogueDatabaseJson.Write(read, layout), out _)!;
        Assert.Equal((mia, "End", tag, lou), (Line(again, "Un").ActorId, Line(again, "Deux").Tag, Line(again, "Trois").Tag, Line(again, "Trois").ActorId));
        // Index 1 is the added link, since it was appended behind the one to the next line.
        Assert.Equal(third.Id, Line(again, "Un").Links[1].DestinationEntryId);
        // Reading the first text afresh and writing it has to give it back unchanged, so loading
        // without edits costs nothing and reorders nothing.
        Assert.Equal(written, DialogueDatabaseJson.Write(DialogueDatabaseJson.Read(written, out _)!, layout));
    }

    [Fact]
    public void Compact_texts_come_back_unescaped_and_a_language_given_twice_keeps_its_last_text()
    {
        // Texts come as pairs of a language and a text, where the language is an index into
        // "strings" and the text is either written out or an index too. In entry 1, the pair 1, 2
        // means "en" with "Oui"; the next pair, 1 and "late", replaces it. The menu pair 1, 2
        // again gives "Oui" for English. Entry 2 has empty texts and a null one, which reads as
        // empty.
        var database = DialogueDatabaseJson.Read("""
            { "layout": "compact", "actors": [ { "id": 2, "name": "Lou" } ], "strings": [ "fr", "en", "Oui" ],
              "conversations": [ { "id": 1, "title": "T", "entries": [
                [ 1, 2, [], [ 0, "Caf\u00e9 \"noir\"\n\ud83d\ude00 \\ à", 1, 2, 1, "late" ], [ 1, 2 ] ],
                [ 2, 2, [], [ 0, "", 1, "" ], [ 0, null ] ] ] } ] }
            """, out var error)!;

        Assert.Null(error);
        var (line, empty) = (database.Conversations[0].GetEntry(1)!, database.Conversations[0].GetEntry(2)!);
        Assert.Equal(("Café \"noir\"\n😀 \\ à", "late", "Oui"), (line.GetText("fr"), line.GetText("en"), line.GetMenuText("en")));
        // A repeated language keeps one key, in the place where it first appeared.
        Assert.Equal(["fr", "en"], line.Text.Keys);
        Assert.Equal(("", "", ""), (empty.GetText("fr"), empty.GetText("en"), empty.GetMenuText("fr")));
        // A language the entry lacks formats the first text it has, as the runtime shows it.
        Assert.Equal(("late", "Café \"noir\"\n😀 \\ à", ""),
            (line.FormatText("en", null, new VariableStore()).Text, line.FormatText("de", null, new VariableStore()).Text, empty.FormatText("fr", null, new VariableStore()).Text));
    }

    // A large file's texts are kept in several buffers, and a text longer than one of them on its own.
    [Theory]
    [InlineData(DatabaseLayout.Compact)]
    [InlineData(DatabaseLayout.Readable)]
    public void The_texts_of_a_large_file_come_back_whole(DatabaseLayout layout)
    {
        var conversation = new Conversation { Id = 1, Title = "T" };
        for (var i = 0; i < 3000; i++)
        {
            // 3000 texts of 400 accented letters make 1.2 million characters, twice that in UTF-8
            // bytes. The English text adds a quote, which has to be escaped, and a variable tag
            // for the formatted comparison.
            conversation.Entries.Add(new DialogueEntry { Id = i, Text = { ["fr"] = i + " " + new string('é', 400), ["en"] = i + " \" [var=N]" } });
        }
        // One text of 1.5 million characters among short ones, longer than all the others
        // together, so that its neighbours on both sides are checked as well.
        conversation.Entries[1234].Text["fr"] = new string('x', 1_500_000);

        var read = DialogueDatabaseJson.Read(DialogueDatabaseJson.Write(new DialogueDatabase { Conversations = { conversation } }, layout), out _)!;

        foreach (var language in new[] { "fr", "en" })
        {
            // Raw texts are compared first, then formatted ones, since the two are obtained
            // through different methods of the entry.
            Assert.Equal(conversation.Entries.Select(e => e.GetText(language)), read.Conversations[0].Entries.Select(e => e.GetText(language)));
            Assert.Equal(conversation.Entries.Select(e => Formatted(e, language)), read.Conversations[0].Entries.Select(e => Formatted(e, language)));
        }

        static string Formatted(DialogueEntry entry, string language)
        {
            var variables = new VariableStore();
            variables.Set("N", "Zoé");
            return entry.FormatText(language, null, variables).Text;
        }
    }

    [Fact]
    public void Missing_or_null_lists_read_as_empty_ones()
    {
        // Covers both ways a list can be lacking: actors, fields and links are null, and variables
        // are not mentioned at all.
        var database = DialogueDatabaseJson.Read("""
            { "name": "x", "actors": null, "conversations": [ { "id": 1, "title": "T", "entries": [ { "id": 0, "fields": null, "links": null } ] } ] }
            """, out _)!;

        Assert.Empty(database.Actors);
        Assert.Empty(database.Variables);
        var start = database.Conversations[0].Entries[0];
        Assert.Empty(start.Links);
        // Actor and tag are read from the fields, so an entry without fields gives the fallbacks
        // -1 and an empty text.
        Assert.Equal(-1, start.ActorId);
        Assert.Equal("", start.Tag);
    }

    [Fact]
    public void A_database_loads_by_resource_path_and_a_missing_one_is_logged()
    {
        using var world = new TestWorld();
        var folder = Path.Combine(world.ContentRoot, "MireluneMansion", "Chapitre");
        Directory.CreateDirectory(folder);
        // The file has the .json extension under the content root, while the paths given to the
        // loader below leave it out.
        File.WriteAllText(Path.Combine(folder, "Episode 0.json"), DialogueDatabaseJson.Write(DialogueFixture.Compile("title: Episode 0\nactor: Lou\nLou: Salut")));
        File.WriteAllText(Path.Combine(folder, "Episode 1.json"), "{ broken");

        var loaded = DialogueDatabaseLoader.Load(world.Engine.Resources, world.Engine.Log, "MireluneMansion/Chapitre/Episode 0");
        // Written with backslashes, unlike the other two paths; the logged text is then checked
        // only from the file name on.
        var missing = DialogueDatabaseLoader.Load(world.Engine.Resources, world.Engine.Log, "MireluneMansion\\Chapitre\\Episode 9");
        var broken = DialogueDatabaseLoader.Load(world.Engine.Resources, world.Engine.Log, "MireluneMansion/Chapitre/Episode 1");

        Assert.Equal("Episode 0", loaded!.Name);
        Assert.Null(missing);
        Assert.Null(broken);
        // The two failures have different messages, so a log tells a file that is absent from one
        // that is there but cannot be parsed.
        Assert.True(world.Engine.Log.Contains("Episode 9\" not found"));
        Assert.True(world.Engine.Log.Contains("Episode 1\" is not readable"));
    }

    /// <summary>
    /// The number is how many seconds after the database the chapter was saved. An earlier chapter
    /// is fine, one second later is still tolerated, and an hour later is reported.
    /// </summary>
    [Theory]
    [InlineData(-60, false)]
    [InlineData(1, false)]
    [InlineData(3600, true)]
    public void A_chapter_saved_after_its_database_was_built_is_reported_when_loaded(int secondsLater, bool reported)
    {
        using var world = new TestWorld();
        var folder = Path.Combine(world.ContentRoot, "MireluneMansion", "Chapitre");
        Directory.CreateDirectory(folder);
        var database = Path.Combine(folder, "Episode 0.json");
        var chapter = Path.Combine(folder, "Episode 0.story");
        File.WriteAllText(database, DialogueDatabaseJson.Write(DialogueFixture.Compile("title: Episode 0\nactor: Lou\nLou: Salut")));
        File.WriteAllText(chapter, "title: Episode 0\nactor: Lou\nLou: Salut !");
        var built = new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
        // The times are set after both files are written, because writing a file would replace its
        // time with the current one.
        File.SetLastWriteTimeUtc(database, built);
        File.SetLastWriteTimeUtc(chapter, built.AddSeconds(secondsLater));

        var loaded = DialogueDatabaseLoader.Load(world.Engine.Resources, world.Engine.Log, "MireluneMansion/Chapitre/Episode 0");

        // A chapter newer than its database is only reported: the database still loads.
        Assert.NotNull(loaded);
        Assert.Equal(reported, world.Engine.Log.Contains("is older than its chapter file MireluneMansion/Chapitre/Episode 0.story"));
    }
}
