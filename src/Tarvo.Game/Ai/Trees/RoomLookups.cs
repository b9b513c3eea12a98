namespace ZoServer.Ai;

/// <summary>The small questions that nodes ask of the world. All answers are live records.</summary>
internal static class RoomLookups
{
    public static Entity? FindEntity(this ReadOnlyRoomDataMgr room, string? uuid) =>
        uuid is null ? null : room.EntityMgrForRead.GetItem(uuid, false);

    public static PlaceItem? FindPlaceItem(this ReadOnlyRoomDataMgr room, string? uuid) =>
        uuid is null ? null : room.PlaceItemMgrForRead.GetItem(uuid, false);

    public static ClientUser? FindUser(this ReadOnlyRoomDataMgr room, string? uuid) =>
        uuid is null ? null : room.UserMgrForRead.GetItem(uuid, false);

    /// <summary>A place item together with its machine in use.</summary>
    public static (PlaceItem Item, ZoMachine Machine)? FindMachine(this ReadOnlyRoomDataMgr room, string? uuid) =>
        room.FindPlaceItem(uuid) is { } item && item.GetMachine() is { } machine ? (item, machine) : null;

    /// <summary>Whether the place item covers a unit within <paramref name="radius"/> of the centre.</summary>
    public static bool IsItemNear(this ReadOnlyRoomDataMgr room, string itemUuid, Int2 center, int radius) =>
        room.AroundItemEnumerator(center, radius).Any(occupant => occupant.GetMasterUuid() == itemUuid);

    /// <summary>Whether anyone but <paramref name="self"/> stands on the unit.</summary>
    public static bool IsTakenByOther(this ReadOnlyRoomDataMgr room, Int2 unit, Entity self) =>
        room.IsAnyEntityInUnit(unit, out _, self.uuid);

    /// <summary>Whether the machine could run a formula with what it and its operators hold.</summary>
    public static bool CanRun(this ReadOnlyRoomDataMgr room, PlaceItem item, ZoMachine machine) =>
        machine.GetAvailableFormula(item.uuid, room, out _, null) is not null;
}
