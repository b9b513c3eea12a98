namespace ZoServer.Rules;

/// <summary>Hands a building that brings creatures into the world to the runner of its template.</summary>
/// <remarks>
/// Such a building's progress is the share of its creatures that it has brought, and its operators are those creatures.
/// </remarks>
public sealed class HomeMachineRunner() : AbsMachineRunner<HomeMachineRunner>(ZoMachineType.home)
{
    private IMachineRunner? m_CachedHomeRunner;

    public override void Update(MachineRunCtx ctx)
    {
        this.RemoveInvalidOperator(ctx);
        m_CachedHomeRunner ??=
            HomeMachineMgr.Instance.Runners.GetValueOrDefault(ctx.Item.templateUuid)?.GenerateRunner();
        m_CachedHomeRunner?.Update(ctx);
    }
}
