namespace ZoClient;

/// <summary>The keeping of objects that both pools share; they differ in how their objects are drawn.</summary>
/// <param name="label">Names the pool in the log.</param>
/// <param name="unlistedCount">How many objects are kept of a path that the configuration does not list.</param>
public abstract class PrefabPool(string label, int unlistedCount) : IObjPool
{
    private readonly OrderedDictionary<string, Shelf> shelves = [];
    private readonly Dictionary<SceneObject, Shelf> shelfOfObject = [];
    private bool isInited;

    public Dictionary<string, int> PrefabCount { get; set; } = [];

    public int ExpectedTotalInitedPoolSize { get; private set; }

    public int LoadedInitedPoolSize { get; private set; }

    public bool IsPoolInited => LoadedInitedPoolSize >= ExpectedTotalInitedPoolSize;

    public int InitLoadBatchSize { get; set; } = 200;

    public Action<SceneObject, string>? SetPrefab { get; set; }

    public void Init()
    {
        if (isInited)
            return;

        foreach (var (path, count) in PrefabCount)
        {
            var shelf = ShelfOf(path);
            shelf.Owed = Math.Max(0, count);
            ExpectedTotalInitedPoolSize += shelf.Owed;
        }

        isInited = true;
    }

    public void InitUpdate()
    {
        if (IsPoolInited || !isInited)
            return;

        var budget = InitLoadBatchSize;
        foreach (var shelf in shelves.Values.Where(shelf => shelf.Owed > 0))
            budget -= Stock(shelf, budget);

        EngineLog.Info($"{label} Pool: {LoadedInitedPoolSize}/{ExpectedTotalInitedPoolSize}");
    }

    public SceneObject? InstantiatePrefab(
        string path, Vector3? localPosition = null, Quaternion? rotate = null, Vector3? localScale = null,
        SceneObject? parent = null, bool forceInstantiate = false)
    {
        var shelf = ShelfOf(path);
        if (((forceInstantiate ? null : TakeFree(shelf)) ?? Make(shelf, parent)) is not { } taken)
            return null;

        taken.LocalPosition = localPosition ?? Vector3.Zero;
        taken.LocalRotation = rotate ?? Quaternion.Identity;
        taken.LocalScale = localScale ?? Vector3.One;
        shelf.InUse.Add(taken);
        return taken;
    }

    public bool DestroyPrefab(SceneObject? transform)
    {
        if (transform is null || !shelfOfObject.TryGetValue(transform, out var shelf))
            return false;
        if (!shelf.InUse.Remove(transform))
            return true;

        if (transform.IsAlive() && shelf.InUse.Count + shelf.Free.Count < PrefabCount.GetValueOrDefault(shelf.Path))
        {
            transform.LocalPosition = IObjPool.DefaultPosition;
            shelf.Free.Push(transform);
        }
        else
        {
            shelfOfObject.Remove(transform);
            transform.Destroy();
        }

        return true;
    }

    /// <summary>Takes back every object of the path that is in use.</summary>
    public void DestroyAllPrefabByPath(string path)
    {
        foreach (var taken in shelves.GetValueOrDefault(path)?.InUse.ToArray() ?? [])
            DestroyPrefab(taken);
    }

    protected bool Owns(SceneObject candidate) => shelfOfObject.ContainsKey(candidate);

    /// <summary>Readies a template for this pool's way of drawing, and has <see cref="SetPrefab"/> called.</summary>
    protected abstract void Prepare(SceneObject template, string path);

    private Shelf ShelfOf(string path)
    {
        if (shelves.TryGetValue(path, out var known))
            return known;

        PrefabCount.TryAdd(path, unlistedCount);
        return shelves[path] = new Shelf(path);
    }

    /// <returns>How much of the budget was spent.</returns>
    private int Stock(Shelf shelf, int budget)
    {
        // A path without a template counts as done, or loading would never end.
        var count = Open(shelf) ? Math.Min(shelf.Owed, budget) : 0;
        for (var i = 0; i < count; i++)
            DestroyPrefab(InstantiatePrefab(shelf.Path, IObjPool.DefaultPosition, forceInstantiate: true));

        var settled = shelf.IsMissing ? shelf.Owed : count;
        shelf.Owed -= settled;
        LoadedInitedPoolSize += settled;
        return count;
    }

    private SceneObject? TakeFree(Shelf shelf)
    {
        while (shelf.Free.TryPop(out var free))
        {
            if (free.IsAlive())
                return free;
            shelfOfObject.Remove(free);
        }

        return null;
    }

    private SceneObject? Make(Shelf shelf, SceneObject? parent)
    {
        if (!Open(shelf) || shelf.Template?.Instantiate(parent ?? shelf.Root) is not { } made)
            return null;

        shelfOfObject[made] = shelf;
        return made;
    }

    /// <summary>Loads the path's template on first use; a missing one is reported once.</summary>
    private bool Open(Shelf shelf)
    {
        if (shelf.Template is not null || shelf.IsMissing)
            return !shelf.IsMissing;

        if (Templates.Load(shelf.Path) is not { } template)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Load Prefab By Path {shelf.Path}");
            shelf.IsMissing = true;
            return false;
        }

        // Named here and not copy by copy, so that the creation steps already see the name.
        template.Name = shelf.Path;
        Prepare(template, shelf.Path);
        (shelf.Template, shelf.Root) = (template, new SceneObject(shelf.Path));
        return true;
    }

    private sealed class Shelf(string path)
    {
        public string Path => path;

        public HashSet<SceneObject> InUse { get; } = [];

        public Stack<SceneObject> Free { get; } = [];

        public SceneObject? Template { get; set; }

        public SceneObject? Root { get; set; }

        public bool IsMissing { get; set; }

        /// <summary>The objects still to be made in advance.</summary>
        public int Owed { get; set; }
    }
}
