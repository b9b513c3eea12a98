namespace ZoServer.Actors;

/// <summary>Realtime data about an entity outside the client's chunks.</summary>
[MessagePackObject]
public sealed class ToClientSyncUnloadEntity
{
    [Key(0)] public ZoDataRouterId DataRouterId;
    [Key(1)] public byte[]? Data;
    [Key(3)] public Dictionary<string, string> Params = [];
}
