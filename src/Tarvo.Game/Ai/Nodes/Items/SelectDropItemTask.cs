namespace ZoServer.Ai;

/// <summary>Chooses the next pile of a pick-up order, and points the walk and the picking after it at it.</summary>
[MessagePackObject]
public sealed class SelectDropItemTask : EntityTask
{
    /// <summary>The piles still to collect.</summary>
    [Key(6)]
    public List<MiniItemInfo> PlaceItemList = [];

    public SelectDropItemTask()
    {
    }

    public SelectDropItemTask(List<MiniItemInfo> placeItemList) => PlaceItemList = placeItemList;

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return BTStatus.FAILURE;
        if (GetNextTask<MoveToTargetTask>(1) is not { } walk || GetNextTask<PickUpDropItemTask>(2) is not { } pickUp)
            return BTStatus.FAILURE;
        // A pile that no way leads to is struck off, so that it holds up none of those after it.
        var here = HexMath.UnitOf(Self);
        PlaceItemList.RemoveAll(pile => Room.FindPlaceItem(pile.Uuid) is not null
            && !Room.AreaMgr.IsExistPath(pile.Unit, here));
        if (NextPile(PlaceItemList, Room) is not { } pile)
        {
            RemoveOwnCommand();
            return BTStatus.FAILURE;
        }

        walk.Reset(pile.Unit);
        (pickUp.ItemUuid, pickUp.ItemUnit) = (pile.Uuid, pile.Unit);
        return BTStatus.SUCCESS;
    }

    /// <summary>
    /// The first pile that exists, striking off those before it that are known to be gone. When none exists, the
    /// last one whose land is not loaded: only walking there will tell.
    /// </summary>
    internal static MiniItemInfo? NextPile(List<MiniItemInfo> piles, ReadOnlyRoomDataMgr room)
    {
        for (var index = 0; index < piles.Count;)
        {
            if (room.FindPlaceItem(piles[index].Uuid) is not null)
                return piles[index];

            if (room.IsUnitLoaded(piles[index].Unit))
                piles.RemoveAt(index);
            else
                index++;
        }

        return piles.Count > 0 ? piles[^1] : null;
    }

    private void RemoveOwnCommand()
    {
        if (parent is null)
            return;

        var request = new ToAnyRemoveTaskCmd { EntityUuid = Self.uuid, TaskNodeUuid = parent.uuid };
        Ctx.SendToWorld(ZoMessageType.TO_ANY_REMOVE_AUTO_TASK_CMD, request);
        Ctx.SendToWorld(ZoMessageType.TO_ANY_REMOVE_TEMP_TASK_CMD, request);
    }
}
