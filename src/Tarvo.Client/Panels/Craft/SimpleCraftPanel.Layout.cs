/*
 * Lays out the hand-craft window as a fixed 720 by 600 sheet with a note above the recipe list,
 * which grows to fill what the note leaves.
 */
namespace ZoClient.UI.Panels;

public sealed partial class SimpleCraftPanel
{
    private const float PanelWidth = 720;
    private const float PanelHeight = 600;

    internal static Component Layout(SimpleCraftPanel panel) => PanelSheet("手工制作",
            Note("由第一个选中的队员制作，材料从他的背包里扣除。"),
            SimpleCraftFormulaList.Create().Node().Grow())
        .Size(PanelWidth, PanelHeight);
}
