namespace ZoClient.UI.Panels;

public sealed partial class BuildingPanel
{
    private const float MenuWidth = 820;

    private DragArea dragArea = null!;
    private SceneObject buildingListRoot = null!;
    private SceneObject buildingTypeRoot = null!;
    private SceneObject buildingListItem = null!;
    private SceneObject buildingTypeBtn = null!;
    private ZoButton CwBtn = null!, CcwBtn = null!, placeBtn = null!;
    private Label placeLabel = null!;

    internal static Component Layout(BuildingPanel panel)
    {
        panel.buildingListItem = RowTemplate(BuildingListItem.Create);
        panel.buildingTypeBtn = RowTemplate(BuildingTypeButton.Create);
        return Overlay(
            panel.dragArea = DragArea.Create(),
            Plate(Banner("建造").FontSize(Theme.TitleText), Note("建造说明")).Pin(Anchor.Top),
            BackButton().Pin(Anchor.TopRight),
            Plate(
                Row(Gap.Tight).Set(types => panel.buildingTypeRoot = types.Owner),
                ScrollAcross(Row(Gap.Tight).WhenEmpty("没有可建造的建筑")
                        .Set(list => panel.buildingListRoot = list.Owner), andDown: false)
                    .Height(PlaceItemTile.Height + (float)Gap.Normal))
                .Width(MenuWidth).Pin(Anchor.BottomLeft),
            Plate(
                DirectionPad(panel).AlignSelf(Align.Center),
                Row(Gap.Tight,
                    (panel.CcwBtn = Button("左转").Small().As<ZoButton>()).Node(),
                    (panel.CwBtn = Button("右转").Small().As<ZoButton>()).Node())))
                .Pin(Anchor.BottomRight);
    }
}
