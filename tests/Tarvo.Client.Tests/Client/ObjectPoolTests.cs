/*
 * Checks how the CPU and GPU prefab pools warm up, hand out objects and take them back. The
 * constructor registers two templates on a fresh stage, and the Pool helper gives a pool its
 * counts and starts it. The tests then take more objects than a pool holds, or return them to the
 * wrong pool, and look at each object's parent, position and state.
 */
namespace Tarvo.Client.Tests.Client;

/// <summary>The pools keep so many objects of a template ready, and no more once they come back.</summary>
public sealed class ObjectPoolTests
{
    private const string Tile = "poolTests/Tile";
    private const string Crate = "poolTests/Crate";

    public ObjectPoolTests()
    {
        Stage.Reset();
        Templates.Register(Tile, () => new SceneObject("tile"));
        Templates.Register(Crate, () => new SceneObject("crate"));
    }

    [Fact]
    public void A_pool_warms_up_in_batches_and_keeps_only_its_count_of_returned_objects()
    {
        // A path without a template counts as warmed, or loading would never end.
        var pool = Pool(new CPUPrefabMgr(), (Tile, 3), (Crate, 250), ("poolTests/Missing", 5));
        pool.InitUpdate();
        // The total is 3 + 250 + 5 = 258; the first call reaches 205 and leaves 53 for the second.
        Assert.Equal((205, 258, false), (pool.LoadedInitedPoolSize, pool.ExpectedTotalInitedPoolSize, pool.IsPoolInited));
        pool.InitUpdate();
        Assert.True(pool.IsPoolInited);

        var parent = new SceneObject("parent");
        var taken = Enumerable.Range(0, 5).Select(_ => pool.InstantiatePrefab(Tile, parent: parent)!).ToList();
        // The three pooled tiles stay under the pool's own node, named after the path, whatever
        // parent is asked for; only the two made beyond the count go under the given one.
        Assert.Equal(3, taken.Count(tile => tile.Parent?.Name == Tile));
        Assert.Equal(2, taken.Count(tile => tile.Parent == parent));
        Assert.All(taken, tile => Assert.Equal((Vector3.Zero, Vector3.One), (tile.LocalPosition, tile.LocalScale)));

        Assert.All(taken, tile => Assert.True(pool.DestroyPrefab(tile)));
        // All five are accepted, but the pool holds three, so two are destroyed and the rest wait
        // at the default position.
        Assert.Equal(2, taken.Count(tile => tile.IsDoomed));
        Assert.All(taken.Where(tile => !tile.IsDoomed), tile => Assert.Equal(IObjPool.DefaultPosition, tile.LocalPosition));

        var reused = pool.InstantiatePrefab(Tile, new Vector3(1, 2, 3), parent: new SceneObject("other"))!;
        Assert.Contains(reused, taken);
        Assert.NotEqual("other", reused.Parent?.Name);
        Assert.Equal(new Vector3(1, 2, 3), reused.LocalPosition);
        Assert.NotSame(reused, pool.InstantiatePrefab(Tile, forceInstantiate: true));
        Assert.Null(pool.InstantiatePrefab("poolTests/Missing"));
    }

    [Fact]
    public void Each_pool_takes_back_only_its_own_objects()
    {
        // Both pools serve the same path, so the path alone cannot tell whose object it is.
        var (cpu, gpu) = (Pool(new CPUPrefabMgr(), (Tile, 1)), Pool(new GPUPrefabMgr(), (Tile, 1)));
        var tile = gpu.InstantiatePrefab(Tile)!;

        Assert.False(cpu.DestroyPrefab(tile));
        Assert.False(cpu.DestroyPrefab(new SceneObject("stranger")));
        Assert.True(tile.IsAlive());
        Assert.True(tile.Get<Instanced>()?.IsEnabled);
        // A CPU object may lack the component or have it disabled; the fallback covers the first
        // case.
        Assert.False(cpu.InstantiatePrefab(Tile)!.Get<Instanced>()?.IsEnabled ?? false);
        Assert.True(gpu.DestroyPrefab(tile));
    }

    /// <summary>
    /// The counts must be set before Init. A path listed twice makes ToDictionary throw.
    /// </summary>
    private static T Pool<T>(T pool, params (string Path, int Count)[] counts) where T : IObjPool
    {
        pool.PrefabCount = counts.ToDictionary(entry => entry.Path, entry => entry.Count);
        pool.Init();
        return pool;
    }
}
