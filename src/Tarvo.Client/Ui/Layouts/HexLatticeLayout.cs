namespace ZoClient.UI;

/// <summary>Puts its children on the cells of the map's lattice, from the centre outward.</summary>
public abstract class HexLatticeLayout : DeferredLayout, IHasNeighborGetter
{
    protected static readonly float Sqrt3 = MathF.Sqrt(3);

    /// <summary>The number of rings around the centre.</summary>
    public int radius = 3;

    /// <summary>The distance between the centres of neighbouring cells.</summary>
    public float radiusFactor = 1;

    /// <summary>The inner radius of a cell.</summary>
    public float xCellRadius = 0.5f;

    /// <summary>The indices of the children that are hidden; their cells stay empty.</summary>
    public List<int> hideMask = [];

    public INeighborGetter? neighborGetter { get; set; }

    protected virtual IEnumerable<Int2> Cells => this.GetNeighborGetter().AroundFill(default, radius);

    protected abstract void Place(SceneObject child, Vector2 position);

    protected override void Arrange()
    {
        foreach (var (index, (child, cell)) in Owner.LiveChildren().Zip(Cells).Index())
        {
            child.IsActive = !hideMask.Contains(index);
            if (child.IsActive)
                Place(child, radiusFactor * new Vector2(cell.x + cell.y / 2f, cell.y * Sqrt3 / 2));
        }
    }
}
