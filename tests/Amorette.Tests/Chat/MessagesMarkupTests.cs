/*
 * Tests how MessageMarkup turns a raw story line or answer into a DataString with its text, kind,
 * memory flags and price. The parser cuts text at ¤ markers, and the reponse flag decides which
 * prefixes count: memories for lines, and T=, G= or paid entries for answers. Names and prices
 * come from two lookups passed in as delegates, here Dress and Scene. The remaining tests cover
 * sprite-only conversion, a null text and a very long line.
 */
using Tags = Amorette.Chat.ChatManager.DataString.Tags;

namespace Amorette.Tests.Chat;

public class MessagesMarkupTests
{
    const string Heart = "<sprite name=\"heart\">";

    /// <summary>
    /// Knows a single entry. For any other variable it returns false with the name "NULL" and price
    /// 0, the values the unknown paid answer is expected to carry.
    /// </summary>
    static bool Dress(string variable, out string name, out int price)
    {
        name = variable == "dress01" ? "Red dress" : "NULL";
        price = variable == "dress01" ? 30 : 0;
        return variable == "dress01";
    }

    static bool Scene(string variable, out string name, out int price)
    {
        name = variable == "scene3" ? "The kiss" : "NULL";
        price = variable == "scene3" ? 50 : 0;
        return variable == "scene3";
    }

    static ChatManager.DataString Parse(string text, bool reponse, string speaker = "Lou") =>
        MessageMarkup.Parse(text, reponse, speaker, Dress, Scene);

