namespace ZoClient;

/// <summary>Reusable scene objects by the resource path of their template.</summary>
public interface IObjPool
{
    /// <summary>Where free objects wait. They stay active: no camera or ray reaches that far.</summary>
    static readonly Vector3 DefaultPosition = new(100_000, 500, 100_000);

    /// <summary>How many objects the pool keeps of each path.</summary>
    Dictionary<string, int> PrefabCount { get; set; }

    int ExpectedTotalInitedPoolSize { get; }

    int LoadedInitedPoolSize { get; }

    bool IsPoolInited { get; }

    /// <summary>The objects made by one <see cref="InitUpdate"/>.</summary>
    int InitLoadBatchSize { get; set; }

    /// <summary>Called with a template and its path before the first object is made of it.</summary>
    Action<SceneObject, string>? SetPrefab { get; set; }

    void Init();

    /// <summary>A free object, which keeps its parent, or else a new one. Null when the path has no template.</summary>
    SceneObject? InstantiatePrefab(
        string path, Vector3? localPosition = null, Quaternion? rotate = null, Vector3? localScale = null,
        SceneObject? parent = null, bool forceInstantiate = false);

    /// <summary>Takes an object back; false, and no change, for one that this pool did not make.</summary>
    bool DestroyPrefab(SceneObject? transform);

    /// <summary>Makes one batch of the objects that <see cref="PrefabCount"/> asks for in advance.</summary>
    void InitUpdate();
}
