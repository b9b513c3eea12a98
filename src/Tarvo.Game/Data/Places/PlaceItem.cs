namespace ZoServer.Data;

/// <summary>
/// The saved record of anything placed on the map. Templates are the same type; a placed one is a deep copy.
/// </summary>
[MessagePackObject]
public sealed partial class PlaceItem : UUIDJson, IHasBackpack, IInfoPageData
{
    public const string DropItemRoot = "BiomesPrefab/Gameplay/drop_item_root";
    public const string GraveStoneRound = "BiomesPrefab/Gameplay/grave_stone_round";
    public const string CrackPortal = "BiomesPrefab/Gameplay/crack_portal";
    public const string Rocket = "BiomesPrefab/HugeBuilding/rocket";
    public const string BrokenDish = "BiomesPrefab/HugeBuilding/broken_dish";

    /// <summary>
    /// Keys of <see cref="ExtraProps"/>: the team that a portal's raiders attack, and who lies in a grave.
    /// </summary>
    public const string TargetTeamProp = "TargetTeam", GraveEntityProp = "GraveEntity";

    // Made on first use: nearly all place items are scenery that nobody ever operates.
    private Queue<string>? m_AliveOperators;
    private string? m_SimpleName;

    /// <summary>Of several templates generated on one unit, the one with the highest stands.</summary>
    [Key(0)] public float priority;
    [Key(4)] public float hp;
    [Key(5)] public float maxHp;
    [Key(8)] public ObjPoolType poolType;

    /// <summary>Sixths of a turn, 0 to 5; see <see cref="IsValidDir"/>.</summary>
    [Key(9)] public int Dir;
    [Key(10)] public bool isCollider;
    [Key(12), AllowNull] public string uuid { get; set; }
    [Key(13), AllowNull] public string templateUuid { get; set; }
    [Key(14)] public DataFileState FileState { get; set; }
    [Key(16)] public string? ItemState;
    [Key(17)] public OrderedDictionary<string, ZoMachine>? MachineData;

    /// <summary>The master unit.</summary>
    [Key(18)] public Int2 Unit;

    /// <summary>The key of the machine in use.</summary>
    [Key(19)] public string? MachineType;

    /// <summary>Offsets from the master unit, for direction 0.</summary>
    [Key(20)] public List<Int2>? OccupyUnits;
    [Key(21)] public string? BuildingType;
    [Key(23)] public string? Name;

    /// <summary>The teams whose workers look after this item.</summary>
    [Key(24)] public Dictionary<string, bool> PlanDict = [];

    /// <summary>Offsets from the master unit, for direction 0.</summary>
    [Key(25)] public List<Int2>? OperateSeats;
    [Key(26)] public long AddTime;
    [Key(27)] public Dictionary<string, string> ExtraProps = [];
    [Key(28)] public byte[]? StorageData;
    [Key(29)] public List<int> OnLoadFuncList = [];
    [Key(30)] public string? DefaultMachine;

    /// <summary>The machine types that run without anybody waking them.</summary>
    [Key(31)] public Dictionary<string, bool>? DefaultActiveInfo;

    /// <summary>The frame up to which the world keeps running this item's machine.</summary>
    [Key(32)] public int ExpireFrameCount;

    public static bool IsCollider(string? template) => FindTemplate(template)?.isCollider ?? false;

    /// <summary>The text key of a template's name; empty for an unknown template.</summary>
    public static string GetCnZh(string? uuid) => FindTemplate(uuid)?.GetName() ?? "";

    public string GetName() => Name ?? templateUuid;

    /// <summary>The last part of the template's path.</summary>
    public string SimpleName() => m_SimpleName ??= templateUuid[(templateUuid.LastIndexOf('/') + 1)..];

    /// <summary>The machine in use.</summary>
    public ZoMachine? GetMachine()
    {
        if (MachineType is null || MachineData is not { Count: > 0 })
            return null;
        if (!MachineData.TryGetValue(MachineType, out var machine))
            ZoEngineLogger.LogErrorEnqueue($"PlaceItem MachineData Has No {MachineType} Machine");
        return machine;
    }

    /// <summary>The machine of that type, in use or not.</summary>
    public ZoMachine? FindMachine(string machineType) => MachineData?.GetValueOrDefault(machineType);

    public string GetDefaultMachine() =>
        DefaultMachine ??= MachineData?.Keys.LastOrDefault() ?? ZoMachineType.collectable;

    public bool IsDefaultActive(string? mType) =>
        mType is not null && (DefaultActiveInfo?.GetValueOrDefault(mType) ?? false);

    public void RemoveOperatorFromAllMachine(string op)
    {
        foreach (var (_, machine) in MachineData ?? [])
            machine.Operators.Remove(op);
    }

    /// <summary>The verb for operating the item with its machine in use, or with the given one.</summary>
    public string GetOperateName(string? viewAsMachineType = null)
    {
        if (templateUuid == DropItemRoot)
            return ZoOperateName.pick_up;

        var machineType = viewAsMachineType ?? MachineType ?? "";
        if (TemplateMgr.Instance.OperateNameRecords.TryGetValue((templateUuid, machineType), out var name))
            return name;
        return machineType switch
        {
            ZoMachineType.scaffolding => ZoOperateName.building,
            ZoMachineType.normal => ZoOperateName.operate,
            _ => nameof(ZoCommandType.OPERATE_MACHINE),
        };
    }

    public ZoBackpack? GetBackpack(BackpackDesc desc) => desc.Index switch
    {
        BackpackDesc.InputIndex => GetMachine()?.GetInputBackpack(),
        BackpackDesc.OutputIndex => GetMachine()?.GetOutputBackpack(),
        _ => null,
    };

    public bool GetBackpackPos(BackpackDesc desc, out Vector3 pos)
    {
        pos = GetPos();
        return true;
    }

    public bool IsInPlan(string? team) => team is not null && PlanDict.GetValueOrDefault(team);

    /// <summary>A worker's heartbeat: it tells the machine's runner that the worker is still there.</summary>
    public void EnqueueAliveOp(string op) => (m_AliveOperators ??= []).Enqueue(op);

    public bool TryDequeueOp([NotNullWhen(true)] out string? op)
    {
        op = null;
        return m_AliveOperators is not null && m_AliveOperators.TryDequeue(out op);
    }

    public void ClearAliveOpQueue() => m_AliveOperators?.Clear();

    private static PlaceItem? FindTemplate(string? uuid) => TemplateMgr.Instance.placeItemTemplates.GetItem(uuid);
}
