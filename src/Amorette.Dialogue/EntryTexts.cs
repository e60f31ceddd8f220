using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Amorette.Dialogue;

/// <summary>
/// The texts of a loaded database's entries, kept as UTF-8 in a few large buffers until an entry is asked for one. A chapter's
/// lines are mostly unique: made as strings at load, they would be two objects an entry for the collector to promote,
/// most of them for lines a pass never reaches. An entry's texts are one record: the count of pairs, then for each
/// its language (a slot of the shared strings) and its text (a start and a length in the buffers, or the complement of
/// a shared string's slot).
/// </summary>
internal sealed class EntryTexts
{
    // A small file's texts fit in one buffer of its length; a large one's go into buffers of a megabyte, so that
    // neither an indented file's spaces nor a buffer's growth cost room. A start is the buffer's number, then the
    // place in it.
    private const int LargestBufferBits = 20;
    private readonly int _bufferBits;
    private readonly int _bufferLength;
    private readonly List<byte[]> _buffers = new();
    private int _used;
    private int[] _records;
    private int _recordsUsed;
    private readonly List<string> _shared = new();
    private readonly Dictionary<string, int> _slots = new(StringComparer.Ordinal);

    // Unescaped JSON text is never longer than its source: a text read from the file fits in a buffer of its length.
    public EntryTexts(int sourceLength, int expectedRecordInts)
    {
        _bufferBits = Math.Min(LargestBufferBits, 32 - BitOperations.LeadingZeroCount((uint)Math.Max(sourceLength, 2) - 1));
        _bufferLength = Math.Min(1 << _bufferBits, sourceLength);
        _records = new int[Math.Max(16, expectedRecordInts)];
    }

    /// <summary>The slot of a shared string (a language, a text met more than once).</summary>
    public int Slot(string text)
    {
        if (!_slots.TryGetValue(text, out var slot))
        {
            slot = _shared.Count;
            _shared.Add(text);
            _slots.Add(text, slot);
        }
        return slot;
    }

    /// <summary>
    /// Keeps the JSON string the reader stands on, unescaped; returns its start and length, or the complement of a
    /// shared slot for a text longer than a buffer.
    /// </summary>
    public (int Start, int Length) Add(ref Utf8JsonReader json)
    {
        var most = json.HasValueSequence ? (int)json.ValueSequence.Length : json.ValueSpan.Length;
        if (most > _bufferLength)
        {
            _shared.Add(json.GetString() ?? "");
            return (~(_shared.Count - 1), 0);
        }
        if (_buffers.Count == 0 || _used + most > _bufferLength)
        {
            _buffers.Add(new byte[_bufferLength]);
            _used = 0;
        }
        var length = json.CopyString(_buffers[^1].AsSpan(_used, most));
        var start = ((_buffers.Count - 1) << _bufferBits) | _used;
        _used += length;
        return (start, length);
    }

    /// <summary>
    /// Stores the pairs (language slot, text start or the complement of a shared slot, text length), three ints each,
    /// as one record; returns its index, -1 when there are none.
    /// </summary>
    public int AddRecord(ReadOnlySpan<int> triples)
    {
        if (triples.IsEmpty)
        {
            return -1;
        }
        var needed = _recordsUsed + 1 + triples.Length;
        if (needed > _records.Length)
        {
            Array.Resize(ref _records, Math.Max(needed, _records.Length * 2));
        }
        var at = _recordsUsed;
        _records[at] = triples.Length / 3;
        triples.CopyTo(_records.AsSpan(at + 1));
        _recordsUsed = needed;
        return at;
    }

    /// <summary>
    /// The record's text in that language when it is not empty, else its first text that is not empty, else "".
    /// </summary>
    public string Localized(int record, string language)
    {
        var at = LocalizedAt(record, language);
        return at < 0 ? "" : TextAt(at);
    }

    /// <summary>
    /// The formatted form of the text <see cref="Localized"/> picks, made from its UTF-8 without the decoded text as
    /// a string of its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public FormattedText Format(int record, string language, IReadOnlyList<EmphasisSetting>? emphases, VariableStore variables)
    {
        var at = LocalizedAt(record, language);
        if (at < 0)
        {
            return FormattedText.Empty;
        }
        var start = _records[at + 1];
        return start < 0
            ? TextFormatter.Format(_shared[~start], emphases, variables)
            : TextFormatter.Format(_buffers[start >> _bufferBits].AsSpan(start & ((1 << _bufferBits) - 1), _records[at + 2]), emphases, variables);
    }

    // The place of the record's pair whose text is picked for that language, -1 when every text is empty.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int LocalizedAt(int record, string language)
    {
        if (record < 0)
        {
            return -1;
        }
        var end = record + 1 + _records[record] * 3;
        for (var at = record + 1; at < end; at += 3)
        {
            if (!IsEmpty(at) && _shared[_records[at]] == language)
            {
                return at;
            }
        }
        for (var at = record + 1; at < end; at += 3)
        {
            if (!IsEmpty(at))
            {
                return at;
            }
        }
        return -1;
    }

    /// <summary>The record's texts as language and text pairs, or null for no record.</summary>
    public string[]? Pairs(int record)
    {
        if (record < 0)
        {
            return null;
        }
        var count = _records[record];
        var pairs = new string[count * 2];
        for (var i = 0; i < count; i++)
        {
            var at = record + 1 + i * 3;
            pairs[i * 2] = _shared[_records[at]];
            pairs[i * 2 + 1] = TextAt(at);
        }
        return pairs;
    }

    // The text of the pair at that place of the records.
    private string TextAt(int at)
    {
        var start = _records[at + 1];
        var length = _records[at + 2];
        return start < 0 ? _shared[~start] : length == 0 ? "" : Encoding.UTF8.GetString(_buffers[start >> _bufferBits], start & ((1 << _bufferBits) - 1), length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsEmpty(int at)
    {
        var start = _records[at + 1];
        return start < 0 ? _shared[~start].Length == 0 : _records[at + 2] == 0;
    }
}
