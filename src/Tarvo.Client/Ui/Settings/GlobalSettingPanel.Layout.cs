/*
 * Builds the settings sheet and fills the button fields as it goes. Layout must run before Init,
 * which attaches the click handlers to those buttons; the language list looks after itself.
 */
namespace ZoClient.UI.Panels.UI_GlobalSettingPanel;

public sealed partial class GlobalSettingPanel
{
    private const float SheetWidth = 480;

    private ZoButton saveBtn = null!;
    private ZoButton copyrightBtn = null!;

    internal static Node Layout(GlobalSettingPanel panel) =>
        PanelSheet("设置",
                Heading("语言"),
                LanguageListRoot.Create(),
                Note("保存后游戏将关闭，下次启动时使用新的语言。"),
                Footer(
                    BackButton().Named("BackBtn"),
                    panel.copyrightBtn = Button("版权信息").As<ZoButton>(),
                    panel.saveBtn = PrimaryButton("保存并关闭游戏").As<ZoButton>()))
            .Width(SheetWidth);
}
