/*
 * Turns a database into JSON in one of two layouts, through a private instance that lives for one
 * call of the static Write. The readable path goes straight through the data and writes entries as
 * objects. The compact path goes through the entries twice: CollectSharedStrings first numbers the
 * strings that repeat, then the output lists them as a table and the entries refer to them by
 * index. Both paths share the header, the emphases and the loop over conversations, which is
 * handed the method that writes one entry. DialogueDatabaseReader takes the result back, so
 * property names and the order of array items must match what it expects.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Amorette.Dialogue;

/// <summary>
/// Writes a database as JSON straight to a stream, a few kilobytes at a time, so that a chapter of a hundred thousand
/// entries never exists as one text in memory. The layouts are described in docs/story-format.md.
/// </summary>
internal sealed class DialogueDatabaseWriter : IDisposable
{
    /// <summary>
    /// Bytes that may wait in the JSON writer before they go to the stream. The test comes after a
    /// whole entry, so the buffer can pass this by the size of one entry.
    /// </summary>
    private const int FlushAt = 64 * 1024;

    // Accents and quotes stay as they are: the file is read by the game and by people, never put into a web page.
    private static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    private readonly Utf8JsonWriter _json;
    /// <summary>
    /// The index in the table of each repeated string; filled only by CollectSharedStrings, so it
    /// stays empty in the readable layout.
    /// </summary>
    private readonly Dictionary<string, int> _shared = new(StringComparer.Ordinal);
    /// <summary>
    /// The same strings as the keys of _shared, where the position in the list is the index. Both
    /// must grow together.
    /// </summary>
    private readonly List<string> _sharedInOrder = new();
    /// <summary>
    /// Stands in for a null list in the loops below. One instance serves all writers, so nothing
    /// may be added to it.
    /// </summary>
    private static readonly List<DialogueField> NoFields = new();
    private static readonly List<Link> NoLinks = new();

    private DialogueDatabaseWriter(Stream stream, bool indented)
    {
        // With validation skipped, the JSON writer does not object to an unclosed array or a value
        // without its name: each start below must be matched by its end here in the code.
        _json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = indented, Encoder = Encoder, SkipValidation = true });
    }

    public static void Write(DialogueDatabase database, Stream stream, DatabaseLayout layout)
    {
        using var writer = new DialogueDatabaseWriter(stream, layout == DatabaseLayout.Readable);
        if (layout == DatabaseLayout.Readable)
        {
            writer.WriteReadable(database);
        }
        else
        {
            writer.WriteCompact(database);
        }
        // Pushes out what is left since the last flush in the entry loop. Disposing the JSON
        // writer leaves the stream open, which the string overload of DialogueDatabaseJson.Write
        // relies on to read its buffer afterwards.
        writer._json.Flush();
    }

    public void Dispose() => _json.Dispose();

    private void WriteReadable(DialogueDatabase database)
    {
        _json.WriteStartObject();
        WriteHeader(database);
        WriteConversations(database, WriteEntryObject);
        WriteEmphases(database);
        _json.WriteEndObject();
    }

    /// <summary>The conversations, each entry in the layout's form, flushed to the stream as the buffer fills.</summary>
    private void WriteConversations(DialogueDatabase database, Action<DialogueEntry> writeEntry)
    {
        _json.WriteStartArray("conversations");
        foreach (var conversation in database.Conversations)
        {
            _json.WriteStartObject();
            _json.WriteNumber("id", conversation.Id);
            _json.WriteString("title", conversation.Title);
            // Conversation fields are objects with plain strings in the compact layout too: the
            // reader takes them through ReadFieldList, which refuses a table index.
            WriteFieldObjects("fields", conversation.Fields);
            _json.WriteStartArray("entries");
            foreach (var entry in conversation.Entries)
            {
                writeEntry(entry);
                FlushWhenFull();
            }
            _json.WriteEndArray();
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
    }

    private void WriteCompact(DialogueDatabase database)
    {
        // Must run before the first entry is written, since WriteShared needs to know by then
        // which strings have an index.
        CollectSharedStrings(database);
        _json.WriteStartObject();
        // Informative only: the reader skips this property and tells the layouts apart by whether
        // an entry starts as an object or as an array.
        _json.WriteString("layout", "compact");
        WriteHeader(database);
        WriteEmphases(database);
        // The table has to precede the conversations, because the reader resolves an index as soon
        // as it meets it and rejects one beyond the strings read so far.
        _json.WriteStartArray("strings");
        foreach (var text in _sharedInOrder)
        {
            _json.WriteStringValue(text);
        }
        _json.WriteEndArray();
        WriteConversations(database, WriteEntryArray);
        _json.WriteEndObject();
    }

    private void FlushWhenFull()
    {
        // Called only between entries, so the header, and the table in the compact layout, stay in
        // memory until the first entry is written or the final flush.
        if (_json.BytesPending > FlushAt)
        {
            _json.Flush();
        }
    }

    private void WriteHeader(DialogueDatabase database)
    {
        _json.WriteString("name", database.Name);
        _json.WriteNumber("version", database.Version);
        _json.WriteStartArray("actors");
        foreach (var actor in database.Actors)
        {
            _json.WriteStartObject();
            _json.WriteNumber("id", actor.Id);
            _json.WriteString("name", actor.Name);
            _json.WriteBoolean("isPlayer", actor.IsPlayer);
            WriteFieldObjects("fields", actor.Fields);
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
        _json.WriteStartArray("variables");
        foreach (var variable in database.Variables)
        {
            _json.WriteStartObject();
            _json.WriteString("name", variable.Name);
            // The enum goes out as its number and the reader casts it back, so renumbering
            // FieldType would change the meaning of files already written.
            _json.WriteNumber("type", (int)variable.Type);
            _json.WriteString("initialValue", variable.InitialValue);
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
    }

    private void WriteEmphases(DialogueDatabase database)
    {
        _json.WriteStartArray("emphases");
        foreach (var emphasis in database.Emphases)
        {
            _json.WriteStartObject();
            _json.WriteString("color", emphasis.Color);
            _json.WriteBoolean("bold", emphasis.Bold);
            _json.WriteBoolean("italic", emphasis.Italic);
            _json.WriteBoolean("underline", emphasis.Underline);
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
    }

    /// <summary>
    /// Used for actors and conversations in both layouts, and for entries in the readable one. A
    /// null list is written as an empty array.
    /// </summary>
    private void WriteFieldObjects(string name, List<DialogueField>? fields)
    {
        _json.WriteStartArray(name);
        foreach (var field in fields ?? NoFields)
        {
            _json.WriteStartObject();
            _json.WriteString("title", field.Title);
            _json.WriteString("value", field.Value);
            _json.WriteNumber("type", (int)field.Type);
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
    }

    private void WriteEntryObject(DialogueEntry entry)
    {
        _json.WriteStartObject();
        _json.WriteNumber("id", entry.Id);
        // Only this layout states the conversation of an entry; on reading, LinkConversations sets
        // it again from the conversation that holds the entry.
        _json.WriteNumber("conversationId", entry.ConversationId);
        _json.WriteNumber("conversantId", entry.ConversantId);
        WriteFieldObjects("fields", entry.FieldsOrNull);
        WriteTextObject("text", entry.TextPairs(menu: false));
        WriteTextObject("menuText", entry.TextPairs(menu: true));
        _json.WriteString("sequence", entry.Sequence);
        _json.WriteString("responseMenuSequence", entry.ResponseMenuSequence);
        _json.WriteString("condition", entry.Condition);
        _json.WriteString("script", entry.Script);
        _json.WriteStartArray("links");
        foreach (var link in entry.LinksOrNull ?? NoLinks)
        {
            _json.WriteStartObject();
            _json.WriteNumber("destinationConversationId", link.DestinationConversationId);
            _json.WriteNumber("destinationEntryId", link.DestinationEntryId);
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
        _json.WriteEndObject();
    }

    private void WriteTextObject(string name, IEnumerable<KeyValuePair<string, string>> texts)
    {
        _json.WriteStartObject(name);
        foreach (var (language, text) in texts)
        {
            _json.WriteString(language, text);
        }
        _json.WriteEndObject();
    }

    // [id, conversantId, fields, text, menuText, sequence, responseMenuSequence, condition, script, links]; the items
    // after the last one that is not empty are left out.
    private void WriteEntryArray(DialogueEntry entry)
    {
        var fields = entry.FieldsOrNull;
        var text = entry.TextPairs(menu: false);
        var menuText = entry.TextPairs(menu: true);
        var links = entry.LinksOrNull;
        // The position of the last item worth writing, tested from the end backwards. An entry
        // with a sequence but nothing after it gives 5: fields and both texts are still written,
        // as empty arrays if need be, because the reader knows an item only by its position. Id
        // and conversant are always written, hence the lowest value of 1.
        var last = links is { Count: > 0 } ? 9
            : entry.Script.Length > 0 ? 8
            : entry.Condition.Length > 0 ? 7
            : entry.ResponseMenuSequence.Length > 0 ? 6
            : entry.Sequence.Length > 0 ? 5
            : menuText.Any() ? 4
            : text.Any() ? 3
            : fields is { Count: > 0 } ? 2
            : 1;
        _json.WriteStartArray();
        _json.WriteNumberValue(entry.Id);
        _json.WriteNumberValue(entry.ConversantId);
        if (last >= 2)
        {
            _json.WriteStartArray();
            // Three items a field, without a nested array. The type is a plain number, not a table
            // index; its place in the triple tells them apart.
            foreach (var field in fields ?? NoFields)
            {
                WriteShared(field.Title);
                WriteShared(field.Value);
                _json.WriteNumberValue((int)field.Type);
            }
            _json.WriteEndArray();
        }
        if (last >= 3)
        {
            WriteTextArray(text);
        }
        if (last >= 4)
        {
            WriteTextArray(menuText);
        }
        if (last >= 5)
        {
            WriteShared(entry.Sequence);
        }
        if (last >= 6)
        {
            WriteShared(entry.ResponseMenuSequence);
        }
        if (last >= 7)
        {
            WriteShared(entry.Condition);
        }
        if (last >= 8)
        {
            WriteShared(entry.Script);
        }
        if (last >= 9)
        {
            _json.WriteStartArray();
            // Links are not null here, since last is 9 only when there is at least one. They are
            // laid flat: links to entries 5 and 6 of conversation 1 become [1,5,1,6].
            foreach (var link in links!)
            {
                _json.WriteNumberValue(link.DestinationConversationId);
                _json.WriteNumberValue(link.DestinationEntryId);
            }
            _json.WriteEndArray();
        }
        _json.WriteEndArray();
    }

    private void WriteTextArray(IEnumerable<KeyValuePair<string, string>> texts)
    {
        _json.WriteStartArray();
        foreach (var (language, text) in texts)
        {
            WriteShared(language);
            WriteShared(text);
        }
        _json.WriteEndArray();
    }

    // A string used more than once is written as its index in the table; the others as themselves.
    private void WriteShared(string text)
    {
        // The JSON type tells the reader which form it has: a number is an index, while a text
        // such as "3" stays a quoted string. Empty strings never enter the table and are written
        // as they are.
        if (text.Length > 0 && _shared.TryGetValue(text, out var index))
        {
            _json.WriteNumberValue(index);
        }
        else
        {
            _json.WriteStringValue(text);
        }
    }

    // The table lists the strings of the entries met more than once, in the order they are first met.
    private void CollectSharedStrings(DialogueDatabase database)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Meet(string text)
        {
            // Adding to seen fails from the second meeting on, and that is when a string gets the
            // next index; the last test keeps a third meeting from adding it again. Meeting a, b,
            // b, a gives b index 0 and a index 1.
            if (text.Length > 0 && !seen.Add(text) && !_shared.ContainsKey(text))
            {
                _shared.Add(text, _shared.Count);
                _sharedInOrder.Add(text);
            }
        }
        // Covers the strings WriteEntryArray passes to WriteShared, counted across all
        // conversations together. One left out here would still be written correctly, in full,
        // each time it occurs.
        foreach (var conversation in database.Conversations)
        {
            foreach (var entry in conversation.Entries)
            {
                foreach (var field in entry.FieldsOrNull ?? NoFields)
                {
                    Meet(field.Title);
                    Meet(field.Value);
                }
                foreach (var (language, text) in entry.TextPairs(menu: false))
                {
                    Meet(language);
                    Meet(text);
                }
                foreach (var (language, text) in entry.TextPairs(menu: true))
                {
                    Meet(language);
                    Meet(text);
                }
                Meet(entry.Sequence);
                Meet(entry.ResponseMenuSequence);
                Meet(entry.Condition);
                Meet(entry.Script);
            }
        }
    }
}
