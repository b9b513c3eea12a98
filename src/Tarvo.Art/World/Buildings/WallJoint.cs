namespace Tarvo.Art;

/// <summary>Gives a wall the shape that meets the walls around it, of whatever kind.</summary>
internal sealed class WallJoint : Component
{
    /// <summary>Running walls by where they stand. A preview may share a place with a built wall.</summary>
    private static readonly Dictionary<Vector3, List<WallJoint>> Standing = [];

    [NotCopied] private (Vector3 Position, Quaternion Rotation)? filed;

    public WallShapes? Shapes { get; init; }

    /// <summary>Pools and previews move a wall without telling it, so it looks for itself.</summary>
    protected override void LateFrame()
    {
        if (filed == (Owner.Position, Owner.Rotation))
            return;

        Leave();
        filed = (Owner.Position, Owner.Rotation);
        var place = PlaceOf(Owner.Position);
        Standing.TryAdd(place, []);
        Standing[place].Add(this);
        Reshape();
        ReshapeAround(Owner.Position);
    }

    protected override void Disabled() => Leave();

    /// <summary>Unit centres lie on quarters in X and on half rows in Z, so these counts are whole and exact.</summary>
    private static Vector3 PlaceOf(Vector3 point) => Vector3.Round(point * new Vector3(4, 1, 2 / Hexagon.RowStep));

    private static void ReshapeAround(Vector3 point)
    {
        for (var side = 0; side < Hexagon.Sides; side++)
            Standing.GetValueOrDefault(PlaceOf(point + Hexagon.Towards(side)))?.ForEach(wall => wall.Reshape());
    }

    private void Leave()
    {
        if (filed is not var (position, _))
            return;

        filed = null;
        var place = PlaceOf(position);
        Standing[place].Remove(this);
        if (Standing[place].Count == 0)
            Standing.Remove(place);
        ReshapeAround(position);
    }

    private void Reshape()
    {
        var joinedSides = Enumerable.Range(0, Hexagon.Sides)
            .Where(side => Standing.ContainsKey(PlaceOf(Owner.Position + Owner.Rotation.Rotate(Hexagon.Towards(side)))))
            .Sum(side => 1 << side);
        Owner.Get<MeshRenderer>()?.Mesh = Shapes?.For(joinedSides);
    }
}
