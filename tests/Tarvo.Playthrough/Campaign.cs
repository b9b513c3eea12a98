using System.Diagnostics;

namespace Tarvo.Playthrough;

/// <summary>One player on a new generated world, leading the team in automatic work up to the launch.</summary>
/// <param name="saveAt">
/// The day on which to save the world into <paramref name="saveTo"/> and stop, once the founder is home.
/// </param>
/// <param name="from">A world saved so, to play on from.</param>
internal sealed class Campaign(double mostDays, double traceDay, double saveAt, string? saveTo, string? from)
{
    private const string HomeFile = "playthrough-home.txt";

    private const int TicksPerDay = 24_000;

    /// <summary>How near the middle of the colony the founder stands when the world is saved, so that it opens there.</summary>
    private const int HomeReach = 8;

    /// <summary>The longest wait, in days, for the founder to come home before the world is saved anyway.</summary>
    private const double SaveWait = 0.25;

    /// <summary>The game's standard difficulty, which changes none of the definitions that the player plays with.</summary>
    private const int StandardDifficulty = 1;
    private const int ThinkGap = 400;

    private readonly List<(string Stage, double Day)> _reached = [];
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>Whom each fighter was last sent at, so that a chase is not begun again every moment.</summary>
    private readonly Dictionary<string, string> _fighting = [];

    private long _nextPickUp;

    /// <summary>Who is out picking up loot, under manual control until the order is done.</summary>
    private Entity? _looter;

    private double Day(TestServer server) => server.Frame / (double)TicksPerDay;

