namespace ZoClient.Interaction;

/// <summary>
/// The building panel's direction pad: six coloured hexagons that step the building pointer, around a button that
/// begins and ends placing. It turns with the camera, so that each hexagon points the way it steps on the screen.
/// </summary>
public sealed partial class HexaDirRoot : ClientComponent, IHasNeighborGetter
{
    private const string StartKey = "开始放置";
    private const string EndKey = "结束放置";

    private static readonly IReadOnlyList<Color> DirColors =
    [
        Dir(0, 71, 171), Dir(255, 205, 0), Dir(255, 0, 144), Dir(0, 135, 68), Dir(255, 87, 34), Dir(96, 125, 139),
    ];

    private static Dictionary<int, Color>? m_DirColorMap;
    [NotCopied] private BuildingPanelModel? buildingModel;
    [NotCopied] private CameraModel? cameraModel;

    /// <summary>
    /// The building panel's direction map of the chosen building as it now faces: direction key to the step, packed as a unit key.
    /// </summary>
    public Func<IReadOnlyDictionary<int, int>?>? GetCurrentDirMap;

    private Label? centerLabel;

    public INeighborGetter? neighborGetter { get; set; }

    private static Dictionary<int, Color> DirColorMap => m_DirColorMap ??= ZoTools.DefaultNeighborGetter
        .Around(Int2.Zero()).Zip(DirColors).ToDictionary(pair => pair.First.ToInt, pair => pair.Second);

    protected override void Created()
    {
        buildingModel = this.GetModel<BuildingPanelModel>();
        cameraModel = this.GetModel<CameraModel>();
        foreach (var unit in this.GetNeighborGetter().AroundFill(Int2.Zero(), 1, 0))
            AddButton(unit);
        Turn();
        this.SubscribeEvent<CameraUpdateEvent>(_ => Turn());
    }

    private static Color Dir(int r, int g, int b) => new(r / 256f, g / 256f, b / 256f, 0.8f);

    private void AddButton(Int2 unit)
    {
        var button = hexaButtonObj.Instantiate(pad.Owner).Require<HexaButton>();
        button.OnClick = () => OnButton(unit);
        button.Node().AnchoredPosition = ButtonPosition(unit);
        if (DirColorMap.TryGetValue(unit.ToInt, out var color))
            button.bgImg.Color = color;
        if (unit != Int2.Zero())
            return;

        centerLabel = button.label;
        centerLabel.Text = GlobalCfg.GetText(StartKey);
    }

    /// <summary>Keeps the centre's text upright while the pad follows the camera's heading.</summary>
    private void Turn()
    {
        var angle = cameraModel!.AngleY;
        var euler = pad.Owner.LocalEuler;
        pad.Owner.LocalEuler = euler with { Z = -90 - angle };
        if (centerLabel is not null)
            centerLabel.Owner.LocalEuler = centerLabel.Owner.LocalEuler with { Z = 90 + angle };
    }

    private void OnButton(Int2 unit)
    {
        var model = buildingModel!;
        if (unit == Int2.Zero())
        {
            this.SendCommand(new SwitchPlacingModeCmd());
            centerLabel?.Text = GlobalCfg.GetText(model.IsInPlacing ? EndKey : StartKey);
            return;
        }

        var step = unit;
        if (model.IsInPlacing)
        {
            if (GetCurrentDirMap?.Invoke() is not { } map || !map.TryGetValue(unit.ToInt, out var packed))
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Get Offset From HexaDirMap");
                return;
            }

            step = Int2.FromInt(packed);
        }

        this.SendCommand(new UpdateBuildingPointerCmd(model.PointerUnit + step));
    }
}
