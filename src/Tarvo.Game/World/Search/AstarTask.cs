namespace ZoServer.World;

/// <summary>
/// A search over the hex grid that takes one node a step. It is greedy: it finds a way soon, not the shortest one.
/// </summary>
public sealed class AstarTask : IHasNeighborGetter
{
    public const int MaxSteps = 10_000;

    public readonly Dictionary<Int2, AstarNode> openList = [];
    public readonly Dictionary<Int2, AstarNode> closeList = [];

    private readonly List<AstarNode> orderedOpenList = [];
    private readonly List<Int2> _unseenNeighbors = [];
    private IBarrierChecker _checker = default(TempBarrierChecker);

    public Int2 start { get; private set; }
    public Int2 end { get; private set; }
    public bool searchEnd { get; private set; }

    /// <summary>The end once it is reached, until then the node taken last.</summary>
    public AstarNode? endNode { get; private set; }

    public INeighborGetter? neighborGetter { get; set; }

    /// <summary>Starts over. The start is never tested against the checker; a blocked end is never reached.</summary>
    public void Reset(Int2 start, Int2 end, IBarrierChecker checker)
    {
        this.start = start;
        this.end = end;
        _checker = checker;
        openList.Clear();
        closeList.Clear();
        orderedOpenList.Clear();
        endNode = null;
        searchEnd = false;
    }

    /// <summary>Takes one node; false once the search is over.</summary>
    public bool Update()
    {
        if (searchEnd)
            return false;

        if (endNode is null)
        {
            GoToNode(NewNode(start, parent: null));
            return !searchEnd;
        }

        if (start.EqualTo(end) || orderedOpenList.Count == 0)
        {
            searchEnd = true;
            return false;
        }

        var nearest = orderedOpenList[0];
        orderedOpenList.RemoveAt(0);
        openList.Remove(nearest.pos);
        GoToNode(nearest);
        return true;
    }

    /// <summary>Runs the search and lists the way from <see cref="endNode"/> back to the start.</summary>
    public List<Int2> Find()
    {
        int steps = 0;
        while (steps < MaxSteps && Update())
            steps++;

        var path = new List<Int2>();
        for (var node = endNode; node is not null; node = node.parent)
            path.Add(node.pos);
        return path;
    }

    private void GoToNode(AstarNode dstNode)
    {
        Take(dstNode);
        _unseenNeighbors.Clear();
        foreach (var neighbor in this.GetNeighborGetter().Around(dstNode.pos, 1))
        {
            // The checker comes last, as the dearest of the three tests.
            if (closeList.ContainsKey(neighbor) || openList.ContainsKey(neighbor) || _checker.IsUnitBarrier(neighbor))
                continue;

            if (neighbor.EqualTo(end))
            {
                Take(NewNode(neighbor, dstNode));
                searchEnd = true;
                return;
            }

            _unseenNeighbors.Add(neighbor);
        }

        foreach (var neighbor in _unseenNeighbors)
            AddToOpenList(NewNode(neighbor, dstNode));
    }

    private void Take(AstarNode node)
    {
        closeList[node.pos] = node;
        endNode = node;
    }

    private void AddToOpenList(AstarNode node)
    {
        openList.Add(node.pos, node);
        int index = orderedOpenList.BinarySearch(node);
        orderedOpenList.Insert(index < 0 ? ~index : index, node);
    }

    private AstarNode NewNode(Int2 unit, AstarNode? parent) =>
        new() { pos = unit, parent = parent, weight = CalcWeight(unit) };

    private float CalcWeight(Int2 unit) => ZoTools.UnitToPos(unit - end).LengthSquared();
}
