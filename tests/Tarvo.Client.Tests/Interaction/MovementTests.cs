using ZoServer.Ai;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>Keys steer the colonist the way the camera looks, against a real server.</summary>
public sealed class MovementTests : IDisposable
{
    private readonly TestGame game;

    public MovementTests()
    {
        game = new TestGame();
        game.Enter(game.NewWorld(TestWorlds.Name));
    }

    public void Dispose() => game.Dispose();

    /// <summary>Up, right, down and left on the screen.</summary>
    [Theory]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.S, 0, -1)]
    [InlineData(Key.A, -1, 0)]
    public void A_key_walks_that_way_on_the_screen(Key key, float x, float y)
    {
        var start = game.Colonist.position;

        game.Hold(key, seconds: 1);
        game.Tick(4);

        var end = game.Colonist.position;
        Assert.InRange((end - start).Flat().Length(), 0.5f * game.Colonist.moveSpeed, 1.5f * game.Colonist.moveSpeed);
        var onScreen = Vector2.Normalize(game.ScreenPointOf(end) - game.ScreenPointOf(start));
        Assert.InRange(Vector2.Dot(onScreen, new Vector2(x, y)), 0.9f, 1.01f);
        // A step that the client took first stands once the server's agrees with it to a hundredth.
        Assert.InRange(Vector3.Distance(end, game.LocalColonist.position), 0, 0.01f);
    }

    /// <summary>A walk ordered for more colonists than targets sends each to a unit of its own.</summary>
    [Fact]
    public void Colonists_sent_to_fewer_targets_spread_over_units_of_their_own_beside_the_first()
    {
        var (first, second) = (new Int2(5, 5), new Int2(9, 5));
        var walkers = new List<string> { "a", "b", "c", "d", "e" };
        var ctx = new CmdCtx(null, null, IsAuto: false, walkers,
            [new() { ItemType = SelectedItemType.BASE_UNIT, Unit = first }, new() { Unit = second }]);

        var orders = new MoveToTargetCmdFactory().BuildCommands(ctx);

        Assert.Equal(walkers, orders.Select(order => order.EntityUuid));
        var units = orders.Select(order => Assert.IsType<MoveToTargetAbort>(order.Abort).TargetUnit).ToList();
        Assert.Equal([first, second], units.Take(2));
        Assert.Equal(units.Count, units.Distinct().Count());
        Assert.All(units.Skip(2), unit => Assert.True(ZoTools.IsNeighbor(unit, first), $"{unit} is not by {first}"));
    }

    [Fact]
    public void Letting_go_stops_the_colonist()
    {
        game.Hold(Key.W, seconds: 0.5f);
        game.Tick(4);
        var stopped = game.Colonist.position;

        game.Run(1);

        Assert.Equal(stopped, game.Colonist.position);
    }
}
