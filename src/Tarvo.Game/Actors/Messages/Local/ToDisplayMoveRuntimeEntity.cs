namespace ZoServer.Actors;

/// <summary>A shown entity changed unit.</summary>
public struct ToDisplayMoveRuntimeEntity
{
    public string? Uuid;
    public Int2 OldUnit;
    public Int2 NewUnit;
}
