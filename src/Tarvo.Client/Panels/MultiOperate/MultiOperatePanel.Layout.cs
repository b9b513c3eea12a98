/*
 * Builds the panel's widgets and, on the way, fills the fields that the rest of the class works
 * with, such as the drag area, the buttons and SpecifyContentRoot. Init reads these fields, so the
 * layout has to be built first. The contents of the kinds are stacked in one place, and
 * RefreshSpecifyContent activates the one that matches the chosen kind.
 */
namespace ZoClient.UI.Panels;

public sealed partial class MultiOperatePanel
{
    private const float BarWidth = 760;

    private DragSelectArea dragSelectArea = null!;
    private ZoButton rectShapeBtn = null!, hexaShapeBtn = null!, sureBtn = null!;
    private Label rectShapeLabel = null!, hexaShapeLabel = null!;
    private SceneObject SpecifyContentRoot = null!;

    /// <summary>
    /// Init keys the children of the stack by GetOperateType, so each needs a type of its own: a
    /// second content with the same type would replace the first in the map.
    /// </summary>
    internal static Component Layout(MultiOperatePanel panel) => Overlay(
        panel.dragSelectArea = DragSelectArea.Create(),
        Plate(Heading("批量操作"), Note("拖动鼠标框选区域")).Pin(Anchor.TopLeft),
        Plate(
            MultiSelectButtonMenu.Create(across: true).Node(),
            Divider(),
            Stack(
                CollectableSpecifyContent.Create(MultiSelectOperate.cut_down).Node(),
                CollectableSpecifyContent.Create(MultiSelectOperate.harvest).Node(),
                CollectableSpecifyContent.Create(MultiSelectOperate.tear_down).Node(),
                CollectableSpecifyContent.Create(MultiSelectOperate.mining).Node(),
                CancelSpecifyContent.Create().Node(),
                PlantSpecifyContent.Create().Node()).Set(root => panel.SpecifyContentRoot = root.Owner),
            Divider(),
            Row(Gap.Tight,
                Note("形状"),
                ShapeButton("矩形", out panel.rectShapeBtn, out panel.rectShapeLabel),
                ShapeButton("六边形", out panel.hexaShapeBtn, out panel.hexaShapeLabel),
                Spacer().Grow(),
                BackButton(),
                (panel.sureBtn = PrimaryButton("确定").As<ZoButton>()).Node()))
            .Width(BarWidth).Pin(Anchor.Bottom));

    private static Node ShapeButton(string key, out ZoButton button, out Label label)
    {
        // The caption passes through a local because a lambda cannot assign an out parameter.
        Label caption = null!;
        button = Button(key).Small().Set(made => caption = made.Label).As<ZoButton>();
        label = caption;
        return button.Node();
    }
}
