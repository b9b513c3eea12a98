namespace ZoServer.Rules;

/// <summary>Leaves the dead entity's loot on the ground.</summary>
public sealed class OnKillDropItemFunc : IOnKillFunc
{
    public int GetFuncId() => (int)ZoOnKillFuncId.OnKillDropItem;

    public void OnKill(OnKillCtx ctx) =>
        CollectableMachineRunner.DropItemAround(ctx.Self.DropItems, ctx.DataActor, ctx.Self.PosToUnit().xz());
}
