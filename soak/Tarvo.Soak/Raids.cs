namespace Tarvo.Soak;

/// <summary>
/// A colony of seven on generated land, left to itself for many in-game days: workers fell, farm and craft, two
/// guards and a sentry meet the portals that open at night. The error log must stay empty.
/// </summary>
internal static class Raids
{
    private const int FramesPerDay = 24_000;
    private const int WildsMarkedEachDay = 40;

    public static Result Run(int days)
    {
        var faults = new List<string>();
        using var colony = new TestColony(flatLand: false, config => config.userChunkLoadRadius = 3);
        colony.Player.ReportsHits = true;
        Found(colony);
        var portals = new HashSet<string>();
        var raiders = new HashSet<string>();
        var colonists = new HashSet<string>();
        var (raidersKilled, colonistsKilled) = (0, 0);

        for (var day = 1; day <= days; day++)
        {
            MarkTheNearestWilds(colony);
            for (var frame = 0; frame < FramesPerDay; frame++)
            {
                colony.Server.Tick();
                if (frame % 200 != 0)
                    continue;

                // The clock runs far ahead of the disk here: the next auto-save must not find this one still copying.
                colony.Server.Actor.FinishBackgroundSave();
                portals.UnionWith(colony.Items.Where(item => item.templateUuid == PlaceItem.CrackPortal)
                    .Select(item => item.uuid));
                raiders.UnionWith(colony.Server.World._entityMgr.Values()
                    .Where(entity => entity.RaceType == ZoRaceType.Demon).Select(entity => entity.uuid));
                colonists.UnionWith(colony.Colonists.Select(colonist => colonist.uuid));
                foreach (var kill in colony.Player.All<ToAnyKillEntity>(TO_ANY_KILL_ENTITY))
                {
                    raidersKilled += raiders.Contains(kill.Target ?? "") ? 1 : 0;
                    colonistsKilled += colonists.Contains(kill.Target ?? "") ? 1 : 0;
                }

                colony.Player.Clear();
            }

            var errors = colony.Server.Errors.Distinct().ToList();
            faults.AddRange(errors.Select(line => $"day {day}: {line.Split('\n')[0]}"));
            colony.Server.Sandbox.ClearErrors();
            Console.WriteLine(
                $"day {day}: {colony.Colonists.Count()} colonists, {portals.Count} portals, {raiders.Count} raiders, " +
                $"{raidersKilled} raiders and {colonistsKilled} colonists killed so far, {errors.Count} kinds of error");
        }

        return new Result(
            $"{days} days, {portals.Count} portals, {raiders.Count} raiders, {raidersKilled} raiders and " +
            $"{colonistsKilled} colonists killed", faults);
    }

    private static void Found(TestColony colony)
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

        Arm(colony, colonists[4], "base_sword_01", ControlState.Guard, colonists[0]);
        Arm(colony, colonists[5], "base_gun_01", ControlState.Guard, colonists[0]);
        Arm(colony, colonists[6], "base_gun_01", ControlState.Sentry, guarded: null);
        foreach (var worker in colonists.Take(4))
            colony.SetMode(worker, ControlState.AutoWork);

        colony.Own("BiomesPrefab/Building/warehouse", colony.FreeUnitNear(default, clearance: 2), ("ration", 60));
        colony.PlanCraft(colony.Own(TestColony.Bench, colony.FreeUnitNear(default, clearance: 1)), "plank", 40);
        colony.Own(TestColony.Pond, colony.FreeUnitNear(default, clearance: 1));
        for (var i = 0; i < 30; i++)
            colony.Own(TestColony.Corn, colony.FreeUnitNear(default));
    }

    private static void Arm(TestColony colony, Entity colonist, string weapon, ControlState mode, Entity? guarded)
    {
        var desc = colony.Server.Give(colonist, weapon);
        colony.Server.Actor.ProcessEquipItem(
            new() { EntityUuid = colonist.uuid, EquipSlot = EquipSlot.WEAPON, EquipStackUuid = desc.StackUuid });
        colony.SetMode(colonist, mode, guarded, autoAttack: true);
    }

    private static void MarkTheNearestWilds(TestColony colony) => colony.Mark(colony.Items
        .Where(item => item.MachineType == ZoMachineType.collectable && item.PlanDict.Count == 0
            && item.templateUuid != PlaceItem.CrackPortal)
        .OrderBy(item => (item.Unit.LengthSquared(), item.Unit.ToInt))
        .Take(WildsMarkedEachDay)
        .ToList());
}
