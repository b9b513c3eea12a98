/*
 * Fills the caller's list with the buttons for one placed item. BuildBtnList first settles the
 * items with a short list, another team's and the rocket ready to collect, and returns early; the
 * rest get the rows of their current machine and then the common ones. Order matters, since
 * InteractiveBtnList shows the first row as the main button.
 */
namespace ZoClient.UI.Panels;

/// <summary>The buttons for a selected building, plant, rock or pile, by what its current machine does.</summary>
public static class PlaceItemInteractiveBtnListBuilder
{
    public static void BuildBtnList(string uuid, List<ZoInteractiveCmdInfo> list)
    {
        list.Clear();
        // The list is already cleared, so an item that is gone or has no machine gets no buttons.
        if (LocalDataActor.DataMgrForRead is not { } world || !world.TryGetMachine(uuid, out var item, out var machine))
            return;

        var hasScaffolding = item.FindMachine(ZoMachineType.scaffolding) is not null;
        if (IsAnotherTeams(item))
        {
            // Another team keeps what it laid, its rocket too: a player only waters its crop, or picks up a pile that
            // it dropped.
            if (machine.MachineType is ZoMachineType.plants or ZoMachineType.dropItem)
                AddMachineRows(list, item, machine.MachineType, hasScaffolding);
            return;
        }

        // Returns before the common rows, so such a rocket offers neither the generic collect
        // button nor the plan buttons.
        if (item.templateUuid == PlaceItem.Rocket && item.MachineType == ZoMachineType.collectable)
        {
            Add(list, ZoOperateName.tear_down, ZoCommandType.TEAR_DOWN);
            Add(list, "乘坐起飞", ZoCommandType.LAUNCH_ROCKET);
            return;
        }

        AddMachineRows(list, item, machine.MachineType, hasScaffolding);
        AddCommonRows(list, item, hasScaffolding);
    }

    /// <summary>Whether the place item was laid by a team other than the local player's.</summary>
    public static bool IsAnotherTeams(PlaceItem item) =>
        RoomDataActor.OwnersOf(item).ToList() is { Count: > 0 } owners && !owners.Contains(RoomClient.TeamName ?? "");

    private static void AddMachineRows(
        List<ZoInteractiveCmdInfo> list, PlaceItem item, string? machineType, bool hasScaffolding)
    {
        // A type without a case, such as storage, adds nothing here, so its first button comes
        // from AddCommonRows.
        switch (machineType)
        {
            case ZoMachineType.normal:
                Add(list, "操作", ZoCommandType.OPERATE_MACHINE);
                Add(list, "打开", ZoCommandType.MORE_INFO);
                break;
            case ZoMachineType.plants:
                Add(list, "浇水", ZoCommandType.WATER_PLANT);
                break;
            case ZoMachineType.scaffolding:
                Add(list, "建造", ZoCommandType.OPERATE_MACHINE);
                break;
            case ZoMachineType.collectable:
                // Looks up a name for this template and machine type together; a null type is
                // looked up as an empty string.
                var operate = TemplateMgr.Instance.OperateNameRecords.GetValueOrDefault(
                    (item.templateUuid, item.MachineType ?? ""));
                // A name found above wins. Without one, an item with scaffolding reads tear_down
                // and is followed by the cancel button, and one without scaffolding reads 采集; the
                // command is OPERATE_MACHINE either way.
                Add(list, operate ?? (hasScaffolding ? ZoOperateName.tear_down : "采集"), ZoCommandType.OPERATE_MACHINE);
                if (hasScaffolding)
                    Add(list, "取消拆除", ZoCommandType.CANCEL_TEAR_DOWN);
                break;
            case ZoMachineType.dropItem:
                Add(list, "pick_up", ZoCommandType.PICK_UP);
                break;
        }
    }

    private static void AddCommonRows(List<ZoInteractiveCmdInfo> list, PlaceItem item, bool hasScaffolding)
    {
        if (item.MachineType == ZoMachineType.storage)
            Add(list, "打开", ZoCommandType.MORE_INFO);
        // Collectable is left out because AddMachineRows already gives that type its own tear-down
        // caption and cancel button.
        if (item.MachineType != ZoMachineType.collectable && hasScaffolding)
            Add(list, ZoOperateName.tear_down, ZoCommandType.TEAR_DOWN);
        // Exactly one of the two plan buttons appears, depending on whether the item is in the
        // local team's plan.
        if (item.IsInPlan(RoomClient.TeamName))
            Add(list, "取消计划", ZoCommandType.DEL_POI);
        else
            Add(list, "添加计划", ZoCommandType.ADD_POI);
        if (item.MachineType == ZoMachineType.tax_building)
            Add(list, "打开", ZoCommandType.MORE_INFO);
        if (item.templateUuid == PlaceItem.GraveStoneRound)
            Add(list, "复活", ZoCommandType.OPEN_REANIMATE_PANEL);
    }

    private static void Add(List<ZoInteractiveCmdInfo> list, string key, ZoCommandType type) =>
        EntityInteractiveBtnListBuilder.Add(list, key, type);
}
