using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ZoCore.Utils;

public static partial class ZoTools
{
    // A copy that fails for this long is not losing a race: the record cannot be serialized at all.
    private static readonly TimeSpan SharedCopyPatience = TimeSpan.FromSeconds(10);

    /// <summary>A copy of the saved members; the others take their constructor defaults.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static T DeepCopy<T>(T obj) => ZoSerializer.Deserialize<T>(ZoSerializer.Serialize(obj));

    /// <summary>A deep copy of a record that another thread may be changing; it may mix old and new values.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static T DeepCopyOfShared<T>(T obj)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            var patient = Stopwatch.GetElapsedTime(start) < SharedCopyPatience;
            try
            {
                // A list or map that changes between its count and its walk writes bytes that no longer
                // line up; read back, they would hand one member's values to the next without an error.
                var bytes = ZoSerializer.Serialize(obj);
                if (HoldsOneValue(bytes))
                    return ZoSerializer.Deserialize<T>(bytes);
                if (!patient)
                    throw new MessagePackSerializationException($"A {typeof(T).Name} kept changing while it was copied.");
            }
            catch (MessagePackSerializationException) when (patient)
            {
                // A list or map changed in mid-walk.
            }

            // Let the owner finish its change.
            Thread.Yield();
        }
    }

    public static T? DeepCopyByJson<T>(T obj) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(obj, ZoJson.Options), ZoJson.Options);

    /// <summary>Indented JSON with its escapes undone: for the log, not for reading back.</summary>
    public static string ToPrettyJson<T>(T e) => Regex.Unescape(JsonSerializer.Serialize(e, ZoJson.PrettyOptions));

    private static bool HoldsOneValue(ReadOnlyMemory<byte> bytes)
    {
        var reader = new MessagePackReader(bytes);
        try
        {
            reader.Skip();
            return reader.End;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }
}
