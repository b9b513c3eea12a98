/*
 * Shows help pages as wrapped buttons for the dynamic list to create and refill. OnCreateItem
 * clones the template made in Create and passes the clone to OnRefreshItem, so new and reused
 * buttons are filled by the same code.
 */
namespace ZoClient.UI;

/// <summary>Shows help pages as a list of buttons.</summary>
public sealed class InfoPageLinkList : Component, IDynamicListView<IInfoPageData>
{
    /// <summary>The colours of the buttons' captions, by page label.</summary>
    public Dictionary<string, Color> colorDict = [];
    public Action<IInfoPageData>? OnLinkButtonClicked;

    private Node linkListRoot = null!;
    private SceneObject infoLinkBtnObj = null!;

    public static InfoPageLinkList Create() => Widget<InfoPageLinkList>(list =>
    {
        list.infoLinkBtnObj = RowTemplate(InfoLinkButton.Create);
        return list.linkListRoot = Wrap();
    });

    public SceneObject GetListRoot() => linkListRoot.Owner;

    public void OnRefreshItem(IInfoPageData itemData, SceneObject child, int childIndex)
    {
        if (child.Get<InfoLinkButton>() is not { } link)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get InfoLinkButton From Child");
            return;
        }

        link.label.Key = itemData.GetPageLabel();
        // A label without an entry in colorDict gets the normal text colour.
        link.label.Color = colorDict.GetValueOrDefault(itemData.GetPageLabel(), Theme.Text);
        // Assigned, not added, so a reused button reports just the page it shows now. The list's
        // callback is read at the click and may be set later.
        link.btn.OnButtonClicked = _ => OnLinkButtonClicked?.Invoke(itemData);
    }

    public void OnCreateItem(IInfoPageData itemData, int childIndex) =>
        OnRefreshItem(itemData, infoLinkBtnObj.Instantiate(GetListRoot()), childIndex);
}