    /// <summary>
    /// Several rows fix the treatment of blanks and broken markers. A blank piece before or between
    /// markers disappears, while one after the last sprite stays. An unknown marker drops itself
    /// and everything after it. A marker with no equals sign still gives a sprite, with an empty
    /// name.
    /// </summary>
    public static TheoryData<string, string, string, Tags> Lines => new()
    {
        { "plain text", "Hello you", "Hello you", Tags.Text },
        { "a sprite between words", "Hello ¤S=heart¤ you", "Hello " + Heart + " you", Tags.Text },
        { "a lower-case sprite key", "Hi ¤s=heart¤", "Hi " + Heart, Tags.Text },
        { "sprites one after another", "a¤S=b¤c¤S=d¤e", "a<sprite name=\"b\">c<sprite name=\"d\">e", Tags.Text },
        { "a single sprite", "¤S=heart¤", Heart, Tags.Smiley },
        { "a single sprite with blanks around", " ¤S=heart¤ ", Heart + " ", Tags.Smiley },
        { "a blank-only piece between markers", "¤S=a¤ ¤S=b¤", "<sprite name=\"a\"><sprite name=\"b\">", Tags.Text },
        { "an unknown marker keeps the text before it", "Hi ¤X=y¤ there", "Hi ", Tags.Text },
        { "a marker without an equals sign", "Hi ¤S¤", "Hi <sprite name=\"\">", Tags.Text },
        { "a picture", "I=Beach\\day1", "Beach\\day1", Tags.Image },
        { "a picture prefix is case-sensitive", "i=Beach", "i=Beach", Tags.Text },
        { "a good memory", "Rgood=I will remember that", "I will remember that", Tags.Text },
        { "a lower-case good memory", "rgood=Noted", "Noted", Tags.Text },
        { "a bad memory", "Rbad=I won't forget", "I won't forget", Tags.Text },
        { "a picture cannot carry a memory", "I=Rgood=x", "Rgood=x", Tags.Image },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_gives_its_text_and_kind(string form, string text, string expected, Tags tag)
    {
        var ds = Parse(text, reponse: false);
        // Written with Assert.True so that a failure names the form and shows the text that came
        // out.
        Assert.True(expected == ds.text, form + ": " + ds.text);
        Assert.Equal(tag, ds.tag);
    }

    /// <summary>
    /// Only the first marker is read: "Rbad=Rgood=x" is a bad memory and not a good one as well.
    /// The first letter may be of either case.
    /// </summary>
    [Theory]
    [InlineData("Rgood=Nice", true, false)]
    [InlineData("rbad=Oops", false, true)]
    [InlineData("Rbad=Rgood=x", false, true)]
    [InlineData("Nice", false, false)]
    public void Memory_markers_are_read_from_the_start_of_a_line(string text, bool good, bool bad)
    {
        var ds = Parse(text, reponse: false);
        Assert.Equal(good, ds.remenberGood);
        Assert.Equal(bad, ds.remenberBad);
    }

    [Theory]
    [InlineData("Think", true, false)]
    [InlineData("Off", false, true)]
    public void Thoughts_and_narration_are_never_pictures_or_memories(string speaker, bool think, bool off)
    {
        // For these two speakers the prefixes are ordinary text, so they must also remain in the
        // result and not just leave the kind unchanged.
        foreach (var text in new[] { "I=Beach", "Rgood=Nice" })
        {
            var ds = Parse(text, reponse: false, speaker);
            Assert.Equal(think, ds.think);
            Assert.Equal(off, ds.off);
            Assert.Equal(Tags.Text, ds.tag);
            Assert.False(ds.remenberGood);
            Assert.Equal(text, ds.text);
        }
    }

    [Fact]
    public void A_thought_with_a_sprite_keeps_its_text_and_sprite()
    {
        var ds = Parse("So cute ¤S=heart¤", reponse: false, "Think");
        Assert.Equal("So cute " + Heart, ds.text);
        Assert.True(ds.think);
    }

    /// <summary>
    /// The prefixes T=, I= and G= are removed once they have set the kind, and an answer with none
    /// is text. Memory markers have no meaning here, so "Rgood=" stays visible.
    /// </summary>
    public static TheoryData<string, Tags, string> Responses => new()
    {
        { "T=Yes", Tags.Text, "Yes" },
        { "No prefix at all", Tags.Text, "No prefix at all" },
        { "I=Beach/day1", Tags.Image, "Beach/day1" },
        { "G=dance", Tags.Gif, "dance" },
        { "T=Love it ¤S=heart¤", Tags.Text, "Love it " + Heart },
        { "¤S=heart¤", Tags.Smiley, Heart },
        { "Rgood=not for answers", Tags.Text, "Rgood=not for answers" },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void A_response_takes_its_kind_from_its_prefix(string text, Tags tag, string expected)
    {
        var ds = Parse(text, reponse: true, "me");
        Assert.Equal(tag, ds.tag);
        Assert.Equal(expected, ds.text);
        Assert.False(ds.remenberGood);
    }

    /// <summary>
    /// The outer prefix sets the kind and the marker inside chooses the lookup. The mixed case
    /// shows they are independent: it is tagged ObjectCatalogue but gets its name and price from
    /// Scene. The name field holds the entry's name here, not the speaker "me".
    /// </summary>
    [Theory]
    [InlineData("OBJ=¤OBJ=dress01¤Buy her the dress", Tags.ObjectCatalogue, "dress01", "Red dress", 30, "Buy her the dress")]
    [InlineData("SCE=¤SCE=scene3¤See the scene", Tags.SceneCaché, "scene3", "The kiss", 50, "See the scene")]
    [InlineData("OBJ=¤OBJ=nothing¤Buy it", Tags.ObjectCatalogue, "nothing", "NULL", 0, "Buy it")]
    [InlineData("OBJ=¤SCE=scene3¤Mixed", Tags.ObjectCatalogue, "scene3", "The kiss", 50, "Mixed")]
    public void A_paid_response_finds_its_entry_and_keeps_the_last_piece_as_its_label(string text, Tags tag, string variable,
        string name, int price, string label)
    {
        var ds = Parse(text, reponse: true, "me");
        Assert.Equal(tag, ds.tag);
        Assert.Equal(variable, ds.nameVariableInkle);
        Assert.Equal(name, ds.name);
        Assert.Equal(price, ds.priceElementInkle);
        Assert.Equal(label, ds.text);
    }

    /// <summary>
    /// Markers other than sprites are not converted. As in full parsing, they end the text, so "
    /// paid" is lost after the OBJ marker.
    /// </summary>
    [Theory]
    [InlineData("¤S=heart¤ Hello", Heart + " Hello")]
    [InlineData("Hello ¤OBJ=dress01¤ paid", "Hello ")]
    [InlineData("No markers", "No markers")]
    public void A_preview_converts_only_its_sprites(string text, string expected)
    {
        Assert.Equal(expected, MessageMarkup.ConvertSprites(text));
    }

    [Fact]
    public void A_missing_text_parses_as_empty()
    {
        Assert.Equal("", Parse(null!, reponse: false).text);
    }
    [Fact]
    public async Task A_line_of_a_hundred_thousand_sprite_markers_is_read_whole()
    {
        const string each = "<sprite name=\"smile\">";
        var line = "Bonjour " + string.Concat(Enumerable.Repeat("¤S=smile¤", 100_000)) + " fin";

        // A hang guard only: every marker used to copy the whole text read so far.
        var ds = await Task.Run(() => Parse(line, false)).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal("Bonjour " + string.Concat(Enumerable.Repeat(each, 100_000)) + " fin", ds.text);
    }
}
