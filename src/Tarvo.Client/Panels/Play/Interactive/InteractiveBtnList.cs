/*
 * Shows the buttons for the first selected object and refills one list for them each frame. Frame
 * picks the builder by item type, then RefreshDynamicList matches the list to the row through
 * OnCreateItem and OnRefreshItem.
 */
namespace ZoClient.UI.Panels;

/// <summary>The row of what can be done with the first selected object, rebuilt every frame from the selection.</summary>
public sealed class InteractiveBtnList : ClientComponent, IDynamicListView<ZoInteractiveCmdInfo>
{
    private readonly List<ZoInteractiveCmdInfo> btnInfoList = [];
    private SceneObject listRoot = null!;
    private SceneObject interactiveBtnObj = null!;
    private DesktopPlayModel model = null!;

    public static InteractiveBtnList Create() => Widget<InteractiveBtnList>(list =>
    {
        list.interactiveBtnObj = RowTemplate(InteractiveBtnListItem.Create);
        return Row(Gap.Tight).Set(row => list.listRoot = row.Owner);
    });

    public SceneObject GetListRoot() => listRoot;

    public void OnCreateItem(ZoInteractiveCmdInfo itemData, int childIndex)
    {
        if (interactiveBtnObj.Instantiate(listRoot).Get<InteractiveBtnListItem>() is { } item)
            item.Refresh(itemData, isMain: childIndex == 0);
    }

    public void OnRefreshItem(ZoInteractiveCmdInfo itemData, SceneObject child, int childIndex)
    {
        // The info is a record struct, so != compares type and caption by value, and an unchanged
        // button is left alone despite the refill. IsMain is compared too, as a button may keep
        // its command but move to or from first place.
        if (child.Get<InteractiveBtnListItem>() is { } item && (item.CmdInfo != itemData || item.IsMain != (childIndex == 0)))
            item.Refresh(itemData, isMain: childIndex == 0);
    }

    protected override void Created() => model = this.GetModel<DesktopPlayModel>();

    protected override void Frame()
    {
        // Nothing selected, or a first item without data, empties the list and so the row.
        if (model.SelectedItems.Values.FirstOrDefault() is not { ItemDataRef: { } data } first)
            btnInfoList.Clear();
        else if (first.ItemType == SelectedItemType.ENTITY)
            EntityInteractiveBtnListBuilder.BuildBtnList(data.GetMasterUuid(), btnInfoList);
        else
            PlaceItemInteractiveBtnListBuilder.BuildBtnList(data.GetMasterUuid(), btnInfoList);

        this.RefreshDynamicList(btnInfoList);
    }
}
