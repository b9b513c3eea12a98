/*
 * Checks AstarTask on a grid whose barriers come from a predicate. Search resets a task to run
 * from the origin to a given end; a test then either steps it with Update, which returns false
 * once the search is over, or lets Find run it through. The path comes back with the end first and
 * the start last.
 */
namespace Tarvo.Game.Tests.World;

public sealed class GridSearchTests
{
    [Theory]
    [InlineData(0, false, 1, 1)]
    [InlineData(1, false, 0, 2)]
    [InlineData(3, false, 3, 4)]
    [InlineData(3, true, 1, 1)]
    public void Takes_one_node_a_step_until_it_is_over(int endX, bool isWalledIn, int steps, int pathLength)
    {
        var search = Search(new Int2(endX, 0), _ => isWalledIn);

        int taken = 0;
        while (search.Update())
            taken++;

        Assert.Equal(steps, taken);
        Assert.False(search.Update());
        Assert.Equal(Enumerable.Range(0, pathLength).Reverse().Select(x => new Int2(x, 0)), search.Find());
    }

    [Fact]
    public void Finds_a_way_round_a_wall()
    {
        static bool IsWall(Int2 unit) => unit.x == 3 && Math.Abs(unit.y) < 8;

        var path = Search(new Int2(6, 0), IsWall).Find();

        Assert.Equal((new Int2(6, 0), Int2.Zero()), (path[0], path[^1]));
        Assert.DoesNotContain(path, IsWall);
        Assert.All(path.Zip(path.Skip(1)), step => Assert.True(ZoTools.IsNeighbor(step.First, step.Second)));
    }

    [Fact]
    public void A_blocked_end_is_never_reached_and_the_search_gives_up_at_its_cap()
    {
        var end = new Int2(1, 0);
        var search = Search(end, unit => unit == end);

        // What Find returns here merely lacks the end, after 10,000 nodes have been closed. The
        // Reset below must clear all of that for the same task to find its two-node path.
        Assert.DoesNotContain(end, search.Find());
        Assert.Equal(10_000, search.closeList.Count);

        search.Reset(Int2.Zero(), end, new TempBarrierChecker(_ => false));
        Assert.Equal([end, Int2.Zero()], search.Find());
    }

    private static AstarTask Search(Int2 end, Func<Int2, bool> isBarrier)
    {
        var search = new AstarTask();
        search.Reset(Int2.Zero(), end, new TempBarrierChecker(isBarrier));
        return search;
    }
}
