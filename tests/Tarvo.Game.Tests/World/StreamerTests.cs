/*
 * Checks V3UnitStreamer, which keeps a square window of cells loaded around a moving centre. Init
 * sets radius, centre, batch size and the callback that carries out each load or unload; an Update
 * makes at most one batch of calls and leaves the rest queued. Obey records a call as + or - and
 * the cell, so --1,1 is the unload of (-1,1), and the Update helper returns the calls of one step
 * as text.
 */
using CsCheck;

namespace Tarvo.Game.Tests.World;

public sealed class StreamerTests
{
    private readonly V3UnitStreamer _streamer = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Loads_ring_by_ring_a_batch_at_a_time_and_signals_once_when_drained()
    {
        int signals = 0;
        _streamer.Init(2, Int2.Zero(), 11, Obey);
        _streamer.OnLoadFinished = () => signals++;

        Assert.Equal("+0,0 +1,1 +1,0 +1,-1 +0,-1 +-1,-1 +-1,0 +-1,1 +0,1 +2,2 +2,1", Update(0, 0));
        Update(0, 0);
        Update(0, 0);
        // The 25 cells take three updates: 11, 11 and 3. The signal comes only with the next
        // update, which finds nothing left to do, and is not repeated.
        Assert.Equal((25, 0), (_streamer.LoadedCount, signals));
        Update(0, 0);
        Update(0, 0);
        Assert.Equal(1, signals);
    }

    [Fact]
    public void A_move_pairs_each_entering_cell_with_its_mirror_and_puts_near_ones_first()
    {
        _streamer.Init(1, Int2.Zero(), 100, Obey);
        Update(0, 0);

        // A cell and its mirror add up to the sum of the old and new centres: (2,-1) and (-1,1)
        // give (1,0).
        Assert.Equal("+2,-1 --1,1 +2,0 --1,0 +2,1 --1,-1", Update(1, 0));
        Assert.Equal("-2,1 +-1,-1 +-1,0 -2,0 +-1,1 -2,-1", Update(0, 0));
    }

    [Fact]
    public void An_unfinished_cell_is_asked_again_and_holds_up_the_queue()
    {
        _streamer.Init(1, Int2.Zero(), 3, (unit, action, streamer) =>
        {
            Obey(unit, action, streamer);
            return UNIT_ACTION_RESULT.REMAIN;
        });

        // REMAIN keeps the cell at the head of the queue, so it uses up the whole batch of 3 and
        // all nine cells stay pending.
        Assert.Equal("+0,0 +0,0 +0,0", Update(0, 0));
        Assert.Equal((0, 9), (_streamer.LoadedCount, _streamer.ProcessCount));
    }

    [Fact]
    public void After_any_walk_exactly_the_window_is_loaded_and_nothing_was_done_twice()
    {
        var center = Gen.Select(Gen.Int[-6, 6], Gen.Int[-6, 6], (x, y) => new Int2(x, y));
        Gen.Select(Gen.Int[0, 4], Gen.Int[1, 30], center.Array[1, 12]).Sample((radius, batch, walk) =>
        {
            var held = new HashSet<Int2>();
            var streamer = new V3UnitStreamer();
            streamer.Init(radius, Int2.Zero(), batch, (unit, action, _) =>
            {
                // Add and Remove return false for a cell loaded twice or unloaded without being
                // held, which fails the sample at once.
                Assert.True(action == UNIT_ACTION.LOAD ? held.Add(unit.xz()) : held.Remove(unit.xz()));
                return Done(action);
            });
            Array.ForEach(walk, streamer.Update);
            // Small batches can leave work queued after the walk, so the last position is repeated
            // until nothing is pending.
            while (streamer.ProcessCount > 0)
                streamer.Update(walk[^1]);

            Assert.True(held.SetEquals(ZoTools.SquareNeighborGetter.AroundFill(walk[^1], radius, 0)));
            Assert.True(held.SetEquals(streamer.LoadedUnits()));
            Assert.True(held.All(streamer.IsOutOfArea));
        });
    }

    private static UNIT_ACTION_RESULT Done(UNIT_ACTION action) =>
        action == UNIT_ACTION.LOAD ? UNIT_ACTION_RESULT.LOADED : UNIT_ACTION_RESULT.UNLOADED;

    private UNIT_ACTION_RESULT Obey(Int3 unit, UNIT_ACTION action, IUnitStreamer streamer)
    {
        _calls.Add($"{(action == UNIT_ACTION.LOAD ? '+' : '-')}{unit.x},{unit.z}");
        return Done(action);
    }

    private string Update(int x, int y)
    {
        _calls.Clear();
        _streamer.Update(new Int2(x, y));
        return string.Join(' ', _calls);
    }
}
