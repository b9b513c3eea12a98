namespace ZoServer.Actors;

/// <summary>Switches an entity's control mode.</summary>
[MessagePackObject]
public struct ToAnyUpdateCtrlMode : IEntityReq
{
    [Key(0)] public ControlState NewState;
    [Key(1)] public bool IsValid;
    [Key(2)] public string? EntityUuid { get; set; }

    /// <summary>Whom to guard; needed for the guard mode.</summary>
    [Key(3)] public string? GuardEntity;

    [Key(4)] public bool GuardAutoAtk;
}
