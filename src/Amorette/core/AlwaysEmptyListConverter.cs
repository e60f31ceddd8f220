using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amorette.Core;

/// <summary>Writes a list as an empty JSON array and reads whatever a file holds there as an empty list.</summary>
internal sealed class AlwaysEmptyListConverter<T> : JsonConverter<List<T>>
{
    public override bool HandleNull => true;

    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        reader.Skip();
        return new List<T>();
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteEndArray();
    }
}
