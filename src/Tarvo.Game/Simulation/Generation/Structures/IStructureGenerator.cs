namespace ZoServer.Simulation;

/// <summary>Lays out what stands in the cells of one type of biome.</summary>
public interface IStructureGenerator
{
    /// <summary>The biome type that it serves.</summary>
    string GetStructureType();

    /// <summary>The whole structure of the cell in which the chunk lies.</summary>
    StructureData GenerateStructure(Int2 chunkUnit, RoomConfig cfg);
}
