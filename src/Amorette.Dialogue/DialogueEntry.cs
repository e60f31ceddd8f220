using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>One node of a conversation: a line, a player response or a command entry.</summary>
public sealed class DialogueEntry
{
    public const string TagField = "Tag";
    public const string ActorField = "Actor";

    public int Id { get; set; }
    public int ConversationId { get; set; }
    public int ConversantId { get; set; }
    // A chapter holds up to a hundred thousand entries, and each object made at load is one more for the collector
    // to promote. A loaded entry shares its list of fields with the entries that hold the same, keeps its links as
    // numbers and its texts in the database's buffer of texts; the lists and dictionaries are made when first asked
    // for, and are the entry's own from then on. A text asked for by language is made from the buffer each time and
    // not kept: a pass through a chapter formats each line once, and strings kept would be promoted by the collector
    // as the load's would have been. Texts made otherwise are kept as language and text pairs, which the runtime
    // reads directly; the dictionary is made from them only when a caller asks for it.
    private List<DialogueField>? _fields;
    private EntryFields? _sharedFields;
    private Dictionary<string, string>? _text;
    private Dictionary<string, string>? _menuText;
    private string[]? _textPairs;
    private string[]? _menuTextPairs;
    private EntryTexts? _packedTexts;
    private int _packedText = -1;
    private int _packedMenuText = -1;
    private List<Link>? _links;
    private int _linkCount;
    private int _firstLinkConversation;
    private int _firstLinkEntry;
    private int[]? _linkPairs;

    public List<DialogueField> Fields
    {
        get => _fields ??= TakeSharedFields() ?? new();
        set => (_fields, _sharedFields) = (value, null);
    }

    /// <summary>The dialogue text by language code ("fr", "en").</summary>
    public Dictionary<string, string> Text
    {
        get
        {
            UnpackTexts();
            return _text ??= ToDictionary(ref _textPairs);
        }
        set
        {
            UnpackTexts();
            (_text, _textPairs) = (value, null);
        }
    }

    /// <summary>The text of a player response in a menu, by language code; the dialogue text stands in when empty.</summary>
    public Dictionary<string, string> MenuText
    {
        get
        {
            UnpackTexts();
            return _menuText ??= ToDictionary(ref _menuTextPairs);
        }
        set
        {
            UnpackTexts();
            (_menuText, _menuTextPairs) = (value, null);
        }
    }

    public string Sequence { get; set; } = "";
    public string ResponseMenuSequence { get; set; } = "";
    public string Condition { get; set; } = "";
    public string Script { get; set; } = "";

    public List<Link> Links
    {
        get => _links ??= TakePackedLinks();
        set => (_links, _linkCount, _linkPairs) = (value, 0, null);
    }

    // The database reader and writer see what is there without making the empty ones.
    internal List<DialogueField>? FieldsOrNull
    {
        get => _fields ?? (_sharedFields == null ? null : Fields);
        set => (_fields, _sharedFields) = (value, null);
    }

    internal List<Link>? LinksOrNull
    {
        get => _links ?? (_linkCount == 0 ? null : Links);
        set => Links = value!;
    }

    internal void SetTextPairs(string[]? text, string[]? menuText)
    {
        _packedTexts = null;
        (_text, _textPairs) = (null, text);
        (_menuText, _menuTextPairs) = (null, menuText);
    }

    /// <summary>Fields shared with other loaded entries, copied into the entry's own list when it is asked for.</summary>
    internal void SetSharedFields(EntryFields? fields) => (_fields, _sharedFields) = (null, fields);

    /// <summary>Texts kept in the loaded database's buffers, made into strings when they are asked for.</summary>
    internal void SetPackedTexts(EntryTexts texts, int text, int menuText)
    {
        SetTextPairs(null, null);
        if (text >= 0 || menuText >= 0)
        {
            (_packedTexts, _packedText, _packedMenuText) = (texts, text, menuText);
        }
    }

    /// <summary>Links given as destination conversation and entry pairs, made into a list when it is asked for.</summary>
    internal void SetPackedLinks(ReadOnlySpan<int> pairs)
    {
        _links = null;
        _linkCount = pairs.Length / 2;
        (_firstLinkConversation, _firstLinkEntry) = _linkCount > 0 ? (pairs[0], pairs[1]) : (0, 0);
        _linkPairs = _linkCount > 1 ? pairs[..(_linkCount * 2)].ToArray() : null;
    }

    /// <summary>How many links the entry has, without making the list.</summary>
    internal int LinkCount => _links?.Count ?? _linkCount;

