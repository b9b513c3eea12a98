namespace ZoServer.Rules;

/// <summary>A rule that runs after the death of each entity that lists its id.</summary>
public interface IOnKillFunc
{
    int GetFuncId();

    void OnKill(OnKillCtx ctx);
}

/// <summary>The ids of the built-in kill hooks; they are saved with entities.</summary>
public enum ZoOnKillFuncId
{
    OnVillageRaiderKill,
    OnKillDropItem,
    OnKillUpdateDyn,
}

/// <summary>A death. The dead entity has left the world already.</summary>
public sealed class OnKillCtx
{
    public required RoomDataMgr DataMgr { get; init; }
    public required RoomDataActor DataActor { get; init; }
    public Entity? Killer { get; init; }
    public required Entity Self { get; init; }
}
