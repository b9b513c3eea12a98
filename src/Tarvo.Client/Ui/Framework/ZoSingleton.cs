namespace ZoClient.UI;

/// <summary>A component that exists once in the process and outlives scene changes.</summary>
public abstract class ZoSingleton<T> : Component where T : ZoSingleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;

    /// <summary>Found or made on first use; null while the program is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (Platform.IsQuitting)
                return null;

            lock (_lock)
                return _instance.OrNull() ?? Stage.Find<T>() ?? Make();
        }
    }

    protected override void Created()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Owner.Destroy();
            return;
        }

        _instance = (T)this;
        Owner.Root.SurvivesSceneLoads = true;
    }

    private static T Make() => _instance = new SceneObject(typeof(T).Name + "_Singleton").Add<T>();
}
