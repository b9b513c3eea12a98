namespace ZoServer.Ai;

/// <summary>Fires when the target is known to be gone, which it can't be while its land is not loaded.</summary>
[MessagePackObject]
public sealed class CheckItemExistAbort : EntityAbort
{
    [Key(6)]
    public string? TargetItem;

    [Key(7)]
    public Int2 TargetUnit;

    /// <summary><see cref="MapItemType.NONE"/> accepts an entity as well as a place item.</summary>
    [Key(8)]
    public MapItemType ItemType;

    public CheckItemExistAbort()
    {
    }

    public CheckItemExistAbort(string? targetItem, Int2 targetUnit, MapItemType itemType) =>
        (TargetItem, TargetUnit, ItemType) = (targetItem, targetUnit, itemType);

    public override (BTStatus Status, bool Fired) Abort()
    {
        if (!this.CheckInit())
            return DontAbort;
        if (TargetItem is not null)
            return StopIf(IsMissing() && Room.IsUnitLoaded(TargetUnit));

        ZoEngineLogger.LogErrorEnqueue("CheckItemExistAbort Cannot Check Null Uuid");
        return DontAbort;
    }

    private bool IsMissing() => ItemType switch
    {
        MapItemType.Entity => Room.FindEntity(TargetItem) is null,
        MapItemType.Place => Room.FindPlaceItem(TargetItem) is null,
        MapItemType.NONE => Room.FindEntity(TargetItem) is null && Room.FindPlaceItem(TargetItem) is null,
        _ => false,
    };
}
