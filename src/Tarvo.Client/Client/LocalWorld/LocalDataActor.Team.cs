/*
 * Keeps the local user's record: Join creates it, and the other handlers change its bind, members,
 * research and money. A bind can take several ticks. UpdateBind writes it at once, but if the
 * colonist is not in the copy yet, it sends this actor a wait message, which WaitForBindEntity
 * repeats until the colonist arrives, the bind changes or time runs out. The play panel hears of
 * the bind only when the colonist can be found.
 */
using static ZoServer.Actors.ZoMessageType;

namespace ZoClient;

// The local user: the join, the bound colonist, the team, its money and its research.
public sealed partial class LocalDataActor
{
    private const int BindWaitMilliseconds = 5000;

    private void Join(ToClientJoinServerResponse answer)
    {
        // A repeated answer is ignored, so the user and the camera actor are made once.
        if (_user is not null)
            return;

        // The throw comes before the assignment, so _user stays null if no user could be made.
        var user = _user = _dataMgr.AddNewClientUser(answer.UserName ?? "", null, null)
            ?? throw new InvalidDataException("Failed To Login " + answer.UserName);
        user.ViewCenter = answer.ViewCenter;
        user.BindEntityUuid = answer.BindEntityId;
        user.Money = answer.UserInfo?.Money ?? 0;
        user.NodesResearched = answer.UserInfo?.NodesResearched ?? [];
        foreach (var (memberUuid, position) in answer.TeamEntities ?? [])
            user.AddNewTeamMember(memberUuid, position);

        // Members go straight into the entity manager, because AddEntity refuses an entity whose
        // unit is not loaded.
        foreach (var (_, member) in answer.Entities ?? [])
            _dataMgr._entityMgr.TryAddItem(member);

        // Set once the user's record is filled in, so whoever sees IsLogin finds the bind, money
        // and team in place.
        IsLogin = true;
        SendImmutableData(RoomClient.ClientUuid, user, IN_CLIENT_INIT_USER);
        AddSceneActor(new ClientUserCameraActor(user.uuid, ActorMgr, _routerUuid, uuid, _view));
    }

    private void UpdateBind(ToAnyUpdateEntityBind bind, ZoMessage message)
    {
        if (FindUser(bind.UserUuid) is not { } user)
        {
            ZoEngineLogger.LogErrorEnqueue("The User You Bind Is Not Client User");
            return;
        }

        // Returning from the free camera to the same colonist is not a repeat: user.IsFreeCamera
        // is still true then, so the bind goes through.
        var isBoundAlready = !bind.IsFreeCamera && !user.IsFreeCamera && user.BindEntityUuid == bind.EntityUuid;
        if (!bind.IsValid || isBoundAlready)
            return;

        ReleaseBindPoint(bind.BeforeUuid);
        user.IsFreeCamera = bind.IsFreeCamera;
        // BindEntityUuid keeps the former colonist under a free camera, so code that follows the
        // bind has to check IsFreeCamera as well.
        if (bind.IsFreeCamera)
            return;

        user.BindEntityUuid = bind.EntityUuid;
        user.ViewCenter = bind.ViewCenter;
        if (FindEntity(bind.EntityUuid) is not null)
        {
            TellPlayPanel(message);
            return;
        }

        var wait = new InClientWaitForBindEntity { SrcResp = bind, StartTime = ZoTools.UtcMilliseconds() };
        SendImmutableData(uuid, wait, IN_CLIENT_WAIT_FOR_BIND_ENTITY);
    }

    /// <summary>A distant colonist arrives with its chunk; until then this message comes round once a tick.</summary>
    private void WaitForBindEntity(InClientWaitForBindEntity wait)
    {
        // The same wait object is sent again each time, so StartTime still marks the first attempt
        // and the limit covers the whole wait.
        if (ZoTools.UtcMilliseconds() - wait.StartTime > BindWaitMilliseconds)
        {
            ZoEngineLogger.LogErrorEnqueue("Wait For Bind Entity Timeout");
            return;
        }

        // Another bind has replaced this one, so the wait ends without word to the panel.
        if (_user?.BindEntityUuid != wait.SrcResp.EntityUuid)
            return;

        if (FindEntity(wait.SrcResp.EntityUuid) is null)
            SendImmutableData(uuid, wait, IN_CLIENT_WAIT_FOR_BIND_ENTITY);
        else
            SendImmutableData(DesktopPlayPanelActor.GlobalUuid, wait.SrcResp, TO_CLIENT_UPDATE_ENTITY_BIND);
    }

    private void ReleaseBindPoint(string? entityUuid) => SendToChunkDisplay(
        new ToDisplayReleaseBindPoint { OldBindEntityUuid = entityUuid }, TO_DISPLAY_RELEASE_BIND_POINT);

    private void AddTeamMembers(ToClientAddTeamMember recruits, ZoMessage message)
    {
        if (FindUser(recruits.TeamName) is not { } user)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Add Member To Team {recruits.TeamName} In Client");
            return;
        }

        // Entries without a member are skipped, and the panel is told even if none was added.
        foreach (var (_, (_, member)) in recruits.AddResults ?? [])
        {
            if (member is null)
                continue;

            // Registered first, since the team call below gets only the uuid.
            _dataMgr._entityMgr.TryAddItem(member);
            _dataMgr.AddEntityToTeam(member.uuid, user.uuid);
        }

        TellPlayPanel(message);
    }

    /// <summary>A refusal is passed on too: the dialogue waits for it.</summary>
    private bool Hire(ToAnyHireMember hire)
    {
        // The record changes only on success, but the result is IsValid alone. For a team whose
        // user is not in the copy, just the entity's TeamName changes.
        if (hire is { IsValid: true, Success: true } && FindEntity(hire.EntityUuid) is { } hired)
        {
            hired.TeamName = hire.HireTeam;
            FindUser(hire.HireTeam)?.AddNewTeamMember(hired.uuid, hired.position);
        }

        return hire.IsValid;
    }

    private bool Research(ToAnyResearchNode research)
    {
        if (research is not { IsValid: true, NodeUuid: { } node } || FindUser(research.Team) is not { } user)
            return false;

        user.NodesResearched[node] = true;
        // Runs after the node is entered, so that the refresh can take it in.
        user.RefreshUuidsResearched();
        return true;
    }

    private bool ChangeMoney(ToAnyChangeMoney change)
    {
        if (change.IsValid)
            _dataMgr.ChangeMoney(change.ChangeUuid, change.MoneyChanged);

        return change.IsValid;
    }
}
