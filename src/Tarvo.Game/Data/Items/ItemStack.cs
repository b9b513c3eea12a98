namespace ZoServer.Data;

/// <summary>
/// A stack of one item: the unit of every transfer. A backpack owns its stacks; messages carry copies.
/// </summary>
[MessagePackObject]
public sealed partial class ItemStack : IZoCanClone<ItemStack>
{
    [Key(0), AllowNull] public string ItemName;
    [Key(1)] public float ItemCount;
    [Key(2)] public long LastAccessTime;
    [Key(3)] public LevelQuality Quality;
    [Key(4), AllowNull] public string Uuid;
    [Key(5), AllowNull] public Dictionary<string, string> ExtraProps { get; set => field = value ?? []; } = [];
    [Key(6)] public ZoEnergyType EnergyType = ZoEnergyType.Physical;

    [SerializationConstructor]
    public ItemStack()
    {
    }

    public ItemStack(string _name, float _count)
    {
        ItemName = _name;
        ItemCount = _count;
        Uuid = NewUuid();
    }

    /// <summary>A copy with the same uuid; see <see cref="CloneAsNew"/> for a distinct stack.</summary>
    public ItemStack ZoClone() => new()
    {
        ItemName = ItemName,
        ItemCount = ItemCount,
        LastAccessTime = LastAccessTime,
        Quality = Quality,
        Uuid = Uuid,
        ExtraProps = new(ExtraProps),
        EnergyType = EnergyType,
    };

    /// <summary>A distinct stack of the same kind: a copy with a new uuid and the given count.</summary>
    public ItemStack CloneAsNew(float count)
    {
        var copy = ZoClone();
        copy.Uuid = NewUuid();
        copy.ItemCount = count;
        return copy;
    }

    /// <summary>The amount of a tag in the whole stack.</summary>
    public float AsTagCount(string tag) => ItemCount * AsTemplateTagCount(tag);

    /// <summary>The amount of a tag in one item.</summary>
    public float AsTemplateTagCount(string tag) => ZoItem.AsTagCount(ItemName, tag);

    internal static string NewUuid() => Guid.NewGuid().ToString();
}
