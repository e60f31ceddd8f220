using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>A titled value attached to an actor, a conversation or an entry ("Tag", "Actor", ...).</summary>
public sealed class DialogueField
{
    public string Title { get; set; } = "";
    public string Value { get; set; } = "";
    public FieldType Type { get; set; } = FieldType.Text;

    public DialogueField()
    {
    }

    public DialogueField(string title, string value, FieldType type = FieldType.Text)
    {
        Title = title;
        Value = value;
        Type = type;
    }

    /// <summary>The first field of that title in the list, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static DialogueField? Lookup(List<DialogueField> fields, string title)
    {
        foreach (var field in fields)
        {
            if (field.Title == title)
            {
                return field;
            }
        }
        return null;
    }

    /// <summary>The field "TITLE LANGUAGE" when present and not empty, else the field "TITLE"'s value, else "".</summary>
    public static string LookupLocalized(List<DialogueField> fields, string title, string language)
    {
        var localized = Lookup(fields, title + " " + language);
        if (localized != null && localized.Value.Length > 0)
        {
            return localized.Value;
        }
        return Lookup(fields, title)?.Value ?? "";
    }
}
