using System.Diagnostics.CodeAnalysis;

namespace ZoServer.Data;

/// <summary>
/// Every static game definition: loaded once by <see cref="Init"/>, then read by all threads without locks.
/// </summary>
public sealed partial class TemplateMgr
{
    /// <summary>The current save version.</summary>
    public const string GameVersion = "1.13";

    private readonly OrderedDictionary<string, ZoItem> m_ZoItems = [];
    private readonly Dictionary<int, LevelProb> m_LevelPropMap = [];
    private readonly Dictionary<(string placeItem, string machineType), string> m_OperateNameRecords = [];
    private readonly Dictionary<string, (string column, string node)> m_AllResearchUuid = [];
    private readonly Dictionary<string, string> m_ReverseResearch = [];
    private readonly OrderedDictionary<string, GuideRow> m_GuideRows = [];
    private readonly Dictionary<string, IInfoPageData> m_GlobalPageLinks = [];

    private readonly Dictionary<string, (List<MachineFormulaDesc> srcList, List<MachineFormulaDesc> dstList)>
        m_ItemSrcDstListDict = [];

    public static TemplateMgr Instance { get; internal set; } = new();

    public bool IsInited { get; private set; }

    public DataMgr<RoomConfig> RoomConfigTemplates { get; } = new();
    public DataMgr<PlaceItem> placeItemTemplates { get; } = new();
    public DataMgr<Entity> EntityTemplates { get; } = new();
    public DataMgr<CraftConfig> CraftConfigTemplates { get; } = new();
    public DataMgr<ZoChat> ChatTemplates { get; } = new();
    public DataMgr<EntityPublicProp> EntityPublicTemplates { get; } = new();
    public DataMgr<PlaceItemPublicProp> PlaceItemPublicTemplates { get; } = new();
    public DataMgr<ResearchNode> ResearchNodes { get; } = new();
    public DataMgr<ResearchColumn> ResearchColumns { get; } = new();
    public DataMgr<BattleSkill> BattleSkills { get; } = new();
    public DataMgr<ItemPublicProp> ItemPublicTemplates { get; } = new();

    /// <summary>The items by name, in table order.</summary>
    public IReadOnlyDictionary<string, ZoItem> ZoItems => m_ZoItems;

    /// <summary>Tag to item name to the item's amount of the tag. Every item's name is a tag too.</summary>
    public Dictionary<string, OrderedDictionary<string, float>> TagMapItemName { get; } = [];

    public IReadOnlyDictionary<int, LevelProb> LevelProbMap => m_LevelPropMap;

    public IReadOnlyDictionary<(string placeItem, string machineType), string> OperateNameRecords =>
        m_OperateNameRecords;

    /// <summary>Where each locked building or formula is unlocked, by <see cref="ResearchItem.GetUuid"/>.</summary>
    public IReadOnlyDictionary<string, (string column, string node)> AllResearchUuid => m_AllResearchUuid;

    public Dictionary<int, ZoDifficulty> Difficulties { get; } = [];
    public IReadOnlyDictionary<string, GuideRow> GuideRows => m_GuideRows;

    /// <summary>For an item or tag: the formulas that make it and the formulas that take it.</summary>
    public IReadOnlyDictionary<string, (List<MachineFormulaDesc> srcList, List<MachineFormulaDesc> dstList)>
        ItemSrcDstListDict => m_ItemSrcDstListDict;

    /// <summary>Every encyclopedia page by its label.</summary>
    public IReadOnlyDictionary<string, IInfoPageData> GlobalPageLinks => m_GlobalPageLinks;

    public int MaxPageLabelLength { get; private set; } = 3;

    /// <summary>The attack of the strongest weapon at the top quality.</summary>
    public int MaxAtk { get; private set; }

    /// <summary>The defence of the strongest full set of armour at the top quality.</summary>
    public int MaxDfs { get; private set; }

    /// <summary>The node that unlocks a building or a crafted item.</summary>
    public bool TryGetResearchNode(string item, [NotNullWhen(true)] out ResearchNode? node)
    {
        node = m_ReverseResearch.TryGetValue(item, out var uuid) ? ResearchNodes.GetItem(uuid) : null;
        return node is not null;
    }
}
