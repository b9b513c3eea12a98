namespace ZoServer.Data;

public sealed partial class Entity
{
    /// <summary>The priority of work that is switched off.</summary>
    public const int MaxPriority = 3;

    private const int DefaultPriority = MaxPriority - 2;
    private const int MaxSkillLevel = 20;
    private const int ExpBits = 16;

    /// <summary>The kinds of work that an entity can be given, in the order that breaks ties.</summary>
    public static readonly List<PoiType> TaskPoi =
    [
        PoiType.HEAL, PoiType.COOK, PoiType.CONSTRUCT, PoiType.PLANT, PoiType.MINING, PoiType.COLLECTABLE,
        PoiType.FORGE, PoiType.SEW, PoiType.BASE_CRAFT, PoiType.MOVABLE, PoiType.RESEARCH,
    ];

    private static readonly HashSet<PoiType> TaskPoiSet = [.. TaskPoi];

    private Dictionary<PoiType, int>? m_TaskPriorities;
    private List<PoiType>? m_OrderedTaskPoi;

    public static HashSet<PoiType> GetTaskPoiSet() => TaskPoiSet;

    public Dictionary<PoiType, int> GetTaskPrioritiesWithoutCache() =>
        TaskPoi.ToDictionary(type => type, type => StoredPriority(type) ?? DefaultPriority);

    /// <summary>The cached priorities, brought up to date with the stored ones.</summary>
    public Dictionary<PoiType, int> GetTaskPriorities(out bool isChanged)
    {
        isChanged = m_TaskPriorities is null;
        m_TaskPriorities ??= GetTaskPrioritiesWithoutCache();
        foreach (var type in TaskPoi)
        {
            if (StoredPriority(type) is not { } stored || stored == m_TaskPriorities[type])
                continue;
            m_TaskPriorities[type] = stored;
            m_OrderedTaskPoi = null;
            isChanged = true;
        }

        return m_TaskPriorities;
    }

    /// <summary>The kinds of work that are switched on, most urgent first.</summary>
    public List<PoiType> GetOrderedTaskPoi(out bool isChanged, bool resetCache = false)
    {
        var priorities = GetTaskPriorities(out isChanged);
        if (resetCache || m_OrderedTaskPoi is null)
            m_OrderedTaskPoi = OrderByPriority(priorities);
        return m_OrderedTaskPoi;
    }

    public int GetSkillLevel(GrowthSkill type) => SkillLevel.GetValueOrDefault(type.ToStr()) >> ExpBits;

    public int GetSkillLevel(string? type) => GetSkillLevel(EnumCache<GrowthSkill>.GetEnumByName(type));

    public int GetSkillExp(GrowthSkill type) => (ushort)SkillLevel.GetValueOrDefault(type.ToStr());

    /// <summary>How much faster, or more richly, the skill lets the entity work.</summary>
    public float GetLevelFactor(GrowthSkill skill) => 1 + 0.1f * GetSkillLevel(skill);

    /// <summary>Gains at most one level; experience beyond it is dropped.</summary>
    public void AddSkillExp(GrowthSkill type, int exp)
    {
        var level = GetSkillLevel(type);
        if (level >= MaxSkillLevel)
            return;

        var name = type.ToStr();
        SkillLevel[name] = SkillLevel.GetValueOrDefault(name) + exp;
        if (GetSkillExp(type) >= ExpToLeaveLevel(level))
            SkillLevel[name] = (level + 1) << ExpBits;
    }

    public static int ExpToLeaveLevel(int level) => level <= 9 ? 1000 * level + 1000 : 2000 * level - 8000;

    private static List<PoiType> OrderByPriority(Dictionary<PoiType, int> priorities) =>
        [.. TaskPoi.Where(type => priorities[type] != MaxPriority).OrderBy(type => priorities[type])];

    private int? StoredPriority(PoiType type) =>
        TaskPriorities.TryGetValue(type.ToStr(), out var priority) ? Math.Clamp(priority, 0, MaxPriority) : null;
}
