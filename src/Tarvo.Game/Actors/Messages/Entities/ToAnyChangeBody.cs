namespace ZoServer.Actors;

/// <summary>Swaps one body part; the echo carries all parts.</summary>
[MessagePackObject]
public sealed class ToAnyChangeBody : IEntityReq
{
    [Key(0)] public Dictionary<string, string> BodyParts = [];
    [Key(1)] public string? EntityUuid { get; set; }
    [Key(2)] public bool IsValid;
    [Key(3)] public ZoBodyPart ChangePart;
    [Key(4)] public string? NewPartPath;
}
