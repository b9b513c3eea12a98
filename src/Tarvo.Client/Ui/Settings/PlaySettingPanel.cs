namespace ZoClient.UI;

/// <summary>The settings of a world in play; Escape on the play screen opens it.</summary>
public sealed partial class PlaySettingPanel : BasePanel
{
    protected override void Init()
    {
    }
}
