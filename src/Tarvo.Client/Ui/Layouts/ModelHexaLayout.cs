namespace ZoClient.UI;

/// <summary>Lays 3D children out on hexagonal cells of the ground plane.</summary>
public sealed class ModelHexaLayout : HexLatticeLayout
{
    /// <summary>Off, only the outermost ring is used.</summary>
    public bool isFill = true;

    protected override IEnumerable<Int2> Cells => isFill ? base.Cells : this.GetNeighborGetter().Around(default, radius);

    protected override void Place(SceneObject child, Vector2 position) =>
        child.LocalPosition = new Vector3(position.X, 0, position.Y);
}
