/*
 * Maps each id to one shared rule object, so an entity needs to list just the number.
 */
namespace ZoServer.Rules;

/// <summary>The update hooks by id.</summary>
public sealed class OnEntityUpdateFuncMgr
{
    private readonly Dictionary<int, IOnEntityUpdateFunc> m_Funcs = [];

    private OnEntityUpdateFuncMgr() => Register(new RefreshTraderFunc());

    public static OnEntityUpdateFuncMgr Instance { get; } = new();

    public IReadOnlyDictionary<int, IOnEntityUpdateFunc> Funcs => m_Funcs;

    /// <summary>
    /// A rule with an id already taken replaces the earlier one.
    /// </summary>
    public void Register(IOnEntityUpdateFunc func) => m_Funcs[func.GetFuncId()] = func;
}
