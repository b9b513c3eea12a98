/*
 * Runs a trade between two backpacks by way of a local plan. Init takes the model, wires the
 * clicks and subscribes to backpack and money changes. A click on either side goes through
 * AddToPlan, and a click in the middle through OnMidQuickClick; both replace the entry in
 * m_PlanDict, redraw its cell and recompute the balance. Nothing leaves the backpacks until
 * StartTrade sends the plan to the server and empties it, and the sides are redrawn when change
 * events arrive. m_PlanDict and the cells of midPanel must always be changed together.
 */
namespace ZoClient.UI.Panels;

/// <summary>
/// Trades between the player's colonist and a partner: stacks picked from either side make a plan, whose balance
/// is what the partner pays; the server checks and carries out the whole plan.
/// </summary>
public sealed partial class TradePanel : BasePanel
{
    /// <summary>
    /// May exceed a stack, since AddToPlan stops at its size: a click on a stack of 30 plans all
    /// 30.
    /// </summary>
    private const int DefaultMove = 100;

    /// <summary>
    /// One entry per stack address, however often it is clicked. DisplayStack is a clone whose
    /// ItemCount is the planned number, and View is the cell that shows it.
    /// </summary>
    private readonly OrderedDictionary<ItemStackDesc, (ItemStack DisplayStack, ItemStackView View)> m_PlanDict = [];

    /// <summary>The model of the open trade, for the price rule; fetched anew by each panel.</summary>
    private static TradePanelModel? s_PanelModel;

    private TradePanelModel m_PanelModel = null!;

    /// <summary>The price of a stack on its side: the partner's goods cost more. The server's own rule.</summary>
    public static int CalcSellPrice(ItemStack stack, ItemStackDesc desc) =>
        RoomDataMgr.CalcSellPrice(stack, desc.BackpackDesc != s_PanelModel?.RightBackpack);

    /// <summary>Shows a stack in a cell with its trade price in place of its plain value.</summary>
    internal static void ShowPriced(ItemStackView cell, ItemStack stack, ItemStackDesc desc, Picture? quickPicture)
    {
        cell.Refresh(stack, quickPicture);
        // Written after the cell's Refresh, so that the trade price is the one that remains.
        cell.itemPrice.Text = $"{CalcSellPrice(stack, desc)}";
    }

    public void Refresh()
    {
        RefreshEntityBackpack();
        RefreshMoneyAndName();
    }

    /// <summary>
    /// Left goods count for the player and right goods against: 50 from the left and 80 from the
    /// right give -30, so the player pays 30.
    /// </summary>
    public int CalcMidPrice() => m_PlanDict.Sum(entry =>
        entry.Key.BackpackDesc == m_PanelModel.LeftBackpack
            ? CalcSellPrice(entry.Value.DisplayStack, entry.Key)
            : -CalcSellPrice(entry.Value.DisplayStack, entry.Key));

    public void RefreshMidPrice()
    {
        var balance = CalcMidPrice();
        // A negative number brings its own sign, so only the plus has to be added; zero gets none.
        midMoney.Text = balance > 0 ? $"+{balance}" : $"{balance}";
        midMoney.Color = balance switch { > 0 => Theme.Good, < 0 => Theme.Danger, _ => Theme.Text };
    }

    /// <summary>
    /// Slot and stack go unused, as AddToPlan looks the stack up again by its address.
    /// </summary>
    public void OnLeftQuickClick(int slot, ItemStackDesc desc, ItemStack stack) => AddToPlan(desc, leftAdjuster);

    public void OnRightQuickClick(int slot, ItemStackDesc desc, ItemStack stack) => AddToPlan(desc, rightAdjuster);

    /// <summary>Takes pieces back out of the plan; an entry left with none goes.</summary>
    public void OnMidQuickClick(int slot, ItemStackDesc desc, ItemStack stack)
    {
        if (!m_PlanDict.TryGetValue(desc, out var planned))
            return;

        // With 130 planned and the adjuster at 100, the first click leaves 30 and the second
        // leaves none, which removes the cell and the entry together.
        var left = Math.Max(0, planned.DisplayStack.ItemCount - midAdjuster.GetCount());
        if (left <= 0)
        {
            planned.View.Owner.Destroy();
            m_PlanDict.Remove(desc);
        }
        else
        {
            // The count is set on a clone, and the entry is replaced under the same key, so it
            // keeps its place in the plan.
            var copy = planned.DisplayStack.ZoClone();
            copy.ItemCount = left;
            ShowPriced(planned.View, copy, desc, null);
            m_PlanDict[desc] = (copy, planned.View);
        }

        RefreshMidPrice();
    }

    public void StartTrade()
    {
        // The packs are built into lists here, before the plan is cleared below, so the message
        // keeps its contents.
        var trade = new ToAnyTrade
        {
            LeftList = PacksFrom(m_PanelModel.LeftBackpack),
            RightList = PacksFrom(m_PanelModel.RightBackpack),
            LeftBackpackDesc = m_PanelModel.LeftBackpack,
            RightBackpackDesc = m_PanelModel.RightBackpack,
        };
        // The plan is emptied without waiting for an answer.
        RoomClient.SendToServer(trade, ZoMessageType.TO_ANY_TRADE, isOrigin: true);
        midPanel.ClearBackpack();
        m_PlanDict.Clear();
        RefreshMidPrice();
    }

