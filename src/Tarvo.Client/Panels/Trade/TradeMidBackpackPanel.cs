/*
 * Holds the cells of the planned stacks and knows nothing of the plan itself. The owner adds cells
 * with AddCell, fills them, and must empty its own record whenever it calls ClearBackpack.
 */
namespace ZoClient.UI.Panels;

/// <summary>The plan of a trade: what goes from either side, with its price.</summary>
public sealed class TradeMidBackpackPanel : Component
{
    public Node backpackRoot = null!;
    public SceneObject toRightStackView = null!;

    public static TradeMidBackpackPanel Create() => Widget<TradeMidBackpackPanel>(column =>
    {
        column.toRightStackView = RowTemplate(ItemStackView.Create);
        return Scroll(column.backpackRoot = Wrap().Spaced(Gap.Tight).WhenEmpty("选择要交易的物品")).Grow();
    });

    public ItemStackView AddCell() => toRightStackView.Instantiate(backpackRoot.Owner).Require<ItemStackView>();

    public void ClearBackpack()
    {
        // ToList takes a copy first, so destroying cells cannot disturb the walk over the
        // children.
        foreach (var cell in Enumerable.Reverse(backpackRoot.Owner.LiveChildren()).ToList())
            cell.Destroy();
    }
}
