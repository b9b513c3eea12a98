namespace ZoClient.UI.Panels;

/// <summary>A quick-use button of the play screen: one click uses its stack for the first selected member.</summary>
public sealed class ItemUseButton : ClientComponent
{
    private const float Side = 56;
    private const float IconSide = 40;

    public ZoButton btn = null!;
    public Image itemIcon = null!;
    public Label itemCount = null!;

    private DesktopPlayModel model = null!;

    /// <summary>Written by the button's owner; the button redraws when it is shown.</summary>
    public ItemStack? ItemStack { get; set; }

    public static ItemUseButton Create() => Widget<ItemUseButton>(button =>
        Tile(
                button.itemIcon = Icon(size: IconSide).AlignSelf(Align.Center),
                button.itemCount = Label().FontSize(Theme.SmallText).Bold().OneLine().Outlined()
                    .Pin(Anchor.BottomRight, (float)Gap.Tight))
            .Size(Side).Set(tile => button.btn = tile.As<ZoButton>()));

    public void Refresh()
    {
        if (ItemStack is not { } stack)
            return;

        if (ZoItem.Find(stack.ItemName) is not { } item)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get {stack.ItemName} From Item Template");
            return;
        }

        itemIcon.Picture = ZoUtils.GetSpriteFromStr(item.PreviewPath);
        itemCount.Text = ZoTools.FloatToText(stack.ItemCount);
        ItemStackView.SetQuality(itemCount, stack.Quality);
        btn.Node().Hint(item.UniqueName);
    }

    protected override void Created()
    {
        ZoUtils.InitComp(Owner, ref btn!);
        model = this.GetModel<DesktopPlayModel>();
        btn.OnButtonClicked = _ => Use();
    }

    protected override void Enabled() => Refresh();

    /// <summary>Only the first tag that can be used counts here, unlike the backpack's use button.</summary>
    private void Use()
    {
        if (ItemStack is not { } stack || ZoItem.Find(stack.ItemName) is not { } item
            || model.SelectedMemberUuidSet.FirstValue is not { } member)
            return;

        ItemUseExecutorMgr.Instance.GetExecutors(item).FirstOrDefault()?.Execute(new UsageExecuteCtx(member, stack));
    }
}
