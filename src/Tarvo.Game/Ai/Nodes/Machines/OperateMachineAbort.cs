namespace ZoServer.Ai;

/// <summary>Fires, so that the order repeats, while one of the listed machines could still use an operator.</summary>
[MessagePackObject]
public sealed class OperateMachineAbort : EntityAbort
{
    [Key(6)]
    public List<string> PlaceItemUuidList = [];

    public OperateMachineAbort()
    {
    }

    public OperateMachineAbort(List<string> placeItemUuidList) => PlaceItemUuidList = placeItemUuidList;

    public override (BTStatus Status, bool Fired) Abort() =>
        StopIf(this.CheckInit() && PlaceItemUuidList.Exists(HasWork));

    private bool HasWork(string itemUuid) =>
        Room.FindMachine(itemUuid) is var (item, machine)
        && machine.HasRoomForOperator()
        && !machine.GetOutputBackpack().IsFull()
        && Room.CanRun(item, machine);
}
