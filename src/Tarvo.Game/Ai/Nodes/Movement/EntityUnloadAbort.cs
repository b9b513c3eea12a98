/*
 * Aborts once the room no longer finds the observed entity, and holds back while CheckInit fails,
 * whatever the entity's state.
 */
namespace ZoServer.Ai;

/// <summary>Fires when the observed entity is no longer in the world.</summary>
[MessagePackObject]
public sealed class EntityUnloadAbort : EntityAbort
{
    [Key(6)]
    public string? EntityObserved;

    [Key(7)]
    public ZoAbortType AbortType;

    public EntityUnloadAbort()
    {
    }

    public EntityUnloadAbort(string entityObserved, ZoAbortType abortType) =>
        (EntityObserved, AbortType) = (entityObserved, abortType);

    public override (BTStatus Status, bool Fired) Abort()
    {
        if (!this.CheckInit() || Room.FindEntity(EntityObserved) is not null)
            return DontAbort;

        // Any type other than SkipAbort ends in a stop.
        return AbortType == ZoAbortType.SkipAbort ? SkipAbort() : StopAbort();
    }
}
