/*
 * Maps the item table's columns to ZoItem, with the body-part columns filling a nested
 * BodyPartProp; TemplateMgr.InitZoItems reads the table through it.
 */
using CsvHelper.Configuration;

namespace ZoServer.Data;

/// <summary>The columns of the item table.</summary>
public sealed class ZoItemCsvMap : ClassMap<ZoItem>
{
    public ZoItemCsvMap()
    {
        // CsvHelper fills only the members mapped here, so a new table column has no effect until
        // it gets a line.
        Map(item => item.UniqueName);
        Map(item => item.DataId);
        Map(item => item.NameCnZh);
        Map(item => item.Recipe);
        Map(item => item.CraftMachineItem);
        Map(item => item.FrameCountBaseCost);
        Map(item => item.Tags);
        Map(item => item.BasePrice);
        Map(item => item.CanStack);
        Map(item => item.PreviewPath);
        Map(item => item.Weight);
        Map(item => item.AgingPerDay);
        References<BodyPartColumns>(item => item.BodyPartProp);
        Map(item => item.Durability);
        Map(item => item.IsInternal);
    }

    private sealed class BodyPartColumns : ClassMap<BodyPartProp>
    {
        public BodyPartColumns()
        {
            // The header carries the owner's prefix; without Name, CsvHelper would look for a
            // column called PartPath.
            Map(part => part.PartPath).Name("BodyPartProp.PartPath");
            Map(part => part.PartType).Name("BodyPartProp.PartType");
        }
    }
}
