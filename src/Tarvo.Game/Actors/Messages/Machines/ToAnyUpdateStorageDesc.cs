namespace ZoServer.Actors;

/// <summary>Sets the item tags and amounts that a storage asks for.</summary>
[MessagePackObject]
public sealed class ToAnyUpdateStorageDesc
{
    [Key(0)] public Dictionary<string, float>? DescDict;
    [Key(1)] public string? ItemUuid;
    [Key(2)] public bool IsValid;
}
