namespace ZoServer.Simulation;

public sealed partial class RoomDataActor
{
    /// <summary>The items whose machines run: template, then item, then the last frame in which it runs.</summary>
    public readonly Dictionary<string, Dictionary<string, int>> ActivePlaceItems = [];

    private readonly List<(Dictionary<string, int> Items, string Item)> InvalidActivePlaceItemList = [];

    /// <summary>
    /// The entries of one pass, kept apart because runners place and remove items. Each holds its template's own
    /// table, which stays that template's for as long as the world runs.
    /// </summary>
    private readonly List<(Dictionary<string, int> Items, string Item)> _machinePass = [];

    /// <summary>Runs an item's machine up to and including a frame; 0 or less stops it.</summary>
    /// <remarks>Stopping keeps the saved frame, so that the item goes on when its chunk is loaded again.</remarks>
    public void SetPlaceItemActiveExpireTime(PlaceItem placeItem, int expireTime)
    {
        var template = placeItem.templateUuid ?? "";
        if (expireTime <= 0)
        {
            ActivePlaceItems.GetValueOrDefault(template)?.Remove(placeItem.uuid);
            return;
        }

        if (!ActivePlaceItems.TryGetValue(template, out var items))
            ActivePlaceItems[template] = items = [];
        items[placeItem.uuid] = expireTime;
        if (placeItem.ExpireFrameCount == expireTime)
            return;

        placeItem.ExpireFrameCount = expireTime;
        MarkChanged(placeItem);
    }

    public void UpdateMachines(int frameCount)
    {
        InvalidActivePlaceItemList.Clear();
        _machinePass.Clear();
        foreach (var (_, items) in ActivePlaceItems)
        {
            foreach (var itemUuid in items.Keys)
                _machinePass.Add((items, itemUuid));
        }

        foreach (var entry in _machinePass)
        {
            if (entry.Items.TryGetValue(entry.Item, out var lastFrame)
                && lastFrame >= m_FrameCount
                && FindPlaceItem(entry.Item) is { } item)
            {
                RunMachine(item, frameCount);
            }
            else
            {
                InvalidActivePlaceItemList.Add(entry);
            }
        }

        foreach (var (items, itemUuid) in InvalidActivePlaceItemList)
            items.Remove(itemUuid);
    }

    private static IMachineRunner? RunnerOf(ZoMachine machine) =>
        machine.MachineRunner ??=
            MachineRunnerMgr.Instance.Runners.GetValueOrDefault(machine.MachineType ?? "")?.GenerateRunner();

    private void RunMachine(PlaceItem item, int frameCount)
    {
        if (item.GetMachine() is not { } machine || RunnerOf(machine) is not { } runner)
            return;

        var context = new MachineRunCtx(item, machine, _dataMgrForWrite, this, frameCount);
        if (!machine.InputPower || RefreshPower(runner, context))
        {
            MarkChanged(item);
            runner.Update(context);
        }

        item.ClearAliveOpQueue();
    }

    /// <summary>Whether the machine has power. Clients hear of gaining or losing it, not of a new provider.</summary>
    private bool RefreshPower(IMachineRunner runner, MachineRunCtx context)
    {
        var (item, machine) = (context.Item, context.Machine);
        var hadPower = machine.PowerProvider is not null;
        runner.RefreshPowerProvider(context, out _, out _, out _);
        var hasPower = machine.PowerProvider is not null;
        if (hasPower == hadPower)
            return hasPower;

        // Clients read a nil in place of the provider as the loss of power.
        var props = new GeneralProps { strings = [item.uuid, machine.PowerProvider!] };
        SendGlobalEffectMsg(item.uuid, props, "UpdateElectricity", item.GetPos(), MapItemType.Place);
        _dataMgrForWrite.RefreshMachineXoi(item.uuid);
        return hasPower;
    }
}