    public bool Play()
    {
        using var sandbox = from is null ? null : new Sandbox();
        if (sandbox is not null)
        {
            GameContent.LoadShipped();
            DataFolders.Copy(from!, sandbox.DataFolder);
        }

        using var test = new TestColony(flatLand: false, configure: config =>
        {
            config.userChunkLoadRadius = TemplateMgr.Instance.RoomConfigTemplates.GetItem("default")!.userChunkLoadRadius;

            // Named in the save, so that the game opens it with the same definitions as were played.
            config.DifficultyId = StandardDifficulty;
        }, sandbox);
        var colony = new Colony(test) { Home = TestColony.UnitOf(test.Founder) };
        var server = test.Server;
        if (from is not null)
            Resume(colony, from);
        var planner = new Planner(colony, line => Say(server, line));
        var armoury = new Armoury(colony, planner, line => Say(server, line));
        var deaths = new DeathWatch(colony, line => Say(server, line));
        string? dishState = null;
        var recruiter = new Recruiter(colony, line => Say(server, line));
        var stages = Stages(colony, planner, armoury, recruiter);
        var milestones = Milestones(colony, armoury);
        var hired = new HashSet<string>();

        // The game's client reports each of its projectiles that hits; without that no blow would land.
        colony.Player.ReportsHits = true;
        Say(server, $"starts at {colony.Home}");

        var stage = 0;
        while (stage < stages.Count && Day(server) < mostDays)
        {
            planner.NewRound();
            planner.Urgent = true;
            while (stage < stages.Count && stages[stage].Done())
            {
                _reached.Add((stages[stage].Name, Day(server)));
                Say(server, $"** {stages[stage].Name}");
                stage++;
            }

            foreach (var name in milestones.Where(milestone => milestone.Value()).Select(milestone => milestone.Key)
                .ToList())
            {
                _reached.Add((name, Day(server)));
                Say(server, $"** {name}");
                milestones.Remove(name);
            }

            planner.Urgent = false;
            if (stage == stages.Count)
                break;
            if (saveTo is not null && Day(server) >= saveAt && (IsHome(colony) || Day(server) >= saveAt + SaveWait))
            {
                Save(test, colony, saveTo);
                return false;
            }

            foreach (var person in colony.People.Where(person => hired.Add(person.uuid)))
            {
                if (hired.Count > 1)
                    _reached.Add(($"hire {hired.Count - 1}", Day(server)));
                // Goods are carried home first, so that stations and research find them in the stores.
                colony.SetMode(person, ControlState.AutoWork);
                colony.SetPriority(person, PoiType.MOVABLE, 0);
            }

            // One round of reasoning is shown in full at the day asked for.
            planner.Trace = Day(server) >= traceDay && Day(server) < traceDay + ThinkGap / (double)TicksPerDay
                ? line => Say(server, "  " + line)
                : null;
            foreach (var person in colony.People.Where(person => person.ControlState == ControlState.AutoWork
                && person.BehaviourTree?.Root?.CurrentNode is IdleTask && !recruiter.IsAway(person)))
                colony.Tidy(person);
            armoury.Appoint(Recruiter.FirstCrew);

            // The guide asks for a full team at the dish; it is hired once the smith turns out Legendary sets.
            if (armoury.Forging)
                recruiter.CrewWanted = Recruiter.FullTeam;
            Upkeep(colony, planner, armoury, line => Say(server, line));
            armoury.Train();
            planner.Urgent = true;
            stages[stage].Done();
            planner.Urgent = false;
            planner.EndRound();

            // Nobody sets out for a trader or a villager while raiders are about.
            if (_fighting.Count == 0)
                recruiter.Update();
            PickUpLoot(colony, recruiter);
            for (var i = 0; i < ThinkGap; i++)
            {
                if (i % 10 == 0 && _fighting.Count > 0)
                    Heal(colony);
                if (i % 40 == 0)
                {
                    Defend(colony, recruiter);
                    // When the dish is finished, and when its wave ends, as the building panel shows it.
                    if (colony.Standing(PlaceItem.BrokenDish) is { } dish && $"{dish.MachineType}" != dishState)
                    {
                        dishState = $"{dish.MachineType}";
                        _reached.Add(($"dish {dishState}", Day(server)));
                        Say(server, $"the dish is {dishState}, progress {dish.GetMachine()?.Progress:0.00}");
                    }
                }

                server.Tick();
                deaths.Tick();
                if (i % 100 == 0)
                    colony.Player.Clear();
            }

            if (server.Frame % (TicksPerDay / 4) < ThinkGap)
                Report(colony);
            if (colony.People.Count == 0)
            {
                Say(server, "the whole team is dead");
                break;
            }
        }

        Console.WriteLine();
        Console.WriteLine("stage                     day");
        foreach (var (name, day) in _reached)
            Console.WriteLine($"{name,-25} {day,6:0.00}");
        var errors = server.Errors.Distinct().ToList();
        Console.WriteLine($"{errors.Count} distinct error lines");
        foreach (var line in errors.Take(40))
            Console.WriteLine("  " + line);
        return stage == stages.Count && errors.Count == 0;
    }

    private static List<(string Name, Func<bool> Done)> Stages(
        Colony colony, Planner planner, Armoury armoury, Recruiter recruiter)
    {
        const string Building = "BiomesPrefab/Building/";
        return
        [
            ("first shelter", () => planner.WantBuilding(Building + "crate")
                && planner.WantBuilding(Building + "workbench") && planner.WantBuilding(Building + "campfire")),
            ("first research", () => colony.User.NodesResearched.Count > 0
                || planner.WantResearch(TemplateMgr.Instance.ResearchNodes.GetItem("tech_scholarship")!)),
            // The dish says to arm everyone before it is finished: its first aliens hit for ten above the best
            // armour there is. It is laid out only once each colonist would take a tenth of its life a blow at most.
            ("armed for the dish's wave", () => armoury.Armed(() => recruiter.MayHire)),
            // The injectors are kept topped up until the dish is finished: colonists take them for wounds meanwhile.
            ("dish built", () =>
            {
                armoury.Armed(() => false);
                return planner.WantBuilding(PlaceItem.BrokenDish);
            }),
            ("dish wave over", () => colony.Standing(PlaceItem.BrokenDish)?.MachineType == ZoMachineType.normal),
            ("star chart", () => planner.Want("nav_core", 1)),
            ("rocket built", () => planner.WantBuilding(PlaceItem.Rocket)),
            ("launch", () => colony.Standing(PlaceItem.Rocket)?.MachineType == ZoMachineType.collectable),
        ];
    }

