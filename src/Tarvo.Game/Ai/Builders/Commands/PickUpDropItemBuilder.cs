/*
 * Builds a command that selects a dropped pile, walks to it and picks it up, with an abort task
 * for the order.
 */
namespace ZoServer.Ai;

[MessagePackObject]
public record struct PickUpDropItemParams(
    [property: Key(0)] List<MiniItemInfo> PlaceItemList, [property: Key(1)] string EntityUuid);

/// <summary>Walk to dropped piles and pick them up.</summary>
public sealed class PickUpDropItemBuilder : ITaskCmdBuilder<PickUpDropItemParams>
{
    public ZoCommandType GetCmdType() => ZoCommandType.PICK_UP;

    public TaskCommand BuildCmd(PickUpDropItemParams parameters)
    {
        var (piles, entity) = parameters;
        var collect = BTUtils.Sequence(
            new SelectDropItemTask(piles).For(entity),
            new MoveToTargetTask().For(entity),
            new PickUpDropItemTask().For(entity));
        // Selection and abort task are handed the same list object, so both start from the same
        // piles.
        var pilesLeft = new PickupDropItemAbort { PlaceItemList = piles }.For(entity);
        return TaskCommand.Of(GetCmdType(), entity, collect, pilesLeft);
    }
}
