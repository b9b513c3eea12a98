namespace ZoBackend.ZoBridge;

/// <summary>Documents which types may call the marked operation or change the marked model. Nothing enforces it.</summary>
/// <remarks>Types are given by name, since they often lie in an assembly further up.</remarks>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class ZoFriendWriteAttribute(params string[] allowedTypes) : Attribute
{
    public IReadOnlyList<string> AllowedTypes { get; } = allowedTypes;
}

/// <summary>Documents which types may read the marked declaration. Nothing enforces it.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class ZoFriendReadAttribute(params string[] allowedTypes) : Attribute
{
    public IReadOnlyList<string> AllowedTypes { get; } = allowedTypes;
}
