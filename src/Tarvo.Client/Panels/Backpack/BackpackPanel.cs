/*
 * Shows a team member's worn gear and inventory, and turns clicks into server messages or item
 * use. Refresh redraws everything from the member's backpack: gear, inventory cells, the pick,
 * then the buttons. Dropping and taking off gear do not edit the backpack here; they send a
 * message, and the panel redraws when a change event for the shown member arrives. The pick is
 * held twice, as a cell and as a stack uuid, because cells are reused by position and may show
 * another stack after a redraw.
 */
namespace ZoClient.UI.Panels;

/// <summary>
/// The gear and the inventory of the team member that the entity panel shows: read a stack's page, use it, drop
/// some of it, or take a piece of gear off.
/// </summary>
public sealed partial class BackpackPanel : ClientComponent
{
    /// <summary>
    /// Cell i shows stack i of the ordered backpack once RefreshIntSlots has run.
    /// </summary>
    private readonly List<ItemStackView> m_ItemViews = [];
    private readonly Dictionary<EquipSlot, ItemStackView> m_EquipMap = [];
    private EntityPanelModel? m_PanelModel;
    /// <summary>
    /// The highlighted cell, null when nothing is picked; use and drop act on its stack.
    /// </summary>
    private ItemStackView? m_SelectedView;

    /// <summary>The stack picked, which the pick follows when a refresh shifts the cells.</summary>
    private string? m_PickedStackUuid;

    /// <summary>The team member whose backpack is shown: the creature shown, when it is one of the team.</summary>
    public Entity? SelectedMember() => (m_PanelModel ??= this.GetModel<EntityPanelModel>()).ShownMember();

    public Entity? SelectEntity() => SelectedMember();

    /// <summary>
    /// Without a member the panel keeps what it showed. The order matters: FollowPick searches the
    /// cells by the stacks that RefreshIntSlots has just put in them, and RefreshButtons reads the
    /// cell that FollowPick settles on.
    /// </summary>
    public void Refresh()
    {
        if (SelectedMember() is not { } member)
            return;

        RefreshEquip(member);
        RefreshIntSlots(member);
        FollowPick();
        RefreshButtons();
    }

    public void RefreshEquip() => RefreshEquip(SelectedMember());

    public void RefreshIntSlots() => RefreshIntSlots(SelectedMember());

    /// <summary>
    /// Only makes and fills the cell; RefreshIntSlots is what records it in m_ItemViews and gives
    /// it handlers.
    /// </summary>
    public ItemStackView AddStackToBackpack(ItemStack stack)
    {
        var cell = stackViewObj.Instantiate(backpackRoot.Owner).Require<ItemStackView>();
        cell.Refresh(stack);
        return cell;
    }

    public void OnItemViewSelected(int index)
    {
        if (index >= m_ItemViews.Count)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Selected View");
            return;
        }

        var cell = m_ItemViews[index];
        if (cell.Stack is not { } stack)
            return;

