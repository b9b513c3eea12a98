/*
 * Builds the encyclopedia page of a placeable item: title, special lines, unlocking research, then
 * the formulas of each machine type. GetPageInfo assembles the text anew on each call, and
 * GetPageLinks scans that text once for labels.
 */
namespace ZoServer.Data;

public sealed partial class PlaceItem
{
    /// <summary>The machines that come first on the info page.</summary>
    public static readonly IReadOnlyList<string> OrderedMachineType =
        [ZoMachineType.scaffolding, ZoMachineType.collectable, ZoMachineType.normal];

    private static readonly string[] UnlistedMachineTypes =
    [
        ZoMachineType.dropItem, ZoMachineType.storage, ZoMachineType.tax_building, ZoMachineType.power,
        ZoMachineType.home,
    ];

    /// <summary>
    /// Filled by the first GetPageLinks call and then returned as it is, so later text changes do
    /// not alter the links.
    /// </summary>
    [IgnoreMember, PlainJsonIgnore] public Dictionary<string, IInfoPageData>? PageLinksCache { get; set; }

    public string GetPageLabel() => GlobalCfg.GetText(GetName());

    public Dictionary<string, IInfoPageData> GetPageLinks() => this.GetDefaultPageLinks();

    public OrderedDictionary<string, string> GetPageInfo() => PageText.Overview(PageText.Join(
    [
        PageText.BoldTitle(GetPageLabel(), "摆放物"),
        PageText.BodyStart,
        .. SpecialPageInfo.GetFromPlaceItem(this),
        .. ResearchLines(),
        .. ListedMachineTypes().SelectMany(MachineLines),
        PageText.BodyEnd,
    ]));

    /// <summary>
    /// Union keeps first-seen order without duplicates: keys storage and normal give scaffolding,
    /// collectable, normal. Types the item lacks drop out in MachineLines.
    /// </summary>
    private IEnumerable<string> ListedMachineTypes() =>
        OrderedMachineType.Union(MachineData?.Keys.AsEnumerable() ?? []).Except(UnlistedMachineTypes);

    private string[] ResearchLines() =>
        TemplateMgr.Instance.TryGetResearchNode(uuid, out var node) ? [PageText.UnlockedBy(node), " "] : [];

    private string[] MachineLines(string machineType) => FindMachine(machineType) is { Formulas.Count: > 0 } machine
        ? [PageText.Heading(machineType), .. machine.Formulas.Select(formula => formula.GetSummary())]
        : [];
}
