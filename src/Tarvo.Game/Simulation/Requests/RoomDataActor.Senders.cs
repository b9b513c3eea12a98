namespace ZoServer.Simulation;

// What every handler asks before it trusts a request: who sent it, and can its values be meant?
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

    /// <summary>Whether the sender may act in the name of a team; a refusal is logged.</summary>
    private bool SpeaksFor(ZoMessage message, [NotNullWhen(true)] string? team) =>
        Require(team is not null && (!IsFromPeer(message) || team == SenderName(message)),
            message, "It Names Another Team") && team is not null;

    /// <summary>Whether the sender may order a creature about: over a connection only one of its own team.</summary>
    private bool Commands(ZoMessage message, string? entityUuid) =>
        !IsFromPeer(message)
        || Require(FindEntity(entityUuid)?.TeamName is { } team && team == SenderName(message), message,
            "It Orders Another Team's Creature");

    /// <summary>Passes a condition on, logging the refusal of the request when it does not hold.</summary>
    private bool Require(bool condition, ZoMessage message, string reason)
    {
        if (!condition)
            Refuse(message, reason);
        return condition;
    }

    private void Refuse(ZoMessage message, string reason) =>
        ZoEngineLogger.LogErrorEnqueue(
            $"Refuse {message.Kind()} From {SenderName(message) ?? "Server"}: {reason}");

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
