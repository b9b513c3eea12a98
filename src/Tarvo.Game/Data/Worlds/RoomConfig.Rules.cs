namespace ZoServer.Data;

public sealed partial class RoomConfig
{
    public const string StageSlotName = "stage";
    public const string SaveSlotName = "save";
    public const string InitSlotName = "init";
    public const int WaterBaseUnitId = 1;

    private Dictionary<int, string>? reverseBaseUnitMap;
    private Dictionary<int, string>? reverseBiomeTypeMap;

    public int SizeOfChunk() => 1 << log2ChunkSize;

    /// <summary>The milliseconds of one tick.</summary>
    public int LogicFixedUpdateTime() => (int)(LogicSpeed * BaseLogicFixedUpdateTime);

    public float MaxFreeCameraDistance() => (userChunkLoadRadius << log2ChunkSize) * 2f / 3;

    public Int2 CalcChunkPos(Int2 unit) => ZoTools.PosUnitToChunkUnit(unit, log2ChunkSize);

    public Int2 CalcChunkUnitPos(Int2 unit) => CalcChunkPos(unit);

    /// <summary>The world's folder, under the persistent data folder.</summary>
    /// <exception cref="ArgumentException">Here and for the slots: a name is not one plain path segment.</exception>
    public string SlotFolder() => $"Saves/{ZoTools.RequirePlainName(uuid)}";

    public string StageFolder() => FolderOf(StageSlot);

    public string SaveFolder() => FolderOf(SaveSlot);

    public string VersionFolder() => FolderOf(VersionSlot);

    /// <summary>The model path of a ground id.</summary>
    public string? GetUnitPrefab(int i) => (reverseBaseUnitMap ??= Reverse(baseUnitMap)).GetValueOrDefault(i);

    public string? GetBiomeType(int i) => (reverseBiomeTypeMap ??= Reverse(biomeTypeMap)).GetValueOrDefault(i);

    /// <summary>Keeps a copy of the stack when it is the best armour, or the best weapon, so far.</summary>
    /// <remarks>All armour ranks under HEAD; the dynamic difficulty looks for it there.</remarks>
    public void TryUpdateBestEquip(ItemStack copyStack)
    {
        var (slot, tag) = copyStack.AsTemplateTagCount(ItemTags.Defense) > 0
            ? (EquipSlot.HEAD, ItemTags.Defense)
            : (EquipSlot.WEAPON, ItemTags.Weapon);
        if (copyStack.AsTemplateTagCount(tag) <= 0)
            return;
        if (!BestEquipDict.TryGetValue(slot, out var best) || Worth(best) < Worth(copyStack))
            BestEquipDict[slot] = copyStack.ZoClone();

        float Worth(ItemStack stack) => Entity.CalcWithQuality(stack.AsTemplateTagCount(tag), stack.Quality);
    }

    private static Dictionary<int, string> Reverse(Dictionary<string, int> ids) =>
        ids.DistinctBy(entry => entry.Value).ToDictionary(entry => entry.Value, entry => entry.Key);

    private string FolderOf(string? slot) => $"{SlotFolder()}/{ZoTools.RequirePlainName(slot)}";
}
