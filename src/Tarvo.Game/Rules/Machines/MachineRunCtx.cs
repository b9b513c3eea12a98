namespace ZoServer.Rules;

/// <summary>What a runner works on. Changes that clients must see go through <paramref name="DataActor"/>.</summary>
public readonly record struct MachineRunCtx(
    PlaceItem Item, ZoMachine Machine, RoomDataMgr DataMgr, RoomDataActor DataActor, int FrameCount);
