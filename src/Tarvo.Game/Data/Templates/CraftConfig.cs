namespace ZoServer.Data;

/// <summary>
/// A free-standing crafting definition. The rules craft by item recipes and machine formulas instead.
/// </summary>
public class CraftConfig : UUIDJson
{
    public string? output { get; set; }

    /// <summary>Ingredient tag to amount.</summary>
    public OrderedDictionary<string, float> items { get; set; } = [];

    /// <summary>The map objects that the craft needs, with their amounts.</summary>
    public OrderedDictionary<string, float> mapItems { get; set; } = [];

    public string uuid { get; set; } = "";
    public string templateUuid { get; set; } = "";
    public DataFileState FileState { get; set; }
}

/// <summary>Loads the crafting definitions and indexes their outputs by ingredient.</summary>
public class CraftConfigMgr
{
    public DataMgr<CraftConfig> craftConfigs { get; } = new();
    public Dictionary<string, List<string?>> invertConfigs { get; } = [];

    public void Init()
    {
        craftConfigs.LoadDataTemplate();
        foreach (var config in craftConfigs.Values())
        {
            foreach (var tag in config.items.Keys)
            {
                invertConfigs.TryAdd(tag, []);
                invertConfigs[tag].Add(config.output);
            }
        }
    }
}
