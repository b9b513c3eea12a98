namespace ZoServer.Rules;

/// <summary>The rule of one buff slot: what it does each tick and how it treats a further buff.</summary>
public interface IZoBuffSlotRunner
{
    string GetBuffSlot();

    void Update(BuffSlotUpdateCtx ctx);

    void AfterEntityAddBuff(Entity entity);
}

/// <summary>What a slot's rule runs with.</summary>
public readonly struct BuffSlotUpdateCtx
{
    public required Entity Entity { get; init; }

    public required RoomDataActor DataActor { get; init; }

    public required int FrameCount { get; init; }
}
