/*
 * Maps the ids that tasks carry in OnReturnFuncList to the hooks that run for them; registering an
 * id again replaces its hook.
 */
namespace ZoServer.Ai;

/// <summary>The task hooks by id.</summary>
public sealed class EntityNodeFuncMgr
{
    private readonly Dictionary<EntityNodeFuncId, IEntityNodeFunc> funcs = [];

    public EntityNodeFuncMgr() => Register(new OnMoveNodeReturnFailureTurnToSentry());

    public static EntityNodeFuncMgr Instance { get; } = new();

    public IReadOnlyDictionary<EntityNodeFuncId, IEntityNodeFunc> Funcs => funcs;

    public void Register(IEntityNodeFunc func) => funcs[func.GetFuncId()] = func;
}
