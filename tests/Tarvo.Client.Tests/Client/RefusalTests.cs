using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Client.Tests.Client;

/// <summary>A refused request is no fault of the program: its sender is told why, and no screen lists it.</summary>
public sealed class RefusalTests
{
    [Theory]
    [InlineData(GlobalCfg.English, "They are in another team", "That belongs to another team")]
    [InlineData(GlobalCfg.Chinese, "这是其他队伍的成员", "这属于其他队伍")]
    public void A_refusal_is_said_once_in_words_to_its_sender_alone_and_reaches_no_list_of_errors(
        string language, string creatureWords, string thingWords)
    {
        using var game = TestGame.InNewWorld(language: language);
        game.Server.Config.shareInNet = true;
        var bob = game.Server.Join("bob", AppSettings.Current.QuickGamePassword);
        var (his, mine) = (bob.Colonist.uuid, game.Colonist.uuid);
        var bobsChest = game.Server.Place("BiomesPrefab/Building/crate", game.UnitNearby(-4, 3), "bob");
        var bobsRation = game.Server.Give(bobsChest, "water", 2);

        // The host asks, again and again, for what is another team's: one tip, and the log file's lines.
        for (var i = 0; i < 5; i++)
            game.Request(TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode { EntityUuid = his });
        game.Request(TO_ANY_MOVE_STACK, Take(bobsRation, game.Colonist));
        Assert.True(game.Ui.Shows(thingWords));
        game.Ui.SaveScreenshot(Screenshots.PathOf($"refusal-{language}.png"));
        Assert.Equal(1, Told(game, creatureWords));
        Assert.Equal(1, Told(game, thingWords));
        Assert.Equal(
            [
                .. Enumerable.Repeat("Refuse TO_ANY_UPDATE_CTRL_MODE From ann: It Names A Creature Of Another Team", 5),
                "Refuse TO_ANY_MOVE_STACK From ann: It Names A Thing Of Another Team",
            ],
            game.Server.Refusals);
        Assert.Equal(2f, game.Server.Count(bobsChest, "water"));

        // A hostile guest floods the server: its own client hears each reason once, the host's screen nothing.
        for (var i = 0; i < 300; i++)
            bob.Send(TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode { EntityUuid = mine });
        game.Tick();
        Assert.Equal(["这是其他队伍的成员"], TipsTo(bob));
        Assert.Equal(1, Told(game, creatureWords));
        Assert.Equal(
            RoomDataActor.MaxFaultLinesPerConnection,
            game.Server.Refusals.Count(line => line.Contains(" From bob: ", StringComparison.Ordinal)));

        // Asked again a few seconds after it was said, it is said again, however often it was asked in between; a
        // player who clicks every few seconds hears it each time, and a flood no more often than that.
        var retell = RoomDataActor.RefusalRetellTicks * RoomServer.TickMilliseconds / 1000f;
        foreach (var told in new[] { 1, 2, 2, 3 })
        {
            game.Run(retell * 0.6f);
            game.Request(TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode { EntityUuid = his });
            Assert.Equal(told, Told(game, creatureWords));
        }

        Assert.Empty(ZoEngineLogger.LogErrors);
        Assert.DoesNotContain(game.Ui.Texts, text => text.Contains("Refuse", StringComparison.Ordinal));
    }

    /// <summary>How often the player's info log has had the words.</summary>
    private static int Told(TestGame game, string words) =>
        RoomClient.Actor!.IterInfoMessage().Count(line => line == words);

    private static List<string> TipsTo(TestClient client) =>
    [
        .. client.All<ToClientPlayEffect>(TO_CLIENT_PLAY_EFFECT)
            .Where(effect => effect.EffectPath == "ServerMsg")
            .Select(effect => effect.Props!.Value.strings![0]),
    ];

    private static ToAnyMoveStack Take(ItemStackDesc stack, Entity to) => new()
    {
        SrcStackDesc = stack,
        SrcCount = 1,
        TargetPackDesc = to.GetBackpackDesc(),
    };
}
