namespace ZoServer.Data;

/// <summary>A battle skill, tuned by named parameters that each have the shape of a buff.</summary>
[MessagePackObject]
public sealed class BattleSkill : UUIDJson
{
    [Key(0), AllowNull] public string uuid { get; set; }
    [Key(1), AllowNull] public string templateUuid { get; set; }
    [Key(2)] public DataFileState FileState { get; set; }
    [Key(7)] public Dictionary<string, ZoBuff> DefaultProps = [];
}