    protected override void Init()
    {
        // The static field must be set before Refresh, because pricing the cells compares each
        // side with its RightBackpack.
        s_PanelModel = m_PanelModel = this.GetModel<TradePanelModel>();
        leftPanel.quickPicture = QuickIcons.ToRight;
        rightPanel.quickPicture = QuickIcons.ToLeft;
        leftPanel.OnQuickClick = OnLeftQuickClick;
        rightPanel.OnQuickClick = OnRightQuickClick;
        Refresh();
        foreach (var adjuster in new[] { leftAdjuster, rightAdjuster, midAdjuster })
            adjuster.Reset(DefaultMove, null, int.MaxValue, 1);
        tradeButton.OnButtonClicked = _ => StartTrade();
        RefreshMidPrice();
        this.SubscribeEvent<ToAnyChangeBackpack>(change =>
        {
            // Matched by owner alone. The two tests are independent, so a change is checked
            // against both sides.
            var owner = change.Desc.BackpackDesc.OwnerUuid;
            if (owner == m_PanelModel.LeftBackpack.OwnerUuid)
                leftPanel.Refresh(m_PanelModel.LeftBackpack);
            if (owner == m_PanelModel.RightBackpack.OwnerUuid)
                rightPanel.Refresh(m_PanelModel.RightBackpack);
        });
        this.SubscribeEvent<ToAnyChangeMoney>(change =>
        {
            if (change.ChangeUuid == m_PanelModel.LeftBackpack.OwnerUuid
                || change.ChangeUuid == m_PanelModel.RightBackpack.OwnerUuid)
                RefreshMoneyAndName();
        });
    }

    private void RefreshEntityBackpack()
    {
        leftPanel.Refresh(m_PanelModel.LeftBackpack);
        rightPanel.Refresh(m_PanelModel.RightBackpack);
    }

    private void RefreshMoneyAndName()
    {
        var entities = LocalDataActor.DataMgrForRead?.EntityMgrForRead;
        var left = entities?.GetItem(m_PanelModel.LeftBackpack.OwnerUuid);
        var right = entities?.GetItem(m_PanelModel.RightBackpack.OwnerUuid);
        // If either entity is missing, both sides keep their old texts.
        if (left is null || right is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Trade Can Only Run Between Tow Entity");
            return;
        }

        // Cannot be null here, as both entities were just read through it.
        var world = LocalDataActor.DataMgrForRead!;
        (leftName.Text, leftMoney.Text) = (NameOf(left), $"{world.GetMoney(left.uuid)}");
        (rightName.Text, rightMoney.Text) = (NameOf(right), $"{world.GetMoney(right.uuid)}");
    }

    /// <summary>Puts as many more pieces into the plan as the side's adjuster says, up to the whole stack.</summary>
    private void AddToPlan(ItemStackDesc desc, CountAdjuster adjuster)
    {
        // A stack that has left the local data cannot be planned, and the click does nothing.
        if (LocalDataActor.DataMgrForRead?.GetItemStack(desc) is not { } source)
            return;

        var copy = source.ZoClone();
        var planned = m_PlanDict.TryGetValue(desc, out var entry) ? entry.DisplayStack.ItemCount : 0;
        // With 100 planned, 100 on the adjuster and 130 in the stack, this gives 130; further
        // clicks leave it there. The count goes on the clone, so the stack in the backpack still
        // shows its full number.
        copy.ItemCount = Math.Clamp(planned + adjuster.GetCount(), 0, source.ItemCount);
        // A failed lookup leaves the entry at its default, whose View is null, and so a first
        // click makes a new cell.
        var cell = entry.View ?? NewPlanCell(desc);
        ShowPriced(cell, copy, desc, null);
        m_PlanDict[desc] = (copy, cell);
        RefreshMidPrice();
    }

    private ItemStackView NewPlanCell(ItemStackDesc desc)
    {
        var cell = midPanel.AddCell();
        // The arrow points to the side the stack came from, where a click returns it.
        cell.quickBtnImg.Picture = desc.BackpackDesc == m_PanelModel.LeftBackpack ? QuickIcons.ToLeft : QuickIcons.ToRight;
        cell.quickBtn.Hint("放回");
        // The plan is read at the click, not captured now, since each change replaces the entry.
        // The lookup needs the entry to exist, which holds as long as cell and entry are removed
        // together.
        cell.SetOnQuickClick(() => OnMidQuickClick(0, desc, m_PlanDict[desc].DisplayStack));
        return cell;
    }

    /// <summary>A creature without a name of its own goes by its kind.</summary>
    private static string NameOf(Entity entity) =>
        string.IsNullOrEmpty(entity.Name) ? GlobalCfg.GetText(entity.templateUuid) : entity.Name;

    /// <summary>
    /// Picks one side's entries in plan order. ItemCount is the planned number, while ExpectedStack
    /// is the stack as the local data holds it at this moment, or null if it is gone.
    /// </summary>
    private List<StackDescPack> PacksFrom(BackpackDesc side) =>
    [
        .. m_PlanDict.Where(entry => entry.Key.BackpackDesc == side).Select(entry => new StackDescPack
        {
            Desc = entry.Key,
            ExpectedStack = LocalDataActor.DataMgrForRead?.GetItemStack(entry.Key),
            ItemCount = entry.Value.DisplayStack.ItemCount,
        }),
    ];
}
