/*
 * Stocks a small world and checks that five panels lay out their texts without a fault. The single
 * theory runs once per language and window size: it fills the colonist's backpack, a trader and a
 * crate, equips a sword, and points the trade model at both backpacks. Look then opens the panels
 * in turn, so the goods, the equipment and the selected crate must be in place before its first
 * call.
 */
using ZoServer.World;

namespace Tarvo.Client.Tests.Panels;

/// <summary>Each panel, filled with real goods, fits its texts in either language; the shots are kept for a look.</summary>
public sealed class PanelLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutWindows.UsualAndSmallest), MemberType = typeof(LayoutWindows))]
    [InlineData(GlobalCfg.Chinese, 2560, 1440)]
    public void Every_panel_fits_its_texts(string language, int width, int height)
    {
        using var game = GoodsGame.Start(language);
        Screen.Resize(width, height);
        var trader = game.Spawn("trader", game.UnitNearby(2, 0), setUp: entity => entity.Name = "Orla");
        var crate = game.Place("BiomesPrefab/Building/crate", game.UnitNearby(1, 0));
        foreach (var (item, count) in new[] { ("wood", 9f), ("berry", 2.5f), ("mid_head_01", 1f), ("base_sword_01", 1f) })
            game.Give(item, count);
        game.Give(trader, "herb", 4);
        game.Give(crate, "stone", 12);
        // The sword given above must already be in the backpack, because its stack's Uuid is read
        // from there.
        game.Server.Actor.ProcessEquipItem(new ToAnyEquipItem
        {
            EntityUuid = game.Colonist.uuid,
            EquipSlot = EquipSlot.WEAPON,
            EquipStackUuid = game.Colonist.Backpack!.GetItemMapStack()["base_sword_01"][0].Uuid,
        });
        game.Tick();
        var trade = game.GetModel<TradePanelModel>();
        (trade.LeftBackpack, trade.RightBackpack) =
            (BackpackDesc.OfEntity(game.Colonist.uuid), BackpackDesc.OfEntity(trader.uuid));
        game.Select(crate);

        var size = $"{width}x{height}";
        Look<EntityPanel>(game, $"entity-{size}");
        Look<TradePanel>(game, $"trade-{size}");
        Look<StoragePanel>(game, $"storage-{size}");
        Look<SimpleCraftPanel>(game, $"craft-{size}");
        Look<TechTreePanel>(game, $"research-{size}");
    }

    /// <summary>
    /// Goes back after the check, so the next panel opens from the same screen as this one did.
    /// </summary>
    private static void Look<T>(TestGame game, string name) where T : BasePanel
    {
        game.Open<T>();
        game.Shot(name);
        Assert.Empty(game.Ui.LayoutFaults());
        UIManager.instance.Back();
        game.Run(0.5f);
    }
}
