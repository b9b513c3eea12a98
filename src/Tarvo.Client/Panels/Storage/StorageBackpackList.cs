/*
 * Lists the stacks of the bound colonist and holds the count that one click moves. Started loads
 * that count from StoragePanelModel, draws the list and subscribes to backpack and equipment
 * changes, which RefreshFor narrows to this colonist. The rows read the count from the model, not
 * from this list, when they are clicked.
 */
namespace ZoClient.UI.Panels;

/// <summary>The bound colonist's stacks, each with a button that moves some of it into the storage.</summary>
public sealed class StorageBackpackList : AbsDynamicListView<ItemStack>
{
    private const int MostPerMove = 1_000_000;

    public Node listRoot = null!;
    public SceneObject stackViewObj = null!;
    public Label nameLabel = null!;
    public CountAdjuster countAdjuster = null!;

    public static StorageBackpackList Create() => Widget<StorageBackpackList>(list =>
    {
        list.stackViewObj = RowTemplate(StorageBackpackListItem.Create);
        return Column(Gap.Normal,
                list.nameLabel = Heading().OneLine(),
                Scroll(list.listRoot = Wrap().Spaced(Gap.Tight).WhenEmpty("背包是空的")).Grow(),
                Column(Gap.Tight, Note("每次存入").OneLine(), (list.countAdjuster = CountAdjuster.Create()).Node()))
            .Grow();
    });

    public override SceneObject GetListRoot() => listRoot.Owner;

    public override SceneObject GetListItemObj() => stackViewObj;

    public void Refresh()
    {
        // Without a bound colonist the list and name stay as last drawn; a colonist without a
        // backpack gets an empty list.
        if (RoomClient.GetBindEntity() is not { } entity)
            return;

        this.RefreshDynamicList(entity.Backpack?.GetOrderedStacks(0) ?? []);
        nameLabel.Text = entity.Name ?? "";
    }

    protected override void Started()
    {
        var model = this.GetModel<StoragePanelModel>();

        // A typed count counts like a stepped one: every change of the text reaches the model.
        countAdjuster.Reset(model.BackpackListAdjCount, text => model.BackpackListAdjCount = ParseCount(text),
            MostPerMove, 0);
        Refresh();
        this.SubscribeEvent<ToAnyChangeBackpack>(change => RefreshFor(change.Desc.BackpackDesc.OwnerUuid));
        this.SubscribeEvent<ToAnyEquipItem>(change => RefreshFor(change.EntityUuid));
        this.SubscribeEvent<ToAnyRemoveEquip>(change => RefreshFor(change.EntityUuid));
    }

    /// <summary>
    /// The events may concern other entities. The null check matters because a missing uuid would
    /// otherwise equal the missing BindEntityUuid of an absent user.
    /// </summary>
    private void RefreshFor(string? uuid)
    {
        if (uuid is not null && uuid == RoomClient.UserRef?.BindEntityUuid)
            Refresh();
    }

    /// <summary>
    /// Empty, non-numeric or overflowing text becomes 0, which StorageBackpackListItem.OnMoveClick
    /// raises to one piece.
    /// </summary>
    private static int ParseCount(string text) => int.TryParse(text, out var count) ? count : 0;
}
