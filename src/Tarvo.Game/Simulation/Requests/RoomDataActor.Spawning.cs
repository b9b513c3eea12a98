/*
 * Puts creatures into the running world, either built from a template or rebuilt from a team's
 * record of its dead. Both paths register the entity first, then run InitEntityAfterAddToData, and
 * only then broadcast, so clients hear of a creature that is already set up. A revival makes all
 * its checks before its first write, so a refused request leaves the team and the world as they
 * were.
 */
namespace ZoServer.Simulation;

// A creature enters the world: new from a template, or back from the dead.
public sealed partial class RoomDataActor
{
    private const int RevivalSearchRadius = 50;
    private const int RevivalShieldFrames = 200;

    private static readonly SurvivalProp[] RevivedProps =
        [SurvivalProp.Blood, SurvivalProp.Water, SurvivalProp.Food, SurvivalProp.Health];

    /// <summary>Spawns a creature; <paramref name="SetEntity"/> dresses it before anybody hears of it.</summary>
    public Entity AddEntity(
        string templateName, float x, float z, string btTemplate,
        Vector3? forward = null, Action<Entity>? SetEntity = null)
    {
        EnsureChunkInMemory(_dataMgrForWrite.CalcChunkUnit(new Vector3(x, 0, z)));
        var entity = _dataMgrForWrite.AddNewEntity(Guid.NewGuid().ToString(), templateName, x, z)
            ?? throw new InvalidOperationException("Cannot Add Entity From Template " + templateName);
        entity.BtTemplate = btTemplate;
        entity.Forward = forward ?? Vector3.Zero;
        // The callback can override the template and facing set above, but not ControlState, which
        // is assigned after it.
        SetEntity?.Invoke(entity);
        entity.ControlState = ControlState.AutoWork;
        InitEntityAfterAddToData(entity);
        var arrival = new ToClientEntityJoinAoi { Entity = entity };
        BroadCastMessageToAoi(arrival, ZoMessageType.TO_CLIENT_ENTITY_JOIN_AOI, null, entity.position);
        return entity;
    }

    /// <summary>Brings a dead colonist back, as a new creature, beside its grave.</summary>
    public void ReanimateEntity(ToAnyReanimateEntity req)
    {
        if (FindUser(req.TargetTeam) is not { } user)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Team From Req TargetTeam");
            return;
        }

        // A missing uuid and one no longer among the dead get the same tip; a repeated request
        // ends here because the first one removed the record.
        if (req.OldEntityUuid is not { } oldUuid || !user.DeadMembers.TryGetValue(oldUuid, out var dead))
        {
            SendTipMsgToClient(GlobalCfg.GetText("该玩家已经复活"), user.uuid, false);
            return;
        }

        // The body may be gone from the world already; the record in DeadMembers is enough, and
        // only a living entity under the old uuid stops the revival.
        var body = FindEntity(oldUuid);
        if (body is { IsDead: false })
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Reanimate An Entity Which Is Not Dead");
            return;
        }

        if (FindRevivalUnit(HexMath.UnitOf(dead)) is not { } unit)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Empty Unit To Reanimate");
            return;
        }

        if (body is not null)
            _dataMgrForWrite.ForgetEntity(body);
        var revived = Revive(dead, unit, user.uuid);
        // The user's binding must follow the new uuid, or it would keep pointing at the member
        // removed below.
        if (req.IsLastReanimate || user.BindEntityUuid == oldUuid)
            user.BindEntityUuid = revived.uuid;
        user.RemoveMember(oldUuid);
        user.DeadMembers.Remove(oldUuid, out _);

        (req.OldEntity, req.NewEntity, req.NewUuid, req.IsValid) = (dead, revived, revived.uuid, true);
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_REANIMATE_ENTITY, null, revived.position);
        if (req.GraveUuid is not null)
            RemovePlaceItem(req.GraveUuid);
    }

    private void ProcessReanimateEntity(ZoMessage message)
    {
        ReanimateEntity(GetData<ToAnyReanimateEntity>(message));
    }

    /// <summary>
    /// Prefers the grave's own unit and searches around it only when that is a barrier; null means
    /// nothing was free within the radius.
    /// </summary>
    private Int2? FindRevivalUnit(Int2 grave)
    {
        if (!_dataMgrForWrite.IsUnitBarrier(grave))
            return grave;
        return _dataMgrForWrite.GetAroundEmpty(grave, out var free, RevivalSearchRadius) ? free : null;
    }

    private Entity Revive(Entity dead, Int2 unit, string team)
    {
        // The copy keeps the dead record intact, since the caller still sends it as OldEntity
        // beside the revived one.
        var revived = ZoTools.DeepCopy(dead);
        revived.uuid = Guid.NewGuid().ToString();
        revived.IsDead = false;
        revived.IsOnline = true;
        // Only these props are refilled; others keep the values copied from the dead record.
        foreach (var prop in RevivedProps)
            revived.SetProp(prop, revived.GetMaximumProp(prop));

        // The unit's centre: its corner can round into the neighbour, which may be the grave stone.
        revived.position = HexMath.CenterOf(unit) with { Y = dead.position.Y };
        _dataMgrForWrite.AddExistedEntity(revived);
        _dataMgrForWrite.AddEntityToTeam(revived.uuid, team);
        InitEntityAfterAddToData(revived);
        ClearOrders(revived);

        var shield = ZoBuff.QuickCreate(ZoBuffSlot.Invincible, RevivalShieldFrames, "Empty", []);
        // Stamped with the current frame, so the shield's 200 frames count from the revival.
        shield.AddTime = m_FrameCount;
        revived.AddBuff(shield);
        return revived;
    }
}
