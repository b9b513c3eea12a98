namespace ZoClient.Display;

/// <summary>Tells the components of a reused object when it begins and stops showing something on the map.</summary>
public sealed class ObjPoolEventComp : Component
{
    /// <summary>The object has been made, or taken from its pool, for a map item.</summary>
    [NotCopied] public Action? OnCreate;

    /// <summary>The object is about to be destroyed or given back.</summary>
    [NotCopied] public Action? OnRemove;

    protected override void Destroyed() => (OnCreate, OnRemove) = (null, null);
}
