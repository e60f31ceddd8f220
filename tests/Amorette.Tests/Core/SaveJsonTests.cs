/*
 * Pins down the JSON form of the save records: key names and order, how unset values are written,
 * and what the reader accepts. Records pass through SaveJson.ToJson and FromJson in memory, with
 * no files involved. Reading is lenient about missing keys, unknown keys and nulls, but wrong
 * types and broken text must end in a JsonException.
 */
using System.Text.Json;

namespace Amorette.Tests.Core;

public class SaveJsonTests
{
    /// <summary>
    /// Returns the top-level names in the order they stand in the text; the root must be an object.
    /// </summary>
    private static string[] Keys(string json) =>
        JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name).ToArray();

    /// <summary>
    /// The arrays are compared in sequence, so reordering or renaming a record's fields fails here.
    /// A saved variable writes all three value fields, whatever its type number says.
    /// </summary>
    public static TheoryData<object, string[]> RecordsAndTheirKeys => new()
    {
        { new GlobalInfoSave(), new[] { "HardCurrency", "Tickets", "TargetDateForDailyCombo" } },
        {
            new StorySave(),
            new[]
            {
                "typeOfStory", "LastTitle", "LastCheckpointID", "Contacts", "LastChapitre", "LastContact", "MyChapitreManager",
                "currentBackground", "inPaybleObj", "inPaybleScene", "TargetDate", "unlockedChapitre", "variableSave",
            }
        },
        {
            new StorySave.SaveVariables(),
            new[] { "nameVariable", "typeOfVariable", "valueOfVariableString", "valueOfVariableBool", "valueOfVariableNumber" }
        },
        { new VazadurizSave(), new[] { "typeOfStory", "pictInSave", "nbFollower", "previousNbFollower", "pseudo", "nbPictOnStartChapitre" } },
        {
            new VazadurizSave.PictVazadurizSave(),
            new[] { "namePict", "pathImage", "materialName", "nbLike", "myCom", "myComEn", "addPict", "comments" }
        },
        { new VazadurizSave.PictVazadurizSave.Comments(), new[] { "pseudo", "comment", "commentEn", "nbLike" } },
    };

    /// <summary>
    /// The records are newly created with nothing filled in, which is when strings could come out
    /// as null. Only top-level values are checked for this.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordsAndTheirKeys))]
    public void A_record_is_written_with_its_fields_in_order_and_empty_text_for_strings_never_set(object record, string[] keys)
    {
        var json = SaveJson.ToJson(record);

        Assert.Equal(keys, Keys(json));
        foreach (var property in JsonDocument.Parse(json).RootElement.EnumerateObject())
        {
            Assert.NotEqual(JsonValueKind.Null, property.Value.ValueKind);
        }
    }

    /// <summary>
    /// LastTitle is set to null on purpose and must be written as empty text, and the story goes
    /// out as its number, 2. Line endings are normalised first because they can differ between
    /// platforms.
    /// </summary>
    [Fact]
    public void A_story_record_is_pretty_printed_with_its_story_as_a_number_and_no_chapter_managers()
    {
        var story = new StorySave { typeOfStory = SelectStory.TypeOfStory.Quintara, LastTitle = null!, Contacts = { "Nadia", "Oscar" } };

        var json = SaveJson.ToJson(story);

        Assert.Contains("\n  \"typeOfStory\": 2,\n  \"LastTitle\": \"\",\n", json.ReplaceLineEndings("\n"));
        Assert.Contains("\"MyChapitreManager\": []", json);
        Assert.Contains("\"Oscar\"", json);
    }

    /// <summary>
    /// The "lasttitle" key comes last, so a reader that ignored case would overwrite the title with
    /// it. A missing LastCheckpointID reads as 0, not as the -1 found in the default story file.
    /// </summary>
    [Fact]
    public void Missing_keys_leave_defaults_and_unknown_keys_are_ignored()
    {
        var story = SaveJson.FromJson<StorySave>("""
            { "LastTitle": "Chapitre 1", "surprise": { "deep": [1, 2, { "x": null }] }, "lasttitle": "wrong case" }
            """);

        Assert.Equal("Chapitre 1", story.LastTitle);
        Assert.Equal(0, story.LastCheckpointID);
        Assert.Equal("", story.LastContact);
        Assert.Equal("", story.TargetDate);
        Assert.Empty(story.Contacts);
        Assert.Empty(story.variableSave);
    }

    /// <summary>
    /// Nulls inside lists are treated in two ways: a null contact stays as empty text, so the count
    /// remains 2, while a null post is dropped. Entries under MyChapitreManager are discarded
    /// whatever their type.
    /// </summary>
    [Fact]
    public void Nulls_in_a_file_read_as_empty_values_and_anything_under_the_chapter_managers_as_an_empty_list()
    {
        var story = SaveJson.FromJson<StorySave>("""
            { "LastTitle": null, "Contacts": ["Nadia", null], "variableSave": null, "MyChapitreManager": [ { "instanceID": 42 }, 7 ] }
            """);
        var social = SaveJson.FromJson<VazadurizSave>("""{ "pictInSave": [ null, { "namePict": "a", "comments": null } ] }""");

        Assert.Equal("", story.LastTitle);
        Assert.Equal(new[] { "Nadia", "" }, story.Contacts);
        Assert.Empty(story.variableSave);
        Assert.Empty(story.MyChapitreManager);
        var post = Assert.Single(social.pictInSave);
        Assert.Empty(post.comments);
        Assert.Equal("", post.pathImage);
    }

    /// <summary>
    /// Covers empty text, a bare null, a wrong root, text or a fraction for a whole number, a value
    /// too large for a 32-bit integer, a number for text, and a file cut off midway. Assert.Throws
    /// requires exactly JsonException, so callers can rely on catching that one type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"HardCurrency\": \"lots\" }")]
    [InlineData("{ \"HardCurrency\": 1.5 }")]
    [InlineData("{ \"HardCurrency\": 99999999999 }")]
    [InlineData("{ \"TargetDateForDailyCombo\": 5 }")]
    [InlineData("{ \"HardCurrency\": 12, \"Tick")]
    public void Text_that_does_not_hold_the_record_is_refused_as_a_json_error(string text)
    {
        Assert.Throws<JsonException>(() => SaveJson.FromJson<GlobalInfoSave>(text));
    }

    /// <summary>
    /// The value 3.5 is exact in binary floating point, so plain equality is enough. Accented
    /// letters must appear in the JSON as themselves and not as escape codes, and the inner
    /// quotation marks must survive the round trip.
    /// </summary>
    [Fact]
    public void A_number_variable_keeps_its_fraction_and_text_keeps_accents_through_the_file_form()
    {
        var story = new StorySave
        {
            variableSave =
            {
                new StorySave.SaveVariables { nameVariable = "confiance", typeOfVariable = 1, valueOfVariableNumber = 3.5f },
                new StorySave.SaveVariables { nameVariable = "prénom", typeOfVariable = 0, valueOfVariableString = "Élodie \"Lo\"" },
            },
        };

        var json = SaveJson.ToJson(story);
        var back = SaveJson.FromJson<StorySave>(json);

        Assert.Contains("\"valueOfVariableNumber\": 3.5", json);
        Assert.Contains("prénom", json);
        Assert.Equal(3.5f, back.variableSave[0].valueOfVariableNumber);
        Assert.Equal("Élodie \"Lo\"", back.variableSave[1].valueOfVariableString);
    }
}