    /// <summary>The destination of the link at that place, without making the list.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal (int Conversation, int Entry) LinkAt(int index)
    {
        if (_links != null)
        {
            var link = _links[index];
            return (link.DestinationConversationId, link.DestinationEntryId);
        }
        if ((uint)index >= (uint)_linkCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        return _linkPairs == null ? (_firstLinkConversation, _firstLinkEntry) : (_linkPairs[index * 2], _linkPairs[index * 2 + 1]);
    }

    private List<DialogueField>? TakeSharedFields()
    {
        var copy = _sharedFields?.Copy();
        _sharedFields = null;
        return copy;
    }

    private List<Link> TakePackedLinks()
    {
        var links = new List<Link>(_linkCount);
        for (var i = 0; i < _linkCount; i++)
        {
            var (conversation, entry) = LinkAt(i);
            links.Add(new Link(conversation, entry));
        }
        (_linkCount, _linkPairs) = (0, null);
        return links;
    }

    private void UnpackTexts()
    {
        if (_packedTexts is { } texts)
        {
            _packedTexts = null;
            _textPairs = texts.Pairs(_packedText);
            _menuTextPairs = texts.Pairs(_packedMenuText);
        }
    }

    /// <summary>The texts (or menu texts) as language and text pairs, in order, without making a dictionary.</summary>
    internal IEnumerable<KeyValuePair<string, string>> TextPairs(bool menu)
    {
        var dictionary = menu ? _menuText : _text;
        if (dictionary != null)
        {
            return dictionary;
        }
        var pairs = _packedTexts?.Pairs(menu ? _packedMenuText : _packedText) ?? (menu ? _menuTextPairs : _textPairs);
        return pairs == null ? [] : Pairs(pairs);
    }

    private static IEnumerable<KeyValuePair<string, string>> Pairs(string[] pairs)
    {
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            yield return new(pairs[i], pairs[i + 1]);
        }
    }

    private static Dictionary<string, string> ToDictionary(ref string[]? pairs)
    {
        var dictionary = new Dictionary<string, string>(pairs == null ? 0 : pairs.Length / 2);
        if (pairs != null)
        {
            for (var i = 0; i + 1 < pairs.Length; i += 2)
            {
                dictionary[pairs[i]] = pairs[i + 1];
            }
            pairs = null;
        }
        return dictionary;
    }

    /// <summary>The speaking actor's id, read from the "Actor" field; -1 when the field is missing or not a number.</summary>
    public int ActorId
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => _fields == null ? _sharedFields?.ActorId ?? -1 : EntryFields.ReadActorId(DialogueField.Lookup(_fields, ActorField)?.Value);
    }

    /// <summary>The "Tag" field's value, "" when the field is missing.</summary>
    public string Tag => _fields == null ? _sharedFields?.Tag ?? "" : DialogueField.Lookup(_fields, TagField)?.Value ?? "";

    /// <summary>The dialogue text in that language, falling back to any text the entry has.</summary>
    public string GetText(string language) =>
        _packedTexts == null ? Localized(_text, _textPairs, language) : _packedTexts.Localized(_packedText, language);

    /// <summary>The dialogue text in that language, as <see cref="GetText"/> picks it, formatted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal FormattedText FormatText(string language, IReadOnlyList<EmphasisSetting>? emphases, VariableStore variables) =>
        _packedTexts == null
            ? TextFormatter.Format(Localized(_text, _textPairs, language), emphases, variables)
            : _packedTexts.Format(_packedText, language, emphases, variables);

    /// <summary>The menu text in that language, falling back to the dialogue text.</summary>
    public string GetMenuText(string language)
    {
        var menu = _packedTexts == null ? Localized(_menuText, _menuTextPairs, language) : _packedTexts.Localized(_packedMenuText, language);
        return menu.Length > 0 ? menu : GetText(language);
    }

    private static string Localized(Dictionary<string, string>? texts, string[]? pairs, string language)
    {
        if (texts != null)
        {
            return Localized(texts, language);
        }
        if (pairs == null)
        {
            return "";
        }
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (pairs[i] == language && pairs[i + 1].Length > 0)
            {
                return pairs[i + 1];
            }
        }
        for (var i = 1; i < pairs.Length; i += 2)
        {
            if (pairs[i].Length > 0)
            {
                return pairs[i];
            }
        }
        return "";
    }

    private static string Localized(Dictionary<string, string> texts, string language)
    {
        if (texts.TryGetValue(language, out var text) && text.Length > 0)
        {
            return text;
        }
        foreach (var other in texts.Values)
        {
            if (other.Length > 0)
            {
                return other;
            }
        }
        return "";
    }
}
