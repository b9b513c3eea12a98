/*
 * Checks the hooks that run when a saved object is loaded: one pays a tax office what was gathered
 * for it, the other gives a raider its strength. The first is reached by restarting the server,
 * the second by calling the hook directly with a context.
 */
namespace Tarvo.Game.Tests.Simulation;

public sealed class LoadHookTests : IDisposable
{
    private readonly TestServer _server = new();

    public LoadHookTests() => _server.Join("ann");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Tax_gathered_while_away_is_paid_once_and_the_stock_is_not_paid_again()
    {
        // The template is found by its load hook, so the test does not depend on a building's
        // name.
        string template = TemplateMgr.Instance.placeItemTemplates.Values()
            .First(item => item.OnLoadFuncList.Contains((int)ZoOnLoadFuncId.OnTaxBuildingLoad)).uuid;
        var office = _server.Place(template, new Int2(8, 8), "ann");
        office.MachineType = ZoMachineType.tax_building;
        _server.Give(office, "wood", 5);
        _server.World.RefreshMachineXoi(office.uuid);
        foreach (var poi in _server.World.PoiMgr?.GetXoiByTag(PoiType.TAX_BUILDING) ?? [])
            poi.ResourceDict["wood"] = 10;

        // The first load adds the 10 gathered to the 5 in stock. The second must find nothing left
        // to pay, or the sum would grow to 25.
        Restart();
        Assert.Equal(15, _server.Count(office, "wood"));
        Restart();
        Assert.Equal(15, _server.Count(office, "wood"));
    }

    [Fact]
    public void A_raider_comes_back_near_the_current_standard_and_never_below_zero()
    {
        var raider = _server.Spawn("player", new Int2(8, 8));
        _server.Config.NowStdDifficulty = new StdDifficulty { Atk = 40, Dfs = 1 };
        var hook = OnLoadFuncMgr.Instance.Funcs[1];
        var ctx = new OnLoadCtx { DataMgr = _server.World, DataActor = _server.Actor, ItemUuid = raider.uuid };
        hook.OnLoad(ctx);
        Assert.Equal(["Wrong Item Type In Load Func"], _server.Errors);

        ctx.ItemType = MapItemType.Entity;
        SortedSet<int> attacks = [], defences = [];
        // Each load draws anew within 2 of the standard: attack 40 gives 38 to 42, and defence 1
        // would give -1 to 3 but stops at 0. A hundred loads let every value turn up.
        for (int load = 0; load < 100; load++)
        {
            hook.OnLoad(ctx);
            attacks.Add(raider.GetProp("ForceAttack"));
            defences.Add(raider.GetProp("ForceDefense"));
        }

        Assert.Equal([38, 39, 40, 41, 42], attacks);
        Assert.Equal([0, 1, 2, 3], defences);
    }

    private void Restart()
    {
        _server.Restart();
        _server.Join("ann");
    }
}
