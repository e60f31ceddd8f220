using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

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
            var reader = new Utf8JsonReader(WithoutByteOrderMark(File.ReadAllBytes(path)));
            return Read(ref reader);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    // The file read by hand rather than by the serializer, whose general converters cost a chapter of a hundred
    // thousand lines a third of a second: unknown properties are passed over, a null stands for an empty part,
    // and records without a key are dropped.
    private static EntryIdMap Read(ref Utf8JsonReader reader)
    {
        var map = new EntryIdMap();
        Next(ref reader);
        if (reader.TokenType == JsonTokenType.Null)
        {
            return map;
        }
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var property = Which(ref reader, "nextEntryId"u8, "conversations"u8, "entries"u8);
            Next(ref reader);
            switch (property)
            {
                case 0:
                    map.NextEntryId = Int(ref reader);
                    break;
                case 1:
                    ReadConversations(ref reader, map.Conversations);
                    break;
                case 2:
                    map.Entries = ReadEntries(ref reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        // Anything but blanks after the map is an error, which the reader throws.
        reader.Read();
        return map;
    }

    private static void ReadConversations(ref Utf8JsonReader reader, Dictionary<string, int> conversations)
    {
        conversations.Clear();
        if (reader.TokenType == JsonTokenType.Null)
        {
            return;
        }
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var title = reader.GetString()!;
            Next(ref reader);
            conversations[title] = Int(ref reader);
        }
    }

    private static List<EntryIdRecord> ReadEntries(ref Utf8JsonReader reader)
    {
        var entries = new List<EntryIdRecord>();
        if (reader.TokenType == JsonTokenType.Null)
        {
            return entries;
        }
        Expect(ref reader, JsonTokenType.StartArray);
        string? previousKey = null;
        while (Next(ref reader) != JsonTokenType.EndArray)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                continue;
            }
            Expect(ref reader, JsonTokenType.StartObject);
            var record = new EntryIdRecord();
            string? key = record.Key;
            while (Next(ref reader) == JsonTokenType.PropertyName)
            {
                var property = Which(ref reader, "id"u8, "key"u8, "after"u8);
                Next(ref reader);
                switch (property)
                {
                    case 0:
                        record.Id = Int(ref reader);
                        break;
                    case 1:
                        key = Text(ref reader);
                        break;
                    case 2:
                        // A record's "after" is mostly the key of the record before it: one string then serves both.
                        record.After = previousKey != null && reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(previousKey) ? previousKey : Text(ref reader);
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }
            if (key != null)
            {
                record.Key = key;
                entries.Add(record);
                previousKey = key;
            }
        }
        return entries;
    }

    // Which of the names the property at the reader is, or -1.
    private static int Which(ref Utf8JsonReader reader, ReadOnlySpan<byte> first, ReadOnlySpan<byte> second, ReadOnlySpan<byte> third) =>
        reader.ValueTextEquals(first) ? 0 : reader.ValueTextEquals(second) ? 1 : reader.ValueTextEquals(third) ? 2 : -1;

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("the id map ends too early");

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (reader.TokenType != token)
        {
            throw new JsonException(string.Create(CultureInfo.InvariantCulture,
                $"expected {token} but found {reader.TokenType} at byte {reader.TokenStartIndex}"));
        }
    }

    private static int Int(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)
            ? value
            : throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"expected a whole number at byte {reader.TokenStartIndex}"));

    private static string? Text(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Null => null,
        _ => throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"expected a text at byte {reader.TokenStartIndex}")),
    };

    // An editor may save the file with a byte order mark, which the text reader used to skip.
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(System.Text.Encoding.UTF8.Preamble) ? bytes.AsSpan(System.Text.Encoding.UTF8.Preamble.Length) : bytes;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        WriteTo(stream);
        return System.Text.Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>Writes the map's file text to the stream: indented JSON with camel-case names.</summary>
    public void WriteTo(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("nextEntryId"u8, NextEntryId);
        writer.WriteStartObject("conversations"u8);
        foreach (var (title, id) in Conversations)
        {
            writer.WriteNumber(title, id);
        }
        writer.WriteEndObject();
        writer.WriteStartArray("entries"u8);
        foreach (var record in Entries)
        {
            writer.WriteStartObject();
            writer.WriteNumber("id"u8, record.Id);
            writer.WriteString("key"u8, record.Key);
            writer.WriteString("after"u8, record.After);
            writer.WriteEndObject();
            // Written out as it goes rather than held whole.
            if (writer.BytesPending > 1 << 16)
            {
                writer.Flush();
            }
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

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
        var claimed = new bool[Entries.Count];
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
        bool Free(int r) => !claimed[r] && !taken.Contains(Entries[r].Id);
        void Give(int i, int old)
        {
            if (old >= 0)
            {
                ids[i] = Entries[old].Id;
                claimed[old] = true;
                taken.Add(Entries[old].Id);
            }
        }
        var byKey = new Candidates<string>(Entries.Count, (int r, out string on) => (on = Entries[r].Key) != null, Free);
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
        bool Gone(int r) => Free(r) && !keys.Contains(Entries[r].Key);
        // An edited line: the old entry that followed the same entry, whose own key is gone from the file.
        var byAfter = new Candidates<string>(Entries.Count, (int r, out string on) => (on = Entries[r].After!) != null, Gone);
        for (var i = 0; i < entries.Count; i++)
        {
            if (ids[i] == 0 && entries[i].After is { } after)
            {
                Give(i, byAfter.First(after));
            }
        }
        // An edited line whose line before it changed too (or that has none, the first line, or that moved with the
        // lines after it): the old entry of the same kind and speaker that came before the same entry.
        var kinds = new HashSet<string>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();
        string KindOf(string key)
        {
            var kind = KindIn(key);
            if (!kinds.TryGetValue(kind, out var known))
            {
                known = kind.ToString();
                kinds.Add(known);
            }
            return known;
        }
        var byFollowing = new Candidates<(string Following, string Kind)>(Entries.Count, (int r, out (string, string) on) =>
        {
            var last = r + 1 == Entries.Count;
            on = last ? default : (Entries[r + 1].Key, KindOf(Entries[r].Key));
            return !last;
        }, Gone);
        for (var i = 0; i + 1 < entries.Count; i++)
        {
            if (ids[i] == 0)
            {
                Give(i, byFollowing.First((entries[i + 1].Key, KindOf(entries[i].Key))));
            }
        }
        return Finish(entries, ids, taken);
    }

    /// <summary>
    /// The old records, by their place in the map, grouped by what an entry is matched on: each group is a chain
    /// through the records in the map's order, from its first record still worth looking at.
    /// </summary>
    private sealed class Candidates<TMatch> where TMatch : notnull
    {
        /// <summary>What the record at the place is matched on, if anything.</summary>
        public delegate bool Matcher(int record, out TMatch on);

        private readonly Dictionary<TMatch, int> _front = new();
        private readonly int[] _next;
        private readonly Func<int, bool> _usable;

        public Candidates(int count, Matcher match, Func<int, bool> usable)
        {
            _usable = usable;
            _next = new int[count];
            for (var r = count - 1; r >= 0; r--)
            {
                if (match(r, out var on))
                {
                    ref var front = ref CollectionsMarshal.GetValueRefOrAddDefault(_front, on, out var known);
                    _next[r] = known ? front : -1;
                    front = r;
                }
            }
        }

        /// <summary>The first usable record of the group, or -1; the unusable ones before it are passed over for good.</summary>
        public int First(TMatch on)
        {
            ref var front = ref CollectionsMarshal.GetValueRefOrNullRef(_front, on);
            if (Unsafe.IsNullRef(ref front))
            {
                return -1;
            }
            while (front >= 0 && !_usable(front))
            {
                front = _next[front];
            }
            return front;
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
    private static ReadOnlySpan<char> KindIn(string key)
    {
        var bars = 0;
        for (var i = 0; i < key.Length; i++)
        {
            if (key[i] == '|' && ++bars == 3)
            {
                return key.AsSpan(0, i);
            }
        }
        return key;
    }
}

/// <summary>How the map recognises one entry.</summary>
public sealed record EntryKey(string Key, string? After, int? ExplicitId);

/// <summary>One entry of the map.</summary>
public sealed class EntryIdRecord
{
    public int Id { get; set; }
    public string Key { get; set; } = "";
    public string? After { get; set; }
}
