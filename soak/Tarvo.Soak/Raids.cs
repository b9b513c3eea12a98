namespace Tarvo.Soak;

/// <summary>
/// A colony of seven on generated land, played for many in-game days as a careful player would: workers fell, farm
/// and craft, three armed and armoured colonists keep watch, and a watcher who grows hungry or thirsty while no
/// raider is about goes back to work, where it eats, until it is fed. Portals open and their raiders are fought. The
/// error log must stay empty.
/// </summary>
internal static class Raids
{
    private const int FramesPerDay = 24_000;
    private const int WildsMarkedEachDay = 40;

    /// <summary>A raider can be killed soon after it comes out; it is looked for this often.</summary>
    private const int FramesBetweenLooks = 20;

    private const int FramesBetweenTurns = 200;

    /// <summary>A raider this near a colonist calls every watcher to its post.</summary>
    private const float ThreatDistance = 24;

    /// <summary>Below this share of food or water a watcher leaves its post to eat; from the other it goes back.</summary>
    private const int HungryBelow = 35;

    private const int FedFrom = 85;

    public static Result Run(int days)
    {
        var faults = new List<string>();
        using var colony = new TestColony(flatLand: false, config => config.userChunkLoadRadius = 3);
        colony.Player.ReportsHits = true;
        var watchers = Found(colony);
        var colonists = colony.Colonists.ToDictionary(colonist => colonist.uuid);
        var portals = new HashSet<string>();
        var raiders = new Dictionary<string, string>();
        var lastSeen = new Dictionary<string, (int Food, int Water, int Blood)>();
        var (raidersKilled, colonistsKilled) = (0, 0);
        var start = colony.Server.Frame;

        for (var day = 1; day <= days; day++)
        {
            MarkTheNearestWilds(colony);
            var deaths = new List<string>();
            while (colony.Server.Frame < start + (day * FramesPerDay))
            {
                colony.Server.Tick();
                var frame = colony.Server.Frame;
                if (frame % FramesBetweenLooks == 0)
                {
                    foreach (var raider in colony.Server.World._entityMgr.Values()
                        .Where(entity => entity.RaceType == ZoRaceType.Demon))
                        raiders.TryAdd(raider.uuid, raider.templateUuid ?? "?");
                }

                if (frame % FramesBetweenTurns != 0)
                    continue;

                // The clock runs far ahead of the disk here: the next auto-save must not find this one still copying.
                colony.Server.Actor.FinishBackgroundSave();
                portals.UnionWith(colony.Items.Where(item => item.templateUuid == PlaceItem.CrackPortal)
                    .Select(item => item.uuid));
                foreach (var kill in colony.Player.All<ToAnyKillEntity>(TO_ANY_KILL_ENTITY))
                {
                    raidersKilled += raiders.ContainsKey(kill.Target ?? "") ? 1 : 0;
                    if (kill.Target is not { } target || !colonists.TryGetValue(target, out var victim))
                        continue;

                    colonistsKilled++;
                    var (food, water, blood) = lastSeen.GetValueOrDefault(target);
                    var cause = kill.Killer is { } killer && raiders.TryGetValue(killer, out var kind)
                        ? $"killed by a raider ({kind})"
                        : $"died with no killer (food {food}, water {water}, life {blood} when last seen)";
                    deaths.Add($"{victim.Name} {cause}");
                }

                colony.Player.Clear();
                foreach (var colonist in colony.Colonists)
                {
                    lastSeen[colonist.uuid] = (colonist.GetProp(SurvivalProp.Food),
                        colonist.GetProp(SurvivalProp.Water), colonist.GetProp(SurvivalProp.Blood));
                }

                KeepWatch(colony, watchers);
            }

            var errors = colony.Server.Errors.Distinct().ToList();
            faults.AddRange(errors.Select(line => $"day {day}: {line.Split('\n')[0]}"));
            colony.Server.Sandbox.ClearErrors();
            Console.WriteLine(
                $"day {day}: {colony.Colonists.Count()} colonists, {portals.Count} portals, {raiders.Count} raiders, " +
                $"{raidersKilled} raiders and {colonistsKilled} colonists killed so far, {errors.Count} kinds of error");
            foreach (var death in deaths)
                Console.WriteLine($"  {death}");
        }

        return new Result(
            $"{days} days, {portals.Count} portals, {raiders.Count} raiders, {raidersKilled} raiders and " +
            $"{colonistsKilled} colonists killed", faults);
    }

