/*
 * Draws line overlays with DebugLines on each frame. Frame paints the test areas first, then, once
 * there are both a user and a local world copy, the filled units of the chunk under the view
 * centre, that chunk's border and the last path. UpdateChunk keeps the filled units in a list
 * between frames, and the static helpers turn units into world points and draw the lines.
 */
namespace ZoClient.Display;

/// <summary>A developer's overlay: the current chunk, its blocked units, the last path and the test areas.</summary>
public sealed class DebugPainter : Component
{
    private const float PointSize = 0.1f;

    private readonly List<Int3> fillUnits = [];
    private Int3? chunkBefore;

    /// <summary>
    /// Leaves the line open: a closed shape must repeat its first vertex at the end, and fewer than
    /// two vertices draw nothing.
    /// </summary>
    public static void DrawPoly(IReadOnlyList<Vector3> vertices, Color color)
    {
        for (var i = 1; i < vertices.Count; i++)
            DebugLines.Draw(vertices[i - 1], vertices[i], color);
    }

    /// <summary>The rhombus of the grid that begins at a unit's corner.</summary>
    public static void DrawHexaUnit(Int3 pos, Color color, int edgeLength) =>
        DrawBox(pos.xz(), pos.xz() + Int2.One().Mul(edgeLength), unit => ZoTools.UnitToPos(unit.AsInt3xz()), color);

    /// <summary>
    /// Runs through the centres of the two corner units, not round their outer edges.
    /// </summary>
    public static void DrawBbox((Int2 Min, Int2 Max) bbox) => DrawBox(bbox.Min, bbox.Max, ZoTools.UnitCenter, Color.Black);

    public static void DrawPoint(Int2 unit, Color color)
    {
        var center = ZoTools.UnitCenter(unit);
        DebugLines.Draw(center - Vector3.UnitX * PointSize / 2, center + Vector3.UnitX * PointSize / 2, color);
    }

    public static void DrawPath() => DrawPoly([.. LocalServer.Path], Color.Black);

    public static void DrawArea(IArea area, Color color) => DrawPoints(area.Units.Keys, color);

    protected override void Frame()
    {
        DrawAllArea();
        if (RoomClient.UserRef is not { } user || LocalDataActor.DataMgrForRead is not { } world)
            return;

        var chunk = ZoTools.PosToChunkUnit(user.ViewCenter, world.Config.log2ChunkSize);
        UpdateChunk(chunk, world);
        fillUnits.ForEach(unit => DrawHexaUnit(unit, Color.Red, 1));
        DrawHexaUnit(chunk.Mul(world.Config.SizeOfChunk()), Color.White, world.Config.SizeOfChunk());
        DrawPath();
    }

    private static void DrawAllArea()
    {
        foreach (var area in DesktopPlayPanel.TestAreaMgr?.Areas() ?? [])
        {
            DrawArea(area, Color.Red);
            DrawPoints(area.Outlines.Keys, Color.Blue);
            foreach (var enclosed in area.CloseAreas.Values)
                DrawArea(enclosed, Color.Green);
        }
    }

    private static void DrawPoints(IEnumerable<int> unitKeys, Color color)
    {
        foreach (var key in unitKeys)
            DrawPoint(Int2.FromInt(key), color);
    }

    /// <summary>
    /// The fifth point repeats the first to close the outline: for (0,0) and (4,4) it runs (0,0),
    /// (4,0), (4,4), (0,4), (0,0).
    /// </summary>
    private static void DrawBox(Int2 a, Int2 b, Func<Int2, Vector3> toWorld, Color color) =>
        DrawPoly([toWorld(a), toWorld(new Int2(b.x, a.y)), toWorld(b), toWorld(new Int2(a.x, b.y)), toWorld(a)], color);

    /// <summary>
    /// Scans the chunk's units only when the view enters another chunk, so the list holds their
    /// state at that moment.
    /// </summary>
    private void UpdateChunk(Int3 chunk, ReadOnlyRoomDataMgr world)
    {
        if (chunk == chunkBefore)
            return;

        chunkBefore = chunk;
        fillUnits.Clear();
        fillUnits.AddRange(ZoTools.YieldUnitInChunk(chunk, world.Config.log2ChunkSize)
            .Where(unit => world.IsUnitFill(unit).HasFlag(UnitState.FILL)));
    }
}
