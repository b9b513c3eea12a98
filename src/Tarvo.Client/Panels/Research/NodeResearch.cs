/*
 * Draws one cell of the research tree and reports clicks on it. Started hooks the button and runs
 * Refresh, which looks the node up by nodeUuid and paints the cell from isResearched, so both
 * should be set by then, or Refresh called again. A click changes nothing here: it sends a
 * TechTreePanelNodeUpdated event, and TechTreePanel answers by calling SetSelected and
 * SetUnSelected.
 */
namespace ZoClient.UI.Panels;

/// <summary>One node of the research tree: its name, whether the team has it, and the pick mark.</summary>
public sealed class NodeResearch : ClientComponent
{
    private const float CellHeight = 52;

    public string? columnUuid;
    public string? nodeUuid;
    public I18NText nodeName = null!;
    public Node nodeBg = null!;
    public ZoButton btn = null!;
    public bool isResearched;
    public Color colorResearched = Theme.Good.WithAlpha(0.3f);
    public Color colorNotResearched = Theme.Tile;
    public Node selectedImg = null!;

    private Node doneMark = null!;

    public static NodeResearch Create() => Widget<NodeResearch>(cell => cell.nodeBg =
        Stack(
                Row(Gap.Tight,
                    cell.nodeName = Label().Grow().As<I18NText>(),
                    cell.doneMark = Icon(Symbol.Check).Tint(Theme.Good))
                .Padded(new Insets(Theme.CardPadding, (float)Gap.Tight)).Fill(),
                cell.selectedImg = SelectionRing())
            .MinSize(0, CellHeight).Rounded().Set(node => cell.btn = node.Owner.Add<ZoButton>()));

    public ResearchNode? GetNode() => TemplateMgr.Instance.ResearchNodes.GetItem(nodeUuid);

    public void Refresh()
    {
        // An unknown uuid is logged and the cell keeps the look it had before.
        if (GetNode() is not { } node)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Find ResearchNode {nodeUuid}");
            return;
        }

        nodeName.LoadText(node.uuid);
        var color = isResearched ? colorResearched : colorNotResearched;
        // The button takes the same color as the background; held, it goes to full opacity, so the
        // researched tint rises from alpha 0.3 to 1.
        nodeBg.Color = color;
        (btn.normalColor, btn.holdColor) = (color, color.WithAlpha(1));
        doneMark.IsShown = isResearched;
    }

    public void SetSelected() => selectedImg.IsShown = true;

    public void SetUnSelected() => selectedImg.IsShown = false;

    public void OnButtonClicked(PointerEvent e) => this.SendEvent(new TechTreePanelNodeUpdated
    {
        ColumnUuid = columnUuid,
        NodeUuid = nodeUuid,
        EventData = e,
        NodeComp = this,
    });

    protected override void Started()
    {
        btn.OnButtonClicked = OnButtonClicked;
        Refresh();
    }
}
