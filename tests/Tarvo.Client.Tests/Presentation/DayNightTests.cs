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
}
