namespace ZoClient;

/// <summary>A step that the client took ahead of the server, kept until the server has answered it.</summary>
/// <param name="MsgId">The prediction id of the steering request.</param>
public readonly record struct EntityMovePredictRecord(string EntityUuid, string MsgId, Vector3 OldPos, Vector3 NewPos)
{
    private const float Tolerance = 0.01f;

    public bool Matches(Vector3 serverPos) =>
        Vector3.Abs(NewPos - serverPos) is { X: < Tolerance, Y: < Tolerance, Z: < Tolerance };
}
