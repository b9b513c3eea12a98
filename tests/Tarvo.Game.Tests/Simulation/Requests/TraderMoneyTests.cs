/*
 * Sells ten wood to a trader whose money is set to the exact price or to one less, and checks
 * money, goods and the money message for both outcomes.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

/// <summary>A trader pays for what it buys out of its own money, and buys nothing it cannot pay for.</summary>
public sealed class TraderMoneyTests : ColonyScene
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_sale_happens_only_when_the_trader_can_pay_for_it(int traderMoneyOverPrice, bool happens)
    {
        var trader = Bystander(new Int2(3, 0), "NPCMale");
        var wood = Server.Give(Ann.Colonist, "wood", 10);
        // Taken from the server's own calculation, so the two cases hold whatever wood is worth.
        var price = RoomDataMgr.CalcSellPrice(Piece(wood, 10), isLeft: true);
        (Ann.User.Money, trader.Money) = (5, price + traderMoneyOverPrice);
        Ann.Clear();

        Ann.Request(TO_ANY_TRADE, new ToAnyTrade
        {
            LeftList = [Pack(wood, 10)],
            RightList = [],
            LeftBackpackDesc = wood.BackpackDesc,
            RightBackpackDesc = trader.GetBackpackDesc(),
        });

        // Above 1, the trader who falls short still has some money, so an empty purse is not what
        // stops the sale.
        Assert.True(price > 1);
        Assert.Equal(
            happens ? (5 + price, 0, 0, 10) : (5, price - 1, 10, 0),
            (Ann.User.Money, trader.Money, Server.Count(Ann.Colonist, "wood"), Server.Count(trader, "wood")));
        Assert.Equal(happens, Ann.Count(TO_ANY_CHANGE_MONEY) > 0);
    }
}
