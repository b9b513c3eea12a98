/*
 * Builds the sheet of the research panel: the scrolling columns above a card with the picked
 * node's name, cost and research button. Layout fills the fields that the rest of the class works
 * with, so it has to run before Init, which draws columns into columnListRoot and hooks
 * researchButton. OnCreateItem makes new columns from the columnObj template.
 */
namespace ZoClient.UI.Panels;

public sealed partial class TechTreePanel
{
    private const float PanelWidth = 1200;
    private const float PanelHeight = 660;

    public Node columnListRoot = null!;
    public SceneObject columnObj = null!;
    public I18NText selectedNodeNameText = null!;
    public StackListView costList = null!;
    public Label costLabel = null!;
    public ZoButton researchButton = null!;

    /// <summary>The card of the picked node, which the help page must leave free.</summary>
    private Node pickCard = null!;

    internal static Component Layout(TechTreePanel panel)
    {
        panel.columnObj = RowTemplate(ColumnResearch.Create);
        return PanelSheet("科技",
                ScrollAcross(panel.columnListRoot = Row(Gap.Normal).Aligned(Align.Start), andDown: true).Grow(),
                panel.pickCard = Card(
                    Row(Gap.Normal,
                        panel.selectedNodeNameText = Heading("请选择研究项目").OneLine().Grow().As<I18NText>(),
                        panel.costLabel = Label("需要").Hidden(),
                        (panel.costList = StackListView.Create()).Node(),
                        panel.researchButton = PrimaryButton("研究").As<ZoButton>())))
            .Size(PanelWidth, PanelHeight);
    }
}
