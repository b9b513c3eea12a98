namespace ZoServer.Actors;

/// <summary>A query to a realtime data router; the answer fills <see cref="Data"/>.</summary>
[MessagePackObject]
public sealed class ToAnyAskRealtimeData
{
    [Key(0)] public ZoDataRouterId AskId;
    [Key(1)] public byte[]? Data;
    [Key(2)] public Dictionary<string, string> Params = [];
}
