namespace ZoServer.Data;

/// <summary>The animations and body parts that all creatures of one template share.</summary>
[MessagePackObject]
public sealed class EntityPublicProp : UUIDJson
{
    [Key(0), AllowNull] public string uuid { get; set; }
    [Key(1), AllowNull] public string templateUuid { get; set; }
    [Key(2)] public DataFileState FileState { get; set; }

    /// <summary>By weapon class, and <see cref="Entity.NoWeapon"/>.</summary>
    [Key(3)] public Dictionary<string, BaseAnimGroup> AnimGroups = [];
    [Key(4)] public Dictionary<string, string> DefaultBodyParts = [];
    [Key(5)] public Dictionary<string, List<string>> RandomBodyParts = [];
    [Key(6)] public int RaiderLevelInf;
}
