/*
 * Serves requests about a placed item's machine: switching its type, reading its state, editing
 * its recipes and setting a storage's filter. The handlers that take a ZoMessage unpack the
 * request, look the item up and check the request against it. A change is written into the item
 * first, then marked, then broadcast around the item's position, so receivers get the state after
 * it. Recipe and filter edits also refresh the work the item offers before the broadcast.
 */
namespace ZoServer.Simulation;

// What a placed item's machine does: its type, its recipes and a storage's filter.
public sealed partial class RoomDataActor
{
    /// <summary>
    /// The target type must already be a key of the item's MachineData, so a request can switch
    /// between the machines an item has but not give it a new one. Plans also call this, without a
    /// source message, to restore the default machine.
    /// </summary>
    public void ProcessChangeMachineType(ToAnyChangeMachineType req, ZoMessage? src = null)
    {
        if (FindPlaceItem(req.TargetItemUuid) is not { } item
            || req.TargetType is not { } machineType || item.MachineData?.ContainsKey(machineType) != true)
            return;

        // Rewritten on each switch, so the former machine's expire time does not carry over; a
        // type active by default gets int.MaxValue, as Place gives a new item.
        SetPlaceItemActiveExpireTime(item, item.IsDefaultActive(machineType) ? int.MaxValue : -1);
        item.MachineType = machineType;
        MarkChanged(item);
        req.IsValid = true;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_CHANGE_MACHINE_TYPE, src, item.GetPos());
    }

    public void SendUpdateMachineMsg(
        PlaceItem item, ZoMachine machine, MachineFormulaUpdateEvent e, ZoMessage? src = null) =>
        BroadCastMessageToAoi(
            new ToClientUpdateMachine { PlaceItemUuid = item.uuid, Machine = machine, UpdateEvent = e },
            ZoMessageType.TO_CLIENT_UPDATE_MACHINE, src, item.GetPos());

    private void ProcessChangeMachineType(ZoMessage message)
    {
        ProcessChangeMachineType(GetData<ToAnyChangeMachineType>(message), message);
    }

    private void ProcessAskMachine(ZoMessage message)
    {
        if (FindPlaceItem(GetData<ToServerAskMachineProgress>(message).PlaceItemUuid) is not { } item)
            return;

        if (item.GetMachine() is not { } machine)
        {
            ZoEngineLogger.LogErrorEnqueue("You Are Trying To Ask A Empty Machine");
            return;
        }

        var state = new ToClientUpdateMachine
        {
            PlaceItemUuid = item.uuid,
            Machine = machine,
            UpdateEvent = MachineFormulaUpdateEvent.PROGRESS,
        };
        Answer(message, state, ZoMessageType.TO_CLIENT_UPDATE_MACHINE);
    }

    private void ProcessUpdateMachineFormula(ZoMessage message)
    {
        var req = GetData<ToAnyUpdateMachineFormula>(message);
        if (FindPlaceItem(req.ItemUuid) is not { } item || item.GetMachine() is not { } machine)
            return;

        // The change runs while the argument is evaluated, so on success the list is already
        // altered here; on failure it is untouched, because each case checks before it writes.
        if (!Require(TryChangeFormulas(machine.Formulas, req), message, "No Such Formula Change"))
            return;

        MarkChanged(item);
        _dataMgrForWrite.RefreshMachinePoi(item);
        SendUpdateMachineMsg(item, machine, req.UpdateEvent, message);
    }

    /// <summary>
    /// A failed guard falls through to the default case. With three formulas, SWAP of 0 and 2
    /// succeeds, while SWAP of 0 and 3 returns false and leaves the order alone.
    /// </summary>
    private static bool TryChangeFormulas(List<MachineFormula> formulas, ToAnyUpdateMachineFormula req)
    {
        var (a, b) = (req.IndexA, req.IndexB);
        switch (req.UpdateEvent)
        {
            case MachineFormulaUpdateEvent.NONE or MachineFormulaUpdateEvent.PROGRESS:
                return true;
            case MachineFormulaUpdateEvent.SWAP when Exists(a) && Exists(b):
                (formulas[a], formulas[b]) = (formulas[b], formulas[a]);
                return true;
            // This toggles, so sending the same request twice restores the first state.
            case MachineFormulaUpdateEvent.SWITCH_REMAIN when Exists(a):
                formulas[a].IsRemain = !formulas[a].IsRemain;
                return true;
            case MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT when Exists(a) && req.PlanCount >= 0:
                formulas[a].PlanCount = req.PlanCount;
                return true;
            default:
                return false;
        }

        bool Exists(int index) => index >= 0 && index < formulas.Count;
    }

    private void ProcessUpdateStorageDesc(ZoMessage message)
    {
        var req = GetData<ToAnyUpdateStorageDesc>(message);
        if (FindPlaceItem(req.ItemUuid) is not { } item
            || item.GetMachine() is not { MachineType: ZoMachineType.storage } machine)
        {
            ZoEngineLogger.LogErrorEnqueue("The Storage Desc You Want To Update Is Not Exists");
            return;
        }

        // The filter lives in the first formula, which is indexed below.
        if (machine.Formulas.Count == 0)
        {
            ZoEngineLogger.LogErrorEnqueue("Storage Machine Must Has One Formula");
            return;
        }

        // An empty dictionary passes and clears the filter; null is refused.
        if (req.DescDict is null || !req.DescDict.Values.All(ItemCounts.IsValid))
        {
            Refuse(message, "Wrong Amounts");
            return;
        }

        // A filter names items: the panel offers every item and the rule for all of them, and keeps what it had.
        var had = machine.Formulas[0].ExpectedInputTags ?? [];
        // One unknown new key refuses the whole request, not just that entry.
        if (!req.DescDict.Keys.All(key =>
            key == ZoBackpack.AllItemTag || ZoItem.Find(key) is not null || had.ContainsKey(key)))
        {
            Refuse(message, "It Names No Item");
            return;
        }

        // The filter is replaced, not merged: an item left out of the request loses its entry.
        machine.Formulas[0].ExpectedInputTags = new(req.DescDict);
        MarkChanged(item);
        _dataMgrForWrite.RefreshMachinePoi(item);
        req.IsValid = true;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_UPDATE_STORAGE_DESC, message, item.GetPos());
    }
}
