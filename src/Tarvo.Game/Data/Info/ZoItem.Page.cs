/*
 * Builds an item's page as two sections, where it comes from and what it is used for, under
 * translated headings. GetPageInfo calls BuildPage on first use and keeps the result. BuildPage
 * puts one shared head of title, description and tag lines before both, then adds research and
 * source formulas to the first and use formulas to the second.
 */
namespace ZoServer.Data;

public partial class ZoItem : IInfoPageData
{
    /// <summary>
    /// Callers all get this one dictionary, so an edit made by one is seen by the next.
    /// </summary>
    private OrderedDictionary<string, string>? m_PageInfo;

    [IgnoreMember, PlainJsonIgnore] public Dictionary<string, IInfoPageData>? PageLinksCache { get; set; }

    /// <summary>Where the item comes from and what it is for. Built once, in the language of that moment.</summary>
    public OrderedDictionary<string, string> GetPageInfo() => m_PageInfo ??= BuildPage();

    public string GetPageLabel() => GlobalCfg.GetText(UniqueName);

    public Dictionary<string, IInfoPageData> GetPageLinks() => this.GetDefaultPageLinks();

    private OrderedDictionary<string, string> BuildPage()
    {
        var title = PageText.Title(GetPageLabel(), "物品");
        // The spread runs TagLines to its end here, so both sections reuse the finished strings.
        List<string> head = [title, PageText.BodyStart, .. SpecialPageInfo.GetFromItem(this), .. TagLines()];
        // A name without an entry falls back to two empty lists, so both sections are still built.
        var (sources, uses) = TemplateMgr.Instance.ItemSrcDstListDict.GetValueOrDefault(UniqueName, ([], []));
        return new()
        {
            [GlobalCfg.GetText("来源")] =
                PageText.Join([.. head, .. ResearchLines(), .. FormulaLines(sources), PageText.BodyEnd]),
            [GlobalCfg.GetText("用途")] = PageText.Join([.. head, .. FormulaLines(uses), PageText.BodyEnd]),
        };
    }

    private IEnumerable<string> TagLines()
    {
        var tags = GetTags();
        // With one tag or none nothing is yielded, not even the closing blank line.
        if (tags.Count <= 1)
            yield break;

        foreach (var (tag, amount) in tags)
        {
            if (tag != UniqueName && TagInfoFormaterMgr.Instance.Formaters.TryGetValue(tag, out var formater))
                yield return formater.GetInfo(amount, tags);
        }
        yield return " ";
    }

    private IEnumerable<string> ResearchLines() =>
        TemplateMgr.Instance.TryGetResearchNode(UniqueName, out var node)
            ? [GlobalCfg.GetText(PageText.UnlockedBy(node) + PageText.LineBreak)]
            : [];

    /// <summary>
    /// Sorts by machine rank, then by input price with the cheapest first.
    /// </summary>
    private static IEnumerable<string> FormulaLines(IEnumerable<MachineFormulaDesc> formulas) =>
        from desc in formulas
        orderby MachineRank(desc.MachineType), desc.Formula.GetInputPrice()
        let place = GlobalCfg.GetText(PlaceItem.GetCnZh(desc.PlaceItemUuid))
        select $"{place}({GlobalCfg.GetText(desc.MachineType)}): {desc.Formula.GetSummary()}";

    /// <summary>
    /// Lower ranks come first. Types not listed share rank 0, so they follow these four and are
    /// ordered among themselves by price alone.
    /// </summary>
    private static int MachineRank(string machineType) => machineType switch
    {
        ZoMachineType.normal => -100,
        ZoMachineType.tax_building => -99,
        ZoMachineType.collectable => -98,
        ZoMachineType.scaffolding => -97,
        _ => 0,
    };
}
