namespace ZoServer.World;

/// <summary>What a requested move of an entity came to.</summary>
public struct EntityPosUpdateRes
{
    /// <summary>The position changed; false for a refused move.</summary>
    public bool isUpdate;

    public bool isNewChunk;
    public Int2 oldChunkUnit;
    public Int2 newChunkUnit;
    public MapUnitData? oldUnitData;

    /// <summary>Null unless the entity changed unit.</summary>
    public MapUnitData? newUnitData;

    public bool isNewUnit;
}
