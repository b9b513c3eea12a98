namespace ZoBackend.ZoCore.Fw;

/// <summary>An architecture of which a process has exactly one; its constructor registers the models.</summary>
public abstract class AbsZoArch<T> : IZoArch where T : AbsZoArch<T>, new()
{
    private static Lazy<T> s_instance = new(() => new T());

    private int _eventKey;

    protected AbsZoArch()
    {
        if (s_instance.IsValueCreated)
            throw new InvalidOperationException("单例模式禁止重复实例化");
    }

    public static T Instance => s_instance.Value;

    public Dictionary<Type, object> Models { get; set; } = [];

    public Dictionary<Type, Dictionary<int, Delegate>> EventCenter { get; set; } = [];

    public int GetEventKey() => Interlocked.Increment(ref _eventKey);

    public void RegisterModel<M>() where M : class, new() => Models.TryAdd(typeof(M), new M());

    /// <summary>Forgets the instance, as a new process would.</summary>
    internal static void Reset() => s_instance = new Lazy<T>(() => new T());
}
