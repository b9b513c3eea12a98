namespace ZoServer.Data;

/// <summary>How an item is held and when it lets its projectile go; the uuid is the item's name.</summary>
[MessagePackObject]
public sealed class ItemPublicProp : UUIDJson
{
    private const string AnyAttacker = "Default";

    [Key(0), AllowNull] public string uuid { get; set; }
    [Key(1), AllowNull] public string templateUuid { get; set; }
    [Key(2)] public DataFileState FileState { get; set; }
    [Key(3)] public Dictionary<string, RootDesc>? AnimRoots;

    /// <summary>For each attacker template, the fraction of the attack at which the projectile leaves.</summary>
    [Key(5)] public Dictionary<string, float> ArrowShootTimeDict = [];

    public bool GetArrowShootTime(string? entityName, out float progress)
    {
        progress = 0;
        return entityName is not null
            && (ArrowShootTimeDict.TryGetValue(entityName, out progress)
                || ArrowShootTimeDict.TryGetValue(AnyAttacker, out progress));
    }
}
