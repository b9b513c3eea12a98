namespace ZoServer.World;

// The sequences here are lazy and yield the live records.
public sealed partial class RoomDataMgr
{
    private const float RayStep = 0.5f;
    private const int MaxRaySamples = 10_000;

    /// <summary>A circle spans 2/√3 of its radius along each axial coordinate; this is rounded up.</summary>
    private const float AxialSpanPerRadius = 1.16f;

    private static readonly Int2[] ChunkWindow = [.. ZoTools.SquareNeighborGetter.AroundFill(Int2.Zero(), 1, 0)];

    /// <summary>Swapped whole, so that a reader on another thread sees one window or the other.</summary>
    private UnitWindow? _occupantWindow;

    /// <summary>The place items within a radius, looking no farther than the 3 × 3 chunks around the centre.</summary>
    public IEnumerable<PlaceItem> AroundPlaceItemEnumerator(Vector3 centerPos, float radius)
    {
        foreach (var chunk in ChunksInReach(centerPos, radius))
        {
            foreach (var (_, item) in chunk.placeItems)
            {
                if (Vector3.DistanceSquared(centerPos, item.GetPos()) <= radius * radius)
                    yield return item;
            }
        }
    }

    /// <summary>The living, online entities within a radius, in the 3 × 3 chunks around the centre.</summary>
    public IEnumerable<Entity> AroundEntityEnumerator(Vector3 centerPos, float radius)
    {
        foreach (var chunk in ChunksInReach(centerPos, radius))
        {
            foreach (var (_, entity) in chunk.entities)
            {
                if (IsPresentWithin(entity, centerPos, radius))
                    yield return entity;
            }
        }
    }

    /// <summary>
    /// What <see cref="AroundEntityEnumerator"/> yields, in its order, put into a list that the caller keeps: the
    /// guards look out every few ticks, and this spares the enumerators of the walk.
    /// </summary>
    public void GatherEntitiesAround(Vector3 centerPos, float radius, List<Entity> into)
    {
        into.Clear();
        var unit = ZoTools.PosToUnit(centerPos);
        foreach (var offset in ChunkWindow)
        {
            if (ChunkInReach(unit, radius, offset) is not { } chunk)
                continue;

            foreach (var (_, entity) in chunk.entities)
            {
                if (IsPresentWithin(entity, centerPos, radius))
                    into.Add(entity);
            }
        }
    }

    /// <summary>The occupants of the units around a centre, ring by ring; an item once per unit it covers.</summary>
    public IEnumerable<MapItemData> AroundItemEnumerator(Int2 center, int radius) =>
        OccupantsOf(this.GetNeighborGetter().AroundFill(center, radius, 0));

    /// <summary>
    /// The entities among the occupants of the units around a centre, in the order that
    /// <see cref="AroundItemEnumerator"/> yields them, put into a list that the caller keeps. Every entity looks
    /// around itself at every tick, so this walk boxes no walk of the grid, looks each chunk up once, and reads only
    /// the units that its chunk lists as holding an entity.
    /// </summary>
    public void GatherEntityOccupants(Int2 center, int radius, List<MapItemData> into)
    {
        into.Clear();
        var chunk = (Key: 0, Data: (ChunkData?)null, IsKnown: false);
        foreach (var offset in OccupantWindow(radius))
            GatherEntityOccupants(center + offset, ref chunk, into);
    }

    private void GatherEntityOccupants(
        Int2 unit, ref (int Key, ChunkData? Data, bool IsKnown) chunk, List<MapItemData> into)
    {
        var chunkKey = ZoTools.PosUnitToChunkUnit(unit, saveChunkSize).ToInt;
        if (!chunk.IsKnown || chunk.Key != chunkKey)
            chunk = (chunkKey, _chunkMgr.GetItem(chunkKey), true);
        if (chunk.Data is null
            || !EntityUnitsOf(chunk.Data).Contains(unit.ToInt)
            || FindUnit(chunk.Data, unit) is not { } unitData)
        {
            return;
        }

        foreach (var (_, occupant) in unitData.add)
        {
            if (occupant.data.itemType == MapItemType.Entity)
                into.Add(occupant.data);
        }
    }

