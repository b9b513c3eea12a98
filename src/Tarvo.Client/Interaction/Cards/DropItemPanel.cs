namespace ZoClient.Interaction;

/// <summary>The card of a selected pile of dropped goods: the goods, and how the server says they are ageing.</summary>
public sealed partial class DropItemPanel : ClientComponent
{
    public const string CardPath = "UI/DropItemPanel";

    private const int AskFrames = 20;

    private static DesktopPlayModel? s_Model;

    private static DesktopPlayModel Model => s_Model!;

    public static void Register() => Templates.Register(CardPath, () => Create().Owner);

    public void Show(ItemStack? stack) => view.Refresh(stack, ZoUtils.GetEmptyTex());

    protected override void Created()
    {
        s_Model ??= this.GetModel<DesktopPlayModel>();
        this.SubscribeEvent<ToAnyAskDropItem>(OnAnswer);
        this.SubscribeEvent<ToAnyChangeBackpack>(OnBackpackChange);
    }

    protected override void Started() => Ask();

    protected override void Frame()
    {
        if (Stage.FrameCount % AskFrames == 0)
            Ask();
    }

    private static void Ask() => RoomClient.SendToServer(
        new ToAnyAskDropItem { PlaceItemUuid = Model.SelectedUuid() }, ZoMessageType.TO_ANY_ASK_DROPITEM, isOrigin: true);

    private void OnAnswer(ToAnyAskDropItem answer)
    {
        if (answer.PlaceItemUuid is { } uuid && uuid == Model.SelectedUuid())
            desc.Text = answer.Desc ?? "";
    }

    private void OnBackpackChange(ToAnyChangeBackpack change)
    {
        var owner = change.Desc.BackpackDesc.OwnerUuid;
        if (owner is null || owner != Model.SelectedUuid() || Model.OnlySelection?.ItemType != SelectedItemType.PLACE_ITEM)
            return;

        var pile = Model.SelectedPlaceItemMayBeNull()?.GetMachine()?.GetOutputBackpack();
        var first = pile?.IterStacks().FirstOrDefault();
        if (first is null)
            view.Clear();
        else
            Show(first);
    }
}
