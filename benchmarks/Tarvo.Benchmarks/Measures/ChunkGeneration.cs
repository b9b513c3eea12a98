namespace Tarvo.Benchmarks;

/// <summary>Generating land of the game's own content, with the upkeep of the walls that it brings.</summary>
internal sealed class ChunkGeneration : IMeasure
{
    /// <summary>33 × 33 chunks, which take in every kind of biome.</summary>
    private const int Radius = 16;

    /// <summary>A unit well outside the generated land.</summary>
    private const int FarAway = 10_000;

    public string Name => "chunks";

    public IEnumerable<Figure> Run()
    {
        using var sandbox = new Sandbox();
        GameContent.LoadShipped();
        var world = new RoomDataMgr(TestWorlds.New(flatLand: false));

        var times = ZoTools.SquareNeighborGetter.AroundFill(Int2.Zero(), Radius, 0)
            .Select(chunk => Timing.Of(() => world.LoadOrCreateChunk(chunk.ToInt)))
            .ToList();

        return
        [
            new("generate a chunk, median", times.Median(), Target: 10),
            new("generate a chunk, 99th percentile", times.Percentile(99)),
            new($"write the {world.AreaMgr.AreaCount()} wall groups of {times.Count} chunks", Timing.Of(SaveWalls)),
            new("write them again after one more wall, median", Enumerable.Range(0, 9).Select(RewriteWalls).Median()),
        ];

        void SaveWalls() => world.AreaMgr.Save(world.StageFolder);

        // Walls that have not changed since they were written are not written again.
        double RewriteWalls(int wall)
        {
            world.AreaMgr.AddUnit(new Int2(FarAway, wall));
            return Timing.Of(SaveWalls);
        }
    }
}