    /// <summary>What is reported on the day it is first seen, with no bearing on the play.</summary>
    private static Dictionary<string, Func<bool>> Milestones(Colony colony, Armoury armoury) => new()
    {
        ["smith level 10"] = () => armoury.SmithLevel >= 10,
        [$"smith level {Armoury.MasterLevel}"] = () => armoury.SmithLevel >= Armoury.MasterLevel,
        ["Legendary sets"] = () => colony.People.Count > 0 && colony.People.All(person => Armoury.Gear.All(gear =>
            person.GetBackpack().GetStackBySlot(gear.Slot.ToStr()) is { Quality: LevelQuality.Legendary } worn
            && worn.ItemName == gear.Choices[0])),
    };

    private static bool IsHome(Colony colony) => ZoTools.HexDistance(TestColony.UnitOf(colony.Founder), colony.Home) <= HomeReach;

    /// <summary>Saves the world as a player's exit does, and keeps a copy of its data folder to play on from.</summary>
    private void Save(TestColony test, Colony colony, string folder)
    {
        test.Server.Restart();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        DataFolders.Copy(test.Server.Sandbox.DataFolder, folder);
        File.WriteAllText(Path.Join(folder, HomeFile), $"{colony.Home.x} {colony.Home.y}");
        Say(test.Server, $"saved the world into {folder}");
    }

    /// <summary>Takes up a saved world: its home, and the buildings that it put up and no plan holds.</summary>
    private static void Resume(Colony colony, string folder)
    {
        var home = File.ReadAllText(Path.Join(folder, HomeFile)).Split(' ').Select(int.Parse).ToArray();
        colony.Home = new Int2(home[0], home[1]);
        foreach (var item in colony.Items.Where(item => item.templateUuid.StartsWith("BiomesPrefab/Building/",
                StringComparison.Ordinal) || item.templateUuid.StartsWith("BiomesPrefab/HugeBuilding/",
                StringComparison.Ordinal)))
        {
            if (ZoTools.HexDistance(item.Unit, colony.Home) < 40)
                colony.Adopt(item);
        }
    }


