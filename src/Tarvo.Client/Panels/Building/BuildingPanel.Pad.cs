namespace ZoClient.UI.Panels;

// The direction pad: six buttons that step the pointer, each in the colour of the unit that it leads to. It turns with
// the camera, so that each button lies, and its arrow points, the way its step goes on the screen.
public sealed partial class BuildingPanel
{
    private const float PadRadius = 60;
    private const float PadButtonSize = 36;

    /// <summary>Followed by the index of the direction among the hexagon's steps.</summary>
    public const string PadStepName = "PadStep";

    /// <summary>Each button leads to the outline of its own colour around the building on the ground.</summary>
    private const string StepHint = "把建筑移到这个颜色的框里";

    private static readonly Color[] PadPalette =
    [
        Color.Hex(0xFF7A59), Color.Hex(0xFFD166), Color.Hex(0x7BD389),
        Color.Hex(0x4FD1C5), Color.Hex(0x6CB0FF), Color.Hex(0xC38BFF),
    ];

    /// <summary>The colour of each direction, by the packed key of its neighbour of (0, 0).</summary>
    public static readonly IReadOnlyDictionary<int, Color> DirectionColors = ZoTools.HexDirs
        .Select((dir, index) => (dir.ToInt, PadPalette[index])).ToDictionary();

    private readonly List<(Int2 Dir, ZoButton Button)> padButtons = [];
    private Node pad = null!;

    /// <summary>In placing mode the pointer jumps a whole footprint; otherwise one unit.</summary>
    public void StepPointer(Int2 dir)
    {
        var step = model.IsInPlacing && GetCurrentDirMap().TryGetValue(dir.ToInt, out var jump)
            ? Int2.FromInt(jump)
            : dir;
        this.SendCommand(new UpdateBuildingPointerCmd(model.PointerUnit + step));
    }

    private static Node DirectionPad(BuildingPanel panel)
    {
        var pad = panel.pad = Stack().Size(2 * PadRadius + PadButtonSize);
        foreach (var (index, dir) in ZoTools.HexDirs.Index())
        {
            var at = ZoTools.UnitToPos(dir);
            var button = IconButton(Symbol.Arrow, StepHint).Size(PadButtonSize).Rounded(PadButtonSize / 2)
                .Tint(DirectionColors[dir.ToInt]).Named(PadStepName + index).Offset(at.X * PadRadius, at.Y * PadRadius)
                .As<ZoButton>();
            PointAway(button.Node().Owner.GetInChildren<SymbolIcon>()!, at);
            panel.padButtons.Add((dir, button));
            pad.Add(button.Node());
        }

        pad.Add((panel.placeBtn = PrimaryButton("开始放置").Small().Set(button => panel.placeLabel = button.Label)
            .As<ZoButton>()).Node());
        return pad;
    }

    /// <summary>Dark on the light colours of the pad, the arrow points away from Place, the way its button steps.</summary>
    private static void PointAway(SymbolIcon arrow, Vector2 way)
    {
        arrow.Tint(Theme.TextOnAccent);
        arrow.Owner.LocalEuler = new Vector3(0, 0, MathF.Atan2(-way.X, way.Y) * 180 / MathF.PI);
    }

    private void WireDirectionPad()
    {
        foreach (var (dir, button) in padButtons)
            button.OnButtonClicked = _ => StepPointer(dir);
        var camera = this.GetModel<CameraModel>();
        TurnPad(camera);
        this.SubscribeEvent<CameraUpdateEvent>(_ => TurnPad(camera));
    }

    /// <summary>
    /// Follows the camera's heading, which starts a quarter turn round, so that the pad is upright then; Place keeps
    /// its text upright however the pad lies.
    /// </summary>
    private void TurnPad(CameraModel camera)
    {
        pad.Owner.LocalEuler = pad.Owner.LocalEuler with { Z = -90 - camera.AngleY };
        placeBtn.Node().Owner.LocalEuler = placeBtn.Node().Owner.LocalEuler with { Z = 90 + camera.AngleY };
    }
}
