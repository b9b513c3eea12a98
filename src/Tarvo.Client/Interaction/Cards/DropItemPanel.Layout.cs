/*
 * Lays the card out as a row of the goods' view and a small text of fixed width, and stores both
 * for Show and OnAnswer to fill.
 */
namespace ZoClient.Interaction;

public sealed partial class DropItemPanel
{
    private const float DescWidth = 240;

    private ItemStackView view = null!;
    private Label desc = null!;

    public static DropItemPanel Create() => Widget<DropItemPanel>(card =>
        Plate(
            Row(
                card.view = ItemStackView.Create(),
                card.desc = Label().FontSize(Theme.SmallText).Width(DescWidth))));
}
