namespace ZoClient.UI;

/// <summary>Lays the children of a <c>Stack</c> out as a honeycomb.</summary>
public sealed class HexaLayout : HexLatticeLayout
{
    protected override void Place(SceneObject child, Vector2 position)
    {
        if (child.Get<Node>() is not { } node)
            return;

        node.Pivot = new Vector2(0.5f);
        node.Size = new Vector2(4 / Sqrt3 * xCellRadius);
        node.AnchoredPosition = position;
    }
}
