/*
 * Supplies the row handling that the list refresh calls: a new row is a copy of the template under
 * the list root, filled by the same OnRefreshItem that refills a reused row. Derived lists supply
 * the root and the template.
 */
namespace ZoClient.UI;

/// <summary>A list that makes its rows from one template and hands each entry to the row's component.</summary>
public abstract class AbsDynamicListView<T> : ClientComponent, IDynamicListView<T>
{
    public abstract SceneObject? GetListRoot();

    public abstract SceneObject? GetListItemObj();

    public virtual void OnRefreshItem(T itemData, SceneObject child, int childIndex)
    {
        if (child.Get<AbsDynamicListComp>() is { } row)
            row.Refresh(itemData);
        else
            ZoEngineLogger.LogErrorEnqueue("Cannot Get ListItem Comp From Transform");
    }

    public virtual void OnDestroyItem(SceneObject child, int childIndex) => child.Destroy();

    public virtual void OnCreateItem(T itemData, int childIndex)
    {
        var root = this.RequireListRoot();
        // Unlike a missing row component, which is only logged, a missing template throws.
        var template = GetListItemObj() ?? throw new InvalidOperationException("DynamicListView ListItem Is Null");
        OnRefreshItem(itemData, template.Instantiate(root), childIndex);
    }
}
