namespace ZoServer.Ai;

/// <summary>Fires, so that the pick-up order repeats, while a pile of its list is left.</summary>
[MessagePackObject]
public sealed class PickupDropItemAbort : EntityAbort
{
    [Key(6)]
    public List<MiniItemInfo> PlaceItemList = [];

    public override (BTStatus Status, bool Fired) Abort() =>
        StopIf(this.CheckInit() && SelectDropItemTask.NextPile(PlaceItemList, Room) is not null);
}
