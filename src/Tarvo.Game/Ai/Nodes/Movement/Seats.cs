namespace ZoServer.Ai;

/// <summary>Chooses where an entity stands to work at a place item.</summary>
internal static class Seats
{
    private const int SearchRadius = 10;

    /// <summary>An entity this near to the item can work from where it is.</summary>
    private const int Reach = 2;

    public static Int2 Choose(
        EntityTask task, PlaceItem item, ZoMachine machine, IBarrierChecker barriers, int spareTries,
        Func<Int2, bool>? filter = null)
    {
        var here = HexMath.UnitOf(task.Self);
        var tries = item.GetOffsetOccupyUnitsInLocal().Count() + spareTries;
        var seat = item.GetNearestSeat(
            barriers, here, task.Room.AreaMgr, tries, SearchRadius, machine.InteractiveRadius, filter);

        // The search also answers the entity's own unit when it finds no seat at all.
        return seat == here && !task.Room.IsItemNear(item.uuid, here, Reach) ? item.Unit : seat;
    }
}
