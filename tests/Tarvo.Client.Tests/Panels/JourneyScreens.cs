/*
 * Sets up a world at the play screen and offers helpers to spawn a villager with a chosen
 * dialogue, open that dialogue and read the colonist's money.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>A world to test the map, the dialogues and the ending in.</summary>
internal static class JourneyScreens
{
    /// <summary>A new world at the play screen.</summary>
    public static TestGame InNewWorld(string language = GlobalCfg.English)
    {
        // If entering fails, the caller has no game to dispose, so it is disposed here before the
        // exception goes on.
        var game = new TestGame(language);
        try
        {
            game.Enter(game.NewWorld(TestWorlds.Name));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public static Entity Villager(TestGame game, string chat, int dx = 2) =>
        game.Spawn("player", game.UnitNearby(dx, 0), setUp: villager =>
        {
            villager.Name = "Mira";
            villager.ChatTemplates = [chat];
        });

    public static ChatPanel Talk(TestGame game, Entity partner)
    {
        game.GetModel<ChatPanelModel>().ChatTarget = partner.uuid;
        // Cleared first, so the assertion message below lists only the errors logged while this
        // chat opens.
        game.ClearErrors();
        UIManager.instance.GotoPanel<ChatPanel>();
        game.Step(3);
        Assert.True(game.CurrentPanel == typeof(ChatPanel), string.Join("\n", game.Errors));
        return game.WaitForPanel<ChatPanel>();
    }

    public static int Money(TestGame game) => game.World.GetMoney(game.Colonist.uuid);
}
