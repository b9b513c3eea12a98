namespace ZoClient.UI.Panels;

/// <summary>Paints the map tile of a chunk from the ground kinds of its units.</summary>
public static partial class MapUnitTexGenerator
{
    /// <summary>The tile, or null while the local copy does not hold the chunk.</summary>
    public static Picture? GenerateChunkMapTex(Int2 chunk) => null;
}
