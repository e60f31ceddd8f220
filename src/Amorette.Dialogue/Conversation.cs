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

    // Entries are looked up by id at every step. Those of a chapter built afresh stand at their ids, checked once
    // for the whole list; otherwise a map by id is made when first needed. Both are made again when the list's
    // length changes.
    private int _indexedCount = -1;
    private bool _atTheirIds;
    private Dictionary<int, DialogueEntry>? _byId;

    /// <summary>The database this conversation was loaded with (for its emphasis settings).</summary>
    public DialogueDatabase? Database { get; internal set; }

    /// <summary>The entry with that id (the first, should two share it), or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public DialogueEntry? GetEntry(int id)
    {
        var entries = Entries;
        if (_indexedCount != entries.Count)
        {
            CheckPlaces(entries);
        }
        if (_atTheirIds && (uint)id < (uint)entries.Count && entries[id].Id == id)
        {
            return entries[id];
        }
        return (_byId ?? MapById(entries)).GetValueOrDefault(id);
    }

    // Kept out of the lookup, which is compiled optimised at its first call: these run once a list.
    private void CheckPlaces(List<DialogueEntry> entries)
    {
        _indexedCount = entries.Count;
        _byId = null;
        _atTheirIds = true;
        for (var i = 0; i < entries.Count && _atTheirIds; i++)
        {
            _atTheirIds = entries[i].Id == i;
        }
    }

    private Dictionary<int, DialogueEntry> MapById(List<DialogueEntry> entries)
    {
        _byId = new Dictionary<int, DialogueEntry>(entries.Count);
        foreach (var entry in entries)
        {
            _byId.TryAdd(entry.Id, entry);
        }
        return _byId;
    }

    /// <summary>The "Title" field in that language, else the title.</summary>
    public string GetLocalizedTitle(string language)
    {
        var localized = DialogueField.LookupLocalized(Fields, TitleField, language);
        return localized.Length > 0 ? localized : Title;
    }
}
