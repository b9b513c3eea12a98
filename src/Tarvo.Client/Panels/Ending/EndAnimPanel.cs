namespace ZoClient.UI.Panels;

/// <summary>The rocket's launch and the end of the game.</summary>
public sealed partial class EndAnimPanel : BasePanel
{
    protected override void Init()
    {
    }
}
