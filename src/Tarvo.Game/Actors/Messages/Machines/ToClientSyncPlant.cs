namespace ZoServer.Actors;

/// <summary>The growth of a plant.</summary>
[MessagePackObject]
public struct ToClientSyncPlant
{
    [Key(0)] public float InputCount;
    [Key(1)] public float NewManTick;
    [Key(2)] public string? ItemUuid;

    /// <summary>1 or more when the plant is grown.</summary>
    [Key(3)] public float NewProgress;
}
