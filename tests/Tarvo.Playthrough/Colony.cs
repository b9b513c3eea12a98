using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Playthrough;

/// <summary>What the player can see of the team: its people, its buildings and what they hold.</summary>
internal sealed class Colony(TestColony colony)
{
    public TestServer Server => colony.Server;

    public TestClient Player => colony.Player;

    public string Team => TestColony.Team;

    public ClientUser User => Player.User;

    public List<Entity> People => [.. colony.Colonists.Where(colonist => !colonist.IsDead)];

    public Entity Founder => colony.Founder;

    /// <summary>Those in sight who belong to no team.</summary>
    public IEnumerable<Entity> Strangers => Server.World._entityMgr.Values()
        .Where(entity => !entity.IsDead && entity.IsOnline && entity.TeamName is null);

    /// <summary>Villagers whose talk offers a hire.</summary>
    public IEnumerable<Entity> Villagers => Strangers.Where(entity => entity.ChatTemplates?.Contains("HireChat") == true);

    public IEnumerable<Entity> Traders => Strangers.Where(entity =>
        entity.OnUpdateFuncList.Contains((int)ZoOnEntityUpdateFuncId.TraderRefreshAction));

    public Int2 Home { get; set; }

    public IEnumerable<PlaceItem> Items => Server.World._placeItemMgr.Values();

    public IEnumerable<PlaceItem> Ours => Items.Where(item => item.IsInPlan(Team));

    public IEnumerable<PlaceItem> Stores => Ours.Where(item => item.MachineType == ZoMachineType.storage);

    /// <summary>Where the player laid out sites. A finished turbine or dish leaves the team's plan, yet stays its own.</summary>
    private readonly HashSet<(string Template, Int2 Unit)> _laidOut = [];

    /// <summary>The team's buildings and plans, with what it built that no plan holds.</summary>
    public IEnumerable<PlaceItem> Own => Items.Where(item =>
        item.IsInPlan(Team) || _laidOut.Contains((item.templateUuid, item.Unit)));

    /// <summary>A standing building of a template, finished and working.</summary>
    public PlaceItem? Standing(string template) => Own.FirstOrDefault(
        item => item.templateUuid == template && item.MachineType != ZoMachineType.scaffolding);

    public PlaceItem? Site(string template) => Ours.FirstOrDefault(
        item => item.templateUuid == template && item.MachineType == ZoMachineType.scaffolding);

    /// <summary>Dropped goods within a walk of home, loot of raiders among them.</summary>
    public IEnumerable<PlaceItem> Piles => Items.Where(pile => pile.templateUuid == PlaceItem.DropItemRoot
        && ZoTools.HexDistance(pile.Unit, Home) < PileReach
        && pile.GetMachine()?.OutputBackpack?.IterStacks().Any() == true);

    private const int PileReach = 60;

    /// <summary>How much of an item the team holds: in its stores, on its people, and made or dropped nearby.</summary>
    public float Stock(string item) =>
        Ours.Concat(Piles)
            .Where(holder => holder.MachineType is ZoMachineType.storage or ZoMachineType.normal
                or ZoMachineType.dropItem)
            .Sum(holder => Count(holder.GetMachine()?.OutputBackpack, item))
        + People.Sum(person => Count(person.GetBackpack(), item));

    /// <summary>Every backpack that the team can take from: stores, stations, piles nearby and its people.</summary>
    public IEnumerable<(ZoBackpack? Pack, BackpackDesc Desc)> Holders() =>
        Ours.Where(item => item.MachineType is ZoMachineType.storage or ZoMachineType.normal).Concat(Piles)
            .Select(holder => (holder.GetMachine()?.OutputBackpack, TestServer.BackpackOf(holder)))
            .Concat(People.Select(person => ((ZoBackpack?)person.GetBackpack(), person.GetBackpackDesc())));

    /// <summary>Takes one piece into a colonist's backpack, as the backpack panel does, and puts it on.</summary>
    public bool Wear(Entity person, BackpackDesc from, ItemStack piece, EquipSlot slot)
    {
        var pack = person.GetBackpack();
        if (!pack.IterStacks().Contains(piece))
        {
            Player.Request(TO_ANY_MOVE_STACK, new ToAnyMoveStack
            {
                SrcStackDesc = new ItemStackDesc(from, piece.Uuid),
                TargetPackDesc = person.GetBackpackDesc(),
                SrcCount = piece.ItemCount,
            });
        }

        if (pack.IterStacks().FirstOrDefault(stack => stack.ItemName == piece.ItemName
                && stack.Quality == piece.Quality && !pack.IsWorn(stack.Uuid)) is not { } arrived)
            return false;
        Player.Request(TO_ANY_EQUIP_ITEM, new ToAnyEquipItem
        {
            EntityUuid = person.uuid,
            EquipStackUuid = arrived.Uuid,
            EquipSlot = slot,
        });
        return pack.IsWorn(arrived.Uuid);
    }

