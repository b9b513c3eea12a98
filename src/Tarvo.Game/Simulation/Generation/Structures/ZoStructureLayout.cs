namespace ZoServer.Simulation;

/// <summary>The plan of a village: named points around its centre, and the roads between them.</summary>
public sealed class ZoStructureLayout
{
    /// <summary>Each point's axial offset from the centre.</summary>
    public OrderedDictionary<string, Int2> PointsId { get; init; } = [];

    /// <summary>Each road is a fan of stretches from its first point to the others.</summary>
    public List<string[]> Roads { get; init; } = [];

    public ZoStructureRoadDesc? DefaultRoadDesc { get; init; }

    /// <summary>By "start->end".</summary>
    public Dictionary<string, ZoStructureRoadDesc>? SpecifyRoadDescDict { get; init; }

    public ZoStructurePointDesc? DefaultPointDesc { get; init; }
    public Dictionary<string, ZoStructurePointDesc>? SpecifyPointDescDict { get; init; }

    public ZoStructurePointDesc GetPointDesc(string pId) =>
        ZoStructurePointDesc.MergeDesc(DefaultPointDesc, SpecifyPointDescDict?.GetValueOrDefault(pId));

    public ZoStructureRoadDesc GetRoadDesc(string startId, string endId) =>
        SpecifyRoadDescDict?.GetValueOrDefault($"{startId}->{endId}") ?? DefaultRoadDesc ?? new ZoStructureRoadDesc();

    /// <summary>The world vector from a point to the one it faces; false when it faces none.</summary>
    public bool GetFacingVec(string pId, out Vector2 facingVec)
    {
        facingVec = Vector2.Zero;
        if (GetPointDesc(pId).FacingPoint is not { } facedId)
            return false;
        if (!PointsId.TryGetValue(pId, out var point) || !PointsId.TryGetValue(facedId, out var faced))
            return false;

        facingVec = ZoTools.UnitToPos(faced - point);
        return true;
    }
}
