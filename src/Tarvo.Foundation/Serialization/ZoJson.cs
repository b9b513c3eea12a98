using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace ZoCore.Data;

/// <summary>The JSON form of records: public fields and properties by exact name, enumerations by name or number.</summary>
public static class ZoJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>For text that people read; it also copes with the cycles and infinities of live records.</summary>
    internal static JsonSerializerOptions PrettyOptions { get; } = new(Options)
    {
        WriteIndented = true,
        IndentSize = 4,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        MaxDepth = ZoSerializer.MaxDepth,
    };

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropIgnoredMembers } },
            Converters = { new JsonStringEnumConverter() },
        };
        options.RegisterVector3Converter();
        options.MakeReadOnly();
        return options;
    }

    private static void DropIgnoredMembers(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i].AttributeProvider?.IsDefined(typeof(PlainJsonIgnore), inherit: true) == true)
                type.Properties.RemoveAt(i);
        }
    }
}
