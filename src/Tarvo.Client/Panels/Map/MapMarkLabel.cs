/*
 * Shows one mark's name over an arrow and toggles its walk and delete buttons on a tap. Walking
 * goes through MapMarkComp.FindPath; deleting only sends the command, and MapMarkLayer destroys
 * the label when the resulting event arrives. Mark must be set before Started, which reads the
 * name once.
 */
namespace ZoClient.UI.Panels;

/// <summary>A mark on the map: its name, which opens its two buttons when tapped.</summary>
public sealed class MapMarkLabel : ClientComponent
{
    public Label markLabel = null!;
    public ZoButton findPathBtn = null!;
    public ZoButton delBtn = null!;
    public Node btnRoot = null!;
    public ZoButton selfBtn = null!;

    public ZoMapMark? Mark { get; set; }

    /// <summary>
    /// The pivot at the bottom centre keeps the arrow on the mark's position, whatever the height
    /// of the buttons above it.
    /// </summary>
    public static MapMarkLabel Create() => Widget<MapMarkLabel>(label => Column(Gap.Tight,
            (label.btnRoot = Row(Gap.Tight,
                (label.findPathBtn = Button("前往").Small().As<ZoButton>()).Node(),
                (label.delBtn = IconButton(Symbol.Close, "删除").Small().As<ZoButton>()).Node()).Hidden()),
            (label.selfBtn = Badge((label.markLabel = Label().Plain().OneLine()), Theme.Plate).As<ZoButton>()).Node(),
            Icon(Symbol.Down, Theme.IconSize).Tint(Theme.Accent).IgnorePointer().Node())
        .Set(node => node.Pivot = new Vector2(0.5f, 0)));

    protected override void Started()
    {
        markLabel.Text = Mark?.Mark ?? "";
        delBtn.OnButtonClicked = _ =>
        {
            if (Mark is { } mark)
                this.SendCommand(new DelMapMarkCmd(mark.uuid));
        };
        selfBtn.OnButtonClicked = _ => btnRoot.IsShown = !btnRoot.IsShown;
        findPathBtn.OnButtonClicked = _ =>
        {
            if (Mark is { } mark)
                MapMarkComp.FindPath(Int2.FromInt(mark.uuid));
        };
        // Centring the map on this unit, as a list row does, also opens the buttons.
        this.SubscribeEvent<MoveMapCenterEvent>(move =>
        {
            if (Mark is { } mark && move.NewCenter.ToInt == mark.uuid)
                btnRoot.IsShown = true;
        });
    }
}
