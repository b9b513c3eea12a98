namespace ZoClient.UI.Panels;

/// <summary>Building mode: the menu of buildings, and their previews on the ground until they are placed.</summary>
public sealed partial class BuildingPanel : BasePanel, ICenterController
{
    /// <summary>How far from the view's centre the pointer looks for room, in rings of units.</summary>
    private const int FitSearchRings = 3;

    private BuildingPanelModel model = null!;

    public Actor? GetControlActor() => RoomClient.Actor;

    public ZoJoystick? GetJoystick() => null;

    public DragArea? GetDragArea() => dragArea;

    /// <summary>The page there only describes the building being placed; Escape leaves placing at once.</summary>
    protected override bool EscapePutsHelpAwayFirst => false;

    /// <summary>Leaves building mode; only while this is the panel on top, so that a second Escape is not heard.</summary>
    public override void OnEsc()
    {
        if (!IsCurrent)
            return;

        OnExit();
        base.OnEsc();
    }

    public void OnExit() => this.SendCommand(new SwitchBuildingModeCmd());

    /// <summary>
    /// However the player leaves the panel, placing ends as Done ends it, so that what was laid is sent. A panel that
    /// goes with the world (destroyed without being hidden first) has nobody to send to.
    /// </summary>
    public override void HideMe(Action? callback)
    {
        EndPlacing();
        base.HideMe(callback);
    }

    private void EndPlacing()
    {
        // Before its first frame the panel has no model yet, and nothing was laid.
        if (model is { IsInPlacing: true })
            this.SendCommand(new SwitchPlacingModeCmd());
    }

    protected override void Init()
    {
        model = this.GetModel<BuildingPanelModel>();
        this.OnCenterControllerStart();
        InitBuildingTypeButtons();
        this.SubscribeEvent<UpdateSelectedBuildingTypeCmd>(RefreshBuildingList);
        Tween.Delay(Stage.DeltaTime, SelectFirstType).For(this);
        this.SubscribeEvent<UpdateBuildingPointerCmd>(OnBuildingPointerUpdate);
        this.SubscribeEvent<UpdateSelectedBuildingCmd>(OnUpdateSelectedBuilding);
        this.SubscribeEvent<SwitchPlacingModeCmd>(_ => OnSwitchPlacingMode());
        this.SendCommand(new UpdateBuildingPointerCmd(BindPointUnit()));
        CwBtn.OnButtonClicked = _ => this.SendCommand(new ChangeBuildingDirCmd(1));
        CcwBtn.OnButtonClicked = _ => this.SendCommand(new ChangeBuildingDirCmd(-1));
        placeBtn.OnButtonClicked = _ => this.SendCommand(new SwitchPlacingModeCmd());
        this.SubscribeEvent<ChangeBuildingDirCmd>(_ => OnDirUpdate());
        WireDirectionPad();
    }

    protected override void OnUpdate()
    {
        if (!IsCurrent)
            return;

        this.OnCenterControllerUpdate();
        UpdatePointerUnit();
        placeLabel.Key = model.IsInPlacing ? "完成放置" : "开始放置";
    }

    protected override void Destroyed()
    {
        foreach (var preview in m_PlacingDict.Values.Concat(m_ScaffoldingDict.Values))
            RecoverFromBuildingPreview(preview.Preview);
        (m_PlacingDict, m_ScaffoldingDict) = ([], []);
        this.OnCenterControllerDestroy();
        if (m_ScaffoldingPreview.IsAlive())
            RecoverFromBuildingPreview(m_ScaffoldingPreview);
        model.Reset();
        foreach (var outline in m_OutlineUnits.Values)
            outline.OrNull()?.HideSelectedDisplay();
        UIManager.instance.HideInfoPage();
        base.Destroyed();
    }

    private static Int2 BindPointUnit() =>
        ZoTools.PosInUnit(CameraDisplayActor.BindPoint?.Position ?? Vector3.Zero).xz();

    private void InitBuildingTypeButtons()
    {
        foreach (var type in model.BuildingGroups.Keys.OrderBy(type => GlobalCfg.GetText(type), StringComparer.CurrentCulture))
        {
            var button = buildingTypeBtn.Instantiate(buildingTypeRoot).Require<BuildingTypeButton>();
            button.buildingType = type;
            button.Init();
        }
    }

    private void SelectFirstType()
    {
        if (model.BuildingGroups.Keys.FirstOrDefault() is { } first)
            this.SendCommand(new UpdateSelectedBuildingTypeCmd(first));
    }

    private void RefreshBuildingList(UpdateSelectedBuildingTypeCmd change)
    {
        buildingListRoot.DestroyChildren();
        if (change.SelectedBuildingType is not { } type || !model.BuildingGroups.TryGetValue(type, out var group))
            return;

        var user = RoomClient.UserRef;
        var researchedFirst = group.Keys.OrderBy(uuid => user?.IsUuidResearched(uuid) == true ? 0 : 1);
        foreach (var uuid in researchedFirst)
            buildingListItem.Instantiate(buildingListRoot).Require<BuildingListItem>().building = uuid;
    }

    /// <summary>Outside placing mode the pointer follows the camera.</summary>
    private void UpdatePointerUnit()
    {
        if (!this.GetModel<DesktopPlayModel>().IsInBuilding)
            return;

        var unit = BindPointUnit();
        if (m_BindPointUnit == Int2.Max() || unit == m_BindPointUnit)
        {
            m_BindPointUnit = unit;
            return;
        }

        m_BindPointUnit = unit;
        if (!model.IsInPlacing && NearestFit(m_BindPointUnit) is var fit && fit != model.PointerUnit)
            this.SendCommand(new UpdateBuildingPointerCmd(fit));
    }

    private void OnUpdateSelectedBuilding(UpdateSelectedBuildingCmd change)
    {
        RefreshBaseUnitOutline();
        RefreshScaffoldingPreview(change.OldBuilding);
        if (!model.IsInPlacing && NearestFit(BindPointUnit()) is var fit && fit != model.PointerUnit)
            this.SendCommand(new UpdateBuildingPointerCmd(fit));
    }

    /// <summary>
    /// The unit nearest the view's centre where the chosen building fits: the view follows the colonist, and the
    /// pointer should not start on the colonist's own unit, where nothing can be built. With no room nearby it
    /// stays at the centre, which shows why.
    /// </summary>
    private Int2 NearestFit(Int2 center)
    {
        if (model.SelectedBuilding is not { } building)
            return center;

        for (var ring = 0; ring <= FitSearchRings; ring++)
        {
            IEnumerable<Int2> units = ring == 0 ? [center] : ZoTools.DefaultNeighborGetter.Around(center, ring);
            foreach (var unit in units)
            {
                if (CheckCanPlace(building, unit, out _))
                    return unit;
            }
        }

        return center;
    }

    private void OnDirUpdate()
    {
        RefreshBaseUnitOutline();
        RefreshScaffoldingPreview(model.SelectedBuilding);
    }
}
