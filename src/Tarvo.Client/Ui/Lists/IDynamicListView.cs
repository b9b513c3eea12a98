namespace ZoClient.UI;

/// <summary>A list whose rows are the children of one root and are reused when the entries change.</summary>
public interface IDynamicListView<in T>
{
    SceneObject? GetListRoot();

    void OnRefreshItem(T itemData, SceneObject child, int childIndex);

    void OnDestroyItem(SceneObject child, int childIndex) => child.Destroy();

    /// <summary>Adds a row as the root's last child.</summary>
    void OnCreateItem(T itemData, int childIndex);
}
