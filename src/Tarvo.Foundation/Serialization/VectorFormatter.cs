using MessagePack.Formatters;

namespace ZoCore.Data;

/// <summary>Writes a vector as an array of its floats; on reading, components that are missing are 0.</summary>
internal sealed class VectorFormatter : IMessagePackFormatter<Vector2>, IMessagePackFormatter<Vector3>
{
    public void Serialize(ref MessagePackWriter writer, Vector2 value, MessagePackSerializerOptions options) =>
        Write(ref writer, [value.X, value.Y]);

    public void Serialize(ref MessagePackWriter writer, Vector3 value, MessagePackSerializerOptions options) =>
        Write(ref writer, [value.X, value.Y, value.Z]);

    Vector2 IMessagePackFormatter<Vector2>.Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var vector = Read(ref reader, 2);
        return new Vector2(vector.X, vector.Y);
    }

    Vector3 IMessagePackFormatter<Vector3>.Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        Read(ref reader, 3);

    private static void Write(ref MessagePackWriter writer, scoped ReadOnlySpan<float> components)
    {
        writer.WriteArrayHeader(components.Length);
        foreach (var component in components)
            writer.Write(component);
    }

    private static Vector3 Read(ref MessagePackReader reader, int components)
    {
        var vector = Vector3.Zero;
        var count = reader.ReadArrayHeader();
        for (var i = 0; i < count; i++)
        {
            if (i < components)
                vector[i] = reader.ReadSingle();
            else
                reader.Skip();
        }

        return vector;
    }
}
