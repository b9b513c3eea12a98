namespace ZoServer.World;

public sealed partial class RoomDataMgr
{
    // A unit's rhombus overhangs its hexagon at two corners. Between these bounds of the sum of the axial fractions
    // a point is well inside the unit; the corners beyond them stay passable even when the unit is filled.
    public const float xpzInf = 0.25f;
    public const float xpzSup = 1.75f;

    private const int StuckSamples = 200;
    private const int StuckReliefRadius = 10;

    private readonly Queue<float> m_StuckQueue = new();
    private Vector3? m_LastPosForStuckCheck;

    /// <summary>Moves an existing entity unless a wall or unloaded land is in the way.</summary>
    public EntityPosUpdateRes UpdateEntityPosition(string uuid, Vector3 newPos)
    {
        var entity = _entityMgr.GetItem(uuid)
            ?? throw new ArgumentException($"There is no entity \"{uuid}\" to move.", nameof(uuid));
        if (CheckStuck(entity))
            newPos = ReliefPosition(entity, newPos.Y);

        var oldUnit = ZoTools.PosToUnit(entity.position).xz();
        var newUnit = ZoTools.PosToUnit(newPos).xz();
        var oldChunkUnit = CalcChunkUnit(oldUnit.AsInt3xz());
        var result = new EntityPosUpdateRes
        {
            oldChunkUnit = oldChunkUnit,
            newChunkUnit = oldChunkUnit,
            oldUnitData = FindUnit(oldUnit),
        };
        if (newPos == entity.position || !IsOnMap(newPos) || IsStepBlocked(entity.position, newPos))
            return result;
        if (ChunkOf(oldUnit) is not { } oldChunk || ChunkOf(newUnit) is not { } newChunk)
            return result;

        entity.position = newPos;
        oldChunk.FileState = newChunk.FileState = DataFileState.SAVE;
        result.isUpdate = true;
        if (newUnit.EqualTo(oldUnit))
        {
            if (result.oldUnitData?.add.GetValueOrDefault(uuid) is { } occupant)
                occupant.data.position = newPos;
            return result;
        }

        result.isNewUnit = true;
        result.newUnitData = MoveOccupant(entity, TakeOccupant(oldChunk, oldUnit, uuid), newChunk, newUnit);
        if (newChunk != oldChunk)
        {
            oldChunk.entities.TryRemove(uuid, out _);
            newChunk.entities[uuid] = entity;
            result.isNewChunk = true;
            result.newChunkUnit = newChunk.Unit().xz();
        }

        return result;
    }

    /// <summary>True once a long run of move requests of working entities has got nowhere.</summary>
    public bool CheckStuck(Entity entity)
    {
        if (IsLocalServer || entity.ControlState != ControlState.AutoWork)
            return false;

        var last = m_LastPosForStuckCheck;
        m_LastPosForStuckCheck = entity.position;
        if (last is null)
            return false;

        float sample = FlatDistanceSquared(entity.position, last.Value);
        m_StuckQueue.Enqueue(sample);
        if (m_StuckQueue.Count <= StuckSamples)
            return false;

        bool isStuck = sample == 0 && m_StuckQueue.All(earlier => earlier == 0);
        if (isStuck)
            m_StuckQueue.Clear();
        else
            m_StuckQueue.Dequeue();
        return isStuck;
    }

    private Vector3 ReliefPosition(Entity entity, float height)
    {
        GetAroundEmpty(ZoTools.PosInUnit(entity.position).xz(), out var empty, StuckReliefRadius);
        return ZoTools.UnitToPos(empty.AsInt3xz()) with { Y = height };
    }

    /// <summary>Keys hold 16 bits a coordinate: a unit beyond them, or at no number, would pass for another.</summary>
    private static bool IsOnMap(Vector3 position)
    {
        var axial = ZoTools.XZAsHexagon(position);
        return float.IsFinite(position.Y) && Math.Abs(axial.X) < short.MaxValue && Math.Abs(axial.Z) < short.MaxValue;
    }

    /// <summary>0 well inside the position's unit; -1 or 1 in the corner on that side of its long diagonal.</summary>
    private static int CornerOf(Vector3 position, out Int2 unit)
    {
        var axial = ZoTools.XZAsHexagon(position);
        unit = ZoTools.PosToUnit(position).xz();
        return ((axial.X - unit.x) + (axial.Z - unit.y)) switch { <= xpzInf => -1, >= xpzSup => 1, _ => 0 };
    }

    private bool IsStepBlocked(Vector3 oldPos, Vector3 newPos)
    {
        bool hitsWall = CornerOf(newPos, out var newUnit) == 0 && IsFilled(newUnit);
        int oldCorner = CornerOf(oldPos, out var oldUnit);
        if (IsBuried(oldUnit, oldCorner))
            return hitsWall && !IsCoveredByTheSame(oldUnit, newUnit);

        // A step along the long diagonal would slip between the two units on its sides.
        var step = newUnit - oldUnit;
        bool slipsThrough = step.x != 0 && step.x == step.y && AreSidesFilled(oldUnit, step.x);
        return hitsWall || slipsThrough;
    }

    /// <summary>Where nobody can walk to. Whoever stood on a building site as it was finished may walk out.</summary>
    private bool IsBuried(Int2 unit, int corner) => IsFilled(unit) && (corner == 0 || AreSidesFilled(unit, corner));

    /// <summary>
    /// Whether the colliders on one unit all stand on the other too. The way out of a building may cross its other
    /// units, but not another wall: else a buried walker would pass through every wall it touches.
    /// </summary>
    private bool IsCoveredByTheSame(Int2 from, Int2 to)
    {
        var around = CollidersOn(from).ToHashSet();
        return CollidersOn(to).All(around.Contains);
    }

    private IEnumerable<string> CollidersOn(Int2 unit) =>
        FindUnit(unit)?.add.Where(occupant => IsCollider(occupant.Value.data)).Select(occupant => occupant.Key) ?? [];

    private bool AreSidesFilled(Int2 unit, int side) =>
        IsFilled(unit + new Int2(side, 0)) && IsFilled(unit + new Int2(0, side));

    private static MapUnitData MoveOccupant(Entity entity, AddData? occupant, ChunkData chunk, Int2 unit)
    {
        if (occupant is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Old UnitData's add List has no Entity");
            return FindUnit(chunk, unit) ?? new MapUnitData { unit = unit };
        }

        occupant.data.srcUnit = unit.AsInt3xz();
        occupant.data.position = entity.position;
        var unitData = EnsureUnit(chunk, unit);
        unitData.add[entity.uuid] = occupant;
        NoteOccupants(chunk, unit);
        return unitData;
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).LengthSquared();
}
