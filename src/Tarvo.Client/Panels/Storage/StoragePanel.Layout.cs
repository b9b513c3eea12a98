/*
 * Sets the backpack list at a fixed width beside the storage's rule editor, which grows into what
 * is left of the sheet's 1200.
 */
namespace ZoClient.UI.Panels;

public sealed partial class StoragePanel
{
    private const float PanelWidth = 1200;
    private const float PanelHeight = 640;
    private const float BackpackWidth = 440;

    internal static Component Layout(StoragePanel panel) => PanelSheet("储物",
            Row(Gap.Normal,
                Card(StorageBackpackList.Create().Node()).Width(BackpackWidth),
                Card(StorageConfigPanel.Create().Node()).Grow()).Grow())
        .Size(PanelWidth, PanelHeight);
}
