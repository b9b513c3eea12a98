namespace ZoServer.Ai;

/// <summary>Fires when a machine can no longer run any formula. Only saved trees hold one.</summary>
[MessagePackObject]
public sealed class CheckTagEnoughAbort : EntityAbort
{
    [Key(6)]
    public string? PlaceItemUuid;

    public CheckTagEnoughAbort()
    {
    }

    public CheckTagEnoughAbort(string placeItemUuid) => PlaceItemUuid = placeItemUuid;

    public override (BTStatus Status, bool Fired) Abort() => StopIf(
        this.CheckInit() && Room.FindMachine(PlaceItemUuid) is var (item, machine) && !Room.CanRun(item, machine));
}
