using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZoBackend.ZoBridge;

/// <summary>A vector in JSON: an object with the numbers "X", "Y" and "Z", all three required.</summary>
public static class Vector3JsonExtensions
{
    private const string InvalidFormat = "Invalid Vector3 JSON format";

    public static void RegisterVector3Converter(this JsonSerializerOptions options) =>
        options.Converters.Add(new Converter());

    public static void ExportVector3(Vector3 vector, Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("X", vector.X);
        writer.WriteNumber("Y", vector.Y);
        writer.WriteNumber("Z", vector.Z);
        writer.WriteEndObject();
    }

    public static Vector3 ImportVector3(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new JsonException(InvalidFormat);

        return new Vector3(Component("X"), Component("Y"), Component("Z"));

        float Component(string name) =>
            json.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.Number
                ? (float)member.GetDouble()
                : throw new JsonException(InvalidFormat);
    }

    private sealed class Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ImportVector3(JsonElement.ParseValue(ref reader));

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            ExportVector3(value, writer);
    }
}
