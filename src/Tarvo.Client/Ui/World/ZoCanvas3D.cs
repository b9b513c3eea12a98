namespace ZoClient.UI.SharedComp;

/// <summary>Stacks the texts, icons and bars over a thing in the world from the bottom up.</summary>
public sealed class ZoCanvas3D : Component
{
    /// <summary>Whose children are stacked; unset, the canvas's own.</summary>
    public SceneObject? root;

    /// <summary>The height of the stack after the last layout.</summary>
    public float CurrentYPointer { get; private set; }

    /// <param name="specifyLayer">Children that are named here go to the bottom.</param>
    public void RefreshLayout(IReadOnlyDictionary<string, int>? specifyLayer = null)
    {
        root ??= Owner;
        CurrentYPointer = 0;
        foreach (var layer in root.LiveChildren().OrderBy(child => specifyLayer?.ContainsKey(child.Name) != true))
        {
            var element = layer.Get<ZoUIComp3D>();
            if (element is { IsFloat: true })
                continue;

            layer.LocalPosition = layer.LocalPosition with { Y = CurrentYPointer };
            CurrentYPointer += element?.GetHeight() ?? layer.LocalScale.Y;
        }
    }
}
