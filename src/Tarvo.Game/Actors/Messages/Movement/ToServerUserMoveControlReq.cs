namespace ZoServer.Actors;

/// <summary>One step of steering: the pressed keys and the world directions the camera gives them.</summary>
[MessagePackObject]
public sealed class ToServerUserMoveControlReq : IPredictMsg
{
    [Key(0)] public Vector3 Forward;
    [Key(1)] public ControlDirection Dir;
    [Key(2)] public Vector3 Back;
    [Key(3)] public Vector3 Left;
    [Key(4)] public Vector3 Right;

    /// <summary>The user who steers.</summary>
    [Key(5)] public string? ControlUuid;

    [Key(6)] public string? PredictUuid { get; set; }
}
