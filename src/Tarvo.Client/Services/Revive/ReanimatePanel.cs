namespace ZoClient.UI.Panels;

/// <summary>Brings a dead colonist back from its grave.</summary>
public sealed partial class ReanimatePanel : BasePanel
{
    protected override void Init()
    {
    }
}
