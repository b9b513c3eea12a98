/*
 * Draws an ItemStack into the cell, given directly or found by its address in the local data. The
 * address form of Refresh looks the stack up and calls the other, which clears the cell for an
 * empty stack or else writes picture, name, quality colour and figures from the item's template.
 * RefreshItemCount can also be called alone when just the amount has changed.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>A cell that shows one stack: its picture, name, count and value, and a quick button.</summary>
public sealed partial class ItemStackView : Component, IHasProgressBar
{
    public Action? OnClick;

    private Action? onQuickClick;

    public ItemStack? Stack { get; private set; }

    /// <summary>The address shown, when the cell was drawn from one.</summary>
    public ItemStackDesc StackDesc { get; set; }

    public static void SetQuality(Component label, LevelQuality quality)
    {
        var rgb = LevelProb.GetRgb(quality);
        label.Node().Color = Color.FromBytes((byte)rgb[0], (byte)rgb[1], (byte)rgb[2]);
    }

    public void Refresh(ItemStack? stack, Picture? quickPicture = null)
    {
        // A null stack and a stack without an item name both count as empty.
        if (string.IsNullOrEmpty(stack?.ItemName))
        {
            Clear();
            return;
        }

        if (TemplateOf(stack) is not { } item)
            return;

        Stack = stack;
        itemIcon.Picture = ZoUtils.GetSpriteFromStr(item.PreviewPath);
        itemLabel.LoadText(item.UniqueName);
        SetQuality(itemLabel, stack.Quality);
        RefreshItemCount(stack);
        // Without a new picture the quick button keeps the one it has.
        quickBtnImg.Picture = quickPicture ?? quickBtnImg.Picture;
    }

    /// <summary>Shows the stack that the local copy of the world holds at an address.</summary>
    public void Refresh(ItemStackDesc desc, Picture? quickPicture = null)
    {
        if (desc.IsNull())
        {
            Clear();
            return;
        }

        // The address is kept even if no stack is found there; a missing stack or missing local
        // data gives null, which clears the cell.
        StackDesc = desc;
        Refresh(LocalDataActor.DataMgrForRead?.GetItemStack(desc), quickPicture);
    }

    public void Clear()
    {
        Stack = null;
        itemIcon.Picture = null;
        itemLabel.LoadText("");
        itemPrice.Text = itemCount.Text = "0";
        this.SetProgress(0);
    }

    public void RefreshItemCount(ItemStack? stack)
    {
        if (stack is null || TemplateOf(stack) is not { } item)
            return;

        var count = stack.ItemCount;
        // The cast drops the fraction: 2.5 items at a base price of 3 show 7.
        itemPrice.Text = $"{(long)(count * item.BasePrice)}";
        itemCount.Text = ZoTools.FloatToText(count);
        // A whole amount fills the bar, and any other shows its fraction: 3 gives 1, while 3.25
        // gives 0.25.
        this.SetProgress(ZoTools.IsFloatInt(count) ? 1 : count - MathF.Floor(count));
    }

    public void SetSelected(bool isSelected) => bgImg.IsSelected = isSelected;

    /// <summary>Replaces the quick button's action; the button shows only while it has one.</summary>
    public void SetOnQuickClick(Action? action)
    {
        // The click handler from Created reads this field, so an action can be replaced without
        // subscribing again.
        onQuickClick = action;
        quickBtn.IsShown = action is not null;
    }

    public Node GetBar() => endurance;

    protected override void Created()
    {
        bgImg.Clicked += _ => OnClick?.Invoke();
        quickBtn.Clicked += _ => onQuickClick?.Invoke();
    }

    private static ZoItem? TemplateOf(ItemStack stack)
    {
        var item = ZoItem.Find(stack.ItemName);
        if (item is null)
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Item {stack.ItemName} From TemplateMgr");
        return item;
    }
}
