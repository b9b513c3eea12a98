namespace ZoClient.UI.Panels;

/// <summary>One side of a trade: the stacks of a backpack, each with a button that puts some into the plan.</summary>
public sealed class TradeBackpackPanel : ClientComponent
{
    /// <summary>An entity lists its numbered slots from here on first.</summary>
    private const int EntityFirstSlot = 6;

    public Node backpackRoot = null!;
    public SceneObject stackViewObj = null!;

    /// <summary>Given the cell's index, the stack's address and the stack.</summary>
    public Action<int, ItemStackDesc, ItemStack>? OnQuickClick;

    /// <summary>The picture on the cells' quick buttons.</summary>
    public Picture? quickPicture;

    public static TradeBackpackPanel Create() => Widget<TradeBackpackPanel>(column =>
    {
        column.stackViewObj = RowTemplate(ItemStackView.Create);
        return Scroll(column.backpackRoot = Wrap().Spaced(Gap.Tight).WhenEmpty("没有物品")).Grow();
    });

    public int StackTsfCount => backpackRoot.Owner.LiveChildren().Count();

    public void Refresh(BackpackDesc desc)
    {
        if (LocalDataActor.DataMgrForRead?.GetBackpack(desc) is not { } backpack)
            return;

        var stacks = backpack.GetOrderedStacks(desc.OwnerType == MapItemType.Entity ? EntityFirstSlot : 0);
        for (var i = 0; i < stacks.Count; i++)
            SetStack(i, new ItemStackDesc(desc, stacks[i].Uuid), stacks[i]);
        var cells = backpackRoot.Owner.LiveChildren().ToList();
        for (var i = cells.Count - 1; i >= stacks.Count; i--)
            cells[i].Destroy();
    }

    public ItemStackView SetStack(int slot, ItemStackDesc desc, ItemStack stack)
    {
        var cells = backpackRoot.Owner.LiveChildren().ToList();
        while (cells.Count <= slot)
            cells.Add(stackViewObj.Instantiate(backpackRoot.Owner));
        var cell = cells[slot].Require<ItemStackView>();
        cell.StackDesc = desc;
        TradePanel.ShowPriced(cell, stack, desc, quickPicture);
        cell.SetOnQuickClick(() => OnQuickClick?.Invoke(slot, desc, stack));
        cell.quickBtn.Hint("放入交易清单");
        return cell;
    }

    public void ClearBackpack()
    {
        foreach (var cell in Enumerable.Reverse(backpackRoot.Owner.LiveChildren()).ToList())
            cell.Destroy();
    }
}
