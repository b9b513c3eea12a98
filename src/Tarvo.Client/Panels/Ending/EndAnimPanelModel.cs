namespace ZoClient.UI.Panels;

/// <summary>The rocket that is launched.</summary>
public sealed partial class EndAnimPanelModel
{
    /// <summary>The rocket's scene object; set by the opener, cleared when the panel goes.</summary>
    public SceneObject? rocketTsf { get; set; }
}
