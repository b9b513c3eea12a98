namespace ZoClient.UI.Panels;

/// <summary>The colonist whose face is being changed; kept between openings.</summary>
public sealed partial class FacePanelModel
{
    public string? EntityUuid { get; set; }
}
