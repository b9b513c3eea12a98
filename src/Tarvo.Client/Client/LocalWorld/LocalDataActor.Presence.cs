using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

// Chunks and entities entering and leaving the copy.
public sealed partial class LocalDataActor
{
    private void LoadChunk(ChunkData chunk)
    {
        _dataMgr.AddChunk(chunk, replace: true);
        foreach (var (entityUuid, entity) in chunk.entities)
        {
            if (entity.IsOnline)
                SendMsgToAddEntityActor(entityUuid);
        }
    }

    private void UnloadChunk(Int3 chunkUnit)
    {
        if (_dataMgr._chunkMgr.GetItem(chunkUnit.ToInt) is not { } chunk)
            return;

        foreach (var (entityUuid, _) in chunk.entities)
            RemoveEntityActor(entityUuid);

        _dataMgr.UnloadChunk(chunkUnit, applyChange: false);
    }

    /// <summary>
    /// Takes the entity where the server says it is, even on a filled unit: creatures pass the corners of those and
    /// are spawned on them, and one that was refused here would fight unseen.
    /// </summary>
    private bool AddEntity(Entity? entity)
    {
        if (entity is null || !_dataMgr.IsUnitLoaded(entity.PosToUnit()))
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Add Entity To AOI");
            return false;
        }

        if (FindEntity(entity.uuid) is { } outdated)
            _dataMgr.ForgetEntity(outdated);

        _dataMgr.Enter(entity);
        SendToChunkDisplay(entity.uuid, TO_DISPLAY_INIT_ENTITY_IN_UNIT);
        SendMsgToAddEntityActor(entity.uuid);
        return true;
    }

    private void LeaveView(ToClientEntitySimpleMove move)
    {
        if (FindEntity(move.EntityUuid) is { } entity)
            Forget(entity);
    }

    private void Forget(Entity entity)
    {
        _dataMgr.ForgetEntity(entity);
        RemoveEntityActor(entity.uuid);
    }

    private void TurnOnline(string entityUuid, ZoMessage message)
    {
        if (FindEntity(entityUuid) is not { } entity)
            return;

        entity.IsOnline = true;
        SendMsgToAddEntityActor(entityUuid);
        TellChunkDisplay(message);
    }

    private void TurnOffline(string entityUuid, ZoMessage message)
    {
        RemoveEntityActor(entityUuid);
        if (FindEntity(entityUuid) is not { } entity)
            return;

        entity.IsOnline = false;
        TellChunkDisplay(message);
    }

    /// <summary>A team's last colonist stays in the copy, dead, until it is revived.</summary>
    private bool Kill(ToAnyKillEntity kill)
    {
        if (!kill.IsValid || FindEntity(kill.Target) is not { } entity)
            return false;

        entity.IsDead = true;
        if (kill.IsLastTeamMember)
            return true;

        Forget(entity);
        _user?.RemoveMember(entity.uuid);
        return true;
    }

    /// <summary>Any team's colonist comes back into view; only one's own concerns the user and the panels.</summary>
    private bool Reanimate(ToAnyReanimateEntity revival)
    {
        if (revival is not { IsValid: true, OldEntityUuid: { } oldUuid, NewEntity: { } revived })
            return false;

        if (FindEntity(oldUuid) is { } body)
            Forget(body);

        var isAdded = AddEntity(revived);
        ReleaseBindPoint(oldUuid);
        if (!isAdded || FindUser(revival.TargetTeam) is not { } user)
        {
            // A kill without a killer takes the old figure away at once.
            var removal = new ToAnyKillEntity { Target = oldUuid, IsValid = true };
            SendImmutableData(RoomClient.ClientUuid, removal, TO_ANY_KILL_ENTITY);
            return false;
        }

        _dataMgr.AddEntityToTeam(revived.uuid, user.uuid);
        if (revival.IsLastReanimate || user.BindEntityUuid == oldUuid)
            user.BindEntityUuid = revived.uuid;

        user.RemoveMember(oldUuid);
        return true;
    }

    private bool SyncUnloadedEntity(ToClientSyncUnloadEntity update)
    {
        if (update.Data is null || !RealtimeDataRouterMgr.Instance.Routers.TryGetValue(update.DataRouterId, out var router))
            return false;

        router.SyncData(_dataMgr, update.Params, update.Data);
        return true;
    }
}
