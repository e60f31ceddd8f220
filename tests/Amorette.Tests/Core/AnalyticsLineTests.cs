/*
 * Compares the bytes of AnalyticsLog.Line, read as UTF-8, with the expected JSON object and its
 * closing newline.
 */
using System.Text;
using System.Text.Json;

namespace Amorette.Tests.Core;

public class AnalyticsLineTests
{
    /// <summary>
    /// Covers text that needs escaping (accents, quotes, angle brackets, an ampersand, a newline),
    /// a number beyond the int range, and null, which must still be written as a field.
    /// </summary>
    public static TheoryData<string, object?> Values => new()
    {
        { "item", "PullNadia" },
        { "story", "Élodie \"la\" <grande> & co\n" },
        { "price", 15 },
        { "chapter", -3 },
        { "total", 12_345_678_901L },
        { "ratio", 0.25 },
        { "watched", true },
        { "missing", null },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void An_event_line_is_the_json_object_the_serializer_writes_for_the_same_fields(string key, object? value)
    {
        var time = new DateTime(2026, 12, 24, 6, 30, 5);
        var expected = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["time"] = "2026-12-24T06:30:05",
            ["event"] = AnalyticsLog.Purchase,
            [key] = value,
        }) + "\n";

        Assert.Equal(expected, Encoding.UTF8.GetString(AnalyticsLog.Line(time, AnalyticsLog.Purchase, new[] { (key, value) })));
    }

    [Fact]
    public void A_field_given_twice_keeps_its_place_and_its_last_value()
    {
        // The event field replaces "post" in second place, and likes stays third with 2 instead of
        // 1.
        var line = Encoding.UTF8.GetString(AnalyticsLog.Line(new DateTime(2026, 1, 2), "post", new[] { ("likes", (object?)1), ("event", "other"), ("likes", 2) }));

        Assert.Equal("{\"time\":\"2026-01-02T00:00:00\",\"event\":\"other\",\"likes\":2}\n", line);
    }
}
