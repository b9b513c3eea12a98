namespace ZoClient.UI;

/// <summary>The loading screen of the play scene.</summary>
public sealed partial class LoadedPanel : BasePanel
{
    protected override void Init()
    {
    }
}
