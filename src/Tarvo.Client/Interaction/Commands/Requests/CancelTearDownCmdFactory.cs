/*
 * Sets the first place item's machine back to its default, provided it is now collectable and also
 * has a scaffolding machine; otherwise only logs.
 */
namespace ZoClient.Interaction;

/// <summary>Puts a building that was to be taken apart back to work.</summary>
public sealed class CancelTearDownCmdFactory : ICmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.CANCEL_TEAR_DOWN;

    public void Execute(CmdCtx ctx)
    {
        if (ctx.FirstOperator is null || ctx.FirstTargetUuid(SelectedItemType.PLACE_ITEM) is not { } uuid)
        {
            ZoEngineLogger.LogErrorEnqueue("CmdCtx Wrong");
            return;
        }

        if (Shown.PlaceItem(uuid) is { MachineType: ZoMachineType.collectable } item && WasBuilt(item))
            PlaceItemRequests.ChangeMachine(uuid, item.DefaultMachine);
        else
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Item From CmdCtx Desc Uuid");
    }

    /// <summary>
    /// Having a scaffolding machine is what counts as built, so other collectable items are left as
    /// they are.
    /// </summary>
    private static bool WasBuilt(PlaceItem item) => item.FindMachine(ZoMachineType.scaffolding) is not null;
}
