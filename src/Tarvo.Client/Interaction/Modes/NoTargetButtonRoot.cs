namespace ZoClient.Interaction;

/// <summary>
/// A fold-out row of use buttons, one for each stack of the first selected member that can be used without a target.
/// </summary>
public sealed class NoTargetButtonRoot : ClientComponent
{
    private const string OpenKey = "使用物品";
    private const string CloseKey = "收起";

    public Node buttonRoot = null!;
    public ZoButton openBtn = null!;
    public I18NText openLabel = null!;
    public SceneObject useItemBtn = null!;

    [NotCopied] private bool m_IsOpen;
    [NotCopied] private DesktopPlayModel model = null!;

    public bool IsOpen => m_IsOpen;

    /// <summary>Closed at first: only its button shows.</summary>
    public static NoTargetButtonRoot Create() => Widget<NoTargetButtonRoot>(root =>
    {
        root.useItemBtn = RowTemplate(ItemUseButton.Create);
        return Row(Gap.Tight,
            root.buttonRoot = Row(Gap.Tight).Hidden(),
            Button(OpenKey).Small().Set(face =>
            {
                root.openBtn = face.As<ZoButton>();
                root.openLabel = face.Label.As<I18NText>();
            }));
    });

    /// <summary>The executor that a use button of the item runs: that of the first of its tags that has one.</summary>
    public static IItemUsageExecutor? GetItemExecutors(string? itemName)
    {
        if (ZoItem.Find(itemName) is not { } item)
            return null;

        var executors = ItemUseExecutorMgr.Instance.Executors;
        foreach (var tag in item.GetTags().Keys)
        {
            var executor = executors.GetValueOrDefault((tag, item.UniqueName))
                ?? executors.GetValueOrDefault((tag, ItemUseExecutorMgr.DefaultName));
            if (executor is not null)
                return executor;
        }

        return null;
    }

    /// <summary>The member's stacks, in the order of the backpack's display, that a use button can use.</summary>
    public static List<ItemStack> GetItemsHasExecutor(string? entityUuid) =>
        LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(entityUuid) is { } member
            ? member.Backpack.GetOrderedStacks(0).FindAll(stack => GetItemExecutors(stack.ItemName) is not null)
            : [];

    protected override void Created()
    {
        model = this.GetModel<DesktopPlayModel>();
        openBtn.OnButtonClicked = _ => Toggle();
        this.SubscribeEvent<ToAnyChangeBackpack>(change =>
        {
            if (FirstMember() is { } member && change.Desc.BackpackDesc.OwnerUuid == member)
                RefreshButtons();
        });
        this.SubscribeEvent<UpdateSelectMemberCmd>(_ => RefreshButtons());
    }

    private string? FirstMember() => model.SelectedMemberUuidSet.FirstValue;

    private void Toggle()
    {
        m_IsOpen = !m_IsOpen;
        buttonRoot.IsShown = m_IsOpen;
        if (m_IsOpen)
            RefreshButtons();
        openLabel.LoadText(m_IsOpen ? CloseKey : OpenKey);
    }

    /// <summary>Also while closed, so that the row is right when it opens. A button touches its stack only on a change.</summary>
    private void RefreshButtons()
    {
        var stacks = GetItemsHasExecutor(FirstMember());
        var root = buttonRoot.Owner;
        var buttons = root.LiveChildren();
        for (var i = 0; i < stacks.Count; i++)
        {
            var button = i < buttons.Count ? buttons[i] : useItemBtn.Instantiate(root);
            if (button.Get<ItemUseButton>() is { } use && !Shows(use.ItemStack, stacks[i]))
            {
                use.ItemStack = stacks[i].ZoClone();
                use.Refresh();
            }
        }

        for (var i = buttons.Count - 1; i >= stacks.Count; i--)
            buttons[i].Destroy();
    }

    private static bool Shows(ItemStack? shown, ItemStack stack) =>
        shown is not null && shown.Uuid == stack.Uuid && shown.Quality == stack.Quality
        && Vectors.Approximately(shown.ItemCount, stack.ItemCount);
}
