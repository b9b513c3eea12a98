using Tarvo.Client.Tests.Panels;
using ZoServer.Ai;

namespace Tarvo.Client.Tests.Interaction;

/// <summary>Tearing down, against a real server: a site goes at once, a building is taken apart by the colonist.</summary>
public sealed class TearDownTests
{
    private const string Workbench = "BiomesPrefab/Building/workbench";

    [Fact]
    public void A_site_is_removed_at_once_and_a_building_is_switched_to_collecting_and_taken_apart_by_the_colonist()
    {
        using var game = TestGame.InNewWorld();
        var building = game.Place(Workbench, game.UnitNearby(2, 0));
        var site = PlanSite(game, Workbench, game.UnitNearby(-2, 0));
        Assert.Equal(ZoMachineType.scaffolding, game.Local(site).MachineType);

        // Steered by hand, the colonist goes only where the order sends it.
        game.Server.Actor.ProcessUpdateCtrlMode(
            new ToAnyUpdateCtrlMode { EntityUuid = game.Colonist.uuid, NewState = ControlState.Manual });
        game.Tick();
        CmdFactoryMgr.Instance.Execute(ZoCommandType.TEAR_DOWN, CmdCtx.ForBoundEntity([Target(site), Target(building)]));
        game.Tick();

        // The site goes before anyone walks there; the building waits for its colonist, in its collecting form.
        Assert.Null(game.World._placeItemMgr.GetItem(site.uuid));
        Assert.Equal(ZoMachineType.collectable, game.World._placeItemMgr.GetItem(building.uuid)?.MachineType);
        game.Until(() => game.World._placeItemMgr.GetItem(building.uuid) is null, 600);
        Assert.DoesNotContain(game.Errors, error => !TestGame.ArtIsMissing(error));
    }

    [Fact]
    public void Nothing_is_torn_down_without_a_colonist_to_order()
    {
        using var game = TestGame.InNewWorld();
        var building = game.Place(Workbench, game.UnitNearby(2, 0));
        var site = PlanSite(game, Workbench, game.UnitNearby(-2, 0));
        var machine = building.MachineType;

        CmdFactoryMgr.Instance.Execute(ZoCommandType.TEAR_DOWN, CmdCtx.ForTargets([Target(site), Target(building)]));
        game.Tick();

        Assert.NotNull(game.World._placeItemMgr.GetItem(site.uuid));
        Assert.Equal(machine, game.World._placeItemMgr.GetItem(building.uuid)?.MachineType);
    }

    /// <summary>Lays out a building site as the building panel does.</summary>
    private static PlaceItem PlanSite(TestGame game, string template, Int2 unit)
    {
        game.Request(ZoMessageType.TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem
        {
            Item = new PlaceItem { templateUuid = template },
            UnitsPos = [unit],
            Teams = [game.User.uuid],
        });
        return Assert.Single(game.World._placeItemMgr.Values(), item => item.Unit == unit);
    }

    private static SelectionDesc Target(PlaceItem item) => new()
    {
        ItemType = SelectedItemType.PLACE_ITEM,
        Unit = item.Unit,
        ItemDataRef = new MapItemData { itemType = MapItemType.Place, dataUuid = item.uuid, template = item.templateUuid },
    };
}
