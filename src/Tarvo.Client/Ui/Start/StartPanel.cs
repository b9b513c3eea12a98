namespace ZoClient.UI.Panels;

/// <summary>The main menu: continue, a quick game, the world list, the settings, or leave.</summary>
public sealed partial class StartPanel : BasePanel
{
    private const float ComingSoonSeconds = 3;
    private const string RewardPrefix = "<color=#ffab00>";
    private const string RewardSuffix = "</color>";

    private static bool m_IsFirstOpenThisPanel = true;

    /// <summary>What the buttons show; unset until the first frame.</summary>
    private bool? m_CanContinue;

    /// <summary>Ends the program; nothing is open that would need saving.</summary>
    public static void QuitGame() => Platform.Quit();

    /// <summary>The newest world that can be played, or the quick sheet when there is none.</summary>
    public void ContinueGame()
    {
        var newest = PlayableWorlds().MaxBy(world => world.LastTime);
        if (newest is null)
        {
            QuickInitPanel.Switch();
            return;
        }

        EnterWorld(newest, passwordWindow);
    }

    /// <summary>
    /// Makes the world the one to play and loads the play scene; with a password window, a shared world whose
    /// password this computer cannot give asks for it there first.
    /// </summary>
    public static void EnterWorld(ClientRoomConfig world, WorldPasswordWindow? passwordWindow = null)
    {
        if (passwordWindow is not null && WorldPasswordWindow.CauseFor(world) is { } cause)
        {
            passwordWindow.Ask(world, cause);
            return;
        }

        ClientMgr.Instance.ClientRoomCfg = world;
        UIManager.instance.ClearPanels();
        Stage.LoadScene(ClientScenes.Play);
    }

    /// <summary>Nothing lies below the main menu; Escape only puts away what lies over it.</summary>
    public override void OnEsc()
    {
        if (passwordWindow.IsOpen)
            passwordWindow.Close();
        else if (exceptionWindow.IsOpen)
            exceptionWindow.Close();
        else if (DailyRewardWindow.IsOpen)
            DailyRewardWindow.Close();
        else if (QuickInitPanel.IsOpen)
            QuickInitPanel.Close();
    }

    protected override void Init()
    {
        if (m_IsFirstOpenThisPanel)
        {
            m_IsFirstOpenThisPanel = false;
            GlobalCfg.Current.PersistentCfg.OpenTimes++;
            GlobalCfg.SaveCfg();
            AdInfoUpdater.Instance?.UpdateAdInfo();
        }

        // Wired first: whatever lies on disk, the menu must answer.
        WireButtons();
        CM.Init();
        LoadWorldList();
        ForgetUnjoinedWorld();
        InitClientRoomCfgMgrSlots();
        ShowUnwritableFolder();
        if (CM.ServerException is { } exception)
        {
            exceptionWindow.Show(exception);
            CM.ServerException = null;
        }

        AskAgainAfterWrongPassword();
    }

    /// <summary>A world typed into the join form that its host never let in is no world of the player's.</summary>
    private void ForgetUnjoinedWorld()
    {
        if (CM.UnjoinedWorld is not { } name)
            return;

        CM.UnjoinedWorld = null;
        if (CM.ClientRoomCfgMgr.GetItem(name) is { Mode: ServerMode.REMOTE } world)
            DeleteWorld(world);
    }

    private void AskAgainAfterWrongPassword()
    {
        var typedFor = CM.PasswordTypedFor;
        CM.PasswordTypedFor = null;
        if (CM.WrongPasswordOf is not { } name)
            return;

        CM.WrongPasswordOf = null;
        if (CM.ClientRoomCfgMgr.GetItem(name) is not { } world)
            return;

        // Without a remembered password that reads, the one refused was typed; with one, it may have been either.
        if (WorldPasswordWindow.CauseFor(world) is { } cause)
            passwordWindow.Ask(world, cause, wasWrong: true);
        else
            passwordWindow.Ask(world, WorldPasswordWindow.RememberedIsWrong(world), wasWrong: typedFor == name);
    }

    protected override void OnUpdate()
    {
        rewardText.LoadText(
            HasAds() ? "每日奖励" : "更多模式", HasAds() ? RewardPrefix : "", HasAds() ? RewardSuffix : "");
        ShowMainAction();
    }

    /// <summary>With no world to go back to, Continue only opens the quick sheet: starting a world is the main action then.</summary>
    private void ShowMainAction()
    {
        var canContinue = PlayableWorlds().Any();
        if (canContinue == m_CanContinue)
            return;

        m_CanContinue = canContinue;
        ((Button)ContinueBtn.btnImg).ShowAsMain(canContinue);
        ((Button)QuickSingleBtn.btnImg).ShowAsMain(!canContinue);
    }

    private IEnumerable<ClientRoomConfig> PlayableWorlds() => CM.ClientRoomCfgMgr.Values().Where(world => !world.IsDamaged);

    private static bool HasAds() =>
        GlobalCfg.Current.PersistentCfg.adInfoResp is { } ads && (ads.is_primary_ok || ads.is_second_ok);

    private void WireButtons()
    {
        ExitBtn.OnButtonClicked = _ => QuitGame();
        WorldListBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<RoomListPanel>();
        QuickSingleBtn.OnButtonClicked = _ => QuickInitPanel.Switch();
        DailyRewardBtn.OnButtonClicked = _ => OnDailyRewardBtnClick(DailyRewardWindow);
        ContinueBtn.OnButtonClicked = _ => ContinueGame();
        SettingBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<GlobalSettingPanel>();
    }

    /// <summary>With no ad service there is no reward to give.</summary>
    private static void OnDailyRewardBtnClick(DailyRewardWindow window)
    {
        if (HasAds())
            window.Open();
        else
            UIManager.instance.ShowTip("敬请期待", ComingSoonSeconds);
    }
}
