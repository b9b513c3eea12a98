namespace ZoServer.Actors;

/// <summary>Checks join requests before the world actor sees them, and answers those that fail.</summary>
public sealed class LoginUserActor(
    string u, ActorMgr mgr, string serverActorUuid, string dataActorUuid, ReadOnlyRoomDataMgr roomDataMgrForRead)
    : SceneActor(u, mgr, serverActorUuid, dataActorUuid, roomDataMgrForRead)
{
    public const string AuthenticationFailed = "身份验证异常";
    public const string NoPassword = "密码为空";
    public const string ClockTooFarOff = "电脑的时钟与服务器相差太远，请校准时钟后再加入。";
    public const string OwnersWorld = "这个世界只属于创建它的玩家。";

    /// <summary>The names and tokens of the joins let in, by their time: a join is taken once, and only while it is new.</summary>
    private readonly Dictionary<string, long> _spentTokens = [];

    public override void SceneUpdate(int deltaTime, int frameCount, int fixedDeltaTime)
    {
        foreach (var message in PullMessages())
        {
            if (message.Kind() != ZoMessageType.TO_SERVER_JOIN_SREVER)
                continue;

            try
            {
                ProcessJoinServer(message);
            }
            catch (Exception e)
            {
                ZoEngineLogger.LogPeerErrorEnqueue("Cannot Check Join Request: " + e.Message);
            }
        }
    }

    public void ProcessJoinServer(ZoMessage msg)
    {
        if (msg.GetSrcMessage(0) is not { } fromWire || RoomDataActor.GetServerNetBridge(msg) is not { } bridgeUuid)
            return;

        ForgetOldTokens();
        var request = GetData<ToServerJoinServer>(msg);
        if (FindRefusal(request, fromWire, bridgeUuid) is not { } refusal)
        {
            _spentTokens[SpentKey(request, fromWire)] = fromWire.TimeMilli;
            ZoEngineLogger.LogEnqueue($"{request.name} Joined Server.");
            ForwardTo(_dataActorUuid, msg);
            return;
        }

        ZoEngineLogger.LogEnqueue($"{request.name} Failed To Join Server: {refusal}.");
        var answer = new ToClientJoinServerResponse { Info = refusal };
        SendTo(bridgeUuid, answer, ZoMessageType.TO_CLIENT_JOIN_SERVER_RESPONSE, msg);
    }

    /// <summary>
    /// A join proves the password twice: by the request's token, which the client keys with the password's digest,
    /// and by the enciphered password itself, so that a stolen digest alone lets nobody in. A new name needs the
    /// world's password, which is its host's; a world that is not shared admits its host alone.
    /// </summary>
    private string? FindRefusal(ToServerJoinServer request, ZoMessage fromWire, string bridgeUuid)
    {
        if (!JoinRules.IsNameAllowed(request.name, bridgeUuid, DataMgr, ActorMgr))
            return JoinRules.WrongName;
        if (!Credentials.IsOnTime(fromWire))
            return ClockTooFarOff;

        var password = Credentials.Decipher(request.pwd);
        var isProven = fromWire.Token is not null
            && !_spentTokens.ContainsKey(SpentKey(request, fromWire))
            && password is not null
            && Credentials.HasValidToken(fromWire, Credentials.Digest(password));
        var host = DataMgr.Config.mainPlayerUuid is { Length: > 0 } named ? named : null;
        if (host is not null && request.name != host && !DataMgr.Config.shareInNet)
            return OwnersWorld;

        if (DataMgr.UserMgrForRead.GetItem(request.name) is { } user)
        {
            if (isProven && Credentials.IsPasswordOf(password, user.Pwdsha))
                return null;
            return string.IsNullOrEmpty(request.pwd) ? AuthenticationFailed : JoinRules.WrongName;
        }

        if (request.pwd is null)
            return NoPassword;
        if (!isProven)
            return AuthenticationFailed;
        if (host is null || request.name == host)
            return null;
        return DataMgr.UserMgrForRead.GetItem(host) is { } hostUser && Credentials.IsPasswordOf(password, hostUser.Pwdsha)
            ? null
            : JoinRules.WrongName;
    }

    private static string SpentKey(ToServerJoinServer request, ZoMessage fromWire) =>
        $"{request.name}\n{fromWire.Token}";

    private void ForgetOldTokens()
    {
        var now = ZoTools.UtcMilliseconds();
        foreach (var (token, time) in _spentTokens.ToArray())
        {
            if (Math.Abs(now - time) > Credentials.MaxClockDifference)
                _spentTokens.Remove(token);
        }
    }
}
