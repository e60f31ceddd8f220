/*
 * Checks how a conversation finds its entries by id and how several databases merge in a
 * DialogueRuntime. Database builds a small database with the given variables and one conversation
 * titled after it; the tests add such databases to runtime.Databases and read the result. The
 * merged declarations in runtime.Databases.Variables and the values in runtime.Variables are
 * separate: the first follow the databases added and removed, while a value already set is kept
 * when a database is added.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class MasterDatabaseTests
{
    private static DialogueDatabase Database(string name, params (string Name, FieldType Type, string Initial)[] variables)
    {
        var database = new DialogueDatabase { Name = name };
        database.Variables.AddRange(variables.Select(v => new DialogueVariable { Name = v.Name, Type = v.Type, InitialValue = v.Initial }));
        // The conversation id is the length of the name, 6 for "Global" and 9 for "Episode 0". Two
        // names of equal length would share an id, so a test that merges databases needs names of
        // different lengths.
        database.Conversations.Add(new Conversation { Id = database.Name.Length, Title = name, Entries = { new DialogueEntry { Id = 0 } } });
        database.LinkConversations();
        return database;
    }

    // Each case: the entries' ids in list order, the id looked up, the place in the list of the entry found (-1: none).
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, 2, 2)]
    [InlineData(new[] { 0, 1, 2, 3 }, 4, -1)]
    [InlineData(new[] { 0, 1, 2, 3 }, -1, -1)]
    [InlineData(new[] { 0, 1, 37, 2 }, 2, 3)]
    [InlineData(new[] { 0, 1, 37, 2 }, 37, 2)]
    [InlineData(new[] { 0, 5, 2, 5 }, 5, 1)]
    [InlineData(new[] { 0, 5, 2, 5 }, 2, 2)]
    public void An_entry_is_found_by_its_id_wherever_it_stands_and_the_first_of_an_id_wins(int[] ids, int id, int expected)
    {
        var conversation = new Conversation { Id = 1 };
        conversation.Entries.AddRange(ids.Select(i => new DialogueEntry { Id = i }));

        // Compares the entry object and not its id, as only that can tell the first entry with id
        // 5 from the second one.
        Assert.Same(expected < 0 ? null : conversation.Entries[expected], conversation.GetEntry(id));
    }

    [Fact]
    public void An_entry_added_after_a_lookup_is_found()
    {
        var conversation = new Conversation { Id = 1, Entries = { new DialogueEntry { Id = 0 }, new DialogueEntry { Id = 1 } } };
        // The failed lookup before the additions matters: anything remembered from it must not
        // hide entries added later.
        Assert.Null(conversation.GetEntry(7));

        conversation.Entries.Add(new DialogueEntry { Id = 7 });
        // Id 7 stands at place 2 and id 3 at place 3, so one of the new entries is out of step
        // with its place and the other matches it.
        conversation.Entries.Add(new DialogueEntry { Id = 3 });

        Assert.Equal((7, 3, 1), (conversation.GetEntry(7)!.Id, conversation.GetEntry(3)!.Id, conversation.GetEntry(1)!.Id));
    }

    [Fact]
    public void Variables_keep_their_declaration_order_across_databases_and_the_first_declaration_wins()
    {
        var runtime = new DialogueRuntime(() => 0, _ => { });
        var global = Database("Global", ("NamePlayer", FieldType.Text, ""), ("Theo", FieldType.Text, "0"));
        // Theo is declared again with another type and value. The merge keeps the text "0" from
        // the first database and Theo's place in the order, and only RobeRouge and Mood are
        // appended.
        var chapter = Database("Episode 0", ("RobeRouge", FieldType.Boolean, "false"), ("Theo", FieldType.Number, "5"), ("Mood", FieldType.Number, "1"));

        runtime.Databases.Add(global);
        runtime.Databases.Add(chapter);

        Assert.Equal(new[] { "NamePlayer", "Theo", "RobeRouge", "Mood" }, runtime.Databases.Variables.Select(v => v.Name));
        Assert.Equal(FieldType.Text, runtime.Databases.Variables[1].Type);
        Assert.Equal("0", runtime.Variables.GetText("Theo"));
        // The initial value is declared as the text "1" and read back as a number.
        Assert.Equal(1, runtime.Variables.GetNumber("Mood"));
    }

    [Fact]
    public void Removing_a_database_removes_its_variables_and_conversations_from_the_merge()
    {
        var runtime = new DialogueRuntime(() => 0, _ => { });
        var global = Database("Global", ("NamePlayer", FieldType.Text, ""));
        var chapter = Database("Episode 0", ("Mood", FieldType.Number, "1"));
        runtime.Databases.Add(global);
        runtime.Databases.Add(chapter);

        Assert.True(runtime.Databases.Remove(chapter));

        Assert.Equal(new[] { "NamePlayer" }, runtime.Databases.Variables.Select(v => v.Name));
        Assert.Null(runtime.Databases.GetConversation("Episode 0"));
        Assert.NotNull(runtime.Databases.GetConversation("Global"));
        // A second removal finds nothing to remove and answers false instead of throwing.
        Assert.False(runtime.Databases.Remove(chapter));
    }

    [Fact]
    public void Adding_a_database_keeps_the_values_of_variables_that_already_exist()
    {
        var runtime = new DialogueRuntime(() => 0, _ => { });
        // The value is set before any database declares the variable, so the initial value 1 must
        // not overwrite the 7.
        runtime.Variables.Set("Mood", 7);
        runtime.Databases.Add(Database("Episode 1", ("Mood", FieldType.Number, "1")));

        Assert.Equal(7, runtime.Variables.GetNumber("Mood"));
    }
}
