/*
 * Rebuilds all the arrows on each layout pass instead of moving them. Arrange empties the lines
 * root, matches the edges to nodes by id and calls DrawLine for each pair, which reads the current
 * colour and width. Changes to the public fields show only after the next UpdateLayout.
 */
namespace ZoClient.UI;

/// <summary>Draws arrows between the nodes of a <c>Stack</c>.</summary>
public sealed class NodeNetLayout : DeferredLayout
{
    private const string LinesName = "Lines";
    private const float ArrowSize = 30;

    public List<NodeEdge> edges = [];
    public Color lineColor = Color.White;
    public float lineWidth = 2;

    /// <summary>The first child, so that the lines run beneath the nodes.</summary>
    public SceneObject GetLinesRoot()
    {
        if (Owner.Child(LinesName) is { } existing)
            return existing;

        var lines = Overlay().Named(LinesName).IgnorePointer().Owner;
        lines.SetParent(Owner);
        lines.SiblingIndex = 0;
        return lines;
    }

    public Node DrawLine(Vector2 start, Vector2 end)
    {
        var along = end - start;
        var line = Box(lineColor).Named("UI Line").Size(along.Length(), lineWidth)
            .Add(Icon(Pic("UIImage/double-right-arrow"), ArrowSize).Named("lineArrow").Pin(Anchor.Center, margin: 0));
        line.Owner.SetParent(GetLinesRoot());
        line.AnchoredPosition = (start + end) / 2;
        // The box is drawn level and centred between the ends, then turned: from (0, 0) to (10,
        // 10) it sits at (5, 5), turned 45 degrees.
        line.Owner.LocalEuler = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
        return line;
    }

    protected override void Arrange()
    {
        GetLinesRoot().DestroyChildren();
        var nodes = Owner.GetAllInChildren<BaseUINode>().ToList();
        var byId = nodes.ToLookup(node => node.GetUuid());
        var ends = edges.ToLookup(edge => edge.start, edge => edge.end);
        foreach (var from in nodes)
        {
            // An id without a node draws nothing; where nodes share an id, only the first is the
            // target.
            foreach (var to in ends[from.GetUuid()].SelectMany(id => byId[id].Take(1)))
                DrawLine(from.Node().AnchoredPosition, to.Node().AnchoredPosition);
        }
    }
}
