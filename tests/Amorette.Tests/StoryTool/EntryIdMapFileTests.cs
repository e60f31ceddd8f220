/*
 * Checks how EntryIdMap is read from and written to its JSON file. Load puts a JSON text in a
 * temporary file and passes the path to EntryIdMap.Load. One theory flattens the loaded map to a
 * single string and compares it with a row of Readable, another wants null and a reason for texts
 * that are refused, and the last test sends a filled map through ToJson and back.
 */
using Amorette.StoryTool.Format;

namespace Amorette.Tests.StoryTool;

public class EntryIdMapFileTests
{
    /// <summary>
    /// The finally block removes the temporary file whether the map is read, refused or an
    /// exception leaves the method.
    /// </summary>
    private static EntryIdMap? Load(string json, out string? error)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, json);
            return EntryIdMap.Load(path, out error);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The last column reads next id|conversations|entries, with a dash for a null After. Null
    /// parts give "2||", and rows without a nextEntryId expect 1.
    /// </summary>
    public static TheoryData<string, string, string> Readable => new()
    {
        { "the file as written", """{ "nextEntryId": 4, "conversations": { "A": 1 }, "entries": [ { "id": 2, "key": "A|line|Lou|x", "after": null }, { "id": 3, "key": "A|line|Lou|y", "after": "A|line|Lou|x" } ] }""", "4|A=1|2:A|line|Lou|x:-,3:A|line|Lou|y:A|line|Lou|x" },
        { "null parts", """{ "nextEntryId": 2, "conversations": null, "entries": null }""", "2||" },
        { "the whole map null", "null", "1||" },
        { "null records and records with a null key dropped", """{ "entries": [ null, { "id": 5, "key": null }, { "id": 6, "key": "k" } ] }""", "1||6:k:-" },
        { "a record without a key kept with an empty one", """{ "entries": [ { "id": 7 } ] }""", "1||7::-" },
        { "unknown properties passed over", """{ "version": [1, { "a": 2 }], "entries": [ { "id": 8, "note": { "x": [] }, "key": "k" } ], "nextEntryId": 9 }""", "9||8:k:-" },
        { "escaped names and texts", """{ "n\u0065xtEntryId": 3, "conversations": { "\u00C9t\u00E9": 2 }, "entries": [ { "id": 1, "key": "\u00E9" } ] }""", "3|Été=2|1:é:-" },
        { "a byte order mark", "\uFEFF{ \"nextEntryId\": 5 }", "5||" },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void The_map_file_is_read_as_written(string file, string json, string expected)
    {
        var map = Load(json, out var error);

        Assert.True(map != null, $"{file}: {error}");
        var text = $"{map.NextEntryId}|{string.Join(",", map.Conversations.Select(c => $"{c.Key}={c.Value}"))}|" +
            string.Join(",", map.Entries.Select(e => $"{e.Id}:{e.Key}:{e.After ?? "-"}"));
        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{ "nextEntryId": 1 } trailing""")]
    [InlineData("""{ "nextEntryId": "1" }""")]
    [InlineData("""{ "nextEntryId": 1.5 }""")]
    [InlineData("""{ "entries": [ 3 ] }""")]
    [InlineData("""{ "entries": [ { "id": 1, "key": 2 } ] }""")]
    [InlineData("""[ ]""")]
    [InlineData("")]
    public void A_map_file_that_is_not_a_map_is_refused_with_a_reason(string json)
    {
        Assert.Null(Load(json, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_written_map_reads_back_the_same()
    {
        var map = new EntryIdMap { NextEntryId = 12 };
        map.Conversations["Chapitre 1"] = 1;
        // Accents, quotes and angle brackets are characters a JSON writer may escape, so they show
        // whether the text survives the trip.
        map.Assign([new EntryKey("Chapitre 1|line|Nadia|Ça y est ? \"Oui\" <b>", null, null), new EntryKey("Chapitre 1|choice|d'accord", "Chapitre 1|line|Nadia|Ça y est ? \"Oui\" <b>", null)]);

        var again = Load(map.ToJson(), out _)!;

        Assert.Equal(map.ToJson(), again.ToJson());
        // Same compares references: After must be the very string object the first entry holds as
        // Key, so equal text in a second string would fail.
        Assert.Same(again.Entries[0].Key, again.Entries[1].After);
    }
}
