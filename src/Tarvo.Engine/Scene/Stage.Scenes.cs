namespace Tarvo.Engine;

public static partial class Stage
{
    private static readonly LinkedList<SceneObject> RootList = [];
    private static readonly Dictionary<string, Action> SceneBuilders = [];
    private static HashSet<SceneObject>? heldRoots;
    private static string? pendingScene;

    /// <summary>The objects without a parent, oldest first.</summary>
    public static IReadOnlyCollection<SceneObject> Roots => RootList;

    public static string? SceneName { get; private set; }

    /// <summary>The objects that <paramref name="build"/> makes wake together when it returns.</summary>
    public static void RegisterScene(string name, Action build) => SceneBuilders[name] = build;

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void LoadScene(string name) => pendingScene = SceneBuilders.ContainsKey(name)
        ? name
        : throw new ArgumentException($"There is no scene '{name}'.", nameof(name));

    /// <summary>An active object of that name; roots are looked at before anything below them.</summary>
    public static SceneObject? Find(string name) => RootList
        .Concat(RootList.SelectMany(root => root.SelfAndDescendants()))
        .FirstOrDefault(member => member.Name == name && IsSwitchedOn(member));

    /// <summary>The first such component on an active object. It walks the scene: keep what it gives.</summary>
    public static T? Find<T>() where T : class => RootList
        .Where(root => root.IsActive).Select(root => root.GetInChildren<T>())
        .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>() where T : class =>
        [.. RootList.Where(root => root.IsActive).SelectMany(root => root.GetAllInChildren<T>())];

    internal static bool IsHeld(SceneObject root) => heldRoots?.Contains(root) ?? false;

    internal static void AddRoot(SceneObject root)
    {
        root.RootEntry = RootList.AddLast(root);
        heldRoots?.Add(root);
    }

    internal static void RemoveRoot(SceneObject root)
    {
        if (root.RootEntry is { } entry)
            RootList.Remove(entry);
        root.RootEntry = null;
    }

    private static bool IsSwitchedOn(SceneObject? member) =>
        member is null || (member.IsActive && IsSwitchedOn(member.Parent));

    private static void LoadPendingScene()
    {
        if (pendingScene is not { } name)
            return;

        pendingScene = null;
        foreach (var root in RootList.Where(root => !root.SurvivesSceneLoads).ToArray())
            root.DestroyNow();

        SceneName = name;
        heldRoots = [];
        try
        {
            SceneBuilders[name]();
        }
        finally
        {
            heldRoots = null;
        }

        foreach (var root in RootList.ToArray())
            root.RefreshActivity();
    }
}
