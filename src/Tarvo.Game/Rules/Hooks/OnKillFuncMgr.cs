/*
 * Holds one shared rule object per id, so that entities can list their kill rules as plain
 * numbers.
 */
namespace ZoServer.Rules;

/// <summary>The kill hooks by id.</summary>
public sealed class OnKillFuncMgr
{
    private readonly Dictionary<int, IOnKillFunc> m_Funcs = [];

    private OnKillFuncMgr()
    {
        Register(new OnVillageRaiderKill());
        Register(new OnKillDropItemFunc());
        Register(new OnKillUpdateDyn());
    }

    public static OnKillFuncMgr Instance { get; } = new();

    public IReadOnlyDictionary<int, IOnKillFunc> Funcs => m_Funcs;

    /// <summary>
    /// The last rule registered for an id wins, built-in ones included.
    /// </summary>
    public void Register(IOnKillFunc func) => m_Funcs[func.GetFuncId()] = func;
}
