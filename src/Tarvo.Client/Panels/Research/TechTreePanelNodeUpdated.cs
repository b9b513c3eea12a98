namespace ZoClient.UI.Panels;

/// <summary>A node of the research tree was clicked.</summary>
public sealed class TechTreePanelNodeUpdated
{
    public string? ColumnUuid { get; init; }

    public string? NodeUuid { get; init; }

    public PointerEvent? EventData { get; init; }

    public NodeResearch? NodeComp { get; init; }
}