    /// <summary>
    /// Sends the team at raiders that come at it, pulls back whoever is badly hurt, and goes back to work after.
    /// Raiders that wait at their portal are left alone: the colony works on and meets them when they come.
    /// </summary>
    private void Defend(Colony colony, Recruiter recruiter)
    {
        const float ThreatDistance = 14;
        const float RetreatDistance = 24;
        const string Retreat = "retreat";
        var people = colony.People.Where(person => !recruiter.IsAway(person)).ToList();
        var home = ZoTools.UnitCenter(colony.Home);

        // The fallen fight no more: their chase would otherwise keep the loot and the villages out of reach.
        foreach (var fallen in _fighting.Keys.Where(uuid => colony.People.All(person => person.uuid != uuid)).ToList())
            _fighting.Remove(fallen);
        var threats = colony.Server.World._entityMgr.Values()
            .Where(other => !other.IsDead && people.Any(person => person.HasEnemy(other)
                && (Vector3.Distance(person.position, other.position) < ThreatDistance
                    || Vector3.Distance(Flat(other.position), home) < ThreatDistance)))
            .ToList();

        // The one out for loot goes on with it while all is quiet, and drops it to fight.
        if (threats.Count == 0)
            people.Remove(_looter!);
        else
            _looter = null;
        foreach (var person in people)
        {
            if (threats.Count == 0)
            {
                _fighting.Remove(person.uuid);
                if (person.ControlState != ControlState.AutoWork)
                    colony.SetMode(person, ControlState.AutoWork);
                continue;
            }

            var nearest = threats.MinBy(threat => Vector3.Distance(person.position, threat.position))!;
            var life = person.GetProp(SurvivalProp.Blood) / (float)person.GetMaximumBlood();
            var idle = person.BehaviourTree?.Root?.CurrentNode is null or IdleTask;
            var pulledBack = _fighting.GetValueOrDefault(person.uuid) == Retreat;
            if (pulledBack && life < 0.7f)
            {
                // Once out of reach the colonist goes back to its own care: it eats and binds its wounds.
                if (idle && person.ControlState == ControlState.Manual)
                    colony.SetMode(person, ControlState.AutoWork);
                continue;
            }

            if (life < 0.4f)
            {
                var away = Vector3.Normalize(Flat(person.position - nearest.position) + new Vector3(0.01f, 0, 0));
                var to = Flat(person.position) + away * RetreatDistance;
                colony.SetMode(person, ControlState.Manual);
                colony.Order(new MoveToTargetBuilder().BuildCmd(
                    new MoveToTargetParams(ZoTools.PosToUnit(to).xz(), person.uuid)));
                _fighting[person.uuid] = Retreat;
                Say(colony.Server, $"{person.Name} pulls back, {person.GetProp(SurvivalProp.Blood):0} life");
                continue;
            }

            // An order runs under manual control only; on watch a colonist would meet just what comes into reach.
            if (person.ControlState != ControlState.Manual)
                colony.SetMode(person, ControlState.Manual);

            // A chase that gave up leaves the colonist idle while the raider is still about: it is sent again.
            if (_fighting.GetValueOrDefault(person.uuid) == nearest.uuid && !idle)
                continue;
            if (_fighting.GetValueOrDefault(person.uuid) != nearest.uuid)
                Say(colony.Server, $"{person.Name} fights {Planner.Short(nearest.templateUuid)}");
            _fighting[person.uuid] = nearest.uuid;
            colony.Order(new MoveToAttackBuilder().BuildCmd(new MoveToAttackTaskCmdParams(nearest.uuid, person.uuid))!);
        }
    }

    /// <summary>
    /// In a fight a colonist below half its life takes an injector from its backpack, or else a bandage, as the
    /// backpack panel's use button does.
    /// </summary>
    private static void Heal(Colony colony)
    {
        foreach (var person in colony.People.Where(person =>
            person.GetProp(SurvivalProp.Blood) < person.GetMaximumBlood() / 2))
        {
            var pack = person.GetBackpack();
            if ((pack.IterStacks().FirstOrDefault(stack => stack.ItemName == "high_medicine")
                    ?? pack.IterStacks().FirstOrDefault(stack => stack.ItemName == "bandage")) is not { } stack)
                continue;
            var dose = stack.ZoClone();
            dose.ItemCount = 1;
            colony.Player.Request(ZoMessageType.TO_ANY_USE_ITEM, new ToAnyUseItem { OwnerUuid = person.uuid, Stack = dose });
        }
    }

    /// <summary>
    /// Once the fight is over, one colonist is sent to pick up what lies about: the raiders' loot. An order runs
    /// under manual control, as in the game's own client, so the carrier is switched to it and back once done.
    /// </summary>
    private void PickUpLoot(Colony colony, Recruiter recruiter)
    {
        const int PickUpGap = 2400;
        if (_looter is { } looter)
        {
            if (!looter.IsDead && looter.BehaviourTree?.TempCmds.Count > 0)
                return;
            _looter = null;
            if (!looter.IsDead)
            {
                // The loot goes into the stores at once: what a pack holds serves no station nor site.
                colony.Tidy(looter);
                colony.SetMode(looter, ControlState.AutoWork);
            }
        }

        var piles = colony.Piles.ToList();
        if (piles.Count == 0 || _fighting.Count > 0 || colony.Server.Frame < _nextPickUp
            || colony.People.LastOrDefault(person => !recruiter.IsAway(person)) is not { } carrier)
            return;
        _nextPickUp = colony.Server.Frame + PickUpGap;
        _looter = carrier;
        colony.SetMode(carrier, ControlState.Manual);
        colony.Order(new PickUpDropItemBuilder().BuildCmd(new PickUpDropItemParams(
            [.. piles.Select(pile => new MiniItemInfo(pile.uuid, pile.Unit))], carrier.uuid)));
        Say(colony.Server, $"{carrier.Name} picks up {piles.Count} piles");
    }

