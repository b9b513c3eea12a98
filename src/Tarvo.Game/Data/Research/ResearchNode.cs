namespace ZoServer.Data;

/// <summary>One purchase in the research tree. Nodes have no prerequisites; only their costs order them.</summary>
[MessagePackObject]
public class ResearchNode : UUIDJson, IInfoPageData
{
    /// <summary>Also the text key of the node's name.</summary>
    [Key(0)] public string uuid { get; set; } = "";

    [Key(1)] public string templateUuid { get; set; } = "";
    [Key(2)] public DataFileState FileState { get; set; }
    [Key(3)] public List<ResearchItem> Items { get; set; } = [];

    /// <summary>Item name or tag to amount.</summary>
    [Key(4)] public OrderedDictionary<string, float> Cost { get; set; } = [];

    [IgnoreMember, PlainJsonIgnore] public Dictionary<string, IInfoPageData>? PageLinksCache { get; set; }

    public OrderedDictionary<string, string> GetPageInfo() => PageText.Overview(PageText.Join(
    [
        PageText.BoldTitle(GetPageLabel(), "科技"),
        PageText.BodyStart,
        PageText.Heading("解锁建筑"),
        .. Summaries(ResearchType.Building),
        PageText.Heading("解锁配方"),
        .. Summaries(ResearchType.Formula),
        PageText.Heading("花费"),
        .. Cost.Keys.Select(tag => GlobalCfg.GetText(tag)),
        PageText.BodyEnd,
    ]));

    public string GetPageLabel() => GlobalCfg.GetText(uuid);

    public Dictionary<string, IInfoPageData> GetPageLinks() => this.GetDefaultPageLinks();

    private IEnumerable<string> Summaries(ResearchType type) =>
        Items.Where(item => item.ResearchType == type).Select(item => item.GetSummary());
}
