using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Amorette.Dialogue;

/// <summary>
/// Reads a database from UTF-8 JSON in one forward pass, in either layout: entries as objects (the readable layout,
/// and every file written before the compact one) or as arrays whose strings may be indexes into the file's table of
/// strings. A short string met again is kept once. Entries hold no object of their own besides themselves: lists of
/// fields met again are shared, texts stay UTF-8 in one buffer, links are numbers (see <see cref="DialogueEntry"/>).
/// Missing or null lists read as empty ones, null items of a list are
/// dropped and unknown properties skipped; a value of the wrong kind stops the read with its line.
/// </summary>
internal ref struct DialogueDatabaseReader
{
    // Names, tags, sequences and answers such as "Oui" repeat; the texts of lines are mostly unique and longer.
    private const int PooledLength = 64;

    // What a file holds for each int of the texts' records, about: a line of two languages is seven ints, in a
    // hundred bytes of an entry array or eight hundred of an indented entry object.
    private const int CompactBytesPerRecordInt = 16;
    private const int IndentedBytesPerRecordInt = 128;

    private Utf8JsonReader _json;
    private readonly ReadOnlySpan<byte> _text;
    private readonly List<string> _table = new();
    private readonly Dictionary<string, string> _pool = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _pooled;
    // The fields of the list being read: the first _fieldCount, whose objects are reused from one list to the next.
    private readonly List<DialogueField> _fields = new();
    private int _fieldCount;
    private readonly Dictionary<int, EntryFields> _fieldSets = new();
    private readonly List<int> _links = new();
    private readonly List<int> _texts = new();
    private EntryTexts? _entryTexts;
    private int[]? _tableSlots;

    // Set by NextProperty while the reader stands on a property's name, cleared once Is() moved to its value.
    private bool _propertyIsName;

    public DialogueDatabaseReader(ReadOnlySpan<byte> utf8)
    {
        _text = utf8;
        _json = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        _pooled = _pool.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>The database of the whole text, or null when the text is only "null"; throws JsonException.</summary>
    public DialogueDatabase? Read()
    {
        if (!_json.Read() || _json.TokenType == JsonTokenType.Null)
        {
            return null;
        }
        var database = ReadDatabase();
        if (_json.Read())
        {
            throw Error("the text goes on after the database");
        }
        database.LinkConversations();
        return database;
    }

    private DialogueDatabase ReadDatabase()
    {
        Expect(JsonTokenType.StartObject, "the database must be an object");
        var database = new DialogueDatabase();
        while (NextProperty())
        {
            if (Is("name"u8)) database.Name = ReadString();
            else if (Is("version"u8)) database.Version = ReadInt("version");
            else if (Is("actors"u8)) ReadActors(database.Actors);
            else if (Is("variables"u8)) ReadVariables(database.Variables);
            else if (Is("emphases"u8)) ReadEmphases(database.Emphases);
            else if (Is("strings"u8)) ReadTable();
            else if (Is("conversations"u8)) ReadConversations(database.Conversations);
            else Skip();
        }
        return database;
    }

    private void ReadActors(List<Actor> actors)
    {
        if (!StartList("actors")) return;
        while (NextItem())
        {
            if (_json.TokenType == JsonTokenType.Null) continue;
            Expect(JsonTokenType.StartObject, "an actor must be an object");
            var actor = new Actor();
            while (NextProperty())
            {
                if (Is("id"u8)) actor.Id = ReadInt("id");
                else if (Is("name"u8)) actor.Name = ReadString();
                else if (Is("isPlayer"u8)) actor.IsPlayer = ReadBool("isPlayer");
                else if (Is("fields"u8)) actor.Fields = ReadFieldList() ?? new();
                else Skip();
            }
            actors.Add(actor);
        }
    }

    private void ReadVariables(List<DialogueVariable> variables)
    {
        if (!StartList("variables")) return;
        while (NextItem())
        {
            if (_json.TokenType == JsonTokenType.Null) continue;
            Expect(JsonTokenType.StartObject, "a variable must be an object");
            var variable = new DialogueVariable();
            while (NextProperty())
            {
                if (Is("name"u8)) variable.Name = ReadString();
                else if (Is("type"u8)) variable.Type = (FieldType)ReadInt("type");
                else if (Is("initialValue"u8)) variable.InitialValue = ReadString();
                else Skip();
            }
            variables.Add(variable);
        }
    }

    private void ReadEmphases(List<EmphasisSetting> emphases)
    {
        if (!StartList("emphases")) return;
        while (NextItem())
        {
            if (_json.TokenType == JsonTokenType.Null) continue;
            Expect(JsonTokenType.StartObject, "an emphasis must be an object");
            var emphasis = new EmphasisSetting();
            while (NextProperty())
            {
                if (Is("color"u8)) emphasis.Color = ReadString();
                else if (Is("bold"u8)) emphasis.Bold = ReadBool("bold");
                else if (Is("italic"u8)) emphasis.Italic = ReadBool("italic");
                else if (Is("underline"u8)) emphasis.Underline = ReadBool("underline");
                else Skip();
            }
            emphases.Add(emphasis);
        }
    }

    private void ReadTable()
    {
        if (!StartList("strings")) return;
        while (NextItem())
        {
            _table.Add(ReadString());
        }
    }

    private void ReadConversations(List<Conversation> conversations)
    {
        if (!StartList("conversations")) return;
        while (NextItem())
        {
            if (_json.TokenType == JsonTokenType.Null) continue;
            Expect(JsonTokenType.StartObject, "a conversation must be an object");
            var conversation = new Conversation();
            while (NextProperty())
            {
                if (Is("id"u8)) conversation.Id = ReadInt("id");
                else if (Is("title"u8)) conversation.Title = ReadString();
                else if (Is("fields"u8)) conversation.Fields = ReadFieldList() ?? new();
                else if (Is("entries"u8)) ReadEntries(conversation.Entries);
                else Skip();
            }
            conversations.Add(conversation);
        }
    }

    private void ReadEntries(List<DialogueEntry> entries)
    {
        if (!StartList("entries")) return;
        while (NextItem())
        {
            switch (_json.TokenType)
            {
                case JsonTokenType.Null:
                    continue;
                case JsonTokenType.StartObject:
                    _entryTexts ??= new EntryTexts(_text.Length, _text.Length / IndentedBytesPerRecordInt);
                    entries.Add(ReadEntryObject());
                    break;
                case JsonTokenType.StartArray:
                    _entryTexts ??= new EntryTexts(_text.Length, _text.Length / CompactBytesPerRecordInt);
                    entries.Add(ReadEntryArray());
                    break;
                default:
                    throw Error("an entry must be an object or a list");
            }
        }
    }

    private DialogueEntry ReadEntryObject()
    {
        var entry = new DialogueEntry();
        var text = -1;
        var menuText = -1;
        while (NextProperty())
        {
            if (Is("id"u8)) entry.Id = ReadInt("id");
            else if (Is("conversationId"u8)) entry.ConversationId = ReadInt("conversationId");
            else if (Is("conversantId"u8)) entry.ConversantId = ReadInt("conversantId");
            else if (Is("fields"u8)) entry.SetSharedFields(ReadFieldObjects() ? SharedFields() : null);
            else if (Is("text"u8)) text = ReadTextObject("text");
            else if (Is("menuText"u8)) menuText = ReadTextObject("menuText");
            else if (Is("sequence"u8)) entry.Sequence = ReadString();
            else if (Is("responseMenuSequence"u8)) entry.ResponseMenuSequence = ReadString();
            else if (Is("condition"u8)) entry.Condition = ReadString();
            else if (Is("script"u8)) entry.Script = ReadString();
            else if (Is("links"u8)) ReadLinkObjects(entry);
            else Skip();
        }
        entry.SetPackedTexts(EntryTexts, text, menuText);
        return entry;
    }

    // [id, conversantId, fields, text, menuText, sequence, responseMenuSequence, condition, script, links], where
    // fields are title, value, type triples, texts language and text pairs, links conversation and entry pairs.
    private DialogueEntry ReadEntryArray()
    {
        var entry = new DialogueEntry();
        var text = -1;
        var menuText = -1;
        var item = 0;
        while (NextItem())
        {
            switch (item++)
            {
                case 0: entry.Id = ReadInt("an entry's id"); break;
                case 1: entry.ConversantId = ReadInt("an entry's conversant"); break;
                case 2: entry.SetSharedFields(ReadFieldTriples() ? SharedFields() : null); break;
                case 3: text = ReadTextPairs(); break;
                case 4: menuText = ReadTextPairs(); break;
                case 5: entry.Sequence = ReadShared(); break;
                case 6: entry.ResponseMenuSequence = ReadShared(); break;
                case 7: entry.Condition = ReadShared(); break;
                case 8: entry.Script = ReadShared(); break;
                case 9: ReadLinkPairs(entry); break;
                default: Skip(); break;
            }
        }
        entry.SetPackedTexts(EntryTexts, text, menuText);
        return entry;
    }

    // Actors and conversations keep a list of their own.
    private List<DialogueField>? ReadFieldList()
    {
        if (!ReadFieldObjects())
        {
            return null;
        }
        var list = new List<DialogueField>(_fieldCount);
        for (var i = 0; i < _fieldCount; i++)
        {
            list.Add(new DialogueField(_fields[i].Title, _fields[i].Value, _fields[i].Type));
        }
        return list;
    }

    // Reads a list of field objects into _fields; false when it has none.
    private bool ReadFieldObjects()
    {
        _fieldCount = 0;
        if (StartList("fields"))
        {
            while (NextItem())
            {
                if (_json.TokenType == JsonTokenType.Null) continue;
                Expect(JsonTokenType.StartObject, "a field must be an object");
                var (title, value, type) = ("", "", FieldType.Text);
                while (NextProperty())
                {
                    if (Is("title"u8)) title = ReadString();
                    else if (Is("value"u8)) value = ReadString();
                    else if (Is("type"u8)) type = (FieldType)ReadInt("type");
                    else Skip();
                }
                AddField(title, value, type);
            }
        }
        return _fieldCount > 0;
    }

    private bool ReadFieldTriples()
    {
        _fieldCount = 0;
        if (StartList("fields"))
        {
            while (NextItem())
            {
                var title = ReadShared();
                var value = NextItem() ? ReadShared() : throw Error("a field needs a title, a value and a type");
                var type = NextItem() ? (FieldType)ReadInt("a field's type") : throw Error("a field needs a title, a value and a type");
                AddField(title, value, type);
            }
        }
        return _fieldCount > 0;
    }

    private void AddField(string title, string value, FieldType type)
    {
        if (_fieldCount == _fields.Count)
        {
            _fields.Add(new DialogueField());
        }
        var field = _fields[_fieldCount++];
        (field.Title, field.Value, field.Type) = (title, value, type);
    }

    // The shared set holding the fields just read. The same string of the table, or the same short string, is one
    // object wherever it is met, so sets are told apart by their strings' identities first; two sets of equal strings
    // that are not the same objects are kept apart, which costs a little room and nothing else.
    private EntryFields SharedFields()
    {
        var hash = _fieldCount;
        for (var i = 0; i < _fieldCount; i++)
        {
            var field = _fields[i];
            hash = HashCode.Combine(hash, RuntimeHelpers.GetHashCode(field.Title), RuntimeHelpers.GetHashCode(field.Value), (int)field.Type);
        }
        _fieldSets.TryGetValue(hash, out var first);
        for (var set = first; set != null; set = set.Next)
        {
            if (set.Holds(_fields, _fieldCount))
            {
                return set;
            }
        }
        var copy = new DialogueField[_fieldCount];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = new DialogueField(_fields[i].Title, _fields[i].Value, _fields[i].Type);
        }
        var made = new EntryFields(copy) { Next = first };
        _fieldSets[hash] = made;
        return made;
    }

    private EntryTexts EntryTexts => _entryTexts!;

    private int ReadTextObject(string what)
    {
        _texts.Clear();
        if (_json.TokenType != JsonTokenType.Null)
        {
            if (_json.TokenType != JsonTokenType.StartObject)
            {
                throw Error($"'{what}' must be an object of texts by language");
            }
            while (NextProperty())
            {
                var language = EntryTexts.Slot(PropertyName());
                AddText(language, ReadTextInBuffer());
            }
        }
        return EntryTexts.AddRecord(CollectionsMarshal.AsSpan(_texts));
    }

    private int ReadTextPairs()
    {
        _texts.Clear();
        if (StartList("text"))
        {
            while (NextItem())
            {
                var language = SharedSlot();
                var text = NextItem() ? ReadSharedOrInBuffer() : throw Error("a text needs its language and the text");
                AddText(language, text);
            }
        }
        return EntryTexts.AddRecord(CollectionsMarshal.AsSpan(_texts));
    }

    // A language given twice keeps its last text, as a dictionary would.
    private void AddText(int language, (int Start, int Length) text)
    {
        var pairs = CollectionsMarshal.AsSpan(_texts);
        for (var at = 0; at < pairs.Length; at += 3)
        {
            if (pairs[at] == language)
            {
                (pairs[at + 1], pairs[at + 2]) = text;
                return;
            }
        }
        _texts.Add(language);
        _texts.Add(text.Start);
        _texts.Add(text.Length);
    }

    // The slot in the buffer's shared strings of a string of an entry array: one of the table's, or one written out.
    private int SharedSlot()
    {
        if (_json.TokenType != JsonTokenType.Number)
        {
            return EntryTexts.Slot(ReadShared());
        }
        var index = TableIndex();
        if (_tableSlots == null || _tableSlots.Length < _table.Count)
        {
            Array.Resize(ref _tableSlots, _table.Count);
        }
        if (_tableSlots[index] == 0)
        {
            _tableSlots[index] = EntryTexts.Slot(_table[index]) + 1;
        }
        return _tableSlots[index] - 1;
    }

    // A text of an entry array: the complement of its shared slot when it is in the table, else its place in the buffer.
    private (int Start, int Length) ReadSharedOrInBuffer() => _json.TokenType switch
    {
        JsonTokenType.Number => (~SharedSlot(), 0),
        JsonTokenType.String or JsonTokenType.Null => ReadTextInBuffer(),
        _ => throw Error("a text or the index of one was expected"),
    };

    private (int Start, int Length) ReadTextInBuffer()
    {
        switch (_json.TokenType)
        {
            case JsonTokenType.Null:
                return (0, 0);
            case JsonTokenType.String:
                return EntryTexts.Add(ref _json);
            default:
                throw Error("a text was expected");
        }
    }

    private void ReadLinkObjects(DialogueEntry entry)
    {
        _links.Clear();
        if (StartList("links"))
        {
            while (NextItem())
            {
                if (_json.TokenType == JsonTokenType.Null) continue;
                Expect(JsonTokenType.StartObject, "a link must be an object");
                var (conversation, destination) = (0, 0);
                while (NextProperty())
                {
                    if (Is("destinationConversationId"u8)) conversation = ReadInt("destinationConversationId");
                    else if (Is("destinationEntryId"u8)) destination = ReadInt("destinationEntryId");
                    else Skip();
                }
                _links.Add(conversation);
                _links.Add(destination);
            }
        }
        entry.SetPackedLinks(CollectionsMarshal.AsSpan(_links));
    }

    private void ReadLinkPairs(DialogueEntry entry)
    {
        _links.Clear();
        if (StartList("links"))
        {
            while (NextItem())
            {
                var conversation = ReadInt("a link's conversation");
                var destination = NextItem() ? ReadInt("a link's entry") : throw Error("a link needs a conversation and an entry");
                _links.Add(conversation);
                _links.Add(destination);
            }
        }
        entry.SetPackedLinks(CollectionsMarshal.AsSpan(_links));
    }

    // Moves to the next property's value; false at the end of the object. The name stays readable through Is().
    private bool NextProperty()
    {
        Advance();
        if (_json.TokenType == JsonTokenType.EndObject)
        {
            return false;
        }
        _propertyIsName = true;
        return true;
    }

    private bool Is(ReadOnlySpan<byte> name)
    {
        if (_propertyIsName && _json.ValueTextEquals(name))
        {
            _propertyIsName = false;
            Advance();
            return true;
        }
        return false;
    }

    private string PropertyName()
    {
        var name = Pooled();
        Advance();
        _propertyIsName = false;
        return name;
    }

    private void Skip()
    {
        if (_propertyIsName)
        {
            _propertyIsName = false;
            Advance();
        }
        _json.Skip();
    }

    // Moves to the next item of a list; false at its end.
    private bool NextItem()
    {
        Advance();
        return _json.TokenType != JsonTokenType.EndArray;
    }

    private void Advance()
    {
        if (!_json.Read())
        {
            throw Error("the text ends before the database does");
        }
    }

    private bool StartList(string what)
    {
        if (_json.TokenType == JsonTokenType.Null)
        {
            return false;
        }
        // The message is made only for the error: a list starts four times an entry.
        if (_json.TokenType != JsonTokenType.StartArray)
        {
            throw Error($"'{what}' must be a list");
        }
        return true;
    }

    private void Expect(JsonTokenType token, string message)
    {
        if (_json.TokenType != token)
        {
            throw Error(message);
        }
    }

    private int ReadInt(string what) =>
        _json.TokenType == JsonTokenType.Number && _json.TryGetInt32(out var value) ? value : throw Error($"{what} must be a whole number");

    private bool ReadBool(string what) => _json.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Error($"'{what}' must be true or false"),
    };

    private string ReadString() => _json.TokenType switch
    {
        JsonTokenType.String => Pooled(),
        JsonTokenType.Null => "",
        _ => throw Error("a text was expected"),
    };

    // A string of an entry array: the string itself, or its index in the table.
    // A string written out in an entry array occurs once in the file (the writer puts the others in the table), so it
    // is not looked up among the strings met before.
    private string ReadShared()
    {
        if (_json.TokenType != JsonTokenType.Number)
        {
            return _json.TokenType switch
            {
                JsonTokenType.String => _json.GetString() ?? "",
                JsonTokenType.Null => "",
                _ => throw Error("a text or the index of one was expected"),
            };
        }
        return _table[TableIndex()];
    }

    private int TableIndex()
    {
        if (!_json.TryGetInt32(out var index) || index < 0 || index >= _table.Count)
        {
            throw Error(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"string {_json.GetDouble()} is not in the table of strings, which has {_table.Count} (the table comes before the conversations)"));
        }
        return index;
    }

    private string Pooled()
    {
        var raw = _json.ValueSpan;
        if (_json.HasValueSequence || raw.Length > PooledLength)
        {
            return _json.GetString() ?? "";
        }
        if (raw.Length == 0)
        {
            return "";
        }
        Span<char> buffer = stackalloc char[PooledLength];
        var length = _json.CopyString(buffer);
        if (_pooled.TryGetValue(buffer[..length], out var known))
        {
            return known;
        }
        var text = new string(buffer[..length]);
        _pool.Add(text, text);
        return text;
    }

    private JsonException Error(string message)
    {
        var at = (int)Math.Min(_json.TokenStartIndex, _text.Length);
        var line = _text[..at].Count((byte)'\n') + 1;
        return new JsonException(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"line {line}: {message}"));
    }
}