    /// <summary>Sets the colony up and answers its watchers: two guard the founder, one stands sentry.</summary>
    private static List<Watcher> Found(TestColony colony)
    {
        colony.SetMode(colony.Founder, ControlState.AutoWork);
        for (var i = 1; i < 7; i++)
            colony.AddColonist(colony.FreeUnitNear(default));

        var colonists = colony.Colonists.ToList();
        foreach (var colonist in colonists)
        {
            colony.Server.Give(colonist, "iron_axe");
            colony.Server.Give(colonist, "iron_pick");
        }

        var founder = colonists[0];
        List<Watcher> watchers =
        [
            new(colonists[4], ControlState.Guard, founder),
            new(colonists[5], ControlState.Guard, founder),
            new(colonists[6], ControlState.Sentry, Guarded: null),
        ];
        foreach (var (watcher, weapon) in watchers.Zip(new[] { "base_sword_02", "base_gun_02", "base_gun_02" }))
        {
            foreach (var (slot, item) in new[]
            {
                (EquipSlot.WEAPON, weapon), (EquipSlot.CHEST, "base_chest_02"), (EquipSlot.LEG, "base_leg_02"),
            })
            {
                var desc = colony.Server.Give(watcher.Colonist, item);
                colony.Server.Actor.ProcessEquipItem(
                    new() { EntityUuid = watcher.Colonist.uuid, EquipSlot = slot, EquipStackUuid = desc.StackUuid });
            }

            watcher.TakePost(colony);
        }

        foreach (var worker in colonists.Take(4))
            colony.SetMode(worker, ControlState.AutoWork);

        // Rations for the whole run; the field and the pond are there as well.
        colony.Own("BiomesPrefab/Building/warehouse", colony.FreeUnitNear(default, clearance: 2), ("ration", 300));
        colony.PlanCraft(colony.Own(TestColony.Bench, colony.FreeUnitNear(default, clearance: 1)), "plank", 40);
        colony.Own(TestColony.Pond, colony.FreeUnitNear(default, clearance: 1));
        for (var i = 0; i < 30; i++)
            colony.Own(TestColony.Corn, colony.FreeUnitNear(default));
        return watchers;
    }

    /// <summary>
    /// Every watcher is at its post while a raider is near. Otherwise one that is hungry or thirsty works, and so
    /// eats, until it is fed again: on watch nobody stops to eat.
    /// </summary>
    private static void KeepWatch(TestColony colony, List<Watcher> watchers)
    {
        var living = colony.Colonists.ToList();
        var threatened = colony.Server.World._entityMgr.Values().Any(raider =>
            raider is { RaceType: ZoRaceType.Demon, IsDead: false }
            && living.Any(colonist => Vector3.Distance(colonist.position, raider.position) < ThreatDistance));
        foreach (var watcher in watchers.Where(watcher => living.Contains(watcher.Colonist)))
        {
            var colonist = watcher.Colonist;
            var (food, water) = (colonist.GetProp(SurvivalProp.Food), colonist.GetProp(SurvivalProp.Water));
            var eating = colonist.ControlState == ControlState.AutoWork;
            var onWatch = threatened || (eating ? food >= FedFrom && water >= FedFrom : food >= HungryBelow
                && water >= HungryBelow);
            if (!onWatch && !eating)
                colony.SetMode(colonist, ControlState.AutoWork);
            else if (onWatch && !watcher.IsAtPost(living))
                watcher.TakePost(colony);
        }
    }

    private static void MarkTheNearestWilds(TestColony colony) => colony.Mark(colony.Items
        .Where(item => item.MachineType == ZoMachineType.collectable && item.PlanDict.Count == 0
            && item.templateUuid != PlaceItem.CrackPortal)
        .OrderBy(item => (item.Unit.LengthSquared(), item.Unit.ToInt))
        .Take(WildsMarkedEachDay)
        .ToList());

    /// <summary>A colonist who keeps watch, guarding another while that one lives, or else standing sentry.</summary>
    private sealed record Watcher(Entity Colonist, ControlState Mode, Entity? Guarded)
    {
        public void TakePost(TestColony colony)
        {
            var guarded = Guarded is { IsDead: false } ? Guarded : null;
            colony.SetMode(Colonist, guarded is null ? ControlState.Sentry : Mode, guarded, autoAttack: true);
        }

        /// <summary>A guard turns sentry by itself when it loses the one it guards; it is sent back.</summary>
        public bool IsAtPost(List<Entity> living) =>
            Guarded is not null && living.Contains(Guarded)
                ? Colonist.ControlState == Mode && Colonist.GuardTarget == Guarded.uuid
                : Colonist.ControlState == ControlState.Sentry;
    }
}
