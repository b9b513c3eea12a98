using System.Runtime.CompilerServices;

namespace ZoServer.Simulation;

/// <summary>Hides one vein of seven iron units in every square cell of chunks.</summary>
public sealed class HideIronBaseUnitChecker : IHideItemChecker
{
    public const string Id = "BiomesPrefab/Mine/UnitMine";

    private const int DefaultCellChunks = 2;
    private const int VeinLength = 7;

    /// <summary>Veins by cell. The checker outlives worlds, so each world has its own, which go with it.</summary>
    private readonly ConditionalWeakTable<RoomDataMgr, Dictionary<Int2, HashSet<Int2>>> m_Cache = [];

    public string GetId() => Id;

    public bool IsHere(Int2 unit, HideItemCheckerContext ctx)
    {
        int side = ctx.Cfg.HideItemConfig.TryGetValue(Id, out float configured)
            ? Math.Max(1, ZoTools.FloorToInt(configured))
            : DefaultCellChunks;

        // The division truncates toward zero, so the cells on the axes are wider. Saved worlds depend on it.
        var chunk = ctx.DataMgr.CalcChunkUnit(unit.AsInt3xz());
        var cell = new Int2(chunk.x / side, chunk.y / side).Mul(side);
        var veins = m_Cache.GetOrCreateValue(ctx.DataMgr);
        if (!veins.TryGetValue(cell, out var vein))
            veins[cell] = vein = CalcChunkIronUnit(cell, side, ctx);
        return vein.Contains(unit);
    }

    /// <summary>The vein of the cell that starts at a chunk: a zig-zag between two neighbouring directions.</summary>
    public static HashSet<Int2> CalcChunkIronUnit(Int2 chunk, int gridChunkSize, HideItemCheckerContext ctx)
    {
        var rand = new GridRandom(ctx.Cfg.generalSeed);
        double drawX = rand.RandomDoubleByGrid(chunk.x, chunk.y);
        double drawZ = rand.RandomDoubleByGrid(chunk.x + 1, chunk.y + 1);
        double side = gridChunkSize << ctx.Cfg.log2ChunkSize;
        var unit = chunk.Mul(1 << ctx.Cfg.log2ChunkSize) + new Int2((int)(drawX * side), (int)(drawZ * side));

        var dirs = ZoTools.DefaultNeighborGetter.AroundDirs();
        int heading = (int)(drawX * dirs.Count);
        var vein = new HashSet<Int2>();
        for (int i = 0; i < VeinLength; i++)
        {
            vein.Add(unit);
            unit += dirs[(heading + i % 2) % dirs.Count];
        }

        return vein;
    }
}
