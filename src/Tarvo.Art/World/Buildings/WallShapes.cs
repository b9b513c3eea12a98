namespace Tarvo.Art;

/// <summary>The meshes of one kind of wall, one for each set of sides on which it is joined.</summary>
/// <param name="pier">What stands in the middle of the unit.</param>
/// <param name="span">What reaches from there to the edge at +X.</param>
internal sealed class WallShapes(Model pier, Model span) : ISharedAsset
{
    private const int Straight = 0b001001;

    private readonly Dictionary<int, Mesh> meshes = [];

    /// <summary>Takes a bit for each side. A wall that stands alone is a straight piece.</summary>
    public Mesh For(int joinedSides)
    {
        var sides = joinedSides == 0 ? Straight : joinedSides;
        if (meshes.TryGetValue(sides, out var known))
            return known;

        var spans = Model.Of(Hexagon.Sides, side => (sides & (1 << side)) == 0 ? Model.Empty : span.Turned(y: 60 * side));
        var mesh = meshes[sides] = Model.Of(pier, spans).Mesh;
        mesh.Name = $"Wall{sides}";
        return mesh;
    }
}
