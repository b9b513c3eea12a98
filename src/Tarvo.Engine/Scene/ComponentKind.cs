/*
 * Reads by reflection, once per component type, which steps it overrides and what it requires; Of
 * keeps the result in Known, so later calls only look it up.
 */
using System.Reflection;

namespace Tarvo.Engine;

/// <summary>What a component type asks of the stage; steps that it leaves alone are never scheduled.</summary>
internal sealed class ComponentKind
{
    private static readonly Dictionary<Type, ComponentKind> Known = [];

    private ComponentKind(Type type)
    {
        HasStart = Overrides(type, "Started");
        HasFrame = Overrides(type, "Frame");
        HasLateFrame = Overrides(type, "LateFrame");
        // Attributes on base classes count too, because the lookup inherits by default.
        Required = [.. type.GetCustomAttributes<RequiresAttribute>().SelectMany(needs => needs.Components)];
    }

    public bool HasStart { get; }
    public bool HasFrame { get; }
    public bool HasLateFrame { get; }
    public Type[] Required { get; }

    public static ComponentKind Of(Type type) =>
        Known.TryGetValue(type, out var kind) ? kind : Known[type] = new ComponentKind(type);

    /// <summary>
    /// A private parameterless constructor is enough. A type that isn't a component is still
    /// created, then fails the cast and throws.
    /// </summary>
    public static Component Construct(Type type) => Activator.CreateInstance(type, nonPublic: true) as Component
        ?? throw new ArgumentException($"{type.Name} is not a component.", nameof(type));

    /// <summary>
    /// An inherited, unchanged step reports Component as its declaring type, which gives false.
    /// </summary>
    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
