/*
 * Moves entities within a tick and tells the teams' clients. A move request takes its entity's one
 * turn in m_EntityPosUpdateCache and brings along the pushes grouped in _collisions; after the
 * batch, pushed entities that took no turn are moved from where they stand. Both ways end in
 * ProcessUpdateEntityPos, which writes the position, echoes the move and pulls a free camera
 * along. HandleBatch must reset both collections before it handles any move.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoServer.Simulation;

public sealed partial class RoomDataActor
{
    private const float KnockBackKeepForwardSeconds = 0.25f;

    /// <summary>
    /// Teams whose creatures moved while no user of their name was in the world: said once for each, not at every
    /// step. A user whose record was set aside has been named to the player already.
    /// </summary>
    private readonly HashSet<string> _teamsWithoutUser = [];

    /// <summary>Moves an entity one step, with the pushes it got, and tells every team that sees it.</summary>
    public void ProcessUpdateEntityPos(
        ToClientEntitySimpleMove move, List<ZoMessage>? collisions = null, ZoMessage? src = null)
    {
        if (FindEntity(move.EntityUuid) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue($"Entity {move.EntityUuid} Is Null, But You Are Try To Move It");
            return;
        }

        var user = FindUser(entity.TeamName);
        var (force, keepForward) = SumPushes(collisions);
        // The entity bound to its team's user is not shifted by pushes, though KeepForward below
        // still applies to it. Without a user the left side is null, so the force counts.
        if (user?.BindEntityUuid != entity.uuid)
            move.Pos += force;
        if (keepForward)
            move.KeepForward = KnockBackKeepForwardSeconds;

        // Read before the update overwrites it; Pos is read back afterwards, so clients get the
        // position the entity has, not the one asked for.
        move.OldPos = entity.position;
        var result = _dataMgrForWrite.UpdateEntityPosition(entity.uuid, move.Pos);
        move.Pos = entity.position;
        entity.State = move.AnimState;
        MarkChanged(entity);
        if (move.CtrlState != entity.ControlState)
            ProcessUpdateCtrlMode(new ToAnyUpdateCtrlMode { NewState = move.CtrlState, EntityUuid = entity.uuid });

        EchoMove(move, entity, result, src);
        // Add comes last in the condition below, so a name enters the set only when it is being
        // logged.
        if (user is not null)
            KeepFreeCameraNear(entity, user);
        else if (!string.IsNullOrEmpty(entity.TeamName) && !_dataMgrForWrite.UsersSetAside.Contains(entity.TeamName)
            && _teamsWithoutUser.Add(entity.TeamName))
            ZoEngineLogger.LogErrorEnqueue("Cannot Get User Bond By Entity");
    }

    public void ProcessUserCameraMove(InServerUpdateUserPosReq req, ZoMessage? src = null)
    {
        if (FindUser(req.UserName) is not { } user)
            return;

        user.ViewCenter = req.NewCenter;
        if (!user.IsFreeCamera)
            return;

        var notice = new ToClientMoveFreeCamera { UserUuid = user.uuid, NewCenter = user.ViewCenter };
        SendToTeamClient(user.uuid, notice, TO_CLIENT_MOVE_FREE_CAMERA, src);
    }

    /// <summary>Switches an entity's control mode; <see cref="ControlState.None"/> keeps it, yet is echoed.</summary>
    public void ProcessUpdateCtrlMode(ToAnyUpdateCtrlMode req, ZoMessage? src = null)
    {
        if (FindEntity(req.EntityUuid) is not { } entity || !Enum.IsDefined(req.NewState))
            return;

        if (req.NewState == ControlState.Guard)
        {
            // Checked before anything is written, so a refused request leaves the old mode and
            // target.
            if (string.IsNullOrEmpty(req.GuardEntity))
            {
                ZoEngineLogger.LogErrorEnqueue("Update To Guard Mode Need To Pass Guard Target");
                return;
            }

            entity.GuardTarget = req.GuardEntity;
            entity.GuardAutoAtk = req.GuardAutoAtk;
        }

        if (req.NewState != ControlState.None)
            entity.ControlState = req.NewState;
        MarkChanged(entity);

        req.IsValid = true;
        BroadCastMessageToAoi(req, TO_ANY_UPDATE_CTRL_MODE, src, entity.position);
    }

    /// <summary>
    /// Forces add up and one KeepForward is enough: (1,0,0) and (0,0,2) with one flag set give
    /// (1,0,2) and true. No pushes give zero and false.
    /// </summary>
    private static (Vector3 Force, bool KeepForward) SumPushes(List<ZoMessage>? collisions)
    {
        (Vector3 Force, bool KeepForward) sum = default;
        if (collisions is null)
            return sum;

        foreach (var message in collisions)
        {
            var push = GetMessageData<InServerEntityCollision>(message);
            sum = (sum.Force + push.Force, sum.KeepForward || push.KeepForward);
        }
        return sum;
    }

    /// <summary>
    /// Add is tested last, so a move refused for removal uses up no turn; a second move of the same
    /// entity in the tick is dropped.
    /// </summary>
    private void ProcessMoveRequest(ZoMessage message)
    {
        var move = GetData<ToClientEntitySimpleMove>(message);

        // An entity can be killed after its own step, later in the same tick; its move is then simply void.
        if (move.EntityUuid is { } entityUuid && !_actorsBeingRemoved.Contains(entityUuid)
            && m_EntityPosUpdateCache.Add(entityUuid))
        {
            ProcessUpdateEntityPos(move, _collisions.GetValueOrDefault(entityUuid), message);
        }
    }

    private void MovePushedEntities()
    {
        foreach (var (entityUuid, pushes) in _collisions)
        {
            // A move already handled has included these pushes; applying them again would shift
            // the entity twice.
            if (m_EntityPosUpdateCache.Contains(entityUuid)
                || FindEntity(entityUuid) is not { IsDead: false } entity)
            {
                continue;
            }

            var standStill = new ToClientEntitySimpleMove
            {
                Pos = entity.position,
                EntityUuid = entityUuid,
                AnimState = entity.State,
                CtrlState = entity.ControlState,
                ForceSetAnim = true,
            };
            ProcessUpdateEntityPos(standStill, pushes);
        }
    }

    private void EchoMove(ToClientEntitySimpleMove move, Entity entity, EntityPosUpdateRes result, ZoMessage? src)
    {
        ToClientEntityJoinAoi? arrival = null;
        foreach (var (team, bridgeUuid) in _dataMgrForWrite.ConnectedUsers)
        {
            var seesIt = IsTeamLoadUnit(team, result.newChunkUnit);
            // In an unchanged chunk both answers are equal, so only the plain move can go out.
            // From chunk A to B, a team that loads only A gets the leave, one that loads only B
            // the join.
            var sawIt = result.isNewChunk ? IsTeamLoadUnit(team, result.oldChunkUnit) : seesIt;
            if (sawIt && seesIt)
                SendImmutableData(bridgeUuid, move, TO_CLIENT_ENTITY_SIMPLE_MOVE, src);
            else if (sawIt)
                SendImmutableData(bridgeUuid, move, TO_CLIENT_ENTITY_LEAVE_AOI, src);
            else if (seesIt)
                SendImmutableData(bridgeUuid, arrival ??= new() { Entity = entity }, TO_CLIENT_ENTITY_JOIN_AOI, src);
        }
    }

    /// <summary>The bound entity drags a free camera behind it on a leash.</summary>
    private void KeepFreeCameraNear(Entity entity, ClientUser user)
    {
        if (user.BindEntityUuid != entity.uuid || !user.IsFreeCamera)
            return;

        var offset = (user.ViewCenter - entity.position) with { Y = 0 };
        var leash = _config.MaxFreeCameraDistance();
        // Also returns for a zero offset, which Normalize could not turn into a direction.
        if (offset.LengthSquared() <= leash * leash)
            return;

        // Lands one unit inside the leash: with leash 10 and offset (12,0,0), 144 exceeds 100 and
        // the centre goes 9 units from the entity, at its height.
        var center = entity.position + Vector3.Normalize(offset) * (leash - 1);
        ProcessUserCameraMove(new InServerUpdateUserPosReq { UserName = user.uuid, NewCenter = center });
    }
}
