/*
 * Drives the trade panel as a player would and checks the result against the server's world. Each
 * test first gives out goods and money, then sets both backpacks on the TradePanelModel before the
 * panel opens. Clicks on a cell's quick button move goods into or out of the plan, Balance reads
 * the sum shown for it, and the trade button sends the plan to the server, whose counts and money
 * are then compared.
 */
using ZoClient.UI.SharedComp;
using ZoServer.World;

namespace Tarvo.Client.Tests.Panels;

/// <summary>A plan of goods from both sides, priced by the server's rule, carried out by the server.</summary>
public sealed class TradePanelTests : GoodsGameTests
{
    [Fact]
    public void A_typed_count_plans_that_many_and_the_trade_moves_goods_and_money()
    {
        var trader = game.TraderNearby();
        game.Give("wood", 9);
        game.Give(trader, "herb", 4);
        game.GiveMoney(50);
        // Read after the gift of money and before the trade, as the base for the sum checked at
        // the end.
        var money = game.World.GetMoney(game.Colonist.uuid);
        var model = game.GetModel<TradePanelModel>();
        model.LeftBackpack = BackpackDesc.OfEntity(game.Colonist.uuid);
        model.RightBackpack = BackpackDesc.OfEntity(trader.uuid);
        var panel = game.Open<TradePanel>();

        var left = game.Find<TradePanel>().Owner.GetAllInChildren<TradeBackpackPanel>()[0];
        // The first adjuster belongs to the left side. Five wood at 3 each give the +15 below;
        // with no count typed, a click plans the whole stack, as with the four herbs.
        game.Ui.Fill(Adjusters()[0].CountInput, "5");
        game.Ui.Click(game.Cell("wood", left.Node()).quickBtn);
        Assert.Equal("+15", Balance());

        var right = game.Find<TradePanel>().Owner.GetAllInChildren<TradeBackpackPanel>()[1];
        game.Ui.Click(game.Cell("herb", right.Node()).quickBtn);
        // The price comes from the same rule that the game uses, so the test holds no herb price
        // of its own.
        var herbPrice = RoomDataMgr.CalcSellPrice(new ItemStack("herb", 4), isLeft: false);
        Assert.Equal($"{15 - herbPrice}", Balance());
        game.Shot("trade");

        game.Ui.Click("交易");
        // The server answers later, so the test waits for the herbs to arrive before it compares
        // the rest.
        game.Until(() => game.Colonist.CountOf("herb") == 4);
        Assert.Equal(4, game.Colonist.CountOf("wood"));
        Assert.Equal(5, trader.CountOf("wood"));
        Assert.Equal(money + 15 - herbPrice, game.World.GetMoney(game.Colonist.uuid));
        Assert.Equal("0", Balance());
        Assert.Empty(game.PanelErrors());
        Assert.NotNull(panel);
    }

    [Fact]
    public void Trade_with_nothing_planned_can_be_pressed_sends_the_empty_plan_and_moves_nothing()
    {
        var trader = game.TraderNearby();
        game.Give("wood", 9);
        game.GiveMoney(50);
        var money = game.World.GetMoney(game.Colonist.uuid);
        var model = game.GetModel<TradePanelModel>();
        model.LeftBackpack = BackpackDesc.OfEntity(game.Colonist.uuid);
        model.RightBackpack = BackpackDesc.OfEntity(trader.uuid);
        game.Open<TradePanel>();
        var panel = game.Find<TradePanel>().Owner;

        // A plan of wood, taken back whole, leaves nothing planned.
        game.Ui.Click(game.Cell("wood", panel.GetAllInChildren<TradeBackpackPanel>()[0].Node()).quickBtn);
        Assert.Equal("+27", Balance());
        var middle = panel.GetInChildren<TradeMidBackpackPanel>()!.Node();
        // A click on the planned stack in the middle takes all nine back, and the balance falls
        // from +27 to 0.
        game.Ui.Click(game.Cell("wood", middle).quickBtn);
        Assert.Empty(game.Cells(middle));
        Assert.Equal("0", Balance());

        var button = panel.GetAllInChildren<ZoButton>()
            .Single(button => button.Owner.GetAllInChildren<Label>().Any(label => label.Text == GlobalCfg.GetText("交易")));
        Assert.True(button.Node().Interactable);
        // Recording has to start before the click, or the answers to it would be missed.
        var answers = game.Record<ToAnyChangeMoney>();
        game.Ui.Click("交易");
        game.Tick(2);

        // The server carries out the empty plan: neither side pays anything.
        var sides = new Dictionary<string, string> { [game.Colonist.uuid] = "colonist", [trader.uuid] = "trader" };
        // An answer for an unknown or missing uuid is named "another", so a stray one fails the
        // comparison. Sorting makes the order of arrival irrelevant.
        Assert.Equal(
            [("colonist", 0), ("trader", 0)],
            answers.Select(answer => (sides.GetValueOrDefault(answer.ChangeUuid ?? "", "another"), answer.MoneyChanged))
                .Order().ToList());
        Assert.Equal((9, money), (game.Colonist.CountOf("wood"), game.World.GetMoney(game.Colonist.uuid)));
        Assert.Equal("0", Balance());
        Assert.Equal(typeof(TradePanel), game.CurrentPanel);
        Assert.Empty(game.PanelErrors());
    }

    private List<CountAdjuster> Adjusters() => game.Find<TradePanel>().Owner.GetAllInChildren<CountAdjuster>();

    /// <summary>
    /// Takes the last label under the parent of the plan's heading, so it relies on the sum staying
    /// the last label there.
    /// </summary>
    private string Balance() => game.Ui.Find("交易清单").Owner.Parent!.GetAllInChildren<Label>().Last().Text;
}
