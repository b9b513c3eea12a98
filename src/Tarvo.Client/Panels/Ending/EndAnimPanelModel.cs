namespace ZoClient.UI.Panels;

/// <summary>The rocket that is launched.</summary>
public sealed partial class EndAnimPanelModel
{
    public SceneObject? rocketTsf { get; set; }
}
