/*
 * Generates a village around an arriving player and checks, after 1300 ticks, that its buildings
 * have brought their people and that shops have stock.
 */
namespace Tarvo.Game.Tests.Rules;

public sealed class GeneratedVillageTests()
    : RunnerTest(chunkRadius: 4, config => config.biomeRandomConfig.defaultItem = "village")
{
    [Fact]
    public void AVillageComesToLifeWhenAPlayerArrives()
    {
        Server.Teleport(Colonist, new Int2(140, 140));
        Server.LoadChunks();

        Server.Tick(1300);

        Assert.Equal(5, BroughtBy(Assert.Single(Placed(BarracksRunner.Template))).Count);
        Assert.All(Some(NormalRoomRunner.Template), house => Assert.Single(BroughtBy(house)));
        Assert.All(Some(BarRunner.Template), bar => Assert.Equal(4, BroughtBy(bar).Count));
        Assert.All(Some(ShopRunner.Template), shop => Assert.True(Server.Count(BroughtBy(shop).Single(), "steel") > 0));
    }

    private List<PlaceItem> Some(string template)
    {
        // Assert.All passes on an empty list, so a village without such a building has to fail
        // here.
        Assert.NotEmpty(Placed(template));
        return Placed(template);
    }
}
