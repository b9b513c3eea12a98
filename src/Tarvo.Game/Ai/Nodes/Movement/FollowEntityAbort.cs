namespace ZoServer.Ai;

/// <summary>Fires when the followed entity has moved farther away than <see cref="Distance"/>.</summary>
[MessagePackObject]
public sealed class FollowEntityAbort : EntityAbort
{
    /// <summary>How far a follower lets the followed entity go before it sets off again.</summary>
    public const float UsualDistance = 3;

    /// <summary>The followed entity, not to be confused with <see cref="EntityAbort.EntityUuid"/>.</summary>
    [Key(6)]
    public string? EnityUuid;

    [Key(7)]
    public float Distance;

    public FollowEntityAbort()
    {
    }

    public FollowEntityAbort(string? followedUuid, float distance) => (EnityUuid, Distance) = (followedUuid, distance);

    public override (BTStatus Status, bool Fired) Abort() => StopIf(
        this.CheckInit()
        && Room.FindEntity(EnityUuid) is { IsOnline: true } followed
        && HexMath.Distance(Self.position, followed.position) > Distance);
}
