/*
 * Asks for a place item first and for an entity only when there is none; with neither, nothing
 * opens.
 */
namespace ZoClient.Interaction;

/// <summary>Opens the full panel of the first target.</summary>
public sealed class MoreInfoCmdFactory() : PanelCmdFactory(ZoCommandType.MORE_INFO)
{
    public override void Execute(CmdCtx ctx)
    {
        if (ctx.FirstTargetUuid(SelectedItemType.PLACE_ITEM) is { } item)
        {
            OpenPanelOf(Shown.PlaceItem(item));
        }
        else if (ctx.FirstTargetUuid(SelectedItemType.ENTITY) is { } entity)
        {
            this.GetModel<EntityPanelModel>().TempEntity = entity;
            Open<EntityPanel>();
        }
    }

    /// <summary>
    /// The item only decides which panel opens and isn't passed on; a uuid with no shown item is
    /// logged and opens none.
    /// </summary>
    private static void OpenPanelOf(PlaceItem? item)
    {
        if (item is null)
            ZoEngineLogger.LogErrorEnqueue("The Item With MORE INFO Is Null");
        else if (item.MachineType == ZoMachineType.storage)
            Open<StoragePanel>();
        else
            Open<PlaceItemPanel>();
    }
}
