/*
 * Builds the node tree of the building panel and stores the parts that the panel works with later
 * in its fields. Those fields are null until Layout has run for the panel, so code that uses them,
 * such as WireDirectionPad, must come after it. The title sits at the top left, the building list
 * at the bottom left and the direction pad with the turn buttons at the bottom right.
 */
namespace ZoClient.UI.Panels;

public sealed partial class BuildingPanel
{
    private const float MenuWidth = 820;
    private const float TitleWidth = 360;

    private DragArea dragArea = null!;
    private SceneObject buildingListRoot = null!;
    private SceneObject buildingTypeRoot = null!;
    private SceneObject buildingListItem = null!;
    private SceneObject buildingTypeBtn = null!;
    private ZoButton CwBtn = null!, CcwBtn = null!, placeBtn = null!;
    /// <summary>
    /// Filled by DirectionPad together with placeBtn, while Layout builds the bottom right plate.
    /// </summary>
    private Label placeLabel = null!;

    internal static Component Layout(BuildingPanel panel)
    {
        // The two templates are kept only in fields and are not passed to the Overlay below.
        panel.buildingListItem = RowTemplate(BuildingListItem.Create);
        panel.buildingTypeBtn = RowTemplate(BuildingTypeButton.Create);
        return Overlay(
            panel.dragArea = DragArea.Create(),
            Plate(Heading("建造"), Note("移动视角来选择位置；放置模式下，方向键会一个接一个地摆放建筑。")).Width(TitleWidth).Pin(Anchor.TopLeft),
            Plate(
                Row(Gap.Tight).Set(types => panel.buildingTypeRoot = types.Owner),
                Scroll(Wrap().WhenEmpty("没有可建造的建筑").Set(list => panel.buildingListRoot = list.Owner))
                    .Height(PlaceItemTile.Height + (float)Gap.Normal))
                .Width(MenuWidth).Pin(Anchor.BottomLeft),
            Plate(
                DirectionPad(panel).AlignSelf(Align.Center),
                Row(Gap.Tight,
                    BackButton().Small(),
                    (panel.CcwBtn = Button("左转").Small().As<ZoButton>()).Node(),
                    (panel.CwBtn = Button("右转").Small().As<ZoButton>()).Node()))
                .Pin(Anchor.BottomRight));
    }
}
