/*
 * Answers questions about one world by passing them to its RoomDataMgr, so that callers can look
 * things up without holding the owner. It keeps no copy: each member reads the world at the moment
 * of the call, so two calls in a row can differ if the world changes between them.
 * IsAnyEntityInUnit is the one query with steps of its own: it finds the chunk, walks the
 * occupants listed for the unit and looks the entities up through EntityMgrForRead.
 */
namespace ZoServer.Data;

/// <summary>The face of a world for everything but its owner. What it hands out is live, and only to be read.</summary>
public sealed class ReadOnlyRoomDataMgr(RoomDataMgr world) : IBarrierChecker, IHasBackpack, ICanCheckRayCast
{
    public ReadOnlyDataMgr<Entity> EntityMgrForRead => world.EntityMgr;
    public ReadOnlyDataMgr<PlaceItem> PlaceItemMgrForRead => world.PlaceItemMgr;
    public ReadOnlyIntKeyDataMgr<ChunkData> ChunkMgrForRead => world.ChunkMgr;
    public ReadOnlyDataMgr<ClientUser> UserMgrForRead => world.UserMgr;
    /// <summary>
    /// The type has settable fields, unlike the read-only managers above, so the compiler will not
    /// stop a write; callers must keep to reading, or they change the owner's settings.
    /// </summary>
    public RoomConfig Config => world.Config;
    public string StageFolder => world.StageFolder;
    public IAreaMgr AreaMgr => world.AreaMgr;

    /// <summary>Null on the client, which keeps no interest indexes.</summary>
    public ZoPoiMgr? PoiMgr => world.PoiMgr;

    /// <inheritdoc cref="PoiMgr"/>
    public ZoRoiMgr? RoiMgr => world.RoiMgr;

    /// <summary>Connection id to user name.</summary>
    public IReadOnlyDictionary<string, string> RuntimeClientMapName => world.RuntimeClientMapName;

    public int GetMoney(string? uuid) => world.GetMoney(uuid);

    public bool IsEntityDead(Entity entity) => world.IsEntityDead(entity);

    public bool TryGetMachine(
        string? itemUuid, [NotNullWhen(true)] out PlaceItem? item, [NotNullWhen(true)] out ZoMachine? machine) =>
        world.TryGetMachine(itemUuid, out item, out machine);

    /// <summary>
    /// Uses the world's map keyed by name, which saves a scan through the values of
    /// RuntimeClientMapName.
    /// </summary>
    public bool TryGetClientByName(string name, [NotNullWhen(true)] out string? uuid) =>
        world.NameMapRunTimeClient.TryGetValue(name, out uuid);

    public void GetUnitInfo(Int3 unit, out ChunkData? chunkData, out int dx, out int dz) =>
        world.GetUnitInfo(unit, out chunkData, out dx, out dz);

    /// <summary>
    /// An Int2 unit carries the world's z in its y; AsInt3xz moves it back to the z axis before the
    /// lookup.
    /// </summary>
    public void GetUnitInfo(Int2 unit, out ChunkData? chunkData, out int dx, out int dz) =>
        world.GetUnitInfo(unit.AsInt3xz(), out chunkData, out dx, out dz);

    public Int2 CalcChunkUnitByVec3(Vector3 pos) => world.CalcChunkUnit(pos);

    public bool IsUnitLoaded(Int2 unit) => world.IsUnitLoaded(unit.AsInt3xz());

    public UnitState IsUnitFill(Vector3 pos) => world.IsUnitFill(ZoTools.PosToUnit(pos));

    /// <remarks>Entities never fill a unit, so excluding one changes nothing.</remarks>
    public UnitState IsUnitFill(Int3 unit, string? excludeEuuid = null) => world.IsUnitFill(unit);

    /// <summary>Whether the unit is loaded and holds neither a place item nor an entity.</summary>
    public bool IsUnitEmpty(Int2 unit) => world.IsNothingInUnit(unit);

    public bool IsUnitBarrier(Int2 unit) => world.IsUnitBarrier(unit);

    public bool IsUnitOperateSeat(Int2 unit, HashSet<string>? excludeEntities = null) =>
        world.IsUnitOperateSeat(unit, excludeEntities);

    /// <summary>Whether another entity stands well inside the unit, not just on one of its sharp corners.</summary>
    public bool IsAnyEntityInUnit(Int2 unit, [NotNullWhen(true)] out Entity? entity, string? excludeEuuid = null)
    {
        entity = null;
        GetUnitInfo(unit, out var chunk, out _, out _);
        if (chunk is null || !chunk.units.TryGetValue(unit.ToInt, out var unitData))
            return false;

        foreach (var (uuid, occupant) in unitData.add)
        {
            // Place items are listed here beside entities, so the type is tested first and only
            // entities are looked up. The excluded uuid is passed over, and so is an occupant that
            // the entity manager does not know.
            if (occupant.data.itemType != MapItemType.Entity || uuid == excludeEuuid
                || !EntityMgrForRead.TryGetItem(uuid, out entity))
                continue;
            var lattice = ZoTools.XZAsHexagon(entity.position);
            // Only the sum of the two offsets counts, and both bounds are exclusive. For unit (3,
            // 5), an entity at lattice (3.4, 5.3) gives 0.4 + 0.3 = 0.7, and one at (3.6, 5.1)
            // gives the same.
            if ((lattice.X - unit.x) + (lattice.Z - unit.y) is > RoomDataMgr.xpzInf and < RoomDataMgr.xpzSup)
                return true;
        }

        // An entity rejected by the corner test can still be in the out parameter here, so callers
        // may use it only when the result is true.
        return false;
    }

    public IEnumerable<Entity> AroundEntityEnumerator(Vector3 centerPos, float radius) =>
        world.AroundEntityEnumerator(centerPos, radius);

    public void GatherEntitiesAround(Vector3 centerPos, float radius, List<Entity> into) =>
        world.GatherEntitiesAround(centerPos, radius, into);

    public IEnumerable<PlaceItem> AroundPlaceItemEnumerator(Vector3 centerPos, float radius) =>
        world.AroundPlaceItemEnumerator(centerPos, radius);

    public IEnumerable<MapItemData> AroundItemEnumerator(Int2 center, int radius) =>
        world.AroundItemEnumerator(center, radius);

    public void GatherEntityOccupants(Int2 center, int radius, List<MapItemData> into) =>
        world.GatherEntityOccupants(center, radius, into);

    public IEnumerable<MapItemData> RayCast(Vector3 start, Vector3 end) => world.RayCast(start, end);

    public ZoBackpack? GetBackpack(BackpackDesc desc) => world.GetBackpack(desc);

    public bool GetBackpackPos(BackpackDesc desc, out Vector3 pos) => world.GetBackpackPos(desc, out pos);
}
