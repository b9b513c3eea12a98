namespace ZoServer.World;

public sealed partial class RoomDataMgr
{
    private const float AnyDistance = int.MaxValue;

    /// <summary>Gives a new provider the unpowered machines in its reach, or re-homes those of one that goes.</summary>
    public void RefreshPowerProviderForOutput(string placeItemUuid, bool isAdd)
    {
        if (!TryGetMachine(placeItemUuid, out var provider, out _))
            return;
        if (provider.FindMachine(ZoMachineType.power) is not { } generator)
            return;

        HashSet<string> leaving = [placeItemUuid];
        foreach (var consumer in AroundPlaceItemEnumerator(provider.GetPos(), generator.OutputRadius))
        {
            if (consumer.GetMachine() is not { InputPower: true } machine)
                continue;

            if (!isAdd)
            {
                RefreshPowerProviderForInput(consumer.uuid, leaving);
            }
            else if (machine.PowerProvider is null)
            {
                machine.PowerProvider = placeItemUuid;
                RefreshMachinePoi(consumer);
            }
        }
    }

    /// <summary>Refreshes a machine's provider, and the work it offers when it gains or loses power.</summary>
    public void RefreshPowerProviderForInput(string placeItemUuid, HashSet<string>? excludeSet = null)
    {
        if (!TryGetMachine(placeItemUuid, out var item, out var machine))
            return;

        bool wasPowered = machine.PowerProvider is not null;
        RefreshPowerProviderForInput(item, machine, excludeSet);
        if (wasPowered != (machine.PowerProvider is not null))
            RefreshMachinePoi(item);
    }

    /// <summary>Keeps a machine's provider while it still serves, else takes the first one in reach.</summary>
    public void RefreshPowerProviderForInput(PlaceItem item, ZoMachine machine, HashSet<string>? excludeSet = null)
    {
        if (!machine.InputPower)
            return;

        var position = item.GetPos();
        if (_placeItemMgr.GetItem(machine.PowerProvider) is not { } current || !Serves(current))
            machine.PowerProvider = AroundPlaceItemEnumerator(position, AnyDistance).FirstOrDefault(Serves)?.uuid;

        bool Serves(PlaceItem provider) =>
            provider.GetMachine() is { OutputPower: true, OutputRadius: var reach }
            && excludeSet?.Contains(provider.uuid) != true
            && FlatDistanceSquared(provider.GetPos(), position) <= reach * reach;
    }

    /// <summary>Links a placed or loaded item with the power around it, as consumer and as provider.</summary>
    internal void ConnectPower(PlaceItem item)
    {
        if (item.GetMachine() is not { } machine)
            return;

        if (machine.InputPower)
            RefreshPowerProviderForInput(item.uuid);
        if (machine.OutputPower)
            RefreshPowerProviderForOutput(item.uuid, isAdd: true);
    }
}
