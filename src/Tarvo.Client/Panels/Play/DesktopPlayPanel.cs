namespace ZoClient.UI.Panels;

/// <summary>The play screen: the world with the team, the target and the menus at its edges.</summary>
public sealed partial class DesktopPlayPanel : BasePanel
{
    /// <summary>The enclosed regions that the debug view draws, when a developer has chosen a world to watch.</summary>
    public static IAreaMgr? TestAreaMgr { get; set; }

    protected override void Init()
    {
    }
}