        m_SelectedView?.SetSelected(false);
        cell.SetSelected(true);
        m_SelectedView = cell;
        m_PickedStackUuid = stack.Uuid;
        // The cast drops any fraction, so a stack of 2.5 offers 2 as both the starting count and
        // the upper bound.
        var whole = (int)stack.ItemCount;
        countAdjuster.Reset(whole, null, whole, 0);
        RefreshButtons();
    }

    /// <summary>Opens the page of a stack beside the panel, or closes it when it is the page shown.</summary>
    public void UpdateInfoPage(string label, IInfoPageData page, string? specialInfo)
    {
        var ui = UIManager.instance;
        // The label is compared only while a page is open; any other page is replaced instead of
        // closed.
        var isShown = ui.IsInfoPageShow || ui.IsShowing;
        if (isShown && ui.GetCurrentPage()?.GetPageLabel() == label)
            ui.HideInfoPage();
        else
            ui.ShowInfoPage(page, false, 0, EntityPanel.PageWidth, specialInfo);
    }

    public void DropItem()
    {
        if (m_SelectedView?.Stack is not { } stack)
        {
            UIManager.instance.ShowTip("请选择一个物品");
            return;
        }

        // The negative count tells DropStack to take the number from the adjuster.
        DropStack(stack, -1);
    }

    /// <summary>
    /// Asks the server to drop part of a stack. A negative count stands for the adjuster's, and the
    /// result is held between 0 and what the stack has: asking for 1 of a stack of 0.5 drops 0.5.
    /// </summary>
    public void DropStack(ItemStack stack, float count)
    {
        if (SelectedMember() is not { } member)
            return;

        if (count < 0)
            count = countAdjuster.GetCount();
        // The count is set on a clone, so that the stack on show keeps its own until the backpack
        // really changes.
        var dropped = stack.ZoClone();
        dropped.ItemCount = Math.Clamp(count, 0, stack.ItemCount);
        var drop = new ToAnyAddDropItem
        {
            Stack = dropped,
            Pos = member.PosToUnit().xz(),
            Team = RoomClient.TeamName,
            StackDesc = new ItemStackDesc(member.GetBackpackDesc(), stack.Uuid),
        };
        RoomClient.SendToServer(drop, ZoMessageType.TO_ANY_ADD_DROP_ITEM, isOrigin: true);
    }

    public void UnEquip(EquipSlot slot)
    {
        // Comparing with false also covers a missing backpack, where the result is null: only a
        // slot known to be filled goes on.
        if (SelectedMember() is not { } member || member.Backpack?.IsSlotEmpty(slot.ToStr()) != false)
            return;

        RoomClient.SendToServer(
            new ToAnyRemoveEquip { Slot = slot, EntityUuid = member.uuid }, ZoMessageType.TO_ANY_REMOVE_EQUIP, isOrigin: true);
    }

    public void UseItem()
    {
        if (m_SelectedView?.Stack is not { } stack || ZoItem.Find(stack.ItemName) is not { } item)
            return;

        var ctx = new UsageExecuteCtx(SelectedMember()?.uuid, stack);
        // Runs each executor of the item in turn, unlike a use button of NoTargetButtonRoot, which
        // takes the first one found.
        foreach (var executor in ItemUseExecutorMgr.Instance.GetExecutors(item))
            executor.Execute(ctx);
    }

    /// <summary>
    /// Fills the slot map that RefreshEquip loops over; a slot missing here would never be drawn.
    /// </summary>
    protected override void Created()
    {
        m_EquipMap[EquipSlot.HEAD] = headView;
        m_EquipMap[EquipSlot.CHEST] = chestView;
        m_EquipMap[EquipSlot.HAND] = handView;
        m_EquipMap[EquipSlot.LEG] = legView;
        m_EquipMap[EquipSlot.FOOT] = footView;
        m_EquipMap[EquipSlot.WEAPON] = weaponView;
        useBtn.OnButtonClicked = _ => UseItem();
        dropBtn.OnButtonClicked = _ => DropItem();
    }

    protected override void Started()
    {
        // Nothing is picked yet, so the adjuster starts with no room to move.
        countAdjuster.Reset(0, null, 0, 0);
        Refresh();
        this.SubscribeEvent<UpdateEntityPanelUuidCmd>(_ => Refresh());
        this.SubscribeEvent<ToAnyEquipItem>(change => RefreshIfShown(change.EntityUuid));
        this.SubscribeEvent<ToAnyRemoveEquip>(change => RefreshIfShown(change.EntityUuid));
        this.SubscribeEvent<ToAnyChangeBackpack>(change =>
        {
            // Backpacks with other kinds of owner raise this event too, so the owner's type is
            // checked before its uuid.
            if (change.Desc.BackpackDesc.OwnerType == MapItemType.Entity)
                RefreshIfShown(change.Desc.BackpackDesc.OwnerUuid);
        });
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // The info page belongs to the UI manager, not to this panel, so it has to be closed here.
        UIManager.instance.HideInfoPage();
    }

    private void RefreshIfShown(string? uuid)
    {
        // The null check keeps an event without an owner from matching when no member is shown, as
        // null would equal null.
        if (uuid is not null && uuid == SelectedMember()?.uuid)
            Refresh();
    }

    private void RefreshEquip(Entity? member)
    {
        if (member?.Backpack is not { } backpack)
            return;

        foreach (var (slot, cell) in m_EquipMap)
        {
            var worn = backpack.GetStackBySlot(slot.ToStr());
            if (worn is null)
            {
                ShowEmptySlot(cell);
                continue;
            }

            // The cell may have been an empty slot before, which hides this row.
            ShowValueRow(cell, true);
            cell.Refresh(worn, QuickIcons.TakeOff);
            cell.quickBtn.Hint("卸下");
            // The handlers are set again on each redraw, because the slot may now hold another
            // piece.
            cell.SetOnQuickClick(() => UnEquip(slot));
            cell.OnClick = () => ShowPageOf(worn);
        }
    }

    private void RefreshIntSlots(Entity? member)
    {
        if (member?.Backpack is not { } backpack)
            return;

        var stacks = backpack.GetOrderedStacks(0);
        for (var i = 0; i < stacks.Count; i++)
        {
            var stack = stacks[i];
            ItemStackView cell;
            if (i < m_ItemViews.Count)
            {
                cell = m_ItemViews[i];
                cell.Refresh(stack);
            }
            else
            {
                m_ItemViews.Add(cell = AddStackToBackpack(stack));
            }

            // The lambda needs its own copy, since a for loop shares one variable across its
            // rounds. With 3 stacks, each cell would otherwise pass 3 to OnItemViewSelected, which
            // rejects it as out of range.
            var index = i;
            cell.OnClick = () => Pick(index, stack);
            // Drops one whatever the adjuster says, and needs no pick.
            cell.SetOnQuickClick(() => DropStack(stack, 1));
            cell.quickBtnImg.Picture = QuickIcons.Drop;
            cell.quickBtn.Hint("丢弃一个");
        }

        // Runs from the end, so that RemoveAt does not shift cells still to be visited: with 5
        // cells and 3 stacks, it removes 4 and then 3.
        for (var i = m_ItemViews.Count - 1; i >= stacks.Count; i--)
        {
            // Lets go of a cell about to be destroyed, so that FollowPick does not touch it. The
            // picked uuid stays, as the stack may have moved to another cell.
            if (m_ItemViews[i] == m_SelectedView)
                m_SelectedView = null;
            m_ItemViews[i].Owner.Destroy();
            m_ItemViews.RemoveAt(i);
        }
    }

    /// <summary>
    /// Keeps the pick on its stack and the count within what the stack now holds. A stack that is gone leaves
    /// nothing picked, not its old cell showing the next stack under the old bounds.
    /// </summary>
    private void FollowPick()
    {
        if (m_PickedStackUuid is null)
            return;

        // The highlight comes off the old cell first, because the stack may now be in another. If
        // A and B were shown with B picked and A is gone, B moves from cell 1 to cell 0.
        m_SelectedView?.SetSelected(false);
        m_SelectedView = m_ItemViews.Find(cell => cell.Stack?.Uuid == m_PickedStackUuid);
        if (m_SelectedView?.Stack is not { } stack)
        {
            m_PickedStackUuid = null;
            countAdjuster.Reset(0, null, 0, 0);
            return;
        }

        m_SelectedView.SetSelected(true);
        var whole = (int)stack.ItemCount;
        // Keeps the count the player set where it still fits: with 3 left, a count of 5 becomes 3
        // and a count of 2 stays.
        countAdjuster.Reset(Math.Min(countAdjuster.GetCount(), whole), null, whole, 0);
    }

    private void Pick(int index, ItemStack stack)
    {
        OnItemViewSelected(index);
        ShowPageOf(stack);
    }

    private void ShowPageOf(ItemStack stack)
    {
        // A stack whose item is unknown opens no page.
        if (ZoItem.Find(stack.ItemName) is { } item)
            UpdateInfoPage(item.GetPageLabel(), item, stack.GetSpecialPageInfo());
    }

    /// <summary>Use needs an item that something can be done with; drop needs any pick.</summary>
    private void RefreshButtons()
    {
        var picked = m_SelectedView?.Stack;
        dropBtn.Node().Interactable = picked is not null;
        useBtn.Node().Interactable = ZoItem.Find(picked?.ItemName) is { } item
            && ItemUseExecutorMgr.Instance.GetExecutors(item).Count > 0;
    }

    private static void ShowEmptySlot(ItemStackView cell)
    {
        // The handlers go as well, so that a click cannot act on the piece that was worn here
        // before.
        cell.Clear();
        cell.SetOnQuickClick(null);
        cell.OnClick = null;
        cell.itemLabel.LoadText("空");
        ShowValueRow(cell, false);
    }

    /// <summary>An empty slot shows no price, count or wear.</summary>
    private static void ShowValueRow(ItemStackView cell, bool isShown)
    {
        // The whole parent row is switched, not just the value, and a cell without a parent is
        // left alone.
        cell.itemPrice.Owner.Parent?.IsActive = isShown;
        cell.endurance.Owner.Parent?.IsActive = isShown;
    }
}
