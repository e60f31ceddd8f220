using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amorette.Dialogue;

/// <summary>Reads and writes a database as JSON text (schema in docs/story-format.md).</summary>
public static class DialogueDatabaseJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The database in the text, or null with the reason in <paramref name="error"/>.</summary>
    public static DialogueDatabase? Read(string json, out string? error)
    {
        DialogueDatabase? database;
        try
        {
            database = JsonSerializer.Deserialize<DialogueDatabase>(json, Options);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
        if (database == null)
        {
            error = "the text holds no database";
            return null;
        }
        Repair(database);
        database.LinkConversations();
        error = null;
        return database;
    }

    /// <summary>The database as indented JSON text.</summary>
    public static string Write(DialogueDatabase database) => JsonSerializer.Serialize(database, Options);

    // "null" in a file must not leave null lists behind for the runtime to trip on.
    private static void Repair(DialogueDatabase database)
    {
        database.Name ??= "";
        database.Actors ??= new();
        database.Variables ??= new();
        database.Conversations ??= new();
        database.Emphases ??= new();
        database.Actors.RemoveAll(a => a == null);
        database.Variables.RemoveAll(v => v == null);
        database.Conversations.RemoveAll(c => c == null);
        database.Emphases.RemoveAll(e => e == null);
        foreach (var actor in database.Actors)
        {
            actor.Name ??= "";
            actor.Fields = CleanFields(actor.Fields);
        }
        foreach (var variable in database.Variables)
        {
            variable.Name ??= "";
            variable.InitialValue ??= "";
        }
        foreach (var conversation in database.Conversations)
        {
            conversation.Title ??= "";
            conversation.Fields = CleanFields(conversation.Fields);
            conversation.Entries ??= new();
            conversation.Entries.RemoveAll(e => e == null);
            foreach (var entry in conversation.Entries)
            {
                entry.Fields = CleanFields(entry.Fields);
                entry.Text ??= new();
                entry.MenuText ??= new();
                entry.Sequence ??= "";
                entry.ResponseMenuSequence ??= "";
                entry.Condition ??= "";
                entry.Script ??= "";
                entry.Links ??= new();
                entry.Links.RemoveAll(l => l == null);
            }
        }
    }

    private static List<DialogueField> CleanFields(List<DialogueField>? fields)
    {
        fields ??= new();
        fields.RemoveAll(f => f == null);
        foreach (var field in fields)
        {
            field.Title ??= "";
            field.Value ??= "";
        }
        return fields;
    }
}
