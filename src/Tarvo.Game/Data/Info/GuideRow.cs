using CsvHelper.Configuration;

namespace ZoServer.Data;

/// <summary>One page of the player's guide; the one with <see cref="DataId"/> 0 is the front page.</summary>
[MessagePackObject]
public class GuideRow : IInfoPageData
{
    /// <summary>Also the text key of the title.</summary>
    [Key(0)] public string GuideId { get; set; } = "";

    /// <summary>The text key of the body, used when "&lt;GuideId&gt;_desc" has no text.</summary>
    [Key(1)] public string GuideDesc { get; set; } = "";

    [Key(2)] public int DataId { get; set; }

    [IgnoreMember, PlainJsonIgnore] public Dictionary<string, IInfoPageData>? PageLinksCache { get; set; }

    public OrderedDictionary<string, string> GetPageInfo() =>
        PageText.Overview(GlobalCfg.TryGetText(GuideId + "_desc", out var body) ? body : GlobalCfg.GetText(GuideDesc));

    public string GetPageLabel() => GlobalCfg.GetText(GuideId);

    public Dictionary<string, IInfoPageData> GetPageLinks() => this.GetDefaultPageLinks();
}

public sealed class GuideRowCsvMap : ClassMap<GuideRow>
{
    public GuideRowCsvMap()
    {
        Map(row => row.GuideId);
        Map(row => row.GuideDesc);
        Map(row => row.DataId);
    }
}
