namespace ZoServer.Simulation;

/// <summary>What stands on a point of a layout: a plaza, and perhaps a building.</summary>
/// <param name="FacingPoint">The id of the point that the building faces.</param>
/// <param name="Item">The building's template.</param>
public sealed record ZoStructurePointDesc(
    int Radius = ZoStructurePointDesc.NotSet,
    int FadeRadius = ZoStructurePointDesc.NotSet,
    string? FacingPoint = null,
    string? Item = null)
{
    public const int NotSet = -1;

    /// <summary>The right one, with whatever it leaves open taken from the left.</summary>
    public static ZoStructurePointDesc MergeDesc(ZoStructurePointDesc? lhs, ZoStructurePointDesc? rhs)
    {
        if (lhs is null || rhs is null)
            return lhs ?? rhs ?? new ZoStructurePointDesc();

        return new ZoStructurePointDesc(
            rhs.Radius == NotSet ? lhs.Radius : rhs.Radius,
            rhs.FadeRadius == NotSet ? lhs.FadeRadius : rhs.FadeRadius,
            rhs.FacingPoint ?? lhs.FacingPoint,
            rhs.Item ?? lhs.Item);
    }
}
