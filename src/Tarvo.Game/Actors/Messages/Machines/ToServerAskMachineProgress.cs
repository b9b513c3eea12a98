namespace ZoServer.Actors;

/// <summary>Asks for the state of a place item's machine.</summary>
[MessagePackObject]
public struct ToServerAskMachineProgress
{
    [Key(0)] public string? PlaceItemUuid;
}
