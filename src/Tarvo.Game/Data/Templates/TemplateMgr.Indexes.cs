/*
 * Builds lookups from definitions already loaded: which formulas make or take an item, the top
 * attack and defence, and the encyclopedia pages by label. The private Init methods here are steps
 * of TemplateMgr.Init and depend on the items, templates, research nodes and guides that earlier
 * steps stored. FindPageLabels later uses the page lookup together with MaxPageLabelLength to spot
 * labels inside a text.
 */
namespace ZoServer.Data;

public sealed partial class TemplateMgr
{
    private const LevelQuality TopQuality = LevelQuality.Legendary;

    /// <summary>Adds to the links every registered page whose label occurs in the text.</summary>
    internal void FindPageLabels(ReadOnlySpan<char> text, Dictionary<string, IInfoPageData> links)
    {
        // Looks slices up directly, without allocating a string for each one tried.
        var pages = m_GlobalPageLinks.GetAlternateLookup<ReadOnlySpan<char>>();
        for (var start = 0; start < text.Length; start++)
        {
            // Tries every substring up to the longest label, so overlapping labels are all found.
            // With five characters and a limit of 3, start 3 tries only lengths 1 and 2.
            for (var length = 1; length <= Math.Min(MaxPageLabelLength, text.Length - start); length++)
            {
                if (pages.TryGetValue(text.Slice(start, length), out var label, out var page))
                    links[label] = page;
            }
        }
    }

    /// <summary>
    /// A template without machines yields a new empty dictionary, so callers can loop without a
    /// null check.
    /// </summary>
    private static OrderedDictionary<string, ZoMachine> MachinesOf(PlaceItem template) => template.MachineData ?? [];

    private void InitItemSrcDst()
    {
        var formulas =
            from template in placeItemTemplates.Values()
            from machine in MachinesOf(template)
            from formula in machine.Value.Formulas
            select new MachineFormulaDesc
            {
                PlaceItemUuid = template.uuid,
                MachineType = machine.Key,
                Formula = formula,
            };

        foreach (var desc in formulas)
        {
            foreach (var (tag, _) in desc.Formula.ExpectedInputTags ?? [])
                SourcesAndUses(tag).dstList.Add(desc);
            foreach (var output in desc.Formula.ExpectedOutputTags)
                SourcesAndUses(output.ItemName).srcList.Add(desc);
        }
    }

    private (List<MachineFormulaDesc> srcList, List<MachineFormulaDesc> dstList) SourcesAndUses(string tag)
    {
        // The tuple read back is a copy, but its lists are the stored ones, so what callers add
        // lands in the dictionary.
        m_ItemSrcDstListDict.TryAdd(tag, ([], []));
        return m_ItemSrcDstListDict[tag];
    }

    private void InitMaxAtkDfs()
    {
        MaxAtk = Strongest(
            from item in m_ZoItems.Values
            where item.IsContainsTag("weapon")
            select Entity.CalcWeaponWithQuality(item.AsTagCount("weapon"), TopQuality));
        // Each slot's best is truncated before the sum: 10.6 and 5.7 give 15, not 16.
        MaxDfs = Entity.DefendSlots.Sum(slot => FindMaxDfs(slot.ToStr()));
    }

    private int FindMaxDfs(string slot) => Strongest(
        from item in m_ZoItems.Values
        where item.IsContainsTag("defense") && item.IsContainsTag(slot)
        select Entity.CalcWithQuality(item.AsTagCount("defense"), TopQuality));

    /// <summary>
    /// The appended 0 keeps Max from throwing when no item matches, and makes 0 the lowest result.
    /// </summary>
    private static int Strongest(IEnumerable<float> values) => (int)values.Append(0).Max();

    private void InitGlobalPageLinks()
    {
        foreach (var item in m_ZoItems.Values)
            AddPageData(item, ignoreRepeat: false);
        AddPlaceItemPages();
        foreach (var node in ResearchNodes.Values())
            AddPageData(node, ignoreRepeat: false);
        foreach (var guide in m_GuideRows.Values)
            AddPageData(guide, ignoreRepeat: false);
    }

    /// <summary>Crafting formulas are numbered across all templates, which gives each a label of its own.</summary>
    private void AddPlaceItemPages()
    {
        var formulaIndex = 0;
        foreach (var template in placeItemTemplates.Values())
        {
            AddPageData(template, ignoreRepeat: false);
            foreach (var formula in template.FindMachine(ZoMachineType.normal)?.Formulas ?? [])
            {
                // Must be set before AddPageData, which asks for the label at once. Within a
                // machine the numbers follow the input-price order set by InitPlaceItem.
                formula.FormulaIndex = formulaIndex++;
                AddPageData(formula, ignoreRepeat: true);
            }
        }
    }

    private void AddPageData(IInfoPageData page, bool ignoreRepeat)
    {
        var label = page.GetPageLabel();
        // FindPageLabels tries nothing longer than this, so it has to cover every registered
        // label.
        MaxPageLabelLength = Math.Max(MaxPageLabelLength, label.Length);
        // On a repeated label the first page stays. Formulas accept that; for other pages it stops
        // the load.
        if (m_GlobalPageLinks.TryAdd(label, page) || ignoreRepeat)
            return;

        var error = $"PageLabel {label} Is Repeated";
        ZoEngineLogger.LogErrorEnqueue(error);
        throw new InvalidDataException(error);
    }
}
