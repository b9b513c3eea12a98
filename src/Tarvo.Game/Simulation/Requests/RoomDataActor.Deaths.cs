namespace ZoServer.Simulation;

// A creature leaves the world; a colonist leaves a grave and can be revived from it.
public sealed partial class RoomDataActor
{
    public void KillEntity(ToAnyKillEntity req)
    {
        if (FindEntity(req.Target) is not { } entity)
            return;

        entity.IsDead = true;
        MarkChanged(entity);
        if (!_dataMgrForWrite.VacateUnit(entity))
            return;

        var user = FindUser(entity.TeamName);
        if (user is not null)
            req.IsLastTeamMember = Bury(entity, user);

        // A team's last colonist stays in the world, dead, for the view to rest on until it is revived.
        if (!req.IsLastTeamMember)
            _dataMgrForWrite.ForgetEntity(entity);
        RemoveSceneActor(entity.uuid);
        req.IsValid = true;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_KILL_ENTITY, null, entity.position);

        // The colonist's own loader may be all that keeps its chunk in memory and in its player's view,
        // so it goes last: after the notice, the hooks and whatever they change.
        try
        {
            RunKillHooks(entity, FindEntity(req.Killer));
        }
        finally
        {
            if (user is not null)
                Discharge(entity, user, req.IsLastTeamMember);
        }
    }

    /// <summary>Records a colonist's death and answers whether it was the last of its team.</summary>
    private bool Bury(Entity colonist, ClientUser user)
    {
        ClearOrders(colonist);
        user.DeadMembers[colonist.uuid] = colonist;
        var isLast = user.BindEntityUuid == colonist.uuid && !MoveViewToSurvivor(user, colonist.uuid);
        PlaceGrave(colonist, user.uuid);
        return isLast;
    }

    /// <summary>Without a survivor the view stays on, or returns to, the dead colonist.</summary>
    private bool MoveViewToSurvivor(ClientUser user, string deadUuid)
    {
        var survivor = user.TeamEntities.Keys.FirstOrDefault(member => FindEntity(member) is { IsDead: false });
        UpdateEntityBind(
            new() { UserUuid = user.uuid, EntityUuid = survivor ?? deadUuid, BeforeUuid = deadUuid }, null);
        return survivor is not null;
    }

    private void PlaceGrave(Entity colonist, string team)
    {
        if (CreatePlaceItem(PlaceItem.GraveStoneRound) is not { } grave)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Add PlaceItem");
            return;
        }

        grave.Name = $"{GlobalCfg.GetText("墓碑")} {colonist.Name}";
        grave.ExtraProps["GraveEntity"] = colonist.uuid;
        grave.Dir = RandomDirection();
        Place(grave, HexMath.UnitOf(colonist), [team], null);
    }

    private void RunKillHooks(Entity dead, Entity? killer)
    {
        var context = new OnKillCtx { DataMgr = _dataMgrForWrite, DataActor = this, Killer = killer, Self = dead };
        foreach (var id in dead.OnKillFuncList)
        {
            if (OnKillFuncMgr.Instance.Funcs.TryGetValue(id, out var hook))
                hook.OnKill(context);
            else
                ZoEngineLogger.LogErrorEnqueue($"No Such OnKillFunc {id}");
        }
    }

    /// <summary>Takes a dead colonist off its team and lets go of the chunks that only it held.</summary>
    private void Discharge(Entity colonist, ClientUser user, bool isLast)
    {
        if (!isLast)
            RemoveMemberFromTeam(user.uuid, colonist.uuid);
        if (!AOIChunkLoader.ContainsKey(colonist.uuid))
            return;

        var held = GetChunksAboutAOIs([colonist.uuid]).Keys;
        UnLoadChunksAboutAOIs([colonist.uuid]);
        AOIChunkLoader.Remove(colonist.uuid);
        foreach (var chunk in held.Where(chunk => !IsTeamLoadUnit(user.uuid, chunk)))
            SendToTeamClient(user.uuid, chunk.AsInt3xz(), ZoMessageType.TO_CLIENT_UNLOAD_CHUNK, null);
    }

    private static void ClearOrders(Entity entity)
    {
        entity.BehaviourTree?.ClearAutoSeq();
        entity.BehaviourTree?.ClearTempTaskCmd();
    }
}
