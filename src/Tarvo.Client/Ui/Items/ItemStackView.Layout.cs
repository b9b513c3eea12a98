/*
 * Builds the fixed-size item cell as one tile: picture, name, a row with worth and amount, a thin
 * bar, and a quick button pinned to the top right corner. Create stores the parts in the fields
 * that the refresh methods write. The tile itself becomes bgImg, which takes the cell's clicks and
 * its selected state.
 */
namespace ZoClient.UI.SharedComp;

public sealed partial class ItemStackView
{
    public const float CellWidth = 108;
    public const float CellHeight = 128;

    private const float IconSize = 52;
    private const float CoinSize = 8;
    private const float QuickIconSize = 18;
    private const float BarHeight = 4;

    /// <summary>The coin and the figure after it are the whole stack's worth in money.</summary>
    private const string WorthHint = "整组物品的价值";

    public Label itemCount = null!;
    public Label itemPrice = null!;
    public Image itemIcon = null!;
    public I18NText itemLabel = null!;
    public Button quickBtn = null!;
    public Image quickBtnImg = null!;
    /// <summary>
    /// This is the bar's filled part, not the whole bar; GetBar returns it as the node that shows
    /// progress.
    /// </summary>
    public Node endurance = null!;
    public Node bgImg = null!;

    public static ItemStackView Create() => Widget<ItemStackView>(cell => cell.bgImg =
        Tile(
                cell.itemIcon = Icon(size: IconSize).AlignSelf(Align.Center),
                cell.itemLabel = Label().FontSize(Theme.SmallText).Centered().Grow().As<I18NText>(),
                Row(Gap.Tight,
                    Row(Gap.Tight,
                            Box(Theme.Accent).Size(CoinSize).Rounded().AlignSelf(Align.Center),
                            cell.itemPrice = Note().OneLine().Grow())
                        .Grow().Hint(WorthHint),
                    cell.itemCount = Label().FontSize(Theme.SmallText).Bold().OneLine()),
                Bar().Height(BarHeight).Set(bar => cell.endurance = bar.Filling).IgnorePointer(),
                cell.quickBtn = QuickButton(cell))
            .Size(CellWidth, CellHeight).Spaced(Gap.None));

    /// <summary>
    /// The button starts hidden until SetOnQuickClick gives it an action. Its icon is kept in
    /// quickBtnImg so that Refresh can swap the picture alone.
    /// </summary>
    private static Button QuickButton(ItemStackView cell) =>
        IconButton(Pic("UIImage/double-right-arrow"), "快捷操作").Size(Theme.SmallControlHeight)
            .Set(button => cell.quickBtnImg = button.Icon.Size(QuickIconSize))
            .Pin(Anchor.TopRight, (float)Gap.Tight).Hidden();
}
