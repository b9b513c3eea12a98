namespace Tarvo.Benchmarks;

/// <summary>Generating land of the game's own content, with the upkeep of the walls that it brings.</summary>
internal sealed class ChunkGeneration : IMeasure
{
    /// <summary>33 × 33 chunks, which take in every kind of biome.</summary>
    private const int Radius = 16;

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
            new("write them again, median", Enumerable.Range(0, 9).Select(_ => Timing.Of(SaveWalls)).Median()),
        ];

        void SaveWalls() => world.AreaMgr.Save(world.StageFolder);
    }
}
