namespace ZoClient.UI.Panels.UI_GlobalSettingPanel;

/// <summary>The language, which takes effect at the next start, and the copyright page.</summary>
public sealed partial class GlobalSettingPanel : BasePanel
{
    protected override void Init()
    {
        saveBtn.OnButtonClicked = _ => SaveThenExit();
        copyrightBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<CopyrightPanel>();
    }

    /// <summary>The texts are read once at the start, so the game closes to take the new language.</summary>
    private void SaveThenExit()
    {
        GlobalCfg.Current.language = this.GetModel<GlobalSettingPanelModel>().LanguageKey;
        GlobalCfg.SaveCfg();
        StartPanel.QuitGame();
    }
}
