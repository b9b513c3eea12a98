namespace ZoClient.Interaction;

/// <summary>Removes construction sites at once, and sends the operators to take buildings apart.</summary>
public sealed class TearDownCmdFactory : ICmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.TEAR_DOWN;

    public void Execute(CmdCtx ctx)
    {
        if (ctx.FirstOperator is not null && MakeItemCollectable(ctx.Targets ?? []) is { Count: > 0 } buildings)
            CmdFactoryMgr.Instance.Execute(ZoCommandType.OPERATE_MACHINE, ctx with { Targets = buildings });
    }

    /// <returns>The targets that are left for a colonist to take apart.</returns>
    public static List<SelectionDesc> MakeItemCollectable(IEnumerable<SelectionDesc> targets)
    {
        List<SelectionDesc> kept = [];
        foreach (var (record, uuid) in OrderTarget.Among(targets, SelectedItemType.PLACE_ITEM))
        {
            var item = Shown.PlaceItem(uuid);
            if (item?.MachineType == ZoMachineType.scaffolding)
            {
                PlaceItemRequests.Remove([uuid]);
            }
            else if (item?.FindMachine(ZoMachineType.collectable) is not null)
            {
                PlaceItemRequests.ChangeMachine(uuid, ZoMachineType.collectable);
                kept.Add(record);
            }
        }

        return kept;
    }
}
