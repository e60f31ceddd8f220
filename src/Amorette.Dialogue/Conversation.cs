using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>A titled graph of entries; entry 0 is its start and is never shown.</summary>
public sealed class Conversation
{
    public const string TitleField = "Title";

    public int Id { get; set; }
    public string Title { get; set; } = "";

    /// <summary>Fields such as "Title" and its localised forms "Title fr", "Title en".</summary>
    public List<DialogueField> Fields { get; set; } = new();
    public List<DialogueEntry> Entries { get; set; } = new();

    private Dictionary<int, DialogueEntry>? _byId;

    /// <summary>The database this conversation was loaded with (for its emphasis settings).</summary>
    public DialogueDatabase? Database { get; internal set; }

    /// <summary>The entry with that id, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public DialogueEntry? GetEntry(int id)
    {
        if (_byId == null || _byId.Count != Entries.Count)
        {
            _byId = new Dictionary<int, DialogueEntry>(Entries.Count);
            foreach (var entry in Entries)
            {
                _byId.TryAdd(entry.Id, entry);
            }
        }
        return _byId.GetValueOrDefault(id);
    }

    /// <summary>The "Title" field in that language, else the title.</summary>
    public string GetLocalizedTitle(string language)
    {
        var localized = DialogueField.LookupLocalized(Fields, TitleField, language);
        return localized.Length > 0 ? localized : Title;
    }
}
