namespace ZoServer.Simulation;

// Exchanging stacks between two backpacks against money, all at once or not at all.
public sealed partial class RoomDataActor
{
    private sealed record TradeLot(ItemStackDesc Source, ItemStack Stack, float Count, int Price);

    /// <summary>The left side sells <paramref name="leftList"/> and buys <paramref name="rightList"/>.</summary>
    public void Trade(
        List<StackDescPack>? leftList, List<StackDescPack>? rightList, BackpackDesc left, BackpackDesc right)
    {
        if (leftList is null || rightList is null
            || GetBackpack(left) is not { } leftBackpack || GetBackpack(right) is not { } rightBackpack
            || leftBackpack == rightBackpack)
        {
            ZoEngineLogger.LogErrorEnqueue("A Trade Needs Two Backpacks And Two Lists");
            return;
        }

        var sold = PriceLots(leftList, leftBackpack, isLeft: true);
        var bought = PriceLots(rightList, rightBackpack, isLeft: false);
        var net = sold.Sum(lot => (long)lot.Price) - bought.Sum(lot => (long)lot.Price);
        if (MoneyOf(left) + net < 0 || MoneyOf(right) - net < 0)
            return;

        // Only what really moved is paid for.
        net = sold.Where(lot => Deliver(lot, right)).Sum(lot => (long)lot.Price);
        foreach (var lot in bought)
        {
            _config.TryUpdateBestEquip(lot.Stack.ZoClone());
            if (Deliver(lot, left))
                net -= lot.Price;
        }

        ProcessChangeMoney(new ToAnyChangeMoney { ChangeUuid = left.OwnerUuid, MoneyChanged = (int)net });
        ProcessChangeMoney(new ToAnyChangeMoney { ChangeUuid = right.OwnerUuid, MoneyChanged = (int)-net });
    }

    /// <summary>A player trades with a colonist of the own team, whose team's money pays.</summary>
    private void ProcessTrade(ZoMessage message)
    {
        var req = GetData<ToAnyTrade>(message);
        Trade(req.LeftList, req.RightList, req.LeftBackpackDesc, req.RightBackpackDesc);
    }

    /// <summary>Prices the live stacks of one side, each once; packs that no longer fit them are left out.</summary>
    private List<TradeLot> PriceLots(List<StackDescPack> packs, ZoBackpack side, bool isLeft)
    {
        var lots = new List<TradeLot>();
        var listed = new HashSet<ItemStack>();
        foreach (var pack in packs)
        {
            // An item without a template cannot enter any backpack.
            if (pack?.IsValid(this) != true
                || this.GetItemStack(pack.Desc, out var holder) is not { } stack || holder != side
                || ZoItem.Find(stack.ItemName) is null)
                continue;

            // Pieces that do not stack change hands in whole pieces, as they move, and are priced so.
            var piece = stack.ZoClone();
            piece.ItemCount = ZoItem.IsStackable(stack.ItemName) || !(pack.ItemCount > 0)
                ? Math.Min(pack.ItemCount, stack.ItemCount)
                : ItemCounts.WholePieces(pack.ItemCount, stack.ItemCount);
            if (!ItemCounts.IsNothing(piece.ItemCount) && listed.Add(stack))
                lots.Add(new TradeLot(pack.Desc, stack, piece.ItemCount, RoomDataMgr.CalcSellPrice(piece, isLeft)));
        }

        return lots;
    }

    private int MoneyOf(BackpackDesc side) => _dataMgrForWrite.GetMoney(side.OwnerUuid);

    // The priced count, not the asked one: goods sold a moment ago may have merged into this very stack.
    // Whether anything left the source, which a move can do without answering a uuid.
    private bool Deliver(TradeLot lot, BackpackDesc target)
    {
        var before = lot.Stack.ItemCount;
        ProcessMoveStack(
            new ToAnyMoveStack { SrcStackDesc = lot.Source, TargetPackDesc = target, SrcCount = lot.Count });
        return this.GetItemStack(lot.Source) != lot.Stack || lot.Stack.ItemCount < before;
    }
}
