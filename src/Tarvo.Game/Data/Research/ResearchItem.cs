namespace ZoServer.Data;

public enum ResearchType
{
    Formula = 0,
    Building = 1,
}

/// <summary>One thing that a research node unlocks: a building, or one formula of one of its machines.</summary>
[MessagePackObject]
public class ResearchItem
{
    private string? m_Uuid;
    private string? m_Summary;

    /// <summary>The crafted item; none when the building itself is unlocked.</summary>
    [Key(2)] public string? ItemName { get; set; }

    [Key(3)] public string Building { get; set; } = "";
    [Key(4)] public string? MachineType { get; set; }

    [IgnoreMember, PlainJsonIgnore]
    public ResearchType ResearchType => ItemName is null ? ResearchType.Building : ResearchType.Formula;

    /// <summary>The research uuid of the formula by which a building's machine makes an item.</summary>
    public static string FormulaUuid(string building, string? machineType, string itemName) =>
        $"{building},{machineType},{itemName}";

    /// <summary>A building's research shares the uuid of its place-item template.</summary>
    public string GetUuid() => m_Uuid ??= ItemName is null ? Building : FormulaUuid(Building, MachineType, ItemName);

    /// <summary>The line on the node's page.</summary>
    public string GetSummary() => m_Summary ??= ItemName is null
        ? BuildingText()
        : $"{BuildingText()}({GlobalCfg.GetText(MachineType ?? ZoMachineType.normal)}): {GlobalCfg.GetText(ItemName)}";

    private string BuildingText()
    {
        if (TemplateMgr.Instance.placeItemTemplates.GetItem(Building) is { } template)
            return GlobalCfg.GetText(template.GetName());

        ZoEngineLogger.LogErrorEnqueue("Cannot Get PlaceItem From " + Building);
        return "";
    }
}
