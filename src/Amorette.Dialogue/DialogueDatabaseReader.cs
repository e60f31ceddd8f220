using System.Text.Json;

namespace Amorette.Dialogue;

/// <summary>
/// Reads a database from UTF-8 JSON in one forward pass, in either layout: entries as objects (the readable layout,
/// and every file written before the compact one) or as arrays whose strings may be indexes into the file's table of
/// strings. A short string met again is kept once. Missing or null lists read as empty ones, null items of a list are
/// dropped and unknown properties skipped; a value of the wrong kind stops the read with its line.
/// </summary>
internal ref struct DialogueDatabaseReader
{
    // Names, tags, sequences and answers such as "Oui" repeat; the texts of lines are mostly unique and longer.
    private const int PooledLength = 64;

    private Utf8JsonReader _json;
    private readonly ReadOnlySpan<byte> _text;
    private readonly List<string> _table = new();
    private readonly Dictionary<string, string> _pool = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _pooled;
    private readonly List<DialogueField> _fields = new();
    private readonly List<Link> _links = new();
    private readonly List<KeyValuePair<string, string>> _texts = new();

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
                else if (Is("fields"u8)) actor.Fields = ReadFieldObjects() ?? new();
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
                else if (Is("fields"u8)) conversation.Fields = ReadFieldObjects() ?? new();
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
                    entries.Add(ReadEntryObject());
                    break;
                case JsonTokenType.StartArray:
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
        string[]? text = null;
        string[]? menuText = null;
        while (NextProperty())
        {
            if (Is("id"u8)) entry.Id = ReadInt("id");
            else if (Is("conversationId"u8)) entry.ConversationId = ReadInt("conversationId");
            else if (Is("conversantId"u8)) entry.ConversantId = ReadInt("conversantId");
            else if (Is("fields"u8)) entry.FieldsOrNull = ReadFieldObjects();
            else if (Is("text"u8)) text = ReadTextObject("text");
            else if (Is("menuText"u8)) menuText = ReadTextObject("menuText");
            else if (Is("sequence"u8)) entry.Sequence = ReadString();
            else if (Is("responseMenuSequence"u8)) entry.ResponseMenuSequence = ReadString();
            else if (Is("condition"u8)) entry.Condition = ReadString();
            else if (Is("script"u8)) entry.Script = ReadString();
            else if (Is("links"u8)) entry.LinksOrNull = ReadLinkObjects();
            else Skip();
        }
        entry.SetTextPairs(text, menuText);
        return entry;
    }

    // [id, conversantId, fields, text, menuText, sequence, responseMenuSequence, condition, script, links], where
    // fields are title, value, type triples, texts language and text pairs, links conversation and entry pairs.
    private DialogueEntry ReadEntryArray()
    {
        var entry = new DialogueEntry();
        string[]? text = null;
        string[]? menuText = null;
        var item = 0;
        while (NextItem())
        {
            switch (item++)
            {
                case 0: entry.Id = ReadInt("an entry's id"); break;
                case 1: entry.ConversantId = ReadInt("an entry's conversant"); break;
                case 2: entry.FieldsOrNull = ReadFieldTriples(); break;
                case 3: text = ReadTextPairs(); break;
                case 4: menuText = ReadTextPairs(); break;
                case 5: entry.Sequence = ReadShared(); break;
                case 6: entry.ResponseMenuSequence = ReadShared(); break;
                case 7: entry.Condition = ReadShared(); break;
                case 8: entry.Script = ReadShared(); break;
                case 9: entry.LinksOrNull = ReadLinkPairs(); break;
                default: Skip(); break;
            }
        }
        entry.SetTextPairs(text, menuText);
        return entry;
    }

    private List<DialogueField>? ReadFieldObjects()
    {
        _fields.Clear();
        if (StartList("fields"))
        {
            while (NextItem())
            {
                if (_json.TokenType == JsonTokenType.Null) continue;
                Expect(JsonTokenType.StartObject, "a field must be an object");
                var field = new DialogueField();
                while (NextProperty())
                {
                    if (Is("title"u8)) field.Title = ReadString();
                    else if (Is("value"u8)) field.Value = ReadString();
                    else if (Is("type"u8)) field.Type = (FieldType)ReadInt("type");
                    else Skip();
                }
                _fields.Add(field);
            }
        }
        return _fields.Count == 0 ? null : new List<DialogueField>(_fields);
    }

    private List<DialogueField>? ReadFieldTriples()
    {
        _fields.Clear();
        if (StartList("fields"))
        {
            while (NextItem())
            {
                var title = ReadShared();
                var value = NextItem() ? ReadShared() : throw Error("a field needs a title, a value and a type");
                var type = NextItem() ? (FieldType)ReadInt("a field's type") : throw Error("a field needs a title, a value and a type");
                _fields.Add(new DialogueField(title, value, type));
            }
        }
        return _fields.Count == 0 ? null : new List<DialogueField>(_fields);
    }

    private string[]? ReadTextObject(string what)
    {
        _texts.Clear();
        if (_json.TokenType != JsonTokenType.Null)
        {
            Expect(JsonTokenType.StartObject, $"'{what}' must be an object of texts by language");
            while (NextProperty())
            {
                var language = PropertyName();
                _texts.Add(new(language, ReadString()));
            }
        }
        return Texts();
    }

    private string[]? ReadTextPairs()
    {
        _texts.Clear();
        if (StartList("text"))
        {
            while (NextItem())
            {
                var language = ReadShared();
                var text = NextItem() ? ReadShared() : throw Error("a text needs its language and the text");
                _texts.Add(new(language, text));
            }
        }
        return Texts();
    }

    // An entry without texts, fields or links keeps none: its property makes an empty one when asked.
    // A language given twice keeps its last text, as a dictionary would.
    private string[]? Texts()
    {
        if (_texts.Count == 0)
        {
            return null;
        }
        var pairs = new string[_texts.Count * 2];
        var length = 0;
        foreach (var (language, text) in _texts)
        {
            var at = 0;
            while (at < length && pairs[at] != language)
            {
                at += 2;
            }
            pairs[at] = language;
            pairs[at + 1] = text;
            length = Math.Max(length, at + 2);
        }
        return length == pairs.Length ? pairs : pairs[..length];
    }

    private List<Link>? ReadLinkObjects()
    {
        _links.Clear();
        if (StartList("links"))
        {
            while (NextItem())
            {
                if (_json.TokenType == JsonTokenType.Null) continue;
                Expect(JsonTokenType.StartObject, "a link must be an object");
                var link = new Link();
                while (NextProperty())
                {
                    if (Is("destinationConversationId"u8)) link.DestinationConversationId = ReadInt("destinationConversationId");
                    else if (Is("destinationEntryId"u8)) link.DestinationEntryId = ReadInt("destinationEntryId");
                    else Skip();
                }
                _links.Add(link);
            }
        }
        return _links.Count == 0 ? null : new List<Link>(_links);
    }

    private List<Link>? ReadLinkPairs()
    {
        _links.Clear();
        if (StartList("links"))
        {
            while (NextItem())
            {
                var conversation = ReadInt("a link's conversation");
                var entry = NextItem() ? ReadInt("a link's entry") : throw Error("a link needs a conversation and an entry");
                _links.Add(new Link(conversation, entry));
            }
        }
        return _links.Count == 0 ? null : new List<Link>(_links);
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
        Expect(JsonTokenType.StartArray, $"'{what}' must be a list");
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
        if (!_json.TryGetInt32(out var index) || index < 0 || index >= _table.Count)
        {
            throw Error(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"string {_json.GetDouble()} is not in the table of strings, which has {_table.Count} (the table comes before the conversations)"));
        }
        return _table[index];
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
