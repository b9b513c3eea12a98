namespace ZoServer.Simulation;

// Who sent a request, and can its values be meant? What the sender may touch is the rights table's to decide.
public sealed partial class RoomDataActor
{
    /// <summary>Server actors send without a cause; a peer's request has its bridge as the first hop.</summary>
    private static bool IsFromPeer(ZoMessage message) => GetServerNetBridge(message) is not null;

    /// <summary>The user logged in on the connection a request came through.</summary>
    private string? SenderName(ZoMessage message) =>
        GetServerNetBridge(message) is { } bridge
        && DataMgrForRead.RuntimeClientMapName.TryGetValue(bridge, out var name)
            ? name
            : null;

    /// <summary>Passes a condition on, logging the refusal of the request when it does not hold.</summary>
    private bool Require(bool condition, ZoMessage message, string reason)
    {
        if (!condition)
            Refuse(message, reason);
        return condition;
    }

    /// <summary>Sends a record to the asking connection only.</summary>
    private void Answer<T>(ZoMessage request, T data, ZoMessageType type)
    {
        if (GetServerNetBridge(request) is { } bridge)
            SendTo(bridge, data, type, request, true);
    }

    /// <summary>Unit keys hold 16 bits a coordinate: a unit beyond them would pass for a nearer one.</summary>
    private static bool IsOnMap(Int2 unit) =>
        unit.x is >= short.MinValue and <= short.MaxValue && unit.y is >= short.MinValue and <= short.MaxValue;

    private Entity? FindEntity(string? uuid) => DataMgrForRead.EntityMgrForRead.GetItem(uuid);

    private PlaceItem? FindPlaceItem(string? uuid) => DataMgrForRead.PlaceItemMgrForRead.GetItem(uuid);

    private ClientUser? FindUser(string? name) => DataMgrForRead.UserMgrForRead.GetItem(name);
}
