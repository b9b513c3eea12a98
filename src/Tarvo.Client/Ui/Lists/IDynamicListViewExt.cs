/*
 * Matches rows to entries by position: row i is refilled with entry i, surplus rows are destroyed
 * and missing ones are created at the end. The view's own callbacks do the work on each row, so
 * the same steps serve any list.
 */
using System.Collections;

namespace ZoClient.UI;

/// <summary>Brings the rows of a list in line with its entries.</summary>
public static class IDynamicListViewExt
{
    public static void RefreshDynamicList<T>(this IDynamicListView<T> view, IReadOnlyList<T> dataList)
    {
        // A copied list, so destroying rows inside the loop does not disturb the indices.
        var rows = view.RequireListRoot().LiveChildren();
        for (var i = 0; i < rows.Count; i++)
            view.ReuseRow(rows[i], i, dataList);
        // With 3 rows and 5 entries, this creates rows 3 and 4; with 5 rows and 3 entries, it does
        // nothing.
        view.CreateRows(rows.Count, dataList);
    }

    /// <summary>The same as a routine: some of the existing rows in each frame, then all the missing ones.</summary>
    public static IEnumerator RefreshDynamicListPerFrame<T>(
        this IDynamicListView<T> view, IReadOnlyList<T> dataList, int rowsPerFrame = 1)
    {
        var rows = view.RequireListRoot().LiveChildren();
        for (var i = 0; i < rows.Count; i++)
        {
            view.ReuseRow(rows[i], i, dataList);
            // The divisor must not be zero. With 120 rows and 50 per frame, it pauses after rows
            // 50 and 100.
            if ((i + 1) % rowsPerFrame == 0)
                yield return null;
        }

        if (rows.Count >= dataList.Count)
            yield break;

        view.CreateRows(rows.Count, dataList);
        yield return null;
    }

    /// <summary>
    /// Tests for the component that AbsDynamicListView needs on a row, and logs an error if it is
    /// absent.
    /// </summary>
    public static bool CheckListItemComp<T>(this IDynamicListView<T> view, SceneObject template)
    {
        var isRow = template.Get<AbsDynamicListComp>() is not null;
        if (!isRow)
            ZoEngineLogger.LogErrorEnqueue("Wrong Dynamic ListItem Comp");
        return isRow;
    }

    /// <summary>The children that will still be there when the frame has ended.</summary>
    public static List<SceneObject> LiveChildren(this SceneObject root) =>
        [.. root.Children.Where(child => !child.IsDoomed)];

    internal static SceneObject RequireListRoot<T>(this IDynamicListView<T> view) =>
        view.GetListRoot() ?? throw new InvalidOperationException("DynamicListView ListRoot Is Null");

    private static void ReuseRow<T>(this IDynamicListView<T> view, SceneObject row, int index, IReadOnlyList<T> entries)
    {
        if (index < entries.Count)
            view.OnRefreshItem(entries[index], row, index);
        else
            view.OnDestroyItem(row, index);
    }

    private static void CreateRows<T>(this IDynamicListView<T> view, int first, IReadOnlyList<T> entries)
    {
        for (var i = first; i < entries.Count; i++)
            view.OnCreateItem(entries[i], i);
    }
}