    /// <summary>Counts as its own a building that it put up before the player took over the world.</summary>
    public void Adopt(PlaceItem item) => _laidOut.Add((item.templateUuid, item.Unit));

    /// <summary>The item worn in a slot, as the character panel shows it.</summary>
    public static string? Worn(Entity entity, EquipSlot slot) =>
        entity.GetBackpack().GetStackBySlot(slot.ToStr())?.ItemName;

    public void SetPriority(Entity entity, PoiType work, int priority) => Player.Request(
        TO_ANY_CHANGE_ENTITY_PRIORITY,
        new ToAnyChangeEntityPriority { EntityUuid = entity.uuid, PoiType = work, Priority = priority });

    /// <summary>
    /// How much of an item the team has worn down on its work and still carries: short of a whole piece, which is what
    /// a building site takes, and what automatic work looks for in the stores.
    /// </summary>
    public float WornDown(string item) => People.Sum(person => person.GetBackpack().IterStacks()
        .Where(stack => stack.ItemName == item && stack.ItemCount < 1).Sum(stack => stack.ItemCount));

    public float InStores(string item) => Stores.Sum(store => Count(store.GetMachine()?.OutputBackpack, item));

    /// <summary>
    /// Where every stack of an item lies in the whole world, whoever holds it: piles, stations, stores, sites and
    /// packs, with the holder's distance from home and whether it counts for the team.
    /// </summary>
    public string Whereabouts(string item)
    {
        var ours = Ours.ToHashSet();
        var piles = Piles.ToHashSet();
        var places = Items.SelectMany(holder => new[]
            {
                ("in", holder.GetMachine()?.InputBackpack), ("out", holder.GetMachine()?.OutputBackpack),
            }
            .Where(pack => Count(pack.Item2, item) > 0)
            .Select(pack => $"{Planner.Short(holder.templateUuid)} {holder.MachineType} {pack.Item1} "
                + $"{Count(pack.Item2, item):0.#} at {ZoTools.HexDistance(holder.Unit, Home)}"
                + (ours.Contains(holder) ? " ours" : piles.Contains(holder) ? " pile" : "")));
        var packs = Server.World._entityMgr.Values()
            .Where(entity => Count(entity.GetBackpack(), item) > 0)
            .Select(entity => $"{entity.Name ?? Planner.Short(entity.templateUuid)}{(entity.IsDead ? " dead" : "")} "
                + $"pack {Count(entity.GetBackpack(), item):0.#} team {entity.TeamName ?? "-"}");
        return string.Join("; ", places.Concat(packs));
    }

    public static float Count(ZoBackpack? backpack, string item) =>
        backpack?.IterStacks().Where(stack => stack.ItemName == item).Sum(stack => stack.ItemCount) ?? 0;

    /// <summary>Whether a building or recipe is open, as the research panel shows it.</summary>
    public bool IsUnlocked(string uuid) =>
        !TemplateMgr.Instance.AllResearchUuid.ContainsKey(uuid)
        || User.NodesResearched.Keys.Any(node => TemplateMgr.Instance.ResearchNodes.GetItem(node)?.Items
            .Any(item => item.GetUuid() == uuid) == true);

    public Int2 FreeUnitNear(Int2 center, int clearance) => colony.FreeUnitNear(center, clearance);

    public void Mark(IEnumerable<PlaceItem> items)
    {
        var list = items.ToList();
        if (list.Count > 0)
            colony.Mark(list);
    }

    /// <summary>Takes things out of the team's plan, as the plan tool's cancel does.</summary>
    public void Unmark(IEnumerable<PlaceItem> items)
    {
        var list = items.Select(item => item.uuid).ToList();
        if (list.Count > 0)
            Player.Request(TO_ANY_DEL_POI, new ToAnyDelPoi { TeamName = Team, UuidList = list });
    }

