/*
 * Turns queued steering messages into predicted steps, at most one per scene update, and sends
 * each to the local data actor. Positions are only read here, from DataMgr; the router updates the
 * data actor after the scene actors.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

/// <summary>Predicts the steps of an entity that the player steers: one a tick, as the server takes them.</summary>
public sealed class ClientEntityActor(
    string u, ActorMgr mgr, string serverActorUuid, string dataActorUuid, ReadOnlyRoomDataMgr roomDataMgrForRead)
    : SceneActor(u, mgr, serverActorUuid, dataActorUuid, roomDataMgrForRead)
{
    /// <summary>
    /// Compared with a squared length, so directions shorter than about 0.00003 count as standing
    /// still.
    /// </summary>
    private const float StandstillSquared = 1e-9f;

    /// <summary>
    /// Holds steering that arrived faster than one a tick, oldest first, so none is skipped.
    /// </summary>
    private readonly Queue<ZoMessage> _messageCache = new();

    public override void SceneUpdate(int deltaTime, int frameCount, int fixedDeltaTime)
    {
        foreach (var message in PullMessages())
        {
            if (message.Kind() == TO_SERVER_USER_DIRECTION_MOVE_CONTROL)
                _messageCache.Enqueue(message);
        }

        if (_messageCache.TryDequeue(out var oldest))
            ProcessMoveControl(oldest, fixedDeltaTime);
    }

    private void ProcessMoveControl(ZoMessage message, int fixedDeltaTimeMs)
    {
        var control = GetData<ToServerUserMoveControlReq>(message);
        // A user bound to no entity fails this pattern too, and the request is consumed without a
        // step.
        if (DataMgr.UserMgrForRead.GetItem(control.ControlUuid) is not { BindEntityUuid: { } boundUuid } user)
        {
            ZoEngineLogger.LogErrorEnqueue("Wrong Request Move Control Of Entity Bond By User");
            return;
        }

        if (DataMgr.EntityMgrForRead.GetItem(boundUuid) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue($"No Such Entity {boundUuid} To Control");
            return;
        }

        var direction = EntityActor.CalcDir(control);
        var moves = direction.LengthSquared() > StandstillSquared;
        // Normalizing makes the stride independent of the direction's length: 50 ms at speed 4
        // gives 0.2 units. A zero vector would normalize to NaN, hence the test.
        var stride = moves ? Vector3.Normalize(direction) * (fixedDeltaTimeMs / 1000f) * entity.moveSpeed : Vector3.Zero;
        var step = new ToClientEntitySimpleMove
        {
            EntityUuid = entity.uuid,
            Pos = entity.position + stride,
            AnimState = moves ? AnimState.run : AnimState.idle,
            PredictUuid = control.PredictUuid,
        };
        // Sent even at standstill, with the unchanged position, so that the idle state and
        // PredictUuid still arrive.
        SendImmutableData(_dataActorUuid, step, IN_SERVER_UPDATE_ENTITY_POS, message);

        // The user's centre follows only a moving entity whose TeamName is that user.
        if (moves && entity.TeamName == user.uuid)
        {
            var view = new InServerUpdateUserPosReq { UserName = user.uuid, NewCenter = step.Pos };
            SendImmutableData(_dataActorUuid, view, IN_SERVER_UPDATE_USER_POS, message);
        }
    }
}
