namespace ZoClient.UI.Panels;

/// <summary>What the selected member can make by hand.</summary>
public sealed partial class SimpleCraftPanel : BasePanel
{
    protected override void Init()
    {
    }
}
