namespace ZoServer.Ai;

/// <summary>What the nodes of one entity's tree see of the running server. Owned by the entity's actor.</summary>
public sealed class TreeContext
{
    private RoomDataActor? dataActor;

    /// <summary>The messages that reached the entity this tick.</summary>
    public IReadOnlyList<ZoMessage> Messages { get; set; } = [];

    public required ReadOnlyRoomDataMgr DataMgr { get; init; }

    public required Actor Caller { get; init; }

    public required string DataActorUuid { get; init; }

    public required string ServerUuid { get; init; }

    /// <summary>The connection of the entity's team, if it has one.</summary>
    public string? NetActorUuid { get; set; }

    /// <summary>Milliseconds since the last tick began.</summary>
    public long DeltaTime { get; set; }

    public int FrameCount { get; set; }

    /// <summary>Milliseconds of game time in one tick.</summary>
    public long FixedDeltaTime { get; set; }

    /// <summary>Asks the actor to build the guard or sentry subtree anew although the mode stays the same.</summary>
    internal bool IsModeTreeStale { get; set; }

    /// <summary>The world actor, for nodes that can't do without it.</summary>
    internal RoomDataActor DataActor =>
        DangerousGetDataActor() ?? throw new InvalidOperationException("The world actor is not running.");

    /// <summary>The world actor itself. Its operations may be called on the server thread only.</summary>
    public RoomDataActor? DangerousGetDataActor() =>
        dataActor ??= Caller.ActorMgr.Actors.GetValueOrDefault(DataActorUuid) as RoomDataActor;

    /// <summary>Sends the world actor a request, which it handles later in this tick.</summary>
    public void SendToWorld<T>(ZoMessageType type, T payload, ZoMessage? cause = null) =>
        Caller.SendTo(DataActorUuid, payload, type, cause, isOriginData: true);
}
