using System.Text.Json;
using System.Text.Json.Serialization;
using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// Keeps scene components and objects out of the save files: they are written as null and read as null, so the
/// serializer never walks a manager's references into the scene's screens.
/// </summary>
internal sealed class SceneReferenceConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeof(Component).IsAssignableFrom(typeToConvert) || typeof(SceneObject).IsAssignableFrom(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(NullConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class NullConverter<T> : JsonConverter<T> where T : class
    {
        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            reader.Skip();
            return null;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteNullValue();
    }
}
