using System.Globalization;
using System.Text.Json.Serialization;

namespace Amorette.Dialogue;

/// <summary>One node of a conversation: a line, a player response or a command entry.</summary>
public sealed class DialogueEntry
{
    public const string TagField = "Tag";
    public const string ActorField = "Actor";

    public int Id { get; set; }
    public int ConversationId { get; set; }
    public int ConversantId { get; set; }
    public List<DialogueField> Fields { get; set; } = new();

    /// <summary>The dialogue text by language code ("fr", "en").</summary>
    public Dictionary<string, string> Text { get; set; } = new();

    /// <summary>The text of a player response in a menu, by language code; the dialogue text stands in when empty.</summary>
    public Dictionary<string, string> MenuText { get; set; } = new();

    public string Sequence { get; set; } = "";
    public string ResponseMenuSequence { get; set; } = "";
    public string Condition { get; set; } = "";
    public string Script { get; set; } = "";
    public List<Link> Links { get; set; } = new();

    /// <summary>The speaking actor's id, read from the "Actor" field; -1 when the field is missing or not a number.</summary>
    [JsonIgnore]
    public int ActorId =>
        int.TryParse(DialogueField.Lookup(Fields, ActorField)?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;

    /// <summary>The "Tag" field's value, "" when the field is missing.</summary>
    [JsonIgnore]
    public string Tag => DialogueField.Lookup(Fields, TagField)?.Value ?? "";

    /// <summary>The dialogue text in that language, falling back to any text the entry has.</summary>
    public string GetText(string language) => Localized(Text, language);

    /// <summary>The menu text in that language, falling back to the dialogue text.</summary>
    public string GetMenuText(string language)
    {
        var menu = Localized(MenuText, language);
        return menu.Length > 0 ? menu : GetText(language);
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
