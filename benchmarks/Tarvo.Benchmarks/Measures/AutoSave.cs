using System.Numerics;
using ZoServer.Actors;

namespace Tarvo.Benchmarks;

/// <summary>How long saving a well-travelled world keeps the server from its next tick.</summary>
internal sealed class AutoSave : IMeasure
{
    private const int ExploredChunks = 1000;
    private const int GameViewRadius = 6;
    private const double TickTarget = 50;

    public string Name => "autosave";

    public IEnumerable<Figure> Run()
    {
        using var server = new TestServer(flatLand: false, config => config.userChunkLoadRadius = GameViewRadius);
        var player = server.Join();
        server.Actor.AutoSave = false;
        var exploring = Explore(server, player);
        server.Actor.AutoSave = true;

        // The first save finds every chunk in the stage; the later ones copy them from the slot before.
        List<Figure> figures =
        [
            new("tick while exploring, median", exploring.Median()),
            new("tick while exploring, 99th percentile", exploring.Percentile(99)),
            .. TimeNextSave(server, "first"),
            .. TimeNextSave(server, "second"),
            .. TimeNextSave(server, "third"),
            new("the save at exit, which the player waits for", Timing.Of(() => server.Actor.SaveData(false))),
        ];
        return server.Errors is [var error, ..] ? throw new InvalidOperationException(error) : figures;
    }

    /// <summary>Flies the camera east, a column of new chunks at a time, and returns the time of each tick.</summary>
    private static List<double> Explore(TestServer server, TestClient player)
    {
        const int Column = 2 * GameViewRadius + 1;
        var ticks = new List<double>();
        player.User.IsFreeCamera = true;
        for (var explored = Column * Column; explored < ExploredChunks; explored += Column)
        {
            player.User.ViewCenter += Vector3.UnitX * server.Config.SizeOfChunk();
            for (var i = 0; i < 2 * Column; i++)
                ticks.Add(Timing.Of(() => server.Tick()));
            player.Clear();
        }

        return ticks;
    }

    private static Figure[] TimeNextSave(TestServer server, string which)
    {
        var before = new List<double>();
        while (server.Actor.FolderInCoping is null)
            before.Add(Timing.Of(() => server.Tick()));

        // At the game's pace, or the next auto-save would be due before this one has ended.
        var during = new List<double>();
        while (server.Actor.FolderInCoping is not null)
        {
            during.Add(Timing.Of(() => server.Tick()));
            Thread.Sleep(RoomServer.TickMilliseconds);
        }

        return
        [
            new($"{which} auto-save, the tick that starts it", before[^1], TickTarget),
            new($"{which} auto-save, longest tick before it", before.SkipLast(1).Max(), TickTarget),
            new($"{which} auto-save, longest of {during.Count} ticks while it copies", during.Max(), TickTarget),
        ];
    }
}
