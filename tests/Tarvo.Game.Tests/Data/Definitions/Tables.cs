/*
 * Builds the definition files for a test in memory and loads them as game content. The files start
 * as bare headers, the row methods append quoted CSV lines and return the builder for chaining,
 * and Load finally hands the whole set to a sandbox.
 */
namespace Tarvo.Game.Tests.Data.Definitions;

/// <summary>A small set of definition tables, in which a test names only the cells that matter to it.</summary>
internal sealed class Tables
{
    /// <summary>
    /// Item, Research and direct Row calls fill cells by position, so changing a column here means
    /// changing the matching argument lists too.
    /// </summary>
    private readonly Dictionary<string, string> _files = new()
    {
        ["GlobalConfig.json"] = """{"i18n": {"en": {}}}""",
        ["tb_zoitem.csv"] = "UniqueName,DataId,NameCnZh,Recipe,CraftMachineItem,FrameCountBaseCost,Tags,BasePrice,"
            + "CanStack,PreviewPath,Weight,AgingPerDay,BodyPartProp.PartPath,BodyPartProp.PartType,"
            + "Durability,IsInternal",
        ["tb_placeitem.csv"] = "DataId,UniqueName,NameCnZh,Recipe,FrameCountBaseCost,CarryWeight,CollectableRecipe,"
            + "CollectOutput,PlaceItemJson,PublicPropJson,DefaultMachine,OpName,poolType,InteractiveAnim,"
            + "CollectBaseCost,IsDefaultActive,GrowSkillType,MachineOutputFactor,BuildingType,PowerSetting",
        ["LevelPropMap.csv"] = "Level,Awful,Poor,Normal,Good,Excellent,Masterwork,Legendary",
        ["tb_research_node.csv"] = "uuid,items,cost,col,id,name_cn",
        ["tb_guide.csv"] = "GuideId,GuideDesc,DataId",
        ["tb_difficulty.csv"] = "DataId,NameZhCn,Settings",
    };

    /// <summary>
    /// The prefix 物 makes the Chinese name differ from the unique name, so a test can tell which
    /// one was shown.
    /// </summary>
    public Tables Item(string name, int price = 0, string recipe = "", string madeAt = "", string tags = "") =>
        Row("tb_zoitem.csv", name, 0, "物" + name, recipe, madeAt, "30", tags, price, 1, "", 1, 0, "", "", 0, 0);

    /// <param name="cells">Each is "Column=value".</param>
    public Tables Place(string name, params string[] cells)
    {
        // These columns get usable defaults; columns not listed here or in the cells stay empty.
        var row = new Dictionary<string, string>
        {
            ["UniqueName"] = name,
            ["NameCnZh"] = "筑" + name,
            ["PlaceItemJson"] = "{}",
            ["DataId"] = "0",
            ["poolType"] = "0",
            ["FrameCountBaseCost"] = "40",
            ["CollectBaseCost"] = "20",
        };
        // Splitting at the first '=' only lets a value contain more of them. A cell overrides the
        // default of the same column.
        foreach (var cell in cells.Select(cell => cell.Split('=', 2)))
            row[cell[0]] = cell[1];
        // Cells are laid out by the current header, so a column name that the header lacks is
        // silently dropped.
        var columns = _files["tb_placeitem.csv"].Split('\n')[0].Split(',');
        return Row("tb_placeitem.csv", [.. columns.Select(column => row.GetValueOrDefault(column, ""))]);
    }

    public Tables Research(string uuid, string column, string items, string cost = "") =>
        Row("tb_research_node.csv", uuid, items, cost, column, 0, "研" + uuid);

    public Tables Row(string table, params object[] cells)
    {
        // Quoting keeps commas and JSON within one cell: {"a": 1} is written as "{""a"": 1}". The
        // table must already exist, because appending reads its entry first.
        _files[table] += "\n" + string.Join(',', cells.Select(cell => $"\"{$"{cell}".Replace("\"", "\"\"")}\""));
        return this;
    }

    public Tables File(string path, string text)
    {
        // Replaces the whole file, header included, so rows added earlier are lost and later ones
        // are appended to the new text.
        _files[path] = text;
        return this;
    }

    public TemplateMgr Load(Sandbox sandbox, string language = GlobalCfg.English)
    {
        // The files must be in place before GameContent.Load reads from the resource root.
        sandbox.UseResources([.. _files.Select(file => ("DataTemplate/" + file.Key, file.Value))]);
        return GameContent.Load(AssetsLoader.ResourceRoot, language);
    }
}
