/*
 * Serializes an entity's control mode in GetData and writes such bytes back into another copy of
 * the world in SyncData, both finding the entity through FindEntity.
 */
namespace ZoServer.Actors;

/// <summary>Carries the control mode of the entity named by the parameter "EntityUuid".</summary>
public sealed class EntityControlStateRouter : IRealtimeDataRouter
{
    public ZoDataRouterId GetReqId() => ZoDataRouterId.Entity__ControlState;

    public byte[]? GetData(RoomDataMgr dataMgr, Dictionary<string, string>? pp) =>
        FindEntity(dataMgr, pp) is { } entity ? ZoSerializer.Serialize(entity.ControlState) : null;

    public void SyncData(RoomDataMgr dataMgr, Dictionary<string, string>? pp, byte[] data)
    {
        // Without an entity the bytes are dropped undecoded.
        if (FindEntity(dataMgr, pp) is { } entity)
            entity.ControlState = ZoSerializer.DeserializeUntrusted<ControlState>(data);
    }

    /// <summary>
    /// Only a missing parameter is logged; an id that finds no entity gives null silently.
    /// </summary>
    private static Entity? FindEntity(RoomDataMgr dataMgr, Dictionary<string, string>? pp)
    {
        if (pp is not null && pp.TryGetValue("EntityUuid", out var entityUuid))
            return dataMgr._entityMgr.GetItem(entityUuid);

        ZoEngineLogger.LogErrorEnqueue("Cannot Get Data Router Id");
        return null;
    }
}
