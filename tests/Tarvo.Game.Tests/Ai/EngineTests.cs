/*
 * Pins down how the behaviour tree steps, using small trees built from Probe tasks and Guard
 * aborts instead of real entities. Loop wraps the nodes in a repeating root and initialises it,
 * Run steps that root and returns the names the probes wrote to the shared _trace, and a test
 * compares them with the expected order. Guards are armed between runs through TimesToFire, so the
 * first run must have put a task in progress. The last tests cover saving: resuming at the stored
 * node and keeping the serialized layout stable.
 */
using System.Reflection;
using static ZoServer.Ai.BTStatus;
using static ZoServer.Ai.BTUtils;

namespace Tarvo.Game.Tests.Ai;

public sealed class EngineTests : IDisposable
{
    private readonly Sandbox _sandbox = new();
    private readonly List<string> _trace = [];

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(typeof(BTSequence), SUCCESS, "a b c won")]
    [InlineData(typeof(BTSequence), FAILURE, "a b lost a")]
    [InlineData(typeof(BTSequence), RUNNING, "a b b b")]
    [InlineData(typeof(ForceSequence), FAILURE, "a b c won")]
    [InlineData(typeof(BTRepeater), FAILURE, "a b c a")]
    [InlineData(typeof(ClearSequence), SUCCESS, "a b c won won")]
    [InlineData(typeof(ClearSequence), FAILURE, "a b won won")]
    public void A_composite_steps_one_task_a_tick(Type kind, BTStatus second, string expected)
    {
        var composite = (BTComposite)Activator.CreateInstance(kind)!;
        composite.children = [Task("a"), Task("passed over", skips: true), Task("b", second), Task("c")];
        // The outcome shows in what follows: "won" runs if the composite succeeds, "lost" if it
        // fails. With b failing, BTSequence gives "a b lost" and starts over at a, ForceSequence
        // goes on to c, and ClearSequence stops but still reports success. Once finished, a
        // ClearSequence is empty, so the second round goes straight to "won".
        var root = Loop(Selector(Sequence(composite, Task("won")), Task("lost")));

        Assert.Equal(expected, Run(root, expected.Split(' ').Length));
    }

    [Fact]
    public void A_selector_tries_children_until_one_succeeds_and_passes_over_empty_ones()
    {
        // The empty sequence costs no tick, FAILURE and NONE both lead on to the next child, and
        // the success of c ends the round, so the fourth tick is back at a.
        var root = Loop(Selector(Sequence(), Task("a", FAILURE), Task("b", NONE), Task("c"), Task("never")));

        Assert.Equal("a b c a", Run(root, 4));
    }

    [Fact]
    public void A_task_is_asked_once_whether_to_skip_because_asking_can_spend_a_cooldown()
    {
        var attack = Task("attack", RUNNING);

        Run(Loop(Sequence(Task("aim"), attack)), 5);

        // The attack runs for four of the five ticks but is asked only on entry, not while it
        // stays RUNNING.
        Assert.Equal(1, attack.TimesAsked);
    }

    [Theory]
    [InlineData(false, ZoAbortType.StopAbort, "lost")]
    [InlineData(false, ZoAbortType.SkipAbort, "next")]
    [InlineData(true, ZoAbortType.StopAbort, "won")]
    [InlineData(true, ZoAbortType.SkipAbort, "lost")]
    public void A_firing_guard_hands_the_same_tick_to_the_next_task(bool inSelector, ZoAbortType type, string expected)
    {
        // The guard stands before both tasks, but fires only the first time it is asked after being armed.
        var guard = new Guard(type);
        BTNode[] children = [guard, Task("work", RUNNING), .. inSelector ? [] : new[] { Task("next") }];
        // StopAbort ends the composite: a sequence then fails and a selector succeeds. SkipAbort
        // only gives up the running task: the sequence goes on to "next", while the selector has
        // no child left and fails.
        BTNode guarded = inSelector ? Selector(children) : Sequence(children);
        var root = Loop(Selector(Sequence(guarded, Task("won")), Task("lost")));
        Run(root, 1);

        guard.TimesToFire = 1;

        Assert.Equal(expected, Run(root, 1));
    }

    [Fact]
    public void The_nearest_guard_wins_and_only_the_composites_below_it_are_told()
    {
        Guard outer = new(), far = new(), near = new();
        var inner = new ClearSequence([Task("work", RUNNING)]);
        var guarded = new ClearSelector([far, near, inner, Task("other")]);
        var root = Loop(Sequence(outer, guarded), Task("rest", RUNNING));
        Run(root, 1);

        outer.TimesToFire = far.TimesToFire = near.TimesToFire = 1;
        Run(root, 1);

        // Asking an armed guard lowers its count, so the two counts still at 1 show that the
        // search ended at near, the closest guard before the running branch, and never reached far
        // or outer.
        Assert.Equal((1, 1, 0), (outer.TimesToFire, far.TimesToFire, near.TimesToFire));
        // The inner ClearSequence was told of the abort and dropped its children; the running task
        // itself got no OnAbort.
        Assert.Empty(inner.children);
        Assert.DoesNotContain("work aborted", _trace);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "after")]
    public void A_repeater_whose_tasks_are_all_guarded_away_waits_or_exits(bool exits, string expected)
    {
        var guard = new Guard(ZoAbortType.SkipAbort);
        var duties = Selector(guard, Task("a", RUNNING), Task("b"));
        var repeater = new BTRepeater([duties]) { ExitWhenAllTaskAbort = exits };
        var root = Loop(new ForceSequence([repeater, Task("after")]));
        Run(root, 1);

        // The guard now fires whenever it is asked, so no duty can start. The repeater must give
        // up for the tick instead of looping without end.
        guard.TimesToFire = int.MaxValue;

        Assert.Equal(expected, Run(root, 2));
        Assert.Empty(_sandbox.Errors);
    }

    [Fact]
    public void A_step_that_yields_no_next_node_keeps_the_current_one()
    {
        // There is no repeater here, so nothing follows once the task has succeeded.
        var root = new BTRoot(Sequence(Task("only")));
        root.Init(null);

        Assert.Equal("only only", Run(root, 2));
    }

    [Fact]
    public void A_saved_tree_resumes_where_it_stood_or_else_from_its_root()
    {
        var idle = new IdleTask().Named();
        var root = Loop(Sequence(new BTTask(), idle));
        Run(root, 2);

        var loaded = ZoTools.DeepCopy(root);
        loaded.Init(null);
        Assert.Equal(idle.uuid, Assert.IsType<IdleTask>(loaded.CurrentNode).uuid);

        // An unknown uuid logs an error and leaves the tree at its root, so the next step yields
        // the first task. IsType matches the exact type, so an IdleTask would not pass.
        loaded.CurrentUuid = "gone";
        loaded.Init(null);
        Assert.Equal(["Cannot Init CurrentNode"], _sandbox.Errors);
        Assert.IsType<BTTask>(loaded.UpdateTask());
    }

    [Fact]
    public void Every_kind_of_node_keeps_its_number_and_its_record_length()
    {
        // The position is the union key and the value the length of that kind's record: the first
        // entry says that key 0 writes 5 elements. A changed number or length would no longer
        // match trees saved earlier.
        int[] lengths =
        [
            5, 4, 3, 5, 5, 3, 3, 6, 6, 6, 8, 12, 11, 13, 11, 6, 8, 7, 8, 8, 7, 7, 11, 7, 7, 8,
            6, 6, 6, 11, 8, 8, 9, 8, 7, 7, 7, 10, 7, 6, 5, 5, 3, 3, 3, 7, 9, 6, 8, 8, 10,
        ];
        var kinds = typeof(BTNode).GetCustomAttributes<UnionAttribute>().OrderBy(kind => kind.Key);

        var written = kinds.Select(kind =>
        {
            // A node is written as [key, [fields]], so the reader below passes the outer header,
            // then takes the key and the inner length.
            var bytes = ZoSerializer.Serialize((BTNode)Activator.CreateInstance(kind.SubType)!);
            Assert.IsType(kind.SubType, ZoSerializer.Deserialize<BTNode>(bytes));
            var reader = new MessagePackReader(bytes);
            reader.ReadArrayHeader();
            return (reader.ReadInt32(), reader.ReadArrayHeader());
        });

        Assert.Equal(lengths.Index(), written);
        // An unknown key must read as null and not throw.
        Assert.Null(ZoSerializer.Deserialize<BTNode>(MessagePackSerializer.ConvertFromJson("[99, []]")));
    }

    private static BTRoot Loop(params BTNode[] children)
    {
        var root = new BTRoot(new BTRepeater(children));
        root.Init(null);
        return root;
    }

    private Probe Task(string name, BTStatus status = SUCCESS, bool skips = false) => new(name, status, skips, _trace);

    private string Run(BTRoot root, int ticks)
    {
        // Remembers where the trace stood, so that only the names from this run are returned.
        var before = _trace.Count;
        for (var tick = 0; tick < ticks; tick++)
            root.UpdateTask();
        return string.Join(' ', _trace.Skip(before));
    }

    private sealed class Probe(string name, BTStatus status, bool skips, List<string> trace) : BTTask
    {
        public int TimesAsked { get; private set; }

        public override bool ShouldSkip()
        {
            TimesAsked++;
            return skips;
        }

        public override BTStatus UpdateTask()
        {
            trace.Add(name);
            return status;
        }

        public override void OnAbort() => trace.Add($"{name} aborted");
    }

    private sealed class Guard(ZoAbortType type = ZoAbortType.StopAbort) : BTAbort
    {
        public int TimesToFire { get; set; }

        /// <summary>
        /// The count drops by one per firing, so it also tells a test whether the guard was asked.
        /// </summary>
        public override (BTStatus Status, bool Fired) Abort()
        {
            if (TimesToFire == 0)
                return DontAbort;

            TimesToFire--;
            return type == ZoAbortType.StopAbort ? StopAbort() : SkipAbort();
        }
    }
}
