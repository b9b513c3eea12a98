namespace Tarvo.Client.Tests.Panels;

/// <summary>Items that are used from the backpack by what their tags ask of the server.</summary>
public sealed class ItemUseTests : GoodsGameTests
{
    [Fact]
    public void The_geo_scanner_scans_from_the_backpack_and_wears_a_hundredth()
    {
        game.Give("geo_scanner");
        game.Open<EntityPanel>();

        game.Ui.Click(game.Cell("geo_scanner").bgImg);
        game.Ui.Click("使用");

        game.Until(() => game.Colonist.CountOf("geo_scanner") < 1);
        Assert.Equal(0.99f, game.Colonist.CountOf("geo_scanner"), 1e-5f);
        Assert.Empty(game.PanelErrors());
    }
}
