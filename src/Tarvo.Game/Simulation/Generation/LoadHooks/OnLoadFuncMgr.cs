namespace ZoServer.Simulation;

/// <summary>The hooks that records can name to be run whenever their chunk loads, by id.</summary>
public sealed class OnLoadFuncMgr
{
    private readonly Dictionary<int, IOnLoadFunc> _funcs = [];

    private OnLoadFuncMgr() => RegisterBuiltIn();

    public static OnLoadFuncMgr Instance { get; } = new();

    public IReadOnlyDictionary<int, IOnLoadFunc> Funcs => _funcs;

    public void Register(IOnLoadFunc func) => _funcs[func.GetOnLoadFuncId()] = func;

    public void RegisterBuiltIn()
    {
        Register(new OnTaxBuildingLoad());
        Register(new DynSetDifficultyOnLoad());
    }
}
