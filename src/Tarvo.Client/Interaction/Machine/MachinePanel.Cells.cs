/*
 * Fills the input and output grids from the machine's stacks and turns clicks on their cells into
 * selections and move requests. RefreshCells matches cells to stacks by position, and SetUpCell
 * binds each cell to its stack and records it in m_StackViewDict. A click sends a selection
 * command, whose event comes back to OnStackSelected, where the dictionary gives the cells to
 * mark. Quick clicks go to PutOneMore or TakeToColonist, which change nothing here: the grids are
 * redrawn when the backpack change arrives.
 */
namespace ZoClient.UI.Panels;

// The machine's two backpacks and the quick moves between them and the player's colonist.
public sealed partial class MachinePanel
{
    /// <summary>How far the colonist may stand from the machine to take from it.</summary>
    private const float TakeReach = 10;

    /// <summary>
    /// Finds the cell of a stack when the selection moves. SetUpCell writes the entries; they go
    /// when a stack is deleted or is found gone on losing the selection.
    /// </summary>
    private readonly Dictionary<ItemStackDesc, ItemStackView> m_StackViewDict = [];

    private void RefreshCells(int packIndex, ZoMachine machine)
    {
        // Any index but InputIndex is taken as the output, so callers must pass one of the two.
        var root = (packIndex == BackpackDesc.InputIndex ? inputRoot : outputRoot).Owner;
        var pack = packIndex == BackpackDesc.InputIndex ? machine.GetInputBackpack() : machine.GetOutputBackpack();
        var stacks = pack.GetOrderedStacks(0);
        var cells = root.LiveChildren();
        for (var i = 0; i < cells.Count; i++)
        {
            // Cells are reused by position. With 3 cells and 2 stacks the third cell is destroyed;
            // with 5 stacks the loop refills three and the one below adds the last two.
            if (i >= stacks.Count)
            {
                cells[i].Destroy();
                continue;
            }

            if (cells[i].Get<ItemStackView>() is { } cell)
                SetUpCell(cell, packIndex, stacks[i]);
            else
                ZoEngineLogger.LogErrorEnqueue("Cannot Find ItemStackView On Transform");
        }

        foreach (var stack in stacks.Skip(cells.Count))
        {
            if (itemStackViewObj.Instantiate(root).Get<ItemStackView>() is { } cell)
                SetUpCell(cell, packIndex, stack);
            else
                ZoEngineLogger.LogErrorEnqueue("Cannot Find ItemStackView On Object");
        }
    }

    private void SetUpCell(ItemStackView cell, int packIndex, ItemStack stack)
    {
        // The owner comes from the model, not from the machine passed to RefreshCells, so both
        // must be the same machine.
        var desc = new ItemStackDesc(Model.MachineItemUuid, MapItemType.Place, packIndex, stack.Uuid);
        m_StackViewDict[desc] = cell;
        // Set both ways, because a reused cell may still carry the mark of the stack it showed
        // before.
        cell.SetSelected(Model.IsStackSelected && Model.SelectedItemDesc == desc);
        cell.OnClick = () => OnCellClick(desc);
        var isInput = packIndex == BackpackDesc.InputIndex;
        cell.SetOnQuickClick(isInput ? () => PutOneMore(stack.ItemName) : () => TakeToColonist(desc));
        cell.Refresh(desc, isInput ? addIcon : getIcon);
    }

    private void OnCellClick(ItemStackDesc desc)
    {
        // The page needs both the stack and its item, but the selection command below goes out
        // even without them.
        if (LocalDataActor.DataMgrForRead?.GetItemStack(desc) is { } stack && ZoItem.Find(stack.ItemName) is { } item)
            TogglePage(item, stack.GetSpecialPageInfo());
        this.SendCommand(new UpdateSelectedStackCmd(desc));
    }

    private void OnStackSelected(UpdateSelectedStackCmd selection)
    {
        var world = LocalDataActor.DataMgrForRead;
        var old = selection.OldStackDesc;
        // A stack that is gone only loses its entry. Its cell is not touched, since it may have
        // been destroyed or given to another stack by now.
        if (world?.GetItemStack(old) is not null)
            m_StackViewDict.GetValueOrDefault(old)?.SetSelected(false);
        else if (old.StackUuid is not null)
            m_StackViewDict.Remove(old);

        if (m_StackViewDict.GetValueOrDefault(selection.NewStackDesc) is not { } cell)
            return;

        cell.SetSelected(true);
        // Counts can be fractions, while the adjuster is given whole numbers: 2.4 is offered as 3,
        // and TakeToColonist cuts it back to 2.4.
        var count = world?.GetItemStack(selection.NewStackDesc)?.ItemCount ?? 0;
        var whole = (int)MathF.Ceiling(count);
        countAdjuster.Reset(whole, max: whole, min: 0);
    }

    /// <summary>One unit of the item from each of the colonist's stacks of it that can spare one into the machine.</summary>
    private void PutOneMore(string? itemName)
    {
        if (RoomClient.FindBindEntity() is not { } colonist)
            return;

        // A stack needs more than one unit to give one, so none is emptied: stacks of 3, 1 and 2
        // send two requests.
        foreach (var spare in colonist.Backpack.IterStacks().Where(stack => stack.ItemName == itemName && stack.ItemCount > 1))
        {
            RoomClient.SendToServer(
                new ToAnyMoveStack
                {
                    SrcStackDesc = new ItemStackDesc(BackpackDesc.OfEntity(colonist.uuid), spare.Uuid),
                    TargetPackDesc = BackpackDesc.InputOf(Model.MachineItemUuid!),
                    SrcCount = 1,
                },
                ZoMessageType.TO_ANY_MOVE_STACK, isOrigin: true);
        }
    }

    private void TakeToColonist(ItemStackDesc desc)
    {
        if (RoomClient.FindBindEntity() is not { } colonist || LocalDataActor.DataMgrForRead is not { } world)
            return;

        if (Shown.PlaceItem(desc.BackpackDesc.OwnerUuid) is not { } item)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get PlaceItem When Get Stack From It");
            return;
        }

        // Measured to the item that owns the stack; a distance of exactly TakeReach is still
        // allowed.
        if (Vector3.Distance(item.GetPos(), colonist.position) > TakeReach)
        {
            UIManager.instance.ShowTip("太远了");
            return;
        }

        var stackCount = world.GetItemStack(desc)?.ItemCount ?? 0;
        // The adjuster may hold a count meant for another stack, so it is fitted to this one. From
        // 5 units, a count of 0 takes 1 and a count of 9 takes 5; from 0.4 units it takes 0.4. The
        // inner Min keeps the lower bound from passing the upper one, on which Clamp would throw.
        // A stack that is gone gives 0 and ends below.
        var count = Math.Clamp(countAdjuster.GetCount(), MathF.Min(1, stackCount), stackCount);
        if (count <= 0)
            return;

        RoomClient.SendToServer(
            new ToAnyMoveStack { SrcStackDesc = desc, TargetPackDesc = BackpackDesc.OfEntity(colonist.uuid), SrcCount = count },
            ZoMessageType.TO_ANY_MOVE_STACK, isOrigin: true);
    }
}
