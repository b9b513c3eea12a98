namespace ZoServer.Actors;

/// <summary>An actor that its host ticks, class by class in a fixed order.</summary>
public abstract class SceneActor(
    string u, ActorMgr mgr, string serverActorUuid, string dataActorUuid, ReadOnlyRoomDataMgr roomDataMgrForRead)
    : Actor(u, mgr)
{
    protected readonly string _serverActorUuid = serverActorUuid;
    protected readonly string _dataActorUuid = dataActorUuid;
    protected readonly ReadOnlyRoomDataMgr _roomDataMgrForRead = roomDataMgrForRead;

    public ReadOnlyRoomDataMgr DataMgr => _roomDataMgrForRead;

    /// <summary>Scene actors do their work in <see cref="SceneUpdate"/>.</summary>
    public override void Update(int deltaTime, int frameCount)
    {
    }

    /// <param name="deltaTime">The measured milliseconds since the previous tick.</param>
    /// <param name="fixedDeltaTime">The configured milliseconds of game time in one tick.</param>
    public abstract void SceneUpdate(int deltaTime, int frameCount, int fixedDeltaTime);
}
