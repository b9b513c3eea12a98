using static ZoServer.Actors.ZoMessageType;

namespace ZoServer.Simulation;

public sealed partial class RoomDataActor
{
    private const string FirstColonistTemplate = "player";
    private const string MemberNotFound = "Cannot Get Entity After Load Chunk When User Login";

    /// <summary>Logs in the user of a request that passed the join check, creating the user at a first visit.</summary>
    public void ProcessJoinServer(ZoMessage msg)
    {
        if (GetServerNetBridge(msg) is not { } bridgeUuid || !ActorMgr.Actors.ContainsKey(bridgeUuid))
            return;

        // Checked again, because an earlier join of this tick may have taken the name or the connection.
        var request = GetData<ToServerJoinServer>(msg);
        if (!JoinRules.IsNameAllowed(request.name, bridgeUuid, DataMgrForRead, ActorMgr))
        {
            RefuseJoin(bridgeUuid, JoinRules.WrongName, msg);
            return;
        }

        if (JoinRules.FirstVisitRefusal(request, DataMgrForRead) is { } firstVisitRefusal)
        {
            RefuseJoin(bridgeUuid, firstVisitRefusal, msg);
            return;
        }

        // A user who is in the world already gets no answer: clients repeat their request until the first arrives.
        if (AOIChunkLoader.ContainsKey(request.name) || !_dataMgrForWrite.TryAddRunTimeClient(request.name, bridgeUuid))
            return;

        try
        {
            Admit(request.name, request, bridgeUuid, msg);
        }
        catch (Exception e)
        {
            ZoEngineLogger.LogErrorEnqueue($"{request.name} Cannot Enter The World: {e.GetType().Name}: {e.Message}");
            RefuseJoin(bridgeUuid, e.Message, msg);
            TakeOutOfWorld(request.name, null);
        }
    }

    /// <summary>Whether the world knows the user: false before the user's first join.</summary>
    public bool HasUser(string name) => FindUser(name) is not null;

    /// <summary>Whether the password lets the host of the world in; false before the host's first join.</summary>
    public bool IsHostPassword(string host, string password) =>
        _config.mainPlayerUuid == host && FindUser(host) is { } user && Credentials.IsPasswordOf(password, user.Pwdsha);

    /// <summary>
    /// Gives the host of a world that is not shared a new password, for the program that hosts the world in its own
    /// process and no longer knows the old one: a world copied from another computer, or one whose remembered
    /// password was lost. Only that program calls this, before its server's loop starts; no request leads here, so
    /// nobody over the wire can change a password. False, and nothing changes, for a shared world, for any user but
    /// the host, and before the host's first join.
    /// </summary>
    public bool RekeyHost(string host, string password) =>
        !_config.shareInNet && _config.mainPlayerUuid == host
        && _dataMgrForWrite.SetPasswordDigest(host, Credentials.Digest(password));

    public void ProcessLeaveServer(ZoMessage msg) => ProcessLeaveServer(GetData<string>(msg), msg);

    /// <summary>Logs out the user of a connection, and takes the team offline with the chunks only it held.</summary>
    public void ProcessLeaveServer(string bridgeUuid, ZoMessage? msg)
    {
        if (!_dataMgrForWrite.RuntimeClientMapName.TryGetValue(bridgeUuid, out var name))
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find User Bind To Bridge");
            return;
        }

