/*
 * Shows one backpack stack and moves pieces of it into the selected storage. Refresh stores the
 * stack and hooks the quick button to OnMoveClick, which checks selection, distance and room, then
 * sends a ToAnyMoveStack request. Nothing is moved locally; StorageBackpackList redraws its rows
 * on a ToAnyChangeBackpack event. Created fetches the two models that OnMoveClick needs.
 */
namespace ZoClient.UI.Panels;

/// <summary>A stack of the bound colonist, with the button that moves some of it into the storage.</summary>
public sealed class StorageBackpackListItem : AbsDynamicListComp
{
    /// <summary>The colonist must stand this close to the storage, as a squared distance.</summary>
    private const float ReachSquared = 10;

    public ItemStackView stackView = null!;
    public ItemStack? stack;

    private DesktopPlayModel m_PanelModel = null!;
    private StoragePanelModel m_StorageModel = null!;

    public static StorageBackpackListItem Create() =>
        Widget<StorageBackpackListItem>(row => (row.stackView = ItemStackView.Create()).Node());

    public override void Refresh<T>(T itemData)
    {
        // The signature is generic, so data of another type is ignored and the row keeps its
        // stack.
        if (itemData is not ItemStack data)
            return;

        stack = data.ZoClone();
        stackView.Refresh(stack, QuickIcons.ToRight);
        stackView.SetOnQuickClick(OnMoveClick);
        stackView.quickBtn.Hint("存入");
    }

    public void OnMoveClick()
    {
        var entity = RoomClient.GetBindEntity();
        var storage = m_PanelModel.SelectedPlaceItemMayBeNull();
        if (entity is null || storage is null || stack is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get BindEntity Or StorageItem");
            return;
        }

        // Both sides are squared, which saves a root: 10 means a reach of about 3.16 units.
        if (Vector3.DistanceSquared(storage.GetPos(), entity.position) > ReachSquared)
        {
            UIManager.instance.ShowTip("太远了");
            return;
        }

        // What a storage holds is its machine's output backpack; a missing one gets the same tip
        // as a full one.
        var backpack = storage.GetMachine()?.GetOutputBackpack();
        if (backpack is null || backpack.IsFull())
        {
            UIManager.instance.ShowTip("已经满了");
            return;
        }

        // Room is reckoned in counts, as the server's storage does.
        var room = backpack.CarryWeight - backpack.IterStacks().Sum(each => each.ItemCount);
        var most = Math.Min(room, stack.ItemCount);
        var least = Math.Min(1, most);
        // The wanted count is held between one piece and what fits. With room 50 and a stack of
        // 30, a count of 0 moves 1 and a count of 100 moves 30. With no room, most and least are
        // both 0, and so is the count.
        var count = Math.Clamp(m_StorageModel.BackpackListAdjCount, least, Math.Max(least, most));
        // Reached with zero or less when no room is left or the storage holds more than its
        // CarryWeight.
        if (count <= 0)
            return;

        var move = new ToAnyMoveStack
        {
            SrcStackDesc = new ItemStackDesc(entity.GetBackpackDesc(), stack.Uuid),
            TargetPackDesc = BackpackDesc.OutputOf(storage.uuid),
            SrcCount = count,
        };
        RoomClient.SendToServer(move, ZoMessageType.TO_ANY_MOVE_STACK, isOrigin: true);
    }

    protected override void Created()
    {
        m_PanelModel = this.GetModel<DesktopPlayModel>();
        m_StorageModel = this.GetModel<StoragePanelModel>();
    }
}