    /// <summary>Swaps two bills of a station, as the station panel's arrows do.</summary>
    public void MoveBill(PlaceItem station, int from, int to) => Player.Request(
        TO_ANY_UPDATE_MACHINE_FORMULA,
        new ToAnyUpdateMachineFormula
        {
            ItemUuid = station.uuid,
            UpdateEvent = MachineFormulaUpdateEvent.SWAP,
            IndexA = from,
            IndexB = to,
        });

    public void PlanBuilding(string template, Int2 unit)
    {
        _laidOut.Add((template, unit));
        colony.PlanBuilding(template, unit);
    }

    public void PlanCraft(PlaceItem machine, string product, int batches) =>
        colony.PlanCraft(machine, product, batches);

    public void SetMode(Entity entity, ControlState mode) => colony.SetMode(entity, mode);

    public void Order(TaskCommand command) => colony.Order(command);

    /// <summary>
    /// Puts what an idle colonist still carries from earlier work into a store, as the backpack panel does, keeping
    /// what it wears, its tools, food and bandages. Goods left in a backpack count for no one else's work.
    /// </summary>
    public void Tidy(Entity person)
    {
        // Each stack goes to a store with room for it, counting what this tidy has sent there already: a move
        // that a full store refuses is logged as an error.
        var pack = person.GetBackpack();
        var room = Stores.Select(store => (Store: store, Pack: store.GetMachine()?.GetOutputBackpack()))
            .Where(store => store.Pack is not null)
            .Select(store => (store.Store, Pack: store.Pack!, Left: store.Pack!.CarryWeight - store.Pack.GetTotalWeight()))
            .ToList();
        foreach (var stack in pack.IterStacks().Where(stack => !pack.IsWorn(stack.Uuid) && !Kept(stack.ItemName)).ToList())
        {
            var weight = stack.ItemCount * (ZoItem.Find(stack.ItemName)?.Weight ?? 0);
            var to = room.FindIndex(store => store.Left >= weight && store.Pack.CanAdd(stack.ItemName, stack.ItemCount));
            if (to < 0)
                continue;
            room[to] = room[to] with { Left = room[to].Left - weight };
            Player.Request(TO_ANY_MOVE_STACK, new ToAnyMoveStack
            {
                SrcStackDesc = new ItemStackDesc(person.GetBackpackDesc(), stack.Uuid),
                TargetPackDesc = TestServer.BackpackOf(room[to].Store),
                SrcCount = stack.ItemCount,
            });
        }

        // Spare gear goes too: a better piece is put on as it is taken from wherever it lies.
        static bool Kept(string item) => item is "bandage" or "stone_axe" or "stone_hammer" or "iron_pick"
            or "watering_can" || ZoItem.Find(item)?.IsContainsTag("Eat") == true;
    }

    /// <summary>
    /// Takes goods from the stores, or else from what stations have made and the others carry, into a colonist's
    /// backpack, as the storage, building and backpack panels do. Goods not yet carried home would otherwise hold up
    /// whatever waits for them.
    /// </summary>
    public bool Fetch(Entity to, IReadOnlyDictionary<string, float> goods)
    {
        var stations = Ours.Where(item => item.MachineType == ZoMachineType.normal);
        var sources = Stores.Concat(stations)
            .Select(holder => (Pack: holder.GetMachine()?.OutputBackpack, Desc: TestServer.BackpackOf(holder)))
            .Concat(People.Where(person => person != to)
                .Select(person => (Pack: (ZoBackpack?)person.GetBackpack(), Desc: person.GetBackpackDesc())))
            .ToList();
        foreach (var (item, amount) in goods)
        {
            var missing = amount - Count(to.GetBackpack(), item);
            foreach (var (pack, desc) in sources)
            {
                if (missing <= 0)
                    break;
                // What someone wears stays on.
                foreach (var stack in pack?.IterStacks()
                    .Where(stack => stack.ItemName == item && !pack.IsWorn(stack.Uuid)).ToList() ?? [])
                {
                    if (missing <= 0)
                        break;
                    var count = Math.Min(missing, stack.ItemCount);
                    Player.Request(TO_ANY_MOVE_STACK, new ToAnyMoveStack
                    {
                        SrcStackDesc = new ItemStackDesc(desc, stack.Uuid),
                        TargetPackDesc = to.GetBackpackDesc(),
                        SrcCount = count,
                    });
                    missing -= count;
                }
            }

            if (Count(to.GetBackpack(), item) < amount)
                return false;
        }

        return true;
    }
}