        ZoEngineLogger.LogEnqueue(name + " Exits From Server");
        ForgetFaultLines(bridgeUuid);
        TakeOutOfWorld(name, msg);
    }

    private void RefuseJoin(string bridgeUuid, string reason, ZoMessage msg) =>
        SendTo(bridgeUuid, new ToClientJoinServerResponse { Info = reason }, TO_CLIENT_JOIN_SERVER_RESPONSE, msg);

    private void Admit(string name, ToServerJoinServer request, string bridgeUuid, ZoMessage msg)
    {
        var known = FindUser(name);
        if (known is not null)
            BringTeamBack(known);
        var wasSetAside = known is null && _dataMgrForWrite.UsersSetAside.Contains(name);
        var rebuilt = wasSetAside ? RebuildSetAsideUser(name, request) : null;
        var user = known ?? rebuilt ?? CreateUser(name, request);

        var members = OnlineMembers(user);
        foreach (var member in members)
        {
            InitEntityAfterAddToData(member);
            var newcomer = new ToClientEntityJoinAoi { Entity = member };
            if (known is null && rebuilt is null)
                BroadCastMessageToAoi(newcomer, TO_CLIENT_ENTITY_JOIN_AOI, msg, member.position);
            else
                BroadCastMessageToAoi(member.uuid, TO_CLIENT_ENTITY_TURN_TO_ONLINE, msg, member.position);
        }

        AddAOILoader(name, _config.userChunkLoadRadius, StreamerType.USER_CAMERA, LoaderBatchSize);
        AddSceneActor(new UserCameraActor(name, ActorMgr, _serverActorUuid, uuid, DataMgrForRead), msg);
        SendTo(bridgeUuid, MakeJoinAnswer(user, members), TO_CLIENT_JOIN_SERVER_RESPONSE, msg);

        // The clock goes to everybody once a second; a newcomer gets it now, so as not to wait for the next.
        SendTo(bridgeUuid, new ToClientSyncDayTime { ServerFrameCount = m_FrameCount }, TO_CLIENT_SYNC_DAY_TIME, msg);

        // The welcome is out before the founding save, which goes on copying while the founder's client sets up.
        if (known is null)
            SaveFounding();

        // The host's own program said so before the world opened.
        if (wasSetAside && name != _config.mainPlayerUuid)
            SendTipMsgToClient(SetAsideRecordText(rebuilt is not null), name);
    }

    /// <summary>What a guest whose record was set aside is told on joining again, in the host's language.</summary>
    public static string SetAsideRecordText(bool colonistsBack) => GlobalCfg.GetText(colonistsBack
        ? "你在这个世界的记录无法读取，已原样保留在存档旁。你的殖民者已回到你的队伍；只记在记录里的金钱、研究等已丢失。"
        : "你在这个世界的记录无法读取，已原样保留在存档旁。世界中已没有你的殖民者，你以新的殖民者重新开始。");

    /// <summary>
    /// A user whose record was set aside gets a new one, with the team's creatures that the world still holds as its
    /// members, bound to the first; what only the record held (money, research, dead members) is lost. Null when no
    /// creature of the team is left: the user then starts as a new player.
    /// </summary>
    private ClientUser? RebuildSetAsideUser(string name, ToServerJoinServer request)
    {
        var creatures = _dataMgrForWrite.FindTeamCreatures(name)
            .DistinctBy(creature => creature.uuid)
            .OrderBy(creature => creature.ControlState != ControlState.Manual)
            .ToList();
        if (creatures.Count == 0)
            return null;

        var digest = Credentials.DigestOfEnciphered(request.pwd)
            ?? throw new InvalidDataException("The Password Cannot Be Deciphered");
        var found = creatures
            .Select(creature => LoadMember(creature.uuid, creature.position))
            .OfType<Entity>()
            .ToList();
        if (found.Count == 0)
            return null;

        var user = _dataMgrForWrite.AddNewClientUser(name, digest, request.email)
            ?? throw new InvalidOperationException("Cannot Create The User");
        _dataMgrForWrite.ForgetSetAside(name);
        foreach (var member in found)
        {
            _dataMgrForWrite.AddEntityToTeam(member.uuid, name);
            member.IsOnline = true;
        }

        _dataMgrForWrite.BindUserEntity(name, found[0].uuid);
        _dataMgrForWrite._userMgr.SaveItem(name, _dataMgrForWrite.StageFolder);
        ZoEngineLogger.LogEnqueue($"{name}'s Record Is Made Again From {found.Count} Creatures Of The Team");
        return user;
    }

    private ToClientJoinServerResponse MakeJoinAnswer(ClientUser user, List<Entity> members) => new()
    {
        Success = true,
        PwdSha = user.Pwdsha,
        BindEntityId = user.BindEntityUuid,
        RoomConfig = _config,
        ViewCenter = user.ViewCenter,
        UserName = user.uuid,
        TeamEntities = new Dictionary<string, Vector3>(user.TeamEntities),
        Entities = members.ToDictionary(member => member.uuid),
        UserInfo = user.CloneWithoutSecret(),
    };

    /// <summary>The colonist comes first, so that a failure never leaves a user without one.</summary>
    private ClientUser CreateUser(string name, ToServerJoinServer request)
    {
        var digest = Credentials.DigestOfEnciphered(request.pwd)
            ?? throw new InvalidDataException("The Password Cannot Be Deciphered");

        EnsureChunkInMemory(_dataMgrForWrite.CalcChunkUnit(Vector3.Zero));
        var colonist = _dataMgrForWrite.AddNewEntity(Guid.NewGuid().ToString(), FirstColonistTemplate, 0, 0)
            ?? throw new InvalidOperationException("Cannot Create The First Colonist");
        colonist.Name = JoinRules.FirstColonistName(name, request.initMember);
        colonist.ControlState = ControlState.Manual;

        var user = _dataMgrForWrite.AddNewClientUser(name, digest, request.email)
            ?? throw new InvalidOperationException("Cannot Create The User");
        _dataMgrForWrite.BindUserEntity(name, colonist.uuid);
        _dataMgrForWrite.AddEntityToTeam(colonist.uuid, name);
        _dataMgrForWrite._userMgr.SaveItem(name, _dataMgrForWrite.StageFolder);
        return user;
    }

    /// <summary>A user always comes back bound to a colonist. A lost member does not lock the user out.</summary>
    private void BringTeamBack(ClientUser user)
    {
        if (user.IsLogin)
            ZoEngineLogger.LogErrorEnqueue("A Login User Has No AOI Loader");
        user.IsLogin = true;

        var found = user.TeamEntities.ToArray()
            .Select(entry => LoadMember(entry.Key, entry.Value))
            .OfType<Entity>()
            .ToList();
        var bound = found.Find(member => member.uuid == user.BindEntityUuid)
            ?? found.OrderBy(member => member.IsDead).FirstOrDefault()
            ?? throw new InvalidDataException(MemberNotFound);

        foreach (var member in found.Where(member => !member.IsDead))
        {
            member.IsOnline = true;
            MarkChanged(member);
        }

        user.BindEntityUuid = bound.uuid;
        user.IsFreeCamera = false;
        user.ViewCenter = bound.position;
    }

    /// <summary>Loads the chunk of a member's last known position, then its neighbours, until one holds it.</summary>
    private Entity? LoadMember(string memberUuid, Vector3 lastPosition)
    {
        var center = _dataMgrForWrite.CalcChunkUnit(lastPosition);
        foreach (var chunk in ZoTools.DefaultNeighborGetter.AroundFill(center, 1, 0))
        {
            EnsureChunkInMemory(chunk);
            if (FindEntity(memberUuid) is { } member)
                return member;
        }

        ZoEngineLogger.LogErrorEnqueue(MemberNotFound);
        return null;
    }

    private List<Entity> OnlineMembers(ClientUser user) =>
    [
        .. user.TeamEntities.Keys
            .Select(memberUuid => FindEntity(memberUuid))
            .OfType<Entity>()
            .Where(member => member is { IsDead: false, IsOnline: true }),
    ];

    private void TakeOutOfWorld(string name, ZoMessage? msg)
    {
        try
        {
            if (FindUser(name) is { } user)
                TakeTeamOffline(user, msg);
            _dataMgrForWrite.LogOutUser(name);
        }
        finally
        {
            _dataMgrForWrite.RemoveRuntimeClient(name);
        }
    }

    private void TakeTeamOffline(ClientUser user, ZoMessage? msg)
    {
        _dataMgrForWrite.SyncTeamMemberPos();
        foreach (var member in OnlineMembers(user))
        {
            member.IsOnline = false;
            MarkChanged(member);
            BroadCastMessageToAoi(member.uuid, TO_CLIENT_ENTITY_TURN_TO_OFFLINE, msg, member.position);
        }

        string[] loaders = [.. user.TeamEntities.Keys.Append(user.uuid).Where(AOIChunkLoader.ContainsKey)];
        UnLoadChunksAboutAOIs(loaders);
        foreach (var loaderUuid in loaders)
        {
            AOIChunkLoader.Remove(loaderUuid);
            RemoveSceneActor(loaderUuid);
        }
    }
}
