/*
 * Runs a colony of seven on generated land for 72,000 ticks to catch errors and stalls that short
 * scenes miss. Found sets up people, stores and plans; then 60 wild objects are marked at the
 * start of a day, and a WorkWatch per colonist looks at its tree after each tick. A watch fails
 * the test at once when its colonist dies or gets stuck, while totals, leftovers and supplies are
 * checked at the end.
 */
using static Tarvo.TestKit.TestColony;

namespace Tarvo.Game.Tests.Ai;

/// <summary>A whole colony on generated land, among its trees, rocks and shores.</summary>
public sealed class LongRunTests
{
    private const int FramesPerDay = 24_000;

    [Fact]
    public void A_colony_runs_three_days_without_an_error_or_a_stuck_colonist()
    {
        using var colony = new TestColony(flatLand: false);
        var shed = Found(colony);
        // Made after Found, so that the added colonists are watched as well as the founder.
        var watches = colony.Colonists.Select(colonist => new WorkWatch(colonist)).ToList();
        var marked = new List<PlaceItem>();

        for (var day = 0; day < 3; day++)
        {
            marked.AddRange(MarkTheNearestWilds(colony, count: 60));
            for (var frame = 0; frame < FramesPerDay; frame++)
            {
                colony.Server.Tick();
                watches.ForEach(watch => watch.Look());
                // Messages to the player are collected until cleared, and over a run this long
                // they would pile up.
                if (frame % 1000 == 0)
                    colony.Player.Clear();
            }
        }

        Assert.Empty(colony.Server.Errors.Distinct());
        Assert.All(watches, watch => Assert.True(watch.JobsDone > 30, $"Only {watch.JobsDone} jobs."));
        Assert.All(colony.Colonists, colonist => Assert.False(colonist.IsWaterFoodHealthLacked()));
        // Anything marked on any of the three days must be gone. The text names what is left and
        // where, so that a failure can be read.
        Assert.Empty(marked.Intersect(colony.Items).Select(item => $"{item.templateUuid} at {item.Unit}"));
        Assert.True(colony.Server.Count(shed, "plank") >= 20);
    }

    /// <summary>Seven colonists with tools, a warehouse, a bench, a pond and fields, where the land is free.</summary>
    private static PlaceItem Found(TestColony colony)
    {
        colony.SetMode(colony.Founder, ControlState.AutoWork);
        // Counting starts at 1 because the founder is the first of the seven.
        for (var i = 1; i < 7; i++)
            colony.AddColonist(colony.FreeUnitNear(default));
        foreach (var colonist in colony.Colonists)
        {
            colony.Server.Give(colonist, "iron_axe");
            colony.Server.Give(colonist, "iron_pick");
        }

        var store = colony.Own(
            "BiomesPrefab/Building/warehouse", colony.FreeUnitNear(default, clearance: 2), ("ration", 30));
        colony.PlanCraft(colony.Own(Bench, colony.FreeUnitNear(default, clearance: 1)), "plank", 20);
        colony.Own(Pond, colony.FreeUnitNear(default, clearance: 1));
        for (var i = 0; i < 24; i++)
            colony.Own(Corn, colony.FreeUnitNear(default));
        return store;
    }

    private static List<PlaceItem> MarkTheNearestWilds(TestColony colony, int count)
    {
        // Objects that already have a plan are left out. Ties in distance, such as (3,4) and (5,0)
        // at 25, are settled by ToInt, so the choice does not depend on the order of the list.
        var wilds = colony.Items
            .Where(item => item.MachineType == ZoMachineType.collectable && item.PlanDict.Count == 0)
            .OrderBy(item => (item.Unit.LengthSquared(), item.Unit.ToInt))
            .Take(count)
            .ToList();
        colony.Mark(wilds);
        return wilds;
    }

    /// <summary>Fails when a colonist hangs in one task, or keeps taking jobs that end as soon as they begin.</summary>
    private sealed class WorkWatch(Entity colonist)
    {
        private const int LongestTask = 900;
        private const int MostFalseStarts = 100;

        private BTNode? _task;
        private BTNode? _job;
        private int _ticksInTask;
        private int _ticksInJob;
        private int _falseStarts;

        public int JobsDone { get; private set; }

        /// <summary>
        /// Must be called once per tick, since the counters count calls as ticks.
        /// </summary>
        public void Look()
        {
            var tree = colonist.BehaviourTree!;
            var (task, job) = (tree.Root!.CurrentNode, tree.GetAutoSequence()!.children.FirstOrDefault());
            // Idling never adds up, so a colonist without work does not count as stuck.
            _ticksInTask = task == _task && task is not IdleTask ? _ticksInTask + 1 : 0;
            _ticksInJob++;
            if (job != _job || task is ClearSequence)
            {
                // A stretch under 10 ticks is a false start, and a longer one sets the count back
                // to 0. A job that ends after 40 ticks therefore adds to JobsDone, and one that
                // ends after 4 does not. Length alone decides, not the job's result, and this line
                // must run first because the next one reads the new count.
                _falseStarts = _ticksInJob < 10 ? _falseStarts + 1 : 0;
                JobsDone += _job is not null && _falseStarts == 0 ? 1 : 0;
                _ticksInJob = 0;
            }

            (_task, _job) = (task, job);
            if (colonist.IsDead || _ticksInTask > LongestTask || _falseStarts > MostFalseStarts)
                Assert.Fail($"Stuck at {UnitOf(colonist)} in {tree.Root.LastTask} for {_ticksInTask} ticks.");
        }
    }
}
