/*
 * Keeps one process-wide table of routers, filled with the built-in one during construction, from
 * which callers pick a router by id.
 */
namespace ZoServer.Actors;

/// <summary>The realtime data routers by id.</summary>
public sealed class RealtimeDataRouterMgr
{
    private readonly Dictionary<ZoDataRouterId, IRealtimeDataRouter> m_Routers = [];

    private RealtimeDataRouterMgr() => RegisterBuiltIn();

    public static RealtimeDataRouterMgr Instance { get; } = new();

    public IReadOnlyDictionary<ZoDataRouterId, IRealtimeDataRouter> Routers => m_Routers;

    /// <summary>
    /// A later router with the same id replaces the earlier one.
    /// </summary>
    public void Register(IRealtimeDataRouter router) => m_Routers[router.GetReqId()] = router;

    private void RegisterBuiltIn() => Register(new EntityControlStateRouter());
}
