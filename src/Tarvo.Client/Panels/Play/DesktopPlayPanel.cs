namespace ZoClient.UI.Panels;

/// <summary>The play screen: the world with the team, the target and the menus at its edges.</summary>
public sealed partial class DesktopPlayPanel : BasePanel, ICenterController
{
    private const int MillisecondsPerSecond = 1000;

    /// <summary>The enclosed regions that the debug view draws, when a developer has chosen a world to watch.</summary>
    public static IAreaMgr? TestAreaMgr { get; set; }

    private DesktopPlayPanelActor? _controlActor;
    private DesktopPlayModel m_Model = null!;

    public Actor? GetControlActor() => _controlActor;

    /// <summary>On a desktop the keys move the colonist; the screen has no stick.</summary>
    public ZoJoystick? GetJoystick() => null;

    public DragArea? GetDragArea() => dragArea;

    /// <summary>
    /// Puts away the guide page beside the play screen first; otherwise opens the settings over the play screen, but
    /// only while it is the panel on top.
    /// </summary>
    public override void OnEsc()
    {
        if (!IsCurrent)
            return;
        var ui = UIManager.instance;
        if (ui.IsInfoPageShow || ui.IsShowing)
            ui.HideInfoPage();
        else
            ui.GotoPanel<PlaySettingPanel>();
    }

    protected override void Init()
    {
        m_Model = this.GetModel<DesktopPlayModel>();
        if (ZoTools.CheckInited(() => CameraDisplayActor.CameraActorUuid is not null, nameof(CameraDisplayActor))
            && RoomClient.ClientActorMgr is { } actors)
            _controlActor = new DesktopPlayPanelActor(Guid.NewGuid().ToString(), actors);

        m_Model.Reset();
        SubscribeEvents();
        AddTeamAvatars();
        WireButtons();
        this.OnCenterControllerStart();
    }

    protected override void OnUpdate()
    {
        _controlActor?.Update((int)(Stage.DeltaTime * MillisecondsPerSecond + 0.5f), Stage.FrameCount);
        if (!Owner.IsActiveInScene)
            return;

        InitAwaitingCard();
        this.OnCenterControllerUpdate();
        SelectTapped();
        CheckAttackTarget();
        // Read every frame the screen runs: read only as the screen is made, the key would never answer.
        if (Input.WentUp(Key.R) && !commandLine.IsActive)
            StepSelection();
        if (IsCurrent && Input.WentDown(Key.P) && !commandLine.IsActive)
            UIManager.instance.GotoPanel<EditorToolPanel>();
        if (RoomClient.UserRef is { } user && backBindBtn.Owner.IsActive != user.IsFreeCamera)
            backBindBtn.Owner.IsActive = user.IsFreeCamera;
    }

    protected override void Destroyed()
    {
        this.OnCenterControllerDestroy();
        _controlActor?.Destroy();
        base.Destroyed();
    }

    private void SubscribeEvents()
    {
        this.SubscribeEvent<MemberChangeCmd>(OnMemberChange);
        this.SubscribeEvent<CommandInputCmd>(OnCommandInput);
        this.SubscribeEvent<AddSelectTargetCmd>(_ => RefreshTargetCard());
        this.SubscribeEvent<DelSelectTargetCmd>(OnDelSelectTarget);
        this.SubscribeEvent<ToClientRemovePlaceItem>(OnRemovePlaceItem);
        this.SubscribeEvent<ToAnyKillEntity>(kill =>
            this.SendCommand(new MemberChangeCmd([kill.Target], ListChangeEvent.Delete)));
        this.SubscribeEvent<ToAnyReanimateEntity>(OnReanimate);
        this.SubscribeEvent<ToAnyUpdateCtrlMode>(OnCtrlModeChanged);
        this.SubscribeEvent<SwitchBuildingModeCmd>(_ => OnSwitchBuildingMode());
        this.SubscribeEvent<ViewCenterUpdateEvent>(OnViewCenterUpdate);
    }

    private void WireButtons()
    {
        SettingBtn.OnButtonClicked = _ => OnEsc();
        InputBtn.OnButtonClicked = _ => OpenCommandLine();
        BuildingBtn.OnButtonClicked = _ => this.SendCommand(new SwitchBuildingModeCmd());
        ResearchBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<TechTreePanel>();
        TeamBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<TeamPanel>();
        MapBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<MapPanel>();
        SendInputBtn.OnButtonClicked = _ => SendCommandLine();
        closeInputBtn.OnButtonClicked = _ => CloseCommandLine();
        backBindBtn.OnButtonClicked = _ => BindBack();
        CommandInput.Submitted += _ => this.SendCommand(new CommandInputCmd(CommandInputCmd.Return));
        CommandInput.Cancelled += CloseCommandLine;
        CommandInput.MaxLength = UserNames.MaxLineLength;
    }

    private void OnSwitchBuildingMode()
    {
        if (!m_Model.IsInBuilding)
            return;

        foreach (var record in m_Model.SelectedItems.Values.ToArray())
            this.SendCommand(new DelSelectTargetCmd(record, true));
        SwitchToFreeCamera();
        UIManager.instance.GotoPanel<BuildingPanel>();
    }
}
