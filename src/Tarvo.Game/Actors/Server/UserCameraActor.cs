namespace ZoServer.Actors;

/// <summary>Turns a user's steering into moves of the view centre while the camera is free.</summary>
public class UserCameraActor(
    string u, ActorMgr mgr, string serverActorUuid, string dataActorUuid, ReadOnlyRoomDataMgr roomDataMgrForRead)
    : SceneActor(u, mgr, serverActorUuid, dataActorUuid, roomDataMgrForRead)
{
    public override void SceneUpdate(int deltaTime, int frameCount, int fixedDeltaTime)
    {
        foreach (var message in PullMessages())
        {
            if (message.Kind() == ZoMessageType.TO_SERVER_USER_DIRECTION_MOVE_CONTROL)
                ProcessControlMove(message, fixedDeltaTime);
        }
    }

    /// <summary>Each control starts from the stored centre, so of several in one tick only the last counts.</summary>
    public void ProcessControlMove(ZoMessage msg, int fixedDeltaTimeMs)
    {
        var control = GetData<ToServerUserMoveControlReq>(msg);
        if (DataMgr.UserMgrForRead.GetItem(control.ControlUuid) is not { } user)
            return;

        var step = EntityActor.CalcDir(control) * (fixedDeltaTimeMs / 1000f) * DataMgr.Config.CameraMoveSpeed;
        var move = new InServerUpdateUserPosReq { UserName = user.uuid, NewCenter = user.ViewCenter + step };
        SendImmutableData(_dataActorUuid, move, ZoMessageType.IN_SERVER_UPDATE_USER_POS, msg);
    }
}
