namespace ZoClient.UI.Panels;

/// <summary>The start screen.</summary>
public sealed partial class StartPanel : BasePanel
{
    protected override void Init()
    {
    }
}
