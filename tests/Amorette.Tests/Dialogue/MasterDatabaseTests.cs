using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class MasterDatabaseTests
{
    private static DialogueDatabase Database(string name, params (string Name, FieldType Type, string Initial)[] variables)
    {
        var database = new DialogueDatabase { Name = name };
        database.Variables.AddRange(variables.Select(v => new DialogueVariable { Name = v.Name, Type = v.Type, InitialValue = v.Initial }));
        database.Conversations.Add(new Conversation { Id = database.Name.Length, Title = name, Entries = { new DialogueEntry { Id = 0 } } });
        database.LinkConversations();
        return database;
    }

    [Fact]
    public void Variables_keep_their_declaration_order_across_databases_and_the_first_declaration_wins()
    {
        var runtime = new DialogueRuntime(() => 0, _ => { });
        var global = Database("Global", ("NamePlayer", FieldType.Text, ""), ("Theo", FieldType.Text, "0"));
        var chapter = Database("Episode 0", ("RobeRouge", FieldType.Boolean, "false"), ("Theo", FieldType.Number, "5"), ("Mood", FieldType.Number, "1"));

        runtime.Databases.Add(global);
        runtime.Databases.Add(chapter);

        Assert.Equal(new[] { "NamePlayer", "Theo", "RobeRouge", "Mood" }, runtime.Databases.Variables.Select(v => v.Name));
        Assert.Equal(FieldType.Text, runtime.Databases.Variables[1].Type);
        Assert.Equal("0", runtime.Variables.GetText("Theo"));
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
        Assert.False(runtime.Databases.Remove(chapter));
    }

    [Fact]
    public void Adding_a_database_keeps_the_values_of_variables_that_already_exist()
    {
        var runtime = new DialogueRuntime(() => 0, _ => { });
        runtime.Variables.Set("Mood", 7);
        runtime.Databases.Add(Database("Episode 1", ("Mood", FieldType.Number, "1")));

        Assert.Equal(7, runtime.Variables.GetNumber("Mood"));
    }
}
