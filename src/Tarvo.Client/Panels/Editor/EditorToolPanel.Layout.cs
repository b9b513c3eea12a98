/*
 * Pins a small plate with a back button and an export button to the top left corner; the export
 * button is kept in a field because Init attaches its click handler.
 */
namespace ZoClient.UI.Panels;

public sealed partial class EditorToolPanel
{
    private ZoButton exportUnitsBtn = null!;

    internal static Component Layout(EditorToolPanel panel) => Overlay(
        Plate(
                Heading("编辑工具"),
                Note("编辑工具说明"),
                Row(Gap.Tight,
                    BackButton(),
                    (panel.exportUnitsBtn = PrimaryButton("导出地块").As<ZoButton>()).Node()))
            .Pin(Anchor.TopLeft));
}
