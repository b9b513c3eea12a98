/*
 * Plays the hand-craft panel in a running test game. The crafting tests give fiber, click the
 * first recipe's button, let the game advance, then compare the messages on screen with what the
 * colonist carries. Their numbers rest on that recipe turning 3 fiber into 1 rope. The row helpers
 * search the static Stage and ignore the game they are handed, so one game has to be disposed
 * before another starts.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>Making a recipe by hand, from the recipes of the world in play.</summary>
public sealed class SimpleCraftPanelTests
{
    [Fact]
    public void The_first_selected_member_makes_a_recipe_from_what_they_carry()
    {
        using var game = GoodsGame.Start();
        game.Open<SimpleCraftPanel>();
        game.Shot("craft");
        Assert.Equal(Theme.DisabledAlpha, CraftLook(game));

        game.Give("fiber", 1);
        // The faded button still takes the click and answers with the shortfall: 3 needed less 1
        // carried leaves the 2 in the message.
        game.Ui.Click(Rows(game)[0]._formulaView.craftBtn);
        game.Tick();
        Assert.True(game.Ui.Shows($"{game.Colonist.Name} still needs Plant Fibre(2)"));

        game.Give("fiber", 2);
        game.Until(() => CraftLook(game) == 1);
        game.Ui.Click(Rows(game)[0]._formulaView.craftBtn);
        game.Until(() => game.Colonist.CountOf("rope") == 1);
        Assert.Equal(0, game.Colonist.CountOf("fiber"));
        Assert.Empty(game.PanelErrors());
    }

    [Fact]
    public void A_second_order_replaces_an_unfinished_craft_and_says_so()
    {
        using var game = GoodsGame.Start();
        game.Give("fiber", 6);
        game.Open<SimpleCraftPanel>();
        game.Until(() => CraftLook(game) == 1);

        game.Ui.Click(Rows(game)[0]._formulaView.craftBtn);
        // The second click must land while the first craft is still running, or there would be
        // nothing unfinished to leave.
        game.Tick(10);
        Assert.False(game.Ui.Shows($"{game.Colonist.Name} left the unfinished craft for the new order"));
        game.Ui.Click(Rows(game)[0]._formulaView.craftBtn);
        game.Tick();
        Assert.True(game.Ui.Shows($"{game.Colonist.Name} left the unfinished craft for the new order"));

        // Only the second is made: the first took nothing, as a craft takes its inputs when it is done.
        game.Until(() => game.Colonist.CountOf("rope") == 1);
        // The extra time would let a surviving first order finish too, ending at 2 ropes and 0
        // fiber instead of 1 and 3.
        game.Run(10);
        Assert.Equal((1, 3), (game.Colonist.CountOf("rope"), game.Colonist.CountOf("fiber")));
        Assert.Empty(game.PanelErrors());
    }

    [Fact]
    public void An_order_given_as_soon_as_a_craft_is_done_cuts_nothing_short()
    {
        using var game = GoodsGame.Start();
        game.Give("fiber", 9);
        game.Open<SimpleCraftPanel>();

        // 9 fiber pay for exactly three crafts. The rope count ends each pass, so the next order
        // follows right behind a finished craft.
        for (var made = 1; made <= 3; made++)
        {
            game.Until(() => CraftLook(game) == 1);
            game.Ui.Click(Rows(game)[0]._formulaView.craftBtn);
            game.Tick();
            Assert.False(game.Ui.Shows($"{game.Colonist.Name} left the unfinished craft for the new order"));
            game.Until(() => game.Colonist.CountOf("rope") == made);
        }

        Assert.Equal(0, game.Colonist.CountOf("fiber"));
    }

    [Fact]
    public void Each_world_shows_its_own_recipes()
    {
        using (var first = GoodsGame.Start())
        {
            first.Open<SimpleCraftPanel>();
            Assert.Equal(first.LocalWorld.Config.SimpleFormulaItemList.Count, Rows(first).Count);
        }

        using var second = GoodsGame.Start(configure: config =>
            config.SimpleFormulaItemList = ["BiomesPrefab/Building/workbench,plank"]);
        second.Open<SimpleCraftPanel>();
        Assert.Single(Rows(second));
    }

    /// <summary>
    /// Gives null when the button has no UiGroup, so a wait for 1 goes on waiting instead of
    /// throwing.
    /// </summary>
    private static float? CraftLook(TestGame game) => Rows(game)[0]._formulaView.craftBtn.Owner.Get<UiGroup>()?.Alpha;

    private static List<SimpleFormulaView> Rows(TestGame game) => Stage.FindAll<SimpleFormulaView>();
}
