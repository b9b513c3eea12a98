/*
 * Shows pairs of item name and amount as wrapped SimpleStackViews. OnCreateItem clones the
 * template under the list root and passes the clone to OnRefreshItem, so new and reused children
 * are filled alike.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>Lines of small item pictures with their amounts.</summary>
public sealed class StackListView : Component, IDynamicListView<(string ItemName, float Amount)>
{
    public SceneObject listRoot = null!;
    public SceneObject stackObj = null!;

    public static StackListView Create() => Widget<StackListView>(list =>
    {
        list.stackObj = RowTemplate(SimpleStackView.Create);
        return Wrap().Spaced(Gap.Tight).Set(root => list.listRoot = root.Owner);
    });

    public SceneObject GetListRoot() => listRoot;

    public void OnRefreshItem((string ItemName, float Amount) itemData, SceneObject child, int childIndex)
    {
        // A child without the view is logged and skipped, and the rest of the list can still be
        // filled.
        if (child.Get<SimpleStackView>() is { } view)
            view.Init(itemData.Amount, itemData.ItemName);
        else
            ZoEngineLogger.LogErrorEnqueue("Cannot Get SimpleStackView From child");
    }

    public void OnCreateItem((string ItemName, float Amount) itemData, int childIndex) =>
        OnRefreshItem(itemData, stackObj.Instantiate(listRoot), childIndex);
}