    /// <summary>
    /// The offsets of the units that <see cref="INeighborGetter.AroundFill"/> yields around the origin, in its order;
    /// the walk is the same around every centre. Kept for the last radius asked, which is always the same one.
    /// </summary>
    private Int2[] OccupantWindow(int radius)
    {
        var getter = this.GetNeighborGetter();
        if (_occupantWindow is not { } window || window.Getter != getter || window.Radius != radius)
            _occupantWindow = window = new(getter, radius, [.. getter.AroundFill(Int2.Zero(), radius, 0)]);
        return window.Offsets;
    }

    private sealed record UnitWindow(INeighborGetter Getter, int Radius, Int2[] Offsets);

    /// <summary>The occupants under points half a unit apart along a line, once for each point.</summary>
    public IEnumerable<MapItemData> RayCast(Vector3 start, Vector3 end) => OccupantsOf(UnitsAlong(start, end));

    public ZoBackpack? GetBackpack(BackpackDesc desc)
    {
        if (FindBackpackOwner(desc) is { } owner)
            return owner.GetBackpack(desc);

        if (desc.OwnerType == MapItemType.Place)
            ZoEngineLogger.LogErrorEnqueue("No Such PlaceItem To GetBackpack");
        else if (desc.OwnerType == MapItemType.Entity)
            ZoEngineLogger.LogErrorEnqueue("No Such Entity To GetBackpack");
        return null;
    }

    public bool GetBackpackPos(BackpackDesc desc, out Vector3 pos)
    {
        pos = Vector3.Zero;
        return FindBackpackOwner(desc) is { } owner && owner.GetBackpackPos(desc, out pos);
    }

    private IHasBackpack? FindBackpackOwner(BackpackDesc desc) => desc.OwnerType switch
    {
        MapItemType.Place => _placeItemMgr.GetItem(desc.OwnerUuid),
        MapItemType.Entity => _entityMgr.GetItem(desc.OwnerUuid),
        _ => null,
    };

    /// <summary>The loaded chunks of the window that the circle can touch; most queries need only one.</summary>
    private IEnumerable<ChunkData> ChunksInReach(Vector3 centerPos, float radius)
    {
        var unit = ZoTools.PosToUnit(centerPos);
        foreach (var offset in ChunkWindow)
        {
            if (ChunkInReach(unit, radius, offset) is { } chunk)
                yield return chunk;
        }
    }

    /// <summary>The loaded chunk at an offset in the window around a unit, if the circle can touch it.</summary>
    private ChunkData? ChunkInReach(Int3 unit, float radius, Int2 offset)
    {
        var chunkUnit = CalcChunkUnit(unit) + offset;
        float span = Math.Abs(radius) * AxialSpanPerRadius + 1;
        bool isInReach = UnitsToChunk(unit.x, chunkUnit.x) <= span && UnitsToChunk(unit.z, chunkUnit.y) <= span;
        return isInReach ? _chunkMgr.GetItem(chunkUnit.ToInt) : null;
    }

    private static bool IsPresentWithin(Entity entity, Vector3 centerPos, float radius) =>
        entity is { IsDead: false, IsOnline: true }
        && Vector3.DistanceSquared(centerPos, entity.position) <= radius * radius;

    /// <summary>Along one axis; zero or less inside the chunk.</summary>
    private int UnitsToChunk(int unit, int chunk) =>
        Math.Max((chunk << saveChunkSize) - unit, unit - ((chunk + 1) << saveChunkSize) + 1);

    private IEnumerable<MapItemData> OccupantsOf(IEnumerable<Int2> units)
    {
        foreach (var unit in units)
        {
            if (FindUnit(unit) is not { } unitData)
                continue;

            foreach (var (_, occupant) in unitData.add)
                yield return occupant.data;
        }
    }

    private static IEnumerable<Int2> UnitsAlong(Vector3 start, Vector3 end)
    {
        var delta = (end - start) with { Y = 0 };
        float length = delta.Length();
        var direction = length > 0 ? delta / length : Vector3.Zero;
        for (int sample = 0; sample < MaxRaySamples && RayStep * sample <= length; sample++)
            yield return ZoTools.PosToUnit(start + direction * (RayStep * sample)).xz();
    }
}
