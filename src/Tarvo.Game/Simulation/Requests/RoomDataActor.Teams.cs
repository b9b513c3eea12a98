/*
 * Manages team membership, the entity a user's view is bound to, work priorities and hatred. Paid
 * hiring and free recruiting run different checks but both join through Enlist; hiring then sets a
 * control mode, while recruiting adds a first automatic command. Most handlers fill in the request
 * object itself and send it back as the reply, with IsValid set once it has been handled.
 * Throughout, a team's name is the uuid of the user who owns it.
 */
namespace ZoServer.Simulation;

// Who belongs to a team, whom its view follows, and what its members work at and fight.
public sealed partial class RoomDataActor
{
    /// <summary>
    /// Hiring is refused once the team has this many, so a team of six can still hire its seventh.
    /// </summary>
    private const int MaxTeamSize = 7;

    /// <summary>
    /// Takes HirePrice as final; the overload for client messages replaces it with the result of
    /// HirePriceOf before calling. Whoever calls this directly must set the price.
    /// </summary>
    public void ProcessHireMember(ToAnyHireMember req, ZoMessage? src = null)
    {
        if (FindUser(req.HireTeam) is not { } user
            || (req.HireBossUuid is not null && FindEntity(req.HireBossUuid)?.TeamName != user.uuid))
        {
            ZoEngineLogger.LogErrorEnqueue("A Hire Needs A Team And A Boss Of That Team");
            return;
        }

        // The price is negated when charged, so a price of -50 would pay the hirer 50; it becomes
        // 0 instead.
        req.HirePrice = Math.Max(0, req.HirePrice);
        req.IsValid = true;
        var candidate = FindEntity(req.EntityUuid);
        // Without a named boss, the entity that the user's view is bound to pays. That binding is
        // kept while the camera is free.
        var payer = req.HireBossUuid ?? user.BindEntityUuid;
        var refusal = FindHireRefusal(user, candidate, canPay: _dataMgrForWrite.GetMoney(payer) >= req.HirePrice);
        req.Success = refusal is null;
        req.Info = refusal is null ? null : GlobalCfg.GetText(refusal);
        // A refusal goes only to the asking team's client, whereas a successful hire is broadcast
        // to all.
        if (candidate is null || !req.Success)
        {
            SendToTeamClient(user.uuid, req, ZoMessageType.TO_ANY_HIRE_MEMBER, src);
            return;
        }

        if (req.HirePrice != 0)
            ProcessChangeMoney(new ToAnyChangeMoney { ChangeUuid = payer, MoneyChanged = -req.HirePrice });
        AddEntityToTeam(candidate, user, req.HireBossUuid);
        BroadCastMessageToAll(req, ZoMessageType.TO_ANY_HIRE_MEMBER, src);
    }

    /// <summary>The new member guards <paramref name="guardUuid"/>, or stands sentry when none is named.</summary>
    public void AddEntityToTeam(Entity target, ClientUser bindTeam, string? guardUuid)
    {
        Enlist(target, bindTeam.uuid);
        var mode = new ToAnyUpdateCtrlMode
        {
            NewState = guardUuid is null ? ControlState.Sentry : ControlState.Guard,
            EntityUuid = target.uuid,
            GuardEntity = guardUuid,
        };
        ProcessUpdateCtrlMode(mode, null);
    }

    public void RemoveMemberFromTeam(string teamName, string entity)
    {
        if (FindUser(teamName) is not { } user)
            return;

        // The camera is freed before the removal, while the user is still bound to the leaver, so
        // the message names that member in BeforeUuid. When nobody else is left in the team, the
        // view is not touched.
        if (user.BindEntityUuid == entity && user.TeamEntities.Keys.Any(member => member != entity))
            UpdateEntityBind(new ToAnyUpdateEntityBind { UserUuid = user.uuid, IsFreeCamera = true });
        user.RemoveMember(entity);
    }

    /// <summary>Binds a user's view to a member, or sets the camera free.</summary>
    public void UpdateEntityBind(ToAnyUpdateEntityBind req, ZoMessage? srcMsg = null)
    {
        if (FindUser(req.UserUuid) is not { } user)
        {
            ZoEngineLogger.LogErrorEnqueue("Request User To Bind Is Null");
            return;
        }

        // Freeing the camera leaves BindEntityUuid as it was; only IsFreeCamera tells the two
        // states apart.
        if (req.IsFreeCamera)
        {
            req.ViewCenter = user.ViewCenter;
            req.BeforeUuid = user.BindEntityUuid;
        }
        else if (FindEntityToBind(user, req.EntityUuid) is { } entity)
        {
            req.ViewCenter = entity.position;
            user.BindEntityUuid = entity.uuid;
        }
        else
        {
            // Nothing to bind to: the user's state stays unchanged and no reply is sent.
            return;
        }

        user.IsFreeCamera = req.IsFreeCamera;
        req.IsValid = true;
        SendToTeamClient(user.uuid, req, ZoMessageType.TO_CLIENT_UPDATE_ENTITY_BIND, srcMsg);
    }

