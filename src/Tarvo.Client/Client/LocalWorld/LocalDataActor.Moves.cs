/*
 * Moves entities and the view, with prediction for the entity the user is bound to.
 * PredictUpdateEntityPos applies a step at once and records it; ProcessToClientSimpleMove later
 * compares that record with the server's position. A match ends the handling there, while a
 * mismatch drops the entity's remaining records and takes the server's position. Both use Move,
 * which changes the position and reports a crossing into another unit, and then ShowStep, which
 * sends the result to the entity's figure.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

// Steps of entities and of the view: the player's own at once, and the server's as they arrive.
public sealed partial class LocalDataActor
{
    /// <summary>
    /// Entity uuid, then prediction uuid, to the recorded step. The inner dictionary goes as a
    /// whole when a prediction fails or the entity loses its actor.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, EntityMovePredictRecord>> _entityPredictBuffer = [];

    private void PredictUpdateEntityPos(ToClientEntitySimpleMove step)
    {
        if (FindEntity(step.EntityUuid) is not { ControlState: ControlState.Manual } entity)
            return;

        // Read before Move, since the record needs both ends of the step. Its far end is
        // entity.position after Move, not the requested step.Pos.
        var oldPos = entity.position;
        Move(entity, step.Pos);
        entity.State = step.AnimState == AnimState.idle ? AnimState.idle : AnimState.run;
        if (entity.uuid == _user?.BindEntityUuid)
            AddMovePredictRecord(entity, step.PredictUuid, oldPos);

        ShowStep(entity, entity.State);
    }

    private void ProcessToClientSimpleMove(ToClientEntitySimpleMove step)
    {
        if (FindEntity(step.EntityUuid) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue("The Target Entity Of ToClientSimpleMove Is Null");
            return;
        }

        // Comes before the prediction check, so that a confirmed step can change the control mode
        // too.
        if (step.CtrlState != ControlState.None)
            entity.ControlState = step.CtrlState;

        // A confirmed step must not be applied again. If steps A, B and C were predicted and the
        // answer to A arrives, the entity already stands at C, and going on would pull it back to
        // A.
        if (step.PredictUuid is { } predictUuid && SettlePrediction(entity.uuid, predictUuid, step.Pos))
            return;

        if (step.OldPos != step.Pos && step.Pos != entity.position && !Move(entity, step.Pos))
            ZoEngineLogger.LogErrorEnqueue("DataMgr Failed To UpdateEntityPos");

        entity.State = step.AnimState;
        // The figure of a moving entity runs, whatever state the server names, unless the step
        // forces its own animation; entity.State keeps the server's value.
        var playsOwnAnim = step.ForceSetAnim || step.AnimState == AnimState.idle;
        ShowStep(entity, playsOwnAnim ? step.AnimState : AnimState.run, keepForward: step.KeepForward);
        if (_user is { IsFreeCamera: false } user && user.BindEntityUuid == entity.uuid)
            user.ViewCenter = entity.position;
    }

    private void ProcessUserCameraMove(InServerUpdateUserPosReq move) =>
        FindUser(move.UserName)?.ViewCenter = move.NewCenter;

    private void ProcessMoveFreeCamera(ToClientMoveFreeCamera move, ZoMessage message)
    {
        if (FindUser(move.UserUuid) is not { } user)
            return;

        user.ViewCenter = move.NewCenter;
        ForwardTo(CameraDisplayActor.CameraActorUuid, message);
    }

    private bool Move(Entity entity, Vector3 target)
    {
        // Must be read before the update, which changes the position that PosToUnit works from.
        var oldUnit = entity.PosToUnit().xz();
        var result = _dataMgr.UpdateEntityPosition(entity.uuid, target);
        if (result.isNewUnit)
        {
            var crossing = new ToDisplayMoveRuntimeEntity
            {
                Uuid = entity.uuid,
                OldUnit = oldUnit,
                NewUnit = entity.PosToUnit().xz(),
            };
            SendToChunkDisplay(crossing, TO_DISPLAY_MOVE_RUNTIME_ENTITY);
        }

        return result.isUpdate;
    }

    /// <summary>Has the entity's figure go to where the entity is now.</summary>
    private void ShowStep(Entity entity, AnimState animation, Vector3 forward = default, float keepForward = 0)
    {
        // The clip follows the animation argument, while the state sent below is the entity's own;
        // the two can differ.
        var anim = entity.GetAnim(animation.ToStr());
        var step = new EntityDisplayData
        {
            anim = anim.name,
            animSpeed = anim.speed,
            animRepeat = 1,
            targetPos = entity.position,
            targetForward = forward,
            turnSpeed = entity.turnSpeed,
            state = entity.State,
            weapon = entity.weaponUuid,
            KeepForward = keepForward,
        };
        SendImmutableData(EntityDisplayActor.AddressOf(entity.uuid), step, TO_DISPLAY_ENTITY_SIMPLE_MOVE);
    }

    private void AddMovePredictRecord(Entity entity, string? predictUuid, Vector3 oldPos)
    {
        // The step itself has already been applied; without an id it just cannot be matched with
        // an answer later.
        if (predictUuid is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Predict Entity Move Must Set PredictUuid");
            return;
        }

        var record = new EntityMovePredictRecord(entity.uuid, predictUuid, oldPos, entity.position);
        ZoTools.AddDoubleKey(_entityPredictBuffer, entity.uuid, predictUuid, record);
    }

    /// <summary>True when the server agrees. Otherwise every later prediction started from a wrong place too.</summary>
    private bool SettlePrediction(string entityUuid, string predictUuid, Vector3 serverPos)
    {
        // Remove takes the record out before it is compared, so each one is used once. An unknown
        // id counts as disagreement and also clears the entity's other records.
        if (_entityPredictBuffer.TryGetValue(entityUuid, out var records)
            && records.Remove(predictUuid, out var record)
            && record.Matches(serverPos))
        {
            return true;
        }

        ClearEntityMovePredict(entityUuid);
        return false;
    }

    private void ClearEntityMovePredict(string entityUuid) => _entityPredictBuffer.Remove(entityUuid);
}
