/*
 * Keeps an entry for a place item in RoomDataActor.OccupyDict. Init writes it; removal from the
 * parent or an abort takes it out, and removing an absent key does nothing, so both may happen.
 */
namespace ZoServer.Ai;

/// <summary>A sequence that reserves a place item, so that no other worker plans a job there meanwhile.</summary>
[MessagePackObject]
public sealed class OccupyPlaceItemSeq : BTSequence
{
    [Key(3)]
    public string ItemUuid = "";

    [Key(4)]
    public string WhoOccupy = "";

    public OccupyPlaceItemSeq()
    {
    }

    public OccupyPlaceItemSeq(string itemUuid, string whoOccupy, IEnumerable<BTNode> children) : base(children) =>
        (ItemUuid, WhoOccupy) = (itemUuid, whoOccupy);

    public override void Init(BTNode? parent)
    {
        base.Init(parent);
        // A sequence without a root reserves nothing.
        if (GetRoot() is not null)
            RoomDataActor.OccupyDict[ItemUuid] = WhoOccupy;
    }

    public override void OnRemoveFromParent(bool onChildRemove)
    {
        RoomDataActor.OccupyDict.Remove(ItemUuid, out _);
        base.OnRemoveFromParent(onChildRemove);
    }

    public override void OnAbort() => RoomDataActor.OccupyDict.Remove(ItemUuid, out _);
}
