namespace Tarvo.Client.Tests.Presentation;

/// <summary>The sky keeps the server's time of day, a thousand frames an hour.</summary>
public sealed class DayNightTests
{
    [Fact]
    public void The_sky_shows_the_server_hour_and_can_be_held_at_noon()
    {
        using var game = FightTests.InFightWorld();
        var sky = Stage.FindAll<DayNightMgr>().Single().Owner.GetInChildren<Sky>()!;
        foreach (var seconds in new[] { 1f, 30 })
        {
            game.Run(seconds);
            var serverHour = game.Server.Frame % 24000 / 1000f;
            Assert.InRange(sky.Hour, serverHour - 0.1f, serverHour + 0.1f);
        }

        var nearlyNoon = game.Server.Frame % 24000 / 1000f;
        Assert.InRange(nearlyNoon, 12.3f, 13);
        DayNightMgr.LockMid = true;
        game.Step();
        Assert.Equal(12, sky.Hour);
        DayNightMgr.LockMid = false;
        game.Step();
        Assert.InRange(sky.Hour, nearlyNoon - 0.1f, nearlyNoon + 0.1f);

        // Half a day on, at the next broadcast, it is night.
        game.Server.Frame += 12000;
        game.Run(2);
        Assert.InRange(sky.Hour, 0.3f, 1.2f);
    }

    /// <summary>The loading screen stays until the world's clock has come, so the play screen opens on time.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_play_screen_opens_at_the_worlds_hour(bool isHostedHere)
    {
        using var game = new TestGame();
        if (isHostedHere)
        {
            game.BeginEntering(game.NewWorld(TestWorlds.Name));
        }
        else
        {
            // Far from the router's own count, which starts at midnight.
            var host = game.StartOtherServer();
            host.Frame += 15000;
            game.BeginEntering(TestGame.SharedWorld(host.Port));
        }

        game.Until(() => RoomClient.Actor is { IsPanelInit: true });
        var sky = Stage.FindAll<DayNightMgr>().Single().Owner.GetInChildren<Sky>()!;

        // From the very frame in which the play screen opens, which is drawn with the loading screen fading over it.
        for (var frame = 0; frame < 10; frame++)
        {
            var serverHour = game.Server.Frame % 24000 / 1000f;
            Assert.InRange(sky.Hour, serverHour - 0.1f, serverHour + 0.1f);
            game.Step();
        }

        var hour = FormattableString.Invariant($"{(int)sky.Hour:D2}:");
        Assert.Contains(game.Ui.Texts, text => text.StartsWith(hour, StringComparison.Ordinal));
    }

    [Fact]
    public void A_pinned_hour_holds_the_sky_against_the_server_clock_and_the_hold_at_noon()
    {
        using var game = FightTests.InFightWorld();
        var sky = Stage.FindAll<DayNightMgr>().Single().Owner.GetInChildren<Sky>()!;
        DayNightMgr.PinnedHour = 17.7f;
        try
        {
            DayNightMgr.LockMid = true;
            game.Server.Frame += 6000;
            game.Run(2);
            Assert.Equal(17.7f, sky.Hour);
        }
        finally
        {
            (DayNightMgr.PinnedHour, DayNightMgr.LockMid) = (null, false);
        }

        game.Step();
        Assert.NotEqual(17.7f, sky.Hour);
    }

    [Fact]
    public void Until_the_worlds_clock_arrives_the_sky_keeps_the_routers_own_count_and_then_takes_the_worlds()
    {
        using var game = new TestGame { IsServerPaused = true };
        game.BeginEntering(game.NewWorld("world"));
        var sky = Stage.FindAll<DayNightMgr>().Single().Owner.GetInChildren<Sky>()!;
        foreach (var seconds in new[] { 0.5f, 2 })
        {
            game.Run(seconds);

            // A thousand of the router's ticks to the hour, counted from the router's first.
            Assert.InRange(LocalServer.ClientFrameCount, 1, 1000);
            Assert.Equal(LocalServer.ClientFrameCount / 1000f, sky.Hour, 0.0001f);
            Assert.Equal(1, sky.Darkness);
        }

        game.IsServerPaused = false;
        game.WaitForWorld();
        var serverHour = game.Server.Frame % 24000 / 1000f;
        Assert.InRange(serverHour, 12, 13);
        Assert.InRange(sky.Hour, serverHour - 0.1f, serverHour + 0.1f);
        Assert.Equal(0, sky.Darkness);
    }

    [Theory]
    [InlineData(160, 100, 36_000, 12.06f)]
    [InlineData(6000, -1, -1, 6)] // no broadcast yet: the router's own count
    [InlineData(0, -1, -1, 0)]
    [InlineData(100, 400, 200, -0.1f)] // a count behind zero stays behind it
    public void The_hour_runs_from_the_last_broadcast_or_else_from_the_routers_own_count(
        int clientFrame, int lastClientFrame, int lastServerFrame, float hour) =>
        Assert.Equal(hour, DayNightMgr.HourAt(clientFrame, lastClientFrame, lastServerFrame), 3);

    [Theory]
    [InlineData("23", 23f)]
    [InlineData("17.7", 17.7f)]
    [InlineData("0", 0f)]
    [InlineData("17,7", null)]
    [InlineData("25", null)]
    [InlineData("-1", null)]
    [InlineData("NaN", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_pinned_hour_is_read_as_an_hour_of_the_day_or_not_at_all(string? text, float? hour) =>
        Assert.Equal(hour, DayNightMgr.HourOf(text));
}
