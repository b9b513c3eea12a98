/*
 * Registers the panel's template and keeps the built sheet so that Init can set its title.
 */
namespace ZoClient.UI.Panels;

public sealed partial class PlaceItemPanel
{
    private Sheet sheet = null!;

    public static void Register() => PanelTemplates.Register<PlaceItemPanel>(Layout);

    internal static Node Layout(PlaceItemPanel panel) =>
        panel.sheet = PanelSheet("设施", MachinePanel.Create());
}
