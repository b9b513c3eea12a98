namespace ZoServer.Rules;

/// <summary>What living costs a team member of one entity type, run once a tick.</summary>
public interface ISurvivalLogic
{
    /// <summary>The entity type it serves.</summary>
    string GetLogicId();

    void Update(SurvivalLogicCtx ctx);
}

/// <summary>What a survival logic runs with.</summary>
public readonly struct SurvivalLogicCtx
{
    public required Entity Target { get; init; }

    public required int FrameCount { get; init; }

    public required RoomDataActor DataActor { get; init; }
}
