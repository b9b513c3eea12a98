namespace ZoClient.UI.SharedComp;

/// <summary>Something with a bar of separate units.</summary>
public interface IHasIntBar
{
    SceneObject GetBarRoot();

    /// <summary>The template of one unit.</summary>
    SceneObject GetUnit();

    void HideUnit(SceneObject unit);

    void ShowUnit(SceneObject unit);
}

public static class IHasIntBarExt
{
    /// <summary>Makes the bar <paramref name="max"/> units long and shows the first <paramref name="value"/>.</summary>
    public static void SetProgress(this IHasIntBar self, int value, int max)
    {
        var root = self.GetBarRoot();
        var units = root.LiveChildren();
        while (units.Count < max)
            units.Add(self.GetUnit().Instantiate(root));

        foreach (var (index, unit) in units.Index())
        {
            if (index >= max)
                unit.Destroy();
            else if (index < value)
                self.ShowUnit(unit);
            else
                self.HideUnit(unit);
        }
    }
}
