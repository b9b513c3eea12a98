/*
 * Advances a test server until each job shows its result in a station, a store or a finished
 * building. The constructor lets Ann join and switches her colonist to automatic work; each test
 * then hands out materials, puts the target on her plan or sends a building request, and ticks.
 * Within a test one server serves all table rows in turn, so what one row leaves behind is there
 * for the next.
 */
using static Tarvo.Game.Tests.Content.ShippedContent;

namespace Tarvo.Game.Tests.Content;

/// <summary>A colonist left to work alone on a real server does every job that the tables offer.</summary>
public sealed class WorkingColonyTests : IDisposable
{
    private static readonly Int2 Site = new(8, 8);

    private readonly TestServer _server = new();
    private readonly TestClient _ann;

    public WorkingColonyTests()
    {
        _ann = _server.Join();
        _ann.Request(
            ZoMessageType.TO_ANY_UPDATE_CTRL_MODE,
            new ToAnyUpdateCtrlMode { EntityUuid = _ann.Colonist.uuid, NewState = ControlState.AutoWork });
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Every_station_makes_its_dearest_recipe()
    {
        _server.Place("BiomesPrefab/Building/reactor", new Int2(18, 8), _ann.Name);
        foreach (var (template, _, _) in Machines.Where(made => made.Type == ZoMachineType.normal))
        {
            var station = _server.Place(template.uuid, Site, _ann.Name);
            _server.Actor.ProcessChangeMachineType(
                new() { TargetItemUuid = station.uuid, TargetType = ZoMachineType.normal });
            // Only the last formula in the list is tried, with a plan of one.
            var formula = station.GetMachine()!.Formulas[^1];
            formula.PlanCount = 1;
            Supply(formula);
            AddToPlan(station);

            _server.TickUntil(() => _server.Count(station, Outputs(formula).First()) > 0, what: template.uuid);
            // Frees the site for the next station.
            _server.Actor.RemovePlaceItem(station.uuid);
        }
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void Everything_that_grows_or_lies_about_is_gathered_into_a_store()
    {
        var store = _server.Place("BiomesPrefab/Building/warehouse", new Int2(14, 8), _ann.Name);
        _server.Give(store, "iron_axe");
        _server.Give(store, "iron_pick");
        _server.Give(store, "water", 20);
        _server.Give(_ann.Colonist, "high_food", 10);
        var wild = Places.Where(place => place is { BuildingType: "", MachineType: "collectable" or "plants" });
        foreach (var (row, template) in wild.Index())
        {
            // The produce is read from the collectable machine even for a row that starts as
            // plants.
            var produce = Outputs(template.MachineData!["collectable"].Formulas[0]).First();
            // The store is not emptied between rows, and rows may share a produce, so only a rise
            // above this count shows that the new source was gathered. Water, for one, starts at
            // 20.
            var before = _server.Count(store, produce);
            // The test removes no source, so each gets a unit of its own: row 0 at -10, row 1 at
            // -9.
            var source = _server.Place(template.uuid, new Int2(4, row - 10), _ann.Name);
            AddToPlan(source);
            // Starts the crop 100 short of its full cost, which is counted in game days: a cost of
            // 3 gives three days' worth of frames less 100.
            if (source.GetMachine() is { MachineType: ZoMachineType.plants } crop)
                crop.ManTick = crop.Formulas[0].Cost * ZoTools.GameDayFrameCount - 100;

            _server.TickUntil(() => _server.Count(store, produce) > before, what: template.uuid);
        }
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void Every_building_can_be_raised()
    {
        _ann.ResearchEverything();
        _server.Give(_ann.Colonist, "high_food", 10);
        foreach (var (template, _, scaffolding) in Machines.Where(made => made.Type == ZoMachineType.scaffolding))
        {
            var site = Templates.placeItemTemplates.CreateItemFrom(template.uuid)!;
            (site.MachineType, site.isCollider) = (ZoMachineType.scaffolding, false);
            Supply(scaffolding.Formulas[0]);
            _ann.Request(
                ZoMessageType.TO_SERVER_ADD_PLACE_ITEM,
                new ToServerAddPlaceItem { Item = site, UnitsPos = [Site], Teams = [_ann.Name] });

            // The building is looked up in the server's world at each check, and counts as raised
            // once its scaffolding has given way to the template's default machine.
            _server.TickUntil(() => Standing(template)?.MachineType == template.DefaultMachine, what: template.uuid);
            _server.Actor.RemovePlaceItem(Standing(template)!.uuid);
        }
        Assert.Empty(_server.Errors);
    }

    private PlaceItem? Standing(PlaceItem template) =>
        _server.World._placeItemMgr.Values().FirstOrDefault(item => item.templateUuid == template.uuid);

    /// <summary>
    /// Gives the colonist one more of each input than the recipe asks for.
    /// </summary>
    private void Supply(MachineFormula formula)
    {
        foreach (var (item, amount) in formula.ExpectedInputTags!)
            _server.Give(_ann.Colonist, item, amount + 1);
    }

    private void AddToPlan(PlaceItem item) =>
        _ann.Request(ZoMessageType.TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = _ann.Name, ItemList = [item.uuid] });
}