    private static Vector3 Flat(Vector3 point) => point with { Y = 0 };

    private static bool NeedsIron(string item) => ZoItem.Find(item)?.Recipe?.Split(',')
        .Any(input => input is "steel" or "iron_ingot") == true;

    /// <summary>Food and water for everyone, a weapon and armour, and a tool of each kind.</summary>
    private static void Upkeep(Colony colony, Planner planner, Armoury armoury, Action<string> say)
    {
        if (colony.Standing("BiomesPrefab/Building/workbench") is null)
            return;

        // A full store makes room for the next one.
        var crate = "BiomesPrefab/Building/crate";
        if (!colony.Server.World.PoiMgr!.GetXoiByTag(PoiType.PUT_ITEM, colony.Team).Any() && colony.Site(crate) is null)
            colony.PlanBuilding(crate, colony.FreeUnitNear(colony.Home, 1));

        // A station that is not in the team's plan gets no automatic work: the dish once its wave is over, which
        // the building panel's button adds to it.
        var unplanned = colony.Own.Where(item => item.MachineType == ZoMachineType.normal && !item.IsInPlan(colony.Team))
            .ToList();
        if (unplanned.Count > 0)
            say($"adds {string.Join(", ", unplanned.Select(item => Planner.Short(item.templateUuid)))} to the plan again");
        colony.Mark(unplanned);

        var people = colony.People.Count;
        foreach (var (slot, choices) in Armoury.Gear)
        {
            // The best piece that a standing station can make now; better ones come as research opens them.
            // Until the deep mine stands, iron is what lies about and goes to the mine itself, not into armour.
            var hasMine = colony.Standing("BiomesPrefab/Building/mine_factory") is not null;
            if ((choices.FirstOrDefault(item => planner.CanMake(item) && (hasMine || !NeedsIron(item)))
                    ?? (slot == EquipSlot.WEAPON ? choices[^1] : null))
                is not { } best)
                continue;
            int Rank(string? item) => item is null || Array.IndexOf(choices, item) is < 0 ? int.MaxValue
                : Array.IndexOf(choices, item);
            var rank = Rank(best);
            var lacking = colony.People.Where(person => Rank(Colony.Worn(person, slot)) > rank).ToList();
            var wearing = colony.People.Count(person => Colony.Worn(person, slot) == best);
            // The master's pieces are counted by quality instead.
            if (lacking.Count > 0 && !(armoury.Forging && best == choices[0]))
                planner.Want(best, wearing + lacking.Count);
        }

        armoury.Dress();

        planner.Want("water", 6 * people);
        planner.Want("stewed_berries", 4 * people);
        planner.Want("stone_axe", 1);
        planner.Want("stone_hammer", 1);
    }

