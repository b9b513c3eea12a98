using System.Collections;
using System.Globalization;
using System.Reflection;

namespace ZoCore.Utils;

// Sets public fields, properties and existing dictionary entries by dotted paths, as difficulty presets do.
public static partial class ZoTools
{
    /// <summary>Applies each (path, text) pair in turn; an unknown last name is skipped, any other mistake throws.</summary>
    public static void SetNestedProperty(object obj, IEnumerable<KeyValuePair<string, string>> propertyValues)
    {
        foreach (var (path, text) in propertyValues)
        {
            if (FindNested(obj, path) is { } slot)
                slot.Set(ConvertStringValue(text, slot.Type));
        }
    }

    /// <summary>The value at a path as the text that would set it again; none where the setter would skip.</summary>
    public static string? GetNestedProperty(object obj, string path) =>
        FindNested(obj, path)?.Get() is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    /// <summary>An int, float or flag from a text (0 or false when it is none); for other types the text itself.</summary>
    public static object? ConvertStringValue(string? stringValue, Type targetType)
    {
        if (stringValue is null)
            return null;

        var type = Nullable.GetUnderlyingType(targetType) ?? targetType;
        if (type == typeof(int))
            return ParseInt(stringValue) ?? 0;
        if (type == typeof(float))
            return ParseFloat(stringValue) ?? 0f;
        if (type == typeof(bool))
            return bool.TryParse(stringValue, out var flag) && flag;
        return stringValue;
    }

    private static ValueSlot? FindNested(object owner, string path)
    {
        var names = path.Split('.');
        foreach (var name in names[..^1])
        {
            if (MemberOf(owner, name) is { } member)
                owner = member.Get() ?? member.Create();
            else if (owner is not IDictionary)
                throw NotSupported(path);
        }

        if (owner is IDictionary map)
            return EntryOf(map, names[^1]) ?? throw NotSupported(path);

        return MemberOf(owner, names[^1]) is { IsCompound: false } slot ? slot : null;
    }

    private static ValueSlot? MemberOf(object owner, string name)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        if (owner.GetType().GetProperty(name, Public) is { CanRead: true } property)
            return new ValueSlot(property.PropertyType, () => property.GetValue(owner), v => property.SetValue(owner, v));
        if (owner.GetType().GetField(name, Public) is { } field)
            return new ValueSlot(field.FieldType, () => field.GetValue(owner), v => field.SetValue(owner, v));
        return null;
    }

    private static ValueSlot? EntryOf(IDictionary map, string key) =>
        map.Contains(key) && map.GetType().GenericTypeArguments is [_, var valueType]
            ? new ValueSlot(valueType, () => map[key], v => map[key] = v)
            : null;

    private static NotSupportedException NotSupported(string path) => new($"Not Support Property {path}");

    private sealed record ValueSlot(Type Type, Func<object?> Get, Action<object?> Set)
    {
        /// <summary>A vector or the like, which no single text can set.</summary>
        public bool IsCompound => (Nullable.GetUnderlyingType(Type) ?? Type) is
        {
            IsValueType: true, IsPrimitive: false, IsEnum: false,
        };

        public object Create()
        {
            var value = Activator.CreateInstance(Type) ?? throw new NotSupportedException($"Cannot create a {Type.Name}");
            Set(value);
            return value;
        }
    }
}
