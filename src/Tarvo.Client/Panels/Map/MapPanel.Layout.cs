/*
 * Builds the map panel's tree and fills the fields that the other parts of the class work with.
 * The map area holds the content root with tiles, mark labels and the colonist's icon; a side
 * plate holds the mark list, the name drawer and the buttons. Layout is registered as the panel's
 * template and only builds; the click handlers are attached in InitMarks.
 */
namespace ZoClient.UI.Panels;

public sealed partial class MapPanel
{
    private const float SideWidth = 300;
    private const float MarkerSize = 28;
    private const float CrossSize = 18;

    /// <summary>
    /// The clipped window onto the map; it takes the dragging and the wheel.
    /// </summary>
    private Node mapArea = null!;
    /// <summary>
    /// Parent of the tiles, whose positions are relative to it. Tiles go in at sibling index 0,
    /// ahead of the mark layer and the icon, so they don't cover them.
    /// </summary>
    private Node testRoot = null!;
    private Node selfIcon = null!;
    /// <summary>
    /// Template that LoadChunk instantiates per chunk. Its pivot is the lower left corner because
    /// TilePosition computes that corner.
    /// </summary>
    private SceneObject computeTexUnit = null!;
    private ZoButton addMarkBtn = null!;
    private ZoButton sureBtn = null!;
    /// <summary>
    /// Starts hidden; SwitchAddMarkInput shows it and CloseDrawer hides it again.
    /// </summary>
    private Node addAlertRect = null!;
    private MapMarkList mapMarkList = null!;
    private TextField markNameInput = null!;
    private MapMarkLayer mapMarkLayer = null!;

    internal static Component Layout(MapPanel panel)
    {
        // A pixel higher than its picture, so that the rows of chunks overlap; as wide, so that the pixels of the tiles
        // in a row of chunks lie on one grid.
        panel.computeTexUnit = RowTemplate(() => Image()
            .Size(MapUnitTexGenerator.TileWidth, MapUnitTexGenerator.TileHeight + 1).Set(tile => tile.KeepsAspect = false)
            .Set(tile => tile.Pivot = Vector2.Zero).IgnorePointer().Named("MapTile"));
        // The plus icon is a sibling of the content root, not a child, so it stays in the middle
        // of the area when the root moves or scales.
        return Overlay(
            (panel.mapArea = Stack(
                    panel.testRoot = Stack(
                        panel.mapMarkLayer = MapMarkLayer.Create(),
                        panel.selfIcon = Stack(Icon(Symbol.Up, MarkerSize).Tint(Theme.Selection))
                            .Size(MarkerSize + 8).Tint(Theme.Plate).Rounded().Bordered(Theme.Selection)
                            .IgnorePointer().Named("SelfIcon")),
                    Icon(Symbol.Plus, CrossSize).Tint(Theme.Accent).IgnorePointer().Node())
                .Fill().Tint(Theme.Well).Clipped().Named("MapArea")),
            Plate(
                    Heading("地图"),
                    Note("地图说明"),
                    (panel.mapMarkList = MapMarkList.Create()).Node().Grow(),
                    (panel.addAlertRect = Column(Gap.Tight,
                            (panel.markNameInput = TextField("请输入地标名").Named("MarkName")).Node(),
                            (panel.sureBtn = PrimaryButton("确定").As<ZoButton>()).Node())
                        .Hidden().Named("AddMarkDrawer")),
                    Row(Gap.Tight,
                        BackButton(),
                        (panel.addMarkBtn = Button("添加地标").As<ZoButton>()).Node().Grow()))
                .Width(SideWidth).Anchors(new Vector2(1, 0), Vector2.One)
                .Set(side => (side.Pivot, side.Margin) =
                    (new Vector2(1, 0.5f), new Insets(Theme.ScreenMargin, Theme.ScreenMargin))));
    }
}