    public void ProcessMarkAsEnemy(ToAnyMarkAsEnemy req, ZoMessage? src = null)
    {
        if (FindEntity(req.EntityUuid) is not { } entity)
            return;

        // The same frame count stamps the hatred here and AddTime below, so clients receive the
        // time the server used.
        foreach (var target in req.Targets ?? [])
            entity.AddHate(target, req.HateValue, m_FrameCount);
        MarkChanged(entity);
        req.IsValid = true;
        req.AddTime = m_FrameCount;
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_MARK_AS_ENEMY, src, entity.position);
    }

    /// <summary>A player hires at a price that the villager's talk names, whatever else the request says.</summary>
    private void ProcessHireMember(ZoMessage message)
    {
        var req = GetData<ToAnyHireMember>(message);
        if (HirePriceOf(FindEntity(req.EntityUuid), req.HirePrice) is { } price)
        {
            req.HirePrice = price;
            ProcessHireMember(req, message);
            return;
        }

        LogRefusal(message, "Not For Hire");
        (req.IsValid, req.Success, req.Info) = (true, false, GlobalCfg.GetText("雇佣对象不存在"));
        SendToTeamClient(req.HireTeam, req, ZoMessageType.TO_ANY_HIRE_MEMBER, message);
    }

    /// <summary>
    /// Returns null when the hire may go ahead, otherwise a text key that the caller translates.
    /// The first match wins: a full team that also lacks money hears only that it is full.
    /// </summary>
    private static string? FindHireRefusal(ClientUser user, Entity? candidate, bool canPay)
    {
        if (user.TeamEntities.Count >= MaxTeamSize)
            return "您的队伍人太多了";
        if (!canPay)
            return "钱不够";
        if (candidate is not { IsOnline: true })
            return "雇佣对象不存在";
        return candidate.TeamName is null ? null : "我已经加入其他队伍了";
    }

    private void ProcessAddTeamMemberMsg(ZoMessage message)
    {
        var req = GetData<ToServerAddTeamMember>(message);
        if (FindEntity(req.TeamEntityUuid) is not { } recruiter)
        {
            ZoEngineLogger.LogErrorEnqueue($"No Such Entity {req.TeamEntityUuid} When Add Entity To His Team");
            return;
        }

        // A recruiter without a team ends the request without an answer.
        if (recruiter.TeamName is not { } team)
            return;

        var answer = new ToClientAddTeamMember { TeamName = team, AddResults = [] };
        // Candidates are judged one by one, so some may join while others fail; the answer holds a
        // result for each uuid.
        foreach (var (uuid, command) in req.EntityCmds ?? [])
            answer.AddResults[uuid] = Recruit(FindEntity(uuid), team, command);
        Answer(message, answer, ZoMessageType.TO_CLIENT_ADD_TEAM_MEMBER);
    }

    /// <summary>A free creature joins at a word; a village's people do not, and its villagers are hired for money.</summary>
    private (string? Failure, Entity? Member) Recruit(Entity? candidate, string team, TaskCommand? firstCommand)
    {
        // Joining comes before the command and does not depend on it: a missing first command is
        // logged, yet the candidate is still reported as a member.
        if (candidate is { IsOnline: true, TeamName: null, Faction: null })
        {
            Enlist(candidate, team);
            AddTaskCmd(candidate.uuid, firstCommand, isAuto: true);
            return (null, candidate);
        }

        // Belonging to a faction gives the same text as belonging to a team. What remains is a
        // free creature that is not online, whose reason is empty, so its message ends at the
        // colon.
        var reason = candidate switch
        {
            null => GlobalCfg.GetText("目标不存在"),
            { TeamName: not null } or { Faction: not null } => GlobalCfg.GetText("目标已经有队伍"),
            _ => "",
        };
        return ($"{GlobalCfg.GetText("添加失败")}:{reason}", null);
    }

    /// <summary>
    /// The common last step of joining: records the membership, registers a chunk loader for the
    /// new member with the configured radius, and marks the entity for saving.
    /// </summary>
    private void Enlist(Entity entity, string team)
    {
        _dataMgrForWrite.AddEntityToTeam(entity.uuid, team);
        AddAOILoader(entity.uuid, _config.entityChunkLoadRadius, StreamerType.TEAM_MEMBER, LoaderBatchSize);
        MarkChanged(entity);
    }

    private void UpdateEntityBind(ZoMessage message)
    {
        UpdateEntityBind(GetData<ToAnyUpdateEntityBind>(message));
    }

    /// <summary>The member the view may move to; none when it is not the user's or the view is already on it.</summary>
    private Entity? FindEntityToBind(ClientUser user, string? entityUuid)
    {
        if (FindEntity(entityUuid) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue("Request Entity Bind To Is Null");
            return null;
        }

        // With a free camera, the member bound before may be chosen again, which ends the free
        // mode. Otherwise a repeat is dropped without an error.
        if (user.BindEntityUuid == entity.uuid && !user.IsFreeCamera)
            return null;
        if (entity.TeamName == user.uuid)
            return entity;

        ZoEngineLogger.LogErrorEnqueue($"Wrong Request Bind Entity {entity.uuid} To User {user.uuid}");
        return null;
    }

    private void ProcessChangeEntityPriority(ZoMessage message)
    {
        var req = GetData<ToAnyChangeEntityPriority>(message);
        // A number outside the enum can still arrive as a PoiType, so it is checked before its
        // text form becomes a key in TaskPriorities.
        if (FindEntity(req.EntityUuid) is not { } entity
            || !Require(Enum.IsDefined(req.PoiType), message, "No Such Work"))
            return;

        entity.TaskPriorities[req.PoiType.ToStr()] = req.Priority;
        MarkChanged(entity);
        req.IsValid = true;
        Answer(message, req, ZoMessageType.TO_ANY_CHANGE_ENTITY_PRIORITY);
    }

    private void ProcessMarkAsEnemy(ZoMessage message)
    {
        var req = GetData<ToAnyMarkAsEnemy>(message);
        // The target list is checked here, for client messages only; direct callers of the public
        // overload pass their own list unchecked.
        if (Require(IsUuidList(req.Targets), message, "No Targets"))
            ProcessMarkAsEnemy(req, message);
    }
}
