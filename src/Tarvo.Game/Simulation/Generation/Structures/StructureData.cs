namespace ZoServer.Simulation;

/// <summary>A generated structure, cut into the chunks that it covers. Each table is by chunk key first.</summary>
public sealed class StructureData
{
    /// <summary>Occupants by unit key. Every chunk of the structure's area has an entry, if an empty one.</summary>
    public Dictionary<int, Dictionary<int, List<MapItemData>>> ChunkDatas { get; } = [];

    /// <summary>Records by uuid, each under the chunk of its own unit.</summary>
    public Dictionary<int, Dictionary<string, PlaceItem>> PlaceItems { get; } = [];

    /// <summary>Ground ids by unit key.</summary>
    public Dictionary<int, Dictionary<int, int>> BaseUnits { get; } = [];

    public IEnumerable<int> ChunkKeys() => ChunkDatas.Keys.Union(PlaceItems.Keys).Union(BaseUnits.Keys);
}
