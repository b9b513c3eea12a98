/*
 * Fills the template registry from CSV tables and JSON folders, then runs the steps that derive
 * prices, links and indexes. Init fixes the order of the steps. Tables go through ForEachRow,
 * which passes rows one at a time to a callback that stores them and adds the table and row number
 * to common data errors. Items come first, because the place-item step turns their recipes into
 * machine formulas.
 */
using System.Text.Json;
using CsvHelper.Configuration;

namespace ZoServer.Data;

public sealed partial class TemplateMgr
{
    private const string ItemTable = "DataTemplate/tb_zoitem.csv";
    private const string PlaceItemTable = "DataTemplate/tb_placeitem.csv";
    private const string QualityTable = "DataTemplate/LevelPropMap.csv";
    private const string ResearchTable = "DataTemplate/tb_research_node.csv";
    private const string GuideTable = "DataTemplate/tb_guide.csv";
    private const string DifficultyTable = "DataTemplate/tb_difficulty.csv";

    /// <summary>
    /// Loads every definition, once; a broken one throws. Each step reads what the earlier ones built.
    /// </summary>
    public void Init()
    {
        // IsInited is set only after the last step, so a load that throws leaves it false.
        if (IsInited)
            return;
        if (GlobalCfg.Instance.Cfg is null)
            throw new InvalidOperationException("GlobalCfg.Instance.Cfg Must Init Before TemplateMgr");

        InitZoItems();
        InitPlaceItem();
        LoadJsonFolders();
        ReadLevelPropMap();
        InitResearch();
        InitItemSrcDst();
        InitGuideRow();
        InitDifficulty();
        InitMaxAtkDfs();
        // Runs last because it registers items, place items, research nodes and guides, which must
        // all be stored by then.
        InitGlobalPageLinks();
        IsInited = true;
    }

    /// <summary>Hands over each row of a table, and says where it was when a row turns out to be broken.</summary>
    private static void ForEachRow<TRow, TMap>(string table, Action<TRow> read)
        where TMap : ClassMap<TRow>, new()
    {
        // The header is row 1, as a spreadsheet counts.
        var number = 1;
        foreach (var row in ZoTools.IterCsv<TRow, TMap>(table))
        {
            // Counted before the read, so the first data row is reported as row 2. It counts
            // records, so a quoted cell with line breaks still counts as one row.
            number++;
            try
            {
                read(row);
            }
            catch (Exception e)
                when (e is InvalidDataException or JsonException or FormatException or ArgumentException)
            {
                // Only the callback is covered: an exception from the CSV reader itself, or of
                // another type, passes through without a row number.
                throw new InvalidDataException($"{table}, row {number}: {e.Message}", e);
            }
        }
    }

    private void InitZoItems()
    {
        ForEachRow<ZoItem, ZoItemCsvMap>(ItemTable, AddItem);
        foreach (var (name, item) in m_ZoItems)
            GlobalCfg.AddChineseName(name, item.NameCnZh);
        // Waits until all rows are stored, since a recipe may name an ingredient further down the
        // table.
        InitPrices();
    }

    internal void AddItem(ZoItem item)
    {
        // With a repeated name the later row wins but keeps the earlier one's position, and
        // InitPrices goes by that order.
        m_ZoItems[item.UniqueName] = item;
        foreach (var (tag, amount) in item.GetTags())
        {
            TagMapItemName.TryAdd(tag, []);
            TagMapItemName[tag][item.UniqueName] = amount;
        }
    }

    private void InitPlaceItem()
    {
        var recipes = CraftRecipesByPlace();
        // The lookup gives an empty sequence for a place that no recipe names, so such rows need
        // no check.
        ForEachRow<PlaceItemRow, PlaceItemRowCsvMap>(PlaceItemTable, row => AddPlaceItem(row, recipes[row.UniqueName]));
        // Sorts by input price, lowest first, once all templates exist; formulas of equal price
        // keep their order.
        foreach (var machine in placeItemTemplates.Values().SelectMany(template => MachinesOf(template).Values))
            machine.Formulas = [.. machine.Formulas.OrderBy(formula => formula.GetInputPrice())];
    }

    /// <summary>
    /// Turns the recipes round, from item to place. An item with recipes at two places gives two
    /// entries, one under each place, both with that item as output.
    /// </summary>
    private ILookup<string, CraftRecipe> CraftRecipesByPlace() => m_ZoItems.Values
        .SelectMany(item => item.GetRecipe(), (item, entry) => (item, place: entry.Key, how: entry.Value))
        .ToLookup(
            made => made.place,
            made => new CraftRecipe(made.how.machineType, made.how.recipe, made.item.UniqueName, made.how.cost));

    private void AddPlaceItem(PlaceItemRow row, IEnumerable<CraftRecipe> recipes)
    {
        // For a row named "x", the cell "a,cook,b,mill" stores "cook" under (x, a) and "mill"
        // under (x, b).
        foreach (var (machineType, name) in ZoTools.RecipeToDict<string, string>(row.OpName))
            m_OperateNameRecords[(row.UniqueName, machineType)] = name;

        var template = PlaceItemTemplateBuilder.Build(row, recipes);
        GlobalCfg.AddChineseName(row.UniqueName, row.NameCnZh);
        placeItemTemplates.AddItem(template);
        // Not every row has public properties; a null result adds no entry.
        if (PlaceItemTemplateBuilder.BuildPublicProp(row) is { } publicProp)
            PlaceItemPublicTemplates.AddItem(publicProp);
    }

    private void LoadJsonFolders()
    {
        RoomConfigTemplates.LoadDataTemplate();
        EntityTemplates.LoadDataTemplate();
        EntityPublicTemplates.LoadDataTemplate();
        CraftConfigTemplates.LoadDataTemplate();
        ChatTemplates.LoadDataTemplate();
        ItemPublicTemplates.LoadDataTemplate();
        BattleSkills.LoadDataTemplate();
    }

    /// <summary>
    /// A repeated level replaces the earlier row, unlike the guide and difficulty tables.
    /// </summary>
    private void ReadLevelPropMap() =>
        ForEachRow<LevelProb, LevelProbCsvMap>(QualityTable, row => m_LevelPropMap[row.Level] = row);

    /// <summary>
    /// Add throws on a repeated id, which ForEachRow reports with its row number. InitDifficulty
    /// relies on the same.
    /// </summary>
    private void InitGuideRow() =>
        ForEachRow<GuideRow, GuideRowCsvMap>(GuideTable, row => m_GuideRows.Add(row.GuideId, row));

    private void InitDifficulty() =>
        ForEachRow<DifficultyRow, DifficultyRowCsvMap>(DifficultyTable, row => Difficulties.Add(row.DataId, new()
        {
            DataId = row.DataId,
            NameZhCn = row.NameZhCn,
            Settings = JsonMgr.Instance.LoadDataFromText<OrderedDictionary<string, string>>(row.Settings),
        }));
}
