using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amorette.Core;

/// <summary>
/// The JSON form of the save records: public fields in declaration order, pretty-printed, enumerations as numbers,
/// a string never set written as "", missing keys leave the default and unknown keys are ignored.
/// </summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new EmptyForNullStringConverter(), new SceneReferenceConverter() },
    };

    /// <summary>The record as pretty-printed JSON text.</summary>
    public static string ToJson(object data) => JsonSerializer.Serialize(data, data.GetType(), Options);

    /// <summary>
    /// Parses a record. Throws <see cref="JsonException"/> when the text is not JSON, does not hold an object, or
    /// holds a value of the wrong kind for a field.
    /// </summary>
    public static T FromJson<T>(string text) where T : class
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw new JsonException(e.Message, e);
        }
        if (record is null)
        {
            throw new JsonException("the text holds null instead of a record");
        }
        switch (record)
        {
            case StorySave story:
                story.FillMissing();
                break;
            case VazadurizSave social:
                social.FillMissing();
                break;
        }
        return record;
    }

    private sealed class EmptyForNullStringConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? "" : reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
