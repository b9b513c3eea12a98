namespace ZoServer.Data;

/// <summary>The address of a stack. Two addresses are equal when they name one stack uuid, wherever it lies.</summary>
[MessagePackObject]
public record struct ItemStackDesc : ICanBeNull
{
    [Key(0)] public BackpackDesc BackpackDesc;
    [Key(1), AllowNull] public string StackUuid;

    public ItemStackDesc(string? ownerUuid, MapItemType ownerType, int packIndex, string? _stackUuid)
        : this(new BackpackDesc(ownerUuid, packIndex, ownerType), _stackUuid)
    {
    }

    [SerializationConstructor]
    public ItemStackDesc(BackpackDesc packDesc, string? _stackUuid)
    {
        BackpackDesc = packDesc;
        StackUuid = _stackUuid;
    }

    public readonly bool IsNull() => BackpackDesc.IsNull();

    public readonly bool Equals(ItemStackDesc other) => StackUuid == other.StackUuid;

    public override readonly int GetHashCode() => StackUuid?.GetHashCode() ?? 0;
}
