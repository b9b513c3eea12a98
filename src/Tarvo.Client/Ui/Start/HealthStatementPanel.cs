namespace ZoClient.UI.Panels;

/// <summary>The notice shown before the start screen.</summary>
public sealed partial class HealthStatementPanel : BasePanel
{
    protected override void Init()
    {
    }
}
