namespace ZoServer.Actors;

/// <summary>Asks how a dropped pile ages; the answer fills <see cref="Desc"/>.</summary>
[MessagePackObject]
public struct ToAnyAskDropItem
{
    [Key(0)] public string? PlaceItemUuid;
    [Key(1)] public string? Desc;
}
