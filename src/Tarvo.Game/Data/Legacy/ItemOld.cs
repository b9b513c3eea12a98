/*
 * Holds one item's values as plain fields whose integer keys fix their positions in the
 * MessagePack array, so renumbering a key breaks data already written. ItemStackOld.CanStack looks
 * a definition up by name and reads canStack from it.
 */
namespace ZoServer.Data;

/// <summary>An item definition of the older item model, kept only because a message layout names it.</summary>
[MessagePackObject]
public sealed class ItemOld : UUIDJson
{
    [Key(0)] public string? type;
    [Key(1)] public string? subType;
    [Key(2)] public string? uniqueName;
    [Key(3)] public string? prefab;
    [Key(4)] public float damage;
    [Key(5)] public float attackRange;
    [Key(6)] public float attackAngle = -1;
    [Key(7)] public float addHp;
    [Key(8)] public float shield;
    [Key(9)] public float shieldRegeneration;
    [Key(10)] public float critical;
    [Key(11)] public float criticalDamage;
    [Key(12)] public string? previewPath;
    [Key(13)] public bool canStack = true;
    [Key(14)] public bool placeable;
    [Key(15)] public float maxHp = 100;
    [Key(16)] public float hp = 100;

    /// <summary>
    /// Worked out from hp and maxHp at each read, so it has no setter: 50 of 200 gives "25%".
    /// </summary>
    [Key(17)] public string HpPercent => FormattableString.Invariant($"{ZoTools.FloorToInt(hp / maxHp * 100)}%");
    [Key(18), AllowNull] public string uuid { get; set; }
    [Key(19), AllowNull] public string templateUuid { get; set; }
    [Key(20)] public DataFileState FileState { get; set; }
}
