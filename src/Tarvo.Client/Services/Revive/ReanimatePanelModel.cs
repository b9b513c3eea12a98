namespace ZoClient.UI.Panels;

/// <summary>The grave that the revive panel is for.</summary>
public sealed partial class ReanimatePanelModel
{
    public string? GraveEntity { get; set; }

    public string? GraveUuid { get; set; }
}
