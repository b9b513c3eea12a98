namespace ZoServer.Actors;

/// <summary>Changes an entity's animation state and weapon.</summary>
[MessagePackObject]
public struct ToAnyChangeAnim : IEntityReq
{
    [Key(0)] public string? EntityUuid { get; set; }
    [Key(1)] public string? Weapon;
    [Key(2)] public AnimState Anim;
    [Key(3)] public Vector3 Forward;
    [Key(4)] public bool IsValid;

    /// <summary>Applies even when the animation is unchanged.</summary>
    [Key(5)] public bool Force;
}
