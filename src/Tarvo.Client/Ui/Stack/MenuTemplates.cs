/*
 * Ties the wait icon and the menu panels to the functions that build them, so that UIManager can
 * find them by path. GotoPanel throws for a panel without a template, so Register must run before
 * the first of these opens.
 */
using ZoClient.UI.Panels.UI_PrivacyPanel;

namespace ZoClient.UI;

/// <summary>Registers the menus around play: start, worlds, settings, notices and the loading screen.</summary>
public static class MenuTemplates
{
    public static void Register()
    {
        // The wait icon is no panel, so it is registered under the path that ShowWaitIcon loads.
        Templates.Register(UIManager.WaitIconPath, () => WaitIcon.Create().Owner);
        PanelTemplates.Register<HealthStatementPanel>(HealthStatementPanel.Layout);
        PanelTemplates.Register<PrivacyPanel>(PrivacyPanel.Layout);
        PanelTemplates.Register<StartPanel>(StartPanel.Layout);
        PanelTemplates.Register<RoomListPanel>(RoomListPanel.Layout);
        PanelTemplates.Register<NewGamePanel>(NewGamePanel.Layout);
        PanelTemplates.Register<GlobalSettingPanel>(GlobalSettingPanel.Layout);
        PanelTemplates.Register<CopyrightPanel>(CopyrightPanel.Layout);
        PanelTemplates.Register<LoadedPanel>(LoadedPanel.Layout);
        PanelTemplates.Register<PlaySettingPanel>(PlaySettingPanel.Layout);
    }
}
