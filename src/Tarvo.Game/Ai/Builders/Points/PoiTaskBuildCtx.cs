namespace ZoServer.Ai;

/// <summary>What a builder of work may read: the walls, the teams' interests and the worker.</summary>
public sealed record PoiTaskBuildCtx(IAreaMgr AreaMgr, ZoPoiMgr PoiMgr, ZoRoiMgr RoiMgr, Entity? Executor)
{
    /// <summary>How far a worker looks for work and for materials, in rings of chunks.</summary>
    public const int SearchRadius = 5;

    /// <summary>How far from a place item a unit to stand on is looked for.</summary>
    private const int StandRadius = 10;

    public static PoiTaskBuildCtx From(RoomDataMgr world, Entity entity) =>
        From(new ReadOnlyRoomDataMgr(world), entity);

    public static PoiTaskBuildCtx From(ReadOnlyRoomDataMgr world, Entity entity) =>
        world is { PoiMgr: { } points, RoiMgr: { } stocks }
            ? new PoiTaskBuildCtx(world.AreaMgr, points, stocks, entity)
            : throw new InvalidOperationException("Only the server's world keeps the teams' interests.");

    internal ZoPoi? FindNearestPoint(PoiType kind, Func<ZoPoi, bool> skip) => Executor is null
        ? null
        : PoiMgr.GetNearestXoi(Executor.TeamName, HexMath.UnitOf(Executor), SearchRadius, kind, AreaMgr, skip);

    internal ZoRoi? FindNearestStock(string tag, int radius, Func<ZoRoi, bool>? skip) => Executor is null
        ? null
        : RoiMgr.GetNearestXoi(Executor.TeamName, HexMath.UnitOf(Executor), radius, tag, AreaMgr, skip);

    /// <summary>The team's first point at the place item that holds the stock.</summary>
    internal ZoPoi? FindPoint(ZoRoi stock) =>
        PoiMgr.GetTeamXoi(Executor?.TeamName)?.XoiDataByUuid.GetValueOrDefault(stock.Uuid)?.Values.FirstOrDefault();

    /// <summary>The nearest unit beside a place item that no wall covers.</summary>
    internal Int2? FindStandUnit(Int2 itemUnit) =>
        AreaMgr.GetAroundEmptyUnit(itemUnit, out var unit, StandRadius) ? unit : null;
}
