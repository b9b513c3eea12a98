namespace ZoClient.UI.Panels;

/// <summary>The creature that the entity panel shows.</summary>
public sealed partial class EntityPanelModel
{
    public string? EntityUuid { get; set; }

    public string? TempEntity { get; set; }
}
