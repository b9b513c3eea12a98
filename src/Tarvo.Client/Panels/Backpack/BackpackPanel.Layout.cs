/*
 * Lays out the backpack panel and fills the fields that the panel's logic works on. The six gear
 * cells are built once and stay, while the inventory starts empty and gets its cells at run time
 * as copies of one row template. The bottom row holds the count adjuster and the drop and use
 * buttons, whose handlers are attached in Created.
 */
namespace ZoClient.UI.Panels;

public sealed partial class BackpackPanel
{
    public ItemStackView headView = null!;
    public ItemStackView chestView = null!;
    public ItemStackView handView = null!;
    public ItemStackView legView = null!;
    public ItemStackView footView = null!;
    public ItemStackView weaponView = null!;
    /// <summary>
    /// Parent of the inventory cells; its empty text shows while it has none.
    /// </summary>
    public Node backpackRoot = null!;
    /// <summary>
    /// Sets how many the drop button drops; a cell's quick button passes its own count.
    /// </summary>
    public CountAdjuster countAdjuster = null!;
    public ZoButton useBtn = null!;
    public ZoButton dropBtn = null!;
    /// <summary>
    /// Template that AddStackToBackpack copies for each new inventory cell.
    /// </summary>
    public SceneObject stackViewObj = null!;

    public static BackpackPanel Create() => Widget<BackpackPanel>(panel =>
    {
        panel.stackViewObj = RowTemplate(ItemStackView.Create);
        return Column(Gap.Normal,
                Heading("装备"),
                Row(Gap.Tight,
                    Slot("武器", panel.weaponView = ItemStackView.Create()),
                    Slot("头部", panel.headView = ItemStackView.Create()),
                    Slot("上身", panel.chestView = ItemStackView.Create()),
                    Slot("手部", panel.handView = ItemStackView.Create()),
                    Slot("腿部", panel.legView = ItemStackView.Create()),
                    Slot("脚部", panel.footView = ItemStackView.Create())),
                Heading("背包"),
                Scroll(panel.backpackRoot = Wrap().Spaced(Gap.Tight).WhenEmpty("背包是空的")).Grow(),
                Row(Gap.Normal,
                    Note("数量"),
                    (panel.countAdjuster = CountAdjuster.Create()).Node(),
                    Spacer(),
                    panel.dropBtn = Button("丢弃").As<ZoButton>(),
                    panel.useBtn = PrimaryButton("使用").As<ZoButton>()))
            .Grow();
    });

    private static Node Slot(string captionKey, ItemStackView cell) =>
        Column(Gap.Tight, Note(captionKey).Centered().OneLine(), cell.Node());
}
