using System.Collections;

namespace ZoClient;

/// <summary>Leads from the health statement to the start panel.</summary>
public sealed class StartSceneLoader : Component
{
    private const float StatementSeconds = 2;

    /// <summary>By then the statement has faded in, and it stays on the screen while the game's definitions load.</summary>
    private const float LoadAfterSeconds = 0.5f;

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
        yield return LoadDuringStatement();
        UIManager.instance.GotoPanel<StartPanel>(false, true);
    }

    private static IEnumerator ShowPlatformLoginPanel()
    {
        yield return LoadDuringStatement();
        UIManager.instance.GotoPanel<PlatformLoginPanel>(false, true);
    }

    /// <summary>
    /// Loading takes seconds. Done while the statement is read, it is not added to the statement's time, and the start
    /// panel answers its first click at once.
    /// </summary>
    private static IEnumerator LoadDuringStatement()
    {
        yield return Wait.Seconds(LoadAfterSeconds);
        ClientMgr.Instance.Init();
        yield return Wait.Seconds(StatementSeconds - LoadAfterSeconds);
    }
}
