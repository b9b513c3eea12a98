namespace ZoServer.Data;

/// <summary>Where a part attaches to a model.</summary>
[MessagePackObject]
public sealed class RootDesc
{
    [Key(0)] public string? ParentName;

    /// <summary>Nine floats: position, rotation and scale.</summary>
    [Key(1)] public float[]? MRS;
}
