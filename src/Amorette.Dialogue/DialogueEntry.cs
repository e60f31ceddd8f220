using System.Globalization;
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
    // A chapter holds up to a hundred thousand entries, most with no menu text: the lists and dictionaries are made
    // when first asked for. A loaded entry keeps its texts as language and text pairs, which the runtime reads
    // directly; the dictionary is made from them only when a caller asks for it, and is the entry's texts from then on.
    private List<DialogueField>? _fields;
    private Dictionary<string, string>? _text;
    private Dictionary<string, string>? _menuText;
    private string[]? _textPairs;
    private string[]? _menuTextPairs;
    private List<Link>? _links;

    public List<DialogueField> Fields { get => _fields ??= new(); set => _fields = value; }

    /// <summary>The dialogue text by language code ("fr", "en").</summary>
    public Dictionary<string, string> Text
    {
        get => _text ??= ToDictionary(ref _textPairs);
        set => (_text, _textPairs) = (value, null);
    }

    /// <summary>The text of a player response in a menu, by language code; the dialogue text stands in when empty.</summary>
    public Dictionary<string, string> MenuText
    {
        get => _menuText ??= ToDictionary(ref _menuTextPairs);
        set => (_menuText, _menuTextPairs) = (value, null);
    }

    public string Sequence { get; set; } = "";
    public string ResponseMenuSequence { get; set; } = "";
    public string Condition { get; set; } = "";
    public string Script { get; set; } = "";
    public List<Link> Links { get => _links ??= new(); set => _links = value; }

    // The database reader and writer see what is there without making the empty ones.
    internal List<DialogueField>? FieldsOrNull { get => _fields; set => _fields = value; }
    internal List<Link>? LinksOrNull { get => _links; set => _links = value; }

    internal void SetTextPairs(string[]? text, string[]? menuText)
    {
        (_text, _textPairs) = (null, text);
        (_menuText, _menuTextPairs) = (null, menuText);
    }

    /// <summary>The texts (or menu texts) as language and text pairs, in order, without making a dictionary.</summary>
    internal IEnumerable<KeyValuePair<string, string>> TextPairs(bool menu)
    {
        var dictionary = menu ? _menuText : _text;
        if (dictionary != null)
        {
            return dictionary;
        }
        var pairs = menu ? _menuTextPairs : _textPairs;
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
        get => int.TryParse(DialogueField.Lookup(Fields, ActorField)?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;
    }

    /// <summary>The "Tag" field's value, "" when the field is missing.</summary>
    public string Tag => DialogueField.Lookup(Fields, TagField)?.Value ?? "";

    /// <summary>The dialogue text in that language, falling back to any text the entry has.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public string GetText(string language) => Localized(_text, _textPairs, language);

    /// <summary>The menu text in that language, falling back to the dialogue text.</summary>
    public string GetMenuText(string language)
    {
        var menu = Localized(_menuText, _menuTextPairs, language);
        return menu.Length > 0 ? menu : GetText(language);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
