/*
 * Copies field values from each original component to its twin by reflection, and turns references
 * within the copied tree into references to the matching copies. Call Pair for each object and
 * component first, then CopyComponents once. CopyFields walks the fields that FieldsOf lists, and
 * Copy decides for each value whether it is shared, replaced by a twin, dropped or copied in
 * depth. The twins map ties these steps together and grows during the copy as helper objects are
 * met.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarvo.Engine;

/// <summary>Fills the components of a copied tree, pointing references into the original at their twins.</summary>
internal sealed class FieldCopier
{
    /// <summary>
    /// DeclaredOnly goes with the walk up the base types in FieldsOf: reflection on a derived type
    /// leaves out the private fields of its bases.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, (FieldInfo Field, bool IsPlain)[]> FieldsByType = [];

    /// <summary>
    /// Compares by reference, so two distinct objects that count as equal still keep separate
    /// twins.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Twin)> components = [];

    public void Pair(SceneObject original, SceneObject twin) => twins[original] = twin;

    public void Pair(Component original, Component twin)
    {
        twins[original] = twin;
        components.Add((original, twin));
    }

    /// <summary>
    /// A reference to something not yet paired would go on pointing at the original, so pairing has
    /// to be complete before this runs.
    /// </summary>
    public void CopyComponents()
    {
        foreach (var (original, twin) in components)
            CopyFields(original, twin);
    }

    private static (FieldInfo Field, bool IsPlain)[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known))
            return known;

        // The walk stops below Component, so the fields that Component itself declares are left as
        // the twin's constructor set them.
        var inherited = type.BaseType is { } parent && parent != typeof(Component) ? FieldsOf(parent) : [];
        var own = type.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(NotCopiedAttribute)));
        return FieldsByType[type] = [.. inherited, .. own.Select(field => (field, IsPlain(field.FieldType)))];
    }

    /// <summary>Whether a value of the type can hold nothing that needs remapping.</summary>
    private static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string)
        || type.IsAssignableTo(typeof(ISharedAsset))
        || (type.IsValueType && type.GetFields(OwnFields).All(field => IsPlain(field.FieldType)));

    private static bool IsBaseLibrary(Type type) =>
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false;

    /// <summary>
    /// Also fills boxed structs. The box starts as a copy of the original, so its fields are no
    /// constructor values; passing them as initial would make Copy take each reference for a shared
    /// one and skip the remapping.
    /// </summary>
    private object CopyFields(object original, object twin)
    {
        foreach (var (field, isPlain) in FieldsOf(original.GetType()))
        {
            var value = field.GetValue(original);
            field.SetValue(twin, isPlain ? value : Copy(value, twin is ValueType ? null : field.GetValue(twin)));
        }

        return twin;
    }

    /// <param name="value">What the original holds.</param>
    /// <param name="initial">What the twin's constructor put in the same place.</param>
    private object? Copy(object? value, object? initial = null)
    {
        if (value is null or string or ISharedAsset || ReferenceEquals(value, initial))
            return value;
        // Comes before the switch, so a paired Destroyable becomes its twin and only an unpaired
        // one stays shared.
        if (twins.TryGetValue(value, out var twin))
            return twin;

        return value switch
        {
            Destroyable => value,
            Tween or Routine => null,
            Delegate handlers => Rebind(handlers),
            ValueType => value.GetType().IsPrimitive ? value : CopyFields(value, RuntimeHelpers.GetObjectValue(value)),
            Array array => CopyArray(array),
            _ => CopyCollection(value, initial) ?? CopyHelper(value, initial),
        };
    }

    /// <summary>An object that the component makes for itself is its own; one that it was handed is shared.</summary>
    private object CopyHelper(object value, object? initial)
    {
        if (initial?.GetType() != value.GetType())
            return value;

        // Noted before the fields are copied, so a helper that refers back to itself finds its
        // twin instead of recursing without end.
        twins[value] = initial;
        return IsBaseLibrary(value.GetType()) ? initial : CopyFields(value, initial);
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // The shallow clone is enough for plain elements. Others go through Copy with no initial
        // value, so paired objects are replaced while an unpaired helper object stays shared.
        if (array.Rank == 1 && array.GetType().GetElementType() is { } element && !IsPlain(element))
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Copy(array.GetValue(i)), i);
        }

        return copy;
    }

    /// <summary>
    /// Null means that the type is none of these four exact collections, and the caller then treats
    /// the value as a helper.
    /// </summary>
    private object? CopyCollection(object value, object? initial)
    {
        var type = value.GetType();
        var kind = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (kind != typeof(List<>) && kind != typeof(HashSet<>)
            && kind != typeof(Dictionary<,>) && kind != typeof(OrderedDictionary<,>))
            return null;

        // The twin's own collection is kept where it has one, for the sake of its comparer.
        var copy = initial?.GetType() == type ? initial : Activator.CreateInstance(type);
        if (value is IDictionary entries && copy is IDictionary map)
        {
            // Drops what the constructor put in. This can't empty the original, since Copy returns
            // early when both sides hold the same collection.
            map.Clear();
            foreach (DictionaryEntry entry in entries)
                map[Copy(entry.Key) ?? entry.Key] = Copy(entry.Value);
            return map;
        }

        // List and HashSet share no non-generic interface with these methods, so they are called
        // by name.
        type.GetMethod(nameof(IList.Clear))?.Invoke(copy, null);
        foreach (var item in (IEnumerable)value)
            type.GetMethod(nameof(IList.Add))?.Invoke(copy, [Copy(item)]);
        return copy;
    }

    /// <summary>
    /// Each handler is treated alone: one bound to a paired object moves to the twin, while static
    /// handlers and those of outside objects stay.
    /// </summary>
    private Delegate? Rebind(Delegate handlers) => Delegate.Combine([.. handlers.GetInvocationList().Select(handler =>
        handler.Target is { } target && twins.TryGetValue(target, out var twin)
            ? handler.Method.CreateDelegate(handler.GetType(), twin)
            : handler)]);
}
