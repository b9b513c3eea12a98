namespace ZoServer.Simulation;

// Moving, adding, taking and using stacks, and telling those who see the backpack.
public sealed partial class RoomDataActor : IHasBackpack, ICanWriteBackpack
{
    private const int OutputBackpackIndex = 1;

    public ZoBackpack? GetBackpack(BackpackDesc desc) => _dataMgrForWrite.GetBackpack(desc);

    public bool GetBackpackPos(BackpackDesc desc, out Vector3 pos) => _dataMgrForWrite.GetBackpackPos(desc, out pos);

    /// <summary>
    /// Moves part of a stack (all of it for a count of 0 or less; whole pieces of an item that does not stack);
    /// answers the moved piece's uuid.
    /// </summary>
    public string? ProcessMoveStack(ToAnyMoveStack req, ZoMessage? src = null)
    {
        // Pieces that do not stack, such as swords, move in whole pieces: the halves of a worn one would lie apart.
        var held = this.GetItemStack(req.SrcStackDesc);
        var count = req.SrcCount > 0 && held is not null && !ZoItem.IsStackable(held.ItemName)
            ? ItemCounts.WholePieces(req.SrcCount, held.ItemCount)
            : req.SrcCount > 0 ? req.SrcCount : float.MaxValue;
        if (float.IsNaN(req.SrcCount)
            || !this.MoveStack(req.SrcStackDesc, req.TargetPackDesc, out var movedUuid, out var moved, count))
        {
            ZoEngineLogger.LogErrorEnqueue("Failed To Move Stack In RoomDataActor");
            return null;
        }

        if (!AnnounceStackChange(req.SrcStackDesc, ListChangeEvent.Delete, moved, src))
            ZoEngineLogger.LogErrorEnqueue("Failed To Get SrcBackpack Pos");
        if (AnnounceStackChange(new ItemStackDesc(req.TargetPackDesc, movedUuid), ListChangeEvent.Add, moved, src))
            return movedUuid;

        ZoEngineLogger.LogErrorEnqueue("Failed To Get TargetBackpack Pos");
        return null;
    }

    /// <summary>Adds a copy of a stack, under a new uuid, to a backpack.</summary>
    public void ProcessAddStack(ItemStack stack, BackpackDesc target, out string? finalUuid)
    {
        finalUuid = null;
        if (!this.AddStack(stack, target, out var added))
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Add Stack");
            return;
        }

        finalUuid = added.Uuid;
        if (!AnnounceStackChange(new ItemStackDesc(target, added.Uuid), ListChangeEvent.Add, added, null))
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Backpack Position");
    }

    /// <summary>Takes up to a count from a stack and answers how much was taken.</summary>
    public float ProcessRemoveStack(ItemStackDesc target, float count) => TakeStack(target, count)?.ItemCount ?? 0;

    /// <summary>Runs the runner of the first of the item's tags that has one.</summary>
    public void ProcessUseItem(ToAnyUseItem req)
    {
        if (ZoItem.Find(req.Stack?.ItemName) is { } template)
            ItemUsageRunnerMgr.Instance.FindRunner(template)?.Execute(_mZoServerCtx, req, out _);
    }

    /// <summary>
    /// A stack that has left its backpack since the player saw it, taken by someone's work in this tick, turns the
    /// request down without a fault.
    /// </summary>
    private void ProcessMoveStack(ZoMessage message)
    {
        var req = GetData<ToAnyMoveStack>(message);
        if (req.SrcStackDesc.StackUuid is { } stackUuid
            && GetBackpack(req.SrcStackDesc.BackpackDesc)?.GetStackByUuid(stackUuid) is null)
        {
            ZoEngineLogger.LogEnqueue($"Nothing To Move: Stack {stackUuid} Has Left Its Backpack");
            return;
        }

        ProcessMoveStack(req, message);
    }

    private void ProcessUseItem(ZoMessage message) => ProcessUseItem(GetData<ToAnyUseItem>(message));

    private ItemStack? TakeStack(ItemStackDesc target, float count)
    {
        if (this.RemoveItemStack(target, count) is not { } taken)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Stack From Desc");
            return null;
        }

        if (!AnnounceStackChange(target, ListChangeEvent.Delete, taken, null))
            ZoEngineLogger.LogErrorEnqueue("Failed To Get SrcBackpack Pos");
        return taken;
    }

    /// <summary>Follows up a change of a backpack; false when its owner is nowhere in the world.</summary>
    private bool AnnounceStackChange(ItemStackDesc desc, ListChangeEvent change, ItemStack stack, ZoMessage? src)
    {
        var backpack = desc.BackpackDesc;
        if (!GetBackpackPos(backpack, out var pos))
            return false;

        MarkChanged(backpack);
        if (backpack.OwnerType == MapItemType.Place)
            RefreshMachineXoi(backpack.OwnerUuid);
        var notice = new ToAnyChangeBackpack { Desc = desc, Event = change, Stack = stack };
        BroadCastMessageToAoi(notice, ZoMessageType.TO_ANY_CHANGE_BACKPACK, src, pos);
        return true;
    }
}
