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
        Assert.Equal(end, game.LocalColonist.position);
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
