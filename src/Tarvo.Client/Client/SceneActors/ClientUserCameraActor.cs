namespace ZoClient;

/// <summary>Predicts the moves of the free camera, by the very rule that the server follows.</summary>
public sealed class ClientUserCameraActor(
    string u, ActorMgr mgr, string serverActorUuid, string dataActorUuid, ReadOnlyRoomDataMgr roomDataMgrForRead)
    : UserCameraActor(u, mgr, serverActorUuid, dataActorUuid, roomDataMgrForRead);
