namespace ZoServer.Data;

/// <summary>The settings of one world, saved with it and sent to its clients. The uuid is the world's name.</summary>
[MessagePackObject]
public sealed partial class RoomConfig : UUIDJson
{
    /// <summary>In UTC milliseconds; the slot with the largest value is the newest.</summary>
    [Key(0)] public long lastUpdateTime;
    [Key(1)] public string? mainPlayerUuid;
    [Key(2)] public int log2ChunkSize = 5;

    /// <summary>In chunks, around a user's view.</summary>
    [Key(3)] public int userChunkLoadRadius = 6;
    [Key(4)] public float dropChestMergeDistance;
    [Key(5)] public float dropChestMergeDuration;
    [Key(6)] public float dropChestLifetime;
    [Key(7)] public float dropChestShowTipDetectDistance;
    [Key(8)] public float heightMapGridSize = 200;
    [Key(9)] public float heightEdgeMapGridSize = 10;
    [Key(11)] public float seaLevel = 0.4f;
    [Key(12)] public int heightSeed = 42;
    [Key(13)] public int heightEdgeSeed = 420;
    [Key(15)] public int biomeEdgeSeed = 45;
    [Key(16)] public float cameraHeight = 20;
    [Key(17)] public KeydownInteractive? dropChestShowTip;
    [Key(18)] public Dictionary<string, int> poolConfig = [];
    [Key(19)] public int perlinUnitStreamerRadius = 128;
    [Key(20)] public int perlinTaskSize = 512;
    [Key(21)] public int tileUnitStreamerRadius = 96;
    [Key(22)] public int tileTaskSize = 256;

    /// <summary>A biome cell is two to this power units wide.</summary>
    [Key(23)] public int biomeGridSize = 8;

    /// <summary>The smallest and largest radius of a biome patch, as fractions of half a cell.</summary>
    [Key(24)] public float biomeInner = 0.5f;
    [Key(25)] public float biomeOuter = 0.75f;
    [Key(26)] public int biomeSpec = 100;
    [Key(27)] public int generalSeed = 45;
    [Key(28)] public int harvestFindRadius = 2;
    [Key(29)] public Dictionary<string, int> gpuPrefabPoolConfig = [];
    [Key(30)] public Dictionary<string, BiomeUnitConfig> biomeUnitConfig = [];
    [Key(31)] public StringRandomTree biomeRandomConfig = new();
    [Key(32)] public int SizeOfBiomeGrid => 1 << biomeGridSize;
    [Key(33), AllowNull] public string uuid { get; set; }
    [Key(34), AllowNull] public string templateUuid { get; set; }
    [Key(35)] public DataFileState FileState { get; set; }
    [Key(36)] public int DataId;

    /// <summary>Ground model path to ground id.</summary>
    [Key(37)] public Dictionary<string, int> baseUnitMap = [];
    [Key(38)] public Dictionary<string, int> biomeTypeMap = [];
    [Key(39)] public int serverPort;
    [Key(40)] public bool shareInNet;
    [Key(41)] public int BaseLogicFixedUpdateTime = 50;

    /// <summary>A factor on the length of a tick, so less is faster.</summary>
    [Key(42)] public float LogicSpeed = 1;
    [Key(43)] public float CameraMoveSpeed = 7;

    /// <summary>In chunks, around each team member.</summary>
    [Key(44)] public int entityChunkLoadRadius = 1;
    [Key(48)] public int FrameCount = 12000;
    [Key(49)] public Dictionary<string, int> cpuPrefabPoolConfig = [];

    /// <summary>For each hidden model path, the side in chunks of the cell that holds one vein.</summary>
    [Key(50)] public Dictionary<string, float> HideItemConfig = [];
    [Key(51)] public string? StageSlot;
    [Key(52)] public string? SaveSlot;
    [Key(53)] public string? VersionSlot;
    [Key(54)] public string? SlotUuid;
    [Key(55)] public float EasyAtkCount = 5.9f;
    [Key(56)] public float HardAtkCount = 11.9f;

    /// <summary>The items that can be crafted by hand.</summary>
    [Key(57)] public List<string> SimpleFormulaItemList = [];
    [Key(58)] public int DifficultyId = -1;
    [Key(59)] public string GameVersion = "1.00";

    /// <summary>The position in the cycle of <see cref="DynDifficultyRound"/> counted kills.</summary>
    [Key(60)] public int DynDifficultyCounter;

    /// <summary>The attack and defence that raiders are given now.</summary>
    [Key(61)] public StdDifficulty? NowStdDifficulty;

    /// <summary>Kills by faction, of creatures without a team.</summary>
    [Key(62)] public Dictionary<string, int> OutpostProgressDict = [];
    [Key(63)] public int DynDifficultyRound = 3;

    /// <summary>The best weapon and armour that the world has seen.</summary>
    [Key(64)] public Dictionary<EquipSlot, ItemStack> BestEquipDict = [];

    /// <summary>The hits that a standard attack needs to kill a colonist.</summary>
    [Key(65)] public int StdAtkCount = 5;
    [Key(66)] public int StdDfsCost = 2;
    [Key(67)] public int BrokenDishRaiderLimit = 100;

    /// <summary>In seconds.</summary>
    [Key(68)] public int AutoSaveGap = 120;
}
