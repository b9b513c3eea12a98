namespace ZoClient.Display;

/// <summary>Lays an object's children out on a square grid, ring by ring from the middle.</summary>
public sealed class Zo3DGrid : Component
{
    private const int MostRings = 100;

    public float gap = 10;

    public void RefreshChildren()
    {
        foreach (var (child, cell) in Owner.Children.Zip(ZoTools.SquareNeighborGetter.AroundFill(Int2.Zero(), MostRings)))
            child.LocalPosition = new Vector3(cell.x, 0, cell.y) * gap;
    }

    protected override void Started() => RefreshChildren();
}