    private void Report(Colony colony)
    {
        var people = colony.People.Select(person =>
            $"{person.Name} {person.GetProp(SurvivalProp.Blood):0} life, {Doing(colony, person)}, wears "
            + string.Join(" ", Armoury.Gear.Select(gear => Colony.Worn(person, gear.Slot) ?? "-")));
        var goods = colony.Stores
            .SelectMany(store => store.GetMachine()?.OutputBackpack?.IterStacks() ?? Enumerable.Empty<ItemStack>())
            .GroupBy(stack => stack.ItemName)
            .Select(group => $"{group.Key} {group.Sum(stack => stack.ItemCount):0.#}");
        var buildings = colony.Own.Where(item => !string.IsNullOrEmpty(item.BuildingType))
            .GroupBy(item => Planner.Short(item.templateUuid) + (item.MachineType == ZoMachineType.scaffolding ? " site" : ""))
            .Select(group => group.Count() > 1 ? $"{group.Count()} {group.Key}" : group.Key);
        Say(colony.Server, $"team: {string.Join("; ", people)}");
        var founder = colony.Founder.position;
        Say(colony.Server, $"money {colony.Server.World.GetMoney(colony.Founder.uuid)}; in sight "
            + $"{colony.Villagers.Count()} villagers, {colony.Traders.Count()} traders, nearest "
            + $"{colony.Strangers.Select(other => Vector3.Distance(other.position, founder)).DefaultIfEmpty(-1).Min():0}");
        Say(colony.Server, $"stores: {string.Join(", ", goods)}");
        var config = colony.Server.World.Config;
        Say(colony.Server, $"raiders' standard attack {config.NowStdDifficulty?.Atk} defence "
            + $"{config.NowStdDifficulty?.Dfs}; best made: {string.Join(", ", config.BestEquipDict
                .Select(best => $"{best.Value.ItemName} q{best.Value.Quality}"))}; the founder's defence "
            + $"{colony.Founder.GetDefense()}");
        Say(colony.Server, $"buildings: {string.Join(", ", buildings)}");
        Say(colony.Server, $"books lie: {colony.Whereabouts("book")}");
        foreach (var person in colony.People.Where(person => person.GetBackpack().IterStacks().Any()))
            Say(colony.Server, $"{person.Name} carries {Listed(person.GetBackpack())}");
        foreach (var station in colony.Ours.Where(item => item.MachineType == ZoMachineType.normal))
        {
            var machine = station.GetMachine()!;
            var bills = machine.Formulas.Where(formula => formula.PlanCount > 0 && !formula.Disable)
                .Select(formula => $"{formula.ExpectedOutputTags.FirstOrDefault()?.ItemName} {formula.PlanCount}")
                .ToList();
            if (bills.Count > 0)
                Say(colony.Server, $"{Planner.Short(station.templateUuid)} plans {string.Join(", ", bills)}; "
                    + $"{machine.Operators.Count} at work, progress {machine.Progress:0.##}, holds "
                    + $"{Listed(machine.InputBackpack)}; made {Listed(machine.OutputBackpack)}"
                    + (machine.GetOutputBackpack().IsFull() ? " (full)" : "")
                    + (machine is { InputPower: true, PowerProvider: null } ? " (no power"
                        + string.Concat(colony.Own.Where(item => item.GetMachine() is { OutputPower: true })
                            .Select(item => $", {Planner.Short(item.templateUuid)} {item.MachineType} at "
                                + $"{Vector3.Distance(item.GetPos(), station.GetPos()):0.#}")) + ")" : ""));
        }

        foreach (var site in colony.Ours.Where(item => item.MachineType == ZoMachineType.scaffolding))
            Say(colony.Server, $"{Planner.Short(site.templateUuid)} site holds {Listed(site.GetMachine()?.InputBackpack)}");
    }

    private static string Listed(ZoBackpack? backpack) => string.Join(", ", backpack?.IterStacks()
        .GroupBy(stack => stack.ItemName)
        .Select(group => $"{group.Key} {group.Sum(stack => stack.ItemCount):0.##}") ?? []);

    /// <summary>The task that a colonist is in, and where it works.</summary>
    private static string Doing(Colony colony, Entity person)
    {
        var task = person.BehaviourTree?.Root?.CurrentNode;
        var where = task is OpItemTask { PlaceItemUuid: { } uuid }
            && colony.Server.World._placeItemMgr.GetItem(uuid) is { } item
                ? $" at {Planner.Short(item.templateUuid)}"
                : "";
        return $"{person.ControlState} {task?.GetType().Name ?? "nothing"}{where}";
    }

    private void Say(TestServer server, string line) =>
        Console.WriteLine($"day {Day(server),6:0.00} ({_clock.Elapsed:hh\\:mm\\:ss}) {line}");
}
