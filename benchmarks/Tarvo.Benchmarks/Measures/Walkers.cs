using System.Numerics;
using ZoServer.Actors;

namespace Tarvo.Benchmarks;

/// <summary>
/// Four players who walk their colonists away from each other into land that nobody has seen. One that is stopped by
/// the sea or a tree turns a little and walks on.
/// </summary>
internal sealed class Walkers : IMeasure
{
    private const int Players = 4;
    private const int GameViewRadius = 6;
    private const int WalkTicks = 4000;
    private const int PatienceTicks = 20;
    private const float Turn = MathF.PI / 5;

    public string Name => "walkers";

    public IEnumerable<Figure> Run()
    {
        using var server = new TestServer(flatLand: false, config => config.userChunkLoadRadius = GameViewRadius);
        var players = Enumerable.Range(0, Players).Select(i => server.Join($"walker{i}")).ToList();
        server.Actor.AutoSave = false;
        var headings = Enumerable.Range(0, Players).Select(i => MathF.Tau * i / Players).ToArray();
        var lastPlaces = players.Select(player => player.Colonist.position).ToArray();

        var ticks = new List<double>();
        for (var tick = 1; tick <= WalkTicks; tick++)
        {
            for (var i = 0; i < Players; i++)
                players[i].Steer(new Vector3(MathF.Cos(headings[i]), 0, MathF.Sin(headings[i])));

            // At the game's pace, which leaves the worker thread the time between ticks to make chunks ahead.
            var time = Timing.Of(() => server.Tick());
            ticks.Add(time);
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, RoomServer.TickMilliseconds - time)));
            if (tick % PatienceTicks != 0)
                continue;

            for (var i = 0; i < Players; i++)
            {
                var place = players[i].Colonist.position;
                if (Vector3.Distance(place, lastPlaces[i]) < 1)
                    headings[i] += Turn;
                lastPlaces[i] = place;
                players[i].Clear();
            }
        }

        var walked = players.Average(player => player.Colonist.position.Length());
        return server.Errors is [var error, ..]
            ? throw new InvalidOperationException(error)
            :
            [
                new($"tick while {Players} players walk into new land, median", ticks.Median()),
                new("the same, 99th percentile", ticks.Percentile(99)),
                new("the same, longest", ticks.Max(), Target: 50),
                new("how far each got, on average", walked, Unit: "unit"),
            ];
    }
}
