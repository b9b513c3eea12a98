namespace ZoServer.Ai;

/// <summary>Turns the entity to a machine in its working pose. Only saved trees hold one.</summary>
[MessagePackObject]
public sealed class ChangeOperateAnimTask : EntityTask
{
    [Key(6)]
    public string? PlaceItemUuid;

    public ChangeOperateAnimTask()
    {
    }

    public ChangeOperateAnimTask(string placeItemUuid) => PlaceItemUuid = placeItemUuid;

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit() || Room.FindMachine(PlaceItemUuid) is not var (item, machine))
            return BTStatus.FAILURE;

        this.SendOperatePose(item, machine);
        return BTStatus.SUCCESS;
    }
}
