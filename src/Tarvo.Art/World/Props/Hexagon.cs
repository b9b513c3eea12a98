namespace Tarvo.Art;

/// <summary>The measures of a unit of the map. Neighbours are 1 apart, and a corner points to +Z.</summary>
internal static class Hexagon
{
    public const int Sides = 6;
    public const float Radius = 0.57735f;
    public const float RowStep = 0.866025f;

    public static Vector3 CenterOf(int x, int z) => new(x + z / 2f, 0, z * RowStep);

    /// <summary>The way to a neighbour: side 0 lies at +X, and each further one a sixth of a turn on.</summary>
    public static Vector3 Towards(int side) => Rotations.Yaw(60 * side).Rotate(Vector3.UnitX);
}
