using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.TestKit;

/// <summary>A server with one player, and the means of running a colony: marks, sites, modes, orders.</summary>
public sealed class TestColony : IDisposable
{
    public const string Team = "ann";
    public const string Tree = "BiomesPrefab/Normal/round_tree";
    public const string Pond = "BiomesPrefab/Normal/pond";
    public const string Bench = "BiomesPrefab/Building/workbench";
    public const string Crate = "BiomesPrefab/Building/crate";
    public const string Shed = "BiomesPrefab/Building/shed";
    public const string Wall = "BiomesPrefab/Building/stone_wall";
    public const string Corn = "mapPrefabs/CornBig";

    /// <param name="sandbox">For a colony that opens a world already in the sandbox's data folder.</param>
    public TestColony(bool flatLand = true, Action<RoomConfig>? configure = null, Sandbox? sandbox = null)
    {
        Server = new TestServer(flatLand, configure, sandbox);
        Player = Server.Join(Team);
    }

    public TestServer Server { get; }

    public TestClient Player { get; private set; }

    /// <summary>The colonist that the player began with.</summary>
    public Entity Founder => Player.Colonist;

    public IEnumerable<Entity> Colonists => Player.User.TeamEntities.Keys.Select(Entity);

    public IEnumerable<PlaceItem> Items => Server.World._placeItemMgr.Values();

    public static Int2 UnitOf(Entity entity) => entity.PosToUnit().xz();

    /// <summary>The live record, which is a new object after a restart.</summary>
    public Entity Entity(string uuid) =>
        Server.World._entityMgr.GetItem(uuid) ?? throw new InvalidOperationException($"{uuid} is not in the world.");

    public PlaceItem? ItemAt(Int2 unit, string template) =>
        Items.FirstOrDefault(item => item.Unit == unit && item.templateUuid == template);

    /// <summary>The nearest unit with nothing on it, nor within <paramref name="clearance"/> units of it.</summary>
    public Int2 FreeUnitNear(Int2 center, int clearance = 0)
    {
        var grid = ZoTools.DefaultNeighborGetter;
        return grid.AroundFill(center, 100, 0)
            .First(unit => grid.AroundFill(unit, clearance, 0).All(Server.Actor.DataMgrForRead.IsUnitEmpty));
    }

    /// <summary>Adds a colonist in automatic work, with nothing in its backpack.</summary>
    public Entity AddColonist(Int2 unit)
    {
        var colonist = Server.Spawn("player", unit, setUp: entity =>
        {
            (entity.Name, entity.TeamName) = ("Bo", Team);
            entity.GetBackpack().Clear();
        });
        Server.World.AddEntityToTeam(colonist.uuid, Team);
        return colonist;
    }

    /// <summary>Places a finished item that the team uses, holding the given goods.</summary>
    public PlaceItem Own(string template, Int2 unit, params (string Item, float Count)[] goods)
    {
        var item = Server.Place(template, unit, Team);
        foreach (var (name, count) in goods)
            Server.Give(item, name, count);
        Mark(item);
        return item;
    }

    public void Mark(params IEnumerable<PlaceItem> items) => Player.Request(
        TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = Team, ItemList = [.. items.Select(item => item.uuid)] });

    /// <summary>Lays out a building site as the building panel does.</summary>
    public void PlanBuilding(string template, Int2 unit)
    {
        var site = new PlaceItem { templateUuid = template, MachineType = ZoMachineType.scaffolding };
        site.isCollider = false;
        Player.Request(
            TO_SERVER_ADD_PLACE_ITEM, new ToServerAddPlaceItem { Item = site, UnitsPos = [unit], Teams = [Team] });
    }

    public void PlanCraft(PlaceItem machine, string product, int batches) => Player.Request(
        TO_ANY_UPDATE_MACHINE_FORMULA,
        new ToAnyUpdateMachineFormula
        {
            ItemUuid = machine.uuid,
            UpdateEvent = MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT,
            IndexA = machine.GetMachine()?.Formulas.FindIndex(f => f.ExpectedOutputTags?[0].ItemName == product) ?? -1,
            PlanCount = batches,
        });

    public void BuildWall(IEnumerable<Int2> units)
    {
        foreach (var unit in units)
            Server.Place(Wall, unit);
    }

    public void SetMode(Entity entity, ControlState mode, Entity? guarded = null, bool autoAttack = false) =>
        Player.Request(TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode
        {
            EntityUuid = entity.uuid,
            NewState = mode,
            GuardEntity = guarded?.uuid,
            GuardAutoAtk = autoAttack,
        });

    /// <summary>Sends a manual order over the wire.</summary>
    public void Order(TaskCommand? command) => Player.Request(
        TO_SERVER_ADD_TASK_CMD,
        new ToServerAddTaskCmd { Commands = [command ?? throw new ArgumentNullException(nameof(command))] });

    /// <summary>Saves, stops, opens the save and joins again.</summary>
    public void Reload()
    {
        Server.Restart();
        Player = Server.Join(Team);
    }

    public void Dispose() => Server.Dispose();
}
