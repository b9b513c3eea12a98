namespace ZoServer.Actors;

/// <summary>Plays a named effect on an object, or globally.</summary>
[MessagePackObject]
public struct ToClientPlayEffect
{
    [Key(0)] public string? Uuid;
    [Key(1)] public string? EffectPath;
    [Key(2)] public GeneralProps? Props;
    [Key(3)] public MapItemType ItemType;
    [Key(4)] public bool IsGlobal;
}
