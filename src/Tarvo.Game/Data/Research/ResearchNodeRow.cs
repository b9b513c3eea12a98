/*
 * Reads a research table row through CsvHelper and turns it into a ResearchNode, expanding the
 * nested JSON of its items cell into a flat list of unlocks.
 */
using CsvHelper.Configuration;

namespace ZoServer.Data;

/// <summary>One row of the research table.</summary>
public class ResearchNodeRow
{
    /// <summary>Stands in place of a machine type to unlock the building along with some of its formulas.</summary>
    private const string BuildingItself = "itemTag";

    public string uuid { get; set; } = "";

    /// <summary>JSON: building to null, or to machine type to item names.</summary>
    public string items { get; set; } = "";

    public string cost { get; set; } = "";
    public string? col { get; set; }
    public int id { get; set; }
    public string name_cn { get; set; } = "";

    public ResearchNode BuildResearchNode()
    {
        // For example, {"a":null,"b":{"itemTag":null,"normal":["x","y"]}} gives four items:
        // building a, building b, then x and y on b's normal machine. Table order is kept.
        var buildings = JsonMgr.Instance
            .LoadDataFromText<OrderedDictionary<string, OrderedDictionary<string, List<string>?>?>>(items);
        return new ResearchNode
        {
            uuid = uuid,
            templateUuid = uuid,
            FileState = DataFileState.DONT_SAVE,
            Cost = ZoTools.RecipeToDict<string, float>(cost),
            Items = [.. buildings.SelectMany(entry => ItemsOf(entry.Key, entry.Value))],
        };
    }

    private static IEnumerable<ResearchItem> ItemsOf(
        string building, OrderedDictionary<string, List<string>?>? machines)
    {
        // A building mapped to an empty object unlocks nothing, since it is neither null nor
        // marked. The marker's own value is never read.
        if (machines is null || machines.ContainsKey(BuildingItself))
            yield return new ResearchItem { Building = building };

        foreach (var (machineType, itemNames) in machines ?? [])
        {
            if (machineType == BuildingItself)
                continue;
            // The iterator runs only when enumerated; the spread in BuildResearchNode does that at
            // once, so a null list fails while the row is being built.
            foreach (var name in itemNames ?? throw new InvalidDataException($"{building} {machineType} Is Not A List"))
                yield return new ResearchItem { Building = building, MachineType = machineType, ItemName = name };
        }
    }
}

public sealed class ResearchNodeRowCsvMap : ClassMap<ResearchNodeRow>
{
    public ResearchNodeRowCsvMap()
    {
        Map(row => row.uuid);
        Map(row => row.items);
        Map(row => row.cost);
        Map(row => row.col);
        Map(row => row.id);
        Map(row => row.name_cn);
    }
}
