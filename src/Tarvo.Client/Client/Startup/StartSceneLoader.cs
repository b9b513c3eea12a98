using System.Collections;

namespace ZoClient;

/// <summary>Leads from the health statement to the start panel.</summary>
public sealed class StartSceneLoader : Component
{
    private const float StatementSeconds = 2;

    /// <summary>The system's language is only the default: one that the player chose wins.</summary>
    public static void InitGlobalConfig()
    {
        var isChinese = Platform.Language.StartsWith("zh", StringComparison.OrdinalIgnoreCase);
        GlobalCfg.Init(
            AssetsLoader.LoadText(GlobalCfg.BuiltInResource),
            isChinese ? GlobalCfg.Chinese : GlobalCfg.English,
            AssetsLoader.PersistencePath);
        Captions.Refresh();
    }

    protected override void Created()
    {
        InitGlobalConfig();
        UIManager.instance.GotoPanel<HealthStatementPanel>(false, true);
        InitAfterPrivacy();
    }

    private void InitAfterPrivacy()
    {
        if (ClientMgr.Instance.IsInited)
            UIManager.instance.GotoPanel<StartPanel>(false, true);
        else if (AdController.Instance.IsNoAd())
            ShowHealthStatePanelThenStart();
        else
            AdController.Instance.ShowSplashAd(ShowHealthStatePanelThenStart);
    }

    private void ShowHealthStatePanelThenStart()
    {
        if (!UIManager.instance.IsCurrentPanel<HealthStatementPanel>())
            UIManager.instance.GotoPanel<HealthStatementPanel>(false, true);

        StartRoutine(ZoPlatformUtils.IsPlatformLogin ? ShowPlatformLoginPanel() : ShowStartPanel());
    }

    private static IEnumerator ShowStartPanel()
    {
        yield return Wait.Seconds(StatementSeconds);
        UIManager.instance.GotoPanel<StartPanel>(false, true);
    }

    private static IEnumerator ShowPlatformLoginPanel()
    {
        yield return Wait.Seconds(StatementSeconds);
        UIManager.instance.GotoPanel<PlatformLoginPanel>(false, true);
    }
}
