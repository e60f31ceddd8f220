using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amorette.StoryTool.Format;

/// <summary>
/// The ids given to a chapter's entries and conversations, kept beside the chapter file (NAME.ids.json) so that a
/// rebuild gives every unchanged entry its old id: saves store entry ids as checkpoints. An entry is recognised by
/// its key (conversation, kind, speaker, tag and text); an entry whose text was edited keeps its id when the entry
/// before it, or else the entry after it, is still the same one. Ids of removed entries are never given again.
/// </summary>
public sealed class EntryIdMap
{
    public int NextEntryId { get; set; } = 1;
    public Dictionary<string, int> Conversations { get; set; } = new();
    public List<EntryIdRecord> Entries { get; set; } = new();


    /// <summary>The map in the file, an empty map when there is none, or null with the reason when it cannot be read.</summary>
    public static EntryIdMap? Load(string path, out string? error)
    {
        error = null;
        if (!File.Exists(path))
        {
            return new EntryIdMap();
        }
        try
        {
            var map = JsonSerializer.Deserialize(WithoutByteOrderMark(File.ReadAllBytes(path)), EntryIdMapJson.Default.EntryIdMap) ?? new EntryIdMap();
            map.Conversations ??= new();
            map.Entries ??= new();
            map.Entries.RemoveAll(e => e == null || e.Key == null);
            // A record's "after" is mostly the key of the record before it: one string then serves both.
            for (var i = 1; i < map.Entries.Count; i++)
            {
                if (map.Entries[i].After == map.Entries[i - 1].Key)
                {
                    map.Entries[i].After = map.Entries[i - 1].Key;
                }
            }
            return map;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    // An editor may save the file with a byte order mark, which the text reader used to skip.
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(System.Text.Encoding.UTF8.Preamble) ? bytes.AsSpan(System.Text.Encoding.UTF8.Preamble.Length) : bytes;

    public string ToJson() => JsonSerializer.Serialize(this, EntryIdMapJson.Default.EntryIdMap);

    /// <summary>Writes the map's file text to the stream.</summary>
    public void WriteTo(Stream stream) => JsonSerializer.Serialize(stream, this, EntryIdMapJson.Default.EntryIdMap);

    /// <summary>The conversation's id: its old one, or a new one.</summary>
    public int ConversationId(string title)
    {
        if (!Conversations.TryGetValue(title, out var id))
        {
            id = Conversations.Count == 0 ? 1 : Conversations.Values.Max() + 1;
            Conversations[title] = id;
        }
        return id;
    }

    /// <summary>
    /// Gives an id to every entry (in file order) and makes the map describe them. Explicit ids are kept as given;
    /// the caller has checked that they are unique and positive.
    /// </summary>
    public int[] Assign(IReadOnlyList<EntryKey> entries)
    {
        var ids = new int[entries.Count];
        var taken = new HashSet<int>();
        var claimed = new HashSet<EntryIdRecord>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].ExplicitId is { } explicitId)
            {
                ids[i] = explicitId;
                taken.Add(explicitId);
            }
        }
        // Each pass gives an entry the first old record, in the map's order, that matches it and is still free. A
        // record that is claimed, or whose id is taken, stays so for the rest of the build, so every group of
        // matching records is walked once from its front: the passes are linear in the map's size.
        bool Free(EntryIdRecord r) => !claimed.Contains(r) && !taken.Contains(r.Id);
        void Give(int i, EntryIdRecord? old)
        {
            if (old != null)
            {
                ids[i] = old.Id;
                claimed.Add(old);
                taken.Add(old.Id);
            }
        }
        var byKey = new Candidates<string>(Entries, r => r.Key, Free);
        for (var i = 0; i < entries.Count; i++)
        {
            if (ids[i] == 0)
            {
                Give(i, byKey.First(entries[i].Key));
            }
        }
        // A rebuild finds almost every entry by its key: the tables of the passes below are made only when one is left.
        if (Array.IndexOf(ids, 0) < 0)
        {
            return Finish(entries, ids, taken);
        }
        var keys = new HashSet<string>(entries.Count, StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            keys.Add(entry.Key);
        }
        // An old record whose own key is gone from the file may stand for an edited line.
        bool Gone(EntryIdRecord r) => Free(r) && !keys.Contains(r.Key);
        // An edited line: the old entry that followed the same entry, whose own key is gone from the file.
        var byAfter = new Candidates<string>(Entries.Where(r => r.After != null), r => r.After!, Gone);
        for (var i = 0; i < entries.Count; i++)
        {
            if (ids[i] == 0 && entries[i].After is { } after)
            {
                Give(i, byAfter.First(after));
            }
        }
        // An edited line whose line before it changed too (or that has none, the first line, or that moved with the
        // lines after it): the old entry of the same kind and speaker that came before the same entry.
        var successorOf = new Dictionary<EntryIdRecord, string>(ReferenceEqualityComparer.Instance);
        for (var j = 0; j + 1 < Entries.Count; j++)
        {
            successorOf[Entries[j]] = Entries[j + 1].Key;
        }
        var byFollowing = new Candidates<(string Following, string Kind)>(Entries.Where(successorOf.ContainsKey), r => (successorOf[r], KindOf(r.Key)), Gone);
        for (var i = 0; i + 1 < entries.Count; i++)
        {
            if (ids[i] == 0)
            {
                Give(i, byFollowing.First((entries[i + 1].Key, KindOf(entries[i].Key))));
            }
        }
        return Finish(entries, ids, taken);
    }

    /// <summary>The old records grouped by what an entry is matched on, each group in the map's order.</summary>
    private sealed class Candidates<TMatch> where TMatch : notnull
    {
        private readonly Dictionary<TMatch, (List<EntryIdRecord> Records, int Front)> _groups = new();
        private readonly Func<EntryIdRecord, bool> _usable;

        public Candidates(IEnumerable<EntryIdRecord> records, Func<EntryIdRecord, TMatch> match, Func<EntryIdRecord, bool> usable)
        {
            _usable = usable;
            foreach (var record in records)
            {
                var on = match(record);
                if (!_groups.TryGetValue(on, out var group))
                {
                    group = (new List<EntryIdRecord>(1), 0);
                    _groups[on] = group;
                }
                group.Records.Add(record);
            }
        }

        /// <summary>The first usable record of the group; the unusable ones before it are passed over for good.</summary>
        public EntryIdRecord? First(TMatch on)
        {
            if (!_groups.TryGetValue(on, out var group))
            {
                return null;
            }
            var front = group.Front;
            while (front < group.Records.Count && !_usable(group.Records[front]))
            {
                front++;
            }
            _groups[on] = (group.Records, front);
            return front < group.Records.Count ? group.Records[front] : null;
        }
    }

    // New ids for the entries still without one, after every id the map ever gave; the map then describes the file.
    private int[] Finish(IReadOnlyList<EntryKey> entries, int[] ids, HashSet<int> taken)
    {
        var next = Math.Max(NextEntryId, Entries.Count == 0 ? 1 : Entries.Max(e => e.Id) + 1);
        next = Math.Max(next, taken.Count == 0 ? 1 : taken.Max() + 1);
        for (var i = 0; i < entries.Count; i++)
        {
            if (ids[i] == 0)
            {
                ids[i] = next++;
            }
        }
        NextEntryId = next;
        Entries = entries.Select((e, i) => new EntryIdRecord { Id = ids[i], Key = e.Key, After = e.After }).ToList();
        return ids;
    }

    // "conversation|line|speaker|text" without its text: the key up to its third '|', or the whole key.
    private static string KindOf(string key)
    {
        var bars = 0;
        for (var i = 0; i < key.Length; i++)
        {
            if (key[i] == '|' && ++bars == 3)
            {
                return key[..i];
            }
        }
        return key;
    }
}

// Generated at build time: a chapter's map holds an entry for each of its lines, read and written at every build.
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(EntryIdMap))]
internal sealed partial class EntryIdMapJson : JsonSerializerContext;

/// <summary>How the map recognises one entry.</summary>
public sealed record EntryKey(string Key, string? After, int? ExplicitId);

/// <summary>One entry of the map.</summary>
public sealed class EntryIdRecord
{
    public int Id { get; set; }
    public string Key { get; set; } = "";
    public string? After { get; set; }
}
