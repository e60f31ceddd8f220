using System.Globalization;

namespace Amorette.Dialogue;

/// <summary>
/// A list of fields that many loaded entries hold alike (the speaker and the tag of a line), kept once for all of
/// them with the speaker's id already read. It is never handed out: an entry asked for its fields gets its own copy.
/// </summary>
internal sealed class EntryFields
{
    private readonly DialogueField[] _fields;

    public EntryFields(DialogueField[] fields)
    {
        _fields = fields;
        ActorId = ReadActorId(Find(DialogueEntry.ActorField)?.Value);
        Tag = Find(DialogueEntry.TagField)?.Value ?? "";
    }

    public int ActorId { get; }
    public string Tag { get; }

    /// <summary>The next set with the same hash, in the reader's table of sets.</summary>
    public EntryFields? Next { get; set; }

    /// <summary>The speaker's id in an "Actor" field's value; -1 when there is none or it is not a number.</summary>
    public static int ReadActorId(string? value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;

    public List<DialogueField> Copy()
    {
        var copy = new List<DialogueField>(_fields.Length);
        foreach (var field in _fields)
        {
            copy.Add(new DialogueField(field.Title, field.Value, field.Type));
        }
        return copy;
    }

    /// <summary>Whether the set holds exactly the titles, values and types of the first count fields, in this order.</summary>
    public bool Holds(List<DialogueField> fields, int count)
    {
        if (count != _fields.Length)
        {
            return false;
        }
        for (var i = 0; i < _fields.Length; i++)
        {
            var (mine, other) = (_fields[i], fields[i]);
            if (mine.Type != other.Type || !string.Equals(mine.Title, other.Title, StringComparison.Ordinal) || !string.Equals(mine.Value, other.Value, StringComparison.Ordinal))
            {
                return false;
            }
        }
        return true;
    }

    private DialogueField? Find(string title)
    {
        foreach (var field in _fields)
        {
            if (field.Title == title)
            {
                return field;
            }
        }
        return null;
    }
}
