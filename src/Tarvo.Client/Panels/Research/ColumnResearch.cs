/*
 * Draws one column of the research tree from its template and marks which nodes the user has
 * researched. Refresh pairs each node with that flag and hands the pairs to RefreshDynamicList,
 * which calls OnRefreshItem to fill the cells.
 */
namespace ZoClient.UI.Panels;

/// <summary>One column of the research tree: an age and its nodes, top down.</summary>
public sealed class ColumnResearch : AbsDynamicListView<(ResearchNode Node, bool IsResearched)>
{
    private const float ColumnWidth = 200;

    /// <summary>
    /// Must be set before Started runs, since the first Refresh looks the column up by it; an
    /// unknown uuid logs an error and leaves the column as it was.
    /// </summary>
    public string? columnUuid;
    public Node nodeRoot = null!;
    public SceneObject nodeObj = null!;
    public I18NText titleText = null!;

    public static ColumnResearch Create() => Widget<ColumnResearch>(column =>
    {
        column.nodeObj = RowTemplate(NodeResearch.Create);
        return Card(
                column.titleText = Heading().Centered().As<I18NText>(),
                column.nodeRoot = Column(Gap.Tight))
            .Width(ColumnWidth);
    });

    public override SceneObject GetListRoot() => nodeRoot.Owner;

    public override SceneObject GetListItemObj() => nodeObj;

    public void Refresh()
    {
        if (TemplateMgr.Instance.ResearchColumns.GetItem(columnUuid) is not { } column)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Column From {columnUuid}");
            return;
        }

        titleText.LoadText(column.uuid);
        // With no user, or no entry for a node, the node counts as not researched. Uuids without a
        // node template drop out at OfType.
        var researched = RoomClient.UserRef?.NodesResearched;
        this.RefreshDynamicList(
        [
            .. column.Nodes.Select(uuid => TemplateMgr.Instance.ResearchNodes.GetItem(uuid))
                .OfType<ResearchNode>()
                .Select(node => (node, researched?.GetValueOrDefault(node.uuid) == true)),
        ]);
    }

    public override void OnRefreshItem((ResearchNode Node, bool IsResearched) itemData, SceneObject child, int childIndex)
    {
        if (child.Get<NodeResearch>() is not { } cell)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get NodeResearch Comp From child");
            return;
        }

        (cell.columnUuid, cell.nodeUuid, cell.isResearched) = (columnUuid, itemData.Node.uuid, itemData.IsResearched);
        // Called after the three fields are set, so that the cell draws this node and not the one
        // it held before.
        cell.Refresh();
    }

    protected override void Started() => Refresh();
}
