namespace ZoClient.UI.Panels;

/// <summary>Signs the player in before the start screen.</summary>
public sealed partial class PlatformLoginPanel : BasePanel
{
    protected override void Init()
    {
    }
}
