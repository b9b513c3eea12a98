namespace ZoServer.Ai;

/// <summary>Picks a pile up. It runs until the pile is gone and then fails, so that the next one is chosen.</summary>
[MessagePackObject]
public sealed class PickUpDropItemTask : EntityTask
{
    [Key(6)]
    public Int2 ItemUnit = Int2.Max();

    [Key(7)]
    public string? ItemUuid;

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit() || ItemUnit == Int2.Max())
            return BTStatus.FAILURE;
        if (Room.FindMachine(ItemUuid) is not var (pile, _) || pile.templateUuid != PlaceItem.DropItemRoot)
            return BTStatus.FAILURE;

        Ctx.SendToWorld(
            ZoMessageType.TO_ANY_PICK_UP_DROPITEM,
            new ToAnyPickUpDropItem { PlaceItemUuid = pile.uuid, EntityUuid = Self.uuid });
        return BTStatus.RUNNING;
    }
}
