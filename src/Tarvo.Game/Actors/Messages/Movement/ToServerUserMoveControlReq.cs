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

    /// <summary>Caps each of the four vectors at length 1; false when one of them is not finite.</summary>
    public bool TryLimitVectors() =>
        TryLimit(ref Forward) && TryLimit(ref Back) && TryLimit(ref Left) && TryLimit(ref Right);

    private static bool TryLimit(ref Vector3 vector)
    {
        // In double precision, where the square of a huge single is still finite.
        double x = vector.X, y = vector.Y, z = vector.Z;
        var length = Math.Sqrt(x * x + y * y + z * z);
        if (length > 1)
            vector = new Vector3((float)(x / length), (float)(y / length), (float)(z / length));
        return double.IsFinite(length);
    }
}
