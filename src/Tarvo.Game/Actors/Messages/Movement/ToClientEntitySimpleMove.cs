namespace ZoServer.Actors;

/// <summary>One step of an entity: the request to the world actor, and its echo to the clients.</summary>
[MessagePackObject]
public struct ToClientEntitySimpleMove : IEntityReq
{
    [Key(0)] public Vector3 Pos;
    [Key(2)] public string? EntityUuid { get; set; }
    [Key(5)] public AnimState AnimState;
    [Key(6)] public Vector3 OldPos;
    [Key(7)] public ControlState CtrlState;

    /// <summary>The client's prediction that this move answers.</summary>
    [Key(8)] public string? PredictUuid;

    [Key(9)] public string? Weapon;

    /// <summary>Seconds for which the facing stays frozen.</summary>
    [Key(10)] public float KeepForward;

    [Key(11)] public bool ForceSetAnim;
}
