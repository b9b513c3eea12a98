namespace ZoClient;

public sealed partial class ChunkDisplayActor
{
    public static IObjPool? GPUPrefabMgr => PrefabMgrWithGPU;

    /// <summary>The same pool as <see cref="GPUPrefabMgr"/>, with the operations that only it has.</summary>
    public static GPUPrefabMgr? PrefabMgrWithGPU { get; private set; }

    public static IObjPool? CPUPrefabMgr { get; private set; }

    /// <summary>Makes the two pools of a visit. They last no longer than the scene that holds their objects.</summary>
    public static void ConfigPrefabMgr(RoomConfig roomConfig)
    {
        PrefabMgrWithGPU = Configured(new GPUPrefabMgr(), roomConfig.gpuPrefabPoolConfig);
        CPUPrefabMgr = Configured(new CPUPrefabMgr(), roomConfig.cpuPrefabPoolConfig);
        ZoUtils.GetOrCreateSceneObj("Global").GetOrAdd<PoolLease>();
    }

    public static void SetPrefabBeforeInstantiate(SceneObject template, string path)
    {
        if (TemplateMgr.Instance.placeItemTemplates.GetItem(path) is { } item)
            template.Get<Instanced>()?.IsEnabled = item.poolType == ObjPoolType.GPU;
    }

    private static T Configured<T>(T pool, Dictionary<string, int> counts) where T : IObjPool
    {
        pool.PrefabCount = counts;
        pool.Init();
        pool.SetPrefab = SetPrefabBeforeInstantiate;
        return pool;
    }

    private static void ForgetPools() => (PrefabMgrWithGPU, CPUPrefabMgr) = (null, null);

    /// <summary>A visit can end while it is still loading, when there is no actor yet to clear the pools.</summary>
    private sealed class PoolLease : Component
    {
        protected override void Destroyed() => ForgetPools();
    }
}
