/*
 * Keeps the card of the selected pile up to date from two sources: the server's answers bring the
 * description, and backpack changes bring the goods. Ask runs at the start and again at a fixed
 * frame interval, and the answer arrives as the same message type. Both handlers compare uuids
 * with the current selection before they touch the card.
 */
namespace ZoClient.Interaction;

/// <summary>The card of a selected pile of dropped goods: the goods, and how the server says they are ageing.</summary>
public sealed partial class DropItemPanel : ClientComponent
{
    public const string CardPath = "UI/DropItemPanel";

    /// <summary>
    /// Counted in frames, not in time: at 60 frames per second the server is asked three times a
    /// second.
    /// </summary>
    private const int AskFrames = 20;

    [NotCopied] private DesktopPlayModel? model;

    public static void Register() => Templates.Register(CardPath, () => Create().Owner);

    public void Show(ItemStack? stack) => view.Refresh(stack, ZoUtils.GetEmptyTex());

    protected override void Created()
    {
        model = this.GetModel<DesktopPlayModel>();
        this.SubscribeEvent<ToAnyAskDropItem>(OnAnswer);
        this.SubscribeEvent<ToAnyChangeBackpack>(OnBackpackChange);
    }

    protected override void Started() => Ask();

    protected override void Frame()
    {
        if (Stage.FrameCount % AskFrames == 0)
            Ask();
    }

    private void Ask() => RoomClient.SendToServer(
        new ToAnyAskDropItem { PlaceItemUuid = model!.SelectedUuid() }, ZoMessageType.TO_ANY_ASK_DROPITEM, isOrigin: true);

    private void OnAnswer(ToAnyAskDropItem answer)
    {
        // An answer about a pile that was selected earlier can arrive late, and must not overwrite
        // the text of the current one.
        if (answer.PlaceItemUuid is { } uuid && uuid == model!.SelectedUuid())
            desc.Text = answer.Desc ?? "";
    }

    private void OnBackpackChange(ToAnyChangeBackpack change)
    {
        var owner = change.Desc.BackpackDesc.OwnerUuid;
        // The null test comes first, because a missing owner would otherwise equal a missing
        // selection.
        if (owner is null || owner != model!.SelectedUuid() || model!.OnlySelection?.ItemType != SelectedItemType.PLACE_ITEM)
            return;

        // Reads the pile itself rather than the change, and shows its first stack. The view is
        // cleared if any link of this chain is missing or the backpack has no stacks.
        var pile = model!.SelectedPlaceItemMayBeNull()?.GetMachine()?.GetOutputBackpack();
        var first = pile?.IterStacks().FirstOrDefault();
        if (first is null)
            view.Clear();
        else
            Show(first);
    }
}
