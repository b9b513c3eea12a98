/*
 * Builds a colony scene, ticks its server and reports the median and 99th percentile tick times of
 * four variants: with work, without work, without work but with unpaid sites, and with ten times
 * the creatures. For each variant, TimeTicks makes a fresh colony, has Settle place the stock and
 * jobs, adds any sites, and then lets Populate spawn the creatures. It returns times only if the
 * finished run still matches the intended scene, and otherwise throws.
 */
using ZoServer.Actors;
using static Tarvo.TestKit.TestColony;

namespace Tarvo.Benchmarks;

/// <summary>
/// A whole server tick on generated land: 169 chunks, 7 colonists in automatic work, 200 machines and crops, and
/// creatures that are hostile to the colony, half of them standing sentry and half wandering.
/// </summary>
internal sealed class ColonyTicks : IMeasure
{
    /// <summary>
    /// These ticks run before timing starts; their times and busy counts are dropped, but server
    /// errors and messages about lacks still count in the final check.
    /// </summary>
    private const int WarmUpTicks = 1500;
    private const int TimedTicks = 3000;
    /// <summary>
    /// Includes the founder, so Settle adds only six more.
    /// </summary>
    private const int Colonists = 7;
    private const int Fields = 140;
    private const int Benches = 50;
    private const int Crates = 10;

    /// <summary>Building sites that the colony without work lays and cannot pay for, which its builders weigh.</summary>
    private const int Sites = 20;

    /// <summary>One creature to a square of this many units a side, about nine to a chunk.</summary>
    private const int CreatureSpacing = 11;

    public string Name => "ticks";

    public IEnumerable<Figure> Run()
    {
        // Runs first because its median also sets a target for the crowded scene: a median of 1.5
        // ms would allow 18 ms there.
        var standard = TimeTicks(creatures: 100, hasWork: true);
        var idle = TimeTicks(creatures: 100, hasWork: false);
        var waiting = TimeTicks(creatures: 100, hasWork: false, sites: Sites);
        var crowded = TimeTicks(creatures: 1000, hasWork: true);
        return
        [
            new("standard colony, median", standard.Median(), Target: 2),
            new("standard colony, 99th percentile", standard.Percentile(99), Target: 10),
            new("colony that finds no work, median", idle.Median(), Target: 2),
            new("colony that finds no work, 99th percentile", idle.Percentile(99), Target: 10),
            new($"colony that finds no work, {Sites} sites waiting, median", waiting.Median(), Target: 2),
            new($"colony that finds no work, {Sites} sites waiting, 99th percentile", waiting.Percentile(99), Target: 10),
            new("1,000 creatures, median (12 times that of 100)", crowded.Median(), Target: 12 * standard.Median()),
            new("1,000 creatures, 99th percentile", crowded.Percentile(99), Target: 25),
        ];
    }

    private static List<double> TimeTicks(int creatures, bool hasWork, int sites = 0)
    {
        using var colony = new TestColony(flatLand: false, config => config.userChunkLoadRadius = 6);
        Settle(colony, hasWork);
        for (var i = 0; i < sites; i++)
            colony.PlanBuilding(Bench, colony.FreeUnitNear(new Int2(-30 + 3 * i, 25), clearance: 1));
        Populate(colony, creatures);

        var times = new List<double>();
        var busyTicks = 0;
        var toldLacks = 0;
        for (var tick = -WarmUpTicks; tick < TimedTicks; tick++)
        {
            // Only the server's tick is inside the timing; counting messages and busy colonists
            // comes after it.
            var time = Timing.Of(() => colony.Server.Tick());
            toldLacks += colony.Player.All<ToClientPlayEffect>(ZoMessageType.TO_CLIENT_PLAY_EFFECT)
                .Count(effect => effect.EffectPath == "ServerMsg");
            // Emptied on warm-up ticks too, so that no message is counted again on the next tick.
            colony.Player.Clear();
            if (tick < 0)
                continue;

            times.Add(time);
            // A colonist without a behaviour tree counts as idle, since a null count is not above
            // zero.
            busyTicks += colony.Colonists.Count(colonist => colonist.BehaviourTree?.GetNodeCountInAutoSeq() > 0);
        }

        // The share is of 7 × 3000 = 21,000 colonist ticks, so a colony with work must reach
        // 16,800 busy ones, while one without work may have none.
        var busyShare = (double)busyTicks / (Colonists * TimedTicks);
        var sitesWaiting = colony.Items.Count(item => item.MachineType == ZoMachineType.scaffolding);
        if (colony.Server.Errors.Count > 0 || (hasWork ? busyShare < 0.8 : busyShare > 0)
            || sitesWaiting != sites || (sites > 0 && toldLacks < sites))
        {
            var errors = string.Join('\n', colony.Server.Errors.Distinct());
            throw new InvalidOperationException(
                $"Not the scene to be timed: busy for {busyShare:P0}, {sitesWaiting} sites, {toldLacks} told.\n{errors}");
        }

        return times;
    }

    /// <summary>Without work the same jobs are marked but lack their materials, so each search sees them all.</summary>
    private static void Settle(TestColony colony, bool hasWork)
    {
        colony.Founder.GetBackpack().Clear();
        colony.SetMode(colony.Founder, ControlState.AutoWork);
        for (var i = 1; i < Colonists; i++)
            colony.AddColonist(colony.FreeUnitNear(default));

        (string, float)[] stock = hasWork ? [("water", 40), ("fiber", 90), ("iron_axe", 1)] : [];
        // Crates without stock are still placed, so both kinds of colony have the same number of
        // buildings.
        for (var i = 0; i < Crates; i++)
            colony.Own(Crate, colony.FreeUnitNear(default, clearance: 1), stock);
        for (var i = 0; i < Benches; i++)
            colony.PlanCraft(colony.Own(Bench, colony.FreeUnitNear(default, clearance: 1)), "rope", batches: 5);
        for (var i = 0; i < Fields; i++)
            colony.Own(Corn, colony.FreeUnitNear(default));
        // Marks the 50 trees nearest the origin, around which the colony is also laid out.
        var trees = colony.Items.Where(item => item.templateUuid == Tree);
        colony.Mark(trees.OrderBy(tree => tree.Unit.LengthSquared()).Take(50));
    }

    private static void Populate(TestColony colony, int count)
    {
        // The radius sets no practical limit; Take ends the search after the wanted number of
        // spots. A spot at (2, -1) becomes a home near (22, -11).
        var spots = ZoTools.SquareNeighborGetter.AroundFill(default, int.MaxValue, 1).Take(count);
        foreach (var (index, spot) in spots.Index())
        {
            var home = colony.FreeUnitNear(new Int2(spot.x * CreatureSpacing, spot.y * CreatureSpacing));
            var creature = colony.Server.Spawn("Goblin", home, "raider", goblin =>
            {
                goblin.OpMachinePos = home;
                goblin.AddHate(Team, 101, 0);
            });
            // Even indexes keep the behaviour they spawned with; odd ones go on to get a random
            // walk around their home, which makes 50 wanderers of 100.
            if (index % 2 == 0)
                continue;

            creature.ControlState = ControlState.Manual;
            creature.BehaviourTree?.AddTempTaskCmd(new RandomWalkBuilder().BuildCmd((home, creature.uuid)), true);
        }
    }
}
