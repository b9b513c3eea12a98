/*
 * Lays out the storage rule editor: category buttons, the cell for the default rule, the scrolling
 * item cells, and the limit adjuster beside the save button. Create fills the fields that Started
 * and the refresh methods use. Two of them are templates: list cells are made from itemFilterView,
 * and InitCategoryBtnList makes the category buttons from categoryBtn.
 */
namespace ZoClient.UI.Panels;

public sealed partial class StorageConfigPanel
{
    /// <summary>
    /// Stands outside itemFilterRoot, so SetUpAllFilterView and RefreshFilterList draw it apart
    /// from the list.
    /// </summary>
    public ItemStackView allFilterView = null!;
    public Node itemFilterRoot = null!;
    public Node categoryRoot = null!;
    public CountAdjuster countAdjuster = null!;
    public SceneObject itemFilterView = null!;
    public SceneObject categoryBtn = null!;
    public ZoButton saveConfigBtn = null!;

    public static StorageConfigPanel Create() => Widget<StorageConfigPanel>(panel =>
    {
        panel.itemFilterView = RowTemplate(ItemStackView.Create);
        panel.categoryBtn = RowTemplate(CategoryButton.Create);
        return Column(Gap.Normal,
                Row(Gap.Normal,
                    Heading("存放规则").OneLine().Grow(),
                    panel.categoryRoot = Row(Gap.Tight)),
                Row(Gap.Normal,
                    (panel.allFilterView = ItemStackView.Create()).Node(),
                    Note("点右上角的按钮，允许或禁止存放。选中一种物品后可以设置它的上限。").Grow()),
                Scroll(panel.itemFilterRoot = Wrap().Spaced(Gap.Tight).WhenEmpty("这里还没有物品")).Grow(),
                Row(Gap.Normal,
                    Note("选中物品的上限").OneLine(),
                    (panel.countAdjuster = CountAdjuster.Create()).Node(),
                    Spacer(),
                    panel.saveConfigBtn = PrimaryButton("保存").As<ZoButton>()))
            .Grow();
    });
}
