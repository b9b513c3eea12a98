using CsvHelper.Configuration;

namespace ZoServer.Data;

/// <summary>One row of the place-item table. List cells read "key,value,key,value".</summary>
[MessagePackObject]
public class PlaceItemRow
{
    private const float TearDownRefund = 0.5f;

    [Key(1)] public int DataId { get; set; }
    [Key(2)] public string UniqueName { get; set; } = "";
    [Key(3)] public string NameCnZh { get; set; } = "";

    /// <summary>The build materials; empty when the item cannot be built.</summary>
    [Key(4)] public string Recipe { get; set; } = "";

    [Key(5)] public int FrameCountBaseCost { get; set; }

    /// <summary>Machine type to the carry weight of its output backpack.</summary>
    [Key(6)] public string CarryWeight { get; set; } = "";

    /// <summary>What collecting uses up, such as a fraction of a tool.</summary>
    [Key(7)] public string CollectableRecipe { get; set; } = "";

    [Key(8)] public string CollectOutput { get; set; } = "";
    [Key(9)] public string PlaceItemJson { get; set; } = "";
    [Key(10)] public string PublicPropJson { get; set; } = "";
    [Key(11)] public string DefaultMachine { get; set; } = "";

    /// <summary>Machine type to operate name.</summary>
    [Key(12)] public string OpName { get; set; } = "";

    [Key(13)] public int poolType { get; set; }

    /// <summary>Machine type to "animation@radius@weapon".</summary>
    [Key(14)] public string InteractiveAnim { get; set; } = "";

    [Key(15)] public int CollectBaseCost { get; set; }

    /// <summary>Machine type to 1 when it runs unattended.</summary>
    [Key(16)] public string IsDefaultActive { get; set; } = "";

    /// <summary>Machine type to the growth skill that it trains.</summary>
    [Key(17)] public string GrowSkillType { get; set; } = "";

    [Key(18)] public string MachineOutputFactor { get; set; } = "";
    [Key(19)] public string BuildingType { get; set; } = "";

    /// <summary>Machine type to "in@out@radius".</summary>
    [Key(20)] public string PowerSetting { get; set; } = "";

    public OrderedDictionary<string, float> GetCarryWeight() => ZoTools.RecipeToDict<string, float>(CarryWeight);

    /// <summary>
    /// The listed outputs, then half of each build material but at least one; none when there is neither.
    /// </summary>
    public List<ItemStack>? GetCollectOutput()
    {
        if (string.IsNullOrEmpty(CollectOutput) && string.IsNullOrEmpty(Recipe))
            return null;

        var outputs = ZoTools.RecipeToDict<string, float>(CollectOutput)
            .Select(output => new ItemStack(output.Key, output.Value));
        var refunds = ZoTools.RecipeToDict<string, float>(Recipe)
            .Select(material => new ItemStack(material.Key, Math.Max(1, (int)(material.Value * TearDownRefund))));
        return [.. outputs, .. refunds];
    }
}

public sealed class PlaceItemRowCsvMap : ClassMap<PlaceItemRow>
{
    public PlaceItemRowCsvMap()
    {
        Map(row => row.DataId);
        Map(row => row.UniqueName);
        Map(row => row.NameCnZh);
        Map(row => row.Recipe);
        Map(row => row.FrameCountBaseCost);
        Map(row => row.CarryWeight);
        Map(row => row.CollectableRecipe);
        Map(row => row.CollectOutput);
        Map(row => row.PlaceItemJson);
        Map(row => row.PublicPropJson);
        Map(row => row.DefaultMachine);
        Map(row => row.OpName);
        Map(row => row.poolType);
        Map(row => row.InteractiveAnim);
        Map(row => row.CollectBaseCost);
        Map(row => row.IsDefaultActive);
        Map(row => row.GrowSkillType);
        Map(row => row.MachineOutputFactor);
        Map(row => row.BuildingType);
        Map(row => row.PowerSetting);
    }
}
