/*
 * Loads the research table and builds two reverse lookups. AddResearchRow stores a row's node,
 * puts it in its column and records which node unlocks an item or building, for
 * TryGetResearchNode. Once all rows are in, InitResearch walks the columns and records the column
 * and node of their research items.
 */
namespace ZoServer.Data;

public sealed partial class TemplateMgr
{
    private void InitResearch()
    {
        ForEachRow<ResearchNodeRow, ResearchNodeRowCsvMap>(ResearchTable, AddResearchRow);
        foreach (var column in ResearchColumns.Values())
        {
            foreach (var nodeUuid in column.Nodes)
                IndexResearchItems(column, nodeUuid);
        }
    }

    private void AddResearchRow(ResearchNodeRow row)
    {
        // A row without a column is logged and skipped whole, so its items get no entry in either
        // lookup.
        if (row.col is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Research node row column null");
            return;
        }

        var node = row.BuildResearchNode();
        // The key is the item name, or the building when that is null. If two nodes list the same
        // key, the later row wins.
        foreach (var item in node.Items)
            m_ReverseResearch[item.ItemName ?? item.Building] = node.uuid;
        ResearchNodes.AddItem(node);

        ResearchColumns.AddItem(new ResearchColumn { uuid = row.col, templateUuid = row.col });
        // Goes through GetItem so that the node joins the column the registry holds.
        ResearchColumns.GetItem(row.col)?.Nodes.Add(node.uuid);
        GlobalCfg.AddChineseName(node.uuid, row.name_cn);
    }

    private void IndexResearchItems(ResearchColumn column, string nodeUuid)
    {
        if (ResearchNodes.GetItem(nodeUuid) is not { } node)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Research Node By Uuid " + nodeUuid);
            return;
        }

        foreach (var item in node.Items)
            m_AllResearchUuid[item.GetUuid()] = (column.uuid, nodeUuid);
    }
}
