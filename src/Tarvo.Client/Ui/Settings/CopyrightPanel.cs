namespace ZoClient.UI.Panels.UI_GlobalSettingPanel;

/// <summary>Who made the game, and what it is made with.</summary>
public sealed class CopyrightPanel : BasePanel
{
    private const float SheetWidth = 560;

    internal static Node Layout(CopyrightPanel panel) =>
        PanelSheet("版权信息",
                Label("copyright_text"),
                Footer(BackButton().Named("BackBtn")))
            .Width(SheetWidth);

    protected override void Init()
    {
    }
}
