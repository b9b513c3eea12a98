namespace ZoClient.UI.Panels;

/// <summary>The research tree of the player's team.</summary>
public sealed partial class TechTreePanel : BasePanel
{
    protected override void Init()
    {
    }
}
